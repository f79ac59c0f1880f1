/*
 * Checks the level-up page of the growth screen: spending stat points, turning experience into
 * player levels, resetting a stat for premium currency, and the layout and locking of the rows.
 * The constructor subscribes to the page's static events and turns each into a line of text, so a
 * test can compare what was announced, and in which order, with what changed in the profile and
 * the store. Tests prepare the profile through SetLevels or directly, open the page with OpenPage,
 * then click or hold its buttons. The expected numbers rest on a player who starts at level 5 with
 * four stat points and no experience.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Growth;

public sealed class LevelUpViewTests : IDisposable
{
    private readonly GrowthScreenFixture g = new();
    private readonly List<string> events = new();

    public LevelUpViewTests()
    {
        // Logs both level counters of the event's data: the one bought with stat points comes
        // first, the one bought with gold second.
        LevelUpView.OnLevelUpStatusUpgraded += (s, d) => events.Add($"levelup {s} {d.levelUpLevel} {d.upgradeLevel}");
        LevelUpView.OnLevelUpStatusReset += s => events.Add($"reset {s}");
        LevelUpView.OnLevelUpPlayerButtonClickedEvent += () => events.Add("player");
    }

    public void Dispose() => g.Dispose();

    /// <summary>
    /// The screen opens on the upgrades page, so the Level Up tab has to be clicked before any row
    /// or button of this page can be used.
    /// </summary>
    private void OpenPage()
    {
        g.Open();
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]);
        g.host.Step();
        Assert.True(g.levelUp.ViewHolder!.activeInHierarchy);
    }

    private int Levels(StatusType type) => g.profile.GetStatData(type).levelUpLevel;

    /// <summary>
    /// Writes the level into the profile without a purchase, so no event is logged. AddStatPoints
    /// then brings the free points into line with the spent ones: two levels at player level 5
    /// leave 4 - 2 = 2.
    /// </summary>
    private void SetLevels(StatusType type, int levels)
    {
        var d = g.profile.GetStatData(type);
        d.levelUpLevel = levels;
        g.profile.UpdateStatData(type, d, true);
        g.profile.AddStatPoints();
    }

    [Fact]
    public void A_stat_point_buys_one_level_up_by_tap_and_by_hold_until_the_points_run_out()
    {
        Assert.Equal(4, g.profile.CurrentStatPoints); // level 5: four points
        OpenPage();
        var row = g.LevelUpRow(StatusType.Attack);
        Assert.Equal("4", g.levelUp.txtStatPoints!.text);
        Assert.Equal("0", row.txtStatusLevel!.text);

        GrowthScreenFixture.Click(row.btnUpgradeStatus);
        Assert.Equal(new[] { "levelup Attack 1 0" }, events);
        Assert.Equal(1, Levels(StatusType.Attack));
        Assert.Equal(3, g.profile.CurrentStatPoints);
        Assert.Equal(1, PlayerData.GetStatLevelUpLevelFromDatabase(StatusType.Attack));
        Assert.Equal("1", row.txtStatusLevel.text);
        Assert.Contains(LevelUpView.StatUpgradeSound, g.sounds);

        // Holds for longer than the points last: the tap left three, so the level goes from 1 to 4
        // and the rest of the hold buys nothing.
        g.Hold(row.btnUpgradeStatus!, 20);
        Assert.Equal(4, Levels(StatusType.Attack));
        Assert.Equal(0, g.profile.CurrentStatPoints);
        Assert.Equal(4, PlayerData.GetStatLevelUpLevelFromDatabase(StatusType.Attack));
        Assert.Equal(4, events.Count); // one request per point; the greyed button asks no more
        Assert.False(row.btnUpgradeStatus!.isInteractable);
        Assert.False(row.uiNotification!.IsLit);
    }

    [Theory]
    [InlineData(0UL, "0.0%", 0f, false)]
    [InlineData(55UL, "55.0%", 0.55f, false)]
    [InlineData(100UL, "100.0%", 1f, true)]
    [InlineData(250UL, "100.0%", 1f, true)]
    public void The_level_section_shows_the_progress_to_the_next_level_and_offers_the_level_up(ulong experience, string text, float fill, bool canLevelUp)
    {
        OpenPage();
        // Experience alone does not raise the level: even 250, more than the 100 that level 5 asks
        // for, still reads "Lv. 5", with the bar and the percentage capped at full.
        g.profile.AddExperience(experience);
        g.levelUp.UpdateLevelSection();
        Assert.Equal("Lv. 5", g.levelUp.txtPlayerLevel!.text);
        Assert.Equal(text, g.levelUp.txtExpPercentage!.text);
        Assert.Equal(fill, g.levelUp.imgExpProgressBar!.fillAmount, 3);
        Assert.Equal(canLevelUp, g.levelUp.btnLevelUp!.isInteractable);
        Assert.Equal(canLevelUp, g.levelUp.uiNotification!.IsLit);
    }

    [Fact]
    public void One_level_up_tap_turns_the_experience_for_two_levels_into_both()
    {
        OpenPage();
        g.profile.AddExperience(330); // 100 for level 5, 200 for level 6
        // One click climbs as far as the experience reaches: 330 - 100 gives level 6, 230 - 200
        // gives level 7, and 30 stay. The two levels add two points to the four, yet the event is
        // raised once.
        GrowthScreenFixture.Click(g.levelUp.btnLevelUp);
        Assert.Equal(new[] { "player" }, events);
        Assert.Equal(7, g.profile.currentLevel);
        Assert.Equal(30UL, g.profile.currentExperience);
        Assert.Equal(6, g.profile.CurrentStatPoints);
        Assert.False(g.levelUp.btnLevelUp!.isInteractable);
    }

    [Fact]
    public void The_level_up_button_answers_once_after_the_page_opens_again_and_not_while_it_is_away()
    {
        OpenPage();
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.UpgradesPageIndex]);
        g.host.Step();
        Assert.False(g.levelUp.ViewHolder!.activeInHierarchy);
        g.levelUp.btnLevelUp!.OnPointerClick();
        Assert.Empty(events);

        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]);
        g.host.Step();
        // Exactly what level 5 asks for. The page has now been opened twice, so a listener kept
        // from the first opening would log "player" a second time.
        g.profile.AddExperience(100);
        GrowthScreenFixture.Click(g.levelUp.btnLevelUp);
        Assert.Equal(new[] { "player" }, events);
    }

    [Fact]
    public void The_reset_prompt_names_the_price_and_a_refused_reset_changes_and_announces_nothing()
    {
        SetLevels(StatusType.Attack, 2);
        // Enough for one reset at 250 but not for two; the 50 left over make the second attempt
        // below the refused one.
        g.profile.CurrentPremium1Currency = 300;
        OpenPage();
        var row = g.LevelUpRow(StatusType.Attack);
        var prompt = g.levelUp.resetStatPointPromptView!;

        // Accepted: the price is paid and the points come back.
        GrowthScreenFixture.Click(row.btnResetStatus);
        Assert.True(prompt.IsOpened);
        Assert.Equal("Are you sure you want to <color=red>reset stat point</color> for <color=cyan>250 Rubies</color>?", prompt.txtDescription!.text);
        GrowthScreenFixture.Click(prompt.btnConfirm);
        Assert.Equal(new[] { "reset Attack" }, events);
        Assert.Equal(0, Levels(StatusType.Attack));
        Assert.Equal(0, PlayerData.GetStatLevelUpLevelFromDatabase(StatusType.Attack));
        Assert.Equal(50UL, g.profile.CurrentPremium1Currency);
        Assert.Equal(4, g.profile.CurrentStatPoints);
        Assert.False(prompt.IsOpened);

        // Refused: too little premium currency. The prompt closes; nothing is taken, reset or announced.
        SetLevels(StatusType.Attack, 2);
        events.Clear();
        // SetLevels changed the profile behind the open page, so the rows are redrawn before the
        // reset button is clicked.
        g.levelUp.UpdateAllStatusSlots();
        GrowthScreenFixture.Click(row.btnResetStatus);
        GrowthScreenFixture.Click(prompt.btnConfirm);
        Assert.Empty(events);
        Assert.Equal(2, Levels(StatusType.Attack));
        Assert.Equal(50UL, g.profile.CurrentPremium1Currency);
        Assert.Equal(2, g.profile.CurrentStatPoints);
        Assert.False(prompt.IsOpened);

        // Cancelled: the same.
        g.profile.CurrentPremium1Currency = 1000;
        GrowthScreenFixture.Click(row.btnResetStatus);
        GrowthScreenFixture.Click(prompt.btnCancel);
        Assert.Empty(events);
        Assert.Equal(2, Levels(StatusType.Attack));
        Assert.Equal(1000UL, g.profile.CurrentPremium1Currency);

        // Left open when the screen closes, the question goes with it.
        GrowthScreenFixture.Click(row.btnResetStatus);
        g.growth.Hide(false, ViewAnimationType.Custom);
        Assert.False(prompt.IsOpened);
        Assert.False(prompt.ViewHolder!.activeSelf);
    }

    [Fact]
    public void Shown_rows_stand_one_under_another_and_a_locked_stat_names_its_requirement()
    {
        OpenPage();
        var shown = g.levelUp.upgradeStatusSlots.Where(s => s!.gameObject.activeSelf).Select(s => s!).ToArray();
        Assert.Equal(new[] { StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.MovementSpeed }, shown.Select(s => s.statusType));
        Assert.False(g.LevelUpRow(StatusType.Accuracy).gameObject.activeSelf);
        var ys = shown.Select(s => ((RectTransform)s.transform).anchoredPosition.Y).ToArray();
        // Y falls from one row to the next, so the upper minus the lower gives the positive
        // distance. A hidden row between two shown ones would have to take up no room for this to
        // hold.
        for (var i = 1; i < ys.Length; i++)
            Assert.Equal(LevelUpView.RowHeight + LevelUpView.RowGap, ys[i - 1] - ys[i], 3);

        // Being locked differs from being hidden: this row shows, because the player at level 5 is
        // to see that level 10 is needed, but it offers neither button.
        var locked = g.LevelUpRow(StatusType.MovementSpeed);
        Assert.True(locked.lockedIndicatorGO!.activeSelf);
        Assert.Equal("PLAYER Lv. 10 Required", locked.txtUnlockRequirement!.text);
        Assert.False(locked.btnUpgradeStatus!.gameObject.activeSelf);
        Assert.False(locked.btnResetStatus!.gameObject.activeSelf);
    }
}
