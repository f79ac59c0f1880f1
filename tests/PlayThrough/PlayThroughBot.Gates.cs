using System.Globalization;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>How far above a gate's need the hero's combat power must stand when the line reaches it.</summary>
    public const double GateMargin = 0.10;

    /// <summary>The combat power the hero brought to each gate of the line, with the gate's need.</summary>
    public readonly List<(string gate, ulong power, ulong need)> Gates = new();

    /// <summary>
    /// On reaching a quest that a combat-power gate holds (the tower's first floor), notes the hero's power
    /// against the gate's need, and fails when a player who followed the guide arrives with too thin a margin:
    /// a few losses of luck would leave them stuck. Both are read as drawn: the floor's need on the trials screen
    /// ("CP 1.2 k" on its row), the hero's power beside the CP on the hero's panel; looked at again while either
    /// is not drawn.
    /// </summary>
    private void CheckGate(QuestPanel panel)
    {
        if (panel.title == null || !TowerFloorTitle().IsMatch(panel.title)) return;
        const string gate = "the tower's first floor";
        if (Gates.Any(g => g.gate.StartsWith(gate, StringComparison.Ordinal))) return;
        if (FloorNeedShown() is not { } floor || CombatPowerShown() is not { } shown) return;
        var power = (ulong)Math.Max(0, shown.amount + shown.slack);
        var need = (ulong)Math.Max(0, floor.need.amount - floor.need.slack);
        var name = $"{gate} (\"{floor.name}\")";
        Gates.Add((name, power, need));
        Note(string.Format(CultureInfo.InvariantCulture, "combat power {0} at {1}, which needs {2}", power, name, need));
        if (power < need * (1 + GateMargin))
            throw new PlayThroughStuck(string.Format(CultureInfo.InvariantCulture,
                "the hero came to {0} with combat power {1}, not {2:P0} above its need of {3}", name, power, GateMargin, need));
    }

    /// <summary>
    /// The first floor's need as the trials screen draws it: the topmost "CP" amount written on one line (the
    /// hero's own is a caption with its number beside it), with the floor's name written above it; null when none is drawn.
    /// </summary>
    private static (string name, (double amount, double slack) need)? FloorNeedShown()
    {
        var texts = AllPlacedTexts(DrawnFrame.Current).Where(t => t.opacity >= Sight.FadedIn).ToList();
        var needs = texts.Where(t => t.text.StartsWith("CP ", StringComparison.Ordinal) && Amount(t.text[3..]) != null).OrderByDescending(t => t.middle.Y).ToList();
        if (needs.Count == 0) return null;
        var top = needs[0];
        var name = texts.Where(t => t.middle.Y > top.middle.Y + 20f && t.middle.Y < top.middle.Y + 120f && MathF.Abs(t.middle.X - top.middle.X) < 300f && t.text.Trim().Length > 0)
            .OrderBy(t => t.middle.Y).Select(t => t.text.Trim()).FirstOrDefault() ?? "?";
        return (name, Amount(top.text[3..])!.Value);
    }

    /// <summary>The hero's combat power as drawn: the number written right of a "CP" caption, or null when not drawn.</summary>
    private static (double amount, double slack)? CombatPowerShown()
    {
        var texts = AllPlacedTexts(DrawnFrame.Current).Where(t => t.opacity >= Sight.FadedIn).ToList();
        foreach (var caption in texts.Where(t => t.text.Trim() == "CP"))
        {
            var beside = texts.Where(t => t.middle.X > caption.middle.X && MathF.Abs(t.middle.Y - caption.middle.Y) < 30f && Amount(t.text) != null)
                .OrderBy(t => t.middle.X).Select(t => Amount(t.text)).FirstOrDefault();
            if (beside != null) return beside;
        }
        return null;
    }
}
