/*
 * Runs the life of a tutorial quest from selection through progress to claiming. Start waits for
 * the game and the screens, then Begin selects the saved quest through
 * SetCurrentTutorialQuestInfo. Reported actions arrive at ProgressTutorialQuestGoalType, which
 * counts them and refreshes the completion flag, and the panel's button calls
 * ClaimTutorialQuestReward, which pays out and selects the next quest. The position is kept in
 * soTutorialQuestMain as a list ID and an index, with ID 0 for the main list, and the static
 * events tell other code about each stage.
 */
using System.Collections;
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Holds the current tutorial quest. Quests come from the main list, then a repeatable cycle, with extra lists in
/// between while they qualify. A quest's value is read from the player's state whenever something relevant happens.
/// </summary>
public partial class TutorialQuestManager : MonoBehaviour
{
    public static TutorialQuestManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<TutorialQuestManager?> instanceSlot = new();
#pragma warning disable IDE0052 // cached at start-up with the manager's other references, by design
    private static GameManager? gameManager { get => gameManagerSlot.value; set => gameManagerSlot.value = value; }
#pragma warning restore IDE0052
    private static readonly WorldSlot<GameManager?> gameManagerSlot = new();
    /// <summary>
    /// May be null or refer to a destroyed object, so the quest code reads it through Profile.
    /// </summary>
    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
#pragma warning disable IDE0052 // cached at start-up with the manager's other references, by design
    private static InventoryManager? inventoryManager { get => inventoryManagerSlot.value; set => inventoryManagerSlot.value = value; }
#pragma warning restore IDE0052
    private static readonly WorldSlot<InventoryManager?> inventoryManagerSlot = new();
    /// <summary>
    /// Fixed so that release dates parse the same way whatever the device's language; the slash in
    /// the date format stands for the culture's own separator.
    /// </summary>
    private static readonly CultureInfo ReleaseDateCulture = CultureInfo.GetCultureInfo("en-US");

    public SOTutorialQuestMain? soTutorialQuestMain;
    public SOItemGlobalSettings? soItemGlobalSettings;
    /// <summary>
    /// Points at the quests of the selected list itself, because SetCurrentTutorialQuestInfo
    /// compares references to notice a change of list.
    /// </summary>
    private List<TutorialQuestInfo> curTutorialQuestList = new();
    private TutorialQuestInfo curTutorialQuestInfo;
    /// <summary>
    /// A stored result, renewed only by UpdateCurrentTutorialQuestProgress; claiming relies on it
    /// instead of checking the goal again.
    /// </summary>
    private bool isCurTutorialQuestCompleted;

    public TutorialQuestInfo CurTutorialQuestInfo => curTutorialQuestInfo;
    public bool IsCurTutorialQuestCompleted => isCurTutorialQuestCompleted;

    /// <summary>
    /// Carries the quest's index, the quest and the player's current value for it.
    /// </summary>
    public static event Action<int, TutorialQuestInfo, int>? OnQuestUpdated { add => onQuestUpdatedHandlers.Add(value); remove => onQuestUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, TutorialQuestInfo, int>> onQuestUpdatedHandlers = new();
    /// <summary>
    /// Carries the current value, and is raised only for the current quest's goal type.
    /// </summary>
    public static event Action<int>? OnQuestProgressed { add => onQuestProgressedHandlers.Add(value); remove => onQuestProgressedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onQuestProgressedHandlers = new();
    public static event Action<TutorialQuestInfo>? OnQuestCompleted { add => onQuestCompletedHandlers.Add(value); remove => onQuestCompletedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<TutorialQuestInfo>> onQuestCompletedHandlers = new();
    /// <summary>
    /// Carries the index of the quest being claimed, before the index moves on.
    /// </summary>
    public static event Action<int>? OnTutorialQuestCompleted { add => onTutorialQuestCompletedHandlers.Add(value); remove => onTutorialQuestCompletedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onTutorialQuestCompletedHandlers = new();
    public static event Action<TutorialQuestInfo>? OnGoToQuestDestination { add => onGoToQuestDestinationHandlers.Add(value); remove => onGoToQuestDestinationHandlers.Remove(value); }
    private static readonly WorldEvent<Action<TutorialQuestInfo>> onGoToQuestDestinationHandlers = new();
    // Declared with the manager's other events; a claim is announced by OnTutorialQuestCompleted, and nothing
    // raises this one.
    public static event Action<TutorialQuestInfo>? OnQuestRewardSuccessfullyClaimed { add => onQuestRewardSuccessfullyClaimedHandlers.Add(value); remove => onQuestRewardSuccessfullyClaimedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<TutorialQuestInfo>> onQuestRewardSuccessfullyClaimedHandlers = new();
#pragma warning restore CS0067

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        // Comes before the early return below, so the signals are connected whether or not
        // progress is reset.
        SubscribeSignals();
        var main = soTutorialQuestMain;
        // Without the reset flag the stored progress stays as it is.
        if (main == null || !main.isResetQuestDataOnStart) return;
        main.curTutorialQuestListID = 0;
        main.curTutorialQuestIndex = main.isTestingTutorialQuestIndex ? main.testingTutorialQuestIndex : 0;
        // Both lists are emptied together because a position found through the list IDs is used to
        // read the indexes.
        main.savedTutorialQuestListIDs = new List<int>();
        main.savedTutorialQuestIndexes = new List<int>();
    }

    protected override void Start() => StartCoroutine(SetupRoutine());

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    private IEnumerator SetupRoutine()
    {
        gameManager = FindFirstObjectByType<GameManager>();
        // This runs before the waiting below, so it may find no player data yet; Profile looks it
        // up again when needed.
        playerData = PlayerData.Instance;
        inventoryManager = InventoryManager.Instance;
        while (!GameManager.IsSetupDone) yield return null;
        while (UIManager.Instance == null) yield return null;
        // Has to follow both waits, since selecting a quest reads the player's state and looks up
        // the quest panel.
        Begin();
    }

    /// <summary>Selects the quest the profile stands on; the set-up runs it once the game and the screens are ready.</summary>
    public void Begin()
    {
        if (soTutorialQuestMain == null) return;
        SetCurrentTutorialQuestInfo(soTutorialQuestMain.curTutorialQuestIndex);
    }

    /// <summary>
    /// A manager left over from a world that went away (an engine restarted under it) may still be called by what that
    /// world left running; it gives up its instance slot instead of acting.
    /// </summary>
    private bool IsGone()
    {
        if (IsAlive(this)) return false;
        // Gives up the slot before reporting the manager as gone, so that later lookups are not
        // left with a dead instance.
        Instance = SingleInstance.Release(Instance, this);
        return true;
    }

    /// <summary>
    /// Uses the cached player data while it is alive; otherwise it fetches the current instance and
    /// caches that. The result can still be null, which is why callers use a null check.
    /// </summary>
    private static PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    /// <summary>The panel's button: claims a finished quest, or asks the guide to show the way to an unfinished one.</summary>
    public void ClaimTutorialQuestReward()
    {
        var main = soTutorialQuestMain;
        if (main == null || IsGone()) return;
        // An unfinished quest only asks for directions; no reward is given and the index stays.
        // With isAutoComplete set, the quest can be claimed at once.
        if (!isCurTutorialQuestCompleted && !main.isAutoComplete)
        {
            onGoToQuestDestinationHandlers.value?.Invoke(curTutorialQuestInfo);
            return;
        }
        var analytics = Analytics.AnalyticsHandler.instance;
        // Analytics is optional, and a missing or destroyed handler does not hold up the claim.
        if (analytics != null && IsAlive(analytics))
            analytics.NewByteBrewProgressionEvent(0, "Tutorial", "Index_" + main.curTutorialQuestIndex.ToString(CultureInfo.InvariantCulture));
        // Raised before the increment, so claiming quest 4 announces 4 and not 5.
        onTutorialQuestCompletedHandlers.value?.Invoke(main.curTutorialQuestIndex);
        // Has to run before the next quest is selected, because that replaces curTutorialQuestInfo
        // and with it the reward.
        Profile?.GivePlayerRewardItem(curTutorialQuestInfo.rewardItem, true);
        main.curTutorialQuestIndex += 1;
        Profile?.SaveTutorialQuestIndex(-1, -1);
        // The new index is only a proposal: if a different list takes over, the selection replaces
        // it.
        SetCurrentTutorialQuestInfo(main.curTutorialQuestIndex);
    }

    /// <summary>
    /// Selects the list first and then the quest in it. The index passed in holds only if the list
    /// stays the same; the index finally used is written back, stored and announced.
    /// </summary>
    public void SetCurrentTutorialQuestInfo(int index)
    {
        var main = soTutorialQuestMain;
        if (main == null) return;
        Debug.Log($"[tutorial] SetCurrentTutorialQuestInfo start with index = {index} ");
        var list = GetCurrentSOTutorialQuestList();
        index = Math.Max(index, 0);
        if (list != null)
        {
            Debug.Log("[tutorial] SetCurrentTutorialQuestInfo questList is NOT null");
            // A change of list is recognised by reference. A newly chosen extra list starts at
            // quest 0, while staying on the same list keeps the index passed in.
            if (!ReferenceEquals(curTutorialQuestList, list.tutorialQuestList))
            {
                curTutorialQuestList = list.tutorialQuestList;
                index = 0;
            }
            main.curTutorialQuestListID = list.tutorialQuestListID;
        }
        else
        {
            Debug.Log("[tutorial] SetCurrentTutorialQuestInfo questList is NULL, means main quest");
            // ID 0 means the main list was already current, so the index passed in is kept. Any
            // other ID means an extra list has just been left, and its index would be meaningless
            // here.
            if (main.curTutorialQuestListID != 0)
            {
                // Back from an extra list: the main list resumes where it was left, or at its start when nothing was saved.
                var saved = main.GetTutorialQuestListIDIndex(0);
                // A missing entry or a negative saved index both lead to quest 0.
                index = saved >= 0 && saved < main.savedTutorialQuestIndexes.Count ? Math.Max(main.savedTutorialQuestIndexes[saved], 0) : 0;
                Debug.Log($"[tutorial] SetCurrentTutorialQuestInfo savedMainQuestListIndex = {index}");
            }
            curTutorialQuestList = main.mainTutorialQuestList;
            main.curTutorialQuestListID = 0;
            Debug.Log($"[tutorial] SetCurrentTutorialQuestInfo main index = {index}");
        }
        // From here on the index is settled, so the quest data and the stored copy receive the
        // same list ID and index.
        main.curTutorialQuestIndex = index;
        Profile?.UpdateCurTutorialQuestListIDToDatabase(main.curTutorialQuestListID);
        Profile?.UpdateCurTutorialQuestIndexToDatabase(index);

        Debug.Log("[tutorial] SetCurrentTutorialQuestInfo start asssigning curTutorialQuestInfo . . .");
        // Past the end of the main list the repeatable quests take over, counted from 0: with 20
        // main quests, index 19 is the last of them, index 20 gives repeatable 0 and index 23
        // gives repeatable 3.
        curTutorialQuestInfo = index < curTutorialQuestList.Count
            ? curTutorialQuestList[index]
            : main.GetRepeatableTutorialQuestInfo(index - main.mainTutorialQuestList.Count);
        Debug.Log("[tutorial] SetCurrentTutorialQuestInfo curTutorialQuestInfo has been set!");

        // Raised before the completion flag is renewed on the next line, so handlers should use
        // the value passed to them; the flag still belongs to the earlier check.
        onQuestUpdatedHandlers.value?.Invoke(index, curTutorialQuestInfo, GetCurrentValueByQuestGoalType(curTutorialQuestInfo.questGoalType, curTutorialQuestInfo.typeValue));
        // Passing the quest's own goal type makes the types match, so OnQuestProgressed is raised
        // as well and listeners get a starting value.
        UpdateCurrentTutorialQuestProgress(curTutorialQuestInfo.questGoalType);
        var panel = UIManager.GetView<UI.TutorialQuestView>();
        // The index is shown as stored, counted from 0 and padded to two digits: 7 shows as 07 and
        // 123 stays 123.
        if (panel?.TxtQuestIndex != null) panel.TxtQuestIndex.text = string.Format(CultureInfo.InvariantCulture, "{0:00}", index);
    }

    public bool CheckCurrentTutorialQuestGoal(TutorialQuestInfo info)
    {
        if (soTutorialQuestMain?.isAutoComplete == true) return true;
        var value = GetCurrentValueByQuestGoalType(info.questGoalType, info.typeValue);
        // Stage goals need a value beyond the required one, the others only need to reach it: with
        // 12 required, a stage goal is met at 13 and a level goal at 12.
        return info.questGoalType is QuestGoalType.CompleteAnyStage or QuestGoalType.CompleteNewAnyStage or QuestGoalType.CompleteStage
            ? value > info.requiredValue
            : value >= info.requiredValue;
    }

    public void UpdateCurrentTutorialQuestProgress(QuestGoalType type)
    {
        // Renewed whatever type was reported, while the event below is raised only when the type
        // is the current quest's.
        isCurTutorialQuestCompleted = CheckCurrentTutorialQuestGoal(curTutorialQuestInfo);
        if (type == curTutorialQuestInfo.questGoalType)
            onQuestProgressedHandlers.value?.Invoke(GetCurrentValueByQuestGoalType(type, curTutorialQuestInfo.typeValue));
    }

    /// <summary>Something of <paramref name="type"/> happened: its counter grows, and the current quest is checked again.</summary>
    public void ProgressTutorialQuestGoalType(QuestGoalType type)
    {
        // Checked before counting, so a manager whose world is gone does not raise the stored
        // totals.
        if (IsGone()) return;
        // Counting comes first so that the value read below includes this action: with 5 required,
        // the fifth merge is seen as 5 and not 4.
        CountAction(type);
        // Nothing records that the event was already raised, so each further matching action at or
        // above the required value raises it again, and handlers must accept repeats.
        if (type == curTutorialQuestInfo.questGoalType
            && GetCurrentValueByQuestGoalType(type, curTutorialQuestInfo.typeValue) >= curTutorialQuestInfo.requiredValue)
            onQuestCompletedHandlers.value?.Invoke(curTutorialQuestInfo);
        // The flag is renewed after OnQuestCompleted, so handlers of that event still see the
        // result of the previous check.
        UpdateCurrentTutorialQuestProgress(type);
    }
}
