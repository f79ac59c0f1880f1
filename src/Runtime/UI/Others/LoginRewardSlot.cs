using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One day cell of a login calendar: the day's reward, its grade, and the stamp of a day handed out.</summary>
public class LoginRewardSlot : MonoBehaviour
{
    private static readonly int StartTriggerHash = Animator.StringToHash("Start");

    public bool isShowItemInfo;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public RectTransform? rectTransform;
    public Image? imgIcon, imgRarityIndicator, imgClaimedIndicator;
    public GameObject? todayIndicatorGO;
    public Animator? claimedIndicatorAnimator;
    public Text? txtDayTitle, txtGradeValue, txtCount;
    public CustomButton? btnRewardSlot;
    private RewardItem curRewardItem;

    public RectTransform? RectTransform => rectTransform;
    public RewardItem CurRewardItem => curRewardItem;
    public Action<LoginRewardSlot>? OnLoginRewardSlotClicked { get; set; }
    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();

    /// <summary>How many times the stamp was played, for a look without an animator.</summary>
    public int StampsPlayed { get; private set; }

    public static LoginRewardSlot Create(Transform parent, Vector2 position, Vector2 size, string dayTitle) => SceneBuilder.Build(() =>
    {
        var rt = UIFactory.Rect("Day", parent, UIFactory.TopLeft, position, size);
        var slot = rt.gameObject.AddComponent<LoginRewardSlot>();
        slot.rectTransform = rt;
        // The rarity colours the cell's edge; its words stay on the dark body, where they read.
        var body = UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium);
        body.edgeWidth = 6f;
        slot.imgRarityIndicator = body;
        // Today's cell wears a gold frame and a warm glow.
        var today = UIFactory.Stretched("Today", rt);
        var frame = UIFactory.Panel(today, new Color(1f, 0.78f, 0.28f, 0.16f), UITheme.CornerMedium, false);
        frame.edgeColor = UITheme.Accent;
        frame.edgeWidth = 10f;
        frame.raycastTarget = false;
        today.gameObject.SetActive(false);
        slot.todayIndicatorGO = today.gameObject;
        // Day, icon and count are stacked in proportion to the cell, so they stay apart in the small cells of the month.
        var font = MathF.Max(24f, MathF.Min(UITheme.SmallSize, size.Y * 0.2f));
        var line = MathF.Max(size.Y * 0.22f, font * 1.2f);
        // The day and the count each between the cell's edge (today's gold edge the widest) and the icon, with a
        // little room either side, so neither touches a frame line: in the small cells of the month the icon
        // shrinks to leave them that room.
        const float edge = 10f, pad = 8f;
        var icon = MathF.Min(size.X * 0.45f, size.Y - 2f * (edge + 2f * pad + font * 0.72f));
        var inset = edge + pad + font * 0.36f;
        slot.txtDayTitle = UIFactory.Label("DayTitle", rt, UIFactory.Top, new Vector2(0f, -inset), new Vector2(size.X, line), dayTitle, font, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, Vector2.Zero, new Vector2(icon, icon), IconPainters.For(RewardItemType.Gold));
        slot.txtCount = UIFactory.Label("Count", rt, UIFactory.Bottom, new Vector2(0f, inset), new Vector2(size.X, line), "0", font, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.txtGradeValue = UIFactory.Label("Grade", rt, UIFactory.TopRight, new Vector2(-size.X / 2f, -60f), new Vector2(size.X, 30f), "", 24f, UITheme.Accent);
        var stamp = UIFactory.Stretched("Claimed", rt);
        slot.imgClaimedIndicator = UIFactory.Fill(stamp, new Color(0.05f, 0.04f, 0.1f, 0.6f), UITheme.CornerMedium);
        // The tick stands on a dark plate over the whole icon, not across its frame or the picture's edges.
        var disc = UIFactory.Rect("Tick", stamp, UIFactory.Centre, Vector2.Zero, new Vector2(icon + 4f, icon + 4f));
        UIFactory.Fill(disc, UITheme.BarBack, UITheme.CornerSmall).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Mark", disc), "✓", MathF.Max(24f, MathF.Min(UITheme.TitleSize, icon * 0.6f)), UITheme.GoodText, TextAnchor.MiddleCenter, true);
        stamp.gameObject.SetActive(false);
        slot.btnRewardSlot = rt.gameObject.AddComponent<CustomButton>();
        slot.btnRewardSlot.uiGlobalSettings = GameAssets.UIGlobalSettings;
        return slot;
    });

    protected override void Awake() => rectTransform ??= GetComponent<RectTransform>();

    private readonly ListenKey buttonEvents = new();

    protected override void Start() => Listen(buttonEvents, () => Handlers.AddClick(btnRewardSlot, Clicked));

    public void Clicked()
    {
        OnLoginRewardSlotClicked?.Invoke(this);
        if (isShowItemInfo) onRewardItemInfoTriggeredHandlers.value?.Invoke(curRewardItem);
    }

    public void UpdateItem(RewardItemData data, bool isClaimed, bool isPlayClaimAnimation)
    {
        curRewardItem = data.rewardItem;
        var definition = data.soItemData;
        var isCompanion = curRewardItem.rewardType == RewardItemType.Companion;
        // A companion day names a rarity; it shows as the first companion of that rarity, as a silhouette.
        if (isCompanion)
        {
            var first = soItemGlobalSettings?.GetItemDatas(ItemType.Companion, (Rarity)curRewardItem.typeValue).FirstOrDefault();
            if (first != null)
            {
                curRewardItem.typeValue = first.data.itemID;
                definition = first;
            }
        }
        var rarity = definition?.data.rarity ?? SOItemGlobalSettings.GetRarityByRewardType(curRewardItem.rewardType);
        UpdateIcon(definition != null ? IconPainters.For(definition.data) : IconPainters.For(curRewardItem.rewardType, (int)rarity), isCompanion);
        UpdateCount(curRewardItem.count1 >= 1 ? curRewardItem.count1 : (long)Math.Min(curRewardItem.ulongCount, long.MaxValue));
        if (txtGradeValue != null) txtGradeValue.gameObject.SetActive(false);
        if (soItemGlobalSettings != null) UpdateRarity(soItemGlobalSettings.GetRarityColor(rarity));
        if (definition != null && definition.data.type != ItemType.Companion) UpdateGrade(definition);
        if (imgClaimedIndicator != null) imgClaimedIndicator.gameObject.SetActive(isClaimed);
        if (isClaimed && isPlayClaimAnimation)
        {
            StampsPlayed++;
            claimedIndicatorAnimator?.SetTrigger(StartTriggerHash);
        }
    }

    public void UpdateIcon(Sprite sprite, bool isSilhouette)
    {
        if (imgIcon == null) return;
        imgIcon.sprite = sprite;
        imgIcon.color = isSilhouette ? Color.black : Color.white;
    }

    public void UpdateCount(long count)
    {
        if (txtCount != null) txtCount.text = NumberCounterManager.ConvertToStaticFormattedNumber(count);
    }

    public void UpdateGrade(SOItemData definition)
    {
        if (txtGradeValue == null) return;
        txtGradeValue.gameObject.SetActive(true);
        txtGradeValue.text = "Grade " + definition.data.grade;
    }

    public void UpdateRarity(ByteColor color)
    {
        var rarity = new Color(color.r / 255f, color.g / 255f, color.b / 255f, color.a / 255f);
        if (imgRarityIndicator is PanelGraphic panel) panel.edgeColor = rarity;
        else if (imgRarityIndicator != null) imgRarityIndicator.color = rarity;
    }

    /// <summary>Marks the cell of the day the calendar is on.</summary>
    public void SetIsToday(bool isToday)
    {
        if (todayIndicatorGO != null) todayIndicatorGO.SetActive(isToday);
    }
}
