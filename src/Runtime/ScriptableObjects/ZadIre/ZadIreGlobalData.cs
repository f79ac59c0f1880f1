namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The collection book's missions per companion: how many, what they require and what they pay.</summary>
public sealed class ZadIreGlobalData
{
    public int levelIndexCount;
    public int ascendIndexCount;
    public int startingLevelReq;
    public int levelReqIncrement;
    public ZadIreValueData diamondValueData = new();
    public ZadIreStatValueData[] statValueDatas = Array.Empty<ZadIreStatValueData>();
}
