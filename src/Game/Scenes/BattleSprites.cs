/*
 * Paints the battle's small pieces in code, with no image files. Each sprite pairs a pixel size
 * with a paint callback that fills the rectangle it is handed, and the last number is pixels per
 * unit, so size divided by it gives the size in the world. The sprites are shared static objects,
 * so a change to one shows wherever it is used.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The shapes of the battle's small pieces: bars, slashes, shots, sparks and the critical mark.</summary>
public static class BattleSprites
{
    // One unit wide at 32 pixels a unit; bars grow from their left end.
    public static readonly Sprite BarBack = new("bar-back", 32, 32, (l, r) => l.FillRect(r, new Color(0.1f, 0.1f, 0.12f, 0.85f)), 32f);
    /// <summary>
    /// Pivot x is 0, so scaling x to 0.4 leaves 0.4 of a unit standing at the same left edge.
    /// </summary>
    public static readonly Sprite HeroFill = new("bar-hero", 32, 32, (l, r) => l.FillRect(r, new Color(0.35f, 0.85f, 0.35f)), 32f) { pivot = new Vector2(0f, 0.5f) };
    public static readonly Sprite EnemyFill = new("bar-enemy", 32, 32, (l, r) => l.FillRect(r, new Color(0.9f, 0.25f, 0.25f)), 32f) { pivot = new Vector2(0f, 0.5f) };
    /// <summary>An effect's remaining-time bar at full length: as wide as its icon.</summary>
    public static readonly Sprite EffectProgressFill = new("effect-progress", 8, 32, (l, r) => l.FillRect(r, new Color(1f, 0.85f, 0.3f)), 32f) { pivot = new Vector2(0f, 0.5f) };

    /// <summary>
    /// The tip sits at 0.2 of the width and the radius is 0.6, so the blade ends at 0.8 and stays
    /// centred.
    /// </summary>
    public static readonly Sprite Slash = new("slash", 64, 64, (l, r) =>
        l.Wedge(new Vector2(r.center.X - r.width * 0.3f, r.center.Y), r.width * 0.6f, -50f, 100f, new Color(1f, 1f, 1f, 0.7f), 12), 64f);

    /// <summary>
    /// 16 by 48 pixels at 64 a unit is 0.25 by 0.75 units, pointing towards yMax.
    /// </summary>
    public static readonly Sprite Arrow = new("arrow", 16, 48, (l, r) =>
    {
        l.Line(new Vector2(r.center.X, r.y), new Vector2(r.center.X, r.yMax - r.height * 0.2f), r.width * 0.25f, new Color(0.6f, 0.42f, 0.25f));
        // The head starts at 75% of the height while the shaft runs to 80%, so they overlap and no
        // gap shows.
        l.Triangle(new Vector2(r.x, r.yMax - r.height * 0.25f), new Vector2(r.center.X, r.yMax), new Vector2(r.xMax, r.yMax - r.height * 0.25f), new Color(0.85f, 0.88f, 0.92f));
    }, 64f);

    public static readonly Sprite Bolt = new("bolt", 32, 32, (l, r) =>
    {
        l.FillCircle(r.center, r.width * 0.45f, new Color(0.7f, 0.4f, 1f, 0.6f));
        // Painted after the halo, since the other order would bury the bright core.
        l.FillCircle(r.center, r.width * 0.25f, new Color(0.95f, 0.85f, 1f));
    }, 64f);

    public static readonly Sprite Spark = new("spark", 48, 48, (l, r) =>
    {
        // Four thin triangles share the centre as the middle of their bases, each base 0.24 of the
        // side, about 11.5 of 48 pixels.
        var c = r.center;
        l.Triangle(new Vector2(c.X, r.yMax), new Vector2(c.X - r.width * 0.12f, c.Y), new Vector2(c.X + r.width * 0.12f, c.Y), new Color(1f, 0.95f, 0.6f));
        l.Triangle(new Vector2(c.X, r.y), new Vector2(c.X - r.width * 0.12f, c.Y), new Vector2(c.X + r.width * 0.12f, c.Y), new Color(1f, 0.95f, 0.6f));
        l.Triangle(new Vector2(r.x, c.Y), new Vector2(c.X, c.Y - r.height * 0.12f), new Vector2(c.X, c.Y + r.height * 0.12f), new Color(1f, 0.8f, 0.4f));
        l.Triangle(new Vector2(r.xMax, c.Y), new Vector2(c.X, c.Y - r.height * 0.12f), new Vector2(c.X, c.Y + r.height * 0.12f), new Color(1f, 0.8f, 0.4f));
    }, 64f);

    public static readonly Sprite CritMark = new("crit", 32, 32, (l, r) => l.FillCircle(r.center, r.width * 0.4f, new Color(1f, 0.75f, 0.1f)), 64f);
}
