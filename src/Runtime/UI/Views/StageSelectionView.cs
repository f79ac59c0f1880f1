using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The stages of one chapter at a time, with what each asks for and pays; the stage being played carries the
/// marker, cleared stages their tick, and the frontier stage and cleared farming stages an Enter button. The
/// chapter buttons browse from chapter 1 to the last chapter of the chapter settings.
/// </summary>
public class StageSelectionView : View
{
    public const string Title = "STAGES";
    public const string ChapterPrefix = "Chapter ";

    public SOChapterGlobalSettings? soChapterGlobalSettings;
    public Text? txtCurrentChapter;
    public StageSlot?[] stageSlots = Array.Empty<StageSlot?>();
    public CustomButton? btnPrevChapter, btnNextChapter;
    public int curViewedChapter = 1;

    private int currentChapter, currentStageLevel, lastShownChapter, maxChapter, selectedSlotIndex;
    private bool isFarmingMultipleWarned;

    /// <summary>A stage was chosen to play: chapter and stage. The UI manager restarts the game there.</summary>
    public static Action<int, int>? OnBtnEnterStageClickedEvent { get => onBtnEnterStageClickedEventSlot.value; set => onBtnEnterStageClickedEventSlot.value = value; }
    private static readonly WorldSlot<Action<int, int>?> onBtnEnterStageClickedEventSlot = new();

    public int CurViewedChapter => curViewedChapter;
    public int MaxChapter => maxChapter;
    public int SelectedSlotIndex => selectedSlotIndex;

    protected override void Awake()
    {
        base.Awake();
        curViewedChapter = 1;
    }

    public override void Initialize()
    {
        base.Initialize();
        maxChapter = GetMaxChapter();
    }

    /// <summary>The last chapter any chapter asset covers; 0 when there are none.</summary>
    public int GetMaxChapter()
    {
        var max = 0;
        foreach (var block in soChapterGlobalSettings?.data.chapterDatas ?? Array.Empty<SOChapterData>())
            if (block != null) max = Math.Max(max, block.data.maxChapter);
        return max;
    }

    public void SetCurrentStage(int chapter, int stage)
    {
        currentChapter = chapter;
        currentStageLevel = stage;
        UpdateSelectedStageIndicator();
    }

    protected override void OnShow()
    {
        // The first opening shows the chapter being played; after that the list keeps the chapter browsed to.
        if (lastShownChapter == 0 && currentChapter >= 1)
        {
            if (maxChapter <= 1) maxChapter = GetMaxChapter();
            curViewedChapter = ClampCrossing(currentChapter, 1, maxChapter);
            lastShownChapter = curViewedChapter;
        }
        UpdateUI();
        ScrollToCurrentStage();
    }

    /// <summary>
    /// The list scrolls to the stage being played when it lies in the chapter on view (stage 46 is about 110 wheel
    /// steps down), and to its top otherwise.
    /// </summary>
    public void ScrollToCurrentStage()
    {
        var scroll = GetComponentInChildren<ScrollRect>();
        if (scroll?.content == null) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(scroll.content);
        var index = currentStageLevel - 1;
        if (currentChapter == curViewedChapter && index >= 0 && index < stageSlots.Length && stageSlots[index] is { } slot)
            ScrollViewFocusFunctions.FocusOnItem(scroll, (RectTransform)slot.transform);
        else
            scroll.verticalNormalizedPosition = 1f;
        scroll.velocity = System.Numerics.Vector2.Zero;
    }

    public void UpdateUI()
    {
        if (txtCurrentChapter != null) txtCurrentChapter.text = ChapterPrefix + NumberText(curViewedChapter);
        foreach (var slot in stageSlots) slot?.SetActiveDropDown(false);
        UpdateStageSlots();
        UpdateNavigationButtons();
    }

    public void UpdateNavigationButtons()
    {
        if (maxChapter <= 1) maxChapter = GetMaxChapter();
        btnPrevChapter?.SetIsInteractable(curViewedChapter > 1);
        btnNextChapter?.SetIsInteractable(curViewedChapter < maxChapter);
    }

    public void SetSelectedStageIndicator(int index)
    {
        ClearSelection();
        if (stageSlots.Length == 0) return;
        index = ClampCrossing(index, 0, stageSlots.Length - 1);
        var slot = stageSlots[index];
        slot?.SetActiveSelectedIndicator(true);
        slot?.SetActiveDropDown(true);
        selectedSlotIndex = index;
    }

    public void UpdateSelectedStageIndicator()
    {
        if (currentChapter == curViewedChapter) SetSelectedStageIndicator(currentStageLevel - 1);
        else ClearSelection();
    }

    private void ClearSelection()
    {
        if (selectedSlotIndex < 0 || selectedSlotIndex >= stageSlots.Length) return;
        var slot = stageSlots[selectedSlotIndex];
        slot?.SetActiveSelectedIndicator(false);
        slot?.SetActiveDropDown(false);
    }

    public void ForceSetActiveAllStageSlotDropDown(bool show)
    {
        foreach (var slot in stageSlots) slot?.SetActiveDropDown(show);
    }

    public void ShowNextChapter() => BrowseChapter(curViewedChapter + 1);
    public void ShowPreviousChapter() => BrowseChapter(curViewedChapter - 1);

    private void BrowseChapter(int chapter)
    {
        // With no chapter settings the bounds cross: chapter 1 stays on view.
        curViewedChapter = ClampCrossing(chapter, 1, maxChapter);
        if (curViewedChapter != lastShownChapter) UpdateUI();
        lastShownChapter = curViewedChapter;
        UpdateNavigationButtons();
        UpdateSelectedStageIndicator();
        TriggerButtonSFX(0, 0);
    }

    /// <summary>Clamps to [min, max]; when the bounds cross (max below min) the lower bound wins instead of throwing.</summary>
    public static int ClampCrossing(int value, int min, int max) => Math.Max(min, Math.Min(value, max));

    private void UpdateStageSlots()
    {
        var c = curViewedChapter;
        var p = playerData;
        var hc = p?.highestClearedChapter ?? 0;
        var hs = p?.highestClearedStageLevel ?? 0;
        var m = soChapterGlobalSettings?.data.farmingStageMultiple ?? 0;
        var block = soChapterGlobalSettings?.GetChapterDataByChapter(c);
        var status = gameManager?.GetPlayerStatus();
        var power = (ulong)Math.Max(0, status?.combatPower ?? 0);
        var accuracy = status?.finalAccuracy.FinalValue ?? 0ul;
        if (m <= 0 && !isFarmingMultipleWarned)
        {
            isFarmingMultipleWarned = true;
            Debug.LogWarning($"[stage] farming stage multiple is {m}; no stage is offered for farming");
        }
        for (var i = 0; i < stageSlots.Length; i++)
        {
            var slot = stageSlots[i];
            if (slot == null) continue;
            var s = i + 1;
            var record = block?.GetStageDataByChapterAndStageLevel(c, s) ?? default;
            slot.UpdateStageData(record, power, accuracy);
            if (record.chapter == currentChapter && record.stageLevel == currentStageLevel && record.stageLevel > 0) SetSelectedStageIndicator(s - 1);
            var beyond = c > hc || (c == hc && s > hs);
            var frontier = c == hc && s == hs;
            // A farming multiple of 0 or below has no farming stages to replay.
            var farming = m > 0 && s % m == 0;
            slot.SetActiveClearedIndicator(!beyond && !frontier && !farming);
            slot.SetActiveEnterButton(!beyond && (frontier || farming));
        }
    }

    protected override void SubscribeEvents()
    {
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        Handlers.AddClick(btnNextChapter, ShowNextChapter);
        Handlers.AddClick(btnPrevChapter, ShowPreviousChapter);
        foreach (var slot in stageSlots)
        {
            if (slot == null) continue;
            Hook(() => slot.OnStageSlotClicked, callback => slot.OnStageSlotClicked = callback, SlotClicked);
            slot.OnStageEntered = StageEntered;
        }
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        foreach (var slot in stageSlots)
        {
            if (slot == null) continue;
            slot.OnStageEntered = null;
        }
    }

    private void SlotClicked(int siblingIndex) => TriggerButtonSFX(0, 0);

    private void StageEntered(StageData stage) => OnBtnEnterStageClickedEvent?.Invoke(stage.chapter, stage.stageLevel);

    public static StageSelectionView Create(Transform parent, SOChapterGlobalSettings settings) =>
        SceneBuilder.BuildAllAtOnce<StageSelectionView>(made => CreateInSteps(parent, settings, made));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame (a few stage slots each), inside its
    /// construction; <paramref name="made"/> gets the screen.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Transform parent, SOChapterGlobalSettings settings, Action<StageSelectionView> made)
    {
        var view = UIFactory.ViewRoot<StageSelectionView>("StageSelectionView", parent);
        view.ViewType = ViewType.StageSelection;
        view.ViewTitleName = Title;
        view.soChapterGlobalSettings = settings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1020f, 1760f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        view.btnPrevChapter = UIFactory.Button("BtnPrevChapter", window, UIFactory.Top, new Vector2(-380f, -190f), new Vector2(120f, 90f), "<", UITheme.Secondary);
        view.btnNextChapter = UIFactory.Button("BtnNextChapter", window, UIFactory.Top, new Vector2(380f, -190f), new Vector2(120f, 90f), ">", UITheme.Secondary);
        view.txtCurrentChapter = UIFactory.Label("Chapter", window, UIFactory.Top, new Vector2(0f, -190f), new Vector2(560f, 80f), ChapterPrefix + "1", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        var list = UIFactory.ScrollColumn("StageList", window, new Vector2(0f, -250f - ListHeight / 2f), new Vector2(980f, ListHeight), 960f, 12f);
        var count = Math.Max(1, settings.data.stagePerChapter);
        var slots = new StageSlot?[count];
        for (var i = 0; i < count; i++)
        {
            if (i % SlotsPerStep == 0) yield return null;
            slots[i] = StageSlot.Create(list, "StageSlot" + i);
        }
        view.stageSlots = slots;
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        made(view);
    }

    private const int SlotsPerStep = 10;

    public const float ListHeight = 1330f;
}
