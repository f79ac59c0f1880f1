using System.Globalization;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>The counts the top of the screen shows (gold, gems), by the picture drawn beside each, as last read with no reward up.</summary>
    private Dictionary<string, (string name, double amount, double slack)> shownBefore = new();

    /// <summary>The reward the quest panel showed when the player last claimed it, and when: the reward screen that shows it is checked.</summary>
    private (double amount, double at)? pendingClaim;

    /// <summary>What the player last pressed to claim everything a screen held, and when: the reward screen after it is checked whole.</summary>
    private (string pressed, double at)? wholeClaim;

    /// <summary>Notes the counts as they stand before a claim of all a screen holds, for the reward screen that follows.</summary>
    private void ClaimingWhole(string pressed, bool noteCounts = true)
    {
        if (noteCounts) NoteSettledCounts();
        wholeClaim = (pressed, Now);
    }

    /// <summary>Game seconds within which the claim's reward screen is expected.</summary>
    private const float ClaimShowsSeconds = 60f;

    /// <summary>
    /// Of what a reward screen shows, what is checked as paid: an offline reward whole; on the screen after a
    /// quest's claim, the reward the panel showed (other screens queued before it pay what they pay elsewhere).
    /// </summary>
    private Dictionary<string, (string name, double amount, double slack)>? ToCheck(OfferKind kind, bool login, Dictionary<string, (string name, double amount, double slack)> shown)
    {
        if (kind == OfferKind.Offline || login) return shown;
        // A claim of everything waiting (the missions' or the mail's Claim All) shows all it pays.
        if (wholeClaim is { } whole && Now - whole.at <= ClaimShowsSeconds && kind == OfferKind.Reward)
        {
            wholeClaim = null;
            return shown;
        }
        if (pendingClaim is not { } claim || Now - claim.at > ClaimShowsSeconds) return null;
        foreach (var (picture, reward) in shown)
            if (Math.Abs(reward.amount - claim.amount) <= reward.slack)
            {
                pendingClaim = null;
                return new() { [picture] = reward };
            }
        return null;
    }

    /// <summary>Set while the player is away and coming back: the counts they left stand until the offline reward is checked.</summary>
    private bool holdCounts;

    /// <summary>Game seconds the top counts are given to roll up to a paid amount.</summary>
    private const float RollUpSeconds = 15f;

    /// <summary>The amounts a screen draws beside pictures: each reward's icon and its count (or the top's pills).</summary>
    private static Dictionary<string, (string name, double amount, double slack)> AmountsDrawn(GameObject screen)
    {
        var frame = DrawnFrame.Current;
        var amounts = new Dictionary<string, (string, double, double)>();
        foreach (var w in frame.WidgetsOf(screen))
        {
            if (frame.Widgets[w].graphic is not Image { sprite: { } picture } icon) continue;
            // The count is written in the cell the picture sits in: the nearest of its holders that shows one.
            (double amount, double slack)? read = null;
            for (var (holder, up) = (icon.transform.parent, 0); holder != null && up < 3 && read == null; holder = holder.parent, up++)
                foreach (var (text, opacity) in frame.TextsOf(holder.gameObject))
                    if (opacity >= Sight.FadedIn && Amount(text) is { } found)
                    {
                        read = found;
                        break;
                    }
            {
                if (read is not { } amount) continue;
                var name = Picture(picture);
                amounts[name] = amounts.TryGetValue(name, out var had) ? (name, had.Item2 + amount.amount, had.Item3 + amount.slack) : (name, amount.amount, amount.slack);
            }
        }
        return amounts;
    }

    /// <summary>
    /// What a picture shows, whatever frame its rarity puts around it: a reward's gold and the top's gold are
    /// painted alike ("icon:Gold:0:0", "icon:Gold:2:0" both read "Gold").
    /// </summary>
    private static string Picture(Sprite sprite)
    {
        var parts = sprite.name.Split(':');
        if (parts.Length < 2) return sprite.name;
        // A piece of gear is told from the others of its kind by its frame and its grade's studs.
        return BagTabs.ContainsKey(parts[1]) ? string.Join(':', parts, 1, parts.Length - 1) : parts[1];
    }

    /// <summary>Game seconds a reward screen is given to lay out its rewards, one after the other.</summary>
    private const float RevealSeconds = 5f;

    /// <summary>The rewards a screen shows once it has come in and they stand still: what the player reads before taking them.</summary>
    private Dictionary<string, (string name, double amount, double slack)> RewardsShown(View screen, GameObject take)
    {
        RunUntil(() => pointer.WhyNotNow(take, out _) == null, 10f);
        var shown = AmountsDrawn(screen.gameObject);
        var end = Now + RevealSeconds;
        while (Now < end && DrawnFrame.Current.ScreensInFront().Contains(screen))
        {
            pointer.RunSeconds(0.5f);
            var next = AmountsDrawn(screen.gameObject);
            var still = next.Count > 0 && next.Count == shown.Count && next.All(p => shown.TryGetValue(p.Key, out var was) && was.amount == p.Value.amount);
            shown = next;
            if (still) break;
        }
        return shown;
    }

    /// <summary>A drawn amount ("500", "x500", "12.5 k", "1.2 M") and how far off its rounding may leave it.</summary>
    internal static (double amount, double slack)? Amount(string text)
    {
        var t = text.Trim().TrimStart('x', 'X', '+').Trim();
        if (t.Length == 0 || !char.IsDigit(t[0])) return null;
        var scale = 1.0;
        var last = t[^1];
        if (char.IsLetter(last))
        {
            scale = last switch { 'k' or 'K' => 1e3, 'M' => 1e6, 'B' => 1e9, 'T' => 1e12, 'A' => 1e15, _ => 0 };
            if (scale == 0) return null;
            t = t[..^1].Trim();
        }
        if (!double.TryParse(t, NumberStyles.AllowThousands | NumberStyles.AllowDecimalPoint, CultureInfo.CurrentCulture, out var n)) return null;
        // An abbreviated count shows at most two decimals of its unit.
        return (n * scale, scale > 1 ? 0.01 * scale : 0);
    }

    /// <summary>The counts at the top of the screen: the currency strip, wherever the screen holds it.</summary>
    private static GameObject? TopCounts()
    {
        // The smallest screen drawn in the window's top band that shows the gold's picture beside a count.
        GameObject? strip = null;
        var area = float.MaxValue;
        var window = Sight.Window;
        foreach (var view in DrawnFrame.Current.ScreensInFront())
        {
            var r = Sight.ScreenRect(view.gameObject);
            if (r.center.Y < window.yMax - window.height * 0.2f || r.width * r.height >= area) continue;
            if (!AmountsDrawn(view.gameObject).ContainsKey(GoldPicture)) continue;
            (strip, area) = (view.gameObject, r.width * r.height);
        }
        return strip;
    }

    /// <summary>What the gold's picture shows, as <see cref="Picture"/> reads it.</summary>
    private const string GoldPicture = "Gold";

    /// <summary>Game seconds the top counts are watched before a claim: a spend just made is still rolling down.</summary>
    private const float SettleSeconds = 3f;

    /// <summary>
    /// The top counts before a claim, once what was just spent has rolled down: each count's lowest over a few
    /// seconds (fights only add meanwhile, which leaves the check the more lenient).
    /// </summary>
    private void NoteSettledCounts()
    {
        if (holdCounts || TopCounts() is not { } top) return;
        var low = AmountsDrawn(top);
        var end = Now + SettleSeconds;
        while (Now < end)
        {
            pointer.RunSeconds(0.5f);
            foreach (var (picture, read) in AmountsDrawn(top))
                if (!low.TryGetValue(picture, out var was) || read.amount < was.amount) low[picture] = read;
        }
        shownBefore = low;
    }

    /// <summary>The top counts as they stand now, noted as the ground a reward is checked against.</summary>
    private void NoteCounts()
    {
        if (holdCounts || TopCounts() is not { } top) return;
        shownBefore = AmountsDrawn(top);
        countsSeen.Add((Now, shownBefore));
        if (countsSeen.Count > 64) countsSeen.RemoveRange(0, 32);
    }

    /// <summary>The top counts as noted lately, with when: the login calendar pays before it shows.</summary>
    private readonly List<(double at, Dictionary<string, (string name, double amount, double slack)> counts)> countsSeen = new();

    /// <summary>Game seconds before its calendar is drawn that a login day is paid (and its counts start to roll).</summary>
    private const float LoginPaidAheadSeconds = 2f;

    /// <summary>Game seconds with no calendar nor its reward screen drawn before the login's rewards are checked.</summary>
    private const float LoginQuietSeconds = 4f;

    /// <summary>The counts before the login calendars paid, while they show; null when none is showing.</summary>
    private Dictionary<string, (string name, double amount, double slack)>? loginBefore;
    private string loginTitle = "";
    private double loginLastSeen;
    private readonly HashSet<View> loginWatched = new();

    /// <summary>What the reward screens over the login calendars showed, summed, for one check once they are all gone.</summary>
    private (string name, Dictionary<string, (string name, double amount, double slack)> shown)? loginShown;

    /// <summary>
    /// A login calendar in front: the counts from before it paid are noted, and its reward screen is waited for once,
    /// as a player watches the day's stamp; true while that was waited for (the look is spent).
    /// </summary>
    private bool LoginSeen(View calendar)
    {
        loginLastSeen = Now;
        if (loginBefore == null)
        {
            loginTitle = TitleOf(calendar);
            var before = countsSeen.LastOrDefault(c => c.at <= Now - LoginPaidAheadSeconds);
            loginBefore = before.counts ?? countsSeen.FirstOrDefault().counts ?? shownBefore;
        }
        if (!loginWatched.Add(calendar)) return false;
        waitingFor = $"the reward screen over {TitleOf(calendar)}";
        var came = RunUntil(() => OffersDrawn().Any(o => o.kind == OfferKind.Reward), RevealSeconds);
        Note($"watched {TitleOf(calendar)}: {(came ? "its reward screen came" : "no reward screen came")}; in front: [{string.Join(", ", OffersDrawn().Select(o => TitleOf(o.screen)))}]");
        return true;
    }

    /// <summary>Once the login calendars and their reward screens have gone a while, what they showed is checked as paid.</summary>
    private void CheckLoginPaid()
    {
        if (loginBefore == null || Now - loginLastSeen < LoginQuietSeconds) return;
        var before = loginBefore;
        var shown = loginShown;
        (loginBefore, loginShown) = (null, null);
        loginWatched.Clear();
        if (shown is not { } paid) return;
        shownBefore = before;
        Note($"checking {paid.name}: {string.Join(", ", paid.shown.Select(p => $"{p.Value.amount} {p.Key}"))}");
        CheckPaid(paid.name, paid.shown);
    }

    /// <summary>
    /// After a reward screen was taken: every reward it showed that the top of the screen counts must have come
    /// onto that count (fights only add to it meanwhile); one that did not fails the play-through, naming it.
    /// </summary>
    private void CheckPaid(string screenName, Dictionary<string, (string name, double amount, double slack)> shown)
    {
        if (TopCounts() is not { } top || shown.Count == 0) return;
        var before = shownBefore;
        // The counts roll up to what was paid, and may start only once the screen has gone: given a while.
        var now = AmountsDrawn(top);
        var end = Now + RollUpSeconds;
        while (Short(before, now, shown) != null && Now < end)
        {
            pointer.RunSeconds(0.5f);
            now = AmountsDrawn(top);
        }
        holdCounts = false;
        if (Short(before, now, shown) is { } unpaid) throw new PlayThroughStuck($"{screenName} showed {unpaid}");
        shownBefore = now;
    }

    private static string? Short(Dictionary<string, (string name, double amount, double slack)> before,
        Dictionary<string, (string name, double amount, double slack)> now, Dictionary<string, (string name, double amount, double slack)> shown)
    {
        foreach (var (picture, reward) in shown)
        {
            if (!before.TryGetValue(picture, out var was) || !now.TryGetValue(picture, out var @is)) continue;
            var slack = was.slack + @is.slack + reward.slack;
            // Less than half of it come on: the counts roll both ways, so the count before may have been read
            // partway through a spend still rolling down.
            if (@is.amount + slack < was.amount + reward.amount / 2)
                return string.Format(CultureInfo.InvariantCulture, "{0} {1} as a reward, but the top's count of {2} went only from {3} to {4}: it was not paid",
                    reward.amount, reward.name, @is.name, was.amount, @is.amount);
        }
        return null;
    }
}
