using System.Numerics;
using Ziradodu.Engine;
using Rect = Ziradodu.Engine.Rect;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// The rules of cells and controls: no word crosses a frame line (an icon's rarity frame, a cell's or a panel's
/// edge), no shape of another widget lies over part of a control, a bar or a dot (a control is covered wholly or
/// left alone), and no two cells of one screen show different things with one picture.
/// </summary>
internal static partial class LayoutCheck
{
    // Below this (default pixels each way) a shape is a mark (a dot, a pip): half of one peeking out reads as a fault.
    private const float MarkSize = 24f;

    /// <summary>A text whose letters run over the stroke of an outline another widget drew: a count on an icon's frame, a grade on a cell's border.</summary>
    private static void FrameLines(LayoutFrame frame, List<(int widget, List<LayoutFrame.Piece> pieces)> texts, Action<LayoutFrame.Widget, string, string> add)
    {
        var points = new List<Vector2>();
        foreach (var (widget, pieces) in texts)
        {
            var w = frame.widgets[widget];
            foreach (var o in frame.outlines)
            {
                if (o.widget == widget) continue;
                string? hit = null;
                foreach (var p in pieces)
                {
                    points.Clear();
                    StrokeIn(o, p.box, points);
                    var (low, high) = (Math.Min(o.order, p.order), Math.Max(o.order, p.order));
                    // Where an opaque shape lies between the two, or over both, the player sees no crossing.
                    if (points.Any(at => !HiddenAt(frame, at, low, high) && !HiddenAt(frame, at, high))) { hit = p.text; break; }
                }
                if (hit == null) continue;
                add(w, "text over a frame line", $"{Quote(hit)} crosses the frame of {frame.widgets[o.widget].path}");
                break;
            }
            if (Straddles(frame, pieces, out var text, out var from, out var to))
                add(w, "text over a frame line", $"{Quote(text)} lies across an edge, from {Hex(from)} to {Hex(to)}");
        }
    }

    /// <summary>
    /// Whether what lies under a text changes colour within its box, outlines counted with the shapes: words
    /// across a cell's frame, an icon's edge or a panel's border rather than on one backing.
    /// </summary>
    private static bool Straddles(LayoutFrame frame, List<LayoutFrame.Piece> pieces, out string text, out Color from, out Color to)
    {
        foreach (var p in pieces)
        {
            Color? first = null;
            // A pixel round the letters too: words touching a frame's edge run into it on the screen.
            var box = Rect.Intersect(Grow(p.box, 1f), p.clip);
            for (var i = 0; i <= 8; i++)
                for (var j = 0; j <= 3; j++)
                {
                    // Not the corners: the glyphs leave them bare, and a pill's rounded ends lie inside them.
                    if ((i == 0 || i == 8) && (j == 0 || j == 3)) continue;
                    var at = new Vector2(box.xMin + box.width * i / 8f, box.yMin + box.height * j / 3f);
                    if (!BackingWithLines(frame, at, p.order, out var back)) continue;
                    if (first is not { } c) { first = back; continue; }
                    if (MathF.Abs(c.r - back.r) + MathF.Abs(c.g - back.g) + MathF.Abs(c.b - back.b) < 0.3f) continue;
                    (text, from, to) = (p.text, c, back);
                    return true;
                }
        }
        (text, from, to) = ("", default, default);
        return false;
    }

    /// <summary>The colour under a point of a text, as <see cref="Backing"/> reads it, with the strokes of outlines laid in their order.</summary>
    private static bool BackingWithLines(LayoutFrame frame, Vector2 p, int order, out Color color)
    {
        color = new Color(0f, 0f, 0f, 0f);
        var cover = 0f;
        int i = 0, k = 0;
        while (true)
        {
            var fill = i < frame.fills.Count && frame.fills[i].order < order ? frame.fills[i] : (LayoutFrame.Fill?)null;
            var line = k < frame.outlines.Count && frame.outlines[k].order < order ? frame.outlines[k] : (LayoutFrame.Fill?)null;
            if (fill == null && line == null) break;
            LayoutFrame.Fill next;
            bool hits;
            // A bar's fill ends under its own count by design: the bar's track is the backing there.
            if (line == null || (fill != null && fill.Value.order < line.Value.order)) { next = fill!.Value; i++; hits = frame.widgets[next.widget].graphic is not Image { type: ImageType.Filled } && LayoutFrame.Covers(next, p); }
            else { next = line.Value; k++; hits = OnStroke(next, p); }
            if (!hits) continue;
            color = Over(next.shape.color, color);
            cover = cover + next.shape.color.a * (1f - cover);
        }
        color.a = 1f;
        return cover >= 0.6f;
    }

    private static bool OnStroke(in LayoutFrame.Fill outline, Vector2 p)
    {
        if (!outline.clip.Contains(p)) return false;
        var s = outline.shape;
        var t = MathF.Max(s.thickness, 1f);
        if (s.kind == DrawKind.OutlineCircle)
        {
            var d = Vector2.Distance(p, s.a);
            return d <= s.radius && d >= s.radius - t;
        }
        return s.rect.Contains(p) && !Shrink(s.rect, t).Contains(p);
    }

    /// <summary>Points along the middle of an outline's stroke that lie inside a box (and the outline's clip).</summary>
    private static void StrokeIn(in LayoutFrame.Fill outline, Rect box, List<Vector2> points)
    {
        box = Rect.Intersect(box, outline.clip);
        if (box.width <= 0f || box.height <= 0f) return;
        var s = outline.shape;
        var t = MathF.Max(s.thickness, 1f);
        if (s.kind == DrawKind.OutlineCircle)
        {
            var r = s.radius - t / 2f;
            for (var k = 0; k < 64; k++)
            {
                var at = s.a + new Vector2(MathF.Cos(k * MathF.Tau / 64f), MathF.Sin(k * MathF.Tau / 64f)) * r;
                if (box.Contains(at)) points.Add(at);
            }
            return;
        }
        // The four sides, their rounded corners left out.
        var rect = Shrink(s.rect, t / 2f);
        var corner = s.kind == DrawKind.OutlineRoundedRect ? MathF.Min(s.radius, MathF.Min(rect.width, rect.height) / 2f) : 0f;
        void Across(float y, float x0, float x1)
        {
            if (y < box.yMin || y > box.yMax) return;
            (x0, x1) = (MathF.Max(x0, box.xMin), MathF.Min(x1, box.xMax));
            for (var k = 0; k <= 8 && x0 <= x1; k++) points.Add(new Vector2(x0 + (x1 - x0) * k / 8f, y));
        }
        void Down(float x, float y0, float y1)
        {
            if (x < box.xMin || x > box.xMax) return;
            (y0, y1) = (MathF.Max(y0, box.yMin), MathF.Min(y1, box.yMax));
            for (var k = 0; k <= 8 && y0 <= y1; k++) points.Add(new Vector2(x, y0 + (y1 - y0) * k / 8f));
        }
        Across(rect.yMin, rect.xMin + corner, rect.xMax - corner);
        Across(rect.yMax, rect.xMin + corner, rect.xMax - corner);
        Down(rect.xMin, rect.yMin + corner, rect.yMax - corner);
        Down(rect.xMax, rect.yMin + corner, rect.yMax - corner);
    }

    /// <summary>
    /// A control, a bar or a mark of which shapes of an unrelated widget of the same screen cover a part: the
    /// progress bar running under a button, a list's dot peeking past the corner of a letter opened over it.
    /// </summary>
    private static void ShapesOver(LayoutFrame frame, Action<LayoutFrame.Widget, string, string> add)
    {
        var first = FirstOrders(frame);
        var own = new Dictionary<int, List<LayoutFrame.Fill>>();
        foreach (var f in frame.fills)
        {
            if (!own.TryGetValue(f.widget, out var list)) own[f.widget] = list = new();
            list.Add(f);
        }
        for (var i = 0; i < frame.widgets.Count; i++)
        {
            var w = frame.widgets[i];
            if (!first.TryGetValue(i, out var order) || w.area.width < 4f || w.area.height < 4f) continue;
            // A backdrop is there to be covered by its dialog.
            if (w.path.EndsWith("/Backdrop", StringComparison.Ordinal)) continue;
            var bar = IsBar(w.graphic);
            var mark = !w.control && !bar && own.ContainsKey(i) && w.area.width <= MarkSize && w.area.height <= MarkSize;
            if (!w.control && !bar && !mark) continue;
            if (BehindShade(frame, w, order)) continue;
            int covered = 0, total = 0;
            string? by = null;
            // Points some 4 px apart: a bar's end a few pixels under a button is what the check is for.
            var across = Math.Clamp((int)(w.area.width / 4f), 5, 40);
            var down = Math.Clamp((int)(w.area.height / 4f), 3, 20);
            for (var gx = 0; gx < across; gx++)
                for (var gy = 0; gy < down; gy++)
                {
                    var p = new Vector2(w.area.xMin + w.area.width * (gx + 0.5f) / across, w.area.yMin + w.area.height * (gy + 0.5f) / down);
                    if (!frame.screenRect.Contains(p)) continue;
                    // A control's or a mark's own shape: points of its rectangle it leaves bare (a round dot's corners) count for nothing.
                    if (own.TryGetValue(i, out var mine) && !mine.Any(f => LayoutFrame.Covers(f, p))) continue;
                    total++;
                    var hit = Over(frame, w, order, p);
                    if (hit == null) continue;
                    covered++;
                    by ??= hit;
                }
            if (total > 0 && covered > 0 && covered < total)
                add(w, bar ? "shape over a bar" : w.control ? "shape over a control" : "shape over a mark", $"{covered} of {total} of its points lie under {by}");
        }
    }

    // A bar's fill, or its track: the shape a fill runs along.
    private static bool IsBar(Graphic g)
    {
        if (g is Image { type: ImageType.Filled }) return true;
        var t = g.transform;
        for (var i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.GetComponent<Image>() is { type: ImageType.Filled }) return true;
        return false;
    }

    // The widget of the same screen, neither inside the given one nor holding it, whose opaque shape drawn later covers the point.
    private static string? Over(LayoutFrame frame, LayoutFrame.Widget w, int order, Vector2 p)
    {
        foreach (var f in frame.fills)
        {
            if (f.order <= order || f.shape.color.a < Opaque) continue;
            var other = frame.widgets[f.widget];
            if (other.screen != w.screen || other.inFront || Related(w.path, other.path) || !LayoutFrame.Covers(f, p)) continue;
            return other.path;
        }
        return null;
    }

    private static bool Related(string a, string b) =>
        a == b || a.StartsWith(b + "/", StringComparison.Ordinal) || b.StartsWith(a + "/", StringComparison.Ordinal);

    /// <summary>Whether a shade (a shape over most of the screen, of another view) was laid over the widget: a dialog waits in front of it.</summary>
    private static bool BehindShade(LayoutFrame frame, LayoutFrame.Widget w, int order)
    {
        var whole = frame.screenRect.width * frame.screenRect.height;
        foreach (var f in frame.fills)
        {
            if (f.order <= order || f.shape.color.a < 0.5f || frame.widgets[f.widget].view == w.view) continue;
            var r = Rect.Intersect(f.shape.rect, f.clip);
            if (r.width * r.height >= whole * 0.6f && LayoutFrame.Covers(f, w.area.center)) return true;
        }
        return false;
    }

    /// <summary>Two cells of one screen showing different things (two weapons, two companions) with the very same picture.</summary>
    private static void SamePictures(LayoutFrame frame, Action<LayoutFrame.Widget, string, string> add)
    {
        var seen = new Dictionary<(string screen, string picture), (string thing, LayoutFrame.Widget widget)>();
        var reported = new HashSet<(string, string)>();
        foreach (var w in frame.widgets)
        {
            if (w.graphic is not Image { activeSprite: { } sprite } || !w.graphic.isActiveAndEnabled) continue;
            var thing = LayoutThings.ThingOf(w.graphic);
            if (thing == null) continue;
            var key = (w.screen, sprite.name);
            if (!seen.TryGetValue(key, out var before))
            {
                seen[key] = (thing, w);
                continue;
            }
            if (before.thing == thing || !reported.Add((w.screen, sprite.name))) continue;
            add(w, "one picture for two things", $"{thing} and {before.thing} ({before.widget.path}) are both drawn as {sprite.name}");
        }
    }
}
