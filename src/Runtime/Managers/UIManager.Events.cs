using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    private readonly ListenKey events = new();

    // The static events are listened to once (a second call undoes the first); the hooks set here are taken off
    // before they are set again, so a second subscribe never doubles a handler.
    private void SubscribeEvents()
    {
        UnsubscribeEvents();
        Listen(events, () =>
        {
            StageManager.OnStageStarted += HandleStageStarted;
            StageManager.OnStageLevelUpdated += HandleStageLevelUpdated;
            StageManager.OnStageWaveUpdated += HandleStageWaveUpdated;
            StageManager.OnStageTimerUpdated += HandleStageTimerUpdated;
            StageManager.OnStageProgressUpdated += HandleStageProgressUpdated;
            GameManager.OnStageWin += HandleStageWin;
            GameManager.OnStageLose += HandleStageLose;
            GameManager.OnWinGame += HandleWinGame;
        });
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = Handlers.AddOnce(StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent, HandleRepeatToggle);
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
        SubscribeSaveNotice();
    }

    // The game raises it with 0 after a win: the "STAGE CLEAR" banner.
    private void HandleWinGame(int isStart) => ShowStageStartAndClearPanel(isStart != 0);

    private void UnsubscribeEvents()
    {
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = Handlers.Remove(StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent, HandleRepeatToggle);
        UnsubscribeTopHUDEvents();
        UnsubscribeTowerEvents();
        UnsubscribeSaveNotice();
        UnsubscribeHero();
        CancelInvoke();
    }
}
