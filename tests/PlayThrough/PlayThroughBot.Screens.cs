using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>What a screen that waits for the player is, as its title and buttons tell a player.</summary>
    private enum OfferKind { None, Reward, Offline, Login, Prompt, Other }

    /// <summary>The titles a reward screen, the offline reward and the login calendars draw (the ones whose claims pay).</summary>
    private const string RewardsTitle = "REWARDS";
    private const string OfflineTitle = "WELCOME BACK";
    private const string LoginTitleEnd = " LOGIN";

    /// <summary>The titles of other screens that come up by themselves and wait for the player: to take, or to read and close.</summary>
    private static readonly string[] OfferTitles =
    {
        "UNLOCK INFO", "SUMMON RESULTS", "SUMMON REWARDS", "ENJOYING THE GAME?", "DUNGEON RESULT", "THE GAME CANNOT START", "UPDATE NEEDED",
    };

    /// <summary>The words on a prompt's or a notice's buttons: a screen with only these asks the player something.</summary>
    private static readonly string[] AnswerWords = { "confirm", "ok", "cancel", "yes", "no", "later", "quit", "update" };

    /// <summary>The titles the missions and the mail screens draw.</summary>
    private const string MissionsTitle = "MISSIONS";
    private const string MailTitle = "MAIL";

    /// <summary>The words on the missions screen's tabs, each claimed on in turn.</summary>
    private static readonly string[] MissionTabs = { "repeatable", "daily" };

    /// <summary>A screen's title as drawn: the first words it draws (the dialog's title band), in capitals.</summary>
    private static string TitleOf(View screen) => DrawnFrame.Current.TitleOf(screen).ToUpperInvariant();

    /// <summary>
    /// What kind of waiting screen the screen is, read off its title, or for a prompt or a notice off its buttons:
    /// one whose every button with words reads an answer ("Confirm", "Cancel", "OK") asks the player something.
    /// </summary>
    private static OfferKind KindOf(View screen)
    {
        var kinds = DrawnFrame.Current.kinds;
        if (!kinds.TryGetValue(screen, out var kind)) kinds[screen] = kind = (int)ReadKind(screen);
        return (OfferKind)kind;
    }

    private static OfferKind ReadKind(View screen)
    {
        var title = TitleOf(screen);
        if (title.Length == 0) return OfferKind.None;
        if (title == RewardsTitle) return OfferKind.Reward;
        if (title == OfflineTitle) return OfferKind.Offline;
        if (title.EndsWith(LoginTitleEnd, StringComparison.Ordinal)) return OfferKind.Login;
        if (Array.IndexOf(OfferTitles, title) >= 0) return OfferKind.Other;
        var answers = ButtonsDrawn(screen, false).Select(b => b.words).ToList();
        return answers.Count > 0 && answers.All(w => AnswerWords.Any(a => Says(w, a))) ? OfferKind.Prompt : OfferKind.None;
    }

    /// <summary>The drawn screens that wait for the player, front first.</summary>
    private List<(View screen, OfferKind kind)> OffersDrawn()
    {
        var offers = new List<(View, OfferKind)>();
        foreach (var view in DrawnFrame.Current.ScreensInFront())
            if (KindOf(view) is not OfferKind.None and var kind) offers.Add((view, kind));
        return offers;
    }

    /// <summary>The frontmost drawn screen with the title, or null.</summary>
    private static View? ScreenTitled(string title) =>
        DrawnFrame.Current.ScreensInFront().FirstOrDefault(v => TitleOf(v) == title);

    /// <summary>The controls of the screen a tap reaches, each with the words drawn on it.</summary>
    private static List<(GameObject control, string words)> ButtonsDrawn(View screen, bool reached = true)
    {
        var buttons = new List<(GameObject, string)>();
        foreach (var (text, opacity, _, graphic) in DrawnFrame.Current.PlacedTextsOf(screen.gameObject))
        {
            if (opacity < Sight.FadedIn || string.IsNullOrWhiteSpace(text)) continue;
            if (PressableAround(graphic.transform) is not { } control || buttons.Any(b => b.Item1 == control)) continue;
            if (!control.transform.IsChildOf(screen.transform) || (reached && !Pointer.Reaches(control))) continue;
            buttons.Add((control, DrawnFrame.Current.WordsOf(control)));
        }
        return buttons;
    }

    /// <summary>Whether a switch is drawn on: its body in the colour the game draws a chosen switch in.</summary>
    private static bool SwitchedOn(GameObject control) => DrawsFill(control, UITheme.Selected);

    private static bool DrawsFill(GameObject control, Color colour)
    {
        var frame = DrawnFrame.Current;
        foreach (var w in frame.WidgetsOf(control))
            for (var i = frame.Widgets[w].first; i < frame.Widgets[w].end; i++)
            {
                var c = frame.Commands[i];
                if (c.kind is DrawKind.Text or DrawKind.PushClip or DrawKind.PopClip || c.color.a < Sight.FadedIn) continue;
                if (MathF.Abs(c.color.r - colour.r) < 0.03f && MathF.Abs(c.color.g - colour.g) < 0.03f && MathF.Abs(c.color.b - colour.b) < 0.03f) return true;
            }
        return false;
    }
}
