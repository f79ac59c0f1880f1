/*
 * Drives the party screen of a running game and checks it against the profile and the units in the
 * fight. The first test prepares a profile with an unlocked companion, then equips it, levels it
 * up and opens the screens reached from its details; each step relies on the state left by the one
 * before. The second changes the balances while the screen is open and compares its texts with the
 * profile.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The party screen in the running game: opened from its button, a companion joins the party and fights, its details
/// show its unit and open the grant screen, and the ZadIre page opens the book.
/// </summary>
public sealed class PartyInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public PartyInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void A_companion_added_from_the_party_screen_restarts_the_stage_fights_and_its_details_show_its_unit()
    {
        f.SignInAsGuestAndPlay();
        var profile = PlayerData.Instance!;
        var inventory = profile.inventory!;
        // A player who has cleared the first stage and found a companion.
        profile.highestClearedChapter = 1;
        profile.highestClearedStageLevel = 1;
        inventory.UpdateIsSelectedCompanionSlotsUnlocked();
        var companion = inventory.playerCompanionDatas[0];
        companion.isUnlocked = true;
        profile.AddSoulStone(1_000);
        // Tells equipping from levelling up: the count must rise above zero after the first and
        // stay as it was after the second.
        var restarts = 0;
        GameManager.OnGameRestarted += (_, _, _) => restarts++;

        var tab = UIManager.Instance!.TypedBottomMenuView!.Tab(BottomMenuView.PartyViewIndex)!;
        f.OnMainThread(() => tab.UpdateToggleState(true));
        f.host.Step(5);
        var party = f.Find<PartyView>();
        Assert.True(party.IsOpened);
        var card = party.partyCompanionSlots.First(c => c!.CurPlayerCompanionData == companion)!;
        f.Click(card.btnSlot!);
        f.Click(card.btnEquip!);
        Assert.Same(companion, inventory.selectedPlayerCompanionDatas[0]);
        // Both halves are needed: a restart alone does not show that the companion joined, so its
        // unit must also be found in the fight.
        Assert.True(f.host.RunUntil(() => restarts > 0 && GameManager.Instance!.GetPlayerCompanion(companion.soCompanionData!) != null, 600), "the stage did not restart with the companion");
        Assert.Same(companion.soCompanionData, party.partyCompanionSelectedSlots[0]!.CurCompanionGraphicsUI!.soCompanionData);

        f.Click(card.btnSlot!);
        f.Click(card.btnDetails!);
        f.host.Step(3);
        var details = party.partyDetailsView!;
        Assert.True(details.IsOpened);
        // Taken from the unit in the fight, not from the profile's data, so the details are
        // compared with what is really fighting.
        var status = GameManager.Instance!.GetPlayerCompanion(companion.soCompanionData!)!.GetStatus();
        Assert.Equal(View.CombatPowerPrefix + Runtime.Utils.NumberCounterManager.ConvertToStaticFormattedNumber(status.combatPower), details.txtCombatPower!.text);
        // Only a value other than the dash is asked for here, not a particular number.
        Assert.NotEqual(View.DashText, details.txtStatValues[PartyDetailsView.StatFinalDamage]!.text);

        // The count after equipping is the baseline. One press must bring the companion to level 2
        // without adding a restart.
        var before = restarts;
        f.Click(details.btnLevelUp!);
        f.host.Step(3);
        Assert.Equal(2, companion.level);
        Assert.Equal("Lv. 2", details.txtCompanionLevel!.text);
        Assert.Equal(before, restarts);

        // The grant button opens the grant screen on this companion; the ZadIre page's first race opens the book.
        f.Click(details.btnGrant!);
        f.host.Step(3);
        var grant = f.Find<PartyDetailsGrantView>();
        Assert.True(grant.IsOpened);
        Assert.Same(companion, grant.CurPlayerCompanionData);
        grant.Hide(false, ViewAnimationType.Disappear);
        details.Hide(false, ViewAnimationType.Disappear);
        // Pages are indexed from zero, so this is the second one. Its first menu button must open
        // the book on Catus.
        f.OnMainThread(() => party.tglMainPages[1]!.UpdateToggleState(true));
        f.Click(party.btnZadIreMenus[0]!);
        f.host.Step(3);
        var book = f.Find<ZadIreDetailsView>();
        Assert.True(book.IsOpened);
        Assert.Equal(CompanionRace.Catus, book.curSelectedRace);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_party_screens_balances_follow_what_the_fight_pays_while_it_is_open()
    {
        f.SignInAsGuestAndPlay();
        var profile = PlayerData.Instance!;
        var tab = UIManager.Instance!.TypedBottomMenuView!.Tab(BottomMenuView.PartyViewIndex)!;
        f.OnMainThread(() => tab.UpdateToggleState(true));
        f.host.Step(5);
        var party = f.Find<PartyView>();
        Assert.True(party.IsOpened);

        // All three payments are made in one call and followed by a single step, so the texts have
        // to catch up within that step.
        f.OnMainThread(() =>
        {
            profile.AddGold(12_345);
            profile.AddPremiumCurrency(7);
            profile.AddSoulStone(3);
        });
        f.host.Step();

        // The expected text is formatted from the balance held at the time of the check, so gold
        // from other sources does not upset the comparison.
        string Shown(ulong v) => Runtime.Utils.NumberCounterManager.ConvertToStaticFormattedNumber(v);
        Assert.Equal(Shown(profile.CurrentGold), party.txtCurrentCoin!.text);
        Assert.Equal(Shown(profile.CurrentPremium1Currency), party.txtCurrentPremium1!.text);
        Assert.Equal(Shown(profile.CurrentSoulStone), party.txtCurrentSoulStone!.text);
        Assert.Empty(f.Errors());
    }
}
