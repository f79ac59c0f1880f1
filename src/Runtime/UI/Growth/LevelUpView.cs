/*
 * Shows the player's level, experience and stat points and turns button presses into events or a
 * reset. Showing the page initialises it, redraws everything from the profile and starts the
 * level-up button; hiding it stops that button. Level-ups of the player and of a stat are not
 * carried out here: the page raises a static event, lets the subscribers act and then redraws what
 * it reads back from the profile. A reset goes the other way, as the page asks the profile itself
 * after the prompt is confirmed and announces it afterwards. Row presses and experience changes
 * are tied to SubscribeEvents and UnsubscribeEvents instead of to showing and hiding.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The stat-point page of the growth screen: the player's level and experience, a button that turns stored
/// experience into levels, the free stat points, and one row per stat a point can raise. A row's reset button
/// gives that stat's points back for premium currency after the player confirms the price.
/// </summary>
public partial class LevelUpView : View
{
    /// <summary>The confirmation of a reset; {0} is the price the content charges.</summary>
    public const string DefaultResetStatPointPromptDescText = "Are you sure you want to <color=red>reset stat point</color> for <color=cyan>{0} Rubies</color>?";
    public const int StatUpgradeSound = 6;

    public SOStatusCalculationConfig? soStatusConfig;
    public string resetStatPointPromptDescText = DefaultResetStatPointPromptDescText;
    public string viewTitleName = "Level Up";
    public Text? txtPlayerLevel;
    public Image? imgExpProgressBar;
    public Text? txtExpPercentage;
    public Text? txtStatPoints;
    public CustomButton? btnLevelUp;
    public UINotification? uiNotification;
    public GrowthUpgradeStatusSlot?[] upgradeStatusSlots = Array.Empty<GrowthUpgradeStatusSlot?>();
    public PromptView? resetStatPointPromptView;

    /// <summary>
    /// One delegate per row, at the same index as its slot. They are kept so that subscribing again
    /// reuses them.
    /// </summary>
    private Action?[] clickHandlers = Array.Empty<Action?>(), resetHandlers = Array.Empty<Action?>();

    public static Status? CurrentStatus { get => currentStatusSlot.value; private set => currentStatusSlot.value = value; }
    private static readonly WorldSlot<Status?> currentStatusSlot = new();

    /// <summary>
    /// Raised by a press of the level-up button. The page spends no experience itself, so a
    /// subscriber has to do the levelling.
    /// </summary>
    public static event Action? OnLevelUpPlayerButtonClickedEvent { add => onLevelUpPlayerButtonClickedEventHandlers.Add(value); remove => onLevelUpPlayerButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onLevelUpPlayerButtonClickedEventHandlers = new();
    /// <summary>
    /// The StatData sent is a fresh one with levelUpLevel 1, the step asked for, and not the stat's
    /// present state.
    /// </summary>
    public static event Action<StatusType, StatData>? OnLevelUpStatusUpgraded { add => onLevelUpStatusUpgradedHandlers.Add(value); remove => onLevelUpStatusUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, StatData>> onLevelUpStatusUpgradedHandlers = new();
    /// <summary>A stat's level-ups were given back (raised only when the reset took place).</summary>
    public static event Action<StatusType>? OnLevelUpStatusReset { add => onLevelUpStatusResetHandlers.Add(value); remove => onLevelUpStatusResetHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType>> onLevelUpStatusResetHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.LevelUp;
    public override string ViewTitleName { get => viewTitleName; set => viewTitleName = value; }

    public static void SetCurrentStatus(Status? status) => CurrentStatus = status;

    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    /// <summary>
    /// The config set when the page was built wins, then the shared one, then the profile's. With
    /// none of them the rows are left as they are and the reset price reads 0.
    /// </summary>
    private SOStatusCalculationConfig? Config => soStatusConfig ?? GetStatusCalculationConfig() ?? Profile?.soStatusConfig;

    public void UpdateUI()
    {
        UpdateLevelSection();
        UpdateAllStatusSlots();
        // A negative number makes the method read the free points from the profile.
        UpdateStatPoints(-1);
        UpdateButtons();
    }

    /// <summary>Share of the next level's experience the player holds, at most 1; full when there is no next level.</summary>
    public static float ExperienceRatio(PlayerData profile)
    {
        var table = profile.SOAIGlobalSetting;
        // A missing table counts as index -1, which the next line treats like a level outside the
        // table: the bar is full.
        var index = table?.GetExpTableIndexByLevel(profile.currentLevel) ?? -1;
        if (table == null || index < 0 || index >= table.expTable.Count) return 1f;
        var needed = table.expTable[index].experiences;
        // Holding 150 of 600 gives 0.25, and 900 of 600 is cut to 1. The zero check matters
        // because 0 / 0 in floats is NaN, which would reach the bar and the text.
        return needed == 0 ? 1f : MathF.Min((float)profile.currentExperience / needed, 1f);
    }

    public void UpdateLevelSection()
    {
        var profile = Profile;
        if (profile == null) return;
        if (txtPlayerLevel != null) txtPlayerLevel.text = LevelPrefix + NumberText(profile.currentLevel);
        var ratio = ExperienceRatio(profile);
        if (txtExpPercentage != null) txtExpPercentage.text = MathF.Min(ratio * 100f, 100f).ToString(FormatF1, CultureInfo.InvariantCulture) + PercentText;
        if (imgExpProgressBar != null) imgExpProgressBar.fillAmount = ratio;
    }

    public void UpdateAllStatusSlots()
    {
        foreach (var slot in upgradeStatusSlots)
        {
            if (slot == null) continue;
            // Has to come before the update, which relies on the flags it sets for the price label
            // and reset button.
            slot.Initialize();
            UpdateStatusSlotValuesByStatusType(slot.statusType);
        }
        // Runs after the loop because the updates decide which rows are shown. Updating a single
        // row does not move the others.
        LayOutRows();
    }

    /// <summary>
    /// Returns the first match, so each stat should have one row; a second row of the same stat
    /// would not be updated.
    /// </summary>
    public GrowthUpgradeStatusSlot? GetStatusSlotByStatusType(StatusType type)
    {
        foreach (var slot in upgradeStatusSlots)
            if (slot != null && slot.statusType == type) return slot;
        return null;
    }

    public void UpdateStatusSlotValuesByStatusType(StatusType type)
    {
        var slot = GetStatusSlotByStatusType(type);
        var profile = Profile;
        var config = Config;
        if (slot == null || profile == null || config == null) return;
        var settings = config.GetStatusLevelingData(type).levelUpLevelSettings;
        // A hidden stat returns before its unlock state is judged or its value worked out.
        if (!settings.isShowedInUI)
        {
            slot.Hide();
            return;
        }
        slot.Show();
        // Judged now, as on the upgrades page: the stored flag may predate the level that meets the requirement.
        var data = profile.UpdateStatIsUnlocked(type, profile.GetStatData(type));
        var value = config.GetLevelUpValue(type, data.levelUpLevel);
        // Clamped before the cast: a count of -1 turned into an unsigned number would be enormous,
        // and each row would look affordable.
        var points = (ulong)Math.Max(0, profile.CurrentStatPoints);
        // Both branches pass the points as funds and 1 as the cost, so one level costs one point.
        // They differ in how the value is written.
        if (settings.isPercentage)
            slot.UpdatePercentageStatusValue(data.isLevelUpUnlocked, data.levelUpLevel, settings.maxLevel, value, points, 1UL, settings.unlockRequirement);
        else
            slot.UpdateStatusValue(data.isLevelUpUnlocked, data.levelUpLevel, settings.maxLevel, value, points, 1UL, settings.unlockRequirement);
    }

    public void UpdateStatPoints(int value)
    {
        // Zero is a real count and is shown as it is; the profile is asked for negative values
        // alone, and without a profile the text is 0.
        if (value < 0) value = Profile?.CurrentStatPoints ?? 0;
        if (txtStatPoints != null) txtStatPoints.text = NumberText(value);
    }

    public void UpdateButtons()
    {
        var profile = Profile;
        // Asks how many levels the held experience is good for. Without a profile this is 0, which
        // greys the button and clears the notice.
        var levels = profile?.GetLevelByExperience(profile.currentLevel, profile.currentExperience) ?? 0;
        btnLevelUp?.SetIsInteractable(levels >= 1);
        if (uiNotification == null) return;
        if (levels >= 1) uiNotification.AddActiveNoticeIndicator(uiNotification);
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    protected override void OnShow()
    {
        TryInitialize();
        UpdateUI();
        // Hooked under its own key, so OnHide can release this button without touching the row or
        // experience subscriptions.
        Listen(shownButtons, () => Handlers.AddClick(btnLevelUp, LevelUpClicked));
    }

    // The level-up button acts only while the page is shown.
    private readonly ListenKey shownButtons = new();

    protected override void OnHide() => StopListening(shownButtons);

    private void LevelUpClicked()
    {
        onLevelUpPlayerButtonClickedEventHandlers.value?.Invoke();
        // Subscribers have finished by now, since an event calls them directly, so the button is
        // judged by the experience left after the level-up.
        UpdateButtons();
    }

    /// <summary>
    /// Serves click and hold alike. The row is redrawn after the event so that it shows the level
    /// the subscribers have stored.
    /// </summary>
    private void LevelUpStat(StatusType type)
    {
        onLevelUpStatusUpgradedHandlers.value?.Invoke(type, new StatData { levelUpLevel = 1 });
        UpdateStatusSlotValuesByStatusType(type);
        TriggerButtonSFX(StatUpgradeSound, 0);
    }

    /// <summary>The confirmation text of a reset, naming the price.</summary>
    public string ResetPromptText() => SafeFormat.Fill(resetStatPointPromptDescText, NumberText(Config?.data.resetStatPointCost ?? 0));

    private void ResetClicked(StatusType type)
    {
        var prompt = resetStatPointPromptView;
        // Without a prompt the press does nothing, so a reset cannot start unconfirmed.
        if (prompt == null) return;
        prompt.Show(true, ViewAnimationType.Custom);
        // The callback captures the stat of the pressed row, so confirming resets that one. The
        // price in the text is read anew for each press.
        prompt.UpdatePrompt(new PromptData(null, ResetPromptText()), () => ConfirmReset(type));
    }

    // A refused reset (no level-ups, too little premium currency) changes nothing, so nothing is announced.
    private void ConfirmReset(StatusType type)
    {
        // A missing profile counts as a refusal. The prompt closes whether or not the reset went
        // through.
        var done = Profile?.TryResetStatPointByStatType(type) ?? false;
        resetStatPointPromptView?.Hide(true, ViewAnimationType.Custom);
        if (done) onLevelUpStatusResetHandlers.value?.Invoke(type);
    }

    /// <summary>
    /// The amount passed in is not needed, because UpdateButtons reads the experience from the
    /// profile.
    /// </summary>
    private void ExperienceUpdated(ulong experience) => UpdateButtons();

    private readonly ListenKey experienceEvents = new();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Listen(experienceEvents, () => PlayerData.OnExperienceUpdated += ExperienceUpdated);
        // A changed number of rows discards the old delegates, since they are matched to slots by
        // index.
        if (clickHandlers.Length != upgradeStatusSlots.Length)
        {
            clickHandlers = new Action?[upgradeStatusSlots.Length];
            resetHandlers = new Action?[upgradeStatusSlots.Length];
        }
        for (var i = 0; i < upgradeStatusSlots.Length; i++)
        {
            if (upgradeStatusSlots[i] is not { } slot) continue;
            // A local of this loop pass, so each handler keeps its own stat. The handler is made
            // once and reused, so a slot's statusType must be set before the first subscription.
            var type = slot.statusType;
            var levelUp = clickHandlers[i] ??= () => LevelUpStat(type);
            slot.SubscribeToUpgradeButtonOnClick(levelUp);
            // The same delegate as for the click, so each hold signal asks for one more level.
            slot.SubscribeToUpgradeButtonOnHold(levelUp);
            slot.SubscribeToResetButtonOnClick(resetHandlers[i] ??= () => ResetClicked(type));
        }
    }

    /// <summary>
    /// Undoes SubscribeEvents step by step. End-hold is left out because this page does not
    /// subscribe to it, and the stored delegates stay for the next subscription.
    /// </summary>
    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(experienceEvents);
        foreach (var slot in upgradeStatusSlots)
        {
            if (slot == null) continue;
            slot.UnsubscribeFromUpgradeButtonOnClick();
            slot.UnsubscribeFromUpgradeButtonOnHold();
            slot.UnsubscribeFromResetButtonOnClick();
        }
    }
}
