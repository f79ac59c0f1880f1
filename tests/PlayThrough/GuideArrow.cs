using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// The guiding arrow as the player sees it: how opaque it is drawn, where its point is, and the control a tap just
/// past its point works. Read from the drawn object alone: its rectangle, its turn and its canvas groups.
/// </summary>
internal readonly record struct GuideArrow(float opacity, Vector2 point, Vector2 direction, float length)
{
    /// <summary>The arrow icon's point: nine tenths up its unturned rectangle, in the middle across.</summary>
    private const float PointAt = 0.9f;

    public static GuideArrow Read(GameObject arrow)
    {
        var opacity = Sight.GroupOpacity(arrow) * (arrow.GetComponent<Graphic>()?.color.a ?? 1f);
        var t = arrow.transform;
        var r = t is RectTransform rt ? rt.rect : new Rect(0f, 0f, 0f, 0f);
        var tip = t.TransformPoint(new Vector3(r.center.X, r.yMin + r.height * PointAt, 0f));
        var back = t.TransformPoint(new Vector3(r.center.X, r.yMin, 0f));
        var point = Sight.ScreenPoint(tip);
        var tail = Sight.ScreenPoint(back);
        var along = point - tail;
        var length = along.Length();
        return new GuideArrow(opacity, point, length > 0f ? along / length : Vector2.UnitY, length);
    }

    /// <summary>
    /// What the arrow points at: the first control that takes a press along its line, from its point to half its
    /// length beyond (a player taps just past the point), and where a player taps it: the middle of the stretch of
    /// the line that lies on it, away from edges a press could slip off.
    /// </summary>
    public (GameObject control, Vector2 at)? Pointed()
    {
        const int steps = 12;
        var step = length * 0.5f / steps;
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
}
