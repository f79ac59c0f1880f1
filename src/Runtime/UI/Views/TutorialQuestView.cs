/*
 * Shows the current tutorial quest's reward, title and progress, and lights a notice when the
 * quest is ready. TutorialQuestManager drives it through two events: OnQuestUpdated brings a whole
 * quest to UpdateTutorialQuest, which stores it and refreshes the panel, while OnQuestProgressed
 * brings just a new value to UpdateProgress, which takes the goal from the stored quest. So a
 * quest has to arrive before the first bare progress value for the goal to be right. Presses go
 * the other way, through ButtonClicked to the static click event.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The always-visible panel of the current tutorial quest. Its one button only raises the panel's event: the
/// tutorial quest manager decides whether that claims the quest or shows the way to it.
/// </summary>
public class TutorialQuestView : View
{
    public const string ProgressSeparator = " / ";
    public const string NumberSeparator = ". ";
    /// <summary>
    /// The two halves of the progress line live in static world slots and not in the view, so they
    /// serve as scratch space: UpdateProgress writes both before it joins them.
    /// </summary>
    private static string leftText { get => leftTextSlot.value; set => leftTextSlot.value = value; }
    private static readonly WorldSlot<string> leftTextSlot = new(() => "");
    private static string rightText { get => rightTextSlot.value; set => rightTextSlot.value = value; }
    private static readonly WorldSlot<string> rightTextSlot = new(() => "");

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOTutorialQuestMain? soTutorialQuestMain;
    public Image? imgRewardIcon;
    public Text? txtRewardValue;
    public Text? txtQuestNumber;
    public Text? txtQuestTitle;
    public Text? txtQuestProgress;
    public CustomButton? btnTutorialQuest;
    public UINotification? uiNotification;
    public Text? txtQuestIndex;
    /// <summary>
    /// Supplies the goal and the goal type to later progress updates, which carry just the current
    /// value.
    /// </summary>
    private TutorialQuestInfo curTutorialQuestInfo;
    private int curTutorialQuestValue;

    public Text? TxtQuestIndex => txtQuestIndex;
    public TutorialQuestInfo CurTutorialQuestInfo => curTutorialQuestInfo;

    public static event Action? OnTutorialQuestButtonClickedEvent { add => onTutorialQuestButtonClickedEventHandlers.Add(value); remove => onTutorialQuestButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onTutorialQuestButtonClickedEventHandlers = new();

    public static TutorialQuestView Create(Transform parent, SOTutorialQuestMain? tutorial) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<TutorialQuestView>("TutorialQuestView", parent, UIFactory.TopLeft, new Vector2(360f, -560f), new Vector2(680f, 180f));
        view.soTutorialQuestMain = tutorial;
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var root = (RectTransform)UIFactory.Content(view);
        view.btnTutorialQuest = UIFactory.Button("BtnTutorialQuest", root, UIFactory.Centre, Vector2.Zero, new Vector2(680f, 180f), "", UITheme.Panel);
        var body = view.btnTutorialQuest.transform;
        var frame = UIFactory.Rect("Reward", body, UIFactory.Left, new Vector2(90f, 0f), new Vector2(140f, 140f));
        UIFactory.Panel(frame, UITheme.PanelInner, UITheme.CornerSmall, false).raycastTarget = false;
        // Gold is a placeholder until UpdateReward sets the quest's own icon.
        view.imgRewardIcon = UIFactory.Icon("RewardIcon", frame, UIFactory.Centre, new Vector2(0f, 14f), new Vector2(90f, 90f), IconPainters.For(RewardItemType.Gold));
        view.txtRewardValue = UIFactory.Label("RewardValue", frame, UIFactory.Bottom, new Vector2(0f, 20f), new Vector2(140f, 40f), "", UITheme.SmallSize - 4f, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.txtQuestIndex = UIFactory.Label("QuestIndex", body, UIFactory.TopLeft, new Vector2(205f, -28f), new Vector2(70f, 40f), "00", UITheme.SmallSize - 8f, UITheme.Accent, TextAnchor.MiddleLeft, true);
        // The manager writes the zero-based index here ("00" beside "1. ..."): the title carries the quest's number,
        // so the index is kept but not shown.
        view.txtQuestIndex.gameObject.SetActive(false);
        view.txtQuestNumber = UIFactory.Label("QuestNumber", body, UIFactory.TopLeft, new Vector2(360f, -28f), new Vector2(200f, 40f), "QUEST", UITheme.SmallSize - 8f, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.txtQuestTitle = UIFactory.Label("QuestTitle", body, UIFactory.Left, new Vector2(420f, 4f), new Vector2(460f, 60f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        view.txtQuestProgress = UIFactory.Label("QuestProgress", body, UIFactory.Left, new Vector2(420f, -52f), new Vector2(460f, 44f), "", UITheme.SmallSize - 4f, UITheme.Accent, TextAnchor.MiddleLeft);
        view.uiNotification = UINotification.Create((RectTransform)body, null, 44f);
        return view;
    });

    /// <summary>The panel starts without a red dot until the first progress update.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (uiNotification == null) return;
        uiNotification.isActiveOnStart = false;
        uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    private readonly ListenKey questEvents = new();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnTutorialQuest, ButtonClicked);
        Listen(questEvents, () =>
        {
            // These events are reached through the manager class and can outlive this view, so
            // UnsubscribeEvents has to release them with the same key.
            TutorialQuestManager.OnQuestUpdated += UpdateTutorialQuest;
            TutorialQuestManager.OnQuestProgressed += UpdateProgress;
        });
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(questEvents);
    }

    private void ButtonClicked()
    {
        TriggerButtonSFX(0, 0);
        onTutorialQuestButtonClickedEventHandlers.value?.Invoke();
    }

    public void UpdateTutorialQuest(int index, TutorialQuestInfo info, int currentValue)
    {
        // An event can still reach a view that has been destroyed; returning here keeps it from
        // writing to dead texts and icons.
        if (!IsAlive(this))
        {
            // Left over from a world that went away: let go of the manager's events.
            UnsubscribeEvents();
            return;
        }
        curTutorialQuestValue = currentValue;
        // Must be stored before UpdateProgress runs, because that method reads the goal type from
        // this field: otherwise a stage quest would be judged by the kind of the quest before it.
        curTutorialQuestInfo = info;
        UpdateReward(info.rewardItem);
        // The index counts from zero and the title from one, so index 0 gives "1. " followed by
        // the title.
        UpdateTitle(index + 1, soTutorialQuestMain?.GetTutorialQuestTitle(info) ?? "");
        UpdateProgress(currentValue, info.requiredValue);
    }

    public void UpdateProgress(int currentValue) => UpdateProgress(currentValue, curTutorialQuestInfo.requiredValue);

    /// <summary>
    /// Works out the text and the notice from the same values. An ordinary quest is ready at or
    /// above its goal: 10 of 10 and 30 of 10 both light the notice, 9 of 10 removes it.
    /// </summary>
    public void UpdateProgress(int currentValue, int requiredValue)
    {
        var auto = soTutorialQuestMain?.isAutoComplete == true;
        // Auto-complete replaces the real count with the goal. The text then clamps the count
        // between 0 and the goal, and the goal is lifted to at least 0 there because Math.Clamp
        // throws when its upper bound lies below its lower one.
        curTutorialQuestValue = auto ? requiredValue : currentValue;
        // Shown no further than the goal: a quest counted past it reads as done, not as "30 / 10".
        leftText = CountFormat.Whole(Math.Clamp(curTutorialQuestValue, 0, Math.Max(requiredValue, 0)));
        rightText = CountFormat.Whole(requiredValue);
        bool ready;
        if (curTutorialQuestInfo.questGoalType == QuestGoalType.CompleteStage)
        {
            // A stage quest is done or not: the recorded stage must lie past the one asked for.
            int currentChapter = 1, currentStage = 1, requiredChapter = 1, requiredStage = 1;
            // Both stage numbers are split into chapter and stage through a callback that fills
            // the locals, so that they can be compared chapter first.
            SOTutorialQuestMain.SplitStageNumber(curTutorialQuestValue, (c, s) => (currentChapter, currentStage) = (c, s));
            SOTutorialQuestMain.SplitStageNumber(requiredValue, (c, s) => (requiredChapter, requiredStage) = (c, s));
            ready = CheckIsNewStage(currentChapter, currentStage, requiredChapter, requiredStage);
            // A stage number makes no sense as a count, so the line becomes "0 / 1" or "1 / 1" in
            // place of the raw values.
            leftText = ready ? "1" : "0";
            rightText = "1";
        }
        else ready = curTutorialQuestValue >= requiredValue || auto;
        if (txtQuestProgress != null) txtQuestProgress.text = leftText + ProgressSeparator + rightText;
        // The text is written before this check, so a panel without a notice still shows its
        // progress.
        if (uiNotification == null) return;
        if (ready) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    public void UpdateTitle(int number, string title)
    {
        if (txtQuestTitle != null) txtQuestTitle.text = number.ToString(CultureInfo.InvariantCulture) + NumberSeparator + title;
    }

    public void UpdateReward(RewardItem reward)
    {
        if (imgRewardIcon != null)
        {
            // A companion reward with a type value of 0 or more appears as a black silhouette; a
            // negative one falls back to the plain reward icon.
            var silhouette = reward.rewardType == RewardItemType.Companion && reward.typeValue >= 0;
            imgRewardIcon.sprite = silhouette ? IconPainters.SilhouetteOf(reward) : IconPainters.ForReward(reward, 0);
            // The same image serves one quest after another, so the tint has to return to white or
            // the next icon would stay black.
            imgRewardIcon.color = silhouette ? new Color(0f, 0f, 0f, 1f) : Color.white;
        }
        if (txtRewardValue != null) txtRewardValue.text = NumberCounterManager.ConvertToStaticFormattedNumber(reward.count1);
    }

    /// <summary>
    /// True when stage A lies strictly after stage B, chapters first: 2-1 against 1-9 and 1-5
    /// against 1-4 are true, 1-4 against 1-4 is false. UpdateProgress passes the recorded stage as
    /// A and the required one as B.
    /// </summary>
    public static bool CheckIsNewStage(int chapterA, int stageA, int chapterB, int stageB) =>
        chapterB < chapterA || (chapterA == chapterB && stageB < stageA);
}
