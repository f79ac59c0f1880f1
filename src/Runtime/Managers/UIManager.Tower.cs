using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The tower, stage-selection and companion grant screens: their requests (challenge a trial, return from its result, enter a
/// stage) and the refreshes the game's events call for (the trial list after a win or a change of combat power,
/// the trial result screen, the stage being played on the stage selection).
/// </summary>
public partial class UIManager
{
    public const int TowerLossDelayMilliseconds = 1000;
    public const int TowerWinDelayMilliseconds = 1500;

    private DeradedaraduView? deradedaraduView;
    private DeradedaraduEndScreenView? deradedaraduEndScreenView;
    private StageSelectionView? typedStageSelectionView;
    private PartyDetailsGrantView? partyDetailsGrantView;
    // The trial result runs once per stage, as the other result sequences do.
    private bool isTowerResultShown;

    public DeradedaraduView? DeradedaraduView => deradedaraduView;
    public DeradedaraduEndScreenView? DeradedaraduEndScreenView => deradedaraduEndScreenView;
    public StageSelectionView? StageSelectionView => typedStageSelectionView;
    public PartyDetailsGrantView? PartyDetailsGrantView => partyDetailsGrantView;

    // The trial list is a page of the growth screen; until the scene has one it may stand on its own.
    private void FindTowerScreens()
    {
        deradedaraduView = growthView?.GetNestedView<DeradedaraduView>() ?? View.GetView<DeradedaraduView>(views);
        deradedaraduEndScreenView = View.GetView<DeradedaraduEndScreenView>(views);
        typedStageSelectionView = stageSelectionView as StageSelectionView ?? View.GetView<StageSelectionView>(views);
        stageSelectionView ??= typedStageSelectionView;
        // The grant screen is a page of the companion details; until the scene has them it stands on its own.
        partyDetailsGrantView = partyDetailsView?.GetNestedView<PartyDetailsGrantView>() ?? View.GetView<PartyDetailsGrantView>(views);
    }

    private readonly ListenKey towerEvents = new();

    private void SubscribeTowerEvents()
    {
        Listen(towerEvents, () =>
        {
            DeradedaraduView.OnBtnChallengeClickedEvent += HandleDeradedaraduChallenge;
            DeradedaraduView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            DeradedaraduEndScreenView.OnReturnAttemptedEvent += HandleDeradedaraduReturn;
            StageManager.OnStageStarted += HandleTowerStageStarted;
            StageManager.OnStageLevelUpdated += HandleStageSelectionLevelUpdated;
            StageManager.OnStageEnded += HandleTowerStageEnded;
            GameManager.OnStageWin += HandleTowerStageWin;
            GameManager.OnStageLose += HandleTowerStageLose;
            InventoryManager.OnPlayerCompanionRollGrantSuccess += HandleGrantRolled;
            Hook(() => StageSelectionView.OnBtnEnterStageClickedEvent, hook => StageSelectionView.OnBtnEnterStageClickedEvent = hook, RequestStage);
        });
    }

    // The companion's sound and stats follow the same event elsewhere; the grant screen shows the new slots.
    private void HandleGrantRolled(PlayerCompanionData companion) => partyDetailsGrantView?.UpdateUI();

    /// <summary>Once the game is ready the trial list takes its handlers and shows the player's state.</summary>
    private void RefreshTowerAfterSetup()
    {
        deradedaraduView ??= growthView?.GetNestedView<DeradedaraduView>();
        if (deradedaraduView == null) return;
        deradedaraduView.ForceSubscribeEvents();
        deradedaraduView.UpdateUI();
    }

    private static bool IsTowerUnlocked => CurrentTutorialQuestIndex > UnlockInfoView.DeradedaraduUnlockQuestID;

    private void HandleDeradedaraduChallenge(int trialId)
    {
        deradedaraduView ??= growthView?.GetNestedView<DeradedaraduView>();
        RequestDeradedaradu(trialId);
    }

    private void HandleDeradedaraduReturn()
    {
        deradedaraduEndScreenView?.Hide(true, ViewAnimationType.Custom);
        RequestReturnToStages();
    }

    private void HandleTowerStageStarted(GameMode mode, int chapter, int stage) => isTowerResultShown = false;

    private void HandleStageSelectionLevelUpdated(GameMode mode, int chapter, int stage)
    {
        if (mode != GameMode.Normal || typedStageSelectionView == null) return;
        typedStageSelectionView.SetCurrentStage(chapter, stage);
        if (IsActive(typedStageSelectionView)) typedStageSelectionView.UpdateUI();
    }

    private void HandleTowerStageEnded(GameMode mode, int first, int second, bool isWin)
    {
        if (isWin && IsTowerUnlocked) deradedaraduView?.UpdateChallengeButtons();
    }

    /// <summary>The hero's combat power changed: the trials it now reaches may be challenged.</summary>
    private void RefreshTowerOnCombatPower()
    {
        if (IsTowerUnlocked) deradedaraduView?.UpdateChallengeButtons();
    }

    private void HandleTowerStageWin(GameMode mode, int chapter, int stage) => HandleTowerStageResult(mode, true);
    private void HandleTowerStageLose(GameMode mode, int chapter, int stage) => HandleTowerStageResult(mode, false);

    /// <summary>A trial ended: its result screen comes up once, a little later; a win first shows the trials it opened.</summary>
    private void HandleTowerStageResult(GameMode mode, bool isWin)
    {
        if (mode != GameMode.Deradedaradu || isTowerResultShown || !IsAlive(this)) return;
        isTowerResultShown = true;
        if (isWin) deradedaraduView?.UpdateUI();
        _ = ShowTowerResult(isWin, isWin ? TowerWinDelayMilliseconds : TowerLossDelayMilliseconds);
    }

    private async Task ShowTowerResult(bool isWin, int delayMilliseconds)
    {
        await EngineTask.Delay(delayMilliseconds, true);
        var screen = deradedaraduEndScreenView;
        if (!IsAlive(this) || screen == null || !IsAlive(screen)) return;
        screen.Show(true, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData((stageManager ?? StageManager.Instance)?.CurrentSODeradedaraduData, isWin);
    }
}
