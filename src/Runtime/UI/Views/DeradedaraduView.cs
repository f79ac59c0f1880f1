/*
 * Lists the tower's trials as slots and keeps each slot's lock, figures and button in step with
 * the player's progress. Create makes one slot per trial in the order of the settings, and that
 * order is the shared key: one index picks the slot, the trial and the cached click handlers.
 * Initialize and OnShow refill the slots through UpdateUI, while UpdateChallengeButtons renews
 * only the values behind the buttons. SubscribeEvents hooks the slots' callbacks, which turn a
 * click into a static event carrying a trial id or a finished unlock text.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The tower page of the growth screen: the trials bottom first, each with what it asks for and its Challenge or
/// Completed button. A trial may be challenged once the hero's combat power and highest cleared stage reach it;
/// the UI manager starts it.
/// </summary>
public class DeradedaraduView : View
{
    public const string Title = "Deradedaradu";

    public SODeradedaraduGlobalSettings? soDeradedaraduGlobalSettings;
    public DeradedaraduSlot?[] deradedaraduSlots = Array.Empty<DeradedaraduSlot?>();

    /// <summary>
    /// One delegate per slot index, created on first use and kept, so a later subscription hands
    /// Hook the same instances rather than new lambdas.
    /// </summary>
    private Action?[] challengeHandlers = Array.Empty<Action?>();
    private Action?[] lockedHandlers = Array.Empty<Action?>();

    /// <summary>A trial's Challenge was pressed: its id (counted from 0).</summary>
    public static event Action<int>? OnBtnChallengeClickedEvent { add => onBtnChallengeClickedEventHandlers.Add(value); remove => onBtnChallengeClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onBtnChallengeClickedEventHandlers = new();
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    /// <summary>
    /// Read from the settings at each use. Without settings the array is empty, so the loops below
    /// do nothing and the index checks turn every click away.
    /// </summary>
    private SODeradedaraduData[] Trials => soDeradedaraduGlobalSettings?.data.soDeradedaraduDatas ?? Array.Empty<SODeradedaraduData>();

    public static int GetStageNumberByChapterAndStageLevel(int chapter, int stage) => DeradedaraduSlot.GetStageNumberByChapterAndStageLevel(chapter, stage);

    protected override void Awake()
    {
        base.Awake();
        // Slots start locked; UpdateUI opens them once it has compared them with the player's
        // progress.
        foreach (var slot in deradedaraduSlots) slot?.SetIsLocked(true);
    }

    public override void Initialize()
    {
        base.Initialize();
        UpdateUI();
    }

    protected override void OnShow()
    {
        base.OnShow();
        UpdateUI();
    }

    /// <summary>The hero's combat power; 0 until the hero's stats are known.</summary>
    private static ulong HeroCombatPower => (ulong)Math.Max(0, gameManager?.GetPlayerStatus()?.combatPower ?? 0);

    public void UpdateUI()
    {
        var trials = Trials;
        var p = playerData;
        // Without a profile the progress counts as 0, which leaves just the first trial without
        // the locked indicator.
        var latest = p?.latestClearedDeradedaraduLevel ?? 0;
        var power = HeroCombatPower;
        for (var i = 0; i < deradedaraduSlots.Length && i < trials.Length; i++)
        {
            var slot = deradedaraduSlots[i];
            if (slot == null || trials[i] == null) continue;
            // Trial i opens once the latest cleared level has reached i. With latest at 2, slots 0
            // to 2 are open and slot 3 onwards shows the lock.
            slot.SetActiveLockedIndicator(latest < i);
            slot.UpdateUI(trials[i], power, p?.highestClearedChapter ?? 0, p?.highestClearedStageLevel ?? 0, latest);
        }
    }

    public void UpdateChallengeButtons()
    {
        var p = playerData;
        var power = HeroCombatPower;
        // Chapter and stage are folded into one running stage number, worked out once because it
        // is the same for all slots.
        var highest = GetStageNumberByChapterAndStageLevel(p?.highestClearedChapter ?? 0, p?.highestClearedStageLevel ?? 0);
        foreach (var slot in deradedaraduSlots)
        {
            if (slot == null || slot.curSODeradedaraduData == null) continue;
            // Both figures are set before UpdateButtons runs, so the button is refreshed with the
            // new values in place.
            slot.CurCombatPower = power;
            slot.HighestStageNumber = highest;
            slot.UpdateButtons();
        }
    }

    public void TriggerUnlockInfo(int index)
    {
        var trials = Trials;
        if (index < 0 || index >= trials.Length || trials[index] == null) return;
        var d = trials[index].data;
        var chapter = 1;
        var stage = 1;
        // The result comes back through a callback that writes both locals, and the text below
        // reads them at once, so the callback has to run before this call returns. If it is not
        // called, chapter 1 and stage 1 stand.
        DeradedaraduSlot.GetChapterAndStageLevelByStageNumber(d.minStageNumber, (c, s) => (chapter, stage) = (c, s));
        var text = string.Format(CultureInfo.InvariantCulture, UnlockInfoView.DeradedaraduDescriptionFormat, d.titleName,
            NumberCounterManager.ConvertToStaticFormattedNumber(d.minCombatPower), chapter, stage);
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData("", text));
    }

    public void OnBtnChallengeClicked(int index)
    {
        var trials = Trials;
        if (index < 0 || index >= trials.Length || trials[index] == null) return;
        // Listeners get the id stored in the trial's data, not the slot index, so the two need not
        // be equal.
        onBtnChallengeClickedEventHandlers.value?.Invoke(trials[index].data.deradedaraduID);
        TriggerButtonSFX(0, 0);
    }

    protected override void SubscribeEvents()
    {
        // Tested before the base call, so a repeated call leaves early and does not hook the slots
        // a second time.
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        var trials = Trials;
        // Both arrays are replaced together and only when there are more slots than before, so
        // they share one length and one index.
        if (challengeHandlers.Length < deradedaraduSlots.Length)
        {
            challengeHandlers = new Action?[deradedaraduSlots.Length];
            lockedHandlers = new Action?[deradedaraduSlots.Length];
        }
        for (var i = 0; i < deradedaraduSlots.Length && i < trials.Length; i++)
        {
            var slot = deradedaraduSlots[i];
            if (slot == null) continue;
            // A for loop has one variable for all its rounds; without this copy each handler would
            // report the value i had when the loop ended.
            var index = i;
            var challenge = challengeHandlers[i] ??= () => OnBtnChallengeClicked(index);
            var locked = lockedHandlers[i] ??= () => TriggerUnlockInfo(index);
            Hook(() => slot.OnBtnChallengeClickedEvent, callback => slot.OnBtnChallengeClickedEvent = callback, challenge);
            Hook(() => slot.OnLockedInputClickedEvent, callback => slot.OnLockedInputClickedEvent = callback, locked);
        }
    }

    /// <summary>
    /// The page, filling <paramref name="parent"/> (the growth screen's page area): a scrolling list with one slot per
    /// trial. The slots' red dots light <paramref name="tabNotice"/>, the dot of the page's tab.
    /// </summary>
    public static DeradedaraduView Create(Transform parent, SODeradedaraduGlobalSettings settings, UINotification? tabNotice = null) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DeradedaraduView>("DeradedaraduView", parent);
        view.ViewTitleName = Title;
        view.soDeradedaraduGlobalSettings = settings;
        var content = (RectTransform)UIFactory.Content(view);
        // Rects are placed by their centre: -10 - 1360 / 2 gives y = -690, which leaves 10 units
        // above the list.
        var area = UIFactory.Rect("TrialList", content, UIFactory.Top, new Vector2(0f, -10f - ListHeight / 2f), new Vector2(980f, ListHeight));
        area.gameObject.AddComponent<RectMask2D>();
        UIFactory.CatchesPointer(area);
        var count = settings.data.soDeradedaraduDatas.Length;
        const float step = DeradedaraduSlot.Height + 16f;
        // The content is exactly count steps tall and starts at the top edge of the area. Slot i
        // is centred at i + 0.5 steps below that edge, so slot 0 sits half a step down and slot 1
        // one and a half.
        var list = UIFactory.Rect("Content", area, UIFactory.Top, new Vector2(0f, -step * count / 2f), new Vector2(980f, step * count));
        var slots = new DeradedaraduSlot?[count];
        for (var i = 0; i < count; i++)
            slots[i] = DeradedaraduSlot.Create(list, "DeradedaraduSlot" + i, new Vector2(0f, -step * (i + 0.5f)), tabNotice);
        view.deradedaraduSlots = slots;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = area;
        scroll.horizontal = false;
        return view;
    });

    public const float ListHeight = 1360f;
}
