using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// The fight with skill effects on both sides: a captain's and a boss's debuffs on the hero (their icons, bars
/// running down and the ticks' numbers), a mini-boss mending itself and the boss's war cry on the boss, while the
/// three of them go on casting.
/// </summary>
internal static class GalleryBattle
{
    public static View? EffectsOnBothSides(GalleryContext g)
    {
        var hero = EngineObject.FindFirstObjectByType<Player>();
        var pooler = ObjectPoolerManager.Instance;
        if (hero == null || pooler == null) return null;
        var captain = Bring(pooler, hero, 2, new Vector3(1.6f, 0.4f, 0f));
        var miniBoss = Bring(pooler, hero, 5, new Vector3(3.4f, -0.9f, 0f));
        var boss = Bring(pooler, hero, 6, new Vector3(2.3f, 1.6f, 0f));
        Put(hero, captain, "Skill_EnemyCleave", (0, SkillEffectType.Bleeding), (1, SkillEffectType.Weakness));
        Put(hero, boss, "Skill_EnemyEmberBolt", (0, SkillEffectType.Burn));
        Put(miniBoss, miniBoss, "Skill_EnemyMend", (0, SkillEffectType.Regeneration), (1, SkillEffectType.FinalHpIncrease));
        Put(boss, boss, "Skill_EnemyWarCry", (0, SkillEffectType.FinalDamageIncrease), (1, SkillEffectType.CRITChanceIncrease));
        // The three go back to their pools once pictured, so the later pictures show the stage as it was.
        g.afterPicture.Add(() =>
        {
            foreach (var e in new[] { captain, miniBoss, boss })
                if (e != null) e.gameObject.SetActive(false);
        });
        return null;
    }

    // A pooled enemy of the first chapter's group, switched on beside the hero.
    private static Enemy? Bring(ObjectPoolerManager pooler, Player hero, int entry, Vector3 offset)
    {
        var copies = pooler.GetAllPooledObjects(0, 0, entry);
        var go = copies.FirstOrDefault(c => !c.activeSelf) ?? copies.FirstOrDefault();
        if (go == null) return null;
        go.transform.position = hero.transform.position + offset;
        go.SetActive(true);
        return go.GetComponent<Enemy>();
    }

    private static void Put(AIBase? holder, AIBase? caster, string skillName, params (int index, SkillEffectType type)[] effects)
    {
        var skill = GameAssets.Get<SOSkill>(skillName);
        if (holder == null || skill == null) return;
        foreach (var (index, type) in effects)
            holder.AddSkillEffect(caster, skill, index, type, Rarity.Common, new[] { 1f }, 1f, null);
    }
}
