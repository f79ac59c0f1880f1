namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "mainData" of Tutorial: the current list and the saved index of the main list.</summary>
public struct TutorialQuestData
{
    public int id;
    public int t0;
}
