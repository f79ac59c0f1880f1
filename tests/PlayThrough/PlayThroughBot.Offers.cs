using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>Screens that come up by themselves and wait for the player: a reward to take, a notice to confirm.</summary>
    private static readonly string[] OfferScreens =
    {
        nameof(RewardScreenView), nameof(OfflineRewardView), nameof(LoginRewardView), nameof(UnlockInfoView), nameof(PromptView),
        nameof(StartNoticeView), nameof(RatingView), nameof(SummonResultView), nameof(SummonRewardsView), "DungeonEndScreenView",
        nameof(DeradedaraduEndScreenView),
    };

    /// <summary>The words on the buttons a player presses on such a screen, the one that takes the most first.</summary>
    private static readonly string[] TakeWords = { "claim all", "claim", "confirm", "ok", "return", "x", "close", "later", "no, thanks" };

    /// <summary>The words on the buttons that close a screen without doing anything else.</summary>
    private static readonly string[] CloseWords = { "x", "close", "back", "return", "confirm" };

    /// <summary>Screens that show rewards whose counts the top of the screen must take on once claimed.</summary>
    private static readonly string[] PayingScreens = { nameof(RewardScreenView), nameof(OfflineRewardView) };

    /// <summary>Takes what a screen in front offers, by the words on its buttons; true when something was tapped.</summary>
    private bool TakeOffer()
    {
        foreach (var view in pointer.Views())
        {
            // What a search of the active objects alone would have found.
            if (!EngineObject.IsAlive(view) || !EngineObject.IsAlive(view.gameObject) || !view.gameObject.activeInHierarchy) continue;
            if (!view.IsOpened || Array.IndexOf(OfferScreens, view.GetType().Name) < 0) continue;
            if (view is PromptView) CheckPrompt(view);
            if (ButtonOf(view, TakeWords) is not { } button)
            {
                Unreadable(view);
                continue;
            }
            unreadableSince.Remove(view);
            var words = DrawnFrame.Current.WordsOf(button).ToLowerInvariant();
            words = words.IndexOf('(') is var bracket and >= 0 ? words[..bracket].Trim() : words;
            // Checked where the player's own claim brought the reward up; one over another offer (the day's login
            // reward) is that offer's to pay.
            var whole = wholeClaim is { } w && Now - w.at <= ClaimShowsSeconds && view is RewardScreenView ? w.pressed : null;
            var paying = Array.IndexOf(PayingScreens, view.GetType().Name) >= 0 && (whole != null || !OtherOfferOpen(view));
            // The rewards are read as the player does: once the screen has come in and its rewards stand still.
            var shown = paying ? ToCheck(view, RewardsShown(view, button)) : null;
            Note($"took {view.GetType().Name} by \"{words}\"");
            waitingFor = $"{view.GetType().Name} to close";
            var claimed = words is "claim" or "claim all" || (shown != null && words == "confirm");
            // A claim on a screen that does not show what it pays (the day's login reward) brings up one that does.
            if (claimed && !paying) ClaimingWhole($"{view.GetType().Name}'s \"{DrawnFrame.Current.WordsOf(button)}\"");
            pointer.Tap(button);
            if (shown != null && whole != null && claimingOn != null) Defer($"{view.GetType().Name} after {whole}", shown);
            else if (shown != null) CheckPaid(whole != null ? $"{view.GetType().Name} after {whole}" : view.GetType().Name, shown);
            else if (paying) NoteCounts();
            Taken?.Invoke(view, claimed);
            // A screen that came up (a fight's end, a reward: keys, gold) is something new to ask the panel about.
            askedAt = null;
            return true;
        }
        NoteCounts();
        return false;
    }

    /// <summary>Whether a screen that waits for the player, other than the one given, is open (a fight's end come up meanwhile).</summary>
    private bool OtherOfferOpen(View? but) => pointer.Views().Any(other => other != but && EngineObject.IsAlive(other) && other.IsOpened
        && other.gameObject.activeInHierarchy && other is not RewardScreenView && Array.IndexOf(OfferScreens, other.GetType().Name) >= 0);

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
        throw new PlayThroughStuck($"{view.GetType().Name} waits for the player with no button a player can read: [{string.Join(", ", buttons)}]");
    }

    /// <summary>
    /// A prompt is answered by what it asks: one that only tells (a single answer) is confirmed; one that asks the
    /// player to choose is no part of the line, and stops the play-through with its question and answers.
    /// </summary>
    private static void CheckPrompt(View prompt)
    {
        var answers = prompt.GetComponentsInChildren<CustomButton>().Where(b => Pointer.Reaches(b.gameObject))
            .Select(b => DrawnFrame.Current.WordsOf(b.gameObject)).Where(w => w.Length > 0).ToList();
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
            any |= ClaimAllOn(missions, UIManager.GetView<MissionView>(), null);
        // A locked Mail shows its padlock and no dot.
        if (ControlSaying("mail") is { } mail && Lit(mail))
            any |= ClaimAllOn(mail, UIManager.GetView<TopRightHUDView>()?.mailView, null);
        return any;
    }

    /// <summary>Opens a screen by its button (through its menu first when the button is folded away), claims all on each tab, and closes it.</summary>
    private bool ClaimAllOn(GameObject opener, View? screen, GameObject? menu)
    {
        if (screen == null) return false;
        if (!Pointer.Reaches(opener) && menu != null && Pointer.Reaches(menu)) Tap(menu);
        if (!RunUntil(() => Pointer.Reaches(opener), 3f)) return false;
        Tap(opener);
        if (!RunUntil(() => screen.IsOpened, 3f)) return false;
        pointer.RunSeconds(1f);
        claimingOn = screen;
        var held = holdCounts;
        try { ClaimEachTab(screen); }
        finally { claimingOn = null; }
        holdCounts = held;
        if (ButtonOf(screen, CloseWords) is { } close) Tap(close);
        if (menu != null && UIManager.GetView<TopRightHUDView>() is { IsExtended: true } && Pointer.Reaches(menu)) Tap(menu);
        // The counts at the top are read once the screen is closed, against those before its first claim.
        if (deferred is { } paid)
        {
            deferred = null;
            CheckPaid(paid.name, paid.shown);
        }
        return true;
    }

    /// <summary>The screen whose rewards are being claimed whole, tab by tab; null when none is.</summary>
    private View? claimingOn;

    /// <summary>What the reward screens of the claims on <see cref="claimingOn"/> showed, summed, for one check once it is closed.</summary>
    private (string name, Dictionary<string, (string name, double amount, double slack)> shown)? deferred;

    private void Defer(string name, Dictionary<string, (string name, double amount, double slack)> shown)
    {
        var all = deferred?.shown ?? new Dictionary<string, (string name, double amount, double slack)>();
        foreach (var (picture, reward) in shown)
            all[picture] = all.TryGetValue(picture, out var had) ? (reward.name, had.amount + reward.amount, had.slack + reward.slack) : reward;
        deferred = (deferred?.name ?? name, all);
    }

    private void ClaimEachTab(View screen)
    {
        var tabs = screen is MissionView m ? m.tglMissionTabs.Cast<CustomInput>().ToArray() : Array.Empty<CustomInput>();
        for (var i = -1; i < tabs.Length; i++)
        {
            if (i >= 0 && Pointer.Reaches(tabs[i].gameObject)) Tap(tabs[i].gameObject);
            pointer.RunSeconds(0.5f);
            // Claim All drawn in the locked grey has nothing to claim on this tab.
            if (ButtonOf(screen, new[] { "claim all" }) is { } claim && !DrawnFrame.Current.Greyed(claim))
            {
                Note($"claimed all on {screen.GetType().Name}");
                ClaimingWhole($"{Sight.Name(claim)} \"{DrawnFrame.Current.WordsOf(claim)}\"", deferred == null);
                // The counts before the first claim stand until all the screen paid is checked.
                holdCounts = true;
                Tap(claim);
                // Claim All lit means rewards wait: a press that brings up no reward was not taken.
                if (!RunUntil(() => UIManager.GetView<RewardScreenView>() is { IsOpened: true } || OtherOfferOpen(null), 3f))
                    throw new PlayThroughStuck($"{Sight.Name(claim)} \"{DrawnFrame.Current.WordsOf(claim)}\" was pressed and no reward came up");
                while (TakeOffer()) pointer.RunSeconds(0.5f);
            }
        }
    }

    /// <summary>The first button of the view a player sees with the words drawn on it, by the order of the words.</summary>
    private static GameObject? ButtonOf(View view, string[] words)
    {
        var buttons = view.GetComponentsInChildren<CustomButton>();
        foreach (var word in words)
            foreach (var b in buttons)
                if (!b.IsLocked && Says(DrawnFrame.Current.WordsOf(b.gameObject), word) && Pointer.Reaches(b.gameObject)) return b.gameObject;
        return null;
    }

    /// <summary>Whether a button's drawn words say the word, a count beside it left aside ("Return (5)").</summary>
    private static bool Says(string drawn, string word)
    {
        var bracket = drawn.IndexOf('(');
        var words = (bracket >= 0 ? drawn[..bracket] : drawn).Trim();
        return string.Equals(words, word, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>How to close the screen that <paramref name="cover"/> belongs to: its close button, or its bottom tab.</summary>
    private static GameObject? CloseControlOf(GameObject cover)
    {
        for (var t = cover.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<View>() is not { } view || !view.IsOpened) continue;
            if (ButtonOf(view, CloseWords) is { } close) return close;
        }
        var menu = UIManager.Instance?.TypedBottomMenuView;
        if (menu != null && menu.OpenPageIndex >= 0 && menu.Tab(menu.OpenPageIndex) is { } tab && Pointer.Reaches(tab.gameObject)) return tab.gameObject;
        return null;
    }
}
