namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>One advert buff: position, adverts watched and when the current one started.</summary>
public struct AdBuffDataForDB
{
    public int id;
    public int qty;
    public DateTime dt;

    public AdBuffDataForDB(int position, int watched, DateTime started)
    {
        id = position;
        qty = watched;
        dt = started;
    }
}
