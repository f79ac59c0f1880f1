/*
 * Builds one stat row in code: badge, name, level and value on the left, the action buttons on the
 * right, and a lock cover over the whole. Widths are worked out from the right edge inwards, so
 * the text takes what the buttons leave. The parts for the maximum level and the locked state are
 * created hidden, and the optional cost and reset parts exist only when asked for. Create ends by
 * calling Initialize, once the fields are filled.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class GrowthUpgradeStatusSlot
{
    /// <summary>
    /// Used for the button, the text width, the maximum label and the requirement text, so changing
    /// it moves all of them together.
    /// </summary>
    public const float ButtonWidth = 250f;
    public const float ResetWidth = 150f;

    /// <summary>
    /// A row of <paramref name="size"/> at <paramref name="position"/> (from its parent's top). With a price the
    /// upgrade button shows the gold it costs; with a reset button the row also offers to take the levels back.
    /// </summary>
    public static GrowthUpgradeStatusSlot Create(Transform parent, StatusType type, string name, Vector2 position, Vector2 size,
        bool withCost, bool withReset, string buttonLabel, UINotification? parentNotice = null)
    {
        var rt = UIFactory.Rect("Row" + type, parent, UIFactory.Top, position, size);
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium, false);
        var slot = rt.gameObject.AddComponent<GrowthUpgradeStatusSlot>();
        slot.statusType = type;

        // Leaves 12 above and below. In a row 120 high the badge is 96, and half of that as corner
        // radius makes it a circle.
        var badge = size.Y - 24f;
        // Positions name the centre of a part, hence the half badge added to the margin of 20.
        slot.imgIcon = UIFactory.Fill(UIFactory.Rect("Icon", rt, UIFactory.Left, new Vector2(20f + badge / 2f, 0f), new Vector2(badge, badge)), BadgeColor(type), badge / 2f);
        slot.imgIcon.raycastTarget = false;
        UIFactory.Label("Short", slot.imgIcon.transform, UIFactory.Centre, Vector2.Zero, new Vector2(badge, badge), ShortName(type), UITheme.SmallSize * 0.8f, UITheme.TextDark, TextAnchor.MiddleCenter, true);

        var textLeft = 40f + badge;
        // The last 40 is the margin of 20 at the right edge plus a gap of 20 before the buttons. A
        // row of 960 by 120 with reset gives 960 - 136 - 250 - 170 - 40 = 364, and 534 without.
        // The row must be wide enough to keep this above zero.
        var textWidth = size.X - textLeft - ButtonWidth - (withReset ? ResetWidth + 20f : 0f) - 40f;
        slot.txtStatusName = UIFactory.Label("Name", rt, UIFactory.TopLeft, new Vector2(textLeft + textWidth / 2f, -size.Y * 0.3f), new Vector2(textWidth, size.Y * 0.45f),
            name, UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        UIFactory.Label("LevelPrefix", rt, UIFactory.TopLeft, new Vector2(textLeft + 40f, -size.Y * 0.72f), new Vector2(80f, size.Y * 0.4f),
            View.LevelPrefix, UITheme.SmallSize * 0.85f, UITheme.TextDim, TextAnchor.MiddleLeft);
        slot.txtStatusLevel = UIFactory.Label("Level", rt, UIFactory.TopLeft, new Vector2(textLeft + 80f + 70f, -size.Y * 0.72f), new Vector2(140f, size.Y * 0.4f),
            "0", UITheme.SmallSize * 0.85f, UITheme.TextDim, TextAnchor.MiddleLeft);
        // Centred 110 before the end of the text area and 220 wide, so the right-aligned value
        // ends exactly where the name's box does.
        slot.txtStatusValue = UIFactory.Label("Value", rt, UIFactory.TopLeft, new Vector2(textLeft + textWidth - 110f, -size.Y * 0.72f), new Vector2(220f, size.Y * 0.4f),
            "0", UITheme.SmallSize * 0.9f, UITheme.Accent, TextAnchor.MiddleRight, true);

        var buttonX = size.X / 2f - 20f - ButtonWidth / 2f;
        // With a price the button's own label stays empty, because the action and the cost are
        // drawn as two separate lines on its face and would collide with it.
        slot.btnUpgradeStatus = UIFactory.Button("BtnUpgrade", rt, UIFactory.Centre, new Vector2(buttonX, 0f), new Vector2(ButtonWidth, size.Y - 24f),
            withCost ? string.Empty : buttonLabel, UITheme.Primary, UITheme.SmallSize);
        slot.btnUpgradeStatus.canHold = true;
        if (withCost)
        {
            var face = slot.btnUpgradeStatus.transform;
            UIFactory.Label("Action", face, UIFactory.Top, new Vector2(0f, -(size.Y - 24f) * 0.27f), new Vector2(ButtonWidth, (size.Y - 24f) * 0.45f),
                buttonLabel, UITheme.SmallSize * 0.8f, UITheme.Text, TextAnchor.MiddleCenter, true);
            UIFactory.Icon("Gold", face, UIFactory.Bottom, new Vector2(-62f, (size.Y - 24f) * 0.28f), new Vector2(38f, 38f), IconPainters.Get(IconPainters.IconKind.Gold));
            // Stays unassigned on a row without a price, as btnResetStatus does on a row without
            // reset, so code using either must allow for null.
            slot.txtUpgradeCost = UIFactory.Label("Cost", face, UIFactory.Bottom, new Vector2(42f, (size.Y - 24f) * 0.28f), new Vector2(150f, (size.Y - 24f) * 0.45f),
                "0", UITheme.SmallSize * 0.85f, AffordableColor, TextAnchor.MiddleLeft, true);
        }
        slot.uiNotification = UINotification.Create((RectTransform)slot.btnUpgradeStatus.transform, parentNotice, 34f);
        if (withReset)
        {
            // Sits 20 to the left of the upgrade button. In a row 960 wide the upgrade button is
            // centred at 335 from the middle and this one at 335 - 125 - 20 - 75 = 115.
            slot.btnResetStatus = UIFactory.Button("BtnReset", rt, UIFactory.Centre, new Vector2(buttonX - ButtonWidth / 2f - 20f - ResetWidth / 2f, 0f),
                new Vector2(ResetWidth, size.Y - 36f), "Reset", UITheme.Secondary, UITheme.SmallSize * 0.8f);
        }
        // Has the same place and size as the upgrade button, so it can stand in for it at the
        // maximum level; the two should not be visible together.
        slot.txtMaxLevel = UIFactory.Label("MaxLevel", rt, UIFactory.Centre, new Vector2(buttonX, 0f), new Vector2(ButtonWidth, size.Y - 24f),
            View.MaxText.ToUpperInvariant(), UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        slot.txtMaxLevel.gameObject.SetActive(false);

        var cover = UIFactory.Stretched("Locked", rt);
        // Unlike the decorative fills this one is a raycast target, so the cover takes the pointer
        // instead of what lies under it.
        UIFactory.Fill(cover, new Color(0.05f, 0.04f, 0.1f, 0.6f), UITheme.CornerMedium).raycastTarget = true;
        // The padlock takes the badge's place whole, on a plate of its own: over the bare badge its letters
        // showed round the lock's edges.
        var plate = UIFactory.Rect("Plate", cover, UIFactory.Left, new Vector2(20f + badge / 2f, 0f), new Vector2(badge + 2f, badge + 2f));
        UIFactory.Fill(plate, UITheme.Locked, badge / 2f + 1f).raycastTarget = false;
        UIFactory.Icon("Padlock", plate, UIFactory.Centre, Vector2.Zero, new Vector2(badge * 0.7f, badge * 0.7f), IconPainters.Get(IconPainters.IconKind.Lock));
        // The plate and padlock are children of the cover, so switching this one object shows or
        // hides the whole lock.
        slot.lockedIndicatorGO = cover.gameObject;
        cover.gameObject.SetActive(false);
        // A locked row hides its buttons; what it waits for takes their place, clear of the name and the values.
        var actionsWidth = ButtonWidth + (withReset ? ResetWidth + 20f : 0f);
        // Spans the same strip as the buttons: with reset in a row 960 wide it is 420 across and
        // centred at 250, from 40 to 460 right of the middle. It hangs on the row and not on the
        // cover, so it has to be switched separately.
        slot.txtUnlockRequirement = UIFactory.Label("Requirement", rt, UIFactory.Centre, new Vector2(size.X / 2f - 20f - actionsWidth / 2f, 0f),
            new Vector2(actionsWidth, size.Y - 16f), string.Empty, UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        // Lets a long requirement shrink to 70 percent of the small size before it outgrows the
        // strip.
        slot.txtUnlockRequirement.enableAutoSizing = true;
        slot.txtUnlockRequirement.fontSizeMin = UITheme.SmallSize * 0.7f;
        slot.txtUnlockRequirement.fontSizeMax = UITheme.SmallSize;
        slot.txtUnlockRequirement.raycastTarget = false;
        slot.txtUnlockRequirement.gameObject.SetActive(false);
        // Kept last, so that it runs with the controls and the stat type already assigned.
        slot.Initialize();
        return slot;
    }

    /// <summary>The few letters a stat's badge carries.</summary>
    public static string ShortName(StatusType type) => type switch
    {
        StatusType.Attack => "ATK",
        StatusType.Hp => "HP",
        StatusType.Defense => "DEF",
        StatusType.Accuracy => "ACC",
        StatusType.CritChance => "CRI",
        StatusType.CritDamage => "CDM",
        StatusType.AttackSpeed or StatusType.IncreaseAttackSpeed => "SPD",
        StatusType.MovementSpeed => "MOV",
        StatusType.IncreaseFinalDamage => "FDM",
        StatusType.IncreaseSkillDamage => "SKL",
        StatusType.IncreaseStageDrop => "DRP",
        StatusType.IncreaseSkillBookDrop => "BOK",
        StatusType.IncreaseGoldGain => "GLD",
        StatusType.IncreaseExpGain => "EXP",
        _ => "?",
    };

    /// <summary>
    /// Related stats share a colour, such as attack, final damage and critical damage. Stats
    /// without an arm of their own, attack speed among them, take the last colour, so a new stat
    /// type still gets a badge.
    /// </summary>
    private static Color BadgeColor(StatusType type) => type switch
    {
        StatusType.Attack or StatusType.IncreaseFinalDamage or StatusType.CritDamage => new Color(1f, 0.55f, 0.45f, 1f),
        StatusType.Hp => new Color(0.5f, 0.9f, 0.55f, 1f),
        StatusType.Defense => new Color(0.55f, 0.75f, 1f, 1f),
        StatusType.CritChance or StatusType.Accuracy => new Color(1f, 0.85f, 0.4f, 1f),
        StatusType.IncreaseGoldGain => UITheme.Accent,
        _ => new Color(0.8f, 0.7f, 1f, 1f),
    };
}
