namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Holds the stage record and the keys a reader finds its members under.</summary>
public sealed class StagesDataWrapperForDB
{
    public const string hChInStr = "hCh";
    public const string hLvInStr = "hLv";
    public const string cChInStr = "cCh";
    public const string cLvInStr = "cLv";
    public const string csInStr = "cs";
    public const string dg1InStr = "dg1";
    public const string dg2InStr = "dg2";
    public const string dg3InStr = "dg3";
    public const string dg4InStr = "dg4";

    public StagesDataForDB data;

    public StagesDataWrapperForDB(StagesDataForDB data) => this.data = data;

    /// <summary>The record has room for four dungeons; any other position has no key.</summary>
    public static string GetDungeonLevelStr(int position) =>
        position switch
        {
            0 => dg1InStr,
            1 => dg2InStr,
            2 => dg3InStr,
            3 => dg4InStr,
            _ => string.Empty,
        };
}
