using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One costume's name, kind, rarity and picture.</summary>
public sealed class CostumeData
{
    public string name = "";
    public ItemType type;
    public Rarity rarity;
    public string iconSprite = "";
}
