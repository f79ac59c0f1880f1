using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The spawner's pools: enemies at (0, group, id) from the enemy settings, the enemy spawn mark (4, 0, 0) and
/// the companion spawn mark (4, 1, 0). Companions are placed in the scene rather than pooled, so type 5 is empty.
/// </summary>
public static class EnemyPools
{
    public const int MarkType = 4;
    public const int CompanionType = 5;

    public static ObjectPoolItemType Enemies(SOEnemyGlobalSettings settings, SOAIGlobalSetting? ai)
    {
        var type = new ObjectPoolItemType();
        foreach (var group in settings.groups)
        {
            var pools = new PoolItemGroup();
            foreach (var entry in group.enemies)
            {
                var e = entry;
                var prefab = new Prefab(e.name, () => Build(e, ai));
                pools.poolItemDetails.Add(new PoolItemDetail(prefab, e.poolCount, true));
            }
            type.poolItemGroups.Add(pools);
        }
        return type;
    }

    private static GameObject Build(EnemyPoolEntry entry, SOAIGlobalSetting? ai)
    {
        var enemy = UnitPrefabs.CreateEnemy(entry.name, entry.ai ?? new SOAI(), entry.grade, ai, entry.coinDrop, entry.maxCoinDrop);
        var painter = enemy.GetComponentInChildren<SkeletonPainter>();
        if (painter != null && entry.bodyColor.Length >= 3) painter.look.body = new Color(entry.bodyColor[0], entry.bodyColor[1], entry.bodyColor[2]);
        return enemy.gameObject;
    }

    public static ObjectPoolItemType Marks()
    {
        var enemyMark = new Prefab("EnemySpawnMark", () => Mark("EnemySpawnMark", new Color(1f, 0.3f, 0.3f, 0.7f)));
        var companionMark = new Prefab("CompanionSpawnMark", () => Mark("CompanionSpawnMark", new Color(0.4f, 0.9f, 1f, 0.7f)));
        return new ObjectPoolItemType
        {
            poolItemGroups = new List<PoolItemGroup>
            {
                new() { poolItemDetails = new List<PoolItemDetail> { new(enemyMark, 24, true) } },
                new() { poolItemDetails = new List<PoolItemDetail> { new(companionMark, 4, true) } },
            },
        };
    }

    // A flat see-through oval on the ground where an enemy is about to appear; its rim's width is a length of the
    // world, a small part of the mark's own height.
    private static readonly Sprite Ring = new("spawn-mark", 64, 32, (l, r) =>
    {
        Span<Vector2> oval = stackalloc Vector2[24];
        for (var i = 0; i < oval.Length; i++)
        {
            var a = MathF.Tau * i / oval.Length;
            oval[i] = new Vector2(r.center.X + MathF.Cos(a) * r.width * 0.46f, r.center.Y + MathF.Sin(a) * r.height * 0.42f);
        }
        l.Polygon(oval, new Color(1f, 1f, 1f, 0.3f));
        for (var i = 0; i < oval.Length; i++) l.Line(oval[i], oval[(i + 1) % oval.Length], r.height * 0.07f, new Color(1f, 1f, 1f, 0.7f));
    }, 64f);

    private static GameObject Mark(string name, Color colour)
    {
        var go = new GameObject(name);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Ring;
        sprite.color = colour;
        sprite.sortingOrder = -50;
        go.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        return go;
    }
}
