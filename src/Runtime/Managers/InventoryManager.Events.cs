using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class InventoryManager
{
    public static event Action<PlayerItem>? OnItemEquipped;
    public static event Action<PlayerItem>? OnItemUpgraded;
    /// <summary>Carries the entry merged from.</summary>
    public static event Action<PlayerItem>? OnItemMerged;
    /// <summary>First ownership of an item; the entry is null for a companion.</summary>
    public static event Action<PlayerItem?, Item>? OnItemUnlocked;
    /// <summary>The consumable's entry after use, and the copies used.</summary>
    public static event Action<Item, int>? OnConsumableItemUsed;
    public static event Action<Item, SOCompanionData, int>? OnConsumableSelectionItemUsed;
    /// <summary>Shop type, category, product index and what was granted (nothing for a product granted by its goods).</summary>
    public static event Action<int, int, int, RewardItem[]?>? OnShopProductPurchased;
    public static event Action<int>? OnShopGeneralDailyAdsProductPurchased;
    public static event Action<int, PlayerCompanionData>? OnPlayerCompanionEquipped;
    public static event Action<int>? OnPlayerCompanionRemovedFromSelectedSlot;
    public static event Action<PlayerCompanionData>? OnPlayerCompanionUpgraded;
    public static event Action<PlayerCompanionData>? OnPlayerCompanionAscended;
    public static event Action<PlayerCompanionData>? OnPlayerCompanionRollGrantSuccess;
    public static event Action<PlayerCompanionData>? OnPlayerCompanionResetLevelSuccess;
    public static event Action<PlayerSkill>? OnPlayerSkillUnlocked;
    public static event Action<int, PlayerSkill>? OnPlayerSkillEquipped;
    public static event Action<int>? OnPlayerSkillRemovedFromSelectedSlot;
    /// <summary>The skill's slot in the active preset (-1 when not placed) and the skill.</summary>
    public static event Action<int, PlayerSkill>? OnPlayerSkillUpgraded;
    /// <summary>The preset index as it was requested, before it was kept within the preset list.</summary>
    public static event Action<int>? OnSelectedPlayerSkillPresetChanged;

    internal static void ClearEventHandlers()
    {
        OnItemEquipped = null;
        OnItemUpgraded = null;
        OnItemMerged = null;
        OnItemUnlocked = null;
        OnConsumableItemUsed = null;
        OnConsumableSelectionItemUsed = null;
        OnShopProductPurchased = null;
        OnShopGeneralDailyAdsProductPurchased = null;
        OnPlayerCompanionEquipped = null;
        OnPlayerCompanionRemovedFromSelectedSlot = null;
        OnPlayerCompanionUpgraded = null;
        OnPlayerCompanionAscended = null;
        OnPlayerCompanionRollGrantSuccess = null;
        OnPlayerCompanionResetLevelSuccess = null;
        OnPlayerSkillUnlocked = null;
        OnPlayerSkillEquipped = null;
        OnPlayerSkillRemovedFromSelectedSlot = null;
        OnPlayerSkillUpgraded = null;
        OnSelectedPlayerSkillPresetChanged = null;
    }
}
