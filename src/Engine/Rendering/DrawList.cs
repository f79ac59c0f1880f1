using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// One frame's draw commands. Callers draw in the current <see cref="DrawSpace"/> (y up); the list stores window
/// pixels. Colours are multiplied by <see cref="tint"/>, which is how sprite colours and canvas-group fades reach
/// every shape a painter draws. Buffers are kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> list = new(512);
    private readonly List<Vector2> pointList = new(256);
    private readonly DrawSpace[] spaceStack = new DrawSpace[16];
    private readonly Rect[] clipStack = new Rect[32];
    private int spaceDepth;
    private int clipDepth;
    private readonly Turn[] turnStack = new Turn[16];
    private int turnDepth;
    private Turn turn = Turn.None;
    private Vector2[] turnScratch = new Vector2[64];
    private char[] textChars = new char[1024];
    private int textCharCount;
    private readonly List<string> strings = new(64);

    public DrawSpace space = DrawSpace.Pixels(960f);
    public Color tint = Color.white;
    public int sortingLayer;
    public int sortingOrder;

    public List<DrawCommand> commands => list;
    public List<Vector2> points => pointList;
    public int count => list.Count;

    /// <summary>Window size the frame was built for.</summary>
    public int width { get; private set; } = 540;
    public int height { get; private set; } = 960;

    public void Begin(int windowWidth, int windowHeight)
    {
        list.Clear();
        pointList.Clear();
        textCharCount = 0;
        strings.Clear();
        spaceDepth = 0;
        clipDepth = 0;
        turnDepth = 0;
        turn = Turn.None;
        width = windowWidth;
        height = windowHeight;
        space = DrawSpace.Pixels(windowHeight);
        tint = Color.white;
        sortingLayer = 0;
        sortingOrder = 0;
    }

    public void PushSpace(DrawSpace s)
    {
        if (spaceDepth < spaceStack.Length) spaceStack[spaceDepth] = space;
        spaceDepth++;
        space = s;
    }

    public void PopSpace()
    {
        if (spaceDepth == 0) return;
        spaceDepth--;
        if (spaceDepth < spaceStack.Length) space = spaceStack[spaceDepth];
    }

    // ---- turning -----------------------------------------------------------------------------------------

    /// <summary>
    /// Turns what is drawn next by <paramref name="degrees"/> (counter-clockwise, y up) about <paramref name="pivot"/>,
    /// both in the current space, on top of any turn already pushed. Rectangles become polygons while turned.
    /// </summary>
    public void PushTurn(Vector2 pivot, float degrees)
    {
        if (turnDepth < turnStack.Length) turnStack[turnDepth] = turn;
        turnDepth++;
        turn = turn.Then(Turn.About(pivot, degrees));
    }

    public void PopTurn()
    {
        if (turnDepth == 0) return;
        turnDepth--;
        turn = turnDepth < turnStack.Length ? turnStack[turnDepth] : Turn.None;
    }

    public bool turned => !turn.isNone;

    /// <summary>Where a point of the current space ends up once the pushed turns apply (still in that space).</summary>
    public Vector2 Turned(Vector2 p) => turn.Apply(p);

    // ---- mapping -----------------------------------------------------------------------------------------

    public Vector2 ToPixels(Vector2 p)
    {
        if (!turn.isNone) p = turn.Apply(p);
        return new(space.originX + p.X * space.scaleX, space.originY - p.Y * space.scaleY);
    }

    /// <summary>The rectangle in pixels; under a turn, the box around its turned corners.</summary>
    public Rect ToPixels(Rect r)
    {
        if (turn.isNone)
        {
            // Unturned, the corners map on their own axes: two sums and products a side.
            float x0 = space.originX + r.x * space.scaleX, x1 = space.originX + (r.x + r.width) * space.scaleX;
            float y0 = space.originY - r.y * space.scaleY, y1 = space.originY - (r.y + r.height) * space.scaleY;
            return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
        var a = ToPixels(r.min);
        var b = ToPixels(r.max);
        var c = ToPixels(new Vector2(r.xMin, r.yMax));
        var d = ToPixels(new Vector2(r.xMax, r.yMin));
        return Rect.MinMaxRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private float ToPixelLength(float v) => v * MathF.Abs(space.scaleY);

    private Color Tinted(Color c) => c * tint;

    private void Add(in DrawCommand cmd)
    {
        ref var slot = ref Next(cmd.kind);
        slot = cmd;
        slot.sortingLayer = sortingLayer;
        slot.sortingOrder = sortingOrder;
    }

    // The next command, written where it stays: a big fight's frame paints some ten thousand shapes, and building
    // each as a value and copying it into the list cost more than working out its pixels.
    private ref DrawCommand Next(DrawKind kind)
    {
        var n = list.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(list, n + 1);
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list)[n];
        slot = default;
        slot.kind = kind;
        slot.sortingLayer = sortingLayer;
        slot.sortingOrder = sortingOrder;
        return ref slot;
    }

    // ---- shapes ------------------------------------------------------------------------------------------

    public void Clear(Color color) => Add(new DrawCommand { kind = DrawKind.Clear, color = color, rect = new Rect(0, 0, width, height) });

    public void FillRect(Rect r, Color color)
    {
        if (!turn.isNone)
        {
            Polygon(Corners(r, 0f), color);
            return;
        }
        ref var c = ref Next(DrawKind.FillRect);
        c.rect = ToPixels(r);
        c.color = Tinted(color);
    }

    public void OutlineRect(Rect r, Color color, float thickness = 2f)
    {
        if (!turn.isNone)
        {
            Outline(Corners(r, 0f), color, thickness);
            return;
        }
        RectShape(DrawKind.OutlineRect, r, 0f, color, thickness);
    }

    public void FillRoundedRect(Rect r, float radius, Color color)
    {
        if (!turn.isNone)
        {
            Polygon(Corners(r, radius), color);
            return;
        }
        RectShape(DrawKind.FillRoundedRect, r, radius, color, 0f);
    }

    public void OutlineRoundedRect(Rect r, float radius, Color color, float thickness = 2f)
    {
        if (!turn.isNone)
        {
            Outline(Corners(r, radius), color, thickness);
            return;
        }
        RectShape(DrawKind.OutlineRoundedRect, r, radius, color, thickness);
    }

    // The outline of a rectangle (its corners rounded by a few points each when a radius is given), unturned; the
    // polygon and line calls turn it.
    private ReadOnlySpan<Vector2> Corners(Rect r, float radius)
    {
        var x0 = MathF.Min(r.xMin, r.xMax);
        var x1 = MathF.Max(r.xMin, r.xMax);
        var y0 = MathF.Min(r.yMin, r.yMax);
        var y1 = MathF.Max(r.yMin, r.yMax);
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) / 2f));
        if (radius <= 0f)
        {
            turnScratch[0] = new Vector2(x0, y0);
            turnScratch[1] = new Vector2(x1, y0);
            turnScratch[2] = new Vector2(x1, y1);
            turnScratch[3] = new Vector2(x0, y1);
            return turnScratch.AsSpan(0, 4);
        }
        const int steps = 4;
        var n = 0;
        ReadOnlySpan<(float cx, float cy, float from)> arcs = [(x1 - radius, y0 + radius, -90f), (x1 - radius, y1 - radius, 0f), (x0 + radius, y1 - radius, 90f), (x0 + radius, y0 + radius, 180f)];
        foreach (var (cx, cy, from) in arcs)
            for (var i = 0; i <= steps; i++)
            {
                var ang = (from + 90f * i / steps) * Mathf.Deg2Rad;
                turnScratch[n++] = new Vector2(cx + MathF.Cos(ang) * radius, cy + MathF.Sin(ang) * radius);
            }
        return turnScratch.AsSpan(0, n);
    }

    private void Outline(ReadOnlySpan<Vector2> corners, Color color, float thickness)
    {
        for (var i = 0; i < corners.Length; i++) Line(corners[i], corners[(i + 1) % corners.Length], thickness, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => CircleShape(DrawKind.FillCircle, center, radius, color, 0f);

    public void OutlineCircle(Vector2 center, float radius, Color color, float thickness = 2f) =>
        CircleShape(DrawKind.OutlineCircle, center, radius, color, thickness);

    // Rectangles are drawn from their rectangle and circles from their centre: each works out only its own pixels.
    private void RectShape(DrawKind kind, Rect r, float radius, Color color, float thickness)
    {
        ref var c = ref Next(kind);
        c.rect = ToPixels(r);
        c.radius = ToPixelLength(radius);
        c.color = Tinted(color);
        c.thickness = thickness > 0f ? MathF.Max(1f, ToPixelLength(thickness)) : 0f;
    }

    private void CircleShape(DrawKind kind, Vector2 center, float radius, Color color, float thickness)
    {
        ref var c = ref Next(kind);
        c.a = ToPixels(center);
        c.radius = ToPixelLength(radius);
        c.color = Tinted(color);
        c.thickness = thickness > 0f ? MathF.Max(1f, ToPixelLength(thickness)) : 0f;
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        ref var c = ref Next(DrawKind.Line);
        c.a = ToPixels(from);
        c.b = ToPixels(to);
        c.thickness = MathF.Max(1f, ToPixelLength(width));
        c.color = Tinted(color);
    }

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, Color color)
    {
        ref var t = ref Next(DrawKind.Triangle);
        t.a = ToPixels(p0);
        t.b = ToPixels(p1);
        t.c = ToPixels(p2);
        t.color = Tinted(color);
    }

    /// <summary>A convex polygon, filled as a fan from its first point.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (corners.Length < 3) return;
        var start = pointList.Count;
        foreach (var p in corners) pointList.Add(ToPixels(p));
        Add(new DrawCommand { kind = DrawKind.Polygon, pointStart = start, pointCount = corners.Length, color = Tinted(color) });
    }

    /// <summary>A pie slice from angle <paramref name="fromDeg"/> sweeping <paramref name="sweepDeg"/> (counter-clockwise, 0 = right).</summary>
    public void Wedge(Vector2 center, float radius, float fromDeg, float sweepDeg, Color color, int segments = 24)
    {
        if (sweepDeg <= 0f || radius <= 0f) return;
        var start = pointList.Count;
        pointList.Add(ToPixels(center));
        var n = Math.Max(2, (int)MathF.Ceiling(segments * sweepDeg / 360f));
        for (var i = 0; i <= n; i++)
        {
            var ang = (fromDeg + sweepDeg * i / n) * Mathf.Deg2Rad;
            pointList.Add(ToPixels(center + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radius));
        }
        Add(new DrawCommand { kind = DrawKind.Polygon, pointStart = start, pointCount = n + 2, color = Tinted(color) });
    }

    /// <summary>Text with its top-left corner at <paramref name="topLeft"/>; the size is in the current space's units.</summary>
    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Turned text keeps its top-left corner's place and is drawn at the turn's angle (clockwise, in pixels).
        strings.Add(text);
        ref var c = ref Next(DrawKind.Text);
        c.textString = strings.Count;
        TextCommand(ref c, topLeft, size, color, bold);
    }

    private void TextCommand(ref DrawCommand c, Vector2 topLeft, float size, Color color, bool bold)
    {
        c.a = ToPixels(topLeft);
        c.fontSize = ToPixelLength(size);
        c.color = Tinted(color);
        c.bold = bold;
        c.rotation = turn.isNone ? 0f : -turn.degrees * MathF.Sign(space.scaleX * space.scaleY);
    }

    /// <summary>
    /// Text given as characters (a number formatted into a buffer, say): they are copied into the list's own buffer,
    /// which is kept between frames, so drawing text that changes every frame allocates nothing.
    /// </summary>
    public void Text(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        if (text.IsEmpty) return;
        if (textCharCount + text.Length > textChars.Length) Array.Resize(ref textChars, Math.Max(textChars.Length * 2, textCharCount + text.Length));
        text.CopyTo(textChars.AsSpan(textCharCount));
        ref var c = ref Next(DrawKind.Text);
        c.textStart = textCharCount;
        c.textLength = text.Length;
        TextCommand(ref c, topLeft, size, color, bold);
        textCharCount += text.Length;
    }

    /// <summary>The characters of a text command of this frame, whether it was given as a string or as characters.</summary>
    public ReadOnlySpan<char> TextOf(in DrawCommand command) =>
        command.textString > 0 ? strings[command.textString - 1].AsSpan() : textChars.AsSpan(command.textStart, command.textLength);

    /// <summary>The string a text command of this frame was given, or null when it came as characters.</summary>
    internal string? StringOf(in DrawCommand command) => command.textString > 0 ? strings[command.textString - 1] : null;

    public void Image(Sprite sprite, Rect r)
    {
        sprite.Paint(this, r);
    }

    // ---- clipping ----------------------------------------------------------------------------------------

    /// <summary>Limits later commands to <paramref name="r"/> (inside any clip already pushed).</summary>
    public void PushClip(Rect r)
    {
        var px = ToPixels(r);
        if (clipDepth > 0 && clipDepth <= clipStack.Length) px = Rect.Intersect(clipStack[clipDepth - 1], px);
        if (clipDepth < clipStack.Length) clipStack[clipDepth] = px;
        clipDepth++;
        Add(new DrawCommand { kind = DrawKind.PushClip, rect = px });
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        var restore = clipDepth > 0 && clipDepth <= clipStack.Length ? clipStack[clipDepth - 1] : new Rect(0, 0, width, height);
        Add(new DrawCommand { kind = DrawKind.PopClip, rect = restore, pointCount = clipDepth });
    }

    public int clipCount => clipDepth;
}
