namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// The weighted draw every table uses: a roll in 0 .. total x 100 hits the first entry whose band
/// (running sum, running sum + weight x 100] holds it. Bands are open below, so a roll of exactly 0 hits nothing.
/// </summary>
public static class WeightedRoll
{
    /// <summary>The hit position, or -1 when no band holds the roll.</summary>
    public static int Pick(float[]? weights, float roll)
    {
        if (weights == null) return -1;
        var sum = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            var band = weights[i] * 100f;
            if (roll > sum && roll <= sum + band) return i;
            sum += band;
        }
        return -1;
    }
}
