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
    }

    private void UnsubscribeEvents()
    {
        StageManager.OnStageStarted -= HandleStageStarted;
        StageManager.OnStageLevelUpdated -= HandleStageLevelUpdated;
        StageManager.OnStageWaveUpdated -= HandleStageWaveUpdated;
        StageManager.OnStageTimerUpdated -= HandleStageTimerUpdated;
        StageManager.OnStageProgressUpdated -= HandleStageProgressUpdated;
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = Handlers.Remove(StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent, HandleRepeatToggle);
        UnsubscribeHero();
        CancelInvoke();
    }
}
