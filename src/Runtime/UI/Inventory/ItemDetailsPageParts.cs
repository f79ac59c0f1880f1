/*
 * Static helpers shared by the item detail pages. Head and Rows build widgets and return them to
 * the page, which keeps them; the Show methods later fill them and skip widgets that are null.
 * IndexOf, Clamp and At work together to choose an item without ever reading outside the array.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The widgets the item pages share: the item's head (frame, icon, name, rarity, level, grade) and effect rows.</summary>
internal static class ItemDetailsPageParts
{
    public const float PageTop = -150f;

    /// <summary>
    /// Offsets are counted from y, so at the default of -150 the frame is placed at -260.
    /// ItemEffectsPage unpacks the tuple by position, so a change of order must be made there too.
    /// </summary>
    public static (Image frame, Image icon, Text name, Text rarity, Text level, Text grade) Head(Transform page, float y = PageTop)
    {
        var frame = UIFactory.Panel(UIFactory.Rect("ItemFrame", page, UIFactory.Top, new Vector2(-250f, y - 110f), new Vector2(220f, 220f)), UITheme.RarityColor(0), UITheme.CornerMedium);
        var icon = UIFactory.Icon("ItemIcon", frame.transform, UIFactory.Centre, Vector2.Zero, new Vector2(150f, 150f), IconPainters.Get(IconPainters.IconKind.None));
        var name = UIFactory.Label("ItemName", page, UIFactory.Top, new Vector2(130f, y - 30f), new Vector2(500f, 60f), "", UITheme.HeadingSize * 0.85f, UITheme.Text, TextAnchor.MiddleLeft, true);
        var rarity = UIFactory.Label("ItemRarity", page, UIFactory.Top, new Vector2(130f, y - 90f), new Vector2(500f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        // The level text gets a holder of its own because ShowHead hides the text's parent for
        // items that cannot level up.
        var levelLine = UIFactory.Rect("LevelLine", page, UIFactory.Top, new Vector2(130f, y - 145f), new Vector2(500f, 50f));
        var level = UIFactory.Label(UIFactory.Stretched("ItemLevel", levelLine), "", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleLeft);
        var grade = UIFactory.Label("ItemGrade", page, UIFactory.Top, new Vector2(130f, y - 195f), new Vector2(500f, 50f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        return (frame, icon, name, rarity, level, grade);
    }

    public static EffectSlot[] Rows(Transform page, string title, int count, float y)
    {
        UIFactory.Label(title.Replace(" ", ""), page, UIFactory.Top, new Vector2(0f, y), new Vector2(760f, 50f), title, UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        var rows = new EffectSlot[count];
        // Rows start 64 below the title and lie 72 apart: with y at -500 they are placed at -564,
        // -636, -708 and so on.
        for (var i = 0; i < count; i++) rows[i] = EffectSlot.Create(page, new Vector2(0f, y - 64f - i * 72f));
        return rows;
    }

    public static void ShowItem(Image? frame, Image? icon, ItemData data)
    {
        if (frame != null) frame.color = UITheme.RarityColor((int)data.rarity);
        if (icon != null) icon.sprite = IconPainters.For(data);
    }

    public static void ShowRarity(Text? text, SOItemGlobalSettings? settings, Rarity rarity)
    {
        if (text == null) return;
        text.text = rarity.ToString();
        if (settings != null)
        {
            var c = settings.GetRarityColor(rarity);
            // A colour with zero alpha counts as not set and the theme's colour is used. Otherwise
            // the 0 to 255 channels are scaled to 0 to 1, so 51 becomes 0.2.
            text.color = c.a == 0 ? UITheme.RarityColor((int)rarity) : new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
        }
        else text.color = UITheme.RarityColor((int)rarity);
    }

    public static string StatName(SOStatusCalculationConfig? config, StatusType type)
    {
        var name = config?.GetStatusLevelingData(type).statName;
        // Falls back to the enum's name when there is no config or it holds no name for the stat.
        return string.IsNullOrEmpty(name) ? type.ToString() : name;
    }

    /// <summary>
    /// Gives -1 for a null array, a null item or an item not in the array.
    /// </summary>
    public static int IndexOf(PlayerItem[]? items, PlayerItem? item) => items == null || item == null ? -1 : Array.IndexOf(items, item);

    /// <summary>
    /// With three items, 5 becomes 2 and -1 becomes 0, so an item that was not found selects the
    /// first. Null or empty arrays give 0, for which At returns null.
    /// </summary>
    public static int Clamp(PlayerItem[]? items, int index) => items == null || items.Length == 0 ? 0 : Math.Clamp(index, 0, items.Length - 1);

    public static PlayerItem? At(PlayerItem[]? items, int index) => items != null && index >= 0 && index < items.Length ? items[index] : null;

    /// <summary>Stats read as percentages; every other stat reads as a whole number.</summary>
    public static bool IsUsingPercentage(StatusType type) => type is StatusType.CritDamage or StatusType.IncreaseFinalDamage
        or StatusType.IncreaseAttack or StatusType.IncreaseDefense or StatusType.IncreaseHp or StatusType.IncreaseAttackSpeed
        or StatusType.IncreaseSkillDamage or StatusType.IncreaseGoldGain or StatusType.IncreaseExpGain
        or StatusType.IncreaseMovementSpeed or StatusType.IncreaseAccuracy;
}
