using System.Collections;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    public const int BossStageEvery = 25;

    /// <summary>The stage banner: "STAGE c-s", "DUNGEON d-l" or "DERADEDARADU n" at a start, "STAGE CLEAR" after a win.</summary>
    public void ShowStageStartAndClearPanel(bool isStart)
    {
        stageManager ??= StageManager.Instance;
        if (isStart)
        {
            var stage = stageManager;
            var game = GameManager.Instance;
            var mode = game != null && IsAlive(game) ? game.currentGameMode : stage?.gameMode ?? GameMode.Nothing;
            switch (stage == null ? GameMode.Nothing : mode)
            {
                case GameMode.Deradedaradu:
                    bannerText = DeradedaraduPrefix + NumberText((stage!.CurrentSODeradedaraduData?.data.deradedaraduID ?? 0) + 1);
                    break;
                case GameMode.Dungeon:
                    bannerText = DungeonPrefix + NumberText(stage!.CurrentDungeonStageData.dungeonID + 1) + DashText + NumberText(stage.CurrentDungeonStageData.level);
                    break;
                case GameMode.Normal:
                    bannerText = StagePrefix + NumberText(stage!.CurrentStageData.chapter) + DashText + NumberText(stage.CurrentStageData.stageLevel);
                    break;
            }
        }
        else
        {
            bannerText = StageClearText;
        }
        ShowBanner();
    }

    public void ShowStageFailedAndClearPanel()
    {
        bannerText = StageFailedText;
        ShowBanner();
    }

    private void ShowBanner()
    {
        if (txtStartAndClearGame != null) txtStartAndClearGame.text = bannerText;
        if (pnlStageStartAndClear != null)
        {
            // The panel hides itself when its motion ends; a new banner starts it again.
            pnlStageStartAndClear.SetActive(false);
            pnlStageStartAndClear.SetActive(true);
        }
    }

    private void HandleStageStarted(GameMode mode, int chapter, int stage)
    {
        if (!IsAlive(this)) return;
        isStageResultShown = false;
        ShowStageStartAndClearPanel(true);
        if (mode == GameMode.Normal && (stageManager ??= StageManager.Instance) is { LastDetour: { reason: not StageDetourReason.None } detour } stages)
        {
            var played = (stages.CurrentStageData.chapter, stages.CurrentStageData.stageLevel);
            // The first stage of a launch names the stage that follows it, as the saved repeat choice has it.
            if (detour.reason == StageDetourReason.FirstStageOfLaunch)
            {
                var next = stages.ResumeStage();
                detour = next == played ? StageDetour.None : detour with { chapter = next.chapter, stage = next.stage };
            }
            stageInfoHUDView?.ShowStageDetour(detour, played.chapter, played.stageLevel);
        }
        if (pnlBossWarning != null) pnlBossWarning.SetActive(mode == GameMode.Normal && stage > 0 && stage % BossStageEvery == 0);
    }

    /// <summary>A stage was won: the win sequence runs once per stage.</summary>
    public void HandleStageWin(GameMode mode, int chapter, int stage)
    {
        if (isStageResultShown || !IsAlive(this)) return;
        isStageResultShown = true;
        stageInfoHUDView?.ShowStageCleared();
        RouteDungeonStageEnd(mode, stage, true);
    }

    /// <summary>A stage was lost: the failed banner, and in normal play the repeat switch goes on (the game set it).</summary>
    public void HandleStageLose(GameMode mode, int chapter, int stage)
    {
        if (isStageResultShown || !IsAlive(this)) return;
        isStageResultShown = true;
        RouteDungeonStageEnd(mode, stage, false);
        ShowStageFailedAndClearPanel();
        if (mode != GameMode.Normal) return;
        if ((stageManager ??= StageManager.Instance) is { } stages)
        {
            var (c, s) = stages.StageAfterLoss();
            stageInfoHUDView?.ShowStageAfterLoss(c, s);
        }
        stageInfoHUDView?.ForceUpdateStageProgressionModeToggle(true);
    }

    private void HandleStageLevelUpdated(GameMode mode, int chapter, int stage) => stageInfoHUDView?.UpdateStageLevel(mode, chapter, stage);
    private void HandleStageWaveUpdated(int total, int current) => stageInfoHUDView?.UpdateStageWave(total, current);
    private void HandleStageTimerUpdated(float secondsLeft) => stageInfoHUDView?.UpdateStageTimer(secondsLeft);
    private void HandleStageProgressUpdated(float progress) => stageInfoHUDView?.UpdateStageProgress(progress);

    private void HandleRepeatToggle(bool isOn, bool isInteractedByUser)
    {
        if (isActiveAndEnabled) StartCoroutine(PassRepeatToggle(isOn, isInteractedByUser));
    }

    private static IEnumerator PassRepeatToggle(bool isOn, bool isInteractedByUser)
    {
        while ((stageManager ??= StageManager.Instance) == null) yield return null;
        stageManager!.SetActiveRepeatStageFromToggle(isOn, isInteractedByUser);
    }

    /// <summary>A locked control's notice: the unlock-information prompt opens with it.</summary>
    public void ShowUnlockInfo(UnlockInfoData data)
    {
        if (unlockInfoView == null) return;
        unlockInfoView.Show(true, ViewAnimationType.Custom);
        unlockInfoView.UpdateUI(data, null);
    }

    /// <summary>The hero's combat power changed: the pop-up comes up with the old and the new value.</summary>
    public void ShowCombatPowerChange(int oldValue, int newValue)
    {
        if (combatPowerPopUpView == null) return;
        combatPowerPopUpView.Show(true, ViewAnimationType.Custom);
        combatPowerPopUpView.UpdateUI((ulong)Math.Max(0, oldValue), (ulong)Math.Max(0, newValue));
    }
}
