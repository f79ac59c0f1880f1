namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SODungeonData
{
    public DungeonData data = new();
}
