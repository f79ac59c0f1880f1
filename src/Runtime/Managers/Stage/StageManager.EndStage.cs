/*
 * Closes a running stage and pays the fixed reward of a win. EndStage lowers the started flag,
 * stops the timer and passes the profile to one branch for the mode and result. That branch saves
 * progress and raises OnStageEnded from the data the set-up methods stored. RewardPlayerOnWinStage
 * is a separate entry that reads the same stored data; EndStage does not call it.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>
    /// Ends the running stage: records progress, picks the next stage, grants the chapter drops and announces
    /// the result. A stage ends once: a second end (the hero dying after the time ran out) is ignored.
    /// </summary>
    public void EndStage(GameMode mode, bool isWin)
    {
        if (!IsStageStarted) return;
        // Lowered before any event is raised, so a handler that calls EndStage again stops at the
        // guard above.
        IsStageStarted = false;
        StopStageTimer();
        var profile = PlayerData.Instance;
        switch (mode, isWin)
        {
            case (GameMode.Normal, false): EndNormalStageOnLose(profile); break;
            case (GameMode.Normal, true): EndNormalStageOnWin(profile); break;
            case (GameMode.Deradedaradu, _): EndDeradedaraduStage(profile, isWin); break;
            case (GameMode.Dungeon, _):
                if (!EndDungeonStage(profile, isWin)) return;
                break;
            default:
                return;
        }
        // The inventory manager hears the end through OnStageEnded, raised by each branch above.
        profile?.UpdateCurLastPlayDateTime();
    }

    private void EndNormalStageOnLose(PlayerData? profile)
    {
        // Dropping the player's own choice makes ResumeStage use the farming stage, not the
        // highest one, while repeat is on.
        isRepeatStageByUser = false;
        profile?.UpdateIsRepeatAfterLoss(true);
        var c = currentStageData.chapter;
        var s = currentStageData.stageLevel;
        // With 10 stages per chapter, losing 3-4 gives 3-3 and losing 3-1 gives 2-10. Losing 1-1
        // gives chapter 0, which FarmingStage turns into 1-1.
        var previous = s == 1 ? (chapter: c - 1, stage: StagePerChapter) : (chapter: c, stage: s - 1);
        var next = FarmingStage(previous.chapter, previous.stage);
        Debug.Log($"<color=cyan>[repeat] EndStage (LOSE), cur stage = {c}-{s}, prev stage = {previous.chapter}-{previous.stage}, next stage = {next.chapter}-{next.stage}</color>");
        profile?.UpdateLastWinFarmingChapter(previous.chapter);
        profile?.UpdateLastWinFarmingStageLevel(previous.stage);
        Debug.Log($"<color=yellow>[stage] END STAGE (LOSE) = (GET FARMING STAGE) --> {next.chapter}-{next.stage} </color>");
        onStageEndedHandlers.value?.Invoke(playedGameMode, 1, 1, false);
        profile?.UpdateLatestClearedChapter(next.chapter);
        profile?.UpdateLatestClearedStageLevel(next.stage);
        if (!isRepeatStage) Progression(2, "Chapter_" + c, "Stage_" + s);
    }

    private void EndNormalStageOnWin(PlayerData? profile)
    {
        var c = currentStageData.chapter;
        var s = currentStageData.stageLevel;
        // With repeat on this stays the stage just won: no drops, no new progress.
        var next = (chapter: c, stage: s);
        if (!isRepeatStage)
        {
            next = NextStage(c, s);
            TryGiveStageDropRewards(c, s);
            // The stage after the one won is compared with the furthest reached: at 2-4, winning
            // 2-4 tests 2-5 and counts as new, winning 2-3 does not. It has to run before the
            // updates below, which move that furthest stage on.
            if (CheckIsNewStage(c, s + 1)) onNewStageClearedHandlers.value?.Invoke(currentStageData);
            if (profile != null && CheckIsNewStage(next.chapter, next.stage))
            {
                profile.UpdateHighestClearedChapter(next.chapter);
                profile.UpdateHighestClearedStageLevel(next.stage);
                profile.UpdateLastWinFarmingChapter(next.chapter);
                profile.UpdateLastWinFarmingStageLevel(next.stage);
                Progression(0, "AllChapter", "Chapter_" + c);
            }
        }
        onStageEndedHandlers.value?.Invoke(playedGameMode, c, s, true);
        profile?.UpdateLatestClearedChapter(next.chapter);
        profile?.UpdateLatestClearedStageLevel(next.stage);
        if (!isRepeatStage) Progression(1, "Chapter_" + c, "Stage_" + s);
    }

    /// <summary>The stage's fixed reward of a win: gold and experience, or the side mode's reward.</summary>
    public void RewardPlayerOnWinStage(GameMode mode)
    {
        var profile = PlayerData.Instance;
        switch (mode)
        {
            case GameMode.Normal when profile != null:
                // A multiplier below 1 counts as 1, so it can't shrink the gold. At 1.5, 101 gold
                // pays 151, the fraction being cut off.
                var multiplier = Math.Max(profile.currentGoldMultiplier, 1f);
                profile.AddGold(ScaledGold(currentStageData.goldEarned, multiplier));
                profile.AddExperience(currentStageData.expEarned);
                break;
            case GameMode.Dungeon when CurrentSODungeonData != null:
                RewardPlayerOnWinDungeonStage(CurrentSODungeonData, currentDungeonStageData, 1);
                break;
            case GameMode.Deradedaradu when CurrentSODeradedaraduData != null:
                RewardPlayerOnWinDeradedaraduStage(CurrentSODeradedaraduData);
                break;
        }
    }

    /// <summary>Gold times the multiplier, saturating at the largest amount instead of wrapping.</summary>
    public static ulong ScaledGold(ulong gold, float multiplier) => ScriptableObjects.SOChapterData.Saturate(Math.Truncate((double)multiplier * gold));
}
