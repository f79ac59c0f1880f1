using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One item cell: icon, rarity frame, grade, level, owned count against the merge requirement, a lock for items
/// not obtained, an equipped mark and a red dot. It shows an owned piece of equipment, a consumable or a reward.
/// </summary>
public partial class ItemSlot : SlotCell
{
    public const float DefaultSize = 160f;
    /// <summary>The smallest size the grade and level shrink to: still readable in the default window.</summary>
    public const float MinCornerTextSize = 24f;
    /// <summary>What the grade leaves free of the top edge, for the red dot's corner.</summary>
    public const float GradeRightMargin = 36f;

    public bool isShowItemInfo;
    public Image[]? imgExtraIcons;
    public Image? imgCountBar;
    public GameObject? lockedIndicatorGO;
    public GameObject? equippedIndicatorGO;
    public Text? txtItemName;
    public Text? txtLevel;
    public GameObject? levelChipGO;
    public CustomButton? btnItemSlot;
    public UINotification? uiNotification;
    public bool isUsingUINotification;

    private PlayerItem? curPlayerItem;
    private Item curItem;
    private RewardItem curRewardItem;

    public PlayerItem? CurPlayerItem => curPlayerItem;
    public Item CurItem => curItem;
    public RewardItem CurRewardItem => curRewardItem;
    public Action<ItemSlot>? OnItemSlotClicked { get; set; }

    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    public static event Action<SOItemData>? OnSOItemDataInfoTriggered { add => onSOItemDataInfoTriggeredHandlers.Add(value); remove => onSOItemDataInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData>> onSOItemDataInfoTriggeredHandlers = new();
    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();

    /// <summary>A square cell of <paramref name="side"/> units; with a name line under it when <paramref name="withName"/>.</summary>
    public static ItemSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = DefaultSize, bool withName = false, bool withRedDot = true)
    {
        var slot = BuildCell<ItemSlot>("ItemSlot", parent, anchor, position, side, side * 0.03f);
        var rt = slot.rectTransform!;
        var small = MathF.Max(26f, side * 0.17f);
        var bar = small * 1.15f;
        var barCentre = small * 0.75f;
        // The grade has the top edge to itself up to the red dot's corner, the level the corner above the count
        // bar: each on one line at a size that stays readable in the smallest cell (they only shrink a little
        // for a long number).
        // In plain letters the grade of two digits fits the smallest cell at the smallest readable size.
        var gradeWidth = side - GradeRightMargin - 6f;
        // Clear of the cell's edge by a few units: on it the letters ran into the frame line.
        slot.txtGradeValue = UIFactory.Label("Grade", rt, UIFactory.TopLeft, new Vector2(9f + gradeWidth / 2f, -(8f + small * 0.62f)), new Vector2(gradeWidth, small * 1.25f),
            "", small, UITheme.Text, TextAnchor.MiddleLeft);
        // The icon takes the room between the grade's line and the count bar; the equipped mark sits inside its
        // frame at the top corner, the level's chip across its foot.
        var gradeFoot = 8f + small * 1.05f;
        var barTop = barCentre + bar / 2f + 2f;
        var icon = MathF.Min(side * 0.6f, side - gradeFoot - barTop - 2f);
        var iconFoot = barTop + (side - gradeFoot - barTop - icon) / 2f;
        if (slot.imgIcon != null)
        {
            slot.imgIcon.rectTransform.sizeDelta = new Vector2(icon, icon);
            slot.imgIcon.rectTransform.anchoredPosition = new Vector2(0f, iconFoot + icon / 2f - side / 2f);
        }
        var inset = MathF.Max(4f, icon * 0.07f);
        var levelWidth = side - 20f;
        var levelCentre = iconFoot + inset + small * 0.55f;
        // The level sits on a solid dark chip across the icon's foot, wide enough for "Lv. 12" at a readable
        // size: the chip hides the frame line under it, so the words lie on one backing.
        var chip = UIFactory.Rect("LevelChip", rt, UIFactory.Bottom, new Vector2(0f, levelCentre), new Vector2(levelWidth, small * 1.1f));
        UIFactory.Fill(chip, new Color(0.07f, 0.06f, 0.13f, 1f), UITheme.CornerSmall).raycastTarget = false;
        chip.gameObject.SetActive(false);
        slot.levelChipGO = chip.gameObject;
        slot.txtLevel = UIFactory.Label("Level", rt, UIFactory.Bottom, new Vector2(0f, levelCentre), new Vector2(levelWidth - 12f, small * 1.15f),
            "", small, UITheme.Accent, TextAnchor.MiddleCenter, true);
        KeepOnOneLine(slot.txtGradeValue);
        KeepOnOneLine(slot.txtLevel);
        slot.imgCountBar = UIFactory.Bar("CountBar", rt, UIFactory.Bottom, new Vector2(0f, barCentre), new Vector2(side - 20f, bar), UITheme.BarFill);
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, barCentre), new Vector2(side - 20f, small * 1.2f), "", MathF.Max(24f, small * 0.9f), UITheme.Text, TextAnchor.MiddleCenter, true);
        if (withName)
            slot.txtItemName = UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, -30f), new Vector2(side + 60f, 44f), "", UITheme.SmallSize * 0.8f, UITheme.Text);
        // Small enough to stay clear of the level's chip at the icon's foot, large enough for its letter to read.
        var mark = MathF.Max(32f, MathF.Min(MathF.Min(40f, side * 0.27f), icon * 0.4f));
        var equipped = UIFactory.Rect("Equipped", rt, UIFactory.Bottom, new Vector2(-icon / 2f + inset + mark / 2f, iconFoot + icon - inset - mark / 2f), new Vector2(mark, mark));
        UIFactory.Panel(equipped, UITheme.Primary, mark / 2f, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("E", equipped), "E", MathF.Max(24f, mark * 0.64f), UITheme.Text, TextAnchor.MiddleCenter, true);
        equipped.gameObject.SetActive(false);
        slot.equippedIndicatorGO = equipped.gameObject;
        slot.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side));
        slot.btnItemSlot = AddCellButton(rt);
        if (withRedDot)
        {
            slot.uiNotification = UINotification.Create(rt);
            slot.isUsingUINotification = true;
        }
        return slot;
    }

    protected override void BindButton() => Handlers.AddClick(btnItemSlot, ItemSlotClicked);

    private static PlayerData? Profile => playerData != null && EngineObject.IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    public bool IsRedDotLit => uiNotification != null && uiNotification.IsLit;

    public void SetActiveLockedIndicator(bool show) => lockedIndicatorGO?.SetActive(show);
    public void SetActiveEquippedIndicator(bool show) => equippedIndicatorGO?.SetActive(show);

    /// <summary>The cell's press; public so a screen or a test can press it as the pointer does.</summary>
    public void ItemSlotClicked()
    {
        OnItemSlotClicked?.Invoke(this);
        if (!isShowItemInfo) return;
        if (curPlayerItem?.item.soItemData is { } equipment) onSOItemDataInfoTriggeredHandlers.value?.Invoke(equipment);
        else if (curItem.soItemData is { } consumable) onSOItemDataInfoTriggeredHandlers.value?.Invoke(consumable);
        else onRewardItemInfoTriggeredHandlers.value?.Invoke(curRewardItem);
    }
}
