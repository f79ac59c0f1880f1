/*
 * Checks the requests that leave the sweep panel and the result screen. The constructor subscribes
 * to their events and writes each request as a short text into one shared list, so a test can
 * compare content, order and the absence of a second request at once. Sweep tests start from
 * OpenSweep, which goes through the details panel; result tests show the screen, hand it an
 * outcome and then step frames, press buttons or hide it.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Dungeon;

/// <summary>The sweep panel's count and the result screen's countdown and its three ways on.</summary>
public sealed class DungeonSweepAndEndScreenTests : IDisposable
{
    private readonly DungeonScreenFixture f = new();
    private readonly List<string> asked = new();

    public DungeonSweepAndEndScreenTests()
    {
        DungeonDetailsView.OnBtnSweepClickedEvent += (id, level, count) => asked.Add($"sweep {id} {level} x{count}");
        DungeonEndScreenView.OnBtnReturnClickedEvent += () => asked.Add("return");
        DungeonEndScreenView.OnBtnRetryClickedEvent += id => asked.Add($"retry {id}");
        DungeonEndScreenView.OnBtnNextStageClickedEvent += id => asked.Add($"next {id}");
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Keys come first because the panels read them on updating, and the level follows the dungeon
    /// because loading a dungeon sets its own level. The last call runs the click action directly,
    /// so the panel can also be opened with no keys.
    /// </summary>
    private void OpenSweep(int keys, int level = 4)
    {
        f.Keys[0] = keys;
        f.details.UpdateDungeonData(f.First);
        f.details.UpdateDungeonLevel(level);
        f.details.UpdateButtons();
        f.details.btnSweep!.OnClicked!();
        f.p.host.Step();
    }

    [Fact]
    public void With_no_key_the_count_is_zero_and_nothing_can_be_swept()
    {
        OpenSweep(0);
        Assert.True(f.sweep.IsOpened);
        Assert.Equal(0, f.sweep.curSweepCount);
        Assert.Equal("0", f.sweep.txtSweepCount!.text);
        Assert.False(f.sweep.btnSweep!.IsInteractable);
        // Joined by or, so a single live button among the three fails the check.
        Assert.False(f.sweep.btnNext!.IsInteractable || f.sweep.btnMax!.IsInteractable || f.sweep.btnPrev!.IsInteractable);
    }

    [Fact]
    public void The_count_runs_from_one_to_the_keys_held_by_min_max_and_hold_and_the_sweep_carries_dungeon_and_level()
    {
        OpenSweep(7);
        Assert.Equal("Vault Lv. 4", f.sweep.txtDungeonName!.text);
        Assert.Equal(("1", "7/1"), (f.sweep.txtSweepCount!.text, f.sweep.txtDungeonKey!.text));
        Assert.False(f.sweep.btnPrev!.IsInteractable || f.sweep.btnMin!.IsInteractable);

        f.sweep.btnMax!.OnPointerClick();
        Assert.Equal(7, f.sweep.curSweepCount);
        Assert.False(f.sweep.btnNext!.IsInteractable || f.sweep.btnMax.IsInteractable);
        f.sweep.btnMin!.OnPointerClick();
        Assert.Equal(1, f.sweep.curSweepCount);
        Assert.False(f.sweep.btnPrev.IsInteractable || f.sweep.btnMin.IsInteractable);
        // Twelve repeats from 1 would reach 13; the count has to stop at the seven keys held.
        for (var i = 0; i < 12; i++) f.sweep.btnNext.OnHold!();
        Assert.Equal(7, f.sweep.curSweepCount);
        // One back from 7 gives the x6 in the request below.
        f.sweep.btnPrev.OnPointerClick();

        f.sweep.btnSweep!.OnPointerClick();
        Assert.Equal(new[] { "sweep 10 4 x6" }, asked);
        // Sending the request also closes the panel, which is why the test can open it again.
        Assert.False(f.sweep.IsOpened);
        // Every opening starts again at one.
        OpenSweep(7);
        Assert.Equal(1, f.sweep.curSweepCount);
    }

    [Fact]
    public void Left_alone_the_result_screen_counts_down_from_ten_and_returns_exactly_once()
    {
        f.end.Show(false, ViewAnimationType.Custom);
        // The arguments are the dungeon, the level, whether it was won, and a multiplier of the
        // reward.
        f.end.UpdateDungeonData(f.First, 6, true, 1);
        f.p.host.Step();
        // After one frame slightly less than ten seconds remain, and the fraction is cut off, so 9
        // is shown.
        Assert.Equal("Return (<color=#ff0090>9</color>)", f.end.txtReturnTimer!.text);
        // Another 330 frames are 5.5 seconds; about 4.5 remain, shown as 4.
        f.p.host.Step(60 * 5 + 30);
        Assert.Equal("Return (<color=#ff0090>4</color>)", f.end.txtReturnTimer.text);
        Assert.Empty(asked);
        // These 360 frames bring the total to 691, past the 600 of a ten-second countdown.
        f.p.host.Step(60 * 6);
        Assert.Equal(new[] { "return" }, asked);
        Assert.False(f.end.isReturnTimerRunning);
        // The manager hides the screen in answer; that does not return a second time.
        f.end.Hide(false, ViewAnimationType.Custom);
        f.p.host.Step(60);
        Assert.Equal(new[] { "return" }, asked);
    }

    [Fact]
    public void Retry_asks_for_the_dungeon_and_closing_afterwards_does_not_also_return()
    {
        f.end.Show(false, ViewAnimationType.Custom);
        f.end.UpdateDungeonData(f.First, 6, false, 1);
        f.end.btnRetry!.OnPointerClick();
        f.end.Hide(false, ViewAnimationType.Custom);
        // Twelve seconds outlast the countdown, so a timer left running after the retry would show
        // up as a second request.
        f.p.host.Step(60 * 12);
        Assert.Equal(new[] { "retry 10" }, asked);
    }

    [Fact]
    public void Closing_the_result_screen_without_a_choice_returns_and_closing_one_never_shown_does_nothing()
    {
        // The screen has not been shown yet, so hiding it must not count as leaving a result.
        f.end.Hide(false, ViewAnimationType.Disappear);
        Assert.Empty(asked);
        f.end.Show(false, ViewAnimationType.Custom);
        f.end.UpdateDungeonData(f.First, 2, true, 1);
        // Hiding a shown screen before a button was pressed or the timer ran out stands for
        // choosing return.
        f.end.Hide(false, ViewAnimationType.Custom);
        Assert.Equal(new[] { "return" }, asked);
    }

    [Theory]
    [InlineData(true, 2, true, true, true)]
    [InlineData(false, 2, false, true, false)]
    [InlineData(false, 0, false, false, false)]
    [InlineData(true, 0, true, false, false)]
    public void The_reward_tile_and_the_buttons_follow_the_outcome_and_the_keys_left(bool isWin, int keys, bool rewardShown, bool retry, bool next)
    {
        f.Keys[0] = keys;
        f.end.Show(false, ViewAnimationType.Custom);
        f.end.UpdateDungeonData(f.First, 3, isWin, 1);
        Assert.Equal(rewardShown, f.end.rewardSlot!.gameObject.activeSelf);
        Assert.Equal(!rewardShown, f.end.txtNoReward!.gameObject.activeSelf);
        // Retry needs a key, the next stage needs both a win and a key, and return stays open in
        // all four cases.
        Assert.Equal((retry, next, true), (f.end.btnRetry!.IsInteractable, f.end.btnNextStage!.IsInteractable, f.end.btnReturn!.IsInteractable));
        Assert.Equal("Vault", f.end.txtDungeonName!.text); // the level belongs to the sweep panel and the details, not the result
        // Level 3 pays 1000 + 100 * 2 = 1200, which fits the small count, so the wide one stays 0.
        if (rewardShown) Assert.Equal(new RewardItem(RewardItemType.Gold, 0, 0, 1200, 0), f.end.rewardSlot.CurRewardItem);
        // A pointer click on a greyed button does nothing, so next is recorded in the first case
        // alone. The return pressed after it is still recorded.
        f.end.btnNextStage.OnPointerClick();
        f.end.btnReturn.OnPointerClick();
        Assert.Equal(next ? new[] { "next 10", "return" } : new[] { "return" }, asked);
    }

    [Fact]
    public void A_reward_too_large_for_the_small_count_is_shown_in_the_wide_one()
    {
        // Twice 3,000,000,000 is more than 32 bits can hold, so the amount moves to the wide count
        // and the small one is 0.
        Assert.Equal(new RewardItem(RewardItemType.Gold, 0, 0, 0, 6_000_000_000), DungeonEndScreenView.RewardOf(RewardItemType.Gold, 3_000_000_000, 2));
        // Three times half the largest value would overflow; the result stays at the maximum
        // instead of wrapping round to a small reward.
        Assert.Equal(ulong.MaxValue, DungeonEndScreenView.RewardOf(RewardItemType.Gold, ulong.MaxValue / 2, 3).ulongCount);
        Assert.Equal(new RewardItem(RewardItemType.Gold, 0, 0, 0, 0), DungeonEndScreenView.RewardOf(RewardItemType.Gold, 500, 0));
    }
}
