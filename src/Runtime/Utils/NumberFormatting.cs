using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// The abbreviated number format of every screen (k, M, B, T, A). The thresholds are compared in single
/// precision, as the amounts arrive as floats; the shown number is divided in double precision.
/// </summary>
internal static class NumberFormatting
{
    private static readonly (float threshold, string pattern, double divisor)[] steps =
    {
        (1e15f, "0.## A", 1e15),
        (1e12f, "0.## T", 1e12),
        (1e10f, "0.# B", 1e9),
        (1e9f, "0.## B", 1e9),
        (1e8f, "0.# M", 1e6),
        (1e6f, "0.## M", 1e6),
        (1e5f, "0.# k", 1e3),
        (1e4f, "0.## k", 1e3),
    };

    public static string Abbreviate(float value)
    {
        foreach (var (threshold, pattern, divisor) in steps)
            if (value >= threshold) return (value / divisor).ToString(pattern, CultureInfo.CurrentCulture);
        return value.ToString("#,0", CultureInfo.CurrentCulture);
    }

    /// <summary>The same text written into <paramref name="destination"/> (32 characters are always enough), with no string made.</summary>
    public static int Abbreviate(float value, Span<char> destination)
    {
        foreach (var (threshold, pattern, divisor) in steps)
            if (value >= threshold) return (value / divisor).TryFormat(destination, out var n, pattern, CultureInfo.CurrentCulture) ? n : 0;
        return value.TryFormat(destination, out var written, "#,0", CultureInfo.CurrentCulture) ? written : 0;
    }
}
