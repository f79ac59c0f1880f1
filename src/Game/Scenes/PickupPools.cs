/*
 * Draws the five pickup sprites and registers a pool entry for each kind in the caller's pool
 * table. AddTo finds the place by the settings' type, group and item indexes, growing the nested
 * lists until those positions exist. Each entry holds a Prefab whose function calls Build, so a
 * pickup object is made only when that function runs. All pickups of a kind share one static
 * sprite, and all kinds share the same settings object.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The world pickups that burst from enemies, one pool per kind at the addresses the pickup settings name
/// (type 6, after the spawner's marks and the companions' empty type 5):
/// experience orb, coin, diamond, Vevodev and Soul Stone, in that order of the settings' pool indexes.
/// </summary>
public static class PickupPools
{
    /// <summary>
    /// Sizes are fractions of the given rectangle, so the drawing scales with it. The
    /// half-transparent halo is drawn first and the smaller solid core over it; in the other order
    /// the halo would tint the core.
    /// </summary>
    public static readonly Sprite ExpOrb = new("pickup-exp", 24, 24, (l, r) =>
    {
        l.FillCircle(r.center, r.width * 0.45f, new Color(0.35f, 0.9f, 0.55f, 0.5f));
        l.FillCircle(r.center, r.width * 0.28f, new Color(0.7f, 1f, 0.8f));
    }, 64f);

    public static readonly Sprite Coin = new("pickup-coin", 24, 24, (l, r) =>
    {
        l.FillCircle(r.center, r.width * 0.45f, new Color(0.85f, 0.62f, 0.12f));
        l.FillCircle(r.center, r.width * 0.32f, new Color(1f, 0.85f, 0.3f));
    }, 64f);

    /// <summary>
    /// Two triangles share a horizontal base at mid-height, inset by a tenth of the width on each
    /// side, and point opposite ways in a lighter and a darker blue to look like facets.
    /// </summary>
    public static readonly Sprite Diamond = new("pickup-diamond", 24, 24, (l, r) =>
    {
        var c = r.center;
        l.Triangle(new Vector2(r.x + r.width * 0.1f, c.Y), new Vector2(r.xMax - r.width * 0.1f, c.Y), new Vector2(c.X, r.yMax), new Color(0.55f, 0.9f, 1f));
        l.Triangle(new Vector2(r.x + r.width * 0.1f, c.Y), new Vector2(r.xMax - r.width * 0.1f, c.Y), new Vector2(c.X, r.y), new Color(0.3f, 0.7f, 0.95f));
    }, 64f);

    public static readonly Sprite Vevodev = new("pickup-vevodev", 24, 24, (l, r) =>
    {
        // An inset of 0.15 on each side leaves 0.7 of the size, which keeps the square centred.
        l.FillRect(new Rect(r.x + r.width * 0.15f, r.y + r.height * 0.15f, r.width * 0.7f, r.height * 0.7f), new Color(0.6f, 0.35f, 0.9f));
        l.FillCircle(r.center, r.width * 0.18f, new Color(0.9f, 0.8f, 1f));
    }, 64f);

    public static readonly Sprite SoulStone = new("pickup-soulstone", 24, 24, (l, r) =>
    {
        l.FillCircle(r.center, r.width * 0.42f, new Color(0.9f, 0.25f, 0.35f));
        // The small highlight is moved off centre by a tenth of the width and height, well inside
        // the large circle.
        l.FillCircle(new Vector2(r.center.X - r.width * 0.1f, r.center.Y + r.height * 0.1f), r.width * 0.12f, new Color(1f, 0.75f, 0.8f));
    }, 64f);

    /// <summary>Adds the pickup pools to the pool table at the settings' type and group, padding the table as needed.</summary>
    public static void AddTo(List<ObjectPoolItemType> table, SOItemDropObjectGlobalSettings settings, int perKind = 24)
    {
        while (table.Count <= settings.poolItemTypeID) table.Add(new ObjectPoolItemType());
        // The loop above runs while the count is at most the index, so this position exists: with
        // 3 entries and index 6 it adds 4, and a table already long enough is left alone. The
        // indexes must not be negative.
        var type = table[settings.poolItemTypeID];
        while (type.poolItemGroups.Count <= settings.poolItemGroupID) type.poolItemGroups.Add(new PoolItemGroup());
        var details = type.poolItemGroups[settings.poolItemGroupID].poolItemDetails;
        // Pairs each kind's index from the settings with its name and sprite. The indexes should
        // differ, since a later kind replaces an earlier one at the same index.
        var kinds = new (int index, string name, Sprite sprite)[]
        {
            (settings.expPoolItemIndex, "ExpDrop", ExpOrb), (settings.coinPoolItemIndex, "CoinDrop", Coin),
            (settings.diamondPoolItemIndex, "DiamondDrop", Diamond), (settings.vevodevPoolItemIndex, "VevodevDrop", Vevodev),
            (settings.soulStonePoolItemIndex, "SoulStoneDrop", SoulStone),
        };
        foreach (var (index, name, sprite) in kinds)
        {
            while (details.Count <= index) details.Add(new PoolItemDetail());
            // Overwrites whatever stood at this index, padding or not. The loop variables are new
            // on each pass, so each function keeps its own name and sprite.
            details[index] = new PoolItemDetail(new Prefab(name, () => Build(name, sprite, settings)), perKind, true);
        }
    }

    private static GameObject Build(string name, Sprite sprite, SOItemDropObjectGlobalSettings settings)
    {
        var go = new GameObject(name) { layer = 8 };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        // Kept 30 below the bars' sorting order, so a change to that constant moves the pickups
        // along with it.
        renderer.sortingOrder = UnitPrefabs.BarSortingOrder - 30;
        var pickup = go.AddComponent<ItemDropObject>();
        pickup.soItemDropObjectGlobalSettings = settings;
        pickup.spriteRenderer = renderer;
        return go;
    }
}
