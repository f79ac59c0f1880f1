/*
 * Tests buying stat levels with gold and with stat points. The constructor replaces the Attack and
 * Defense records in the profile's own config with small known limits, then adds the manager and
 * records its two static events as text. Each test sets levels and currency on the profile and
 * calls the manager, then compares the profile with the recorded events and, in places, with the
 * database or the log.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class UnitLevelingManagerTests : IDisposable
{
    private readonly ProfileFixture f = new();
    private readonly UnitLevelingManager manager;
    private readonly SOStatusCalculationConfig config;
    /// <summary>
    /// One line per event, in the order raised: kind, stat, level and save flag. A refused purchase
    /// must add nothing.
    /// </summary>
    private readonly List<string> events = new();

    public UnitLevelingManagerTests()
    {
        // This is the config the profile itself uses, so the limits and prices set here hold for
        // the profile and the manager alike.
        config = f.profile.soStatusConfig!;
        config.data.status.atk = Stat(StatusType.Attack, upgradeMax: 100, levelUpMax: 3);
        config.data.status.def = Stat(StatusType.Defense, upgradeMax: 20, levelUpMax: 2);
        config.data.upgradableStatus = new[] { StatusType.Attack, StatusType.Defense };
        manager = new GameObject("UnitLevelingManager").AddComponent<UnitLevelingManager>();
        f.host.Step(1);
        UnitLevelingManager.OnStatUpgradeLevelUpdated += (s, l, save) => events.Add($"upgrade {s} {l} {save}");
        UnitLevelingManager.OnStatLevelUpLevelUpdated += (s, l, save) => events.Add($"levelup {s} {l} {save}");
    }

    public void Dispose()
    {
        // The manager goes first, with a step of the host, while the fixture it works on is still
        // alive.
        EngineObject.Destroy(manager.gameObject);
        f.host.Step(1);
        f.Dispose();
    }

    /// <summary>
    /// Both stats share one price curve and differ only in their two maximum levels.
    /// </summary>
    private static StatusLevelingData Stat(StatusType type, int upgradeMax, int levelUpMax) => new()
    {
        statusType = type,
        statName = type.ToString(),
        upgradeLevelSettings = new StatusLevelSettings { isShowedInUI = true, maxLevel = upgradeMax, valueIncreasePerLevel = 1 },
        levelUpLevelSettings = new StatusLevelSettings { isShowedInUI = true, maxLevel = levelUpMax, valueIncreasePerLevel = 1 },
        upgradeCostSettings = new StatusUpgradeCostSettings { highestCost = 1_000_000, median = 50, Steepness = 0.05f, Base = 10 },
    };

    /// <summary>
    /// Goes through UpdateStatData instead of only setting the field, because the single-upgrade
    /// test reads nextUpgradeCost for the new level straight afterwards.
    /// </summary>
    private void SetUpgradeLevel(StatusType type, int level)
    {
        var data = f.profile.GetStatData(type);
        data.upgradeLevel = level;
        f.profile.UpdateStatData(type, data, true);
    }

    private static StatData Upgrade(int levels) => new() { upgradeLevel = levels };

    [Fact]
    public void A_multiplier_near_the_top_buys_and_charges_only_the_levels_left()
    {
        // Level 95 of 100 leaves five levels, although ten are asked for.
        SetUpgradeLevel(StatusType.Attack, 95);
        // Sums the prices of levels 96 to 100. The price of a level is looked up by the level it
        // leads to, not the one it starts from.
        var price = Enumerable.Range(96, 5).Sum(l => config.GetStatusUpgradeCost(StatusType.Attack, l));
        // The 7 extra gold must be left over, which shows that the charge was for exactly five
        // levels.
        f.profile.currentGold = (ulong)price + 7;
        manager.SetCurrentUpgradeMultiplier(10);
        manager.TryUpgradeStatusByGold(StatusType.Attack, Upgrade(10), true);

        Assert.Equal(100, f.profile.GetStatData(StatusType.Attack).upgradeLevel);
        Assert.Equal(7UL, f.profile.currentGold);
        Assert.Equal(100, PlayerData.GetStatUpgradeLevelFromDatabase(StatusType.Attack));
        Assert.Contains(f.log.lines, l => l.message.Contains("with upgrade count = 5") && l.message.Contains("target level up = 100"));
        Assert.Equal(new[] { "upgrade Attack 105 True" }, events); // the level read before plus the increment

        // At level 100 there is nothing left to buy, so the event list keeps its single entry.
        manager.TryUpgradeStatusByGold(StatusType.Attack, Upgrade(10), true);
        Assert.Single(events);
    }

    [Fact]
    public void A_single_upgrade_costs_the_stored_next_price_and_is_refused_when_short()
    {
        SetUpgradeLevel(StatusType.Attack, 4);
        var next = f.profile.GetStatData(StatusType.Attack).nextUpgradeCost;
        // One gold short of the price: the level must stay at 4 and no event may be raised.
        f.profile.currentGold = (ulong)next - 1;
        manager.TryUpgradeStatusByGold(StatusType.Attack, Upgrade(1), true);
        Assert.Equal(4, f.profile.GetStatData(StatusType.Attack).upgradeLevel);
        Assert.Empty(events);

        // Exactly the price is enough and leaves a balance of 0.
        f.profile.currentGold = (ulong)next;
        manager.TryUpgradeStatusByGold(StatusType.Attack, Upgrade(1), true);
        Assert.Equal((5, 0UL), (f.profile.GetStatData(StatusType.Attack).upgradeLevel, f.profile.currentGold));
        Assert.DoesNotContain(f.log.lines, l => l.message.Contains("[status] growth"));
    }

    [Fact]
    public void Each_stat_is_held_to_its_own_maximum()
    {
        SetUpgradeLevel(StatusType.Attack, 50);
        SetUpgradeLevel(StatusType.Defense, 20);
        // Far above the curve's highestCost of 1,000,000, so a refusal here can only come from the
        // level limit.
        f.profile.currentGold = 100_000_000;
        manager.TryUpgradeStatusByGold(StatusType.Attack, Upgrade(1), true);
        manager.TryUpgradeStatusByGold(StatusType.Defense, Upgrade(1), true);
        manager.TryUpgradeStatusByGold(StatusType.Defense, Upgrade(1), true);
        Assert.Equal((51, 20), (f.profile.GetStatData(StatusType.Attack).upgradeLevel, f.profile.GetStatData(StatusType.Defense).upgradeLevel));
        // Defense already stands at its maximum of 20, so its two attempts raise no event.
        Assert.Equal(new[] { "upgrade Attack 51 True" }, events);
    }

    [Fact]
    public void Stat_points_buy_level_ups_that_are_saved_and_counted_against_the_free_points()
    {
        // Level 1 gives no free points, so the attempt below must be refused.
        f.profile.currentLevel = 1;
        f.profile.AddStatPoints();
        manager.TryUpgradeStatusByStatPoints(StatusType.Defense, new StatData { levelUpLevel = 1 }, false);
        Assert.Equal(0, f.profile.GetStatData(StatusType.Defense).levelUpLevel);

        f.profile.currentLevel = 3; // two free points
        f.profile.AddStatPoints();
        // Three attempts meet two free points and a maximum of 2, so the third changes nothing and
        // raises no event.
        foreach (var _ in Enumerable.Range(0, 3)) manager.TryUpgradeStatusByStatPoints(StatusType.Defense, new StatData { levelUpLevel = 1 }, false);
        Assert.Equal(2, f.profile.GetStatData(StatusType.Defense).levelUpLevel);
        // The level reaches the database even though the last argument was false; that flag is
        // only seen again in the event text.
        Assert.Equal(2, PlayerData.GetStatLevelUpLevelFromDatabase(StatusType.Defense));
        Assert.Equal(0, f.profile.CurrentStatPoints);
        Assert.Equal(new[] { "levelup Defense 1 False", "levelup Defense 2 False" }, events);
    }
}
