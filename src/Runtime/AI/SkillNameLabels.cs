using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The skill names shown over casting units. Units cast side by side, often on the same frame, and their labels
/// stand at the same height over their heads: a label raised where another one shows moves up a line at a time
/// until it reads clear of every label shown.
/// </summary>
public static class SkillNameLabels
{
    /// <summary>Room kept between two stacked labels, in lines of text.</summary>
    public const float Gap = 0.1f;
    private const int MaxLines = 8;

    private static readonly List<WorldText> shown = new(16);
    // Where each label stands when nothing is in its way, taken the first time it is raised.
    private static readonly Dictionary<WorldText, Vector3> restingPlaces = new();

    /// <summary>Shows <paramref name="label"/> at its own place over its unit, or above the labels in its way.</summary>
    public static void Raise(WorldText label)
    {
        Prune();
        shown.Remove(label);
        var t = label.transform;
        if (!restingPlaces.TryGetValue(label, out var rest)) restingPlaces[label] = rest = t.localPosition;
        t.localPosition = rest;
        label.gameObject.SetActive(true);
        var step = label.fontSize * Ziradodu.Engine.TextMetrics.LineSpacing * (1f + Gap);
        for (var line = 0; line < MaxLines && Overlaps(label); line++)
            t.localPosition = new Vector3(rest.X, rest.Y + step * (line + 1), rest.Z);
        shown.Add(label);
    }

    private static bool Overlaps(WorldText label)
    {
        var r = label.worldRect;
        foreach (var other in shown)
            if (other.worldRect.Overlaps(r)) return true;
        return false;
    }

    // Labels that went out (their time is up, their unit went back to its pool) stand in nobody's way.
    private static void Prune()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var l = shown[i];
            if (!EngineObject.IsAlive(l) || !l.gameObject.activeInHierarchy) shown.RemoveAt(i);
        }
        if (restingPlaces.Count > 256)
        {
            foreach (var key in restingPlaces.Keys.Where(k => !EngineObject.IsAlive(k)).ToList()) restingPlaces.Remove(key);
        }
    }

    /// <summary>Forgets the labels of a world that is gone.</summary>
    public static void ResetStatics()
    {
        shown.Clear();
        restingPlaces.Clear();
    }
}
