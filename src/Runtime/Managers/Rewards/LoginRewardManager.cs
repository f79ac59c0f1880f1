using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Hands out each login calendar's next day once per new game day, after the tutorial line has passed the
/// daily-login quest. Every calendar keeps only the number of days it has handed out; the day given wraps
/// around the calendar's cycle.
/// </summary>
public class LoginRewardManager : MonoBehaviour
{
    public static LoginRewardManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<LoginRewardManager?> instanceSlot = new();
    public static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    public static event Action<List<RewardedActiveLoginRewardData>>? OnLoginRewardObtained { add => onLoginRewardObtainedHandlers.Add(value); remove => onLoginRewardObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<List<RewardedActiveLoginRewardData>>> onLoginRewardObtainedHandlers = new();

    public SOLoginRewardList? soLoginRewardList;
    private bool isWaitingForUnlock;
    private bool isWaitingForRewardScreen;

    private static int UnlockQuestID => UnlockInfoView.DailyLoginRewardUnlockQuestID;

    private readonly ListenKey dayEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(dayEvents, () =>
        {
            PlayerData.OnDayChangedWhileGameRunning += OnDayChangedWhileGameRunning;
            TutorialQuestManager.OnQuestUpdated += HandleTutorialQuestUpdated;
        });
    }

    private void HandleTutorialQuestUpdated(int questIndex, TutorialQuestInfo info, int value)
    {
        if (IsAlive(this)) OnTutorialQuestUpdated(questIndex);
    }

    protected override void Start() => StartCoroutine(StartLoginRewardsAsync());

    protected override void OnDestroy()
    {
        isWaitingForUnlock = false;
        isWaitingForRewardScreen = false;
        Instance = SingleInstance.Release(Instance, this);
    }

    private static int CurrentQuestIndex => Profile?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;

    // The cached profile, taken afresh when the one cached belongs to an earlier scene.
    private static PlayerData? Profile => playerData != null && IsAlive(playerData) ? playerData : playerData = PlayerData.Instance;

    private IEnumerator StartLoginRewardsAsync()
    {
        playerData = PlayerData.Instance;
        // Listening for the unlock starts at once, so a quest finished while the scene settles is not missed.
        isWaitingForUnlock = CurrentQuestIndex <= UnlockQuestID;
        while (!GameManager.IsSetupDone) yield return null;
        while (UIManager.Instance == null) yield return null;
        if (CurrentQuestIndex > UnlockQuestID && !isWaitingForRewardScreen) isWaitingForUnlock = false;
        Debug.Log($"[login] Start > Check can give login reward, tutorial index = {CurrentQuestIndex} > {UnlockQuestID} && isDifferentDay = {PlayerData.IsDifferentDay} ?");
        if (CurrentQuestIndex > UnlockQuestID && PlayerData.IsDifferentDay) TryGiveLoginRewards();
    }

    private void OnDayChangedWhileGameRunning()
    {
        if (!IsAlive(this)) return;
        Debug.Log("[last login] LoginRewardManager.OnDayChangedWhileGameRunning()");
        if (CurrentQuestIndex <= UnlockQuestID || !PlayerData.IsDifferentDay) return;
        Debug.Log("[last login] LoginRewardManager.OnDayChangedWhileGameRunning() --> TryGiveLoginRewards()");
        TryGiveLoginRewards();
    }

    private readonly ListenKey rewardScreenHook = new();

    /// <summary>
    /// The tutorial line moved on. Passing the daily-login quest hands out the first days once the reward
    /// screen of that quest closes, whatever day it is.
    /// </summary>
    public void OnTutorialQuestUpdated(int questIndex)
    {
        if (!isWaitingForUnlock || questIndex <= UnlockQuestID) return;
        isWaitingForUnlock = false;
        isWaitingForRewardScreen = true;
        Listen(rewardScreenHook, () => Hook(() => UI.RewardScreenView.OnViewClosed, hook => UI.RewardScreenView.OnViewClosed = hook, OnRewardScreenViewClosed));
    }

    /// <summary>The reward screen closed; the first calendar days follow it when the unlock waits for it.</summary>
    public void OnRewardScreenViewClosed()
    {
        StopListening(rewardScreenHook);
        if (!isWaitingForRewardScreen || !IsAlive(this)) return;
        isWaitingForRewardScreen = false;
        TryGiveLoginRewards();
    }

    public void TryGiveLoginRewards()
    {
        var calendars = soLoginRewardList?.soLoginRewards ?? new List<SOLoginReward>();
        var rewarded = new List<RewardedActiveLoginRewardData>(calendars.Count);
        for (var i = 0; i < calendars.Count; i++)
        {
            Debug.Log($"[login] TryGiveLoginRewards() --> on index {i}, getting ActiveLoginRewardData . . .");
            var before = TryGiveLoginReward(calendars[i], out var granted);
            if (before.SOLoginReward == null) continue;
            Debug.Log($"[login] TryGiveLoginRewards() --> on index {i}, SOLoginReward is NOT NULL!");
            rewarded.Add(new RewardedActiveLoginRewardData(before, granted));
        }
        // The days claimed are shown on their calendars: on disk, with what they paid, before they are drawn.
        if (rewarded.Count > 0) ProfileStoreWriter.WriteThrough();
        onLoginRewardObtainedHandlers.value?.Invoke(rewarded);
    }

    /// <summary>Claims one calendar's next day; an entry without asset when nothing was granted.</summary>
    public ActiveLoginRewardData TryGiveLoginReward(SOLoginReward? asset, out RewardItem granted)
    {
        granted = default;
        var playerData = Profile;
        if (asset == null || playerData == null) return new ActiveLoginRewardData();
        var data = asset.loginRewardData;
        var index = playerData.GetActiveLoginRewardDataIndex(data.loginRewardID);
        Debug.Log($"[login] TryGiveLoginReward() --> \"{data.loginRewardTitle}\" get activeLoginRewardDataIndex = {index}");
        if (index < 0) return new ActiveLoginRewardData();
        var entry = playerData.activeLoginRewardDatas[index];
        var claimed = entry.totalDaysClaimed;
        var days = data.loginRewardDayDatas?.Length ?? 0;
        // A calendar without days has nothing to hand out (and no cycle to wrap around).
        if (days < 1)
        {
            Debug.LogWarning($"[login] TryGiveLoginReward() --> \"{data.loginRewardTitle}\" has no days; skipped");
            return new ActiveLoginRewardData();
        }
        if (data.loginRewardShowCount > 0)
        {
            var cycle = (int)MathF.Ceiling((claimed + 1) / (float)days);
            if (data.loginRewardShowCount < cycle) return new ActiveLoginRewardData();
        }
        var before = new ActiveLoginRewardData { SOLoginReward = entry.SOLoginReward ?? asset, totalDaysClaimed = claimed };
        playerData.activeLoginRewardDatas[index] = new ActiveLoginRewardData { SOLoginReward = entry.SOLoginReward ?? asset, totalDaysClaimed = claimed + 1 };
        var curDayIndex = claimed % days;
        Debug.Log($"[login] TryGiveLoginReward() --> \"{data.loginRewardTitle}\" get curDayIndex = {curDayIndex}");
        var reward = data.loginRewardDayDatas![curDayIndex].rewardItem;
        granted = playerData.GivePlayerRewardItem(reward, false);
        playerData.UpdateLoginRewardClaimedCountToDB(data.loginRewardID, claimed + 1);
        if (reward.rewardType == RewardItemType.Companion && reward.typeValue >= 5)
            _ = playerData.TryUpdateDataToServerDBImmediately(ServerTableType.Companions);
        return before;
    }
}
