/*
 * Checks the growth screen's tabs: which of them show, which are locked at a given tutorial quest,
 * and which page is current after a click, a close and a reopening. Each test drives a screen held
 * by its own GrowthScreenFixture, clicks tabs through it, then reads the view's state and the
 * unlock notices the fixture collects. The skills and tower tabs have no page by default, so a
 * test that needs one calls Attach before it opens the screen. The upgrades page is the starting
 * point the checks count on.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Growth;

public sealed class GrowthViewTests : IDisposable
{
    private readonly GrowthScreenFixture g = new();

    public void Dispose() => g.Dispose();

    /// <summary>A page of another screen, as the skills and tower pages join the growth screen.</summary>
    private sealed class StubPage : View
    {
        /// <summary>
        /// Counts the OnShow calls, which tells a page that never opened (0) from one opened
        /// exactly once (1).
        /// </summary>
        public int shown;
        protected override void OnShow() => shown++;
    }

    private StubPage Attach(int index, string title)
    {
        var page = UIFactory.ViewRoot<StubPage>(title, g.growth.PageRoot);
        // The title is set before the page joins the screen; it is looked for later in the unlock
        // notice and in the screen's heading.
        page.ViewTitleName = title;
        g.growth.AttachPage(index, page);
        return page;
    }

    [Theory]
    [InlineData(10, true, true)]
    [InlineData(11, false, true)]
    [InlineData(72, false, true)]
    [InlineData(73, false, false)]
    public void The_skills_and_tower_tabs_open_after_their_tutorial_quest_and_a_locked_tab_says_when(int quest, bool skillsLocked, bool towerLocked)
    {
        var skills = Attach(GrowthView.SkillsPageIndex, "Skills");
        var tower = Attach(GrowthView.DeradedaraduPageIndex, "Tower");
        g.Open(quest);

        // The two tabs are judged separately: at quest 11 the skills tab opens while the tower tab
        // still answers with a notice naming 73.
        foreach (var (index, page, locked, number) in new[] { (2, skills, skillsLocked, "11"), (3, tower, towerLocked, "73") })
        {
            var tab = g.growth.tglViewTabs[index]!;
            Assert.True(tab.gameObject.activeSelf, "a tab with a page shows");
            Assert.Equal(locked, tab.IsLocked);
            // Emptied for each tab, so that Assert.Single below counts only the notice of this
            // click.
            g.unlockNotices.Clear();
            GrowthScreenFixture.Click(tab);
            g.host.Step();
            if (locked)
            {
                var notice = Assert.Single(g.unlockNotices);
                Assert.Equal($"<color=#0090ff>{page.ViewTitleName}</color> Unlocked at Tutorial Quest No. <color=#ff0090>{number}</color>", notice);
                Assert.Equal(GrowthView.UpgradesPageIndex, g.growth.CurrentPageIndex);
                Assert.Equal(0, page.shown);
            }
            else
            {
                Assert.Empty(g.unlockNotices);
                Assert.Equal(index, g.growth.CurrentPageIndex);
                Assert.Equal(1, page.shown);
                Assert.Equal(page.ViewTitleName, g.growth.txtViewTitle!.text);
                Assert.False(g.upgrades.ViewHolder!.activeSelf, "the page shown before is hidden");
                // Returns to the upgrades page because the next tab may be locked, and its check
                // expects that page to be current, as for the tower at quest 11.
                GrowthScreenFixture.Click(g.growth.tglViewTabs[0]);
                g.host.Step();
            }
        }
    }

    [Fact]
    public void Tabs_switch_pages_and_the_screen_reopens_on_the_upgrades_page()
    {
        // Nothing is attached on the skills and tower tabs: there is nothing to open, so they do not show.
        Assert.False(g.growth.tglViewTabs[GrowthView.SkillsPageIndex]!.gameObject.activeSelf);
        Assert.False(g.growth.tglViewTabs[GrowthView.DeradedaraduPageIndex]!.gameObject.activeSelf);
        g.Open();
        Assert.Equal("Upgrades", g.growth.txtViewTitle!.text);
        Assert.True(g.upgrades.ViewHolder!.activeInHierarchy);

        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]);
        g.host.Step();
        Assert.Equal("Level Up", g.growth.txtViewTitle.text);
        Assert.True(g.levelUp.ViewHolder!.activeInHierarchy);
        Assert.False(g.upgrades.ViewHolder.activeSelf);
        Assert.True(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]!.IsOn);
        Assert.False(g.growth.tglViewTabs[GrowthView.UpgradesPageIndex]!.IsOn);

        GrowthScreenFixture.Click(g.growth.btnClose);
        g.host.Step(60);
        Assert.False(g.growth.IsOpened);
        Assert.False(g.growth.ViewHolder!.activeSelf);

        g.Open();
        Assert.Equal(GrowthView.UpgradesPageIndex, g.growth.CurrentPageIndex);
        Assert.True(g.upgrades.ViewHolder.activeInHierarchy);
        Assert.False(g.levelUp.ViewHolder.activeSelf);

        // Told not to, the screen keeps the page it was on (the bottom HUD's skill slots open the skills page so).
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]);
        g.growth.Hide(false, ViewAnimationType.Disappear);
        // Must be set before the next Open, which would otherwise return to the upgrades page as
        // it did above.
        g.growth.isForceSetActiveFirstPage = false;
        g.Open();
        Assert.Equal(GrowthView.LevelUpPageIndex, g.growth.CurrentPageIndex);
    }

    [Fact]
    public void A_tutorial_quest_passed_while_the_screen_is_open_unlocks_the_tab_at_once()
    {
        Attach(GrowthView.SkillsPageIndex, "Skills");
        g.Open(5);
        Assert.True(g.growth.tglViewTabs[GrowthView.SkillsPageIndex]!.IsLocked);
        // The screen is not reopened: this call with the new quest number is what lifts the lock
        // left by quest 5.
        g.growth.CheckAnyUnlockableToggles(11);
        Assert.False(g.growth.tglViewTabs[GrowthView.SkillsPageIndex]!.IsLocked);
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.SkillsPageIndex]);
        Assert.Equal(GrowthView.SkillsPageIndex, g.growth.CurrentPageIndex);
    }
}
