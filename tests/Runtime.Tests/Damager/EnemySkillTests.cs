/*
 * Runs stepped battles between the hero and an enemy spawned from a shipped template, then checks
 * what the enemy's skills did. Both tests keep one order: load the template, set the enemy stats,
 * register the skill pools, raise the hero's hit points, spawn the enemy 1.5 units away and step.
 * Effects and damage numbers come and go, so they are gathered after each step; a check at the end
 * alone could miss them.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Tests.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The enemies' skills as the content gives them: the stronger grades cast them and their effects land.</summary>
public class EnemySkillTests
{
    [Theory]
    [InlineData("AI_Enemy_CaptainMelee", EnemyGrade.Captain)]
    [InlineData("AI_Enemy_MiniBossRanged", EnemyGrade.MiniBoss)]
    [InlineData("AI_Enemy_BossMelee", EnemyGrade.Boss)]
    public void AStrongerEnemyCastsItsSkillsOnTheHerosSideAndOnItself(string templateName, EnemyGrade grade)
    {
        var template = PooledSkills.ShippedTemplate(templateName);
        using var battle = new BattleFixture();
        battle.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 5, evasion: 0);
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var hero = battle.Hero;
        // A million hit points on both sides keep the fight going through the loop; an early death
        // would leave skills uncast.
        hero.Status.finalHp.BaseValue = 1_000_000;
        hero.Status.Hp = 1_000_000;
        var enemy = battle.SpawnEnemy(hero.transform.position + new Vector3(1.5f, 0f, 0f), template, grade);
        var used = new List<string>();
        enemy.OnSkillUsed = s => used.Add(s.skillName);
        var seen = new HashSet<SkillEffectType>();
        // 2400 steps, which is 40 seconds at 60 steps a second.
        for (var i = 0; i < 60 * 40; i++)
        {
            battle.host.Step();
            foreach (var e in hero.CurrentSkillEffects) seen.Add(e.skillEffect.effectType);
            foreach (var e in enemy.CurrentSkillEffects) seen.Add(e.skillEffect.effectType);
        }
        // Repeated casts collapse through Distinct, and sorting both sides makes the cast order
        // irrelevant.
        Assert.Equal(template.skills.Select(s => s.skillName).OrderBy(n => n), used.Distinct().OrderBy(n => n));
        // Every effect its skills hand out landed on the hero or on the caster.
        var handedOut = template.skills.SelectMany(s =>
        {
            var id = s.skillPoolerID;
            var skill = battle.pools.GetAllPooledObjects(id[0], id[1], id[2]).First().GetComponent<ActiveSkill>()!;
            return skill.SubSkills.SelectMany(step => step.effects).Select(e => e.effectType);
        });
        // The sets must match both ways, so an effect that no skill hands out fails as well.
        Assert.Equal(handedOut.Distinct().OrderBy(t => t), seen.OrderBy(t => t));
    }

    [Fact]
    public void ABleedingHeroShowsEachTickAsADamageNumber()
    {
        var template = PooledSkills.ShippedTemplate("AI_Enemy_CaptainMelee");
        using var battle = new BattleFixture();
        battle.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 50, evasion: 0);
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var hero = battle.Hero;
        hero.Status.finalHp.BaseValue = 1_000_000;
        hero.Status.Hp = 1_000_000;
        var enemy = battle.SpawnEnemy(hero.transform.position + new Vector3(1.5f, 0f, 0f), template, EnemyGrade.Captain);
        // Single throws if the template gains a second skill, since the expected tick is worked
        // out from this one.
        var cleave = template.skills.Single();
        var bleeding = cleave.skillParameter[cleave.GetSkillParameterIndex(Ziradodu.Dovozovo.Runtime.ScriptableObjects.SkillParameterType.EffectIndex0Value)].parameters[0];
        // The tick is the level 1 bleeding value times the attack of 50, rounded, then reduced by
        // the hero's defence. A value of 0.3 gives 15 before defence.
        var tick = AIBase.ReduceByDefence((int)MathF.Round(bleeding * 50), hero.Status.finalDef.FinalValue).ToString();
        var shownWhileBleeding = new List<string>();
        for (var i = 0; i < 60 * 20; i++)
        {
            battle.host.Step();
            // Labels count only in frames where the hero bleeds.
            if (!hero.CurrentSkillEffects.Any(e => e.skillEffect.effectType == SkillEffectType.Bleeding)) continue;
            foreach (var text in battle.pools.GetAllPooledObjects(AIBase.DamageTextPoolId[0], AIBase.DamageTextPoolId[1], AIBase.DamageTextPoolId[2]))
                if (text.activeInHierarchy && text.GetComponentInChildren<WorldText>() is { } label) shownWhileBleeding.Add(label.text);
        }
        Assert.NotNull(enemy);
        Assert.Contains(tick, shownWhileBleeding);
    }
}
