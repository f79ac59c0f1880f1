using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One item cell: icon, rarity frame, grade, level, owned count against the merge requirement, a lock for items
/// not obtained, an equipped mark and a red dot. It shows an owned piece of equipment, a consumable or a reward.
/// </summary>
public class ItemSlot : MonoBehaviour
{
    public const float DefaultSize = 160f;
    /// <summary>The smallest size the grade and level shrink to: still readable in the default window.</summary>
    public const float MinCornerTextSize = 24f;
    /// <summary>What the grade leaves free of the top edge, for the red dot's corner.</summary>
    public const float GradeRightMargin = 36f;

    public bool isShowItemInfo;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public RectTransform? rectTransform;
    public Image? imgIcon;
    public Image[]? imgExtraIcons;
    public Image? imgRarityIndicator;
    public Image? imgCountBar;
    public GameObject? lockedIndicatorGO;
    public GameObject? equippedIndicatorGO;
    public Text? txtItemName;
    public Text? txtGradeValue;
    public Text? txtLevel;
    public GameObject? levelChipGO;
    public Text? txtCount;
    public CustomButton? btnItemSlot;
    public UINotification? uiNotification;
    public bool isUsingUINotification;

    private PlayerItem? curPlayerItem;
    private Item curItem;
    private RewardItem curRewardItem;

    public PlayerItem? CurPlayerItem => curPlayerItem;
    public Item CurItem => curItem;
    public RewardItem CurRewardItem => curRewardItem;
    public RectTransform? RectTransform => rectTransform;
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
        var rt = UIFactory.Rect("ItemSlot", parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<ItemSlot>();
        slot.rectTransform = rt;
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var frame = UIFactory.Panel(rt, UITheme.RarityColor(0), UITheme.CornerSmall);
        slot.imgRarityIndicator = frame;
        var inner = UIFactory.Rect("Inner", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side - 12f, side - 12f));
        UIFactory.Fill(inner, UITheme.PanelInner, UITheme.CornerSmall - 4f).raycastTarget = false;
        var small = MathF.Max(26f, side * 0.17f);
        var bar = small * 1.15f;
        var barCentre = small * 0.75f;
        var aboveBar = barCentre + bar / 2f;
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, side * 0.03f), new Vector2(side * 0.56f, side * 0.56f), IconPainters.Get(IconPainters.IconKind.None));
        // The grade has the top edge to itself up to the red dot's corner, the level the corner above the count
        // bar: each on one line at a size that stays readable in the smallest cell (they only shrink a little
        // for a long number).
        // In plain letters the grade of two digits fits the smallest cell at the smallest readable size.
        var gradeWidth = side - GradeRightMargin - 6f;
        slot.txtGradeValue = UIFactory.Label("Grade", rt, UIFactory.TopLeft, new Vector2(6f + gradeWidth / 2f, -(4f + small * 0.62f)), new Vector2(gradeWidth, small * 1.25f),
            "", small, UITheme.Text, TextAnchor.MiddleLeft);
        var levelWidth = side * 0.62f;
        // The level sits on a dark chip: the icon under it may be light.
        var chip = UIFactory.Rect("LevelChip", rt, UIFactory.BottomRight, new Vector2(-(8f + levelWidth / 2f), aboveBar + small * 0.6f), new Vector2(levelWidth, small * 1.1f));
        UIFactory.Fill(chip, new Color(0.07f, 0.06f, 0.13f, 0.8f), UITheme.CornerSmall).raycastTarget = false;
        chip.gameObject.SetActive(false);
        slot.levelChipGO = chip.gameObject;
        slot.txtLevel = UIFactory.Label("Level", rt, UIFactory.BottomRight, new Vector2(-(8f + levelWidth / 2f), aboveBar + small * 0.6f), new Vector2(levelWidth, small * 1.15f),
            "", small, UITheme.Accent, TextAnchor.MiddleRight, true);
        foreach (var corner in new[] { slot.txtGradeValue, slot.txtLevel })
        {
            corner.enableWordWrapping = false;
            corner.enableAutoSizing = true;
            corner.fontSizeMin = MinCornerTextSize;
            corner.fontSizeMax = corner.fontSize;
        }
        slot.imgCountBar = UIFactory.Bar("CountBar", rt, UIFactory.Bottom, new Vector2(0f, barCentre), new Vector2(side - 20f, bar), UITheme.BarFill);
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, barCentre), new Vector2(side - 20f, small * 1.2f), "", MathF.Max(24f, small * 0.9f), UITheme.Text, TextAnchor.MiddleCenter, true);
        if (withName)
            slot.txtItemName = UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, -30f), new Vector2(side + 60f, 44f), "", UITheme.SmallSize * 0.8f, UITheme.Text);
        // The equipped mark takes the corner across from the level, clear of the grade.
        var mark = MathF.Min(40f, side * 0.27f);
        var equipped = UIFactory.Rect("Equipped", rt, UIFactory.BottomLeft, new Vector2(6f + mark / 2f, aboveBar + 4f + mark / 2f), new Vector2(mark, mark));
        UIFactory.Panel(equipped, UITheme.Primary, mark / 2f, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("E", equipped), "E", mark * 0.64f, UITheme.Text, TextAnchor.MiddleCenter, true);
        equipped.gameObject.SetActive(false);
        slot.equippedIndicatorGO = equipped.gameObject;
        slot.lockedIndicatorGO = UIFactory.LockBadge(rt, new Vector2(side, side));
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        button.addedAnimationTypes = new[] { InputAnimationType.Scale };
        button.pressedScale = UITheme.ButtonPressedScale;
        slot.btnItemSlot = button;
        if (withRedDot)
        {
            slot.uiNotification = UINotification.Create(rt);
            slot.isUsingUINotification = true;
        }
        return slot;
    }

    // Bound when the cell wakes, so a cell pressed on the frame it first shows already answers, and again when it
    // starts, for a cell that woke before its button was given.
    protected override void Awake()
    {
        rectTransform ??= GetComponent<RectTransform>();
        BindButton();
    }

    protected override void Start() => BindButton();

    private void BindButton()
    {
        Handlers.AddClick(btnItemSlot, ItemSlotClicked);
    }

    protected override void OnDestroy()
    {
        Handlers.RemoveClick(btnItemSlot, ItemSlotClicked);
    }

    private static PlayerData? Profile => playerData != null && EngineObject.IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    public void UpdatePlayerItem(PlayerItem item)
    {
        curPlayerItem = item;
        var definition = item.item.soItemData;
        SetActiveLockedIndicator(!item.isUnlocked);
        if (definition == null) return;
        var data = definition.data;
        UpdateIcon(IconPainters.For(data));
        UpdateItemName(data.name);
        UpdateRarity(data.rarity);
        UpdateCount(item.item, false);
        UpdateLevel(item.level);
        // An item not obtained yet has no level of its own, and the padlock would cover half of the one written.
        if (!item.isUnlocked) SetActiveLevel(false);
        UpdateGrade(definition);
        UpdateUINotification(item);
    }

    public void UpdateItem(Item item)
    {
        curItem = item;
        curPlayerItem = null;
        var definition = item.soItemData;
        SetActiveLockedIndicator(false);
        if (txtLevel != null) txtLevel.gameObject.SetActive(false);
        levelChipGO?.SetActive(false);
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(false);
        if (definition == null) return;
        UpdateIcon(IconPainters.For(definition.data));
        UpdateExtraIcons(definition);
        UpdateItemName(definition.data.name);
        UpdateRarity(definition.data.rarity);
        UpdateCount(item.itemCount, false);
        UpdateGrade(definition);
    }

    public void UpdateItem(RewardItem reward, Rarity rarity)
    {
        curRewardItem = reward;
        curPlayerItem = null;
        curItem = default;
        SetActiveLockedIndicator(false);
        SetActiveEquippedIndicator(false);
        if (txtLevel != null) txtLevel.gameObject.SetActive(false);
        levelChipGO?.SetActive(false);
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(false);
        UpdateIcon(IconPainters.For(reward.rewardType, (int)rarity));
        UpdateRarity(rarity);
        var shortFormat = reward.rewardType is RewardItemType.Gold or RewardItemType.Premium1 or RewardItemType.Exp or RewardItemType.Vevodev or RewardItemType.SoulStone;
        UpdateCount(reward.count1 > 0 ? reward.count1 : (int)Math.Min(reward.ulongCount, int.MaxValue), shortFormat);
        if (txtGradeValue != null) txtGradeValue.gameObject.SetActive(false);
        if (uiNotification != null) uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public void UpdateCount(int count, bool isShortFormat)
    {
        if (txtCount == null) return;
        txtCount.text = isShortFormat ? NumberCounterManager.ConvertToStaticFormattedNumber(count) : count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCount(Item item, bool isPlainCount)
    {
        var required = item.soItemData?.data.mergeCountRequirement ?? 0;
        if (imgCountBar != null) imgCountBar.transform.parent!.gameObject.SetActive(true);
        if (txtCount != null)
            // A piece nothing merges from (a skin) shows how many there are, not a goal of 0.
            txtCount.text = (isPlainCount ? item.itemCount.ToString(CultureInfo.InvariantCulture) : NumberCounterManager.ConvertToStaticFormattedNumber(item.itemCount))
                            + (required > 0 ? View.SlashText + required.ToString(CultureInfo.InvariantCulture) : "");
        if (imgCountBar != null) imgCountBar.fillAmount = required > 0 ? Math.Clamp(item.itemCount / (float)required, 0f, 1f) : 0f;
    }

    public void UpdateLevel(int level)
    {
        if (txtLevel == null) return;
        txtLevel.gameObject.SetActive(true);
        levelChipGO?.SetActive(true);
        txtLevel.text = View.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    private void SetActiveLevel(bool show)
    {
        txtLevel?.gameObject.SetActive(show);
        levelChipGO?.SetActive(show);
    }

    public void UpdateGrade(SOItemData data)
    {
        if (txtGradeValue == null) return;
        // Skins all share the first grade, so the grade would tell them nothing apart.
        txtGradeValue.gameObject.SetActive(data.data.type is not (ItemType.Companion or ItemType.Skin));
        txtGradeValue.text = View.GradePrefix + data.data.grade.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateItemName(string name)
    {
        if (txtItemName != null) txtItemName.text = name;
    }

    public void UpdateIcon(Sprite? sprite)
    {
        if (imgIcon != null) imgIcon.sprite = sprite;
    }

    public void UpdateRarity(Rarity rarity)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = UITheme.RarityColor((int)rarity);
    }

    public void UpdateRarity(ByteColor color)
    {
        if (imgRarityIndicator != null) imgRarityIndicator.color = new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
    }

    public void UpdateExtraIcons(SOItemData data)
    {
        if (imgExtraIcons == null) return;
        var sprites = data.data.extraIconSprites ?? Array.Empty<string>();
        var positions = data.data.extraIconLocalPositions ?? Array.Empty<Vector2>();
        for (var i = 0; i < imgExtraIcons.Length; i++)
        {
            var image = imgExtraIcons[i];
            if (image == null) continue;
            image.gameObject.SetActive(i < sprites.Length);
            if (i < sprites.Length && i < positions.Length) image.rectTransform.anchoredPosition = positions[i];
        }
    }

    /// <summary>
    /// The dot lights when the rules would let the item level up with the Vevodev held, or merge with the
    /// copies held; a locked item never lights it.
    /// </summary>
    public void UpdateUINotification(PlayerItem? item = null)
    {
        item ??= curPlayerItem;
        if (uiNotification == null) return;
        if (!isUsingUINotification || item == null)
        {
            uiNotification.TryRemoveActiveNotice(uiNotification);
            uiNotification.SetActiveIndicator(false);
            return;
        }
        var profile = Profile;
        var type = item.item.soItemData?.data.type ?? ItemType.Nothing;
        var ready = InventoryManager.IsUpgradeReady(item, (profile?.soItemGlobalSettings ?? soItemGlobalSettings)?.GetItemUpgradeData(type), profile?.currentVevodev ?? 0)
                    || InventoryManager.IsMergeReady(profile?.inventory?.GetPlayerItems(type), item);
        if (ready) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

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
