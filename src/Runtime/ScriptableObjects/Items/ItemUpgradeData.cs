using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class ItemUpgradeData
{
    public string name = "";
    public ItemType type;
    /// <summary>The items of this table, base item first.</summary>
    public SOItemData[] soItemDatas = Array.Empty<SOItemData>();
    public ItemStatEffectSettings[] itemStatEffects = Array.Empty<ItemStatEffectSettings>();
    public int ownedEffectIndex;
    public float ownedEffectModifier = 1f;
    public ItemUpgradeCostSettings itemUpgradeCostSettings;
    public bool isOnValidate;
    public bool isUpdateFileName;
    /// <summary>How many items from the start of the list get generated rows; the others are derived on each look-up.</summary>
    public int generatedCount;
    public ItemLevelingData[] cachedItemLevelingDatas = Array.Empty<ItemLevelingData>();
}
