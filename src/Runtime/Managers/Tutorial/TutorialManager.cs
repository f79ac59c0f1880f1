using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The guiding arrow. When the player presses the quest button on an unfinished tutorial quest, it walks them
/// through the quest's walkthrough one step at a time: each step points at a control and waits for its click.
/// During the first quests of the line it shows an initial arrow on its own.
/// </summary>
public partial class TutorialManager : MonoBehaviour, ITutorialManager
{
    public static readonly Vector3 UpDir = new(0f, 0f, 0f);
    public static readonly Vector3 UpLeftDir = new(0f, 0f, 45f);
    public static readonly Vector3 LeftDir = new(0f, 0f, 90f);
    public static readonly Vector3 DownLeftDir = new(0f, 0f, 135f);
    public static readonly Vector3 DownDir = new(0f, 0f, 180f);
    public static readonly Vector3 DownRightDir = new(0f, 0f, 225f);
    public static readonly Vector3 RightDir = new(0f, 0f, 270f);
    public static readonly Vector3 UpRightDir = new(0f, 0f, 315f);

    public static TutorialManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<TutorialManager?> instanceSlot = new();

    public SOTutorialQuestMain? soTutorialQuestMain;
    public TutorialData[] tutorialDatas = Array.Empty<TutorialData>();
    public int initialTutorialMinTutorialQuestIndex;
    public int initialTutorialMaxTutorialQuestIndex = 30;
    public TutorialStageData initialTutorialStageData = new();
    public int defaultWaitForNextStageTime = 25;
    public float scrollToOffset = -225f;
    public GameObject? defaultArrow;
    public TutorialScrollRectData[] tutorialScrollRectDatas = Array.Empty<TutorialScrollRectData>();

    public int currentTutorialIndex;
    public int currentTutorialStageIndex;
    public bool isPlayingTutorial;
    public bool isPlayingInitialTutorialStage;
    public GameObject? curArrow;
    public CustomInput? currentInputToTriggerNextTutorialStage;

    private readonly Action advance;

    public TutorialManager() => advance = Advance;

    private readonly ListenKey questEvents = new();
    // The press that moves the walkthrough on: on the current step's control only.
    private readonly ListenKey stepInput = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        currentInputToTriggerNextTutorialStage = null;
        currentTutorialIndex = 0;
        currentTutorialStageIndex = 0;
        defaultArrow?.SetActive(false);
        Listen(questEvents, () =>
        {
            TutorialQuestManager.OnGoToQuestDestination += BeginWalkthrough;
            TutorialQuestManager.OnQuestUpdated += ShowInitialArrow;
            TutorialQuestManager.OnQuestCompleted += EndWalkthrough;
            View.OnGetTutorialManager += AnswerTutorialManagerRequest;
        });
        InvokeRepeating(nameof(CheckArrowVisibility), 1f, 0.5f);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        Instance = SingleInstance.Release(Instance, this);
    }

    private void Unsubscribe()
    {
        StopListening(questEvents);
    }

    private void AnswerTutorialManagerRequest(Action<ITutorialManager> callback)
    {
        if (!IsGone()) callback(this);
    }

    public int GetTutorialDataIndexByQuestGoalType(QuestGoalType type, int typeValue)
    {
        for (var i = 0; i < tutorialDatas.Length; i++)
        {
            var data = tutorialDatas[i];
            if (data != null && data.questGoalType == type && (typeValue < 0 || data.typeValue == typeValue)) return i;
        }
        return -1;
    }

    public int GetCurrentTutorialIndex() => currentTutorialIndex;
    public int GetCurrentTutorialStageIndex() => currentTutorialStageIndex;
    public bool GetIsPlayingTutorial() => isPlayingTutorial;

    private bool HasCurrentStep(out TutorialStageData step)
    {
        step = null!;
        if (currentTutorialIndex < 0 || currentTutorialIndex >= tutorialDatas.Length) return false;
        var stages = tutorialDatas[currentTutorialIndex].tutorialStageDatas;
        if (currentTutorialStageIndex < 0 || currentTutorialStageIndex >= stages.Length) return false;
        step = stages[currentTutorialStageIndex];
        return step != null;
    }

    /// <summary>
    /// A guide left over from a world that went away (an engine restarted under it) may still be called by what that
    /// world left running; it leaves that world's events and its instance slot instead of acting.
    /// </summary>
    private bool IsGone()
    {
        if (IsAlive(this)) return false;
        Unsubscribe();
        Instance = SingleInstance.Release(Instance, this);
        return true;
    }

    private async void BeginWalkthrough(TutorialQuestInfo quest)
    {
        try
        {
            if (IsGone()) return;
            var main = soTutorialQuestMain;
            // The repeatable cycle has no walkthroughs.
            if (main != null && main.curTutorialQuestListID == 0 && main.curTutorialQuestIndex >= main.mainTutorialQuestList.Count) return;
            isPlayingInitialTutorialStage = false;
            var index = GetTutorialDataIndexByQuestGoalType(quest.questGoalType, quest.typeValue);
            if (index < 0) return;
            var stage = await GetNextTutorialStageIndex(index, 0);
            if (stage < 0) return;
            isPlayingTutorial = true;
            await TriggerTutorialStage(index, stage);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// The first step at or after <paramref name="startingStageIndex"/> that still has to be done (its expected
    /// pop-up, if any, is closed); -1 when none is left. Never an earlier step, so a walkthrough always ends.
    /// </summary>
    public async Task<int> GetNextTutorialStageIndex(int tutorialIndex, int startingStageIndex)
    {
        if (tutorialIndex < 0 || tutorialIndex >= tutorialDatas.Length) return -1;
        var stages = tutorialDatas[tutorialIndex].tutorialStageDatas;
        if (stages.Length == 0) return -1;
        var start = stages[Math.Clamp(startingStageIndex, 0, stages.Length - 1)];
        if (start.isWaitUntilExpectedPopUpGOInactive && start.expectedPopUpGO != null)
        {
            curArrow?.SetActive(false);
            while (IsAlive(start.expectedPopUpGO) && start.expectedPopUpGO.activeInHierarchy) await EngineTask.NextFrame();
        }
        for (var i = Math.Max(startingStageIndex, 0); i < stages.Length; i++)
            if (stages[i] is not { } step || step.IsToBeDone) return i;
        return -1;
    }

    /// <summary>Whether the walkthrough of <paramref name="quest"/> would point at anything now.</summary>
    public bool HasStepToDo(TutorialQuestInfo quest)
    {
        var index = GetTutorialDataIndexByQuestGoalType(quest.questGoalType, quest.typeValue);
        if (index < 0) return false;
        var stages = tutorialDatas[index].tutorialStageDatas;
        for (var i = 0; i < stages.Length; i++)
            if (stages[i] is not { } step || step.IsToBeDone) return true;
        return false;
    }

    public async Task TriggerTutorialStage(int tutorialIndex, int tutorialStageIndex)
    {
        currentTutorialIndex = tutorialIndex;
        currentTutorialStageIndex = tutorialStageIndex;
        curArrow = defaultArrow;
        if (!HasCurrentStep(out var step)) return;
        currentInputToTriggerNextTutorialStage = step.inputTriggerNextStage;
        Listen(stepInput, () => Handlers.AddClick(currentInputToTriggerNextTutorialStage, advance));
        await EngineTask.Delay(defaultWaitForNextStageTime, true);
        if (currentTutorialIndex != tutorialIndex || currentTutorialStageIndex != tutorialStageIndex) return;
        ScrollTo(tutorialDatas[tutorialIndex].questGoalType, step.arrowTarget);
        if (curArrow != null) SetArrowTransformByTutorialStageData(curArrow, step);
    }

    private async void Advance()
    {
        try
        {
            if (!HasCurrentStep(out var step) || currentInputToTriggerNextTutorialStage != step.inputTriggerNextStage) return;
            isPlayingInitialTutorialStage = false;
            StopListening(stepInput);
            // The step is taken: neither its press nor its screen showing moves the walkthrough on a second time
            // while the next step is looked for.
            currentInputToTriggerNextTutorialStage = null;
            var walkthrough = currentTutorialIndex;
            var next = await GetNextTutorialStageIndex(walkthrough, currentTutorialStageIndex + 1);
            currentTutorialStageIndex = next;
            var stages = tutorialDatas[walkthrough].tutorialStageDatas;
            if (next >= 0 && next < stages.Length && isPlayingTutorial)
            {
                await TriggerTutorialStage(walkthrough, next);
                return;
            }
            currentInputToTriggerNextTutorialStage = null;
            if (!tutorialDatas[walkthrough].isHideArrowOnEndStage) return;
            currentTutorialIndex = -1;
            currentTutorialStageIndex = -1;
            curArrow?.SetActive(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debug.LogException(e);
        }
    }

    private void EndWalkthrough(TutorialQuestInfo quest)
    {
        if (IsGone()) return;
        // The first quests' own arrow stays: with the quest done it shows the player where the reward is claimed.
        if (!isPlayingTutorial && isPlayingInitialTutorialStage) return;
        if (currentTutorialIndex < 0 || currentTutorialIndex >= tutorialDatas.Length) return;
        if (tutorialDatas[currentTutorialIndex].questGoalType != quest.questGoalType) return;
        curArrow?.SetActive(false);
        isPlayingTutorial = false;
    }

    private void ShowInitialArrow(int index, TutorialQuestInfo quest, int value)
    {
        if (IsGone()) return;
        curArrow ??= defaultArrow;
        if (curArrow == null) return;
        if (index < initialTutorialMinTutorialQuestIndex || index > initialTutorialMaxTutorialQuestIndex)
        {
            curArrow.SetActive(false);
            return;
        }
        isPlayingInitialTutorialStage = true;
        SetArrowTransformByTutorialStageData(curArrow, initialTutorialStageData);
    }
}
