/*
 * Checks that the hero's stored combat power follows a temporary stat change through its start, an
 * upgrade made meanwhile and its end. The constructor prepares the battle, and each case starts
 * one change, either by executing a flame enchantment skill or by adding a skill effect directly.
 * The stored value is compared with a fresh result from StatusCalculationHandler plus the party's
 * share, which is measured once before the change. A callback records the announced values, so the
 * last of them can be compared with the final one.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Damager;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// The hero's combat power under every timed change to the stats it is read from: an upgrade bought while the
/// change lasts works it out with the change in it, and the change's end must work it out again and say so.
/// </summary>
public sealed class TimedStatCombatPowerTests : IDisposable
{
    private readonly BattleFixture f = new(seed: 5, withHero: true, BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 3f));

    public TimedStatCombatPowerTests()
    {
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 1, evasion: 0);
        f.battle.companions[0].gameObject.SetActive(false);
    }

    public void Dispose() => f.Dispose();

    private static readonly float[] Ones = Enumerable.Repeat(1f, 6).ToArray();

    [Theory]
    [InlineData("flame enchantment")]
    [InlineData("weakness")]
    [InlineData("final damage")]
    [InlineData("final hp")]
    [InlineData("final accuracy")]
    public void The_end_of_a_timed_stat_change_sets_the_combat_power_from_the_stats_again_and_tells_of_it(string change)
    {
        Assert.True(f.host.RunUntil(() => f.Hero.IsSetupStatusDone, 120));
        var h = f.Hero;
        var s = h.Status;
        var calculator = EngineObject.FindFirstObjectByType<StatusCalculationHandler>()!;
        // Brings the stored value up to date first; otherwise the subtraction below would count a
        // stale difference as the party's share.
        h.UpdateCombatPower(-1, false);
        // What the party adds stays the same through the test.
        var party = s.combatPower - calculator.GetCombatPower(s);
        var increase = s.incAttack.FinalValue;
        var heard = new List<int>();
        s.OnCombatPowerUpdated = (_, now) => heard.Add(now);

        var seconds = 2f;
        if (change == "flame enchantment")
        {
            var flame = PooledSkills.Make<FlameEnchantment>("Skill_FlameEnchantment", settings => settings.skillParameter[1].parameters[0] = seconds);
            // Layer and holder are set before the skill is switched on and executed, so both steps
            // already find them in place.
            flame.gameObject.layer = h.gameObject.layer;
            flame.Holder = h.transform;
            flame.gameObject.SetActive(true);
            flame.Execute();
            Assert.True(s.incAttack.FinalValue > increase, "the buff raised nothing");
        }
        else
        {
            var type = change switch
            {
                "weakness" => SkillEffectType.Weakness,
                "final damage" => SkillEffectType.FinalDamageIncrease,
                "final hp" => SkillEffectType.FinalHpIncrease,
                _ => SkillEffectType.FinalAccuracyIncrease,
            };
            h.AddSkillEffect(null, SkillEffectTests.EffectSkill(0.5f, seconds), 0, type, Rarity.Common, Ones, 1f, null);
            Assert.NotEmpty(h.CurrentSkillEffects);
        }
        // The start of the change must already have updated the stored value, before the upgrade
        // gives another reason to.
        Assert.Equal(calculator.GetCombatPower(s) + party, s.combatPower);

        // A gold upgrade bought while the change lasts.
        s.attack.BaseValue += 10;
        _ = h.OnUpdateStatus(StatusType.Attack);
        f.host.Step();
        // This value contains both the timed change and the 10 points of attack; only the attack
        // may remain afterwards.
        var during = s.combatPower;

        // Runs 2.3 seconds for a change of 2, leaving a margin for the frame on which it ends.
        f.host.RunSeconds(seconds + 0.3f);
        Assert.Empty(h.CurrentSkillEffects);
        Assert.Equal(increase, s.incAttack.FinalValue);
        Assert.Equal(calculator.GetCombatPower(s) + party, s.combatPower);
        // Guards against a change that never touched combat power, for which the comparison above
        // would hold even without an update at the end.
        Assert.NotEqual(during, s.combatPower);
        // Reads the last announcement, since the start and the upgrade may have announced values
        // of their own.
        Assert.Equal(s.combatPower, heard[^1]);
    }
}
