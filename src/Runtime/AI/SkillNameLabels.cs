using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The skill names shown over casting units. Units cast side by side, often on the same frame, and their labels
/// stand at the same height over their heads: a label raised where another one shows moves up a line at a time
/// until it reads clear of every label shown. Units walk on while their names show, at their own paces, so each
/// frame a shown label stands again clear of the labels raised before it, and of the paths of the damage numbers
/// still rising (a number raised where a name shows starts over it, see <see cref="DamageTextStack"/>).
/// </summary>
public static class SkillNameLabels
{
    /// <summary>Room kept between two stacked labels, as a share of a line.</summary>
    public const float Gap = 0.1f;
    private const int MaxLines = 8;

    // The labels shown over this world's units.
    private static List<WorldText> shown => shownSlot.value;
    private static readonly WorldSlot<List<WorldText>> shownSlot = new(() => new List<WorldText>(32));
    // Each shown label's own opacity, which a fade near the HUD lowers for a frame at a time.
    private static List<float> opacities => opacitiesSlot.value;
    private static readonly WorldSlot<List<float>> opacitiesSlot = new(() => new List<float>(32));

    /// <summary>How many labels show now.</summary>
    public static int ShownCount => shown.Count;

    /// <summary>The shown label at <paramref name="index"/>, in the order they were raised.</summary>
    public static WorldText ShownAt(int index) => shown[index];

    /// <summary>Shows the label at <paramref name="index"/> at <paramref name="share"/> of its own opacity this frame.</summary>
    public static void FadeShown(int index, float share)
    {
        var c = shown[index].color;
        c.a = opacities[index] * share;
        shown[index].color = c;
    }

    /// <summary>
    /// Shows <paramref name="label"/> at <paramref name="restingPlace"/> (its place over its unit), or above the
    /// labels in its way there.
    /// </summary>
    public static void Raise(WorldText label, Vector3 restingPlace)
    {
        Prune();
        var at = shown.IndexOf(label);
        var opacity = label.color.a;
        if (at >= 0)
        {
            opacity = opacities[at];
            shown.RemoveAt(at);
            opacities.RemoveAt(at);
        }
        label.gameObject.SetActive(true);
        Place(label, restingPlace, shown.Count);
        shown.Add(label);
        opacities.Add(opacity);
    }

    /// <summary>
    /// Moves a shown <paramref name="label"/> back over its unit, or above the labels raised before it that are in
    /// its way now: call it each frame the label shows, once the units have moved.
    /// </summary>
    public static void Keep(WorldText label, Vector3 restingPlace)
    {
        Prune();
        var at = shown.IndexOf(label);
        if (at >= 0) Place(label, restingPlace, at);
    }

    // Only the first labels of the list are in the way: a newer label gives way to older ones, never the reverse,
    // so labels that meet settle in the order they were raised instead of taking turns.
    private static void Place(WorldText label, Vector3 restingPlace, int before)
    {
        var t = label.transform;
        t.localPosition = restingPlace;
        var step = label.fontSize * TextMetrics.LineSpacing * (1f + Gap);
        for (var line = 1; line <= MaxLines && Overlaps(label, before); line++)
            t.localPosition = new Vector3(restingPlace.X, restingPlace.Y + step * line, restingPlace.Z);
    }

    private static bool Overlaps(WorldText label, int before)
    {
        var r = label.worldRect;
        for (var i = 0; i < before; i++)
            if (shown[i].worldRect.Overlaps(r)) return true;
        // A number rising from below would cross the name: the name stands over where the number ends its rise.
        for (var i = 0; i < FieldTexts.RisingCount; i++)
        {
            var number = FieldTexts.RisingAt(i);
            if (number.Label is not { } text || !number.isActiveAndEnabled) continue;
            var path = text.worldRect;
            path.height += number.RiseLeft;
            if (path.Overlaps(r)) return true;
        }
        return false;
    }

    // Labels that went out (their time is up, their unit went back to its pool) stand in nobody's way.
    private static void Prune()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var l = shown[i];
            if (EngineObject.IsAlive(l) && l.gameObject.activeInHierarchy) continue;
            // Its opacity back, as a fade left it, for the next time it is raised.
            if (EngineObject.IsAlive(l)) l.color = l.color.WithAlpha(opacities[i]);
            shown.RemoveAt(i);
            opacities.RemoveAt(i);
        }
    }
}
