using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    private readonly ListenKey events = new();

    // The static events and hooks are listened to once (a second call undoes the first), so a second subscribe
    // never doubles a handler.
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
            Hook(() => StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent,
                hook => StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = hook, HandleRepeatToggle);
        });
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
        StopListening(events);
        UnsubscribeTopHUDEvents();
        UnsubscribeSaveNotice();
        UnsubscribeHero();
        CancelInvoke();
    }
}
