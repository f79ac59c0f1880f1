using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Rect = Ziradodu.Engine.Rect;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// The rules every gallery screen keeps, read from the widgets a frame draws (not from its pixels), at the default
/// 540x960 window: each visible text is at least 12 px, stays inside its own rectangle and the screen, covers no
/// other visible text and stands out from what is behind it (4.5:1, or 3:1 from 18 px); no control shows partly
/// under another screen's opaque area, no page is see-through, every page's window spans from the one panel top
/// to the one panel bottom, and the screen a picture opened is
/// not drawn behind another one. Each problem names the screen and the widget's path. What the player sees of a
/// cell and its controls (frame lines, shapes laid over controls, bars and dots, the pictures of things) is
/// checked in the other parts of the class.
/// </summary>
internal static partial class LayoutCheck
{
    public const float MinSize = 12f;
    public const float LargeSize = 18f;
    public const float Contrast = 4.5f, LargeContrast = 3f;
    // Rounding, and the font's side bearings and kerning (a wrapped line is measured whole), before a text counts as outside.
    private const float Slack = 3f;
    private const float Opaque = 0.95f;

    /// <summary>The problems of the frame now drawn; <paramref name="front"/> is the screen the picture opened, if any.</summary>
    public static List<string> Run(string picture, LayoutFrame frame, string? front)
    {
        var problems = new List<string>();
        void Add(LayoutFrame.Widget w, string rule, string detail)
        {
            if (!LayoutExceptions.Excused(picture, w.path, rule)) problems.Add($"{picture}: {rule}: {w.path}: {detail}");
        }

        // LAYOUT_DUMP=<picture> writes that picture's shapes, outlines and words to the temp folder, to read by hand.
        if (Environment.GetEnvironmentVariable("LAYOUT_DUMP") == picture) Dump(picture, frame);
        var texts = VisibleTexts(picture, frame, out var partly);
        foreach (var (widget, text, share) in partly)
            Add(frame.widgets[widget], "text partly covered", $"{Quote(text)} is {share * 100f:0}% under shapes drawn after it");
        foreach (var (widget, pieces) in texts)
        {
            var w = frame.widgets[widget];
            var label = Quote(string.Concat(pieces.Select(p => p.text)));
            var size = pieces.Min(p => p.size);
            if (size < MinSize - 0.05f) Add(w, "small text", $"{label} is {size:0.#} px");
            var box = Union(pieces.Select(p => p.box));
            var inner = Grow(w.area, Slack);
            if (box.xMin < inner.xMin || box.xMax > inner.xMax || box.yMin < inner.yMin || box.yMax > inner.yMax)
                Add(w, "outside its rectangle", $"{label} spans {Show(box)} in {Show(w.area)}");
            var screen = Grow(frame.screenRect, Slack);
            if (box.xMin < screen.xMin || box.xMax > screen.xMax || box.yMin < screen.yMin || box.yMax > screen.yMax)
                Add(w, "outside the screen", $"{label} spans {Show(box)}");
            var worst = WorstContrast(frame, pieces, out var ink, out var back);
            var need = size >= LargeSize ? LargeContrast : Contrast;
            if (worst < need) Add(w, "low contrast", $"{label} {Hex(ink)} on {Hex(back)} is {worst:0.0}:1 (needs {need:0.#}:1)");
        }
        Overlaps(frame, texts, Add);
        Controls(frame, Add);
        Pages(frame, Add);
        FrameLines(frame, texts, Add);
        ShapesOver(frame, Add);
        SamePictures(frame, Add);
        if (front != null) Front(frame, front, Add);
        return problems;
    }

    /// <summary>The texts a player sees: drawn in a colour that shows, inside their clip, not hidden under a later opaque shape.</summary>
    private static List<(int widget, List<LayoutFrame.Piece> pieces)> VisibleTexts(string picture, LayoutFrame frame, out List<(int widget, string text, float share)> partly)
    {
        var byWidget = new Dictionary<int, List<LayoutFrame.Piece>>();
        partly = new();
        foreach (var p in frame.pieces)
        {
            if (p.color.a < 0.2f || p.text.Trim().Length == 0) continue;
            var w = frame.widgets[p.widget];
            if (w.graphic is not Text && LayoutExceptions.Excused(picture, w.path, "picture lettering")) continue;
            var seen = Rect.Intersect(p.box, p.clip);
            if (seen.width < 1f || seen.height < 1f) continue;
            if (UnderBackdrop(frame, w.view, seen.center, p.order)) continue;
            // The whole box, not its middle: words half under a badge or a bar are as unreadable as words under it.
            var hidden = HiddenShare(frame, seen, p.order);
            if (hidden >= 1f) continue;
            if (hidden > 0f) partly.Add((p.widget, p.text, hidden));
            if (!byWidget.TryGetValue(p.widget, out var list)) byWidget[p.widget] = list = new();
            list.Add(p with { box = seen });
        }
        return byWidget.Select(kv => (kv.Key, kv.Value)).ToList();
    }

    /// <summary>Whether another view laid its backdrop (a shade over most of the screen) over the point since <paramref name="order"/>.</summary>
    private static bool UnderBackdrop(LayoutFrame frame, string view, Vector2 p, int order)
    {
        var whole = frame.screenRect.width * frame.screenRect.height;
        foreach (var f in frame.fills)
        {
            if (f.order <= order || f.shape.color.a < 0.5f || frame.widgets[f.widget].view == view) continue;
            var r = Rect.Intersect(f.shape.rect, f.clip);
            if (r.width * r.height >= whole * 0.6f && LayoutFrame.Covers(f, p)) return true;
        }
        return false;
    }

    /// <summary>How much of a box (read at points over it) opaque shapes drawn after <paramref name="order"/> cover.</summary>
    private static float HiddenShare(LayoutFrame frame, Rect box, int order)
    {
        const int across = 6, down = 3;
        var hidden = 0;
        for (var i = 0; i < across; i++)
            for (var j = 0; j < down; j++)
                if (HiddenAt(frame, new Vector2(box.xMin + box.width * (i + 0.5f) / across, box.yMin + box.height * (j + 0.5f) / down), order)) hidden++;
        return hidden / (float)(across * down);
    }

    /// <summary>Whether an opaque shape drawn after <paramref name="order"/> covers the point.</summary>
    private static bool HiddenAt(LayoutFrame frame, Vector2 p, int order, int after = int.MaxValue)
    {
        foreach (var f in frame.fills)
            if (f.order > order && f.order < after && f.shape.color.a >= Opaque && LayoutFrame.Covers(f, p)) return true;
        return false;
    }

    private static void Overlaps(LayoutFrame frame, List<(int widget, List<LayoutFrame.Piece> pieces)> texts, Action<LayoutFrame.Widget, string, string> add)
    {
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
            {
                var hit = false;
                foreach (var a in texts[i].pieces)
                {
                    foreach (var b in texts[j].pieces)
                    {
                        var both = Rect.Intersect(Shrink(a.box, 1f), Shrink(b.box, 1f));
                        if (both.width <= 0f || both.height <= 0f) continue;
                        var (under, over) = a.order < b.order ? (a, b) : (b, a);
                        // Covered by something opaque drawn between the two, the lower text is out of sight there.
                        if (HiddenAt(frame, both.center, under.order, over.order)) continue;
                        var wa = frame.widgets[texts[i].widget];
                        var wb = frame.widgets[texts[j].widget];
                        add(frame.widgets[over.widget], "text over text", $"{Quote(over.text)} covers {Quote(under.text)} of {(over.widget == texts[i].widget ? wb : wa).path}");
                        hit = true;
                        break;
                    }
                    if (hit) break;
                }
            }
    }

    /// <summary>
    /// A control of one screen that shows in part under the area of another, or through a see-through one: a
    /// screen covers what it lies over wholly and opaquely, or leaves it alone.
    /// </summary>
    private static void Controls(LayoutFrame frame, Action<LayoutFrame.Widget, string, string> add)
    {
        var first = FirstOrders(frame);
        for (var i = 0; i < frame.widgets.Count; i++)
        {
            var w = frame.widgets[i];
            if (!w.control || w.area.width < 4f || w.area.height < 4f) continue;
            var order = first.TryGetValue(i, out var o) ? o : -1;
            if (order < 0 || BehindBackdrop(frame, w, order)) continue;
            int covered = 0, total = 0;
            var thinnest = 1f;
            string? by = null;
            for (var gx = 0; gx < 5; gx++)
                for (var gy = 0; gy < 5; gy++)
                {
                    var p = new Vector2(w.area.xMin + w.area.width * (gx + 0.5f) / 5f, w.area.yMin + w.area.height * (gy + 0.5f) / 5f);
                    if (!frame.screenRect.Contains(p)) continue;
                    total++;
                    var cover = 0f;
                    foreach (var f in frame.fills)
                    {
                        if (f.order <= order || f.shape.color.a < 0.5f) continue;
                        var other = frame.widgets[f.widget];
                        if (other.screen == w.screen || other.inFront || !LayoutFrame.Covers(f, p)) continue;
                        cover = cover + f.shape.color.a * (1f - cover);
                        by ??= other.path;
                    }
                    if (cover <= 0f) continue;
                    covered++;
                    thinnest = MathF.Min(thinnest, cover);
                }
            if (total > 0 && covered > 0 && covered < total)
                add(w, "control under another screen", $"{covered} of {total} of its points lie under {by}");
            else if (covered > 0 && thinnest < Opaque)
                add(w, "control shows through another screen", $"it shows through {by}, {thinnest * 100f:0}% opaque over it");
        }
    }

    /// <summary>
    /// Whether another screen laid a backdrop over the control (a shape over most of the screen that dims it): the
    /// control then waits behind a dialog the player answers first, and the dialog may cover it as it likes.
    /// </summary>
    private static bool BehindBackdrop(LayoutFrame frame, LayoutFrame.Widget control, int order)
    {
        var whole = frame.screenRect.width * frame.screenRect.height;
        foreach (var f in frame.fills)
        {
            if (f.order <= order || f.shape.color.a < 0.5f || frame.widgets[f.widget].screen == control.screen) continue;
            var r = Rect.Intersect(f.shape.rect, f.clip);
            if (r.width * r.height >= whole * 0.6f && LayoutFrame.Covers(f, control.area.center)) return true;
        }
        return false;
    }

    /// <summary>A page background over the whole screen that is not quite opaque lets what is under it show through.</summary>
    private static void Pages(LayoutFrame frame, Action<LayoutFrame.Widget, string, string> add)
    {
        var whole = frame.screenRect;
        // A widget's shapes over most of the screen laid over each other: a window's shadow and its body make one page.
        var pages = new Dictionary<int, (float cover, float share)>();
        foreach (var f in frame.fills)
        {
            if (f.shape.kind is not (DrawKind.FillRect or DrawKind.FillRoundedRect)) continue;
            var r = Rect.Intersect(f.shape.rect, f.clip);
            var share = r.width * r.height / (whole.width * whole.height);
            if (share < 0.6f) continue;
            var (cover, most) = pages.TryGetValue(f.widget, out var v) ? v : (0f, 0f);
            pages[f.widget] = (cover + f.shape.color.a * (1f - cover), MathF.Max(most, share));
        }
        foreach (var (widget, (a, share)) in pages)
        {
            if (a >= 0.999f) continue;
            // Under 85% a shape over the screen is a shade (the backdrop that dims what a dialog opened over), not a page.
            if (a < 0.85f && !IsPage(frame.widgets[widget])) continue;
            add(frame.widgets[widget], "see-through page", $"its background is {a * 100f:0}% opaque over {share * 100f:0}% of the screen");
        }
    }

    // A page's window, or its body: a shape laid over the screen for its own sake, not the shade behind a dialog.
    private static bool IsPage(LayoutFrame.Widget w) =>
        !w.path.EndsWith("/Backdrop", StringComparison.Ordinal) && !w.path.EndsWith("/Shade", StringComparison.Ordinal);

    /// <summary>The screen the picture opened is drawn in front of the screens it opened over.</summary>
    private static void Front(LayoutFrame frame, string front, Action<LayoutFrame.Widget, string, string> add)
    {
        var own = frame.fills.Where(f => frame.widgets[f.widget].screen == front).ToList();
        if (own.Count == 0) return;
        var start = own.Min(f => f.order);
        // Its window: the largest shape of its own that is no backdrop over the whole screen.
        var window = own.Select(f => Rect.Intersect(f.shape.rect, f.clip)).Where(r => r.width * r.height < frame.screenRect.width * frame.screenRect.height * 0.9f)
            .OrderByDescending(r => r.width * r.height).FirstOrDefault();
        if (window.width <= 0f) window = frame.screenRect;
        // A page (a window most of the screen high) starts at the one panel top every page shares.
        var top = UITheme.PageTop * LayoutFrame.DefaultHeight / Canvas.referenceResolution.Y;
        var page = own.FirstOrDefault(f => frame.widgets[f.widget].path.EndsWith("/Window", StringComparison.Ordinal) &&
                                           f.shape.rect.height >= UITheme.PageHeight * LayoutFrame.DefaultHeight / Canvas.referenceResolution.Y - 1f);
        // The window's own rectangle: its first shape is the shadow, a little lower.
        var pageArea = page.shape.rect.height > 0f ? frame.widgets[page.widget].area : default;
        if (pageArea.height > 0f && MathF.Abs(pageArea.yMin - top) > 2f)
            add(frame.widgets[page.widget], "panel top", $"its window starts {pageArea.yMin:0} px down, not at the panel top {top:0} px");
        // And ends at the one bottom edge, above the bottom menu.
        var bottom = (UITheme.PageTop + UITheme.FullPageHeight) * LayoutFrame.DefaultHeight / Canvas.referenceResolution.Y;
        if (pageArea.height > 0f && MathF.Abs(pageArea.yMax - bottom) > 2f)
            add(frame.widgets[page.widget], "panel bottom", $"its window ends {pageArea.yMax:0} px down, not at the panel bottom {bottom:0} px");
        var reported = new HashSet<string>();
        foreach (var f in frame.fills)
        {
            if (f.order <= start || f.shape.color.a < 0.5f) continue;
            var w = frame.widgets[f.widget];
            if (w.screen == front || w.inFront) continue;
            var r = Rect.Intersect(Rect.Intersect(f.shape.rect, f.clip), window);
            if (r.width < 4f || r.height < 4f || !reported.Add(w.screen)) continue;
            add(w, "drawn over the screen opened", $"{w.screen} draws over {front} at {Show(r)}");
        }
    }

    private static Dictionary<int, int> FirstOrders(LayoutFrame frame)
    {
        var first = new Dictionary<int, int>();
        foreach (var f in frame.fills) first.TryAdd(f.widget, f.order);
        foreach (var p in frame.pieces) if (!first.TryGetValue(p.widget, out var o) || p.order < o) first[p.widget] = p.order;
        return first;
    }

    /// <summary>
    /// The lowest contrast of a text against what is drawn under it, read at points along the middle of each piece.
    /// Points over the field itself (no screen shape under them) are left out: the field moves.
    /// </summary>
    private static float WorstContrast(LayoutFrame frame, List<LayoutFrame.Piece> pieces, out Color worstInk, out Color worstBack)
    {
        var worst = float.MaxValue;
        worstInk = worstBack = default;
        foreach (var p in pieces)
            for (var k = 0; k < 3; k++)
            {
                var at = new Vector2(p.box.xMin + p.box.width * (0.2f + 0.3f * k), p.box.center.Y);
                if (!Backing(frame, at, p.order, out var back)) continue;
                var ink = Over(p.color, back);
                // What lies over the words (a see-through shade, a picture's haze) fades the words and what is
                // under them alike.
                foreach (var f in frame.fills)
                {
                    if (f.order <= p.order || !LayoutFrame.Covers(f, at) || LayoutExceptions.Excused("*", frame.widgets[f.widget].path, "dimming cover")) continue;
                    (ink, back) = (Over(f.shape.color, ink), Over(f.shape.color, back));
                }
                var ratio = Ratio(ink, back);
                if (ratio < worst) (worst, worstInk, worstBack) = (ratio, ink, back);
            }
        return worst;
    }

    /// <summary>What shows at a point under a text: the shapes drawn before it laid over each other. False over the bare field.</summary>
    private static bool Backing(LayoutFrame frame, Vector2 p, int order, out Color color)
    {
        color = new Color(0f, 0f, 0f, 0f);
        var cover = 0f;
        foreach (var f in frame.fills)
        {
            if (f.order >= order) break;
            if (!LayoutFrame.Covers(f, p)) continue;
            color = Over(f.shape.color, color);
            cover = cover + f.shape.color.a * (1f - cover);
        }
        color.a = 1f;
        return cover >= 0.6f;
    }

    private static Color Over(Color top, Color under) =>
        new(top.r * top.a + under.r * (1f - top.a), top.g * top.a + under.g * (1f - top.a), top.b * top.a + under.b * (1f - top.a), 1f);

    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static void Dump(string picture, LayoutFrame frame)
    {
        using var w = new StreamWriter(Path.Combine(Path.GetTempPath(), "layout-" + picture + ".txt"));
        foreach (var f in frame.fills) w.WriteLine($"fill {f.order} {f.shape.kind} {Show(f.shape.rect)} a={f.shape.color.a:0.00} {Hex(f.shape.color)} {frame.widgets[f.widget].path}");
        foreach (var f in frame.outlines) w.WriteLine($"line {f.order} {f.shape.kind} {Show(f.shape.rect)} t={f.shape.thickness:0.0} {Hex(f.shape.color)} {frame.widgets[f.widget].path}");
        foreach (var p in frame.pieces) w.WriteLine($"text {p.order} {Quote(p.text)} {Show(p.box)} {p.size:0.0} {frame.widgets[p.widget].path}");
    }

    private static Rect Union(IEnumerable<Rect> rects)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var r in rects) (x0, y0, x1, y1) = (MathF.Min(x0, r.xMin), MathF.Min(y0, r.yMin), MathF.Max(x1, r.xMax), MathF.Max(y1, r.yMax));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static Rect Grow(Rect r, float by) => Rect.MinMaxRect(r.xMin - by, r.yMin - by, r.xMax + by, r.yMax + by);
    private static Rect Shrink(Rect r, float by) => Grow(r, -by);
    private static string Show(Rect r) => $"({r.xMin:0},{r.yMin:0})-({r.xMax:0},{r.yMax:0})";
    private static string Hex(Color c) => $"#{(int)(c.r * 255f + 0.5f):x2}{(int)(c.g * 255f + 0.5f):x2}{(int)(c.b * 255f + 0.5f):x2}";
    private static string Quote(string s) => "\"" + (s.Length > 40 ? s[..40] + "..." : s).Replace('\n', ' ') + "\"";
}
