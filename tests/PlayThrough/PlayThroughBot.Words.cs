using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>The start screen's words for playing without an account.</summary>
    private const string GuestWords = "play as guest";

    /// <summary>The hint drawn in the empty nickname box.</summary>
    private const string NicknameHint = "type a nickname";

    /// <summary>
    /// The control a player would press for the words: the nearest thing taking presses around words drawn in this
    /// frame that say them (a count beside them left aside), and only one a tap reaches now.
    /// </summary>
    private static GameObject? ControlSaying(string words, Transform? within = null)
    {
        var frame = DrawnFrame.Current;
        foreach (var (text, opacity, _, graphic) in within != null ? frame.PlacedTextsOf(within.gameObject) : AllPlacedTexts(frame))
        {
            if (opacity < Sight.FadedIn || !Says(text, words)) continue;
            if (PressableAround(graphic.transform) is { } control && Pointer.Reaches(control)) return control;
        }
        return null;
    }

    private static List<(string text, float opacity, System.Numerics.Vector2 middle, Graphic graphic)> AllPlacedTexts(DrawnFrame frame)
    {
        if (frame.allTexts != null) return frame.allTexts;
        var roots = new HashSet<Transform>();
        foreach (var w in frame.Widgets) roots.Add(w.graphic.transform.root);
        return frame.allTexts = roots.SelectMany(r => frame.PlacedTextsOf(r.gameObject)).ToList();
    }

    /// <summary>The nearest object at or above the words that takes a press.</summary>
    private static GameObject? PressableAround(Transform? t)
    {
        for (; t != null; t = t.parent)
            foreach (var c in t.gameObject.GetComponents<Component>())
                if (c is IPointerClickHandler or IPointerDownHandler) return t.gameObject;
        return null;
    }

    /// <summary>Whether the control draws a red dot on itself: something waits behind it.</summary>
    private static bool Lit(GameObject control)
    {
        var frame = DrawnFrame.Current;
        foreach (var w in frame.WidgetsOf(control))
            for (var i = frame.Widgets[w].first; i < frame.Widgets[w].end; i++)
            {
                var c = frame.Commands[i];
                if (c.kind is DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip || c.color.a < Sight.FadedIn) continue;
                if (c.color.r > 0.8f && c.color.g < 0.4f && c.color.b < 0.4f) return true;
            }
        return false;
    }

    /// <summary>Whether the control draws a padlock on itself: it opens later in the line.</summary>
    private static bool Padlocked(GameObject control)
    {
        var frame = DrawnFrame.Current;
        foreach (var w in frame.WidgetsOf(control))
            if (frame.Widgets[w].graphic is Image { sprite: { } picture } && picture.name.StartsWith(PadlockPicture, StringComparison.Ordinal) && frame.OpacityOf(frame.Widgets[w].graphic.gameObject) >= Sight.FadedIn)
                return true;
        return false;
    }

    private const string PadlockPicture = "icon:Lock:";
}
