using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The skill pools of the battlefield: each skill's object at the pool address its settings name. Addresses
/// come from the skill files, so moving a skill is a content change.
/// </summary>
public static class SkillPools
{
    public const int CopiesPerSkill = 3;

    /// <summary>Every skill the game can cast, by its settings file, with the builder of its pooled object.</summary>
    public static IEnumerable<KeyValuePair<string, Func<SOSkill, GameObject>>> Builders =>
        HeroSkillPrefabs.Builders.Concat(ClassSkillPrefabs.Builders).Concat(EnemySkillPrefabs.Builders);

    /// <summary>True for a companion class skill, false for a hero skill.</summary>
    public static bool IsClassSkill(string name) => ClassSkillPrefabs.Builders.ContainsKey(name);

    /// <summary>Puts the skill pools into the pool list; the pooler makes their copies when it wakes.</summary>
    public static void Register(List<ObjectPoolItemType> itemsToPool, Transform parent)
    {
        foreach (var (name, build) in Builders)
        {
            var settings = GameAssets.Get<SOSkill>(name);
            if (settings == null)
            {
                Debug.LogWarning($"[skill] '{name}' did not load; that skill has no pooled object");
                continue;
            }
            var address = settings.skillPoolerID;
            if (address == null || address.Length < 3 || address[0] < 0 || address[1] < 0 || address[2] < 0)
            {
                Debug.LogWarning($"[skill] '{name}' names no pool address");
                continue;
            }
            while (itemsToPool.Count <= address[0]) itemsToPool.Add(new ObjectPoolItemType());
            var kind = itemsToPool[address[0]];
            kind.defaultParent ??= Holder(parent, "SkillPool" + address[0]);
            while (kind.poolItemGroups.Count <= address[1]) kind.poolItemGroups.Add(new PoolItemGroup());
            var details = kind.poolItemGroups[address[1]].poolItemDetails;
            while (details.Count <= address[2]) details.Add(new PoolItemDetail());
            details[address[2]] = new PoolItemDetail(new Prefab(name, () => build(settings)), CopiesPerSkill, true);
        }
    }

    private static Transform Holder(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
