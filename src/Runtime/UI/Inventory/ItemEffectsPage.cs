using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>An item page under the item's head (frame, icon, name, rarity, level, grade) with equipped and owned effect rows.</summary>
public abstract class ItemEffectsPage : ItemDetailsPage
{
    public SOStatusCalculationConfig? soStatusCalculation;
    public Image? imgItemIcon;
    public Image? imgItemRarity;
    public Text? txtItemName;
    public Text? txtItemRarity;
    public Text? txtItemLevel;
    public Text? txtItemGrade;
    public EffectSlot[] equippedEffectSlots = Array.Empty<EffectSlot>();
    public EffectSlot[] ownedEffectSlots = Array.Empty<EffectSlot>();

    /// <summary>The page with the item's head at its top; the effect rows are the page's own to place.</summary>
    protected static T BuildWithHead<T>(string name, Transform parent, out Transform page) where T : ItemEffectsPage, new()
    {
        var view = Build<T>(name, parent, out page);
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        (view.imgItemRarity, view.imgItemIcon, view.txtItemName, view.txtItemRarity, view.txtItemLevel, view.txtItemGrade) = ItemDetailsPageParts.Head(page);
        return view;
    }

    /// <summary>The head for <paramref name="item"/>; with <paramref name="hideUnused"/>, no level line for an item
    /// that never levels and no grade for one without.</summary>
    protected void ShowHead(PlayerItem item, ItemData data, bool hideUnused)
    {
        if (txtItemName != null) txtItemName.text = data.name;
        ItemDetailsPageParts.ShowRarity(txtItemRarity, soItemGlobalSettings, data.rarity);
        if (txtItemLevel != null)
        {
            if (hideUnused) txtItemLevel.transform.parent!.gameObject.SetActive(data.canLevelUp);
            txtItemLevel.text = LevelPrefix + item.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (txtItemGrade != null)
        {
            if (hideUnused) txtItemGrade.gameObject.SetActive(data.grade >= 1);
            txtItemGrade.text = GradePrefix + data.grade.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        UpdateItemVisual();
    }

    public void UpdateItemVisual()
    {
        if (CurPlayerItem?.item.soItemData is { } d) ItemDetailsPageParts.ShowItem(imgItemRarity, imgItemIcon, d.data);
    }

    /// <summary>
    /// One row per effect, the rest hidden. Whole-number stats round up, or to the nearest with
    /// <paramref name="roundToNearest"/>; the others read as percentages.
    /// </summary>
    protected void ShowEffects(EffectSlot[] rows, StatusOperation[] effects, Func<int, float> valueAt, bool roundToNearest = false)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.gameObject.SetActive(i < effects.Length);
            if (i >= effects.Length) continue;
            var type = effects[i].statusType;
            var value = valueAt(i);
            var name = ItemDetailsPageParts.StatName(soStatusCalculation, type);
            if (IsUsingPercentage(type)) row.UpdateEffect(name, value * 100f, true);
            else row.UpdateEffect(name, roundToNearest ? (int)MathF.Round(value, MidpointRounding.ToEven) : (int)MathF.Ceiling(value));
        }
    }

    public static bool IsUsingPercentage(StatusType type) => ItemDetailsPageParts.IsUsingPercentage(type);
}
