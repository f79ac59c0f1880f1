namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An asset type without fields; prefabs are factory methods in the game's scene builders.</summary>
public sealed class SOPrefabLibrary
{
}
