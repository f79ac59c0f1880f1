/*
 * Pins how PlayerData reads, changes, stores and announces the player's balances: gold, premium
 * and upgrade currencies, summon tickets and dungeon keys. Each test opens a ProfileFixture, seeds
 * its profile, makes a change and then looks at the balance, the PlayerPrefs text, the events
 * raised and the tables marked for the server. For gold, seeding through the currentGold field
 * stores nothing, while assigning the CurrentGold property stores at once, and several tests rely
 * on that difference.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class BalanceTests
{
    /// <summary>
    /// The full unsigned 64-bit range must parse, including 2^63, which a signed parse would
    /// reject. Spaces around the digits are allowed; blank text, a sign, an exponent or an overflow
    /// gives the fallback.
    /// </summary>
    [Theory]
    [InlineData("18446744073709551615", 18446744073709551615UL)]
    [InlineData("9223372036854775808", 9223372036854775808UL)]
    [InlineData("0", 0UL)]
    [InlineData(" 42 ", 42UL)]
    [InlineData("", 77UL)]
    [InlineData("   ", 77UL)]
    [InlineData("-5", 77UL)]
    [InlineData("1e9", 77UL)]
    [InlineData("99999999999999999999999", 77UL)]
    public void Stored_gold_text_reads_back_whole_or_falls_back_to_the_starting_gold(string stored, ulong expected)
    {
        using var f = new ProfileFixture();
        // 77 appears in no stored text, so a result of 77 can only be the fallback, and a stored 0
        // stays distinct from it.
        f.profile.soPlayerGlobalSetting!.data.baseGold = 77;
        PlayerPrefs.SetString(PlayerData.GoldKeyInString, stored);
        Assert.Equal(expected, f.profile.GetGoldFromDatabase());
    }

    [Fact]
    public void Absent_gold_reads_as_the_starting_gold_and_a_damaged_text_is_logged()
    {
        using var f = new ProfileFixture();
        f.profile.soPlayerGlobalSetting!.data.baseGold = 77;
        Assert.Equal(77UL, f.profile.GetGoldFromDatabase());
        // Checked before the damaged text is stored, since a warning from that read would stay in
        // the same log.
        Assert.False(f.log.Contains("not a number"));
        PlayerPrefs.SetString(PlayerData.GoldKeyInString, "12abc");
        Assert.Equal(77UL, f.profile.GetGoldFromDatabase());
        Assert.True(f.log.Contains("not a number", LogType.Warning));
    }

    [Fact]
    public void A_balance_above_two_to_the_63_survives_a_round_trip_and_can_be_spent()
    {
        using var f = new ProfileFixture();
        // This is 2^63 + 100, beyond the range of a signed long, so any step through a signed type
        // would show up as a wrong balance.
        var huge = 9223372036854775908UL;
        f.profile.CurrentGold = huge;
        f.profile.CurrentPremium1Currency = huge;
        Assert.Equal("9223372036854775908", PlayerPrefs.GetString(PlayerData.GoldKeyInString));
        Assert.Equal(huge, f.profile.GetGoldFromDatabase());

        f.profile.SubtractGold(100, true);
        // The largest amount a long can carry, still covered by the balance: 2^63 + 100 less 2^63
        // − 1 leaves 101.
        f.profile.SubtractPremiumCurrency(long.MaxValue);
        Assert.Equal(huge - 100, f.profile.CurrentGold);
        Assert.Equal(huge - long.MaxValue, f.profile.CurrentPremium1Currency);
        Assert.Equal(huge - 100, f.profile.GetGoldFromDatabase());
    }

    /// <summary>
    /// A multiplier below 1 or NaN counts as 1, so the 0.5 row still gains 100. 16777217 is 2^24 +
    /// 1, which a float cannot hold, so it gains 16777216 even at 1; 3 × 1.3 = 3.9 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(100UL, 0.5f, 100UL)]
    [InlineData(100UL, 1.5f, 150UL)]
    [InlineData(100UL, float.NaN, 100UL)]
    [InlineData(16777217UL, 1f, 16777216UL)]
    [InlineData(3UL, 1.3f, 3UL)]
    [InlineData(0UL, 2f, 0UL)]
    public void Gold_gain_is_multiplied_in_single_precision_and_truncated(ulong amount, float multiplier, ulong gained)
    {
        using var f = new ProfileFixture();
        f.profile.incGoldGain.BaseValue = multiplier;
        f.profile.currentGold = 10;
        var seen = new List<ulong>();
        PlayerData.OnGoldUpdated += seen.Add;
        f.profile.AddGold(amount);
        Assert.Equal(10 + gained, f.profile.CurrentGold);
        Assert.Equal(10UL, f.profile.PrevGold);
        // One event per gain, carrying the new balance and not the amount gained.
        Assert.Equal(new[] { 10 + gained }, seen);
        Assert.Equal(new[] { ServerTableType.Resources }, f.MarkedTables());
    }

    [Fact]
    public void The_gold_event_comes_before_the_write()
    {
        using var f = new ProfileFixture();
        f.profile.currentGold = 10;
        string? storedDuringEvent = null;
        // The handler reads the store while the event is running, and getting the default back
        // shows that nothing is written yet. Listeners therefore have to use the value they are
        // passed and not read PlayerPrefs.
        PlayerData.OnGoldUpdated += _ => storedDuringEvent = PlayerPrefs.GetString(PlayerData.GoldKeyInString, "none");
        f.profile.AddGold(5);
        Assert.Equal("none", storedDuringEvent);
        Assert.Equal("15", PlayerPrefs.GetString(PlayerData.GoldKeyInString));
    }

    [Fact]
    public void Gold_spends_refuse_what_the_balance_cannot_cover_and_save_only_when_asked()
    {
        using var f = new ProfileFixture();
        f.profile.currentGold = 50;
        var seen = new List<ulong>();
        PlayerData.OnGoldUpdated += seen.Add;

        // One more than the balance is refused, and so is a negative amount, which would otherwise
        // add gold or turn into a huge unsigned number. A refusal raises no event and marks no
        // table.
        f.profile.SubtractGold(51, true);
        f.profile.SubtractGold(-1, true);
        Assert.Equal(50UL, f.profile.CurrentGold);
        Assert.Empty(seen);
        Assert.Empty(f.MarkedTables());

        // With false the balance, PrevGold and the event all follow, but neither the store nor the
        // server table is touched.
        f.profile.SubtractGold(20, false);
        Assert.Equal(30UL, f.profile.CurrentGold);
        Assert.Equal(50UL, f.profile.PrevGold);
        Assert.False(PlayerPrefs.HasKey(PlayerData.GoldKeyInString));
        Assert.Empty(f.MarkedTables());

        // Spending exactly the balance is allowed. This save writes the final balance, so it also
        // covers the 20 spent above without saving.
        f.profile.SubtractGold(30, true);
        Assert.Equal(new ulong[] { 30, 0 }, seen);
        Assert.Equal("0", PlayerPrefs.GetString(PlayerData.GoldKeyInString));
        Assert.True(f.log.Contains("Update <color=yellow>Gold = 0</color> To ServerDB ON END HOLD"));
    }

    [Fact]
    public void Upgrade_currencies_refuse_to_go_below_zero_instead_of_wrapping()
    {
        using var f = new ProfileFixture();
        var p = f.profile;
        // The three currencies follow the same rules, so one loop runs them all. The balance is a
        // function because it has to be read again after each change.
        var cases = new (Action<ulong> add, Action<ulong> subtract, Func<ulong> balance, string key)[]
        {
            (p.AddVevodev, p.SubtractVevodev, () => p.CurrentVevodev, PlayerData.VevodevKeyInString),
            (p.AddSoulStone, p.SubtractSoulStone, () => p.CurrentSoulStone, PlayerData.SoulStoneKeyInString),
            (p.AddDice, p.SubtractDice, () => p.CurrentDice, PlayerData.DiceKeyInString),
        };
        var events = 0;
        PlayerData.OnVevodevUpdated += _ => events++;
        PlayerData.OnSoulStoneUpdated += _ => events++;
        PlayerData.OnDiceUpdated += _ => events++;
        foreach (var (add, subtract, balance, key) in cases)
        {
            events = 0;
            add(10);
            // 10 − 11 would wrap to the largest unsigned value; the spend is refused instead, and
            // the event count stays at the 1 raised by the add.
            subtract(11);
            Assert.Equal(10UL, balance());
            Assert.Equal(1, events);
            subtract(10);
            Assert.Equal(0UL, balance());
            Assert.Equal("0", PlayerPrefs.GetString(key));
            Assert.Equal(2, events);
        }
    }

    [Fact]
    public void Premium_spend_above_the_balance_changes_nothing()
    {
        using var f = new ProfileFixture();
        f.profile.currentPremium1Currency = 5;
        // Refused as a whole and not cut down to what is there: 5 stays 5, whereas the ticket
        // spend below goes to 0.
        f.profile.SubtractPremiumCurrency(6);
        Assert.Equal(5UL, f.profile.CurrentPremium1Currency);
        Assert.Empty(f.MarkedTables());
    }

    [Fact]
    public void Summon_tickets_are_capped_when_bought_and_floored_at_zero()
    {
        using var f = new ProfileFixture();
        f.profile.soPlayerGlobalSetting!.data.maxBasicSummonTickets = new[] { 10, 10, 10 };
        // The limit of 10 cuts the 25 down, and the negative add that follows stops at 0 instead
        // of leaving −30.
        f.profile.AddBasicSummonTicket(SummonType.Armory, 25);
        Assert.Equal(10, f.profile.CurrentBasicSummonTickets[1]);
        f.profile.AddBasicSummonTicket(SummonType.Armory, -40);
        Assert.Equal(0, f.profile.CurrentBasicSummonTickets[1]);
        f.profile.AddBasicSummonTicket(SummonType.Companion, 4);
        // Taking 9 from 4 empties the slot and does not store −5.
        f.profile.SubtractBasicSummonTicket(SummonType.Companion, 9);
        Assert.Equal(0, PlayerPrefs.GetInt("Player_BasicSummonTicket_3"));
        // Any has no slot of its own, so the call must neither throw nor make the array grow.
        f.profile.AddBasicSummonTicket(SummonType.Any, 4);
        Assert.Equal(3, f.profile.CurrentBasicSummonTickets.Length);
    }

    [Fact]
    public void Dungeon_key_slots_follow_the_dungeon_list()
    {
        using var f = new ProfileFixture();
        // Slots follow the order of this list and not the ids: dungeon 3 is second, so it uses
        // slot 1 and has 5 keys.
        f.SetDungeons(0, 3);
        f.profile.currentDungeonKeys = new[] { 2, 5 };
        Assert.Equal(1, f.profile.GetCurrentDungeonKeyIndexByDungeonID(3));
        Assert.Equal(5, f.profile.GetCurrentDungeonKeyByDungeonID(3));
        Assert.Equal(-1, f.profile.GetCurrentDungeonKeyIndexByDungeonID(9));
        // An unknown dungeon has index −1, which the count lookup must turn into 0 keys and not
        // use as an array index.
        Assert.Equal(0, f.profile.GetCurrentDungeonKeyByDungeonID(9));
    }
}
