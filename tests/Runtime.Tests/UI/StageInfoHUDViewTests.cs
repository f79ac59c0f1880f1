/*
 * Drives a StageInfoHUDView inside a UITestScene and checks its stage line, timer, wave count,
 * progress bar, progression toggle and restart button. The constructor builds a view and steps the
 * host once, and each test then calls the view's update methods or presses its controls and reads
 * the resulting widgets. The view's events are static and outlive a test instance, so they are
 * reset both before the view is built and on disposal.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class StageInfoHUDViewTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly StageInfoHUDView hud;

    public StageInfoHUDViewTests()
    {
        StageInfoHUDView.ResetEvents();
        hud = StageInfoHUDView.Create(scene.root);
        scene.host.Step();
    }

    public void Dispose()
    {
        StageInfoHUDView.ResetEvents();
        scene.Dispose();
    }

    /// <summary>
    /// Only Normal keeps the wave row and the progression toggle on screen. Deradedaradu leaves the
    /// chapter out, so (1, 5) reads "5", while Dungeon (2, 15) reads "2-15". The names end in a
    /// space, which is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 3, 12, "Stage ", "3-12", true)]
    [InlineData(GameMode.Dungeon, 2, 15, "Dungeon ", "2-15", false)]
    [InlineData(GameMode.Deradedaradu, 1, 5, "Deradedaradu ", "5", false)]
    [InlineData(GameMode.Normal, 12, 120, "Stage ", "12-120", true)]
    public void The_stage_line_follows_the_mode(GameMode mode, int chapter, int stage, string name, string number, bool normalRows)
    {
        hud.UpdateStageLevel(mode, chapter, stage);
        Assert.Equal(name, hud.txtStageName!.text);
        Assert.Equal(number, hud.txtCurrentStageLevel!.text);
        Assert.Equal(normalRows, hud.txtCurrentStageWave!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(normalRows, hud.tglStageProgressionMode!.gameObject.activeSelf);
    }

    /// <summary>
    /// The colour depends on the exact seconds, not on the text: 10.01 also reads "10" but stays
    /// normal. Rounding goes down rather than towards zero, so -0.5 reads "-1".
    /// </summary>
    [Theory]
    [InlineData(10f, "10", true)]
    [InlineData(10.01f, "10", false)]
    [InlineData(125.7f, "125", false)]
    [InlineData(-0.5f, "-1", true)]
    public void The_timer_shows_whole_seconds_and_turns_red_at_ten(float seconds, string text, bool red)
    {
        var normal = hud.txtCurrentStageTimer!.color;
        hud.UpdateStageTimer(seconds);
        Assert.Equal(text, hud.txtCurrentStageTimer.text);
        Assert.Equal(red ? UITheme.TimerWarning : normal, hud.txtCurrentStageTimer.color);
        // Going back to 50 seconds shows that the warning colour is undone, not just set.
        hud.UpdateStageTimer(50f);
        Assert.Equal(normal, hud.txtCurrentStageTimer.color);
    }

    [Fact]
    public void Waves_and_progress()
    {
        // The total comes first and the current wave second, the reverse of the order shown.
        hud.UpdateStageWave(5, 2);
        Assert.Equal("2/5", hud.txtCurrentStageWave!.text);
        hud.UpdateStageProgress(1.7f);
        Assert.Equal(1f, hud.imgStageProgressBar!.fillAmount);
        hud.UpdateStageProgress(-1f);
        Assert.Equal(0f, hud.imgStageProgressBar.fillAmount);
    }

    [Fact]
    public void The_repeat_switch_says_whether_the_player_or_the_game_set_it()
    {
        var reports = new List<(bool on, bool byUser)>();
        StageInfoHUDView.OnStageProgressionModeToggleUpdatedEvent = (on, user) => reports.Add((on, user));
        GameManager.IsSetupDone = true;
        scene.host.Step(2);
        hud.tglStageProgressionMode!.UpdateToggleState(true);
        hud.ForceUpdateStageProgressionModeToggle(false);
        // The same event carries both reports. A change through UpdateToggleState counts as the
        // player's, and one through ForceUpdateStageProgressionModeToggle as the game's.
        Assert.Equal(new[] { (true, true), (false, false) }, reports);
        GameManager.IsSetupDone = false;
    }

    [Fact]
    public void Restart_is_asked_once_until_the_next_stage_starts()
    {
        var asked = 0;
        StageInfoHUDView.OnBtnRestartStageClickedEvent = () => asked++;
        hud.btnRestartStage!.OnPointerClick();
        hud.btnRestartStage.OnPointerClick();
        Assert.Equal(1, asked);
        // The first press leaves the button locked, which is the state the second press meets.
        Assert.True(hud.btnRestartStage.isLocked);
    }
}
