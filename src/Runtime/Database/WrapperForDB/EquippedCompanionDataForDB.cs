namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One occupied party slot: the race and ID of the companion in it.</summary>
public struct EquippedCompanionDataForDB
{
    public int id1;
    public int id2;

    public EquippedCompanionDataForDB(int race, int companionID)
    {
        id1 = race;
        id2 = companionID;
    }
}
