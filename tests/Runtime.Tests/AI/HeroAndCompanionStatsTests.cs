/*
 * Runs a hero and one ranged companion inside a BattleFixture and checks the numbers they end up
 * with, from equipment through to shots fired. Weapon and WeaponTable work as a pair: the first
 * builds an item, the second gives the hero the level table its values are read from, and the two
 * must agree on rarity and level. The companion tests start from stats the hero already has, so
 * they step the simulation first where setup or targeting has to happen. xUnit creates a new
 * instance per test, which gives each one its own fixture, and Dispose tears it down.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>The hero's stat build-up from items and the party, and the companions' stats derived from the hero's.</summary>
public sealed class HeroAndCompanionStatsTests : IDisposable
{
    private readonly BattleFixture f = new(5, true, BattleFixture.Template(AIType.Ranged, range: 5f, aspd: 1f, speed: 3f));

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The equipped effect in the asset is zero, so a non-zero equipped value can come only from
    /// the table set by WeaponTable. The owned effect has two sources: the table when canLevelUp is
    /// true, or ownedValue in the asset when it is false.
    /// </summary>
    private static PlayerItem Weapon(StatusType type, bool unlocked = true, bool canLevelUp = true, float ownedValue = 0f)
    {
        var asset = new SOItemData();
        asset.data.type = ItemType.Weapon;
        asset.data.rarity = Rarity.Rare;
        asset.data.canLevelUp = canLevelUp;
        asset.data.statEffects = new[] { new StatusOperation(type, StatusOperationType.Add, 0f) };
        asset.data.ownedEffects = new[] { new StatusOperation(type, StatusOperationType.Add, ownedValue) };
        return new PlayerItem { item = new Item(asset, 1), level = 1, isUnlocked = unlocked };
    }

    /// <summary>
    /// Holds a single row, Rare at its first level, which is the rarity and level that Weapon gives
    /// its items. Change one helper without the other and the lookup no longer lands on this row.
    /// </summary>
    private void WeaponTable(float statValue, float ownedValue)
    {
        var upgrade = new SOItemUpgradeData();
        upgrade.data.cachedItemLevelingDatas = new[]
        {
            new ItemLevelingData { rarity = Rarity.Rare, ItemLevelDatas = new[] { new ItemLevelData { statEffectValues = new[] { statValue }, ownedEffectValue = ownedValue } } },
        };
        var settings = new SOItemGlobalSettings();
        settings.data.weaponSOItemUpgradeData = upgrade;
        f.Hero.soItemGlobalSettings = settings;
    }

    /// <summary>
    /// The two Attack rows tell half-to-even from half-up: 12.5 goes down to 12 and 13.5 goes up to
    /// 14. CritChance is a fraction, so it has to come through as 0.125; rounding it would leave 0.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Attack, 12.5f, 12f)]
    [InlineData(StatusType.Attack, 13.5f, 14f)]
    [InlineData(StatusType.Hp, 2.5f, 2f)]
    [InlineData(StatusType.CritChance, 0.125f, 0.125f)]
    public void AnEquippedEffectRoundsWholeNumberStatsHalvesToEven(StatusType type, float value, float counted)
    {
        WeaponTable(value, 0f);
        f.Hero.curEquippedWeapon = Weapon(type);
        Assert.Equal(counted, f.Hero.GetItemEquippedEffectValues(type), 4);
    }

    [Fact]
    public void OnlyUnlockedOwnedItemsAddTheirOwnedEffect()
    {
        WeaponTable(0f, 0.3f);
        // Were the locked weapon counted too, the sum would be 0.6.
        f.Hero.weaponItems = new[] { Weapon(StatusType.IncreaseAttack), Weapon(StatusType.IncreaseAttack, unlocked: false) };
        Assert.Equal(0.3f, f.Hero.GetItemOwnedEffectValues(StatusType.IncreaseAttack), 4);
        // The table still says 0.3, so getting 0.05 shows that an item that can't level up takes
        // its owned effect from the asset.
        f.Hero.weaponItems = new[] { Weapon(StatusType.IncreaseAttack, canLevelUp: false, ownedValue: 0.05f) };
        Assert.Equal(0.05f, f.Hero.GetItemOwnedEffectValues(StatusType.IncreaseAttack), 4);
    }

    [Fact]
    public void TheBuildUpStartsTheHeroAtFullHealthWithTheTemplatesStats()
    {
        var s = f.Hero.Status;
        Assert.True(f.Hero.IsSetupStatusDone);
        Assert.Equal(20, s.attack.BaseValue);
        Assert.True(s.finalDamage.FinalValue >= 20);
        Assert.Equal(s.finalHp.FinalValue, s.hp);
        Assert.True(s.combatPower > 0);
    }

    [Fact]
    public void TheHerosCombatPowerCountsEveryCompanionInTheParty()
    {
        var hero = f.Hero;
        // The baseline comes from the same call that is measured later, so the two results differ
        // by the companion's hand-set 250 and nothing else.
        hero.UpdateCombatPower(-1, false);
        var alone = hero.Status.combatPower;
        var companion = f.battle.companions[0];
        companion.Status.combatPower = 250;
        hero.curEquippedCompanions[1] = companion;
        hero.UpdateCombatPower(-1, false);
        Assert.Equal(alone + 250, hero.Status.combatPower);
    }

    [Fact]
    public void AStatUpdateWithNothingToRecomputeStillTellsItsListeners()
    {
        var told = new List<StatusType>();
        Action<StatusType> onStat = told.Add;
        // The event is static and outlives the fixture, so the handler has to come off in the
        // finally block even when an assertion fails; otherwise it would go on hearing heroes of
        // later tests.
        Player.OnStatUpdated += onStat;
        try
        {
            var changes = 0;
            f.Hero.Status.OnCombatPowerUpdated = (_, _) => changes++;
            f.Hero.Status.critChance.BaseValue = 0.5f;
            _ = f.Hero.OnUpdateStatus(StatusType.CritChance);
            // No frame is stepped between the update and this check, so listeners must have been
            // told before OnUpdateStatus returned. It also has to stand before the Attack update,
            // which may add to the list.
            Assert.Equal(new[] { StatusType.CritChance }, told);
            f.Hero.Status.attack.BaseValue = 500;
            _ = f.Hero.OnUpdateStatus(StatusType.Attack);
            Assert.True(changes >= 1);
        }
        finally
        {
            Player.OnStatUpdated -= onStat;
        }
    }

    [Fact]
    public void WithoutASkinTheHeroWearsTheDefaultSkinAndWoodenSword()
    {
        f.Hero.UpdateSkin();
        var skeleton = f.Hero.UnitSkeleton!.skeleton!;
        Assert.Equal("def", skeleton.skinName);
        Assert.Equal("sword/wood", skeleton.GetAttachment("weapon"));
    }

    /// <summary>
    /// The grant bonus scales the base share and the grade bonus adds to it: 1000 × 0.5 × 1.2 =
    /// 600, but 1000 × (0.5 + 0.25) = 750. No row sets both bonuses at once.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1000f)]
    [InlineData(0.5f, 0.2f, 0f, 600f)]
    [InlineData(0.5f, 0f, 0.25f, 750f)]
    public void ACompanionStatIsTheHerosScaledByItsStatusData(float baseStat, float grant, float grade, float expected)
    {
        var datas = new[] { new CompanionStatusData { statType = StatusType.FinalDamage, baseStat = baseStat, grantBonus = grant, gradeBonus = grade } };
        // The int, float and ulong overloads must agree; the float one is compared to two
        // decimals, the others exactly.
        Assert.Equal((int)expected, PlayerCompanion.GetFinalValueOfCompanionStatusData(1000, datas, StatusType.FinalDamage));
        Assert.Equal(expected, PlayerCompanion.GetFinalValueOfCompanionStatusData(1000f, datas, StatusType.FinalDamage), 2);
        Assert.Equal((ulong)expected, PlayerCompanion.GetFinalValueOfCompanionStatusData(1000UL, datas, StatusType.FinalDamage));
    }

    [Fact]
    public void ACompanionBuildsItsStatsFromTheHerosOnceTheHeroIsReady()
    {
        var companion = f.battle.companions[0];
        // Companion stats wait for the hero's, so a few frames have to pass before they can be
        // read. If setup stalls, the assertion below prints lines from the engine log to show why.
        f.host.Step(3);
        Assert.True(companion.IsSetupStatusDone, string.Join(" / ", f.log.lines.Where(l => l.type >= LogType.Warning).Select(l => l.message)));
        Assert.True(companion.Status.finalDamage.FinalValue > 0);
        // The extra part is rounded half to even before it is added. With damage 20 and crit
        // damage 0.125 that is 20 + round(2.5) = 22.
        Assert.Equal(
            companion.Status.finalDamage.FinalValue + (int)MathF.Round(companion.Status.critDamage.FinalValue * companion.Status.finalDamage.FinalValue, MidpointRounding.ToEven),
            companion.Status.finalCritDamage.FinalValue);
    }

    [Fact]
    public void ACompanionTakesNoDamage()
    {
        var companion = f.battle.companions[0];
        var before = companion.Status.hp;
        companion.TakeDamage(500, ulong.MaxValue, 1f, null, AIBase.DefaultHitEffectPoolId, true);
        Assert.Equal(before, companion.Status.hp);
        Assert.False(companion.GetCollider()!.enabled);
    }

    [Fact]
    public void ARangedCompanionShootsTheHerosTargetOrItsOwnWhenItFindsItsOwn()
    {
        // With a million hit points the targets outlast the test, and a drop below that number is
        // the sign that a shot landed.
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 0, evasion: 0);
        var still = BattleFixture.Template(AIType.Static, 1f, 1f, 1f);
        var heroTarget = f.SpawnEnemy(f.Hero.transform.position + new System.Numerics.Vector3(1f, 0f, 0f), still);
        var companion = f.battle.companions[0];
        var ownTarget = f.SpawnEnemy(companion.transform.position + new System.Numerics.Vector3(0f, 1.5f, 0f), still);
        f.host.RunSeconds(0.4f);
        Assert.Same(heroTarget.transform, f.Hero.AIDestination!.target);

        // Up to here the hero has settled on the enemy beside it. The flag lets the companion
        // choose for itself, and the enemy 1.5 above it is the one that must lose health, within
        // 60 × 8 frames.
        companion.IsAttackNearbyTargets = true;
        f.host.RunUntil(() => ownTarget.Status.hp < 1_000_000, 60 * 8);
        Assert.True(ownTarget.Status.hp < 1_000_000, "the companion never shot its own target");
    }

    [Fact]
    public void ACompanionFollowingTheHeroShootsTheHerosTarget()
    {
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 0, evasion: 0);
        var still = BattleFixture.Template(AIType.Static, 1f, 1f, 1f);
        var companion = f.battle.companions[0];
        var heroTarget = f.SpawnEnemy(f.Hero.transform.position + new System.Numerics.Vector3(1f, 0f, 0f), still);
        f.Hero.CanAttackTarget = false; // only the companion's shots land
        f.host.RunUntil(() => heroTarget.Status.hp < 1_000_000, 60 * 8);
        Assert.True(heroTarget.Status.hp < 1_000_000);
        // IsAttackNearbyTargets is left as the fixture set it, so the companion's destination has
        // to be the hero's target.
        Assert.Same(heroTarget.transform, companion.AIDestination!.target);
    }
}
