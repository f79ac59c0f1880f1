using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// What a player sees of a control: whether it is drawn inside the window, faded in, with its label, and which
/// part of it a tap would reach. Everything is read from what the frame drew and what a press hits, never from the rules.
/// </summary>
internal static class Sight
{
    /// <summary>The opacity from which a control counts as fully faded in.</summary>
    public const float FadedIn = 0.9f;

    /// <summary>Samples across and up a control when its middle is covered.</summary>
    private const int Samples = 9;

    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The part of the screen the canvas is drawn on, in screen pixels (bottom-left origin).</summary>
    public static Rect Window => CanvasLetterbox.Current.pixelRect;

    /// <summary>The object's rectangle on the screen, in pixels.</summary>
    public static Rect ScreenRect(GameObject go)
    {
        if (go.transform is not RectTransform rt) return new Rect(ScreenPoint(go.transform.position), Vector2.Zero);
        rt.GetWorldCorners(corners);
        var box = CanvasLetterbox.Current;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var c in corners)
        {
            var p = box.CanvasToScreen(new Vector2(c.X, c.Y));
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>Where the object is drawn, for messages: its rectangle's middle and size in screen pixels.</summary>
    public static string Where(GameObject go)
    {
        var r = ScreenRect(go);
        return $"(drawn at ({r.center.X:F0}, {r.center.Y:F0}), {r.width:F0}x{r.height:F0})";
    }

    public static Vector2 ScreenPoint(Vector3 canvas) => CanvasLetterbox.Current.CanvasToScreen(new Vector2(canvas.X, canvas.Y));

    public static bool InWindow(Vector2 p)
    {
        var w = Window;
        return p.X >= w.xMin && p.X <= w.xMax && p.Y >= w.yMin && p.Y <= w.yMax;
    }

    /// <summary>
    /// Why a player would not see the control now, or null when the frame drew it inside the window, faded in,
    /// with its label: decided from what the frame drew, not from the control's switches.
    /// </summary>
    public static string? WhyUnseen(GameObject control)
    {
        if (!EngineObject.IsAlive(control) || !control.activeInHierarchy) return "it is not shown";
        var frame = DrawnFrame.Current;
        var opacity = frame.OpacityOf(control);
        if (opacity <= 0f) return "it is not drawn";
        if (opacity < FadedIn) return $"it is drawn at opacity {opacity:F2}";
        var r = ScreenRect(control);
        var w = Window;
        if (r.xMax <= w.xMin || r.xMin >= w.xMax || r.yMax <= w.yMin || r.yMin >= w.yMax)
            return $"it lies outside the {w.width:F0}x{w.height:F0} window, at ({r.center.X:F0}, {r.center.Y:F0})";
        if (!LabelDrawn(control, frame)) return "its label is not drawn";
        return null;
    }

    /// <summary>A control with words on it shows at least one of them, faded in.</summary>
    private static bool LabelDrawn(GameObject control, DrawnFrame frame)
    {
        var any = false;
        foreach (var label in control.GetComponentsInChildren<Text>())
            any |= label.isActiveAndEnabled && !string.IsNullOrWhiteSpace(label.text);
        return !any || frame.TextsOf(control).Any(t => t.opacity >= FadedIn && !string.IsNullOrWhiteSpace(t.text));
    }

    /// <summary>What the frame drew over the point after the control, hiding it there: its screen and name, or null.</summary>
    public static string? DrawnOver(GameObject control, Vector2 p)
    {
        var frame = DrawnFrame.Current;
        var first = int.MaxValue;
        foreach (var w in frame.WidgetsOf(control)) first = Math.Min(first, frame.Widgets[w].first);
        if (first == int.MaxValue) return null;
        var cover = frame.CoverAt(p, first, control.transform);
        return cover < 0 ? null : Name(frame.Widgets[cover].graphic.gameObject);
    }

    /// <summary>An object as a maintainer finds it: its screen and its name.</summary>
    public static string Name(GameObject go) => $"{ScreenOf(go)}'s {go.name}";

    /// <summary>Whether a press at the screen point reaches the control (or a part of it).</summary>
    public static bool ReachesAt(GameObject control, Vector2 p)
    {
        for (var t = PointerEventSystem.RaycastAt(p)?.transform; t != null; t = t.parent)
            if (t.gameObject == control) return true;
        return false;
    }

    /// <summary>
    /// Where a player taps the control: its middle when a press there reaches it, else the middle of its largest
    /// uncovered part inside the window (the sample farthest from anything covering it); null when no part is.
    /// </summary>
    public static Vector2? TapPoint(GameObject control)
    {
        if (!EngineObject.IsAlive(control) || !control.activeInHierarchy) return null;
        var r = ScreenRect(control);
        var w = Window;
        var middle = r.center;
        if (InWindow(middle) && ReachesAt(control, middle)) return middle;
        // Something drawn over the whole control (a screen in front) leaves no part to find.
        if (PointerEventSystem.RaycastAt(middle) is { } cover && Covers(ScreenRect(cover), r)) return null;
        var xMin = MathF.Max(r.xMin, w.xMin);
        var xMax = MathF.Min(r.xMax, w.xMax);
        var yMin = MathF.Max(r.yMin, w.yMin);
        var yMax = MathF.Min(r.yMax, w.yMax);
        if (xMax <= xMin || yMax <= yMin) return null;
        var reach = new bool[Samples, Samples];
        var any = false;
        for (var i = 0; i < Samples; i++)
            for (var j = 0; j < Samples; j++)
                any |= reach[i, j] = ReachesAt(control, Sample(xMin, xMax, yMin, yMax, i, j));
        if (!any) return null;
        // The sample farthest from anything covering, and of those the nearest the middle.
        var best = (i: -1, j: -1, d: -1, m: int.MaxValue);
        for (var i = 0; i < Samples; i++)
            for (var j = 0; j < Samples; j++)
            {
                if (!reach[i, j]) continue;
                var d = Clearance(reach, i, j);
                var m = Math.Abs(2 * i - Samples + 1) + Math.Abs(2 * j - Samples + 1);
                if (d > best.d || (d == best.d && m < best.m)) best = (i, j, d, m);
            }
        return Sample(xMin, xMax, yMin, yMax, best.i, best.j);
    }

    private static bool Covers(Rect outer, Rect inner) =>
        outer.xMin <= inner.xMin && outer.xMax >= inner.xMax && outer.yMin <= inner.yMin && outer.yMax >= inner.yMax;

    private static Vector2 Sample(float xMin, float xMax, float yMin, float yMax, int i, int j) =>
        new(xMin + (xMax - xMin) * (i + 0.5f) / Samples, yMin + (yMax - yMin) * (j + 0.5f) / Samples);

    /// <summary>How many samples away the nearest covered sample or edge lies.</summary>
    private static int Clearance(bool[,] reach, int i, int j)
    {
        for (var d = 1; ; d++)
        {
            if (i - d < 0 || j - d < 0 || i + d >= Samples || j + d >= Samples) return d;
            for (var a = -d; a <= d; a++)
                if (!reach[i + a, j - d] || !reach[i + a, j + d] || !reach[i - d, j + a] || !reach[i + d, j + a]) return d;
        }
    }

    /// <summary>The nearest object at or above the hit one that takes a press there: what a tap at the point works.</summary>
    public static GameObject? PressTakerAt(Vector2 p)
    {
        for (var t = PointerEventSystem.RaycastAt(p)?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.GetComponents<Component>())
                if (c is IPointerClickHandler or IPointerDownHandler) return t.gameObject;
        return null;
    }

    /// <summary>The nearest object at or above this one that takes a press: the control it is drawn on.</summary>
    public static GameObject? PressTakerAbove(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.GetComponents<Component>())
                if (c is IPointerClickHandler or IPointerDownHandler) return t.gameObject;
        return null;
    }

    /// <summary>The screen the object is on: the name of its nearest view, else of its top object.</summary>
    public static string ScreenOf(GameObject go)
    {
        Transform top = go.transform;
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Runtime.UI.View>() is { } view) return view.GetType().Name;
            top = t;
        }
        return top.name;
    }
}
