/*
 * Turns a screen point into canvas space, then walks the ordered screen canvases from last to
 * first and returns the first hit. Within a canvas, Hit recurses depth first, carrying each node's
 * origin and accumulated scale down, so rectangles are computed during the walk and nothing is
 * stored between calls. BlocksFromAbove covers the ancestors that this walk, starting at the
 * canvas itself, does not reach.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Finds the topmost raycast-target graphic under a screen point, on screen canvases only.</summary>
public static class UIRaycaster
{
    /// <summary>The object of the topmost graphic hit at <paramref name="screen"/> (bottom-left origin), or null.</summary>
    public static GameObject? Raycast(Vector2 screen)
    {
        var p = CanvasLetterbox.Current.ScreenToCanvas(screen);
        var canvases = CanvasDrawing.OrderedScreenCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!BlocksFromAbove(c)) continue;
            CanvasDrawing.Placement(c, out var origin, out var scale, out _);
            var hit = Hit(c.transform, origin, scale, p, true);
            if (hit != null) return hit.gameObject;
        }
        return null;
    }

    private static Graphic? Hit(Transform t, Vector2 origin, Vector2 scale, Vector2 p, bool isRoot)
    {
        var node = UINode.Of(t.gameObject);
        // Without the isRoot exception, a canvas with overrideSorting would reject itself when
        // Raycast starts from it.
        if (node.canvas != null && !isRoot && (!node.canvas.enabled || node.canvas.overrideSorting)) return null;
        // Returning here drops the whole subtree, so a group further down cannot turn hits back
        // on.
        if (node.group != null && node.group.enabled && !node.group.blocksRaycasts) return null;
        var r = t is RectTransform rt ? rt.rect : default;
        var area = new Rect(origin.X + r.x * scale.X, origin.Y + r.y * scale.Y, r.width * scale.X, r.height * scale.Y);
        if (node.mask != null && node.mask.enabled && !Contains(area, p)) return null;

        // Children are tried before the node's own graphic, last sibling first, so the deepest,
        // latest match wins.
        var children = t.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            var lp = child.localPosition;
            var ls = child.localScale;
            // With origin 100, scale 2 and local x 10, the child's origin is 120; its own scale of
            // 0.5 then makes the scale below it 1.
            var at = origin + new Vector2(lp.X * scale.X, lp.Y * scale.Y);
            // A turned widget is hit in its own unturned frame: the point is turned back about its pivot.
            var q = child.localRotation != 0f ? Unturn(p, at, child.localRotation) : p;
            var hit = Hit(child, at, scale * new Vector2(ls.X, ls.Y), q, false);
            if (hit != null) return hit;
        }
        var g = node.graphic;
        if (g != null && g.raycastTarget && g.isActiveAndEnabled && Contains(area, p) && g.IsRaycastLocationValid(p)) return g;
        return null;
    }

    /// <summary>
    /// Rotates by the negated angle: at 90 degrees, a point one unit above the pivot becomes one
    /// unit to its right.
    /// </summary>
    private static Vector2 Unturn(Vector2 p, Vector2 pivot, float degrees)
    {
        var rad = -degrees * Mathf.Deg2Rad;
        var c = MathF.Cos(rad);
        var s = MathF.Sin(rad);
        var d = p - pivot;
        return pivot + new Vector2(c * d.X - s * d.Y, s * d.X + c * d.Y);
    }

    // Negative sizes (mirrored scales) still count as the rectangle they cover.
    private static bool Contains(Rect area, Vector2 p) =>
        p.X >= MathF.Min(area.xMin, area.xMax) && p.X <= MathF.Max(area.xMin, area.xMax) &&
        p.Y >= MathF.Min(area.yMin, area.yMax) && p.Y <= MathF.Max(area.yMin, area.yMax);

    /// <summary>
    /// Starts at the parent because Hit checks the canvas's own group.
    /// </summary>
    private static bool BlocksFromAbove(Canvas c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.blocksRaycasts) return false;
        }
        return true;
    }
}
