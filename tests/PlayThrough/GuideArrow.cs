using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// The guiding arrow as the player sees it, found among the shapes the frame drew: a head (a triangle) with a
/// shaft (a four-cornered fill) behind its base, on its middle line, in a rim (a larger head drawn behind it). Its
/// point is the head's tip; the frontmost such shape is the guide's, which is drawn over the screens.
/// </summary>
internal readonly record struct GuideArrow(float opacity, Vector2 point, Vector2 direction, float length, int widget, int command)
{
    /// <summary>The smallest head, across its base in screen pixels, read as a guiding arrow rather than a glyph.</summary>
    private const float SmallestHead = 12f;

    public static GuideArrow? Find(DrawnFrame frame, DrawList list)
    {
        var commands = list.commands;
        for (var w = frame.Widgets.Count - 1; w >= 0; w--)
        {
            var widget = frame.Widgets[w];
            GuideArrow? best = null;
            // An arrow drawn on a button (a skill's picture) is that button's icon, not a guide.
            if (OnAControl(widget.graphic.transform)) continue;
            for (var i = widget.first; i < widget.end; i++)
            {
                if (!Head(list, commands[i], out var t0, out var t1, out var t2) || !Rimmed(list, widget, i, t0, t1, t2)) continue;
                for (var j = widget.first; j < widget.end; j++)
                {
                    if (j == i || !Shaft(list, commands[j], out var shaft)) continue;
                    if (Fits(frame, t0, t1, t2, shaft, commands[i].color.a, w, i) is { } found && (best == null || found.opacity >= best.Value.opacity)) best = found;
                }
            }
            if (best != null) return best;
        }
        return null;
    }

    private static bool OnAControl(Transform t)
    {
        for (; t != null; t = t.parent!)
            foreach (var c in t.gameObject.GetComponents<Component>())
                if (c is IPointerClickHandler or IPointerDownHandler) return true;
        return false;
    }

    /// <summary>
    /// Whether a larger head is drawn behind this one, round it: the guide's arrow wears a dark rim that reads on any
    /// colour, which a plain arrow picture (the combat power's rise beside its number) does not.
    /// </summary>
    private static bool Rimmed(DrawList list, DrawnFrame.Widget widget, int head, Vector2 t0, Vector2 t1, Vector2 t2)
    {
        for (var k = widget.first; k < head; k++)
        {
            if (!Head(list, list.commands[k], out var r0, out var r1, out var r2)) continue;
            Span<Vector2> rim = stackalloc[] { r0, r1, r2 };
            if (DrawnFrame.InConvex(t0, rim) && DrawnFrame.InConvex(t1, rim) && DrawnFrame.InConvex(t2, rim)) return true;
        }
        return false;
    }

    private static bool Head(DrawList list, in DrawCommand c, out Vector2 a, out Vector2 b, out Vector2 d)
    {
        a = b = d = default;
        if (c.kind == DrawKind.Triangle) (a, b, d) = (c.a, c.b, c.c);
        else if (c.kind == DrawKind.Polygon && c.pointCount == 3) (a, b, d) = (list.points[c.pointStart], list.points[c.pointStart + 1], list.points[c.pointStart + 2]);
        else return false;
        return true;
    }

    /// <summary>The middle of a four-cornered fill, in window pixels.</summary>
    private static bool Shaft(DrawList list, in DrawCommand c, out Vector2 middle)
    {
        middle = default;
        if (c.kind is DrawKind.FillRect or DrawKind.FillRoundedRect) middle = c.rect.center;
        else if (c.kind == DrawKind.Polygon && c.pointCount == 4)
        {
            for (var k = 0; k < 4; k++) middle += list.points[c.pointStart + k] / 4f;
        }
        else return false;
        return true;
    }

    /// <summary>The arrow a head and a shaft make, when the shaft lies behind one corner's opposite side, on its middle line.</summary>
    private static GuideArrow? Fits(DrawnFrame frame, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 shaft, float opacity, int widget, int command)
    {
        Span<Vector2> corners = stackalloc[] { t0, t1, t2 };
        for (var k = 0; k < 3; k++)
        {
            var tip = corners[k];
            var l = corners[(k + 1) % 3];
            var r = corners[(k + 2) % 3];
            var width = Vector2.Distance(l, r);
            if (width < SmallestHead) continue;
            // The head of an arrow is even on both sides of its point.
            var sideL = Vector2.Distance(tip, l);
            var sideR = Vector2.Distance(tip, r);
            if (MathF.Abs(sideL - sideR) > 0.1f * MathF.Max(sideL, sideR)) continue;
            var baseMiddle = (l + r) / 2f;
            var height = Vector2.Distance(tip, baseMiddle);
            if (height < 1f) continue;
            var along = (tip - baseMiddle) / height;
            var back = shaft - baseMiddle;
            var behind = -Vector2.Dot(back, along);
            var aside = MathF.Abs(back.X * along.Y - back.Y * along.X);
            if (behind <= 0f || behind > 3f * height || aside > 0.15f * width) continue;
            // Window pixels run y down; the pointer's y runs up.
            var point = frame.ToScreen(tip);
            var direction = new Vector2(along.X, -along.Y);
            return new GuideArrow(opacity, point, direction, height + 2f * behind, widget, command);
        }
        return null;
    }

    /// <summary>
    /// What the arrow points at: the first control that takes a press along its line, from its point to one and a
    /// half of its lengths beyond (it may stand a little off the control, beside it), and where a player taps it:
    /// the middle of the stretch of the line that lies on it, away from edges a press could slip off.
    /// </summary>
    public (GameObject control, Vector2 at)? Pointed()
    {
        const int steps = 24;
        var step = length * 1.5f / steps;
        for (var i = 0; i <= steps; i++)
        {
            var p = point + direction * (step * i);
            if (!Sight.InWindow(p)) break;
            if (Sight.PressTakerAt(p) is not { } taker) continue;
            var last = p;
            for (var k = 1; k <= 4 * steps; k++)
            {
                var q = p + direction * (step * k);
                if (!Sight.InWindow(q) || Sight.PressTakerAt(q) != taker) break;
                last = q;
            }
            return (taker, (p + last) / 2f);
        }
        return null;
    }

    /// <summary>The middle of the drawn head, where a cover over the arrow shows.</summary>
    public Vector2 Middle => point - direction * (length * 0.25f);
}
