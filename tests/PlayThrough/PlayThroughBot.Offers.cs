using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>The words on the buttons a player presses on such a screen, the one that takes the most first.</summary>
    private static readonly string[] TakeWords = { "claim all", "claim", "confirm", "ok", "return", "x", "close", "later", "no, thanks" };

    /// <summary>The words on the buttons that close a screen without doing anything else.</summary>
    private static readonly string[] CloseWords = { "x", "close", "back", "return", "confirm" };

    /// <summary>Takes what a screen in front offers, by the words on its buttons; true when something was tapped.</summary>
    private bool TakeOffer()
    {
        var offers = OffersDrawn();
        if (offers.Count == 0)
        {
            CheckLoginPaid();
            CheckBagPaid();
        }
        foreach (var (view, kind) in offers)
        {
            if (kind == OfferKind.Prompt) CheckPrompt(view);
            // The login calendar stamps the day it paid, and the reward screen with what that day gave comes over it:
            // a player watches it come.
            if (kind == OfferKind.Login && LoginSeen(view)) return true;
            if (ButtonOf(view, TakeWords) is not { } button)
            {
                Unreadable(view);
                continue;
            }
            unreadableSince.Remove(view);
            var words = DrawnFrame.Current.WordsOf(button).ToLowerInvariant();
            words = words.IndexOf('(') is var bracket and >= 0 ? words[..bracket].Trim() : words;
            var title = TitleOf(view);
            // Checked where the player's own claim brought the reward up, or the login calendar's day; one over
            // another offer (a fight's end) is that offer's to pay.
            var whole = wholeClaim is { } w && Now - w.at <= ClaimShowsSeconds && kind == OfferKind.Reward ? w.pressed : null;
            var login = kind == OfferKind.Reward && loginBefore != null && whole == null;
            var paying = kind == OfferKind.Offline || (kind == OfferKind.Reward && (whole != null || login || !OtherOfferDrawn(view)));
            // The rewards are read as the player does: once the screen has come in and its rewards stand still.
            var shown = paying ? ToCheck(kind, login, RewardsShown(view, button)) : null;
            Note($"took {title} by \"{words}\"");
            waitingFor = $"the screen {title} to close";
            var claimed = words is "claim" or "claim all" || (shown != null && words == "confirm");
            // A claim on a screen that does not show what it pays brings up one that does.
            if (claimed && !paying) ClaimingWhole($"{title}'s \"{DrawnFrame.Current.WordsOf(button)}\"");
            pointer.Tap(button);
            var name = whole != null ? $"{title} after {whole}" : login ? $"{title} over {loginTitle}" : title;
            if (shown != null && login) Defer(ref loginShown, name, shown);
            else if (shown != null)
            {
                CheckPaid(name, shown);
                ExpectInBag(name, shown);
            }
            else if (paying) NoteCounts();
            Taken?.Invoke(kind, claimed);
            // A screen that came up (a fight's end, a reward: keys, gold) is something new to ask the panel about.
            askedAt = null;
            return true;
        }
        NoteCounts();
        return false;
    }

    /// <summary>Whether a screen that waits for the player, other than the one given and the reward screens, is drawn (a fight's end come up meanwhile).</summary>
    private bool OtherOfferDrawn(View? but) => OffersDrawn().Any(o => o.screen != but && o.kind != OfferKind.Reward);

    /// <summary>Game seconds a screen that waits for the player may stay drawn with no button a player can read.</summary>
    private const float UnreadableSeconds = 10f;
    private readonly Dictionary<View, double> unreadableSince = new();

    /// <summary>
    /// An offer drawn with no button whose words say what it does (a label not drawn, other words than its
    /// action) leaves the player with nothing to press: after a moment that fails, listing its buttons as drawn.
    /// </summary>
    private void Unreadable(View view)
    {
        if (DrawnFrame.Current.OpacityOf(view.gameObject) < Sight.FadedIn) return;
        if (!unreadableSince.TryGetValue(view, out var since)) unreadableSince[view] = since = Now;
        if (Now - since <= UnreadableSeconds) return;
        var buttons = view.GetComponentsInChildren<CustomButton>().Where(b => b.gameObject.activeInHierarchy)
            .Select(b => $"{b.name} \"{DrawnFrame.Current.WordsOf(b.gameObject)}\"{(Sight.WhyUnseen(b.gameObject) is { } why ? " (" + why + ")" : "")}");
        throw new PlayThroughStuck($"{view.GetType().Name} (\"{TitleOf(view)}\") waits for the player with no button a player can read: [{string.Join(", ", buttons)}]");
    }

    /// <summary>
    /// A prompt is answered by what it asks: one that only tells (a single answer) is confirmed; one that asks the
    /// player to choose is no part of the line, and stops the play-through with its question and answers.
    /// </summary>
    private static void CheckPrompt(View prompt)
    {
        var answers = ButtonsDrawn(prompt).Select(b => b.words).Where(w => w.Length > 0).ToList();
        if (answers.Count <= 1) return;
        var question = string.Join(" ", DrawnFrame.Current.TextsOf(prompt.gameObject).Select(t => t.text.Trim()).Where(t => t.Length > 0 && !answers.Contains(t)));
        throw new PlayThroughStuck($"a prompt asked \"{question}\" with the answers [{string.Join(", ", answers)}], a choice the line should not need");
    }

    /// <summary>Game seconds between two looks at the red dots of the missions and the mail.</summary>
    private const float RoundSeconds = 300f;
    private double nextRound;

    /// <summary>Now and then, the buttons whose red dot says something waits: the missions and the mail, claimed whole.</summary>
    private bool CollectWaitingRewards()
    {
        if (Now < nextRound) return false;
        nextRound = Now + RoundSeconds;
        var any = false;
        if (ControlSaying("missions") is { } missions && Lit(missions))
            any |= ClaimAllOn(missions, MissionsTitle, MissionTabs);
        // A locked Mail shows its padlock and no dot.
        if (ControlSaying("mail") is { } mail && Lit(mail))
            any |= ClaimAllOn(mail, MailTitle, Array.Empty<string>());
        return any;
    }

    /// <summary>Opens a screen by its button, claims all on each of its tabs (by their words), and closes it.</summary>
    private bool ClaimAllOn(GameObject opener, string title, string[] tabs)
    {
        Tap(opener);
        View? screen = null;
        if (!RunUntil(() => (screen = ScreenTitled(title)) != null, 3f)) return false;
        pointer.RunSeconds(1f);
        ClaimEachTab(screen!, tabs);
        if (ButtonOf(screen!, CloseWords) is { } close) Tap(close);
        return true;
    }

    private static void Defer(ref (string name, Dictionary<string, (string name, double amount, double slack)> shown)? deferred, string name,
        Dictionary<string, (string name, double amount, double slack)> shown)
    {
        var all = deferred?.shown ?? new Dictionary<string, (string name, double amount, double slack)>();
        foreach (var (picture, reward) in shown)
            all[picture] = all.TryGetValue(picture, out var had) ? (reward.name, had.amount + reward.amount, had.slack + reward.slack) : reward;
        deferred = (deferred?.name ?? name, all);
    }

    /// <summary>
    /// Claims all on each tab in turn: each claim's reward screen is checked against the top counts as soon as it is
    /// taken, the screen still open, as a player sees the counts over it move.
    /// </summary>
    private void ClaimEachTab(View screen, string[] tabs)
    {
        for (var i = -1; i < tabs.Length; i++)
        {
            if (i >= 0 && ControlSaying(tabs[i], screen.transform) is { } tab) Tap(tab);
            pointer.RunSeconds(0.5f);
            // Claim All drawn in the locked grey has nothing to claim on this tab.
            if (ButtonOf(screen, new[] { "claim all" }) is { } claim && !DrawnFrame.Current.Greyed(claim))
            {
                Note($"claimed all on {TitleOf(screen)}");
                ClaimingWhole($"{TitleOf(screen)}'s \"{DrawnFrame.Current.WordsOf(claim)}\"");
                Tap(claim);
                // Claim All lit means rewards wait: a press that brings up no reward was not taken.
                if (!RunUntil(() => OffersDrawn().Count > 0, 3f))
                    throw new PlayThroughStuck($"{Sight.Name(claim)} \"{DrawnFrame.Current.WordsOf(claim)}\" was pressed and no reward came up");
                while (TakeOffer()) pointer.RunSeconds(0.5f);
            }
        }
    }

    /// <summary>The first button of the screen a player sees with the words drawn on it, by the order of the words.</summary>
    private static GameObject? ButtonOf(View view, string[] words)
    {
        foreach (var word in words)
            if (ControlSaying(word, view.transform) is { } button && button.transform.IsChildOf(view.transform)) return button;
        return null;
    }

    /// <summary>Whether a button's drawn words say the word, a count beside it left aside ("Return (5)").</summary>
    private static bool Says(string drawn, string word)
    {
        var bracket = drawn.IndexOf('(');
        var words = (bracket >= 0 ? drawn[..bracket] : drawn).Trim();
        return string.Equals(words, word, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>How to close the screen that <paramref name="cover"/> belongs to: its close button, as drawn.</summary>
    private static GameObject? CloseControlOf(GameObject cover)
    {
        for (var t = cover.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<View>() is not { } view || DrawnFrame.Current.OpacityOf(view.gameObject) < Sight.FadedIn) continue;
            if (ButtonOf(view, CloseWords) is { } close) return close;
        }
        return null;
    }
}
