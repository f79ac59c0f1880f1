/*
 * Runs the dungeon and Deradedaradu modes, from set-up to reward, and the sweeping of dungeon
 * levels. InitializeStageData calls the set-up methods, which store the chosen level or floor in
 * the manager's current data; EndStage later calls the end methods, which read it back and move
 * the profile's cleared level on. Rewards go through PlayerData and are followed by a
 * write-through of the profile. A sweep skips set-up and end: it takes keys and goes straight to
 * the dungeon reward.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>
    /// An unknown dungeon ID returns early and leaves the data of the previous set-up in place.
    /// </summary>
    private void InitializeDungeonStageData(int dungeonID, int level)
    {
        var dungeon = soDungeonGlobalSettings?.GetSODungeonDataByDungeonID(dungeonID);
        if (dungeon == null)
        {
            Debug.LogWarning($"[dungeon] stage manager > no dungeon with ID {dungeonID}; nothing is prepared");
            return;
        }
        var info = dungeon.data.dungeonInfo;
        // Keeps the level in range: with 20 levels, 0 plays level 1 and 25 plays level 20.
        var playLevel = level < 1 ? 1 : Math.Min(level, info.maxLevel);
        var stats = dungeon.ComputeDungeonLevelStats(playLevel);
        // Stored before the events below, so their handlers read the new level and timer.
        UpdateCurrentDungeonStageData(dungeon, stats);
        UpdateCurrentChapterBackgrounds(dungeon.data.dungeonAssetData);
        totalEnemiesRemaining = info.enemySpawnCount;
        onStageWaveUpdatedHandlers.value?.Invoke(1, 1);
        onStageTimerUpdatedHandlers.value?.Invoke(info.duration);
        UpdateStageProgress(0f, true);
    }

    /// <summary>
    /// What is stored here serves the enemy strength, the end of the stage and the win reward. The
    /// Normal stage data is left alone. The dungeon ID is announced one higher, so ID 0 shows as 1.
    /// </summary>
    public void UpdateCurrentDungeonStageData(SODungeonData dungeon, DungeonStageData stats)
    {
        CurrentSODungeonData = dungeon;
        currentDungeonStageData = stats;
        currentStageTimer = dungeon.data.dungeonInfo.duration;
        AnnounceStageLevel(GameMode.Dungeon, stats.dungeonID + 1, stats.level);
    }

    private void InitializeDeradedaraduStageData(int floorNumber)
    {
        Debug.Log($"<color=yellow>[deradedaradu] stage manager > InitializeDeradedaraduStageData = {floorNumber}</color>");
        var floors = soDeradedaraduGlobalSettings?.data.soDeradedaraduDatas ?? Array.Empty<SODeradedaraduData>();
        if (floors.Length == 0)
        {
            Debug.LogWarning("[deradedaradu] stage manager > no floors; nothing is prepared");
            return;
        }
        // Floor numbers start at 1 and IDs at 0, so floor 3 is ID 2. If two entries share an ID
        // the later one is used, and a number without a match plays the first entry.
        var floor = floors.LastOrDefault(q => q.data.deradedaraduID + 1 == floorNumber) ?? floors[0];
        UpdateCurrentDeradedaraduStageData(floor);
        var look = floor.data.deradedaraduAssetData;
        UpdateCurrentChapterBackgrounds(look.foregroundSprites, look.midgroundSprites, look.backgroundSprites);
        // A floor has a single enemy, in a single wave.
        totalEnemiesRemaining = 1;
        onStageWaveUpdatedHandlers.value?.Invoke(1, 1);
        onStageTimerUpdatedHandlers.value?.Invoke(floor.data.duration);
        UpdateStageProgress(0f, true);
    }

    /// <summary>
    /// Keeps the floor for the enemy strength, the end of the stage and the reward. The mode has no
    /// chapters, so 1 is announced in that place.
    /// </summary>
    public void UpdateCurrentDeradedaraduStageData(SODeradedaraduData floor)
    {
        CurrentSODeradedaraduData = floor;
        currentStageTimer = floor.data.duration;
        AnnounceStageLevel(GameMode.Deradedaradu, 1, floor.data.deradedaraduID + 1);
    }

    /// <summary>Records a dungeon result; false when the win cannot be recorded (the dungeon has no level slot).</summary>
    private bool EndDungeonStage(PlayerData? profile, bool isWin)
    {
        var d = currentDungeonStageData.dungeonID;
        var v = currentDungeonStageData.level;
        if (!isWin)
        {
            onStageEndedHandlers.value?.Invoke(playedGameMode, d + 1, v, false);
            if (!isRepeatStage) Progression(2, "Dungeon_" + d, "Stage_" + v);
            return true;
        }
        // A missing profile gives -1 and shares the exit for a missing slot, taken before anything
        // is saved or announced.
        var i = profile?.GetLatestClearedDungeonLevelIndexByDungeonID(d) ?? -1;
        if (profile == null || i < 0 || i >= profile.latestClearedDungeonLevels.Length) return false;
        var cleared = profile.latestClearedDungeonLevels[i];
        var maxLevel = CurrentSODungeonData?.data.dungeonInfo.maxLevel ?? 1;
        // Progress moves one step from the stored level, whatever level was played, and stops at
        // the dungeon's last. A stored 3 becomes 4, and a stored -1 becomes 1.
        var next = cleared + 1 < 1 ? 1 : Math.Min(cleared + 1, maxLevel);
        // Replaying a level already cleared saves nothing: with 3 stored, a win at 2 or 3 leaves
        // it at 3.
        if (v > cleared)
        {
            profile.latestClearedDungeonLevels[i] = next;
            profile.UpdateDungeonLatestClearedLevelToDB(d, next);
        }
        onStageEndedHandlers.value?.Invoke(playedGameMode, d + 1, v, true);
        if (!isRepeatStage) Progression(1, "Dungeon_" + d, "Stage_" + v);
        return true;
    }

    private void EndDeradedaraduStage(PlayerData? profile, bool isWin)
    {
        var id = CurrentSODeradedaraduData?.data.deradedaraduID ?? 0;
        if (!isWin)
        {
            onStageEndedHandlers.value?.Invoke(playedGameMode, 1, id, false);
            if (!isRepeatStage) Progression(2, "Deradedaradu", "Stage_" + id);
            return;
        }
        if (profile != null)
        {
            var floors = soDeradedaraduGlobalSettings?.data.soDeradedaraduDatas.Length ?? 1;
            var c = profile.latestClearedDeradedaraduLevel;
            var next = c + 1 < 1 ? 1 : Math.Min(c + 1, floors);
            // The ID is zero-based and the stored level counts from 1: with 2 stored, winning ID
            // 2, the third floor, stores 3, while winning ID 1 changes nothing.
            if (id + 1 > c)
            {
                profile.latestClearedDeradedaraduLevel = next;
                profile.UpdateLatestClearedDeradedaraduLevelToDB(next);
            }
        }
        onStageEndedHandlers.value?.Invoke(playedGameMode, 1, id + 1, true);
        if (!isRepeatStage) Progression(1, "Deradedaradu", "Stage_" + id);
    }

    /// <summary>
    /// Works out the level's stats afresh instead of using the stage being played, which lets a
    /// sweep pay for a level that was never set up. An unknown dungeon pays nothing and returns an
    /// empty reward.
    /// </summary>
    public RewardItem RewardPlayerOnWinDungeonStage(int dungeonID, int level, int multiplier)
    {
        var dungeon = soDungeonGlobalSettings?.GetSODungeonDataByDungeonID(dungeonID);
        if (dungeon == null) return default;
        return RewardPlayerOnWinDungeonStage(dungeon, dungeon.ComputeDungeonLevelStats(level), multiplier);
    }

    /// <summary>
    /// Pays the level's reward times the multiplier. The amount is worked out in 64 bits and saturates; one too
    /// large for the small count travels in the wide one.
    /// </summary>
    public RewardItem RewardPlayerOnWinDungeonStage(SODungeonData dungeon, DungeonStageData stats, int multiplier)
    {
        // A negative multiplier counts as 0. A reward of 500 for 3 runs gives 1500 and fits the
        // small count; 3,000,000,000 is above 2,147,483,647 and goes in the wide one.
        var amount = SaturatingMultiply(stats.rewardAmount, (ulong)Math.Max(multiplier, 0));
        var reward = amount <= int.MaxValue
            ? new RewardItem(dungeon.data.dungeonInfo.rewardType, 0, 0, (int)amount, 0)
            : new RewardItem(dungeon.data.dungeonInfo.rewardType, 0, 0, 0, amount);
        PlayerData.Instance?.GivePlayerRewardItem(reward, false);
        // A win's or a sweep's reward, and the keys it took, are on disk before the result shows them.
        ProfileStoreWriter.WriteThrough();
        return reward;
    }

    /// <summary>
    /// The reward is fixed in the floor's data and is not scaled. It is returned even when there is
    /// no profile to receive it.
    /// </summary>
    public RewardItem RewardPlayerOnWinDeradedaraduStage(SODeradedaraduData floor)
    {
        PlayerData.Instance?.GivePlayerRewardItem(floor.data.reward, false);
        ProfileStoreWriter.WriteThrough();
        return floor.data.reward;
    }

    /// <summary>
    /// Pays <paramref name="count"/> runs of a dungeon level at once for as many keys. Only a positive count of a
    /// level already cleared can be swept, and only with the keys in hand.
    /// </summary>
    public void HandleDungeonSweepAttempted(int dungeonID, int level, int count, Action<RewardItem>? callback)
    {
        var profile = PlayerData.Instance;
        if (profile == null || count < 1 || level < 1) return;
        var i = profile.GetCurrentDungeonKeyIndexByDungeonID(dungeonID);
        if (i < 0 || i >= profile.currentDungeonKeys.Length) return;
        if (level > profile.GetLatestClearedDungeonLevelByDungeonID(dungeonID)) return;
        // Using the last key is allowed: 3 keys cover 3 runs and leave 0, but not 4.
        if (profile.currentDungeonKeys[i] - count < 0) return;
        // The keys are taken before the reward because the reward call ends with the
        // write-through; taken later, the new count would miss that write.
        profile.currentDungeonKeys[i] -= count;
        profile.UpdateDungeonCurrentKeyToLocalDB(dungeonID, profile.currentDungeonKeys[i]);
        Debug.Log($"<color=magenta>[dungeon] ON SWEEP, subtract dungeon key with ID {dungeonID}, sweep count = {count}, in DB to = {profile.currentDungeonKeys[i]} keys</color>");
        var reward = RewardPlayerOnWinDungeonStage(dungeonID, level, count);
        callback?.Invoke(reward);
    }

    /// <summary>
    /// The division tests for overflow without causing it. If the largest value were 255, 100 times
    /// 3 would saturate since 255 / 3 is 85 and 100 is above it, while 85 times 3 fits exactly. A
    /// zero b skips the division and gives 0.
    /// </summary>
    private static ulong SaturatingMultiply(ulong a, ulong b) => b != 0 && a > ulong.MaxValue / b ? ulong.MaxValue : a * b;
}
