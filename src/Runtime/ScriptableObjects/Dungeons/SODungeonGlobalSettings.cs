namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The dungeons, in the order that fixes the profile's per-dungeon slots.</summary>
public sealed class SODungeonGlobalSettings
{
    public DungeonGlobalData data = new();

    /// <summary>The first dungeon with that id; nothing when there is none.</summary>
    public SODungeonData? GetSODungeonDataByDungeonID(int dungeonID)
    {
        foreach (var d in data.soDungeonDatas)
            if (d != null && d.data.dungeonInfo.dungeonID == dungeonID) return d;
        return null;
    }
}
