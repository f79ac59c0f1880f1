using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One item definition. Pictures are names of the procedural paintings that draw them.
/// Identities of the armour family share one range: 0-199 armour, 200-399 helmets, 400 and above gloves.
/// </summary>
public sealed class ItemData
{
    public string name = "";
    /// <summary>For weapons and skins, the hero skeleton attachment that shows the item.</summary>
    public string altName = "";
    public string description = "";
    public ItemType type;
    public int itemID;
    public Rarity rarity;
    public int grade;
    public int maxCount;
    public bool canLevelUp;
    public int maxLevel;
    public bool canMerge;
    public int mergeCountRequirement;
    public string iconSprite = "";
    public string worldSprite = "";
    public string[] extraIconSprites = Array.Empty<string>();
    public Vector2[] extraIconLocalPositions = Array.Empty<Vector2>();
    /// <summary>Effects while equipped; in the upgrade table each value is this item's multiplier of the base row.</summary>
    public StatusOperation[] statEffects = Array.Empty<StatusOperation>();
    public StatusOperation[] ownedEffects = Array.Empty<StatusOperation>();
    public float upgradeCostModifier = 1f;
    /// <summary>Which screen a consumable opens: 0 its details, 1 the companion selection.</summary>
    public int showUIDetailsIndex;
}
