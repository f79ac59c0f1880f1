namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The dungeons, in the order that fixes the profile's per-dungeon slots.</summary>
public sealed class SODungeonGlobalSettings
{
    public DungeonGlobalSettings data = new();
}
