namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// What the layout check lets pass on purpose, each with its reason: a picture (or "*" for every one), the start
/// of a widget path (or, from "*/", a part of it), and the rule.
/// </summary>
internal static class LayoutExceptions
{
    private static readonly (string picture, string path, string rule, string reason)[] All =
    {
        // The sleeper's z's in the intro are drawing, not words to read: the story's line under the picture says
        // what happens. Lettering that is the only name of what an icon stands for (the experience badge) is read
        // like any words.
        ("*", "*/CutSceneView/", "picture lettering", "the sleeper's z's in the intro's picture"),
        // The shade over a locked control and the stamp over a claimed day dim the words under them on purpose:
        // they say the control cannot be used, or the day is done, and the words stay readable enough to tell which.
        ("*", "*/Locked", "dimming cover", "a locked control's shade"),
        ("*", "*/Claimed", "dimming cover", "a claimed day's or mail's stamp"),
        // A wrapped line is measured word by word while the window's font draws it whole, a little wider: the
        // long policy pages run a few pixels past their text's edge, still well inside their scroll area.
        ("privacy-policy", "MainCanvas/ToSandPrivacyPolicyView/Holder/Window/PrivacyPolicy/Content", "outside its rectangle", "word-by-word wrapping"),
    };

    public static bool Excused(string picture, string path, string rule)
    {
        foreach (var e in All)
            if ((e.picture == "*" || e.picture == picture) && e.rule == rule &&
                (e.path.StartsWith("*/", StringComparison.Ordinal) ? path.Contains(e.path[1..], StringComparison.Ordinal) : path.StartsWith(e.path, StringComparison.Ordinal)))
                return true;
        return false;
    }
}
