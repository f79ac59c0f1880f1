using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The information page of the item details: what the item gives now, equipped and owned.</summary>
public class InventoryItemDetailsInfoView : View
{
    public const int EquippedRows = 3;
    public const int OwnedRows = 3;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOStatusCalculationConfig? soStatusCalculation;
    public Image? imgItemIcon;
    public Image? imgItemRarity;
    public Text? txtItemName;
    public Text? txtItemRarity;
    public Text? txtItemLevel;
    public Text? txtItemGrade;
    public EffectSlot[] equippedEffectSlots = Array.Empty<EffectSlot>();
    public EffectSlot[] ownedEffectSlots = Array.Empty<EffectSlot>();
    public GameObject? equippedEffectHolderGO;

    private PlayerItem[]? curPlayerItems;
    private int curPlayerItemIndex;
    private SOItemUpgradeData? curSOItemUpgradeData;
    private ItemLevelData curItemLevelData = ItemLevelData.Empty;

    public PlayerItem? CurPlayerItem => ItemDetailsPageParts.At(curPlayerItems, curPlayerItemIndex);

    public static InventoryItemDetailsInfoView Create(Transform parent)
    {
        var view = UIFactory.ViewRoot<InventoryItemDetailsInfoView>("InfoPage", parent);
        var page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        (view.imgItemRarity, view.imgItemIcon, view.txtItemName, view.txtItemRarity, view.txtItemLevel, view.txtItemGrade) = ItemDetailsPageParts.Head(page);
        // Placed by its centre: its top edge, where its title sits, comes at -420, below the item's head.
        var equipped = UIFactory.Rect("EquippedEffects", page, UIFactory.Top, new System.Numerics.Vector2(0f, -420f - 150f), new System.Numerics.Vector2(800f, 300f));
        view.equippedEffectHolderGO = equipped.gameObject;
        view.equippedEffectSlots = ItemDetailsPageParts.Rows(equipped, "Equipped Effect", EquippedRows, 0f);
        view.ownedEffectSlots = ItemDetailsPageParts.Rows(page, "Owned Effect", OwnedRows, -740f);
        return view;
    }

    public void UpdatePlayerItem(PlayerItem[] items, PlayerItem item, SOItemUpgradeData? upgradeData) =>
        UpdatePlayerItem(items, ItemDetailsPageParts.IndexOf(items, item), upgradeData);

    public void UpdatePlayerItem(PlayerItem[] items, int index, SOItemUpgradeData? upgradeData)
    {
        curPlayerItems = items;
        curPlayerItemIndex = ItemDetailsPageParts.Clamp(items, index);
        curSOItemUpgradeData = upgradeData;
        TakeCurrentLevelData();
    }

    // The item's level moves while the details stay open (an upgrade on the next page), so the page reads it anew.
    private void TakeCurrentLevelData()
    {
        var item = CurPlayerItem;
        if (item?.item.soItemData is { } definition && definition.data.canLevelUp && curSOItemUpgradeData != null)
            curItemLevelData = curSOItemUpgradeData.GetItemLevelData(definition, item.level);
        else curItemLevelData = ItemLevelData.Empty;
    }

    public int GetPlayerItemIndex(PlayerItem[] items, PlayerItem item) => ItemDetailsPageParts.IndexOf(items, item);

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        var item = CurPlayerItem;
        var definition = item?.item.soItemData;
        if (item == null || definition == null) return;
        TakeCurrentLevelData();
        var data = definition.data;
        if (txtItemName != null) txtItemName.text = data.name;
        ItemDetailsPageParts.ShowRarity(txtItemRarity, soItemGlobalSettings, data.rarity);
        if (txtItemLevel != null)
        {
            txtItemLevel.transform.parent!.gameObject.SetActive(data.canLevelUp);
            txtItemLevel.text = LevelPrefix + item.level.ToString(CultureInfo.InvariantCulture);
        }
        if (txtItemGrade != null)
        {
            txtItemGrade.gameObject.SetActive(data.grade >= 1);
            txtItemGrade.text = GradePrefix + data.grade.ToString(CultureInfo.InvariantCulture);
        }
        UpdateItemVisual();
        UpdateEquippedEffectSlots(item);
        UpdateOwnedEffectSlots(item);
    }

    public void UpdateItemVisual()
    {
        if (CurPlayerItem?.item.soItemData is { } d) ItemDetailsPageParts.ShowItem(imgItemRarity, imgItemIcon, d.data);
    }

    public void UpdateEquippedEffectSlots(PlayerItem item)
    {
        var data = item.item.soItemData!.data;
        var effects = data.statEffects ?? Array.Empty<Core.StatusOperation>();
        if (effects.Length == 0)
        {
            equippedEffectHolderGO?.SetActive(false);
            return;
        }
        equippedEffectHolderGO?.SetActive(true);
        var values = curItemLevelData.statEffectValues ?? Array.Empty<float>();
        for (var i = 0; i < equippedEffectSlots.Length; i++)
        {
            var row = equippedEffectSlots[i];
            row.gameObject.SetActive(i < effects.Length);
            if (i >= effects.Length) continue;
            var type = effects[i].statusType;
            var value = data.canLevelUp ? (i < values.Length ? values[i] : 0f) : effects[i].value;
            var name = ItemDetailsPageParts.StatName(soStatusCalculation, type);
            if (IsUsingPercentage(type)) row.UpdateEffect(name, value * 100f, true);
            else row.UpdateEffect(name, (int)MathF.Round(value, MidpointRounding.ToEven));
        }
    }

    public void UpdateOwnedEffectSlots(PlayerItem item)
    {
        var data = item.item.soItemData!.data;
        var effects = data.ownedEffects ?? Array.Empty<Core.StatusOperation>();
        for (var i = 0; i < ownedEffectSlots.Length; i++)
        {
            var row = ownedEffectSlots[i];
            row.gameObject.SetActive(i < effects.Length);
            if (i >= effects.Length) continue;
            var type = effects[i].statusType;
            var value = data.canLevelUp ? curItemLevelData.ownedEffectValue : effects[i].value;
            var name = ItemDetailsPageParts.StatName(soStatusCalculation, type);
            if (IsUsingPercentage(type)) row.UpdateEffect(name, value * 100f, true);
            else row.UpdateEffect(name, (int)MathF.Ceiling(value));
        }
    }

    public static bool IsUsingPercentage(Core.StatusType type) => ItemDetailsPageParts.IsUsingPercentage(type);
}
