using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// Whole counts as every screen writes them: with the locale's digit grouping, as the abbreviated format writes
/// amounts below its first step (500,000 rather than 500000), and progress never past its goal.
/// </summary>
public static class CountFormat
{
    public static string Whole(long value) => value.ToString("#,0", CultureInfo.CurrentCulture);

    public static string Whole(ulong value) => value.ToString("#,0", CultureInfo.CurrentCulture);

    /// <summary>"current{separator}goal", the current count shown at most as the goal and at least as 0.</summary>
    public static string Progress(long current, long goal, string separator) =>
        Whole(Math.Clamp(current, 0L, Math.Max(goal, 0L))) + separator + Whole(goal);

    /// <summary>The same for a measured value (seconds, distances) in <paramref name="format"/>.</summary>
    public static string Progress(float current, float goal, string separator, string format) =>
        Math.Clamp(current, 0f, Math.Max(goal, 0f)).ToString(format, CultureInfo.CurrentCulture) + separator + goal.ToString(format, CultureInfo.CurrentCulture);
}
