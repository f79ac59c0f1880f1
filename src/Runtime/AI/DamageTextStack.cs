using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The numbers the field shows at a time. Hits land on a unit several to a second, often with the same value, and
/// every number starts at the same place over its head, while a pack of foes stands closer than a number is wide:
/// a new one goes up a line at a time until it clears every number still shown near it. All numbers rise alike,
/// so two that start apart stay apart.
/// </summary>
public sealed class DamageTextStack
{
    /// <summary>How many of the field's latest numbers a new one keeps clear of.</summary>
    public const int Remembered = 24;
    /// <summary>The most lines a number goes up to find room.</summary>
    public const int MostLines = 8;
    /// <summary>Room kept between two stacked numbers, as a share of a line.</summary>
    public const float Gap = 0.05f;

    private readonly WorldText?[] shown = new WorldText?[Remembered];
    private int next;
    // Where each remembered number stands while a new one climbs: only the new one moves, so each is read once per
    // placing, not once per line climbed (a big fight places dozens of numbers a frame).
    private readonly Rect[] standing = new Rect[Remembered];
    private readonly bool[] inTheWay = new bool[Remembered];

    /// <summary>
    /// Moves <paramref name="text"/> (its label not yet shown, to rise <paramref name="rise"/> world units) clear of
    /// the unit's numbers and of the skill names its rise would cross, and remembers it.
    /// </summary>
    public void Place(Transform text, WorldText label, float rise = 0f)
    {
        var start = text.position;
        var line = label.fontSize * TextMetrics.LineSpacing;
        // Each step lands just over the number in the way, not a whole line from the start: numbers of neighbours
        // start at other heights, and whole lines would leave gaps that use up the climb.
        var top = start.Y + line * MostLines;
        for (var i = 0; i < shown.Length; i++)
        {
            var other = shown[i];
            // A number gone back to its pool, or taken by another unit since, stands in nobody's way here.
            inTheWay[i] = other != null && other != label && EngineObject.IsAlive(other) && other.gameObject.activeInHierarchy;
            if (inTheWay[i]) standing[i] = other!.worldRect;
        }
        for (var k = 0; k < MostLines && (Overlapping(label) ?? NameOnTheWay(label, rise)) is { } above; k++)
        {
            var y = text.position.Y + above.yMax - label.worldRect.y + line * Gap;
            if (y > top) break;
            text.position = new Vector3(start.X, y, start.Z);
        }
        for (var i = 0; i < shown.Length; i++)
            if (shown[i] == label) shown[i] = null;
        shown[next] = label;
        next = (next + 1) % Remembered;
    }

    // A name stands still while the number rises: the whole of the number's path keeps clear of it.
    private static Rect? NameOnTheWay(WorldText label, float rise)
    {
        var path = label.worldRect;
        path.height += rise;
        for (var i = 0; i < SkillNameLabels.ShownCount; i++)
        {
            var name = SkillNameLabels.ShownAt(i);
            if (name.gameObject.activeInHierarchy && name.worldRect is var r && r.Overlaps(path)) return r;
        }
        return null;
    }

    private Rect? Overlapping(WorldText label)
    {
        var r = label.worldRect;
        for (var i = 0; i < shown.Length; i++)
            if (inTheWay[i] && standing[i].Overlaps(r)) return standing[i];
        return null;
    }
}
