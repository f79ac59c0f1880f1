using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The upgrade page of the item details: the next level's price in Vevodev and the effects it brings.</summary>
public class InventoryItemDetailsUpgradeView : View
{
    public const string ShortColour = "#ff0090";

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOStatusCalculationConfig? soStatusCalculation;
    public Image? imgItemIcon;
    public Image? imgItemRarity;
    public Text? txtItemName;
    public Text? txtItemRarity;
    public Text? txtItemLevel;
    public Text? txtItemGrade;
    public Text? txtUpgradeCost;
    public EffectSlot[] equippedEffectSlots = Array.Empty<EffectSlot>();
    public EffectSlot[] ownedEffectSlots = Array.Empty<EffectSlot>();

    private PlayerItem[]? curPlayerItems;
    private int curPlayerItemIndex;
    private SOItemUpgradeData? curSOItemUpgradeData;
    private ItemLevelData nextItemLevelData = ItemLevelData.Empty;

    public PlayerItem? CurPlayerItem => ItemDetailsPageParts.At(curPlayerItems, curPlayerItemIndex);

    public static InventoryItemDetailsUpgradeView Create(Transform parent)
    {
        var view = UIFactory.ViewRoot<InventoryItemDetailsUpgradeView>("UpgradePage", parent);
        var page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        (view.imgItemRarity, view.imgItemIcon, view.txtItemName, view.txtItemRarity, view.txtItemLevel, view.txtItemGrade) = ItemDetailsPageParts.Head(page);
        var cost = UIFactory.Rect("Cost", page, UIFactory.Top, new Vector2(0f, -440f), new Vector2(760f, 80f));
        UIFactory.Panel(cost, UITheme.PanelInner, UITheme.CornerMedium, false).raycastTarget = false;
        UIFactory.Icon("VevodevIcon", cost, UIFactory.Left, new Vector2(60f, 0f), new Vector2(60f, 60f), IconPainters.Get(IconPainters.IconKind.Vevodev));
        view.txtUpgradeCost = UIFactory.Label(UIFactory.Stretched("CostText", cost), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.equippedEffectSlots = ItemDetailsPageParts.Rows(page, "Next Level Equipped Effect", InventoryItemDetailsInfoView.EquippedRows, -520f);
        view.ownedEffectSlots = ItemDetailsPageParts.Rows(page, "Next Level Owned Effect", InventoryItemDetailsInfoView.OwnedRows, -840f);
        return view;
    }

    public void UpdatePlayerItem(PlayerItem[] items, PlayerItem item, SOItemUpgradeData? upgradeData) =>
        UpdatePlayerItem(items, ItemDetailsPageParts.IndexOf(items, item), upgradeData);

    public void UpdatePlayerItem(PlayerItem[] items, int index, SOItemUpgradeData? upgradeData)
    {
        curPlayerItems = items;
        curPlayerItemIndex = ItemDetailsPageParts.Clamp(items, index);
        curSOItemUpgradeData = upgradeData;
    }

    public int GetPlayerItemIndex(PlayerItem[] items, PlayerItem item) => ItemDetailsPageParts.IndexOf(items, item);

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (item == null || definition == null) return;
        var data = definition.data;
        if (txtItemName != null) txtItemName.text = data.name;
        ItemDetailsPageParts.ShowRarity(txtItemRarity, soItemGlobalSettings, data.rarity);
        if (txtItemLevel != null) txtItemLevel.text = LevelPrefix + item.level.ToString(CultureInfo.InvariantCulture);
        if (txtItemGrade != null) txtItemGrade.text = GradePrefix + data.grade.ToString(CultureInfo.InvariantCulture);
        UpdateItemVisual();
        UpdateUpgradeCost();
        nextItemLevelData = curSOItemUpgradeData?.GetItemLevelData(definition, item.level + 1) ?? ItemLevelData.Empty;
        UpdateEquippedEffectSlots(item);
        UpdateOwnedEffectSlots(item);
    }

    public void UpdateItemVisual()
    {
        if (CurPlayerItem?.item.soItemData is { } d) ItemDetailsPageParts.ShowItem(imgItemRarity, imgItemIcon, d.data);
    }

    public void UpdateUpgradeCost()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (txtUpgradeCost == null || item == null || definition == null) return;
        if (item.level >= definition.data.maxLevel)
        {
            txtUpgradeCost.text = MaxLevelText;
            return;
        }
        var cost = curSOItemUpgradeData?.GetItemLevelData(definition, item.level + 1).upgradeCost ?? 0;
        var owned = (playerData ?? PlayerData.Instance)?.currentVevodev ?? 0;
        var costText = NumberCounterManager.ConvertToStaticFormattedNumber(cost);
        var ownedText = NumberCounterManager.ConvertToStaticFormattedNumber(owned);
        txtUpgradeCost.text = owned < cost
            ? string.Format(CultureInfo.InvariantCulture, ColorOpenFormat, ShortColour) + ownedText + ColorCloseText + SlashText + costText
            : ownedText + SlashText + costText;
    }

    public void UpdateEquippedEffectSlots(PlayerItem item)
    {
        var effects = item.item.soItemData!.data.statEffects ?? Array.Empty<Core.StatusOperation>();
        var values = nextItemLevelData.statEffectValues ?? Array.Empty<float>();
        for (var i = 0; i < equippedEffectSlots.Length; i++)
        {
            equippedEffectSlots[i].gameObject.SetActive(i < effects.Length);
            if (i < effects.Length) Write(equippedEffectSlots[i], effects[i].statusType, i < values.Length ? values[i] : 0f);
        }
    }

    public void UpdateOwnedEffectSlots(PlayerItem item)
    {
        var effects = item.item.soItemData!.data.ownedEffects ?? Array.Empty<Core.StatusOperation>();
        for (var i = 0; i < ownedEffectSlots.Length; i++)
        {
            ownedEffectSlots[i].gameObject.SetActive(i < effects.Length);
            if (i < effects.Length) Write(ownedEffectSlots[i], effects[i].statusType, nextItemLevelData.ownedEffectValue);
        }
    }

    private void Write(EffectSlot row, Core.StatusType type, float value)
    {
        var name = ItemDetailsPageParts.StatName(soStatusCalculation, type);
        if (IsUsingPercentage(type)) row.UpdateEffect(name, value * 100f, true);
        else row.UpdateEffect(name, (int)MathF.Ceiling(value));
    }

    public static bool IsUsingPercentage(Core.StatusType type) => ItemDetailsPageParts.IsUsingPercentage(type);
}
