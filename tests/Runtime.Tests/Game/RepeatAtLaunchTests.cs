using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// Repeat saved on at the end of a session comes back on at the next launch; when a lost stage had turned it on,
/// the stage panel says so again, so the player knows why the stage does not move on.
/// </summary>
public sealed class RepeatAtLaunchTests : IDisposable
{
    private readonly RestartedGame game = new("repeat-at-launch");

    public void Dispose() => game.Dispose();

    [Theory]
    // A stage lost last time; lost, and then the player set the switch on again; the player's own repeat, nothing lost.
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void Repeat_restored_at_launch_names_the_lost_stage_only_when_a_loss_turned_it_on(bool lose, bool playerSetsRepeat, bool lossNoted)
    {
        var f = game.Play();
        Assert.True(f.host.RunUntil(() => StageManager.Instance is { IsStageStarted: true }, 1500), "the first stage did not start");
        var stages = StageManager.Instance!;
        if (lose)
        {
            GameManager.Instance!.TryRestartGame(GameMode.Normal, 1, 2, 0.5f);
            Assert.True(f.host.RunUntil(() => stages.IsStageStarted && stages.currentStageData.stageLevel == 2, 60 * 20), "stage 1-2 did not start");
            stages.HandlePlayerDead();
            Assert.True(f.host.RunUntil(() => PlayerData.Instance!.isRepeatStageOnStart, 60 * 5), "the loss did not turn repeat on");
        }
        if (playerSetsRepeat)
        {
            f.OnMainThread(() => stages.SetActiveRepeatStageFromToggle(false, true));
            f.OnMainThread(() => stages.SetActiveRepeatStageFromToggle(true, true));
        }
        f.host.Step(5);
        Assert.True(PlayerData.Instance!.isRepeatStageOnStart);

        // The next launch: repeat is on again, as the game's rules have it; the panel says why when a loss did it.
        f = game.Play();
        Assert.True(f.host.RunUntil(() => StageManager.Instance is { IsStageStarted: true }, 1500), "the first stage did not start");
        stages = StageManager.Instance!;
        Assert.True(stages.IsRepeatStage);
        var hud = UIManager.GetView<StageInfoHUDView>()!;
        var (chapter, stage) = stages.StageAfterLoss();
        Assert.True(f.host.RunUntil(() => hud.IsRepeatReasonShown || !lossNoted, 60 * 10), "no note says why the stage repeats");
        f.host.Step(30);
        Assert.Equal((chapter, stage), (stages.currentStageData.chapter, stages.currentStageData.stageLevel));
        Assert.Equal(lossNoted, hud.IsRepeatReasonShown);
        if (lossNoted) Assert.Equal($"Stage lost: repeating stage {chapter}-{stage}", hud.txtRepeatReason!.text);
    }
}
