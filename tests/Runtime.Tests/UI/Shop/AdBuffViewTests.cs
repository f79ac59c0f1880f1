/*
 * Covers the ad buff screen, from the text formats of a slot to the unlocking of the feature. The
 * format tests call static methods of AdBuffSlot alone. The others build an AdBuffView on an
 * AdsFixture, change the profile or press a slot, call the view's update method and read the
 * widgets. That update call is needed because the tests change the profile directly, behind the
 * view's back.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Ads;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Shop;

public sealed class AdBuffViewTests
{
    /// <summary>
    /// 3725 is 1 hour, 2 minutes and 5 seconds. Rounding comes before the split into minutes: 59.5
    /// becomes 60 and reads 01:00, not 00:60, while 58.5 goes down to the even 58.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1:02:05")] // over an hour the hours show
    [InlineData(900f, "15:00")]
    [InlineData(59.5f, "01:00")]   // halves go to the even neighbour
    [InlineData(58.5f, "00:58")]
    public void Time_left_reads_as_minutes_and_seconds_with_hours_when_over_an_hour(float seconds, string text) =>
        Assert.Equal(text, AdBuffSlot.FormatTimer(seconds));

    [Fact]
    public void A_slot_shows_level_progress_bonus_and_the_free_mark_from_the_activations()
    {
        using var x = new AdsFixture();
        var canvas = new GameObject("canvas");
        var view = AdBuffView.Create(canvas.transform, x.settings);
        var slot = view.adBuffSlots[0]!;

        // With no activations the progress is 0 of 2, yet the bar is filled to 0.05, so an empty
        // bar still shows a sliver. The free mark is lit only at this stage of the test.
        view.UpdateAdBuffSlot(0, 0f);
        Assert.Equal("Lv. 1", slot.txtLevel!.text);
        Assert.Equal("0/2", slot.txtLevelProgress!.text);
        Assert.Equal(0.05f, slot.imgProgressBar!.fillAmount, 4);
        Assert.True(slot.freeBuffIndicator!.activeSelf);
        Assert.Equal("+10.00%", slot.txtStatValues[0]!.text);

        // The count is a running total that the levels use up: of 3 activations, 2 paid for level
        // 2 and 1 remains towards the next 3. The 125 seconds left read as 02:05.
        x.profile.totalWatchedAdBuffCounts[0] = 3;
        view.UpdateAdBuffSlot(0, 125f);
        Assert.Equal("Lv. 2", slot.txtLevel.text);
        Assert.Equal("1/3", slot.txtLevelProgress.text);
        Assert.False(slot.freeBuffIndicator.activeSelf);
        Assert.Equal("+15.00%", slot.txtStatValues[1]!.text);
        Assert.Equal("02:05", slot.txtTimer!.text);

        // 5 is 2 plus 3, which uses up both steps, so the slot reads MAX with a full bar. No time
        // left hides the timer.
        x.profile.totalWatchedAdBuffCounts[0] = 5;
        view.UpdateAdBuffSlot(0, 0f);
        Assert.Equal("MAX", slot.txtLevelProgress.text);
        Assert.Equal(1f, slot.imgProgressBar.fillAmount);
        Assert.False(slot.txtTimer.gameObject.activeSelf);
    }

    [Fact]
    public void Each_bonus_names_the_stat_it_raises_and_the_slot_says_how_long_a_watch_lasts()
    {
        using var x = new AdsFixture();
        // Two stats are needed to tell the names apart; First throws if the settings hold no such
        // buff, so the test cannot pass without checking anything.
        var buff = x.settings.adBuffSettings.First(b => b.statOperations.Count >= 2);
        // The operations are replaced by changed copies, giving the two bonuses stats that are
        // known to differ.
        buff.statOperations[0] = buff.statOperations[0] with { statusType = StatusType.Attack };
        buff.statOperations[1] = buff.statOperations[1] with { statusType = StatusType.CritChance };
        buff.buffDuration = 900f;
        var view = AdBuffView.Create(new GameObject("canvas").transform, x.settings);
        // Slots stand in the order of the settings, so a buff's index there finds its slot.
        var slot = view.adBuffSlots[Array.IndexOf(x.settings.adBuffSettings, buff)]!;
        view.UpdateAdBuffSlot(Array.IndexOf(view.adBuffSlots, slot), 0f);

        // "+10.00%" alone says neither what it raises nor for how long.
        var names = slot.txtStatNames.Take(2).Select(t => t!.text).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        Assert.NotEqual(names[0], names[1]);
        for (var k = 0; k < 2; k++)
        {
            var (value, name) = (WidgetBoxes.Box(slot.txtStatValues[k]!.rectTransform), WidgetBoxes.Box(slot.txtStatNames[k]!.rectTransform));
            // Y grows upwards: the middle of the name has to lie below the lower edge of the
            // value, and their centres may differ by less than 10 units sideways.
            Assert.True((name.y0 + name.y1) / 2f < value.y0 && MathF.Abs((name.x0 + name.x1) / 2f - (value.x0 + value.x1) / 2f) < 10f, $"the name of bonus {k} is not under its value");
        }
        Assert.Equal("Lasts 15 min", slot.txtDuration!.text);
    }

    /// <summary>
    /// 60 is the border and already reads as a minute; anything shorter is given in seconds.
    /// </summary>
    [Theory]
    [InlineData(900f, "15 min")]
    [InlineData(60f, "1 min")]
    [InlineData(45f, "45 s")]
    public void A_watch_length_reads_in_whole_minutes_or_in_seconds_below_one(float seconds, string text) =>
        Assert.Equal(text, AdBuffSlot.FormatDuration(seconds));

    [Fact]
    public void A_slot_press_reaches_the_ads_manager_and_the_extra_box_lights_only_with_every_buff_running()
    {
        using var x = new AdsFixture();
        var view = AdBuffView.Create(new GameObject("canvas").transform, x.settings);
        x.f.host.Step();
        // Invokes the button's callback directly, and the flag in the profile shows that the press
        // went through to the manager.
        view.adBuffSlots[0]!.btnAdBuffSlot!.OnClicked!.Invoke();
        Assert.True(x.profile.isAdBuffsActive[0]);
        view.UpdateExtraBuff();
        Assert.False(view.IsExtraBuffLit);
        // The first press left the extra box dark; this one starts the last buff still missing,
        // after which the box lights.
        view.adBuffSlots[1]!.btnAdBuffSlot!.OnClicked!.Invoke();
        view.UpdateExtraBuff();
        Assert.True(view.IsExtraBuffLit);
        Assert.Equal("x1.5", view.txtExtraBuffRewardValue!.text);
    }

    [Fact]
    public void Before_the_buffs_open_a_watch_press_shows_the_padlock_and_says_when_they_open()
    {
        using var x = new AdsFixture();
        // Puts the tutorial before the quest that opens the buffs.
        x.profile.soTutorialQuestMain!.curTutorialQuestIndex = 1;
        var view = AdBuffView.Create(new GameObject("canvas").transform, x.settings);
        x.f.host.Step();
        var told = new List<UnlockInfoData>();
        // One delegate kept in a variable, so the finally block removes from the static event
        // exactly what was added.
        Action<UnlockInfoData> listen = told.Add;
        TopHUDView.OnUnlockInfoTriggeredEvent += listen;
        try
        {
            view.UpdateUI();
            var watch = view.adBuffSlots[0]!.btnAdBuffSlot!;
            Assert.True(watch.IsLocked);
            Assert.True(watch.lockedIndicatorGO!.activeSelf);
            // Uses the pointer click and not the callback itself, because the lock is decided on
            // the way from the click to the callback.
            watch.OnPointerClick();
            Assert.Single(told);
            Assert.Equal(HUDText.Unlock(TopHUDView.AdBuffFeatureName, UnlockInfoView.AdBuffUnlockQuestID), told[0]);
            Assert.False(x.profile.isAdBuffsActive[0]);

            // Once open, the same press starts the buff.
            x.profile.soTutorialQuestMain.curTutorialQuestIndex = UnlockInfoView.AdBuffUnlockQuestID + 1;
            view.UpdateUI();
            Assert.False(watch.IsLocked);
            watch.OnPointerClick();
            Assert.True(x.profile.isAdBuffsActive[0]);
            // Still the one notice from the locked press, so the press that started the buff
            // raised none.
            Assert.Single(told);
        }
        finally
        {
            TopHUDView.OnUnlockInfoTriggeredEvent -= listen;
        }
    }
}
