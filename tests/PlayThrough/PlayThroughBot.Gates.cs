using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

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
    /// a few losses of luck would leave them stuck.
    /// </summary>
    private void CheckGate(TutorialQuestInfo quest)
    {
        if (quest.questGoalType != QuestGoalType.ChallengeDeradedaradu) return;
        var floor = EngineObject.FindObjectsByType<DeradedaraduSlot>(FindObjectsInactive.Include)
            .Select(s => s.curSODeradedaraduData?.data).FirstOrDefault(d => d is { deradedaraduID: 0 });
        if (floor == null) return;
        var gate = $"the tower's first floor ({floor.titleName})";
        if (Gates.Any(g => g.gate == gate)) return;
        // Read as the player reads it, beside the CP on the hero's panel; looked at again while it is not drawn.
        if (CombatPowerShown() is not { } shown) return;
        var power = (ulong)Math.Max(0, shown.amount + shown.slack);
        Gates.Add((gate, power, floor.minCombatPower));
        Note(string.Format(CultureInfo.InvariantCulture, "combat power {0} at {1}, which needs {2}", power, gate, floor.minCombatPower));
        if (power < floor.minCombatPower * (1 + GateMargin))
            throw new PlayThroughStuck(string.Format(CultureInfo.InvariantCulture,
                "the hero came to {0} with combat power {1}, not {2:P0} above its need of {3}", gate, power, GateMargin, floor.minCombatPower));
    }

    /// <summary>The hero's combat power as the hero's panel draws it: the number written right of its "CP", or null when not drawn.</summary>
    private (double amount, double slack)? CombatPowerShown()
    {
        if (pointer.Views().FirstOrDefault(v => v is PlayerHUDView && EngineObject.IsAlive(v)) is not { } hud) return null;
        var texts = DrawnFrame.Current.PlacedTextsOf(hud.gameObject).Where(t => t.opacity >= Sight.FadedIn).ToList();
        foreach (var caption in texts.Where(t => t.text.Trim() == "CP"))
        {
            var beside = texts.Where(t => t.middle.X > caption.middle.X && MathF.Abs(t.middle.Y - caption.middle.Y) < 30f && Amount(t.text) != null)
                .OrderBy(t => t.middle.X).Select(t => Amount(t.text)).FirstOrDefault();
            if (beside != null) return beside;
        }
        return null;
    }
}
