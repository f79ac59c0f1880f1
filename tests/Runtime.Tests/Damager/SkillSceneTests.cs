/*
 * Checks the shipped skill content against what a battle needs from it: a pooled object, a sound
 * clip and a cast that works. ListedSkills gathers the skills from the hero, companion and enemy
 * settings, and the two content tests walk that list, clearing the shared asset cache before and
 * after. The battle tests build a BattleFixture, register the skill pools on its pooler, and then
 * either order a cast or let a companion choose one. They judge the result by the pooled object,
 * the enemy's hp, its damage events or the skills reported as used.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The skills as the game ships them: every listed skill has a pooled object and a sound, and units cast them.</summary>
public class SkillSceneTests
{
    /// <summary>Every skill the content lists: the hero's skill catalogue, the companions' and the enemies' skills.</summary>
    private static List<SOSkill> ListedSkills()
    {
        // A companion or enemy without AI data adds nothing instead of throwing. Distinct is
        // needed because several units may list the same skill, and the callers want each one
        // once.
        var items = GameAssets.ItemGlobalSettings.data;
        return items.soPlayerSkills
            .Concat(items.soCompanionDatas.SelectMany(c => c.data.soAI?.skills ?? new List<SOSkill>()))
            .Concat(GameAssets.EnemyGlobalSettings.groups.SelectMany(g => g.enemies).SelectMany(e => e.ai?.skills ?? new List<SOSkill>()))
            .Distinct()
            .ToList();
    }

    [Fact]
    public void EveryListedSkillHasItsPooledObjectAtItsAddress()
    {
        using var host = new HeadlessHost();
        GameAssets.Clear();
        try
        {
            // The object stays inactive until Register has filled itemsToPool, so the pooler wakes
            // with its complete list.
            var go = new GameObject("Pools");
            go.SetActive(false);
            var pooler = go.AddComponent<ObjectPoolerManager>();
            SkillPools.Register(pooler.itemsToPool, go.transform);
            go.SetActive(true);
            var skills = ListedSkills();
            // Guards the loop below, which would pass without checking anything if the content
            // loaded empty. Adding or removing a listed skill means changing this number.
            Assert.Equal(31, skills.Count);
            foreach (var skill in skills)
            {
                var name = GameAssets.NameOf(skill);
                var id = skill.skillPoolerID;
                var obj = pooler.GetPooledObject(id[0], id[1], id[2]);
                Assert.True(obj != null, name + " has no pooled object");
                // The hero and the companions cast the per-class family, the enemies the data-driven one.
                var component = (obj!.GetComponent<SkillOld>()?.soSkill, obj.GetComponent<Skill>()?.soSkill);
                // The pair is (null, null) both when the object has neither component and when the
                // component it has was given no settings.
                Assert.True(component != (null, null), name + "'s object carries no skill");
                // Compared by reference, so the pools and the list must take their settings from
                // the same filled cache; clearing it between Register and ListedSkills would break
                // the match.
                Assert.Same(skill, component.Item1 ?? component.Item2);
                // A pooled object can still be inactive here, so the search has to include
                // inactive children.
                Assert.True(obj.GetComponentInChildren<EffectRenderer>(includeInactive: true) != null, name + " draws nothing");
            }
            // The second and third parts of the address must be unique by themselves: two skills
            // that differ only in the first part would make the distinct count smaller than the
            // skill count.
            Assert.Equal(skills.Count, skills.Select(s => (s.skillPoolerID[1], s.skillPoolerID[2])).Distinct().Count());
        }
        finally
        {
            GameAssets.Clear();
        }
    }

    [Fact]
    public void EverySkillSoundCodeNamesAClipForEveryCasterClass()
    {
        GameAssets.Clear();
        try
        {
            var sheet = Ziradodu.Engine.Assets.ContentLoader.Load<SoundSheet>(AudioPrefab.SettingsName)!;
            var lists = sheet.skillSFXClip;
            foreach (var skill in ListedSkills())
                for (var unitClass = 0; unitClass <= (int)UnitClass.Tinker; unitClass++)
                {
                    // The audio manager clamps the list code to the lists there are.
                    var list = lists[Math.Clamp(unitClass, 0, lists.Length - 1)];
                    // Checked before the next line uses the same index, so a missing clip fails
                    // with the skill and class named and not with an index exception.
                    Assert.True(skill.sfxCode < list.sounds.Length, $"{skill.skillName}: no clip {skill.sfxCode} for class {unitClass}");
                    Assert.NotNull(SoundKinds.Get(list.sounds[skill.sfxCode].sound));
                }
        }
        finally
        {
            GameAssets.Clear();
        }
    }

    [Theory]
    [InlineData("Skill_ArcherSkill01", typeof(ArcherSkill01))]
    [InlineData("Skill_RogueSkill01", typeof(RogueSkill01))]
    public void ACompanionCastsTheClassSkillItsContentLists(string settings, Type expected)
    {
        using var battle = new BattleFixture(companionTemplates: BattleFixture.Template(Ziradodu.Dovozovo.Runtime.ScriptableObjects.AIType.Ranged, 5f, 1f, 2f));
        // The cast takes its object from this pooler, so the skill pools must be registered before
        // ExecuteSkill.
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var enemy = battle.SpawnEnemy(new Vector3(3f, 0f, 0f));
        var companion = battle.battle.companions[0];
        var skill = GameAssets.Get<SOSkill>(settings)!;
        companion.UpdateSkills(new List<SOSkill> { skill });
        companion.SkillIDToUse = 0;
        companion.ExecuteSkill();
        var id = skill.skillPoolerID;
        // Single is a check too: it throws unless exactly one object at the skill's address is
        // active after the cast.
        var cast = battle.pools.GetAllPooledObjects(id[0], id[1], id[2]).Single(o => o.activeSelf).GetComponent<SkillOld>()!;
        Assert.IsType(expected, cast);
        Assert.Same(companion.transform, cast.Holder);
        Assert.True(cast.IsCasting);
        // The cast object takes over the caster's layer, which differs from the pool's own and
        // tells the sides apart.
        Assert.Equal(companion.gameObject.layer, cast.gameObject.layer);
        Assert.NotNull(enemy);
    }

    [Fact]
    public void TheHeroCastsAHeroSkillOnTheClosestEnemy()
    {
        using var battle = new BattleFixture();
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var hero = battle.Hero;
        var enemy = battle.SpawnEnemy(hero.transform.position + new Vector3(0.6f, 0f, 0f));
        battle.host.Step(2);
        // Read after the two settling steps and just before the cast, so only damage from the five
        // steps after it counts.
        var hp = enemy.GetStatus().hp;
        var skill = GameAssets.Get<SOSkill>("Skill_HeavyStrike")!;
        hero.UpdateSkills(new List<SOSkill> { skill });
        hero.SkillIDToUse = 0;
        hero.ExecuteSkill();
        battle.host.Step(5);
        Assert.True(enemy.GetStatus().hp < hp);
    }
    /// <summary>
    /// The offsets put the enemy right, left and on two diagonals, up to about 1.27 units away for
    /// (−0.9, 0.9), so that reach is tested in more than one direction while the enemy is being
    /// pushed.
    /// </summary>
    [Theory]
    [InlineData("Skill_TwinSlash", 2, 1f, 0f)]
    [InlineData("Skill_TwinSlash", 2, -1.25f, 0f)]
    [InlineData("Skill_MultiStrike", 5, 1f, 0f)]
    [InlineData("Skill_MultiStrike", 5, -0.9f, 0.9f)]
    [InlineData("Skill_MultiStrike", 5, 0.6f, -1f)]
    public void EveryStrikeOfASeriesLandsOnAnEnemyPushedBackFromCastRange(string settings, int strikes, float dx, float dy)
    {
        using var battle = new BattleFixture();
        // The large hp keeps the enemy alive through the whole series, and zero evasion keeps
        // dodges from lowering the count.
        battle.enemyStats = new Ziradodu.Dovozovo.Runtime.AI.EnemyStatusData(hp: 1_000_000, attack: 0, evasion: 0);
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var hero = battle.Hero;
        var enemy = battle.SpawnEnemy(hero.transform.position + new Vector3(dx, dy, 0f));
        battle.host.Step(2);
        var skill = GameAssets.Get<SOSkill>(settings)!;
        // The expected damage of one strike is the final damage times the first level value, with
        // the fraction dropped by the cast.
        var strikeDamage = (int)(hero.GetStatus().finalDamage.FinalValue * skill.skillParameter[0].parameters[0]);
        var landed = 0;
        Action<Ziradodu.Dovozovo.Runtime.AI.IUnitInfo, Ziradodu.Dovozovo.Runtime.AI.EnemyGrade, ulong, ulong> count = (u, _, damage, _) =>
        {
            // The damage is unsigned, so it is cast to long to let the difference go below zero
            // before Abs; one point of rounding difference is accepted.
            if (ReferenceEquals(u, enemy) && Math.Abs((long)damage - strikeDamage) <= 1) landed++;
        };
        // The event is static and outlives this battle, so the handler is removed in the finally
        // block even when the cast throws.
        Ziradodu.Dovozovo.Runtime.AI.Enemy.OnCurrentHpDecreased += count;
        try
        {
            hero.UpdateSkills(new List<SOSkill> { skill });
            hero.SkillIDToUse = 0;
            hero.ExecuteSkill();
            // The hero's own attacks would hit as hard; only the series counts.
            hero.enabled = false;
            // The whole series has to land within 1.5 simulated seconds; a later strike would not
            // be counted.
            battle.host.RunSeconds(1.5f);
        }
        finally
        {
            Ziradodu.Dovozovo.Runtime.AI.Enemy.OnCurrentHpDecreased -= count;
        }
        Assert.Equal(strikes, landed);
    }
    [Theory]
    [InlineData("AI_Companion_Cleric", "Skill_ClericSkill01")]
    [InlineData("AI_Companion_Tinker", "Skill_TinkerSkill02")]
    public void ARangedCompanionCastsItsSupportSkillFromWhereItFights(string companionTemplate, string support)
    {
        // Must come before the fixture is built, because ShippedTemplate empties the shared asset
        // cache.
        var template = PooledSkills.ShippedTemplate(companionTemplate);
        using var battle = new BattleFixture(companionTemplates: template);
        battle.enemyStats = new Ziradodu.Dovozovo.Runtime.AI.EnemyStatusData(hp: 1_000_000, attack: 1, evasion: 0);
        SkillPools.Register(battle.pools.itemsToPool, battle.pools.transform);
        var hero = battle.Hero;
        var companion = battle.battle.companions[0];
        // The enemy stands exactly at the template's attack radius, so the companion is already at
        // fighting distance and the support skill has to be usable from there.
        battle.SpawnEnemy(companion.transform.position + new Vector3(template.rangeAttackRadius, 0f, 0f));
        battle.host.Step(2);
        // The hero is hurt, as it is in any fight a heal is wanted in.
        hero.GetStatus().Hp = hero.GetStatus().maxHp.FinalValue / 2;
        var used = new List<string>();
        // Assigned and not added, so it replaces any handler set up to now.
        companion.OnSkillUsed = s => used.Add(s.skillName);
        // Nothing orders the cast: the companion's own logic has 30 simulated seconds to pick the
        // support skill.
        battle.host.RunSeconds(30f);
        // Compared by name because the template's skills were loaded before the cache was cleared
        // and need not be the same objects as the ones loaded now.
        Assert.Contains(GameAssets.Get<SOSkill>(support)!.skillName, used);
    }
}
