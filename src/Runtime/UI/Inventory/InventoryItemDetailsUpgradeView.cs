/*
 * Shows what the next level costs against the Vevodev held, and the effects the item would have at
 * that level. UpdateUI draws the head and the price, then loads the next level's data and fills
 * both groups of rows from it. The price looks up its own data, so UpdateUpgradeCost can be called
 * alone, but the row methods depend on nextItemLevelData being loaded first.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The upgrade page of the item details: the next level's price in Vevodev and the effects it brings.</summary>
public class InventoryItemDetailsUpgradeView : ItemEffectsPage
{
    public const string ShortColour = "#ff0090";

    public Text? txtUpgradeCost;

    /// <summary>
    /// Data for one level above the item's own; Empty when there is no upgrade data, which leaves
    /// the rows without level amounts.
    /// </summary>
    private ItemLevelData nextItemLevelData = ItemLevelData.Empty;

    public static InventoryItemDetailsUpgradeView Create(Transform parent)
    {
        var view = BuildWithHead<InventoryItemDetailsUpgradeView>("UpgradePage", parent, out var page);
        var cost = UIFactory.Rect("Cost", page, UIFactory.Top, new Vector2(0f, -440f), new Vector2(760f, 80f));
        UIFactory.Panel(cost, UITheme.PanelInner, UITheme.CornerMedium, false).raycastTarget = false;
        UIFactory.Icon("VevodevIcon", cost, UIFactory.Left, new Vector2(60f, 0f), new Vector2(60f, 60f), IconPainters.Get(IconPainters.IconKind.Vevodev));
        view.txtUpgradeCost = UIFactory.Label(UIFactory.Stretched("CostText", cost), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        UIFactory.OwnedOverNeeded("CostKey", cost, UIFactory.Right, new Vector2(-110f, 0f), 200f, TextAnchor.MiddleRight);
        // Uses the information page's row counts, so both pages have room for the same number of
        // effects.
        view.equippedEffectSlots = ItemDetailsPageParts.Rows(page, "Next Level Equipped Effect", InventoryItemDetailsInfoView.EquippedRows, -520f);
        view.ownedEffectSlots = ItemDetailsPageParts.Rows(page, "Next Level Owned Effect", InventoryItemDetailsInfoView.OwnedRows, -840f);
        return view;
    }

    public override void UpdateUI()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (item == null || definition == null) return;
        ShowHead(item, definition.data, false);
        UpdateUpgradeCost();
        // An item at level 7 reads level 8 here. It must be set before the two row updates that
        // follow.
        nextItemLevelData = curSOItemUpgradeData?.GetItemLevelData(definition, item.level + 1) ?? ItemLevelData.Empty;
        UpdateEquippedEffectSlots(item);
        UpdateOwnedEffectSlots(item);
    }

    public void UpdateUpgradeCost()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (txtUpgradeCost == null || item == null || definition == null) return;
        // At the top level there is no next price, so the text replaces it and the lookup below is
        // skipped.
        if (item.level >= definition.data.maxLevel)
        {
            txtUpgradeCost.text = MaxLevelText;
            return;
        }
        // Without upgrade data the price counts as 0.
        var cost = curSOItemUpgradeData?.GetItemLevelData(definition, item.level + 1).upgradeCost ?? 0;
        // The view's own player data comes first, then the shared instance; with neither, the
        // amount held is 0.
        var owned = (playerData ?? PlayerData.Instance)?.currentVevodev ?? 0;
        var costText = NumberCounterManager.ConvertToStaticFormattedNumber(cost);
        var ownedText = NumberCounterManager.ConvertToStaticFormattedNumber(owned);
        // Compares the raw numbers, not the shortened texts. Holding 300 of 500 colours the 300,
        // while exactly 500 counts as enough and stays plain.
        txtUpgradeCost.text = owned < cost
            ? string.Format(CultureInfo.InvariantCulture, ColorOpenFormat, ShortColour) + ownedText + ColorCloseText + SlashText + costText
            : ownedText + SlashText + costText;
    }

    public void UpdateEquippedEffectSlots(PlayerItem item)
    {
        var effects = item.item.soItemData!.data.statEffects ?? Array.Empty<StatusOperation>();
        var values = nextItemLevelData.statEffectValues ?? Array.Empty<float>();
        // Amounts pair with effects by index, and an effect without an amount for this level shows
        // 0.
        ShowEffects(equippedEffectSlots, effects, i => i < values.Length ? values[i] : 0f);
    }

    public void UpdateOwnedEffectSlots(PlayerItem item)
    {
        var effects = item.item.soItemData!.data.ownedEffects ?? Array.Empty<StatusOperation>();
        // One amount serves all owned rows, so the row index is ignored.
        ShowEffects(ownedEffectSlots, effects, _ => nextItemLevelData.ownedEffectValue);
    }
}
