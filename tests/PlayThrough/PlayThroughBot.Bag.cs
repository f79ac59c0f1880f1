using System.Globalization;
using System.Text.RegularExpressions;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>The bag's tab for each kind of gear, by what its pictures show (a sword, a glove, a coat of armour, a helmet).</summary>
    private static readonly Dictionary<string, string> BagTabs = new() { ["Weapon"] = "weapon", ["Glove"] = "gloves", ["Armor"] = "armor", ["Helmet"] = "helmet" };

    private const string BagWords = "bag";
    private const string BagTitle = "INVENTORY";
    private const string GearPageWords = "equipment";

    /// <summary>The bag's counts of the gear a claim pays, read before the claim; null when it pays none.</summary>
    private Dictionary<string, double>? bagBefore;

    private string? bagReadFor;

    /// <summary>What a reward screen showed going to the bag, for the look into it once nothing waits in front.</summary>
    private (string name, Dictionary<string, (string name, double amount, double slack)> shown)? bagShown;

    /// <summary>Whether a picture (as <see cref="Picture"/> names it) is of gear, which goes to the bag.</summary>
    private static bool InTheBag(string picture) => BagTabs.ContainsKey(KindOf(picture));

    private static string KindOf(string picture) => picture.IndexOf(':') is var colon and > 0 ? picture[..colon] : picture;

    /// <summary>Before a claim whose reward the panel draws as gear: the bag's counts of it, read by opening the bag.</summary>
    private void NoteBagBefore(GameObject claim, string panelKey)
    {
        // Read once for what the panel shows: a claim tried again finds the counts as they were.
        if (bagReadFor == panelKey) return;
        bagReadFor = panelKey;
        var gear = AmountsDrawn(claim).Keys.Where(InTheBag).ToList();
        // A bag still locked holds nothing the player could have put in it: the claim's gear is all it can show after.
        bagBefore = gear.Count == 0 ? null : BagLocked() ? new Dictionary<string, double>() : ReadBag(gear.Select(KindOf), out _);
    }

    /// <summary>Whether the bag's tab is drawn with its padlock: it opens later in the line.</summary>
    private static bool BagLocked() => ControlSaying(BagWords) is { } tab && Padlocked(tab);

    /// <summary>Notes what a reward screen showed going to the bag, when the bag was read before its claim.</summary>
    private void ExpectInBag(string name, Dictionary<string, (string name, double amount, double slack)> shown)
    {
        var gear = shown.Where(s => InTheBag(s.Key)).ToDictionary(s => s.Key, s => s.Value);
        if (gear.Count == 0 || bagBefore == null) return;
        bagShown = (name, gear);
        Note($"to look for in the bag: {string.Join(", ", gear.Select(s => $"{s.Value.amount} {s.Key}"))}");
    }

    /// <summary>
    /// Once nothing waits in front after a claim that paid gear: the bag is opened and each piece's drawn count must
    /// have gone up by what the reward screen showed; one that did not fails the play-through, naming it.
    /// </summary>
    private void CheckBagPaid()
    {
        // Looked into once the bag opens, when it was locked at the claim.
        if (bagShown is not { } paid || bagBefore is not { } before || BagLocked() || Now < nextBagLook) return;
        if (ReadBag(paid.shown.Keys.Select(KindOf), out var locked) is not { } after) return;
        if (locked)
        {
            nextBagLook = Now + BagLookSeconds;
            return;
        }
        (bagShown, bagBefore) = (null, null);
        foreach (var (picture, reward) in paid.shown)
        {
            var was = before.GetValueOrDefault(picture);
            var now = after.GetValueOrDefault(picture);
            if (now < was + reward.amount)
                throw new PlayThroughStuck(string.Format(CultureInfo.InvariantCulture,
                    "{0} showed {1} {2} as a reward, but the bag's count of it went only from {3} to {4}: it was not paid", paid.name, reward.amount, picture, was, now));
        }
        Note($"the bag took {string.Join(", ", paid.shown.Select(s => $"{s.Value.amount} {s.Key}"))}");
    }

    /// <summary>Game seconds between two looks into the bag for gear paid while its page was locked.</summary>
    private const float BagLookSeconds = 60f;
    private double nextBagLook;

    /// <summary>
    /// Opens the bag by its tab, reads the counts drawn on the cells of each kind's page, and closes it; null when
    /// the bag's tab or screen is not there to press (a screen in front). A kind whose page's tab shows its padlock
    /// (it opens later in the line) reads as holding nothing, and is told in <paramref name="locked"/>.
    /// </summary>
    private Dictionary<string, double>? ReadBag(IEnumerable<string> kinds, out bool locked)
    {
        locked = false;
        // Its tab closes the bag when it is open already.
        View? bag = ScreenTitled(BagTitle);
        if (bag == null)
        {
            if (ControlSaying(BagWords) is not { } opener || Padlocked(opener)) return null;
            Tap(opener, " (to read the bag's counts)");
        }
        if (!RunUntil(() => (bag = ScreenTitled(BagTitle)) != null && ControlSaying(GearPageWords, bag.transform) != null, 3f)) return null;
        pointer.RunSeconds(0.5f);
        if (ControlSaying(GearPageWords, bag!.transform) is { } page && !SwitchedOn(page))
        {
            Tap(page);
            pointer.RunSeconds(0.5f);
        }
        var counts = new Dictionary<string, double>();
        foreach (var kind in kinds.Distinct())
        {
            if (!BagTabs.TryGetValue(kind, out var words) || ControlSaying(words, bag.transform) is not { } tab) continue;
            if (Padlocked(tab))
            {
                locked = true;
                continue;
            }
            if (!SwitchedOn(tab))
            {
                Tap(tab);
                pointer.RunSeconds(0.5f);
            }
            foreach (var (picture, count) in CellCounts(bag))
                if (KindOf(picture) == kind) counts[picture] = Math.Max(count, counts.GetValueOrDefault(picture));
        }
        if (ButtonOf(bag, CloseWords) is { } close) Tap(close);
        // Gone once nothing of it is drawn: while it fades out it still lies over what was under it.
        RunUntil(() => DrawnFrame.Current.OpacityOf(bag.gameObject) <= 0f, 3f);
        return counts;
    }

    /// <summary>The bag's cells as drawn: each gear picture with the count written in its cell ("3/5": three owned, five to merge).</summary>
    private static Dictionary<string, double> CellCounts(View bag)
    {
        var frame = DrawnFrame.Current;
        var counts = new Dictionary<string, double>();
        foreach (var w in frame.WidgetsOf(bag.gameObject))
        {
            if (frame.Widgets[w].graphic is not Image { sprite: { } sprite } icon || Picture(sprite) is not { } picture || !InTheBag(picture)) continue;
            if (icon.transform.parent is not { } cell) continue;
            foreach (var (text, opacity) in frame.TextsOf(cell.gameObject))
                if (opacity >= Sight.FadedIn && OwnedPattern().Match(text.Trim()) is { Success: true } m)
                {
                    counts[picture] = Math.Max(counts.GetValueOrDefault(picture), double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
                    break;
                }
        }
        return counts;
    }

    [GeneratedRegex(@"^(\d+)/\d+$")]
    private static partial Regex OwnedPattern();
}
