using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// Fills an authored text's placeholders. A text that asks for more values than it is given, or that is not a
/// valid format, is shown as written (with one log line) rather than failing the screen that shows it.
/// </summary>
public static class SafeFormat
{
    public static string Fill(string? format, params object?[] values)
    {
        if (string.IsNullOrEmpty(format)) return string.Empty;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            Debug.LogWarning($"[ui] text '{format}' needs other values than the {values.Length} given; shown as written");
            return format;
        }
    }
}
