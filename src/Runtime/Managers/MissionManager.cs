using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Runs the daily and repeatable missions: turns the other managers' signals into game events that move the
/// goals, measures play time and pays claims. It stores nothing itself; the profile saves through the quests' events.
/// </summary>
public partial class MissionManager : MonoBehaviour
{
    public const float PlayTimeTickSeconds = 1f;

    public static MissionManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<MissionManager?> instanceSlot = new();
    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    public float curPlayTime;
    public SOQuestGroup? curDailyQuestGroup;
    public SOQuestGroup? curRepeatableQuestGroup;
    public EventManager? eventManager;
    public int lastReportedPlayMinutes;

    public static event Action<SOQuest>? OnMissionRewardSuccessfullyClaimed { add => onMissionRewardSuccessfullyClaimedHandlers.Add(value); remove => onMissionRewardSuccessfullyClaimedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOQuest>> onMissionRewardSuccessfullyClaimedHandlers = new();

    /// <summary>True once both groups are hooked to their game events.</summary>
    public bool IsQuestsInitialized { get; private set; }

    private readonly Action<SOQuest> dailyCompletionHook;

    public MissionManager() => dailyCompletionHook = HandleDailyQuestCompleted;

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        SubscribeSignals();
        foreach (var quest in Quests(curDailyQuestGroup))
        {
            if (curDailyQuestGroup!.isResetQuestDataOnStart) quest.ResetQuest(false);
            quest.OnQuestCompleted -= dailyCompletionHook;
            quest.OnQuestCompleted += dailyCompletionHook;
        }
        foreach (var quest in Quests(curRepeatableQuestGroup))
            if (curRepeatableQuestGroup!.isResetQuestDataOnStart) quest.ResetQuest(false);
    }

    protected override void Start() => StartCoroutine(SetupRoutine());

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    private IEnumerator SetupRoutine()
    {
        playerData = PlayerData.Instance;
        if (eventManager == null || !IsAlive(eventManager)) eventManager = EventManager.Instance;
        while (!GameManager.IsSetupDone) yield return null;
        InitializeQuests();
        InvokeRepeating(nameof(TickPlayTime), PlayTimeTickSeconds, PlayTimeTickSeconds);
    }

    /// <summary>Hooks every goal to its game event and resumes the play time from the daily play-time goal.</summary>
    public void InitializeQuests()
    {
        foreach (var quest in Quests(curDailyQuestGroup)) quest.InitializeQuest();
        foreach (var quest in Quests(curRepeatableQuestGroup)) quest.InitializeQuest();
        var playTimeQuest = curDailyQuestGroup?.FindQuestByGoalType(QuestGoalType.ReachPlayTime);
        var minutes = playTimeQuest != null && playTimeQuest.goals.Count > 0 ? playTimeQuest.goals[0].CurrentAmount : 0;
        curPlayTime = minutes * 60f;
        // The minutes already counted are reported, so a new launch does not count a minute nobody played.
        lastReportedPlayMinutes = minutes;
        IsQuestsInitialized = true;
    }

    protected override void Update() => curPlayTime += Time.unscaledDeltaTime;

    /// <summary>One event per tick however many whole minutes passed since the last one.</summary>
    public void TickPlayTime()
    {
        var minutes = (int)MathF.Floor(curPlayTime / 60f);
        if (minutes <= lastReportedPlayMinutes) return;
        Queue(new ReachPlayTimeGameEvent(1));
        lastReportedPlayMinutes = minutes;
    }

    /// <summary>
    /// A daily quest counts towards the daily-mission goal once per run. The profile's restore also raises the
    /// completed event for quests that are not complete; those keep the hook until they really complete.
    /// </summary>
    private void HandleDailyQuestCompleted(SOQuest quest)
    {
        if (!quest.IsCompleted) return;
        Queue(new CompleteDailyMissionGameEvent(1));
        quest.OnQuestCompleted -= dailyCompletionHook;
    }

    /// <summary>
    /// A manager whose world went away without destroying it (an engine restarted under it) may still be called by
    /// what that world left running; it gives up its instance slot at the first call instead of acting on a world
    /// that is gone.
    /// </summary>
    private bool IsGone()
    {
        if (IsAlive(this)) return false;
        Instance = SingleInstance.Release(Instance, this);
        return true;
    }

    private void Queue(GameEvent e)
    {
        if (IsGone()) return;
        if (eventManager == null || !IsAlive(eventManager)) eventManager = EventManager.Instance;
        if (eventManager != null) eventManager.QueueEvent(e);
        else Debug.LogWarning("[mission] no event manager; " + e.GetType().Name + " dropped");
    }

    private static IEnumerable<SOQuest> Quests(SOQuestGroup? group)
    {
        if (group?.quests == null) yield break;
        foreach (var quest in group.quests)
            if (quest != null) yield return quest;
    }

    private static PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;
}
