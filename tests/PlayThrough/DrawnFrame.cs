using System.Numerics;
using Ziradodu.Engine;
using Rect = Ziradodu.Engine.Rect;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// What the screen canvases drew in the current frame, widget by widget and in drawing order: the player's eyes.
/// The frame is drawn again into a list of the bot's own (the headless game draws nothing), at most once a frame.
/// Places are screen pixels with the origin at the bottom left, as the pointer's.
/// </summary>
internal sealed class DrawnFrame
{
    /// <summary>The opacity from which a fill hides what lies under it.</summary>
    public const float Opaque = 0.5f;

    /// <summary>One drawn widget: its graphic, its rectangle on the screen and the range of commands it drew.</summary>
    public readonly record struct Widget(Graphic graphic, Rect area, int first, int end);

    private static readonly WorldSlot<DrawnFrame> slot = new(() => new DrawnFrame());

    private readonly DrawList list = new();
    private readonly List<(Graphic graphic, Rect area, int first, int end)> drawn = new();
    private readonly List<Widget> widgets = new();
    private int[] owner = Array.Empty<int>();
    private int capturedAt = -1;
    private GuideArrow? arrow;
    private bool arrowFound;
    private readonly Dictionary<Runtime.UI.View, (string title, int last, float opacity)> screens = new();
    private readonly List<Runtime.UI.View> inFront = new();
    private bool screensFound;

    /// <summary>What the quest panel showed in this frame, once read.</summary>
    internal QuestPanel? questPanel;

    /// <summary>Every text this frame drew, placed, once read; the stage the stage panel shows, once read.</summary>
    internal List<(string text, float opacity, Vector2 middle, Graphic graphic)>? allTexts;
    internal string? stageShown;

    /// <summary>What each screen read as in this frame, once read (the bot's own reading of its title and buttons).</summary>
    internal readonly Dictionary<Runtime.UI.View, int> kinds = new();

    /// <summary>The frame drawn now; drawn again once a frame has run since.</summary>
    public static DrawnFrame Current
    {
        get
        {
            var frame = slot.value;
            if (frame.capturedAt != Time.frameCount) frame.Capture();
            return frame;
        }
    }

    public IReadOnlyList<Widget> Widgets => widgets;
    public IReadOnlyList<DrawCommand> Commands => list.commands;
    public int WindowHeight { get; private set; }

    private void Capture()
    {
        capturedAt = Time.frameCount;
        arrowFound = false;
        arrow = null;
        screensFound = false;
        questPanel = null;
        kinds.Clear();
        allTexts = null;
        stageShown = null;
        CanvasDrawing.LayoutChanged();
        list.Begin(Screen.width, Screen.height);
        drawn.Clear();
        CanvasDrawing.drawnGraphics = drawn;
        try { CanvasDrawing.DrawScreenCanvases(list); }
        finally { CanvasDrawing.drawnGraphics = null; }
        var box = CanvasLetterbox.Current;
        WindowHeight = box.windowHeight;
        widgets.Clear();
        if (owner.Length < list.count) owner = new int[Math.Max(list.count, owner.Length * 2)];
        Array.Fill(owner, -1, 0, list.count);
        foreach (var (graphic, area, first, end) in drawn)
        {
            var a = box.CanvasToScreen(area.min);
            var b = box.CanvasToScreen(area.max);
            for (var i = first; i < end; i++) owner[i] = widgets.Count;
            widgets.Add(new Widget(graphic, Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), first, end));
        }
    }

    /// <summary>The widget that drew the command, or -1 (the bars beside the canvas).</summary>
    public int OwnerOf(int command) => command < list.count ? owner[command] : -1;

    /// <summary>A command's point in screen pixels (bottom-left origin).</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X, WindowHeight - pixel.Y);

    public static bool Under(Graphic graphic, Transform root) => graphic.transform == root || graphic.transform.IsChildOf(root);

    /// <summary>The widgets the object or anything under it drew, in drawing order.</summary>
    public IEnumerable<int> WidgetsOf(GameObject go)
    {
        for (var i = 0; i < widgets.Count; i++)
            if (Under(widgets[i].graphic, go.transform)) yield return i;
    }

    /// <summary>The texts the object or anything under it drew, with the opacity each was drawn at.</summary>
    public List<(string text, float opacity)> TextsOf(GameObject go)
    {
        var texts = new List<(string, float)>();
        foreach (var w in WidgetsOf(go))
            for (var i = widgets[w].first; i < widgets[w].end; i++)
                if (list.commands[i] is { kind: DrawKind.Text } c) texts.Add((list.TextOf(c).ToString(), c.color.a));
        return texts;
    }

    /// <summary>The texts the object or anything under it drew, each with the middle of its words on the screen.</summary>
    public List<(string text, float opacity, Vector2 middle, Graphic graphic)> PlacedTextsOf(GameObject go)
    {
        var texts = new List<(string, float, Vector2, Graphic)>();
        foreach (var w in WidgetsOf(go))
            for (var i = widgets[w].first; i < widgets[w].end; i++)
            {
                if (list.commands[i] is not { kind: DrawKind.Text } c) continue;
                var text = list.TextOf(c);
                var width = TextMetrics.Width(text, c.fontSize, c.bold);
                texts.Add((text.ToString(), c.color.a, ToScreen(c.a + new Vector2(width / 2f, c.fontSize / 2f)), widgets[w].graphic));
            }
        return texts;
    }

    /// <summary>The words drawn on the object, faded in, joined by spaces.</summary>
    public string WordsOf(GameObject go) =>
        string.Join(' ', TextsOf(go).Where(t => t.opacity >= Sight.FadedIn && !string.IsNullOrWhiteSpace(t.text)).Select(t => t.text.Trim()));

    /// <summary>How the object looks drawn: its words and the colours of its fills, to tell a change of it (lit, greyed, counted on).</summary>
    public string LookOf(GameObject go)
    {
        var look = new System.Text.StringBuilder();
        foreach (var w in WidgetsOf(go))
            for (var i = widgets[w].first; i < widgets[w].end; i++)
            {
                var c = list.commands[i];
                if (c.kind == DrawKind.Text) look.Append(list.TextOf(c)).Append('|');
                else if (c.kind is not (DrawKind.PushClip or DrawKind.PopClip))
                    look.Append((int)(c.color.r * 10f)).Append((int)(c.color.g * 10f)).Append((int)(c.color.b * 10f)).Append((int)(c.color.a * 10f)).Append(' ');
            }
        return look.ToString();
    }

    /// <summary>
    /// Whether the object's own picture (its background, not its words) is drawn faded while the rest of it shows,
    /// in the slate grey the game draws a button that cannot be pressed in, or in a colourless grey: how a button
    /// that cannot be pressed now is drawn. These are the signs of it a player learns, as the arrow's shape.
    /// </summary>
    public bool Greyed(GameObject go)
    {
        var own = -1f;
        var strongest = -1f;
        var slate = false;
        var solid = 0;
        var grey = 0;
        foreach (var w in WidgetsOf(go))
        {
            if (widgets[w].graphic.gameObject != go) continue;
            for (var i = widgets[w].first; i < widgets[w].end; i++)
            {
                var c = list.commands[i];
                if (c.kind is DrawKind.PushClip or DrawKind.PopClip or DrawKind.Text) continue;
                own = MathF.Max(own, c.color.a);
                if (c.color.a > strongest)
                {
                    strongest = c.color.a;
                    slate = IsSlate(c.color);
                }
                // Its shadow is a faint black: only the solid body tells its colour.
                if (c.color.a < Opaque) continue;
                solid++;
                var top = MathF.Max(c.color.r, MathF.Max(c.color.g, c.color.b));
                if (top < DullGrey && top - MathF.Min(c.color.r, MathF.Min(c.color.g, c.color.b)) < Colourless) grey++;
            }
        }
        if (own < 0f || OpacityOf(go) < Sight.FadedIn) return false;
        return own < Sight.FadedIn || slate || (solid > 0 && grey == solid);
    }

    private static bool IsSlate(Color c)
    {
        var locked = Runtime.UI.UITheme.Locked;
        return MathF.Abs(c.r - locked.r) < 0.03f && MathF.Abs(c.g - locked.g) < 0.03f && MathF.Abs(c.b - locked.b) < 0.03f;
    }

    /// <summary>How far apart a fill's channels may lie for it to read as grey, not a colour.</summary>
    private const float Colourless = 0.1f;

    /// <summary>The brightest a grey may be and still read as dulled (a cream or white fill is a light, not a lock).</summary>
    private const float DullGrey = 0.6f;

    /// <summary>The strongest opacity any part of the object was drawn at, or 0 when nothing of it was.</summary>
    public float OpacityOf(GameObject go)
    {
        var most = 0f;
        foreach (var w in WidgetsOf(go))
            for (var i = widgets[w].first; i < widgets[w].end; i++)
                if (list.commands[i].kind is not (DrawKind.PushClip or DrawKind.PopClip)) most = MathF.Max(most, list.commands[i].color.a);
        return most;
    }

    /// <summary>
    /// The first widget drawn after <paramref name="after"/> whose opaque fill lies over the point, leaving out
    /// the parts of <paramref name="own"/> and the guiding arrow: what hides the point from the player, whether or
    /// not it takes presses.
    /// </summary>
    public int CoverAt(Vector2 screen, int after, Transform? own)
    {
        var p = new Vector2(screen.X, WindowHeight - screen.Y);
        var arrowWidget = Arrow() is { } a ? a.widget : -1;
        for (var i = after + 1; i < list.count; i++)
        {
            var c = list.commands[i];
            if (c.color.a < Opaque) continue;
            var w = owner[i];
            if (w < 0 || w == arrowWidget || (own != null && Under(widgets[w].graphic, own))) continue;
            if (Contains(c, p)) return w;
        }
        return -1;
    }

    /// <summary>The last command the object (or anything under it) drew, or -1.</summary>
    public int LastCommandOf(GameObject go)
    {
        var last = -1;
        foreach (var w in WidgetsOf(go)) last = Math.Max(last, widgets[w].end - 1);
        return last;
    }

    /// <summary>Whether the filled shape of a command covers the point (window pixels, y down).</summary>
    private bool Contains(in DrawCommand c, Vector2 p)
    {
        switch (c.kind)
        {
            case DrawKind.FillRect:
            case DrawKind.FillRoundedRect:
                return p.X >= c.rect.xMin && p.X <= c.rect.xMax && p.Y >= c.rect.yMin && p.Y <= c.rect.yMax;
            case DrawKind.FillCircle:
                return Vector2.DistanceSquared(p, c.a) <= c.radius * c.radius;
            case DrawKind.Triangle:
                return InConvex(p, stackalloc[] { c.a, c.b, c.c });
            case DrawKind.Polygon:
            {
                Span<Vector2> corners = c.pointCount <= 64 ? stackalloc Vector2[c.pointCount] : new Vector2[c.pointCount];
                for (var k = 0; k < c.pointCount; k++) corners[k] = list.points[c.pointStart + k];
                return InConvex(p, corners);
            }
            default:
                return false;
        }
    }

    /// <summary>Whether <paramref name="p"/> lies inside the convex shape whose corners go round in either order.</summary>
    internal static bool InConvex(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var sign = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-3f) continue;
            var s = MathF.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>The guiding arrow as drawn in this frame (the frontmost arrow shape), or null when none is.</summary>
    public GuideArrow? Arrow()
    {
        if (!arrowFound)
        {
            arrowFound = true;
            arrow = GuideArrow.Find(this, list);
        }
        return arrow;
    }

    /// <summary>
    /// The screens drawn in this frame, faded in, front first (by the last thing each drew): a screen is the panel
    /// the widgets are drawn on, its nearest view.
    /// </summary>
    public IReadOnlyList<Runtime.UI.View> ScreensInFront()
    {
        FindScreens();
        return inFront;
    }

    /// <summary>The first words the screen drew in this frame, faded in (a dialog's title band comes first), or "".</summary>
    public string TitleOf(Runtime.UI.View screen)
    {
        FindScreens();
        return screens.TryGetValue(screen, out var s) ? s.title : "";
    }

    private void FindScreens()
    {
        if (screensFound) return;
        screensFound = true;
        screens.Clear();
        inFront.Clear();
        foreach (var w in widgets)
        {
            Runtime.UI.View? view = null;
            for (var t = w.graphic.transform; t != null && view == null; t = t.parent) view = t.gameObject.GetComponent<Runtime.UI.View>();
            if (view == null) continue;
            var (title, last, opacity) = screens.TryGetValue(view, out var had) ? had : ("", -1, 0f);
            for (var i = w.first; i < w.end; i++)
            {
                var c = list.commands[i];
                if (c.kind is DrawKind.PushClip or DrawKind.PopClip) continue;
                last = Math.Max(last, i);
                opacity = MathF.Max(opacity, c.color.a);
                if (title.Length == 0 && c.kind == DrawKind.Text && c.color.a >= Sight.FadedIn && list.TextOf(c).ToString().Trim() is { Length: > 0 } words) title = words;
            }
            screens[view] = (title, last, opacity);
        }
        foreach (var (view, s) in screens)
            if (s.opacity >= Sight.FadedIn) inFront.Add(view);
        inFront.Sort((a, b) => screens[b].last.CompareTo(screens[a].last));
    }

    /// <summary>The screens drawn in this frame, back to front: the nearest view of each widget drawn, else its top object.</summary>
    public List<string> ScreensDrawn()
    {
        var names = new List<string>();
        foreach (var w in widgets)
        {
            var name = Sight.ScreenOf(w.graphic.gameObject);
            if (!names.Contains(name)) names.Add(name);
        }
        return names;
    }
}
