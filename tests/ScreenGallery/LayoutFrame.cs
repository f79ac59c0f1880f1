using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Rect = Ziradodu.Engine.Rect;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// What the screen canvases draw in one frame, widget by widget, in the order they are drawn: the filled shapes
/// with their colours, the pieces of text with their sizes, and the controls. Everything is in pixels of the
/// default 540x960 window, y down, whatever the window's own size, so the rules read the sizes a player of the
/// default window sees.
/// </summary>
internal sealed class LayoutFrame
{
    public const float DefaultWidth = 540f, DefaultHeight = 960f;

    /// <summary>One drawn widget: its graphic, the screen it belongs to (and its nearest view), its rectangle and its path from the canvas.</summary>
    public sealed record Widget(Graphic graphic, string screen, string view, string path, Rect area, bool inFront, bool control);

    /// <summary>A filled shape: which widget drew it, where it stood in the frame, its colour and the clip it was drawn in.</summary>
    public readonly record struct Fill(int widget, int order, DrawCommand shape, Rect clip, Vector2[]? points);

    /// <summary>A piece of text: its box (the part of the glyph cell the letters cover), size, colour and clip.</summary>
    public readonly record struct Piece(int widget, int order, string text, Rect box, float size, Color color, Rect clip);

    public readonly List<Widget> widgets = new();
    public readonly List<Fill> fills = new();
    public readonly List<Piece> pieces = new();
    /// <summary>The outlines drawn (frame lines of icons, cells and panels), kept apart: they cover only their stroke.</summary>
    public readonly List<Fill> outlines = new();
    public Rect screenRect = new(0f, 0f, DefaultWidth, DefaultHeight);

    private float scale = 1f, offsetX, offsetY;

    /// <summary>Draws the screen canvases as the frame does, into a list of its own, and reads it back.</summary>
    public static LayoutFrame Capture()
    {
        CanvasDrawing.LayoutChanged();
        var list = new DrawList();
        list.Begin(Screen.width, Screen.height);
        var drawn = new List<(Graphic graphic, Rect area, int first, int end)>();
        CanvasDrawing.drawnGraphics = drawn;
        try { CanvasDrawing.DrawScreenCanvases(list); }
        finally { CanvasDrawing.drawnGraphics = null; }
        var frame = new LayoutFrame();
        frame.Read(list, drawn, CanvasLetterbox.Current);
        return frame;
    }

    private void Read(DrawList list, List<(Graphic graphic, Rect area, int first, int end)> drawn, CanvasLetterbox box)
    {
        scale = DefaultWidth / Canvas.referenceResolution.X / box.scale;
        offsetX = box.offsetX;
        offsetY = box.offsetY;
        var owner = new int[list.count];
        Array.Fill(owner, -1);
        foreach (var (graphic, area, first, end) in drawn)
        {
            var index = widgets.Count;
            widgets.Add(Describe(graphic, area, box));
            for (var i = first; i < end; i++) owner[i] = index;
        }
        var clip = screenRect;
        var commands = list.commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.kind)
            {
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    clip = c.kind == DrawKind.PopClip && c.pointCount == 0 ? screenRect : ToDefault(c.rect);
                    break;
                case DrawKind.Text when owner[i] >= 0:
                {
                    var text = list.TextOf(c).ToString();
                    var size = c.fontSize * scale;
                    // Spaces at either end put no ink down: the box starts and ends where the letters do.
                    var ink = text.Trim();
                    var lead = TextMetrics.Width(text[..text.IndexOf(ink.Length > 0 ? ink[0] : ' ')], c.fontSize, c.bold) * scale;
                    var width = TextMetrics.Width(ink, c.fontSize, c.bold) * scale;
                    var top = ToDefault(c.a);
                    // The letters of a line fill the cell from a little under its top to a little over its foot.
                    pieces.Add(new Piece(owner[i], i, ink, new Rect(top.X + lead, top.Y + size * 0.12f, width, size * 0.72f), size, c.color, clip));
                    break;
                }
                case DrawKind.FillRect or DrawKind.FillRoundedRect or DrawKind.FillCircle or DrawKind.Triangle or DrawKind.Polygon or DrawKind.Line
                    when owner[i] >= 0 && c.color.a > 0.01f:
                {
                    var shape = c;
                    shape.rect = ToDefault(c.rect);
                    shape.a = ToDefault(c.a);
                    shape.b = ToDefault(c.b);
                    shape.c = ToDefault(c.c);
                    shape.radius = c.radius * scale;
                    shape.thickness = c.thickness * scale;
                    Vector2[]? points = null;
                    if (c.kind == DrawKind.Polygon)
                    {
                        points = new Vector2[c.pointCount];
                        for (var p = 0; p < c.pointCount; p++) points[p] = ToDefault(list.points[c.pointStart + p]);
                    }
                    fills.Add(new Fill(owner[i], i, shape, clip, points));
                    break;
                }
                case DrawKind.OutlineRect or DrawKind.OutlineRoundedRect or DrawKind.OutlineCircle when owner[i] >= 0 && c.color.a > 0.2f:
                {
                    var shape = c;
                    shape.rect = ToDefault(c.rect);
                    shape.a = ToDefault(c.a);
                    shape.radius = c.radius * scale;
                    shape.thickness = c.thickness * scale;
                    outlines.Add(new Fill(owner[i], i, shape, clip, null));
                    break;
                }
            }
        }
    }

    private Widget Describe(Graphic graphic, Rect area, CanvasLetterbox box)
    {
        var names = new List<string>();
        string? screen = null;
        var inFront = false;
        Transform? root = null, top = null;
        var depth = -1;
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            names.Add(t.gameObject.name);
            if (t.gameObject.GetComponent<View>() != null)
            {
                screen = t.gameObject.name;
                if (depth < 0) depth = names.Count;
            }
            if (t.gameObject.GetComponent<StaysInFront>() != null) inFront = true;
            top = root;
            root = t;
        }
        // Outside any view, a widget belongs to the piece of the canvas it hangs from (a banner, a button).
        screen ??= top?.gameObject.name;
        names.Reverse();
        // The nearest view's own path: a dialog nested in a screen is a view of its own.
        var view = depth < 0 ? null : string.Join('/', names.Take(names.Count - depth + 1));
        var control = false;
        foreach (var component in graphic.gameObject.components)
            if (component is IPointerClickHandler and Behaviour { isActiveAndEnabled: true }) control = true;
        // The rectangle as the canvas walk placed it, from root canvas units (y up) to default pixels.
        var a = ToDefault(new Vector2(box.offsetX + area.xMin * box.scale, box.windowHeight - box.offsetY - area.yMin * box.scale));
        var b = ToDefault(new Vector2(box.offsetX + area.xMax * box.scale, box.windowHeight - box.offsetY - area.yMax * box.scale));
        var rect = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        screen ??= root?.gameObject.name ?? "?";
        return new Widget(graphic, screen, view ?? screen, string.Join('/', names), rect, inFront, control);
    }

    /// <summary>
    /// What moves while a screen settles: which widgets are drawn, where, and how faded. Words that tick (a
    /// timer, a counter) leave it alone, so a settled screen keeps one signature.
    /// </summary>
    public long Signature()
    {
        var hash = new HashCode();
        hash.Add(widgets.Count);
        foreach (var w in widgets)
        {
            hash.Add((int)MathF.Round(w.area.xMin));
            hash.Add((int)MathF.Round(w.area.yMin));
            hash.Add((int)MathF.Round(w.area.width));
            hash.Add((int)MathF.Round(w.area.height));
        }
        foreach (var f in fills) hash.Add((int)MathF.Round(f.shape.color.a * 20f));
        return hash.ToHashCode();
    }

    private Vector2 ToDefault(Vector2 windowPixel) => new((windowPixel.X - offsetX) * scale, (windowPixel.Y - offsetY) * scale);

    private Rect ToDefault(Rect r) => Rect.MinMaxRect((r.xMin - offsetX) * scale, (r.yMin - offsetY) * scale, (r.xMax - offsetX) * scale, (r.yMax - offsetY) * scale);

    /// <summary>Whether a filled shape covers a point (default pixels), inside the clip it was drawn in.</summary>
    public static bool Covers(in Fill fill, Vector2 p)
    {
        if (!fill.clip.Contains(p)) return false;
        var s = fill.shape;
        switch (s.kind)
        {
            case DrawKind.FillRect:
                return s.rect.Contains(p);
            case DrawKind.FillRoundedRect:
            {
                if (!s.rect.Contains(p)) return false;
                var r = MathF.Min(s.radius, MathF.Min(s.rect.width, s.rect.height) / 2f);
                var cx = Math.Clamp(p.X, s.rect.xMin + r, s.rect.xMax - r);
                var cy = Math.Clamp(p.Y, s.rect.yMin + r, s.rect.yMax - r);
                return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
            }
            case DrawKind.FillCircle:
                return Vector2.DistanceSquared(p, s.a) <= s.radius * s.radius;
            case DrawKind.Triangle:
                return InPolygon(p, [s.a, s.b, s.c]);
            case DrawKind.Polygon:
                return fill.points != null && InPolygon(p, fill.points);
            case DrawKind.Line:
            {
                var d = s.b - s.a;
                var t = d.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - s.a, d) / d.LengthSquared(), 0f, 1f) : 0f;
                return Vector2.Distance(p, s.a + d * t) <= s.thickness / 2f;
            }
            default:
                return false;
        }
    }

    private static bool InPolygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y) &&
                p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        return inside;
    }
}
