using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The skill pools of the battlefield: each skill's object at the pool address its settings name, and a hit
/// effect at its hit address. Addresses come from the skill files, so moving a skill is a content change.
/// </summary>
public static class SkillPools
{
    public const int SkillKind = 21;
    public const int SkillHitKind = 22;
    public const int CopiesPerSkill = 3;
    public const int CopiesPerHit = 6;

    /// <summary>Every skill the game can cast, by its settings file, with the builder of its pooled object.</summary>
    public static IEnumerable<KeyValuePair<string, Func<SOSkill, GameObject>>> Builders =>
        HeroSkillPrefabs.Builders.Concat(ClassSkillPrefabs.Builders);

    /// <summary>True for a companion class skill, false for a hero skill.</summary>
    public static bool IsClassSkill(string name) => ClassSkillPrefabs.Builders.ContainsKey(name);

    /// <summary>Puts the skill and skill-hit pools into the pool list; the pooler makes their copies when it wakes.</summary>
    public static void Register(List<ObjectPoolItemType> itemsToPool, Transform parent)
    {
        while (itemsToPool.Count <= SkillHitKind) itemsToPool.Add(new ObjectPoolItemType());
        var skills = itemsToPool[SkillKind];
        var hits = itemsToPool[SkillHitKind];
        skills.defaultParent ??= Holder(parent, "SkillPool");
        hits.defaultParent ??= Holder(parent, "SkillHitPool");
        foreach (var (name, build) in Builders)
        {
            var settings = GameAssets.Get<SOSkill>(name);
            if (settings == null)
            {
                Debug.LogWarning($"[skill] '{name}' did not load; that skill has no pooled object");
                continue;
            }
            Place(skills, settings.skillPoolerID, new PoolItemDetail(new Prefab(name, () => build(settings)), CopiesPerSkill, true), name);
            Place(hits, settings.skillHitPoolerID, new PoolItemDetail(new Prefab(name + "Hit", () => HitEffect(name)), CopiesPerHit, true), name);
        }
    }

    private static void Place(ObjectPoolItemType kind, int[] address, PoolItemDetail detail, string name)
    {
        if (address == null || address.Length < 3 || address[1] < 0 || address[2] < 0)
        {
            Debug.LogWarning($"[skill] '{name}' names no pool address");
            return;
        }
        while (kind.poolItemGroups.Count <= address[1]) kind.poolItemGroups.Add(new PoolItemGroup());
        var details = kind.poolItemGroups[address[1]].poolItemDetails;
        while (details.Count <= address[2]) details.Add(new PoolItemDetail());
        details[address[2]] = detail;
    }

    private static Transform Holder(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    private static GameObject HitEffect(string skillName)
    {
        var go = new GameObject(skillName + "Hit");
        SkillPrefabParts.Vfx(go, EffectShape.Burst, new Color(1f, 0.95f, 0.75f, 1f), 0.5f, 0.3f);
        go.AddComponent<SkillVfxLifetime>().lifetime = 0.35f;
        return go;
    }
}
