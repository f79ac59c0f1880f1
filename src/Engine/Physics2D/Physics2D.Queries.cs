/*
 * Answers overlap queries by testing a query shape against the registered colliders one by one,
 * without using the sweep that the fixed step keeps. The array queries run Collect into the
 * world's shared result list and then TakeResults, which must follow directly because the next
 * Collect clears that list. The NonAlloc queries have Collect write into the caller's array, and
 * the single-collider queries go through First, which touches no shared list.
 */
using System.Numerics;

namespace Ziradodu.Engine;

public static partial class Physics2D
{
    /// <summary>Every collider in play on the masked layers that overlaps the box (turned by <paramref name="angle"/> degrees).</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        Collect(Shape2D.Box(point, size, angle), layerMask, null);
        return TakeResults();
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        Collect(Shape2D.Circle(point, radius), layerMask, null);
        return TakeResults();
    }

    /// <summary>
    /// A point is a circle of radius 0, and the overlap tests count equality, so a point exactly on
    /// a collider's edge is a hit.
    /// </summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Collect(Shape2D.Circle(point, 0f), layerMask, null);
        return TakeResults();
    }

    /// <summary>The first collider found at the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        First(Shape2D.Circle(point, 0f), layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        First(Shape2D.Circle(point, radius), layerMask);

    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        First(Shape2D.Box(point, size, angle), layerMask);

    /// <summary>Fills <paramref name="results"/> with up to its length of colliders and returns how many it found.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        Collect(Shape2D.Circle(point, radius), layerMask, results);

    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        Collect(Shape2D.Box(point, size, angle), layerMask, results);

    /// <summary>
    /// Results come in registry order, not by distance, and removing a collider moves the last one
    /// into its place. With a caller's array, slots past the returned count keep their old
    /// contents.
    /// </summary>
    private static int Collect(in Shape2D query, int layerMask, Collider2D[]? into)
    {
        S.queryResults.Clear();
        var found = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Matches(c, layerMask) || !Shape2D.Overlap(query, c.BuildShape())) continue;
            // A full array ends the scan before the count goes up: with length 2 and five matches
            // it returns 2.
            if (into == null) S.queryResults.Add(c);
            else if (found < into.Length) into[found] = c;
            else break;
            found++;
        }
        return found;
    }

    private static Collider2D? First(in Shape2D query, int layerMask)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Matches(c, layerMask) && Shape2D.Overlap(query, c.BuildShape())) return c;
        }
        return null;
    }

    /// <summary>
    /// A collider on layer 2 gives bit 4, which DefaultRaycastLayers leaves out, so default queries
    /// skip it.
    /// </summary>
    private static bool Matches(Collider2D c, int layerMask) =>
        (queriesHitTriggers || !c.isTrigger) && (layerMask & (1 << (c.gameObject.layer & 31))) != 0;

    /// <summary>
    /// Copies the matches out, so a later query cannot change an array already handed over.
    /// </summary>
    private static Collider2D[] TakeResults()
    {
        var array = S.queryResults.Count == 0 ? Array.Empty<Collider2D>() : S.queryResults.ToArray();
        S.queryResults.Clear();
        return array;
    }
}
