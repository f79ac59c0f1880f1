/*
 * Keeps the running stage's timer, wave, enemy counts and progress, and raises events for
 * listeners as they change. StartStage starts the timer and announces the stage; UpdateStageTimer
 * then counts down and ends the stage as lost at zero. Spawning code sets the per-wave counts
 * through the Update methods, where a negative value means the stage's own number. Each death
 * comes in through DecreaseTotalEnemiesRemaining, which lowers the counts, works out the progress
 * and decides whether the wave is cleared. The game mode selects which stage data the time and the
 * totals come from.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>Starts the prepared stage: its timer, the start event and the progression event. Once per stage.</summary>
    public void StartStage()
    {
        if (IsStageStarted) return;
        StartStageTimer(0f);
        // Only a chapter stage updates the previous chapter and stage, so playing a side mode
        // leaves them as they were.
        if (gameMode == GameMode.Normal)
        {
            prevChapter = currentStageData.chapter;
            prevStage = currentStageData.stageLevel;
            CurrentSOChapterData = soChapterGlobalSettings?.GetChapterDataByChapter(currentStageData.chapter);
        }
        playedGameMode = gameMode;
        if (gameMode == GameMode.Normal)
            Ziradodu.Engine.Debug.Log($"[stage] stage {currentStageData.chapter}-{currentStageData.stageLevel} starts: recommended power {currentStageData.recommendedCp}, hero power {HeroCombatPower}");
        onStageStartedHandlers.value?.Invoke(gameMode, currentStageData.chapter, currentStageData.stageLevel);
        // Set after the event, so its handlers still read false.
        IsStageStarted = true;
        // A repeated stage has its timer and start event like any other; only the progression
        // event is left out.
        if (isRepeatStage) return;
        switch (gameMode)
        {
            case GameMode.Deradedaradu:
                Progression(0, "Deradedaradu", "Stage_" + (CurrentSODeradedaraduData?.data.deradedaraduID ?? 0));
                break;
            case GameMode.Dungeon:
                Progression(0, "Dungeon_" + currentDungeonStageData.dungeonID, "Stage_" + currentDungeonStageData.level);
                break;
            case GameMode.Normal:
                Progression(0, "Chapter_" + currentStageData.chapter, "Stage_" + currentStageData.stageLevel);
                break;
        }
    }

    private static void Progression(int status, string environment, string stage) =>
        Analytics.AnalyticsHandler.instance?.NewByteBrewProgressionEvent(status, environment, stage);

    /// <summary>
    /// A positive argument wins; 0 or less takes the mode's own duration, or 30 when the side mode
    /// has no data. StartStageTimer(0f) in a dungeon with a duration of 45 starts at 45. The
    /// cleared cooldown lets the next update raise the timer event again at once.
    /// </summary>
    public void StartStageTimer(float seconds)
    {
        var fallback = gameMode switch
        {
            GameMode.Dungeon => CurrentSODungeonData?.data.dungeonInfo.duration ?? 30f,
            GameMode.Normal => currentStageData.time,
            GameMode.Deradedaradu => CurrentSODeradedaraduData?.data.duration ?? 30f,
            _ => 30f,
        };
        isStageTimerRunning = true;
        currentStageTimer = seconds > 0f ? seconds : fallback;
        stageTimerEventCooldown = 0f;
        onStageTimerUpdatedHandlers.value?.Invoke(currentStageTimer);
    }

    /// <summary>
    /// Leaves currentStageTimer alone, so the remaining time can still be read.
    /// </summary>
    public void StopStageTimer() => isStageTimerRunning = false;

    /// <summary>Counts the stage time down; running out of time loses the stage.</summary>
    internal void UpdateStageTimer(float dt)
    {
        if (!isStageTimerRunning) return;
        if (currentStageTimer > 0f) currentStageTimer -= dt;
        if (stageTimerEventCooldown > 0f) stageTimerEventCooldown -= dt;
        else
        {
            // Limits the event to gaps of a second or more. With dt = 0.4 the cooldown goes 1,
            // 0.6, 0.2, -0.2, and the fourth update after this one raises the event again.
            stageTimerEventCooldown = 1f;
            onStageTimerUpdatedHandlers.value?.Invoke(currentStageTimer);
        }
        if (currentStageTimer <= 0f)
        {
            // Removes the overshoot of the last frame, so EndStage and later readers do not meet a
            // negative time.
            currentStageTimer = 0f;
            EndStage(gameMode, false);
        }
    }

    public void IncreaseStageWave(int amount)
    {
        // A step past the last wave is refused whole, not cut down: at wave 2 of 3 an amount of 2
        // leaves the wave at 2. The event is raised either way.
        if (currentWave + amount <= currentStageData.wave) currentWave += amount;
        onStageWaveUpdatedHandlers.value?.Invoke(currentStageData.wave, currentWave);
    }

    /// <summary>
    /// Tells listeners without changing currentWave. The event takes the total first, so the
    /// arguments swap places.
    /// </summary>
    public void UpdateStageWave(int wave, int totalWaves) => onStageWaveUpdatedHandlers.value?.Invoke(totalWaves, wave);

    /// <summary>A negative value stands for the size of the current wave.</summary>
    public void UpdateTotalEnemiesRemainingPerWave(int value) =>
        enemiesRemainingPerWave = value < 0 ? GetTotalEnemiesPerWaveInStageWaveData(currentStageWaveDatas, currentWave) : value;

    public void AddTotalEnemiesRemainingPerWave(int amount) => enemiesRemainingPerWave += amount;

    /// <summary>
    /// A negative value takes the mini-bosses left in the whole stage, not those of one wave.
    /// </summary>
    public void UpdateTotalMiniBossRemainingPerWave(int value) => totalMiniBossRemainingPerWave = value < 0 ? totalMiniBossRemainingInStage : value;

    public void AddTotalMiniBossRemainingPerWave(int amount) => totalMiniBossRemainingPerWave += amount;

    public void UpdateTotalBossRemainingPerWave(int value) => totalBossRemainingPerWave = value < 0 ? totalBossRemainingInStage : value;

    public void AddTotalBossRemainingPerWave(int amount) => totalBossRemainingPerWave += amount;

    /// <summary>Enemies of the current wave; 1 once the waves are past their end. The index argument is not read.</summary>
    public int GetTotalEnemiesPerWaveInStageWaveData(StageWaveData[] waves, int waveIndex)
    {
        if (waves == null || currentWave < 0 || currentWave >= waves.Length) return 1;
        var sum = 0;
        // A wave without enemy groups sums to 0.
        foreach (var g in waves[currentWave].enemyGroups ?? Array.Empty<StageEnemyGroupData>()) sum += g.amount;
        return sum;
    }

    public void IncreaseClearedStageWave(int amount)
    {
        if (currentClearedWaves + amount <= currentStageWaveDatas.Length) currentClearedWaves += amount;
    }

    public void UpdateClearedStageWave(int value) => currentClearedWaves = value;

    public void UpdateStageProgress(float progress, bool notify)
    {
        // Math.Clamp lets NaN through, so NaN is turned into 0 first.
        currentStageProgress = Math.Clamp(float.IsNaN(progress) ? 0f : progress, 0f, 1f);
        if (notify) onStageProgressUpdatedHandlers.value?.Invoke(currentStageProgress);
    }

    /// <summary>One enemy of the stage died: counts, progress, and whether its wave now counts as cleared.</summary>
    public void DecreaseTotalEnemiesRemaining(EnemyGrade grade, int amount)
    {
        enemiesRemainingPerWave = Math.Max(enemiesRemainingPerWave - amount, 0);
        totalEnemiesRemaining = Math.Max(totalEnemiesRemaining - amount, 0);
        if (grade == EnemyGrade.Boss) totalBossRemainingInStage = Math.Max(totalBossRemainingInStage - amount, 0);
        else if (grade == EnemyGrade.MiniBoss) totalMiniBossRemainingInStage = Math.Max(totalMiniBossRemainingInStage - amount, 0);

        var total = gameMode switch
        {
            GameMode.Deradedaradu => 1,
            GameMode.Dungeon => CurrentSODungeonData?.data.dungeonInfo.enemySpawnCount ?? 1,
            _ => currentStageData.totalEnemy,
        };
        // With 20 enemies in all and 5 left this gives 1 - 5 / 20 = 0.75. A total of 0 counts as
        // complete and avoids the division.
        UpdateStageProgress(total <= 0 ? 1f : 1f - (float)totalEnemiesRemaining / total, true);

        // Once a wave has counted as cleared, further deaths do not count it again while the flag
        // stays raised.
        if (!isAlreadyIncreasedStageWave)
        {
            var level = currentStageData.stageLevel;
            var waveEmpty = enemiesRemainingPerWave <= 0;
            // The boss counts were lowered above, so this death is included. On level 12 only an
            // empty wave counts. On level 25 it is enough that no mini-boss is left, even with 3
            // other enemies standing; on level 50 both the mini-bosses and the bosses must be
            // gone.
            var cleared = level % 25 != 0 ? waveEmpty
                : level == 25 ? waveEmpty || totalMiniBossRemainingInStage <= 0
                : level == 50 && (waveEmpty || (totalMiniBossRemainingInStage <= 0 && totalBossRemainingInStage <= 0));
            if (cleared)
            {
                isAlreadyIncreasedStageWave = true;
                if (currentClearedWaves + 1 <= currentStageWaveDatas.Length) currentClearedWaves++;
            }
        }
        // Listeners get the count of the current wave, not of the whole stage.
        onTotalEnemiesRemainingUpdatedHandlers.value?.Invoke(enemiesRemainingPerWave);
    }
}
