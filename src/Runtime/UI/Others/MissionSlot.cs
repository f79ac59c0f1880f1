using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One mission on the mission screen: title, reward, progress and the claim button.</summary>
public class MissionSlot : MonoBehaviour
{
    public const string ProgressSeparator = " / ";
    public const string FloatFormat = "F1";
    public const float Width = 920f;
    public const float Height = 132f;

    public Image? imgRewardIcon;
    public Image? imgRarityBackground;
    public GameObject? completedIndicatorGO;
    public GameObject? claimedIndicatorGO;
    public Image? imgProgressBar;
    public Text? txtRewardAmount;
    public Text? txtTitle;
    public Text? txtProgress;
    public UINotification? uiNotification;
    public CustomButton? btnReward;
    public CustomButton? btnClaim;
    public SOItemGlobalSettings? soItemGlobalSettings;
    private SOQuest? curSOQuest;
    // The numbers behind the texts last written, so a quest's progress, which moves with every enemy defeated,
    // formats its texts only when they change. A text someone else rewrote is written again.
    private long shownRewardAmount = -1;
    private string? shownRewardText;
    private int shownCurrent = -1, shownRequired = -1;
    private string? shownProgressText;

    public UINotification? UINotification => uiNotification;
    public SOQuest? CurSOQuest => curSOQuest;
    public Action<MissionSlot>? OnClaimButtonClickedEvent { get; set; }
    public bool IsCurSOQuestAvailable { get; private set; }

    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();

    public static MissionSlot Create(Transform parent, string name, Vector2 position, UINotification? parentNotice)
    {
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position, new Vector2(Width, Height));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium);
        var slot = rt.gameObject.AddComponent<MissionSlot>();
        var frame = UIFactory.Rect("RewardFrame", rt, UIFactory.Left, new Vector2(70f, 0f), new Vector2(110f, 110f));
        // The reward's rarity colours the frame's edge, as on every other reward cell; the body stays dark under
        // the amount.
        var body = UIFactory.Panel(frame, UITheme.PanelInner, UITheme.CornerSmall, false);
        UIFactory.ShowRarity(body, UITheme.RarityColor(1));
        slot.imgRarityBackground = body;
        slot.btnReward = frame.gameObject.AddComponent<CustomButton>();
        slot.btnReward.uiGlobalSettings = GameAssets.UIGlobalSettings;
        slot.btnReward.imgBackground = slot.imgRarityBackground;
        // The button tints the body as it is pressed and let go: its resting tint is the body's own, or each wake
        // of the slot would turn the frame white until the reward was written again.
        slot.btnReward.normalColor = UIFactory.ToByte(UITheme.PanelInner);
        slot.btnReward.pressedColor = UIFactory.ToByte(UITheme.PanelInner * new Color(0.78f, 0.76f, 0.84f, 1f));
        // The icon above the amount, not under it.
        slot.imgRewardIcon = UIFactory.Icon("RewardIcon", frame, UIFactory.Centre, new Vector2(0f, 16f), new Vector2(60f, 60f), IconPainters.For(RewardItemType.Gold));
        slot.txtRewardAmount = UIFactory.Label("RewardAmount", frame, UIFactory.Bottom, new Vector2(0f, 18f), new Vector2(110f, 36f), "", UITheme.SmallSize - 6f, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.txtTitle = UIFactory.Label("Title", rt, UIFactory.Left, new Vector2(420f, 26f), new Vector2(560f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.imgProgressBar = UIFactory.Bar("Progress", rt, UIFactory.Left, new Vector2(420f, -30f), new Vector2(560f, 34f), UITheme.BarFill);
        slot.txtProgress = UIFactory.Label("ProgressText", slot.imgProgressBar.transform.parent!, UIFactory.Centre, Vector2.Zero, new Vector2(560f, 34f), "", UITheme.SmallSize - 8f, UITheme.Text);
        slot.btnClaim = UIFactory.Button("BtnClaim", rt, UIFactory.Right, new Vector2(-110f, 0f), new Vector2(180f, 90f), "CLAIM", UITheme.Primary, UITheme.SmallSize);
        slot.uiNotification = UINotification.Create((RectTransform)slot.btnClaim.transform, parentNotice, 34f);
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        return slot;
    }

    private readonly ListenKey buttonEvents = new();

    protected override void Awake()
    {
        IsCurSOQuestAvailable = false;
        Listen(buttonEvents, () =>
        {
            Handlers.AddClick(btnClaim, ClaimClicked);
            Handlers.AddClick(btnReward, RewardClicked);
        });
    }

    private void ClaimClicked() => OnClaimButtonClickedEvent?.Invoke(this);

    private void RewardClicked()
    {
        if (curSOQuest != null && curSOQuest.rewards.Length > 0) onRewardItemInfoTriggeredHandlers.value?.Invoke(curSOQuest.rewards[0]);
    }

    public void UpdateMission(SOQuest quest)
    {
        curSOQuest = quest;
        IsCurSOQuestAvailable = true;
        UpdateTitle(quest.info.questName);
        UpdateReward(quest);
        UpdateProgress(quest.goals);
        UpdateButtons(quest);
        UpdateUINotification(quest);
    }

    /// <summary>A hidden slot shows no quest, so it takes part in neither the red dots nor the claims.</summary>
    public void ClearMission()
    {
        curSOQuest = null;
        IsCurSOQuestAvailable = false;
    }

    public void UpdateReward(SOQuest quest)
    {
        if (txtRewardAmount == null) return;
        if (quest.rewards.Length == 0)
        {
            txtRewardAmount.gameObject.SetActive(false);
            return;
        }
        txtRewardAmount.gameObject.SetActive(true);
        var reward = quest.rewards[0];
        // The frame of the reward's type: a gem's is the gem's colour here as on the calendars and the rewards.
        var rarity = (int)SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType);
        if (imgRewardIcon != null) imgRewardIcon.sprite = IconPainters.ForReward(reward, rarity);
        UIFactory.ShowRarity(imgRarityBackground, UITheme.RarityColor(rarity));
        var amount = reward.count1 * (quest.IsRepeatable ? Math.Max(quest.CompletedAmount, 1) : 1);
        if (amount == shownRewardAmount && ReferenceEquals(txtRewardAmount.text, shownRewardText)) return;
        txtRewardAmount.text = CountFormat.Whole(amount);
        shownRewardAmount = amount;
        shownRewardText = txtRewardAmount.text;
    }

    public void UpdateProgress(List<SOQuestGoal> goals)
    {
        if (txtProgress == null) return;
        if (goals.Count == 0 || goals[0] == null)
        {
            txtProgress.gameObject.SetActive(false);
            return;
        }
        txtProgress.gameObject.SetActive(true);
        UpdateProgress(goals[0].CurrentAmount, goals[0].requiredAmount);
    }

    public void UpdateProgress(int current, int required)
    {
        if (txtProgress != null && (current != shownCurrent || required != shownRequired || !ReferenceEquals(txtProgress.text, shownProgressText)))
        {
            txtProgress.text = CountFormat.Progress(current, required, ProgressSeparator);
            shownCurrent = current;
            shownRequired = required;
            shownProgressText = txtProgress.text;
        }
        if (imgProgressBar != null) imgProgressBar.fillAmount = required > 0 ? Math.Clamp(current / (float)required, 0f, 1f) : 1f;
    }

    public void UpdateProgress(float current, float required)
    {
        if (txtProgress != null)
            txtProgress.text = CountFormat.Progress(current, required, ProgressSeparator, FloatFormat);
        if (imgProgressBar != null) imgProgressBar.fillAmount = required > 0f ? Math.Clamp(current / required, 0f, 1f) : 1f;
    }

    public void UpdateButtons(SOQuest quest)
    {
        if (btnClaim == null) return;
        btnClaim.gameObject.SetActive(true);
        if (quest.IsClaimed)
        {
            btnClaim.gameObject.SetActive(false);
            btnClaim.SetIsInteractable(false);
            return;
        }
        btnClaim.SetIsInteractable(quest.IsCompleted);
    }

    /// <summary>Lights the dot of a claimable quest; the screen puts it out when the quest is claimed.</summary>
    public void UpdateUINotification(SOQuest? quest = null)
    {
        quest ??= curSOQuest;
        if (quest == null || uiNotification == null) return;
        if (quest.IsCompleted && !quest.IsClaimed) uiNotification.ActivateNoticeIndicator();
    }

    public void UpdateTitle(string title)
    {
        if (txtTitle != null) txtTitle.text = title;
    }
}
