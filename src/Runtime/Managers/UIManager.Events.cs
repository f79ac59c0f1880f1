using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    // Each handler is removed before it is added, so a second subscribe never doubles it.
    private void SubscribeEvents()
    {
        UnsubscribeEvents();
        StageManager.OnStageStarted += HandleStageStarted;
        StageManager.OnStageLevelUpdated += HandleStageLevelUpdated;
        StageManager.OnStageWaveUpdated += HandleStageWaveUpdated;
        StageManager.OnStageTimerUpdated += HandleStageTimerUpdated;
        StageManager.OnStageProgressUpdated += HandleStageProgressUpdated;
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = Handlers.AddOnce(StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent, HandleRepeatToggle);
        GameManager.OnStageWin += HandleStageWin;
        GameManager.OnStageLose += HandleStageLose;
        GameManager.OnWinGame += HandleWinGame;
        SubscribeSoundEvents();
        SubscribeInventoryEvents();
        SubscribePartyEvents();
        SubscribeTopHUDEvents();
        SubscribeBottomEvents();
        SubscribeRoutingEvents();
        SubscribeGrowthEvents();
        SubscribeDungeonEvents();
        SubscribeTowerEvents();
        SubscribeSkillScreenEvents();
    }

    // The game raises it with 0 after a win: the "STAGE CLEAR" banner.
    private void HandleWinGame(int isStart) => ShowStageStartAndClearPanel(isStart != 0);

    private void UnsubscribeEvents()
    {
        StageManager.OnStageStarted -= HandleStageStarted;
        StageManager.OnStageLevelUpdated -= HandleStageLevelUpdated;
        StageManager.OnStageWaveUpdated -= HandleStageWaveUpdated;
        StageManager.OnStageTimerUpdated -= HandleStageTimerUpdated;
        StageManager.OnStageProgressUpdated -= HandleStageProgressUpdated;
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = Handlers.Remove(StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent, HandleRepeatToggle);
        GameManager.OnStageWin -= HandleStageWin;
        GameManager.OnStageLose -= HandleStageLose;
        GameManager.OnWinGame -= HandleWinGame;
        UnsubscribeSoundEvents();
        UnsubscribeInventoryEvents();
        UnsubscribePartyEvents();
        UnsubscribeTopHUDEvents();
        UnsubscribeBottomEvents();
        UnsubscribeRoutingEvents();
        UnsubscribeGrowthEvents();
        UnsubscribeDungeonEvents();
        UnsubscribeTowerEvents();
        UnsubscribeSkillScreenEvents();
        UnsubscribeHero();
        CancelInvoke();
    }
}
