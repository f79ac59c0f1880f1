/*
 * Tests the reward screen, which lists what one source gave, and the stage drop log, which adds up
 * drops over time beside a clock. Both are built on a UITestScene and present RewardItem values
 * through RewardSlot tiles. The reward screen fills its data list at once but reveals the tiles
 * over later frames, so a test either runs the frame loop or activates a tile itself. The drop log
 * collects through AddRewardItems and draws its tiles on UpdateUI.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

public class RewardScreenTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly RewardScreenView rewards;
    private readonly StageDropView drops;

    public RewardScreenTests()
    {
        rewards = RewardScreenView.Create(scene.root);
        drops = StageDropView.Create(scene.root);
        scene.host.Step();
    }

    public void Dispose()
    {
        // OnViewClosed is static and outlives the test, so it is cleared to keep a handler from
        // being called by the next one.
        RewardScreenView.OnViewClosed = null;
        scene.Dispose();
    }

    /// <summary>
    /// The count goes to count1 and big to the 64-bit amount, with the third constructor argument
    /// fixed at 0.
    /// </summary>
    private static RewardItem R(RewardItemType type, int id, int count, ulong big = 0) => new(type, id, 0, count, big);

    /// <summary>
    /// Tiles are sorted by sibling index because their order on screen may differ from their order
    /// in the array. Inactive tiles are left out.
    /// </summary>
    private static string[] Shown(RewardSlot[] slots) =>
        slots.Where(s => s.gameObject.activeSelf).OrderBy(s => s.transform.GetSiblingIndex()).Select(s => s.CurRewardItem.rewardType + ":" + s.txtCount!.text).ToArray();

    [Fact]
    public void The_screen_lists_what_a_source_gave_and_merges_only_items_of_one_kind()
    {
        var given = new List<RewardItem> { R(RewardItemType.Weapon, 4, 1), R(RewardItemType.Gold, 0, 500), R(RewardItemType.Weapon, 4, 2), R(RewardItemType.Gold, 0, 700) };
        rewards.UpdateRewardSlots(given, false);
        Assert.Equal(4, rewards.currentRewardItemDatas.Count);
        rewards.UpdateRewardSlots(given, true);
        // The two entries of weapon 4 become one of 1 + 2 = 3. The gold entries share an id as
        // well but stay apart as 500 and 700.
        Assert.Equal(new[] { 3, 500, 700 }, rewards.currentRewardItemDatas.Select(d => d.rewardItem.count1));
        Assert.NotNull(rewards.currentRewardItemDatas[0].soItemData);

        // The tiles pop in one by one after the start delay.
        Assert.True(rewards.IsPoppingIn);
        Assert.Empty(Shown(rewards.rewardSlots));
        // The wait ends as soon as the last tile is in, with 200 as the limit so that a stuck
        // animation cannot run forever.
        scene.host.RunUntil(() => !rewards.IsPoppingIn, 200);
        Assert.Equal(new[] { "Weapon:3", "Gold:500", "Gold:700" }, Shown(rewards.rewardSlots));
        Assert.True(rewards.rewardSlots[0].txtGradeValue!.gameObject.activeSelf);
        Assert.False(rewards.rewardSlots[1].txtGradeValue!.gameObject.activeSelf);
    }

    [Fact]
    public void A_large_amount_uses_the_64_bit_count_and_a_tap_asks_for_the_rewards_information()
    {
        var asked = new List<RewardItem>();
        RewardSlot.OnRewardItemInfoTriggered += asked.Add;
        // Five billion does not fit in an int, so count1 is 0 and the text has to come from the
        // 64-bit amount.
        rewards.UpdateRewardSlots(R(RewardItemType.Gold, 0, 0, 5_000_000_000), false);
        var tile = rewards.rewardSlots[0];
        // The tile is activated by hand, which spares the test the wait for the pop-in.
        tile.gameObject.SetActive(true);
        Assert.Equal(Ziradodu.Dovozovo.Runtime.Utils.NumberCounterManager.ConvertToStaticFormattedNumber(5_000_000_000f), tile.txtCount!.text);
        tile.RewardSlotClicked();
        Assert.Equal(RewardItemType.Gold, Assert.Single(asked).rewardType);

        var closed = 0;
        RewardScreenView.OnViewClosed = () => closed++;
        rewards.Show(false, ViewAnimationType.Disappear);
        rewards.Hide(false, ViewAnimationType.Disappear);
        // Showing raises nothing and hiding raises the callback once.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_drop_log_adds_up_by_kind_and_leads_with_experience_gold_and_premium()
    {
        drops.AddRewardItems(new List<RewardItem> { R(RewardItemType.Weapon, 2, 1), R(RewardItemType.Premium1, 0, 5), R(RewardItemType.Gold, 0, 100) });
        drops.AddRewardItems(new List<RewardItem> { R(RewardItemType.Premium1, 3, 7), R(RewardItemType.Weapon, 3, 1), R(RewardItemType.Exp, 0, 40) });
        drops.AddRewardItems(null);
        // Five entries remain: Exp, Gold, one Premium1 and two weapons. Weapons 2 and 3 are kept
        // apart by id, while Premium1 adds up across ids 0 and 3 to 5 + 7 = 12. The null list adds
        // nothing.
        Assert.Equal(5, drops.currentRewardItems.Count);
        Assert.Equal(12, drops.currentRewardItems.Single(r => r.rewardType == RewardItemType.Premium1).count1);

        drops.UpdateUI();
        // The weapon arrived first and Exp last, so this order comes from the sorting in the log
        // and not from arrival.
        Assert.Equal(new[] { "Exp", "Gold", "Premium1", "Weapon", "Weapon" }, Shown(drops.rewardSlots).Select(s => s.Split(':')[0]));

        drops.ElapsedSeconds = 600f;
        // Reset empties the entries, the visible tiles and the clock text together, without a
        // further UpdateUI.
        drops.ResetClicked();
        Assert.Empty(drops.currentRewardItems);
        Assert.Empty(Shown(drops.rewardSlots));
        Assert.Equal("00:00:00", drops.txtTimer!.text);
    }

    [Fact]
    public void The_drop_clock_is_written_each_second_only_while_the_screen_is_open()
    {
        drops.SetupTimer();
        drops.ElapsedSeconds = 600f;
        // Three seconds of frames pass while the screen is closed, and the text stays at zero
        // although 600 seconds are set.
        scene.host.Step((int)(3f / scene.host.frameStep));
        Assert.Equal("00:00:00", drops.txtTimer!.text);

        drops.Show(true, ViewAnimationType.Custom);
        drops.ElapsedSeconds = 600f;
        scene.host.Step((int)(1.5f / scene.host.frameStep));
        // The clock keeps running during the 1.5 seconds of frames, so the last digit is left
        // open.
        Assert.StartsWith("00:10:0", drops.txtTimer.text);
    }

    /// <summary>
    /// 3725.5 seconds is 1 hour, 2 minutes and 5.5 seconds, and the half rounds up to 06. 90000 is
    /// one day of 86400 plus 3600, and the full day is dropped, leaving one hour.
    /// </summary>
    [Theory]
    [InlineData(307f, "00:05:07")]
    [InlineData(3725.5f, "01:02:06")]
    [InlineData(90000f, "01:00:00")]
    public void The_drop_clock_reads_hours_minutes_and_seconds_within_a_day(float seconds, string expected) =>
        Assert.Equal(expected, StageDropView.FormatClock(seconds));
}
