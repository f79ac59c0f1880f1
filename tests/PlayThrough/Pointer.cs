using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>
/// The player's finger and eyes: taps land where a control is drawn and whatever lies on top takes them. It taps
/// only what a player sees (inside the window, faded in, its label drawn), never in the frame its screen opens or
/// while that screen still moves in, and leaves a moment between two taps on one screen. Every frame the bot runs
/// goes through here, so it notices each screen as it opens.
/// </summary>
internal sealed class Pointer
{
    /// <summary>Game seconds a player leaves between two taps on one screen.</summary>
    public const float TapGapSeconds = 0.2f;

    private readonly ScriptedInput input;
    private readonly Dictionary<View, int> openedAt = new();
    private readonly Dictionary<object, double> lastTapOn = new();
    private readonly List<View> views = new();
    private int? viewsFoundAt;

    public Pointer(HeadlessHost host, ScriptedInput input)
    {
        Host = host;
        this.input = input;
    }

    /// <summary>The running game; a restart hands over a new one.</summary>
    public HeadlessHost Host { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Game seconds on the host's clock, which moves with the frames (and across a restart).</summary>
    public Func<double> Now { get; set; } = () => 0;

    public void Attach(HeadlessHost host)
    {
        Host = host;
        openedAt.Clear();
        lastTapOn.Clear();
        views.Clear();
        viewsFoundAt = null;
    }

    /// <summary>
    /// Every view in the world, active or not, in the world's order, searched for again only when an object,
    /// component or parent changed since the last search: the world holds some eighty views among thousands of objects.
    /// </summary>
    public List<View> Views()
    {
        if (viewsFoundAt != World.structureVersion)
        {
            views.Clear();
            views.AddRange(EngineObject.FindObjectsByType<View>(FindObjectsInactive.Include));
            viewsFoundAt = World.structureVersion;
        }
        return views;
    }

    /// <summary>Runs frames, noting the frame in which each screen is first seen open.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            foreach (var view in Views())
            {
                if (!EngineObject.IsAlive(view)) continue;
                if (view.IsOpened) openedAt.TryAdd(view, Time.frameCount);
                else openedAt.Remove(view);
            }
        }
    }

    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / Host.frameStep - 1e-4f)));

    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var end = Now() + seconds;
        while (Now() < end)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The opened views the control lies on, nearest first.</summary>
    private static IEnumerable<View> ScreensOf(GameObject control)
    {
        for (var t = control.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<View>() is { } view) yield return view;
    }

    /// <summary>Why a tap on the control must wait now, or null with the point to tap.</summary>
    public string? WhyNotNow(GameObject control, out Vector2 point)
    {
        point = default;
        if (Sight.WhyUnseen(control) is { } unseen) return unseen;
        foreach (var view in ScreensOf(control))
        {
            if (openedAt.TryGetValue(view, out var frame) && frame >= Time.frameCount) return $"its screen {view.GetType().Name} opened this frame";
            if (view.GetComponent<ViewMotion>() is { IsRunning: true }) return $"its screen {view.GetType().Name} is still moving in";
        }
        if (lastTapOn.TryGetValue(ScreenKey(control), out var last) && Now() - last < TapGapSeconds) return "a tap on its screen was just made";
        if (Sight.TapPoint(control) is not { } p)
            return PointerEventSystem.RaycastAt(Sight.ScreenRect(control).center) is { } cover ? $"{Sight.Name(cover)} covers it" : "no part of it takes a press";
        if (Sight.DrawnOver(control, p) is { } drawnOver) return $"{drawnOver} is drawn over it";
        point = p;
        return null;
    }

    /// <summary>Whether a tap on the control would reach a part of it now that a player sees.</summary>
    public static bool Reaches(GameObject control) =>
        Sight.WhyUnseen(control) == null && Sight.TapPoint(control) is { } p && Sight.DrawnOver(control, p) == null;

    /// <summary>What a tap on the control's middle would meet first.</summary>
    public static GameObject? HitAt(GameObject control) => PointerEventSystem.RaycastAt(Sight.ScreenRect(control).center);

    private static object ScreenKey(GameObject control) => ScreensOf(control).FirstOrDefault() ?? (object)control.transform.root;

    /// <summary>
    /// Taps the control as a player does once they see it; waits up to <paramref name="seconds"/> for that, then
    /// gives up with the screen and the control named and why it could not be tapped.
    /// </summary>
    public bool Tap(GameObject control, float seconds = 30f) => TapAt(control, null, seconds);

    /// <summary>
    /// Taps the control at a point of the player's choosing (where the arrow points), else at its largest visible
    /// part; false when the control went away meanwhile (its screen closed), which a player simply lets be.
    /// </summary>
    public bool TapAt(GameObject control, Vector2? at, float seconds = 30f)
    {
        string? why = null;
        var end = Now() + seconds;
        while (true)
        {
            why = WhyNotNow(control, out var point);
            if (why == null && at is { } chosen && Sight.ReachesAt(control, chosen)) point = chosen;
            if (why == null)
            {
                input.MoveTo(point.X, point.Y);
                Step();
                // What moved in the frame the finger came down (a screen opening over it) is seen first.
                why = WhyNotNow(control, out _);
                if (why == null && !Sight.ReachesAt(control, point)) why = "it moved from under the finger";
                if (why == null)
                {
                    Taps++;
                    input.PressMouse(point.X, point.Y);
                    Step();
                    input.ReleaseMouse();
                    Step();
                    lastTapOn[ScreenKey(control)] = Now();
                    return true;
                }
            }
            if (!EngineObject.IsAlive(control) || !control.activeInHierarchy) return false;
            if (Now() >= end) break;
            Step();
        }
        throw new PlayThroughStuck($"{Sight.ScreenOf(control)}'s {control.name} never became tappable in {seconds:F0} s: {why}");
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }
}
