/*
 * Plays the party screen through simulated taps and checks three things against each other: the
 * party the inventory holds, the positions drawn on screen, and the counted restarts of the stage.
 * Most tests first own companions through the fixture, then open the view, tap cards, filters or
 * page tabs, and read the result back. Companions are addressed by fixture name, such as "Bieti2",
 * so the expected strings depend on the four definitions, their rarities and roles. Static events
 * of the screen are collected in lists, and the won-stage report is raised by hand.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Party;

public class PartyViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with its own
    /// inventory, view and restart count of zero.
    /// </summary>
    private readonly PartyScreenFixture s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Adding_replacing_and_removing_party_members_restarts_the_stage_after_each_change()
    {
        s.Own("Catus0");
        s.Own("Lybica1");
        s.Own("Bieti2");
        s.Open();
        Assert.Equal("-,-,locked,locked", s.Positions());

        s.CardOption("Catus0", c => c.btnEquip);
        s.CardOption("Lybica1", c => c.btnEquip);
        // Party reads the inventory, where a locked position is merely empty, while Positions
        // reads the screen and tells the two apart. That is why the last two entries differ
        // between these strings.
        Assert.Equal("Catus0,Lybica1,-,-", s.Party());
        Assert.Equal("Catus0,Lybica1,locked,locked", s.Positions());
        Assert.Equal(2, s.inv.restarts);
        Assert.True(s.Card("Catus0").equippedIndicatorGO!.activeSelf);
        Assert.True(s.Card("Lybica1").btnRemove!.gameObject.activeSelf);

        // Both open positions are taken: the equip waits for the player to pick whom Bieti2 replaces.
        s.CardOption("Bieti2", c => c.btnEquip);
        Assert.Equal(2, s.inv.restarts);
        // Only the two open positions offer themselves for replacement; the locked ones stay
        // without a select button. Nothing has changed in the party yet, so the restart count is
        // still 2.
        Assert.Equal(new[] { true, true, false, false }, s.view.partyCompanionSelectedSlots.Select(p => p!.btnSelect!.gameObject.activeSelf));
        s.inv.events.Clear();
        s.Click(s.view.partyCompanionSelectedSlots[1]!.btnSelect);
        // A replacement is two changes, first emptying position 1 and then filling it, and each
        // one restarts the stage: 2 + 2 = 4 below.
        Assert.Equal(new[] { "party 1 emptied", "party 1 Bieti2" }, s.inv.events);
        Assert.Equal("Catus0,Bieti2,-,-", s.Party());
        Assert.Equal("Catus0,Bieti2,locked,locked", s.Positions());
        Assert.False(s.Companion("Lybica1").isEquipped);
        Assert.All(s.view.partyCompanionSelectedSlots, p => Assert.False(p!.btnSelect!.gameObject.activeSelf));
        Assert.Equal(4, s.inv.restarts);

        s.CardOption("Catus0", c => c.btnRemove);
        Assert.Equal("-,Bieti2,-,-", s.Party());
        Assert.Equal("-,Bieti2,locked,locked", s.Positions());
        Assert.Equal(5, s.inv.restarts);
        // What was saved is the party the next start loads.
        Assert.Equal(-1, s.inv.inv.selectedPlayerCompanionIDs[0]);
        // Saved entries are companion numbers, with -1 for an empty position, so position 1 holds
        // the 2 of Bieti2.
        Assert.Equal(2, s.inv.inv.selectedPlayerCompanionIDs[1]);
    }

    [Fact]
    public void A_remove_that_finds_no_party_position_leaves_the_other_members_alone()
    {
        s.Own("Catus0");
        s.Own("Lybica1");
        var stale = s.Own("Bieti2");
        s.Open();
        s.CardOption("Catus0", c => c.btnEquip);
        s.CardOption("Lybica1", c => c.btnEquip);
        // A mark left over from a party the positions no longer show (a closed position, an older save).
        stale.isEquipped = true;
        // The mark was written straight to the data, so the cards must be refreshed before the
        // remove button can be tapped: the tap helper is told to require a shown control.
        s.view.UpdateCompanionSlots(true, true);
        // The baseline is taken after the two equips, which restart the stage themselves, so the
        // final comparison covers the remove alone.
        var restarts = s.inv.restarts;
        s.inv.events.Clear();

        s.CardOption("Bieti2", c => c.btnRemove);
        Assert.Equal("Catus0,Lybica1,-,-", s.Party());
        Assert.Equal("Catus0,Lybica1,locked,locked", s.Positions());
        Assert.Empty(s.inv.events);
        Assert.Equal(restarts, s.inv.restarts);
    }

    [Fact]
    public void Levelling_and_ascending_never_restart_the_stage()
    {
        // Three copies and 100 soul stones are enough for one level and one grade, so level 1
        // becomes 2 and grade 0 becomes 1.
        var c = s.Own("Catus0", level: 1, grade: 0, count: 3);
        s.inv.profile.currentSoulStone = 100;
        s.Open();
        s.CardOption("Catus0", card => card.btnDetails);
        s.Click(s.details.btnLevelUp);
        s.Click(s.details.btnAscend);
        Assert.Equal((2, 1), (c.level, c.grade));
        Assert.Equal(0, s.inv.restarts);
    }

    [Fact]
    public void Ascend_all_ascends_every_owned_companion_as_far_as_its_copies_go()
    {
        var catus = s.Own("Catus0", grade: 0, count: 3); // grades 1 and 2 need 1 and 2 copies
        var lybica = s.Own("Lybica1", grade: 0, count: 1);
        s.Open();
        // The tap is posted to the host loop's context, so it runs when the loop is driven by
        // RunUntil below and not directly on the test's call.
        s.inv.f.host.loop.context.Post(() => s.Click(s.view.btnAscendAll));
        Assert.True(s.host.RunUntil(() => catus.grade == 2 && lybica.grade == 1, 600), "the pass did not ascend both");
        // The extra half second gives the pass time to go on, so an ascent beyond the expected
        // grades would show in the next check.
        s.host.RunSeconds(0.5f);
        // Catus0 spends 1 + 2 of its 3 copies and stops at grade 2; Lybica1 spends its single copy
        // and stops at grade 1. Both end with none left.
        Assert.Equal((2, 0, 1, 0), (catus.grade, catus.count, lybica.grade, lybica.count));
        Assert.Equal(0, s.inv.restarts);
    }

    [Fact]
    public void Cards_list_owned_then_party_then_rarity_grade_and_level_and_the_counter_counts_the_owned_among_the_shown()
    {
        s.Own("Catus0", level: 3, grade: 1);
        s.Own("Bieti2", level: 5, grade: 1);
        s.Own("Lybica1");
        s.Open();
        s.CardOption("Catus0", c => c.btnEquip);
        // Catus0 leads because it is in the party, though it is only Rare. Epic Lybica1 comes
        // before Rare Bieti2 despite the latter's higher grade and level, and Legendary Miacis3 is
        // last because it is not owned.
        Assert.Equal(new[] { "Catus0", "Lybica1", "Bieti2", "Miacis3" }, Shown());
        Assert.Equal("3/4", s.view.txtCompanionCount!.text); // Miacis3 is not owned

        // The rarity filter keeps the order among what it shows; the counter is over what it shows.
        s.Click(s.view.btnShowRaritySorting);
        Assert.True(s.view.pnlRarityFilterGO!.activeSelf);
        s.Click(s.view.tglFilterRarities[Array.IndexOf(s.view.filteredRarities, Rarity.Rare)]);
        Assert.Equal(new[] { "Catus0", "Bieti2" }, Shown());
        Assert.Equal("2/2", s.view.txtCompanionCount.text);
        Assert.Equal("Rare", s.view.txtCurFilteredRarity!.text);
        // Matching cards fill the list from the front, so with two matches the third card is
        // switched off.
        Assert.False(s.view.partyCompanionSlots[2]!.gameObject.activeSelf);

        s.Click(s.view.btnShowRoleFilter);
        Assert.False(s.view.pnlRarityFilterGO.activeSelf);
        s.Click(s.view.tglFilterRoles[Array.IndexOf(s.view.filteredRoles, CompanionRole.Support)]);
        // The filters add up: Lybica1 is the only Support companion, but it is Epic and the Rare
        // filter still holds, so nothing is left.
        Assert.Empty(Shown());
        Assert.Equal("0/0", s.view.txtCompanionCount.text);
        s.Click(s.view.btnTouchAnywhere);
        Assert.False(s.view.pnlRoleFilterGO!.activeSelf);
        Assert.False(s.view.IsFilterRoleShowed);
    }

    /// <summary>
    /// Reads the names in the order of the card array and drops inactive cards before touching
    /// their companion, so the result checks order and filtering together.
    /// </summary>
    private string[] Shown() => s.view.partyCompanionSlots.Where(c => c!.gameObject.activeSelf).Select(c => c!.CurPlayerCompanionData!.soCompanionData!.data.name).ToArray();

    [Fact]
    public void With_no_companion_owned_the_counter_reads_none_of_all()
    {
        s.Open();
        Assert.Equal("0/4", s.view.txtCompanionCount!.text);
    }

    [Fact]
    public void A_locked_party_position_says_which_stage_opens_it_and_a_won_stage_opens_it()
    {
        var said = new List<UnlockInfoData>();
        PartyView.OnUnlockInfoTriggeredEvent += said.Add;
        // Index 2 is the third position, which the message calls "Companion Slot 3". The fixture
        // leaves it locked, and stage 3-10 is now what opens it.
        s.inv.items.data.stageRequiredToUnlockCompanionSlots[2] = new StageInfo { chapter = 3, stageLevel = 10 };
        s.Open();
        var third = s.view.partyCompanionSelectedSlots[2]!;
        s.Click(third.btnLockedSlot);
        var info = Assert.Single(said);
        Assert.Equal("", info.title);
        Assert.Equal("<color=#0090ff>Companion Slot 3</color> Unlocked After Complete Stage <color=#ff0090>3-10</color>", info.description);

        StageWon(3, 9);
        // Stage 3-9 falls one short of the requirement and changes nothing; 3-10 opens the third
        // position only.
        Assert.Equal("-,-,locked,locked", s.Positions());
        StageWon(3, 10);
        Assert.Equal("-,-,-,locked", s.Positions());
    }

    // The game manager's report of a won stage, as it raises it.
    private static void StageWon(int chapter, int stage)
    {
        // C# lets only the declaring class raise an event, so its handlers are looked up by type
        // and name and invoked here. Without subscribers the call does nothing.
        StaticEvents.Handlers<Action<GameMode, int, int>>(typeof(GameManager), nameof(GameManager.OnStageWin))?.Invoke(GameMode.Normal, chapter, stage);
    }

    /// <summary>
    /// Indexes outside the races are pulled to the nearest end: 8 gives the same race as 7, and -3
    /// the same as 0.
    /// </summary>
    [Theory]
    [InlineData(0, CompanionRace.Catus)]
    [InlineData(7, CompanionRace.Miacis)]
    [InlineData(8, CompanionRace.Miacis)]
    [InlineData(-3, CompanionRace.Catus)]
    public void A_ZadIre_race_button_opens_the_book_on_its_race_kept_within_the_races(int button, CompanionRace race)
    {
        var book = ZadIreDetailsView.Create(s.canvas.transform);
        s.view.zadIreDetailsView = book;
        var tabs = new List<TglCloseButtonTriggerType>();
        PartyView.OnBottomMenuTglCloseButtonTriggerTypeChanged += (tab, type) => tabs.Add(type);
        s.host.Step();
        s.Open();
        s.Click(s.view.tglMainPages[1]);
        // The handler is called directly because an index such as -3 has no button to tap.
        s.view.OnZadIreMenuButtonClicked(button);
        Assert.True(book.IsOpened);
        Assert.Equal(race, book.curSelectedRace);
        Assert.Equal(new[] { TglCloseButtonTriggerType.Back }, tabs);
        Assert.False(s.view.scrollZadIreMenuGO!.activeSelf);

        // Back on the companions page the book closes; the ZadIre page shows its races again.
        s.Click(s.view.tglMainPages[0]);
        s.Click(s.view.tglMainPages[1]);
        Assert.False(book.IsOpened);
        Assert.True(s.view.scrollZadIreMenuGO.activeSelf);
    }

    [Fact]
    public void The_ZadIre_page_folds_the_party_away_and_the_screen_turns_the_music_down_while_open()
    {
        var audio = new List<string>();
        PartyView.OnViewOpenedForAudio += p => audio.Add("down to " + p);
        PartyView.OnViewClosedForAudio += () => audio.Add("back");
        s.Open();
        s.Click(s.view.tglMainPages[1]);
        Assert.True(s.view.IsPartyHolderExpanded);
        Assert.False(s.view.btnAscendAll!.gameObject.activeSelf);
        Assert.True(s.view.btnZadIreMenus[0]!.gameObject.activeInHierarchy);
        s.Click(s.view.tglMainPages[0]);
        Assert.False(s.view.IsPartyHolderExpanded);
        Assert.True(s.view.btnAscendAll.gameObject.activeSelf);
        s.view.Hide(false, ViewAnimationType.Disappear);
        // The whole list is compared, so it also proves that switching between the two pages in
        // between raised neither audio event.
        Assert.Equal(new[] { "down to 30", "back" }, audio);
    }

    [Fact]
    public void The_party_tab_pressed_again_steps_back_from_the_details_and_closing_the_screen_closes_what_it_opened()
    {
        var tabs = new List<TglCloseButtonTriggerType>();
        PartyView.OnBottomMenuTglCloseButtonTriggerTypeChanged += (tab, type) => tabs.Add(type);
        s.Own("Catus0");
        s.Open();
        s.CardOption("Catus0", c => c.btnDetails);
        Assert.True(s.details.IsOpened);
        Assert.Equal(new[] { TglCloseButtonTriggerType.Back }, tabs);

        // Had this press been acted on, the exact list of reported types below would hold an extra
        // entry or the details would have closed early.
        s.view.OnBottomMenuTabClicked(true, PartyView.BottomMenuPartyViewIndex + 1); // another tab: nothing
        s.view.OnBottomMenuTabClicked(true, PartyView.BottomMenuPartyViewIndex);
        s.host.RunSeconds(0.05f);
        Assert.False(s.details.IsOpened);
        Assert.True(s.view.IsOpened);
        Assert.Equal(new[] { TglCloseButtonTriggerType.Back, TglCloseButtonTriggerType.Close }, tabs);

        s.Click(s.Card("Catus0").btnDetails); // its options are still open
        s.Click(s.details.btnResetLevel);
        // Two layers are open here, the details and the level reset on top of them, and hiding the
        // screen must close both.
        s.view.Hide(false, ViewAnimationType.Disappear);
        Assert.False(s.details.IsOpened);
        Assert.False(s.details.partyDetailsResetLevelView!.IsOpened);
    }
}
