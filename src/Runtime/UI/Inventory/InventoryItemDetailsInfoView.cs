/*
 * Shows what the item gives at its present level in two groups of rows, one for wearing it and one
 * for owning it. Create builds the rows once, and UpdateUI refills them for the current item.
 * Amounts for an item that can level up come from curItemLevelData, so that field has to be read
 * before either row method runs. Other items use the amounts stored in their own effects.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The information page of the item details: what the item gives now, equipped and owned.</summary>
public class InventoryItemDetailsInfoView : ItemEffectsPage
{
    public const int EquippedRows = 3;
    public const int OwnedRows = 3;

    public GameObject? equippedEffectHolderGO;

    /// <summary>
    /// Level data both row methods read; Empty when the item has none, so the previous item's
    /// amounts do not linger.
    /// </summary>
    private ItemLevelData curItemLevelData = ItemLevelData.Empty;

    public static InventoryItemDetailsInfoView Create(Transform parent)
    {
        var view = BuildWithHead<InventoryItemDetailsInfoView>("InfoPage", parent, out var page);
        // Placed by its centre: its top edge, where its title sits, comes at -420, below the item's head.
        var equipped = UIFactory.Rect("EquippedEffects", page, UIFactory.Top, new System.Numerics.Vector2(0f, -420f - 150f), new System.Numerics.Vector2(800f, 300f));
        view.equippedEffectHolderGO = equipped.gameObject;
        view.equippedEffectSlots = ItemDetailsPageParts.Rows(equipped, "Equipped Effect", EquippedRows, 0f);
        view.ownedEffectSlots = ItemDetailsPageParts.Rows(page, "Owned Effect", OwnedRows, -740f);
        return view;
    }

    protected override void OnPlayerItemTaken() => TakeCurrentLevelData();

    // The item's level moves while the details stay open (an upgrade on the next page), so the page reads it anew.
    private void TakeCurrentLevelData()
    {
        var item = CurPlayerItem;
        // Needs a definition, an item that can level up, and upgrade data; if one is missing the
        // field falls back to Empty.
        if (item?.item.soItemData is { } definition && definition.data.canLevelUp && curSOItemUpgradeData != null)
            curItemLevelData = curSOItemUpgradeData.GetItemLevelData(definition, item.level);
        else curItemLevelData = ItemLevelData.Empty;
    }

    public override void UpdateUI()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (item == null || definition == null) return;
        // Must come before the two row updates below, which read the field it sets.
        TakeCurrentLevelData();
        ShowHead(item, definition.data, true);
        UpdateEquippedEffectSlots(item);
        UpdateOwnedEffectSlots(item);
    }

    public void UpdateEquippedEffectSlots(PlayerItem item)
    {
        // Relies on the caller having checked that soItemData is not null, as UpdateUI does.
        var data = item.item.soItemData!.data;
        var effects = data.statEffects ?? Array.Empty<StatusOperation>();
        // Hides the whole group, title included. The page is reused for other items, so the branch
        // below has to turn it on again.
        if (effects.Length == 0)
        {
            equippedEffectHolderGO?.SetActive(false);
            return;
        }
        equippedEffectHolderGO?.SetActive(true);
        var values = curItemLevelData.statEffectValues ?? Array.Empty<float>();
        // Amounts pair with effects by index; with three effects and two level values, the third
        // row gets 0.
        ShowEffects(equippedEffectSlots, effects, i => data.canLevelUp ? (i < values.Length ? values[i] : 0f) : effects[i].value, true);
    }

    public void UpdateOwnedEffectSlots(PlayerItem item)
    {
        var data = item.item.soItemData!.data;
        var effects = data.ownedEffects ?? Array.Empty<StatusOperation>();
        // Level data holds a single owned amount, so the rows of an item that can level up share
        // it.
        ShowEffects(ownedEffectSlots, effects, i => data.canLevelUp ? curItemLevelData.ownedEffectValue : effects[i].value);
    }
}
