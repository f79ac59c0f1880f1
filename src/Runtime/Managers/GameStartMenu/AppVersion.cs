using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// App versions as the store numbers them ("1.2.10"): compared part by part as numbers, a missing part counting
/// as 0, so 1.0.10 is older than 1.1.0 and 1.2 equals 1.2.0.
/// </summary>
public static class AppVersion
{
    /// <summary>The parts of a version text; false when it is empty or a part is not a plain number.</summary>
    public static bool TryParse(string? text, out int[] parts)
    {
        parts = Array.Empty<int>();
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Trim().Split('.');
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i])) return false;
        parts = values;
        return true;
    }

    /// <summary>Below 0 when <paramref name="a"/> is older than <paramref name="b"/>, 0 when equal, above 0 when newer.</summary>
    public static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }
}
