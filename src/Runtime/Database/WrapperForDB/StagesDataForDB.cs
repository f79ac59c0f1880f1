namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "stages": cleared chapters and levels, the tower level and up to four dungeon levels.</summary>
public struct StagesDataForDB
{
    public int hCh;
    public int hLv;
    public int cCh;
    public int cLv;
    public int cs;
    public int dg1;
    public int dg2;
    public int dg3;
    public int dg4;
}
