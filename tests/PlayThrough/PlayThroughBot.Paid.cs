using System.Globalization;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>The counts the top of the screen shows (gold, gems), by the picture drawn beside each, as last read with no reward up.</summary>
    private Dictionary<Sprite, (string name, double amount, double slack)> shownBefore = new();

    /// <summary>Game seconds the top counts are given to roll up to a paid amount.</summary>
    private const float RollUpSeconds = 3f;

    /// <summary>The amounts a screen draws beside pictures: each reward's icon and its count (or the top's pills).</summary>
    private static Dictionary<Sprite, (string name, double amount, double slack)> AmountsDrawn(GameObject screen)
    {
        var frame = DrawnFrame.Current;
        var amounts = new Dictionary<Sprite, (string, double, double)>();
        foreach (var w in frame.WidgetsOf(screen))
        {
            if (frame.Widgets[w].graphic is not Image { sprite: { } picture } icon || icon.transform.parent is not { } holder) continue;
            foreach (var (text, opacity) in frame.TextsOf(holder.gameObject))
            {
                if (opacity < Sight.FadedIn || Amount(text) is not { } read) continue;
                var name = picture.name;
                amounts[picture] = amounts.TryGetValue(picture, out var had) ? (name, had.Item2 + read.amount, had.Item3 + read.slack) : (name, read.amount, read.slack);
                break;
            }
        }
        return amounts;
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

    private static GameObject? TopCounts() => UIManager.GetView<CurrencyHUDView>()?.gameObject;

    /// <summary>The top counts as they stand now, noted as the ground a reward is checked against.</summary>
    private void NoteCounts()
    {
        if (TopCounts() is { } top) shownBefore = AmountsDrawn(top);
    }

    /// <summary>
    /// After a reward screen was taken: every reward it showed that the top of the screen counts must have come
    /// onto that count (fights only add to it meanwhile); one that did not fails the play-through, naming it.
    /// </summary>
    private void CheckPaid(string screenName, Dictionary<Sprite, (string name, double amount, double slack)> shown)
    {
        if (TopCounts() is not { } top || shown.Count == 0) return;
        var before = shownBefore;
        Dictionary<Sprite, (string name, double amount, double slack)> now = new();
        var end = Now + RollUpSeconds;
        while (true)
        {
            now = AmountsDrawn(top);
            var short_ = Short(before, now, shown);
            if (short_ == null) break;
            if (Now >= end) throw new PlayThroughStuck($"{screenName} showed {short_}");
            pointer.RunSeconds(0.25f);
        }
        shownBefore = now;
    }

    private static string? Short(Dictionary<Sprite, (string name, double amount, double slack)> before,
        Dictionary<Sprite, (string name, double amount, double slack)> now, Dictionary<Sprite, (string name, double amount, double slack)> shown)
    {
        foreach (var (picture, reward) in shown)
        {
            if (!before.TryGetValue(picture, out var was) || !now.TryGetValue(picture, out var @is)) continue;
            var slack = was.slack + @is.slack + reward.slack;
            if (@is.amount + slack < was.amount + reward.amount)
                return string.Format(CultureInfo.InvariantCulture, "{0} {1} as a reward, but the top's count of {2} went only from {3} to {4}: it was not paid",
                    reward.amount, reward.name, @is.name, was.amount, @is.amount);
        }
        return null;
    }
}
