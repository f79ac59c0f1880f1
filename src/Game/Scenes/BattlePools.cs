/*
 * Describes the pooled objects of a fight and how many of each to hold. Create lays them out as
 * nested lists in which the position is the address: item type, then group, then pool within the
 * group. Each pool refers to one of the static Prefab fields, which carry a builder method rather
 * than a finished object, and those builders assemble the game objects from components and child
 * objects.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The pooled pieces of a fight, at the addresses the units and damagers use: hit effects (1, 1, 0) and
/// projectile hits (1, 3, 0), damage texts (2, 0, 0), and the weapons' shots (3, 0, 0) arrow and (3, 0, 1) bolt.
/// Item type 0 is left to the enemy pools of the spawner.
/// </summary>
public static class BattlePools
{
    /// <summary>
    /// These numbers must equal the positions in the list Create returns; nothing checks it, so
    /// moving an entry there means changing them here.
    /// </summary>
    public const int EffectType = 1;
    public const int TextType = 2;
    public const int ProjectileType = 3;

    public static readonly Prefab HitEffect = new("HitEffect", () => Effect("HitEffect", 0.9f));
    public static readonly Prefab ProjectileHitEffect = new("ProjectileHitEffect", () => Effect("ProjectileHitEffect", 0.6f));
    public static readonly Prefab DamageText = new("DamageText", BuildDamageText);
    public static readonly Prefab Arrow = new("Arrow", () => BuildProjectile("Arrow", BattleSprites.Arrow, 9f));
    public static readonly Prefab Bolt = new("Bolt", () => BuildProjectile("Bolt", BattleSprites.Bolt, 6f));

    /// <summary>The pool table, with room up front for a busy fight.</summary>
    public static List<ObjectPoolItemType> Create(int enemyCount = 60)
    {
        // Order matters: the empty type and the empty groups only hold places, so that the hit
        // effects land at groups 1 and 3. The floors keep small fights supplied: 10 enemies give
        // 32 of each effect and text, 24 arrows and 16 bolts, while the default 60 gives 60 of all
        // but the arrows, which stay at 24.
        return new List<ObjectPoolItemType>
        {
            new(),
            Type(Group(), Group(Pool(HitEffect, Math.Max(32, enemyCount))), Group(), Group(Pool(ProjectileHitEffect, Math.Max(32, enemyCount)))),
            Type(Group(Pool(DamageText, Math.Max(32, enemyCount)))),
            Type(Group(Pool(Arrow, 24), Pool(Bolt, Math.Max(16, enemyCount)))),
        };
    }

    private static ObjectPoolItemType Type(params PoolItemGroup[] groups) => new() { poolItemGroups = groups.ToList() };

    /// <summary>
    /// Called without arguments it makes a group with an empty list, which serves as a placeholder.
    /// </summary>
    private static PoolItemGroup Group(params PoolItemDetail[] pools) => new() { poolItemDetails = pools.ToList() };

    private static PoolItemDetail Pool(Prefab prefab, int count) => new(prefab, count, true);

    private static GameObject Effect(string name, float size)
    {
        var go = new GameObject(name) { layer = 8 };
        go.transform.localScale = new Vector3(size, size, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = BattleSprites.Spark;
        // Sorting orders in this class are offsets from the units' bars: shots at -20, their
        // sparks at -19, effects at -5, the crit mark at +9 and the damage label at +10.
        sprite.sortingOrder = UnitPrefabs.BarSortingOrder - 5;
        go.AddComponent<Lifetime>().seconds = 0.2f;
        return go;
    }

    private static GameObject BuildDamageText()
    {
        var go = new GameObject("DamageText") { layer = 8 };
        go.AddComponent<FloatingText>();
        var label = new GameObject("Label") { layer = 8 };
        label.transform.SetParent(go.transform, false);
        var text = label.AddComponent<WorldText>();
        text.sortingOrder = UnitPrefabs.BarSortingOrder + 10;
        var mark = new GameObject("Crit") { layer = 8 };
        // The mark hangs under the label, not the root, so it follows whatever moves or scales the
        // label.
        mark.transform.SetParent(label.transform, false);
        mark.transform.localPosition = new Vector3(-0.45f, 0.1f, 0f);
        mark.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        mark.AddComponent<SpriteRenderer>().sprite = BattleSprites.CritMark;
        mark.GetComponent<SpriteRenderer>()!.sortingOrder = UnitPrefabs.BarSortingOrder + 9;
        // Built inactive, so a damage text shows no mark until something switches it on.
        mark.SetActive(false);
        return go;
    }

    private static GameObject BuildProjectile(string name, Sprite sprite, float speed)
    {
        var go = new GameObject(name) { layer = 7 };
        // The collider sits on the root beside the Projectile, while both pictures are children,
        // so either picture can be switched without touching the collision. Its size is the same
        // for arrow and bolt, whatever their sprites measure.
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.3f, 0.3f);
        var graphics = new GameObject("Graphics") { layer = 7 };
        graphics.transform.SetParent(go.transform, false);
        var renderer = graphics.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = UnitPrefabs.BarSortingOrder - 20;
        var hit = new GameObject("Hit") { layer = 7 };
        hit.transform.SetParent(go.transform, false);
        hit.AddComponent<SpriteRenderer>().sprite = BattleSprites.Spark;
        hit.GetComponent<SpriteRenderer>()!.sortingOrder = UnitPrefabs.BarSortingOrder - 19;
        var projectile = go.AddComponent<Projectile>();
        // The projectile is handed its two children here rather than finding them by name; a new
        // child that it should control has to be assigned in the same way.
        projectile.graphicsGO = graphics;
        projectile.hitVFX = hit;
        projectile.speed = speed;
        projectile.disableDelay = 0.25f;
        // One hit per flight; the shot stops, shows its spark and goes back to the pool a moment later.
        projectile.isDisableColliderOnHit = true;
        return go;
    }
}
