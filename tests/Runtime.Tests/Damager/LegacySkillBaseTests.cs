/*
 * Checks behaviour that skills share: how a cast starts and ends, when the damage box is open,
 * where the player's skill record comes from and when effect objects show. Most tests build a
 * HeavyStrike on settings made on the spot, so times and damage are round numbers known in
 * advance. Inventory answers come through the static event SkillOld.OnGetInventory or a PlayerData
 * object. Both outlive a single skill, so tests that use them undo this in a finally block, even
 * when an assertion fails.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>
/// Settings takes the skill time, the number of hits and the cast type, then one pair per
/// parameter: a flat value and the values by level. Level n reads entry n - 1.
/// </summary>
public class LegacySkillBaseTests : SkillTest
{
    [Fact]
    public void ACastPlaysItsSoundTakesTheCasterAccuracyAndEndsAfterTheSkillTime()
    {
        var hero = Hero();
        hero.status.finalAccuracy.BaseValue = 777;
        var skill = Build<HeavyStrike>(Settings(0.5f, 1, SkillCastType.Melee, (0f, new[] { 1f })));
        Cast(skill, hero);
        // Single also fails if the cast plays a second sound.
        Assert.Equal(((int)hero.unitClass, 3, SFXType.Skill), sounds.Single());
        Assert.Equal(777UL, skill.Accuracy);
        // The checks at 0.45 and 0.55 seconds enclose the skill time of 0.5.
        host.RunSeconds(0.45f);
        Assert.True(skill.gameObject.activeSelf);
        host.RunSeconds(0.1f);
        Assert.False(skill.gameObject.activeSelf);
    }

    [Fact]
    public void ASkillTimeOfZeroEndsOnTheNextFrame()
    {
        var skill = Build<HeavyStrike>(Settings(0f, 1, SkillCastType.Melee, (0f, new[] { 1f })));
        Cast(skill, Hero());
        host.Step();
        Assert.False(skill.gameObject.activeSelf);
    }

    [Fact]
    public void SetTargetsReplacesTheTargetsWithTheGivenArray()
    {
        var skill = Build<HeavyStrike>(Settings(1f));
        skill.SetTarget(Enemy(Vector3.One).transform);
        var none = Array.Empty<Transform?>();
        skill.SetTargets(none);
        // Same compares references: the array is kept as given, and an empty one still replaces
        // the earlier target.
        Assert.Same(none, skill.TargetTransforms);
    }

    [Theory]
    [InlineData(0, SkillCastType.Melee, true)]
    [InlineData(1, SkillCastType.Ranged, true)]
    [InlineData(1, SkillCastType.Buff, false)]
    public void ASingleHitSkillKeepsItsBoxForTheWholeCast(int hits, SkillCastType type, bool open)
    {
        var skill = Build<HeavyStrike>(Settings(1f, hits, type, (0f, new[] { 1f })));
        Cast(skill, Hero());
        // 50 steps stay just inside the skill time of one second, and the first check comes
        // straight after the cast, before any step.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(open, skill.DamagerCollider!.enabled);
            host.Step();
        }
    }

    [Fact]
    public void EachHitGetsAWindowOfATenthOnAndATenthOff()
    {
        var skill = Build<HeavyStrike>(Settings(2f, 3, SkillCastType.Melee, (0f, new[] { 1f })));
        Cast(skill, Hero());
        var opened = new List<float>();
        var closed = new List<float>();
        // The box may already be open when Cast returns. The loop sees only changes, so that first
        // opening has to be noted by hand.
        var was = skill.DamagerCollider!.enabled;
        if (was) opened.Add(Time.time);
        // The three windows take about 0.6 seconds; 90 steps go well past that and would catch a
        // fourth.
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            var now = skill.DamagerCollider!.enabled;
            if (now && !was) opened.Add(Time.time);
            if (!now && was) closed.Add(Time.time);
            was = now;
        }
        Assert.Equal(3, opened.Count);
        Assert.Equal(3, closed.Count);
        for (var n = 0; n < 3; n++)
        {
            // A window can run over by a frame, about 0.017 seconds, hence the higher upper
            // limits.
            Assert.InRange(closed[n] - opened[n], 0.09f, 0.12f);
            if (n > 0) Assert.InRange(opened[n] - opened[n - 1], 0.19f, 0.22f);
        }
        Assert.False(skill.DamagerCollider!.enabled);
    }

    [Fact]
    public void TheArrowRainWaitsThenOpensInItsOwnRhythmUntilTheEnd()
    {
        var settings = Settings(3f, 1, SkillCastType.Ranged, (0f, new[] { 1f }), (0.5f, new[] { 0.5f }));
        var skill = Build<ArcherSkill02>(settings, setup: s => s.isUsingPlayerCompanionData = true);
        skill.gameObject.SetActive(true);
        // Switching the object on without a cast must leave the box closed.
        Assert.False(skill.DamagerCollider!.enabled);
        skill.gameObject.SetActive(false);
        var start = Time.time;
        Cast(skill, Hero(), Enemy(new Vector3(3, 0, 0)).transform);
        // The rain is placed on its target, not on the hero.
        Assert.Equal(new Vector3(3, 0, 0), skill.transform.position);
        var opened = new List<float>();
        var was = false;
        // Runs until the skill switches itself off, so each opening of the cast is recorded.
        while (skill.gameObject.activeSelf)
        {
            host.Step();
            var now = skill.DamagerCollider!.enabled;
            if (now && !was) opened.Add(Time.time - start);
            was = now;
        }
        Assert.InRange(opened[0], 1.49f, 1.53f);
        // Open 0.1 s, closed the flat value of parameter 1 plus 0.1 s.
        Assert.InRange(opened[1] - opened[0], 0.69f, 0.72f);
        // Openings fall near 1.5, 2.2 and 2.9 seconds. The next would come at 3.6, after the skill
        // time of 3.
        Assert.Equal(3, opened.Count);
    }

    [Fact]
    public void TheInventoryIsAskedForOnceAndALaterAnswerIsIgnored()
    {
        var asked = 0;
        var first = new GameObject("Inventory").AddComponent<Inventory>();
        // The record carries its own SOSkill object, so the match with the settings below can rest
        // only on the shared id 4.
        first.playerSkills = new[] { new PlayerSkill { soSkill = new SOSkill { skillID = 4 }, level = 3 } };
        var second = new GameObject("Other").AddComponent<Inventory>();
        Action<Action<Inventory>> answer = reply =>
        {
            asked++;
            reply(first);
            // The second reply comes within the same request and must not replace the first
            // inventory.
            reply(second);
        };
        SkillOld.OnGetInventory += answer;
        try
        {
            var settings = Settings(1f, 1, SkillCastType.Melee, (0f, new[] { 1f, 2f, 3f, 4f }));
            settings.skillID = 4;
            var a = Build<HeavyStrike>(settings, setup: s => s.isUsingPlayerSkill = true);
            // Switching the skill on is enough to ask for the inventory; no cast is needed.
            a.gameObject.SetActive(true);
            a.gameObject.SetActive(false);
            Assert.Equal(1, asked);
            Assert.Same(first.playerSkills[0], a.playerSkill);
            var b = Build<HeavyStrike>(settings, setup: s => s.isUsingPlayerSkill = true);
            b.gameObject.SetActive(true);
            b.gameObject.SetActive(false);
            // The second skill gets its record without a new request, so the answer is remembered
            // beyond the skill that asked.
            Assert.Equal(1, asked);
            Assert.Same(first.playerSkills[0], b.playerSkill);
        }
        finally
        {
            SkillOld.OnGetInventory -= answer;
        }
    }

    [Fact]
    public void AHeroSkillWithoutItsRecordLooksItUpWhenCast()
    {
        var settings = Settings(1f, 1, SkillCastType.Melee, (0f, new[] { 1f, 2f, 3f }));
        settings.skillID = 9;
        var skill = Build<HeavyStrike>(settings, setup: s => s.isUsingPlayerSkill = true);
        // The pool made it before any inventory answered.
        skill.gameObject.SetActive(true);
        skill.gameObject.SetActive(false);
        // With nobody subscribed the record stays null, and the skill has to look again when it is
        // cast.
        Assert.Null(skill.playerSkill);

        var inventory = new GameObject("Inventory").AddComponent<Inventory>();
        inventory.playerSkills = new[] { new PlayerSkill { soSkill = settings, level = 3 } };
        Action<Action<Inventory>> answer = reply => reply(inventory);
        SkillOld.OnGetInventory += answer;
        try
        {
            var enemy = Enemy(new Vector3(0.5f, 0, 0));
            Cast(skill, Hero(finalDamage: 100), enemy.transform);
            Assert.Same(inventory.playerSkills[0], skill.playerSkill);
            // Level 3 reads the third value, 3, so damage of 100 becomes 300. At level 1 it would
            // stay 100.
            Assert.Equal(300, skill.Damage);
        }
        finally
        {
            SkillOld.OnGetInventory -= answer;
        }
    }

    [Fact]
    public void WithoutAnInventoryAnswerTheRecordComesFromTheProfile()
    {
        var settings = Settings(1f, 1, SkillCastType.Melee, (0f, new[] { 1f, 2f }));
        settings.skillID = 5;
        // Nothing subscribes to the event here, and the skill is never handed this profile; it has
        // to find it by itself.
        var profile = new GameObject("Profile").AddComponent<PlayerData>();
        try
        {
            profile.inventory = new GameObject("Inventory").AddComponent<Inventory>();
            profile.inventory.playerSkills = new[] { new PlayerSkill { soSkill = settings, level = 2 } };
            var skill = Build<HeavyStrike>(settings, setup: s => s.isUsingPlayerSkill = true);
            Cast(skill, Hero(finalDamage: 100), Enemy(new Vector3(0.5f, 0, 0)).transform);
            // The record's level 2 picks the factor 2, giving 200.
            Assert.Equal(200, skill.Damage);
        }
        finally
        {
            // Destroyed at once, so that a later test does not find this profile.
            EngineObject.DestroyImmediate(profile.gameObject);
        }
    }

    [Fact]
    public void EffectObjectsFollowTheSkillEffectSettingWhileActive()
    {
        var settings = new GameObject("Settings").AddComponent<SettingManager>();
        var skill = Build<HeavyStrike>(Settings(5f));
        var vfx = new GameObject("Vfx");
        vfx.transform.SetParent(skill.transform, false);
        skill.objSkillVfXs.Add(vfx);
        var profile = new GameObject("Profile").AddComponent<Ziradodu.Dovozovo.Runtime.Database.PlayerData>();
        try
        {
            profile.isSkillVFX = 1;
            Cast(skill, Hero());
            Assert.True(vfx.activeSelf);
            profile.isSkillVFX = 0;
            // Changing the field alone is not relied on; this call passes the new value on to the
            // running skill.
            settings.SkillVFXSettingUpdated();
            Assert.False(vfx.activeSelf);
            skill.gameObject.SetActive(false);
            profile.isSkillVFX = 1;
            settings.SkillVFXSettingUpdated();
            // An ended skill no longer reacts to the setting. activeSelf reads the object's own
            // flag, so the switched-off parent cannot be what makes this false.
            Assert.False(vfx.activeSelf);
        }
        finally
        {
            EngineObject.DestroyImmediate(profile.gameObject);
            EngineObject.DestroyImmediate(settings.gameObject);
        }
    }
}
