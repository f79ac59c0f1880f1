using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The numbers one unit shows at a time. Hits land on a unit several to a second, often with the same value, and
/// every number starts at the same place over its head: a new one goes up a line at a time until it clears every
/// number the unit still shows. All numbers rise alike, so two that start apart stay apart.
/// </summary>
public sealed class DamageTextStack
{
    /// <summary>How many of the unit's latest numbers a new one keeps clear of; also the most lines it goes up.</summary>
    public const int Remembered = 8;
    /// <summary>Room kept between two stacked numbers, as a share of a line.</summary>
    public const float Gap = 0.05f;

    private readonly WorldText?[] shown = new WorldText?[Remembered];
    private int next;

    /// <summary>Moves <paramref name="text"/> (its label not yet shown) clear of the unit's numbers, and remembers it.</summary>
    public void Place(Transform text, WorldText label)
    {
        var start = text.position;
        var line = label.fontSize * TextMetrics.LineSpacing * (1f + Gap);
        for (var k = 1; k < Remembered && Overlaps(label); k++)
            text.position = new Vector3(start.X, start.Y + line * k, start.Z);
        for (var i = 0; i < shown.Length; i++)
            if (shown[i] == label) shown[i] = null;
        shown[next] = label;
        next = (next + 1) % Remembered;
    }

    private bool Overlaps(WorldText label)
    {
        var r = label.worldRect;
        for (var i = 0; i < shown.Length; i++)
        {
            var other = shown[i];
            // A number gone back to its pool, or taken by another unit since, stands in nobody's way here.
            if (other == null || other == label || !EngineObject.IsAlive(other) || !other.gameObject.activeInHierarchy) continue;
            if (other.worldRect.Overlaps(r)) return true;
        }
        return false;
    }
}
