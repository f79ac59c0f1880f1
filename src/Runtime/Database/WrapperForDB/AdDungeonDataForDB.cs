namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>The adverts watched for one dungeon.</summary>
public struct AdDungeonDataForDB
{
    public int id;
    public int qty;

    public AdDungeonDataForDB(int position, int watched)
    {
        id = position;
        qty = watched;
    }
}
