/*
 * Checks the companion details page with its level-up, ascend, grant, reset and skill parts. A
 * shared fixture supplies the inventory, the party screen and the details view; tests set up
 * companions and currency first, then reach the page through a card as a player would. Upgrades,
 * ascensions and resets raise static inventory events, which the constructor turns into a redraw.
 * Where a test changes a companion directly no event is raised, so it has to call UpdateUI itself.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Damager;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Party;

public class PartyDetailsTests : IDisposable
{
    private readonly PartyScreenFixture s = new();

    public PartyDetailsTests()
    {
        // The game manager reports each level paid for and the UI manager shows the screen again; here the
        // report is passed straight on.
        InventoryManager.OnPlayerCompanionUpgraded += _ => s.details.UpdateUI();
        InventoryManager.OnPlayerCompanionAscended += _ => s.details.UpdateUI();
        InventoryManager.OnPlayerCompanionResetLevelSuccess += _ => s.details.UpdateUI();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Opens the party screen and presses the details button on the named card. Companions should
    /// be set up before this call, since the page is drawn from what they hold when it opens.
    /// </summary>
    private PartyDetailsView OpenDetails(string name)
    {
        s.Open();
        s.CardOption(name, c => c.btnDetails);
        Assert.True(s.details.IsOpened);
        return s.details;
    }

    private CustomButton HoldableLevelUp(PartyDetailsView details)
    {
        var button = details.btnLevelUp!;
        button.uiGlobalSettings = UITestScene.HoldSettings(); // a hold after 0.5 s, then four repeats a second
        return button;
    }

    [Fact]
    public void A_hold_saves_every_level_it_paid_for_also_when_the_button_turns_off_before_the_release()
    {
        var c = s.Own("Catus0", level: 1);
        // 65 stones pay for exactly three levels, leaving 55, then 35, then 5, which is short of
        // the 40 for level 5.
        s.inv.profile.currentSoulStone = 10 + 20 + 30 + 5; // levels 2, 3 and 4, and not level 5
        var details = OpenDetails("Catus0");
        var button = HoldableLevelUp(details);
        // Level and stones are read back from the database inside the event, so each entry shows
        // what was already saved at that moment, not just what memory held.
        var saved = new List<(int level, ulong stones)>();
        InventoryManager.OnPlayerCompanionUpgraded += x => saved.Add((PlayerData.GetCompanionLevelFromDatabase(x.soCompanionData!), s.inv.profile.GetSoulStoneFromDatabase()));

        button.OnPointerEnter();
        button.OnPointerDown();
        s.host.RunSeconds(0.5f);
        Assert.True(button.IsHolding);
        // One second leaves time for up to four repeats, but the stones cover only three, so it is
        // the lack of stones that ends the hold.
        s.host.RunSeconds(1f);
        // Each repeat paid one level and both were written as it was paid.
        Assert.Equal(new[] { (2, 55UL), (3, 35UL), (4, 5UL) }, saved);
        Assert.Equal("40", details.txtLevelUpCost!.text);
        Assert.Equal(PartyDetailsView.ShortageColor, details.txtLevelUpCost.color);
        Assert.False(button.isInteractable);
        Assert.False(button.IsHolding);

        // The release of a button that turned off ends no hold and clicks nothing: what was paid stays saved.
        button.OnPointerUp();
        button.OnPointerClick();
        button.OnPointerExit();
        // The level is compared in memory and in the database, since a late release could change
        // one without the other.
        Assert.Equal(4, c.level);
        Assert.Equal(4, PlayerData.GetCompanionLevelFromDatabase(c.soCompanionData!));
        Assert.Equal(5UL, s.inv.profile.GetSoulStoneFromDatabase());
        Assert.Equal("Lv. 4", details.txtCompanionLevel!.text);
        Assert.Equal(0, s.inv.restarts);
    }

    [Theory]
    [InlineData(0f, 2)] // a tap: one level
    [InlineData(1.4f, 6)] // a hold: a level per repeat (four in the 0.9 s after the delay), one more when it ends
    public void A_tap_levels_once_and_the_release_of_a_hold_levels_once_more_without_a_second_level_for_its_click(float heldSeconds, int level)
    {
        // The level cap is raised both in the shared settings and on the companion, so that
        // neither stops the climb to level 6.
        s.inv.companions.data.maxCompanionLevel = 20;
        s.Companion("Catus0").soCompanionData!.data.maxLevel = 20;
        // At one stone per level the stones spent count the levels bought: reaching level 6 from
        // level 1 leaves 995 of 1000.
        s.inv.companions.data.cachedCompanionGlobalData.baseStats[0].upgradeCosts = Enumerable.Repeat(1UL, 20).ToArray();
        var c = s.Own("Catus0", level: 1);
        s.inv.profile.currentSoulStone = 1000;
        var button = HoldableLevelUp(OpenDetails("Catus0"));
        Utils.Taps.Press(button, () =>
        {
            // With zero held seconds no time runs between press and release, so the hold delay
            // cannot pass and the press stays a tap.
            if (heldSeconds > 0f) s.host.RunSeconds(heldSeconds);
        });
        Assert.Equal(level, c.level);
        Assert.Equal(level, PlayerData.GetCompanionLevelFromDatabase(c.soCompanionData!));
        Assert.Equal(1000UL - (ulong)(level - 1), s.inv.profile.currentSoulStone);
    }

    [Fact]
    public void The_page_shows_the_stats_the_companions_battle_unit_reports_and_none_without_a_unit()
    {
        var fielded = s.Own("Catus0", level: 3);
        // Bieti2 is owned but gets no battle unit, which makes it the case without stats further
        // down.
        s.Own("Bieti2", level: 2);
        var unit = new GameObject("Unit").AddComponent<SkillTestUnit>();
        unit.companionData = fielded;
        unit.status.combatPower = 1234;
        unit.status.finalDamage = new IntStatus(456);
        // Chances are stored as fractions and shown as percentages with two decimals: 0.155 reads
        // 15.50% and 1.5 reads 150.00%.
        unit.status.critChance = new FloatStatus(0.155f);
        unit.status.critDamage = new FloatStatus(1.5f);
        unit.status.finalAccuracy = new UlongStatus(80);
        unit.status.aspd = new FloatStatus(1.25f);
        unit.status.movementSpeed = new FloatStatus(3f);
        var game = new SkillTestGameManager { companions = new Runtime.AI.IUnitInfo?[] { unit } };
        // A view asks for the game manager by passing a callback, and this handler answers with a
        // game whose only companion is the unit above. It has to be in place before the page opens
        // and reads the stats.
        View.OnGetGameManager += answer => answer(game);

        var details = OpenDetails("Catus0");
        Assert.Equal("CP " + NumberCounterManager.ConvertToStaticFormattedNumber(1234), details.txtCombatPower!.text);
        // The texts are compared by position, so this also fixes the order of the stat rows.
        Assert.Equal(new[] { "456", "15.50%", "150.00%", "80", "1.25", "3.00" }, details.txtStatValues.Select(t => t!.text));

        // Bieti2 is not on the field: nothing is made up for it.
        s.Click(details.btnNext);
        // The page must really have moved on to Bieti2, or the dashes below would prove nothing.
        Assert.Same(s.Companion("Bieti2"), PartyDetailsView.CurPlayerCompanionData);
        Assert.Equal("CP -", details.txtCombatPower.text);
        Assert.All(details.txtStatValues, t => Assert.Equal("-", t!.text));
    }

    // companion, only Legendary listed -> prev and next interactable (the list: Lybica1, Catus0, Bieti2, Miacis3)
    [Theory]
    [InlineData("Lybica1", false, false, true)]
    [InlineData("Catus0", false, true, true)]
    [InlineData("Miacis3", false, true, false)]
    [InlineData("Miacis3", true, false, false)]
    public void Prev_and_next_walk_the_list_the_party_screen_shows_and_stop_at_its_ends(string name, bool onlyLegendary, bool prev, bool next)
    {
        // Miacis3 is left unowned on purpose: it stands last in the list, yet its page can still
        // be opened and walked back from.
        s.Own("Catus0", level: 5);
        s.Own("Bieti2", level: 4);
        s.Own("Lybica1");
        s.Open();
        if (onlyLegendary)
        {
            s.Click(s.view.btnShowRaritySorting);
            // The toggle is found through the position of Legendary in filteredRarities, so the
            // test does not depend on the order of the toggles.
            s.Click(s.view.tglFilterRarities[Array.IndexOf(s.view.filteredRarities, Rarity.Legendary)]);
        }
        // This opens the party screen once more, and the filter has to survive that: with Miacis3
        // alone in the list, both buttons are off.
        var details = OpenDetails(name);
        Assert.Equal(prev, details.btnPrev!.isInteractable);
        Assert.Equal(next, details.btnNext!.isInteractable);
        // Without a next companion there is nothing to walk to, so the case ends here.
        if (!next) return;
        s.Click(details.btnNext);
        // The page index and the current companion are kept separately and must still agree after
        // the step.
        Assert.Same(PartyDetailsView.CurPlayerCompanionDatas[PartyDetailsView.CurPageIndex], PartyDetailsView.CurPlayerCompanionData);
        // The expected name comes from the party screen's own sorted list, one place after the
        // card that was opened.
        Assert.Equal(s.view.SortedPlayerCompanionDatas[s.CardIndex(name) + 1].soCompanionData!.data.name, details.txtCompanionName!.text);
    }

    [Fact]
    public void Ascending_asks_only_with_the_copies_it_needs_and_below_the_top_grade()
    {
        var c = s.Own("Catus0", grade: 1, count: 1); // grade 2 needs 2 copies
        var details = OpenDetails("Catus0");
        Assert.Equal("1/2", details.txtAscendCost!.text);
        Assert.Equal(PartyDetailsView.ShortageColor, details.txtAscendCost.color);
        Assert.False(details.btnAscend!.isInteractable);
        // These calls go round the disabled button, so TryAscend and the hold handler must refuse
        // by themselves when copies are missing.
        details.TryAscend();
        details.btnAscend.OnHold?.Invoke();
        Assert.Equal(1, c.grade);

        c.count = 2;
        details.UpdateUI();
        Assert.Equal(details.DefaultCostColor, details.txtAscendCost.color);
        s.Click(details.btnAscend);
        // Ascending uses up the copies: two were held, grade 2 costs two, none are left.
        Assert.Equal((2, 0), (c.grade, c.count));
        Assert.Single(s.inv.events, e => e.StartsWith("grade"));

        c.grade = 3; // the top grade
        // Nine copies make sure that only the top grade can be what stops the ascent.
        c.count = 9;
        details.UpdateUI();
        Assert.Equal("Max", details.txtAscendCost.text);
        details.TryAscend();
        Assert.Equal(3, c.grade);
    }

    [Fact]
    public void At_the_top_level_the_cost_reads_Max_in_the_usual_colour_whatever_the_Soul_Stones()
    {
        s.Own("Catus0", level: 5);
        // With a million stones a shortage cannot be the reason for the disabled button; only the
        // level cap can.
        s.inv.profile.currentSoulStone = 1_000_000;
        var details = OpenDetails("Catus0");
        Assert.Equal("Max", details.txtLevelUpCost!.text);
        Assert.Equal(details.DefaultCostColor, details.txtLevelUpCost.color);
        Assert.False(details.btnLevelUp!.isInteractable);
    }

    [Fact]
    public void The_grant_button_opens_the_grant_screen_on_the_companion_shown()
    {
        var grant = PartyDetailsGrantView.Create(s.canvas.transform);
        // The grant screen is made and attached by hand before the page opens, since the button
        // needs a screen to open.
        s.details.partyDetailsGrantView = grant;
        s.host.Step();
        var c = s.Own("Lybica1", grade: 1);
        var details = OpenDetails("Lybica1");
        Assert.True(details.btnGrant!.isInteractable);
        s.Click(details.btnGrant);
        Assert.True(grant.IsOpened);
        // Compares the instance, not the name, so the grant screen works on the inventory's own
        // companion record.
        Assert.Same(c, grant.CurPlayerCompanionData);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_grant_screen_names_the_grade_its_locked_slots_wait_for(int grade)
    {
        var grant = PartyDetailsGrantView.Create(s.canvas.transform);
        grant.soCompanionGlobalSettings = s.inv.companions;
        s.host.Step();
        // The companion is set before Show, so the screen has one to draw from its first frame.
        grant.curPlayerCompanionData = s.Own("Lybica1", grade: grade);
        grant.Show(false, ViewAnimationType.Custom);
        grant.UpdateUI();
        s.host.Step();

        // Five full stars say nothing of grades past five: the grade is written beside them, and every slot
        // still locked waits for a grade above it.
        Assert.Contains(grant.GetComponentsInChildren<Text>(), t => t.gameObject.activeInHierarchy && t.text == "Grade " + grade);
        foreach (var row in grant.grantEffectSlots.Where(r => r!.pnlLockedGO!.activeSelf))
        {
            // The grade is taken from the last word of the slot's text, so the wording may change
            // as long as the number stays at the end.
            var needed = int.Parse(row!.txtLockedDesc!.text.Split(' ').Last(), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(needed > grade, $"a grade {grade} companion is told a slot unlocks at grade {needed}");
        }
    }

    [Fact]
    public void A_companion_not_owned_offers_no_level_up_ascend_grant_or_reset()
    {
        var details = OpenDetails("Miacis3");
        // The buttons are hidden, not just disabled, for a companion the player does not own.
        Assert.All(new[] { details.btnLevelUp, details.btnAscend, details.btnGrant, details.btnResetLevel }, b => Assert.False(b!.gameObject.activeSelf));
    }

    // level -> returned Soul Stones shown, confirm on
    [Theory]
    [InlineData(1, "0", false)]
    [InlineData(4, "60", true)]
    public void The_reset_dialog_names_the_price_and_what_comes_back_and_confirms_only_above_level_1(int level, string returned, bool confirm)
    {
        var c = s.Own("Catus0", level: level);
        // 100 covers the price of 30, so in the level 1 case it is the level that keeps confirm
        // off, not a lack of currency.
        s.inv.profile.currentPremium1Currency = 100;
        var details = OpenDetails("Catus0");
        s.Click(details.btnResetLevel);
        var dialog = details.partyDetailsResetLevelView!;
        Assert.True(dialog.IsOpened);
        Assert.Equal("30", dialog.txtResetLevelCost!.text); // a Rare companion's entry of the price list
        // The refund is what the levels cost: 10 + 20 + 30 = 60 for level 4, and nothing for level
        // 1.
        Assert.Equal(returned, dialog.txtReturnedSoulStone!.text);
        Assert.Equal(confirm, dialog.btnConfirm!.isInteractable);
        if (!confirm) return;
        s.Click(dialog.btnConfirm);
        Assert.Equal(1, c.level);
        Assert.Equal(70UL, s.inv.profile.currentPremium1Currency);
        Assert.Equal(60UL, s.inv.profile.currentSoulStone);
        // Confirming must also close the dialog, and the page behind it has to show the new level.
        Assert.False(dialog.IsOpened);
        Assert.Equal("Lv. 1", details.txtCompanionLevel!.text);
    }

    [Fact]
    public void Skill_descriptions_take_the_values_of_the_companions_rarity_and_keep_their_text_when_they_ask_too_many()
    {
        var c = s.Own("Catus0");
        // Each array holds one value per rarity. Catus0 is Rare and takes the third: 0.25, shown
        // as 25 because it is marked as a percentage, and 3.5 as it stands.
        var percent = new SkillDetails { parameters = new[] { 0.05f, 0.1f, 0.25f, 0.4f, 0.5f, 0.6f }, isPercentage = true };
        var flat = new SkillDetails { parameters = new[] { 1f, 2f, 3.5f, 4f, 5f, 6f } };
        // The index list maps placeholders to parameters: {0} takes percent and {1} takes flat.
        var two = new SOSkill { skillName = "Pounce", skillDescription = "Deals {0}% and stuns {1} s", skillCoolDown = 12f, paramIndexesUsedInDescription = new[] { 0, 1 }, skillParameter = new() { percent, flat } };
        // Six placeholders are more than the page fills in, so the description is not written and
        // the row keeps the text it had.
        var six = new SOSkill { skillName = "Purr", isPassive = true, skillDescription = "{0}{1}{2}{3}{4}{5}", paramIndexesUsedInDescription = new[] { 0, 0, 0, 0, 0, 0 }, skillParameter = new() { percent } };
        // The skills are attached before the page opens, because opening is what writes the rows.
        c.soCompanionData!.data.soAI = new SOAI { skills = new() { two, six } };
        var details = OpenDetails("Catus0");
        Assert.Equal("Deals 25% and stuns 3.5 s", details.txtSkillDescs[0]!.text);
        Assert.Equal("12s", details.txtSkillCoolDowns[0]!.text);
        Assert.Equal("-", details.txtSkillDescs[1]!.text); // as the row was before
        // Purr is passive, so the cooldown's parent object is switched off along with its text.
        Assert.False(details.txtSkillCoolDowns[1]!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("-", details.txtSkillNames[2]!.text);
        // The companion has two skills; the third row is not shown rather than shown empty.
        Assert.True(details.txtSkillNames[1]!.gameObject.activeInHierarchy);
        Assert.False(details.txtSkillNames[2]!.gameObject.activeInHierarchy);
    }
}
