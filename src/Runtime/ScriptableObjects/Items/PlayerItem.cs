namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An owned piece of equipment.</summary>
public sealed class PlayerItem
{
    public Item item;
    public int level;
    public bool isUnlocked;
}
