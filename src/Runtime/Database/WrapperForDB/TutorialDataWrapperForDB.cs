namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the tutorial record and its member keys.</summary>
public sealed class TutorialDataWrapperForDB
{
    public const string idInStr = "id";
    public const string t0InStr = "t0";

    public TutorialQuestData data;

    public TutorialDataWrapperForDB(TutorialQuestData data) => this.data = data;
}
