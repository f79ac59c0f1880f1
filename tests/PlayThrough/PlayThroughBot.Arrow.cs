using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>
    /// Game seconds the drawn arrow may stay faded, covered, or pointing at nothing to press before the player
    /// counts as misled: it moves on a short delay after each step, and fades as screens come and go.
    /// </summary>
    private const float ArrowSettleSeconds = 5f;

    private double? arrowAmissSince;
    private string? askedAt;
    private string? claimedAt;

    /// <summary>
    /// The controls the arrow led to since the quest panel last changed, with how each looked after its press:
    /// each is followed once, and again only once it looks otherwise (lit again, counted on).
    /// </summary>
    private readonly Dictionary<GameObject, (string look, string words, double at)> followed = new();

    /// <summary>The last press the arrow led to in this quest, for the stall's message.</summary>
    private string? arrowPressed;

    private string progressKey = "";
    private readonly HashSet<string> stagesSeen = new();
    private double progressAt;

    private string lastStage = "?";

    /// <summary>Game seconds before a button the arrow led to is pressed again for its screen's words alone.</summary>
    private const float StepRetrySeconds = 30f;

    /// <summary>The words of the screen the control is on (a count of keys or levels), or "" for a switch.</summary>
    private static string ScreenWords(GameObject control)
    {
        // Pressing a switch again would undo the step: only its own look changing counts for it.
        if (control.GetComponent<Runtime.UI.CustomToggle>() != null) return "";
        for (var t = control.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Runtime.UI.View>() != null) return DrawnFrame.Current.WordsOf(t.gameObject);
        return "";
    }

    /// <summary>
    /// Whether the arrow's control, pressed before, shows something new to press it for again: its own look
    /// (lit, a red dot, a new count on it), or, a while after the press, new words on its screen.
    /// </summary>
    private bool ShowsNew(GameObject control)
    {
        if (!followed.TryGetValue(control, out var was)) return true;
        if (was.look != DrawnFrame.Current.LookOf(control)) return true;
        return Now - was.at >= StepRetrySeconds && was.words != ScreenWords(control);
    }

    private void ResetProgress(QuestPanel panel)
    {
        progressKey = panel.Key;
        progressAt = Now;
        stagesSeen.Clear();
        stagesSeen.Add(StageShown());
        followed.Clear();
    }

    /// <summary>Progress as the player reads it: a new text on the quest panel, or a stage not shown before in this quest.</summary>
    private void Watch(QuestPanel panel)
    {
        if (panel.Key != progressKey)
        {
            if (panel.title != TitleOf(progressKey)) arrowPressed = null;
            ResetProgress(panel);
            return;
        }
        var stage = StageShown();
        if (stagesSeen.Add(stage)) progressAt = Now;
        // A control whose screen went away since its press is met afresh when the screen comes back.
        foreach (var control in followed.Keys.ToArray())
            if (!EngineObject.IsAlive(control) || Sight.WhyUnseen(control) != null) followed.Remove(control);
        // The stage moving (on, or back after a lost fight) is something new to ask the panel about.
        if (stage != "?" && stage != lastStage)
        {
            lastStage = stage;
            askedAt = null;
        }
    }

    private static string? TitleOf(string key) => key.Length > 1 && key[0] == '"' ? key[1..key.IndexOf('"', 1)] : null;

    /// <summary>The stall's message once the panel and the stage showed nothing new for <see cref="StallLimit"/>.</summary>
    private string? Stalled()
    {
        if (Now - progressAt <= StallLimit.TotalSeconds) return null;
        var panel = QuestPanel.Read();
        var quest = panel.number is { } n ? $"quest {n}" : "the quest panel's quest";
        var minutes = StallLimit.TotalMinutes.ToString("0", CultureInfo.InvariantCulture);
        return arrowPressed != null
            ? $"{quest}: following the arrow (pressed {arrowPressed}) made no progress in {minutes} minutes; {Screen()}"
            : $"{quest}: the quest panel showed {panel.Key} and made no progress in {minutes} minutes, with no arrow to follow; {Screen()}";
    }

    /// <summary>The widgets drawn over the point, front first (the arrow's own left out), for a failure's message.</summary>
    private static IEnumerable<string> DrawnAt(System.Numerics.Vector2 point)
    {
        var frame = DrawnFrame.Current;
        var arrow = frame.Arrow()?.widget ?? -1;
        for (var w = frame.Widgets.Count - 1; w >= 0; w--)
            if (w != arrow && frame.Widgets[w].area.Contains(point)) yield return Sight.Name(frame.Widgets[w].graphic.gameObject);
    }

    /// <summary>
    /// Taps where the guiding arrow is drawn, once for each control it leads to while the quest panel shows the
    /// same: the control a tap just past its point works. An arrow that stays faded, under something drawn over it,
    /// outside the window or pointing at nothing to press fails the play-through with why.
    /// </summary>
    private bool FollowArrow(QuestPanel panel)
    {
        if (DrawnFrame.Current.Arrow() is not { } arrow)
        {
            arrowAmissSince = null;
            return false;
        }
        string why;
        var cover = DrawnFrame.Current.CoverAt(arrow.Middle, arrow.command, DrawnFrame.Current.Widgets[arrow.widget].graphic.transform);
        if (cover >= 0)
            why = $"the guiding arrow is drawn under {Sight.Name(DrawnFrame.Current.Widgets[cover].graphic.gameObject)}";
        else if (arrow.opacity < Sight.FadedIn)
            why = $"the guiding arrow is drawn at opacity {arrow.opacity:F2}";
        else if (!Sight.InWindow(arrow.point))
            why = $"the guiding arrow points outside the window, at ({arrow.point.X:F0}, {arrow.point.Y:F0})";
        else if (arrow.Pointed() is not { } pointed)
            why = $"the guiding arrow points at nothing that takes a press, at ({arrow.point.X:F0}, {arrow.point.Y:F0}), where [{string.Join(", ", DrawnAt(arrow.point))}] are drawn";
        else if (Sight.WhyUnseen(pointed.control) is { } unseen)
            why = $"the guiding arrow points at {Sight.Name(pointed.control)}, which a player does not see: {unseen}";
        else
        {
            arrowAmissSince = null;
            if (pointed.control.GetComponent<Runtime.UI.CustomToggle>() == null && DrawnFrame.Current.Greyed(pointed.control))
            {
                // A button drawn greyed cannot be pressed yet (levels or keys to come): the player waits for it to light up.
                waitingFor = $"{Sight.Name(pointed.control)}, where the arrow points, to light up";
                return false;
            }
            if (!ShowsNew(pointed.control))
            {
                waitingFor = $"the quest panel to move on after following the arrow to {Sight.Name(pointed.control)}";
                return false;
            }
            waitingFor = "the next step of the guide";
            var words = DrawnFrame.Current.WordsOf(pointed.control);
            var asking = pointed.control == panel.control ? AskingKey(panel) : null;
            if (!Tap(pointed.control, " (the arrow's point)", pointed.at)) return true;
            if (asking != null) askedAt = asking;
            else arrowPressed = $"{Sight.Name(pointed.control)} \"{words}\"";
            if (EngineObject.IsAlive(pointed.control)) followed[pointed.control] = (DrawnFrame.Current.LookOf(pointed.control), ScreenWords(pointed.control), Now);
            return true;
        }
        waitingFor = "the guiding arrow to settle";
        arrowAmissSince ??= Now;
        if (Now - arrowAmissSince.Value > ArrowSettleSeconds) throw new PlayThroughStuck(why);
        return true;
    }
}
