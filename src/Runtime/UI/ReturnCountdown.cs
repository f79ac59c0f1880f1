using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The result screens' way home when left alone: a countdown on unscaled time whose label changes about once a
/// second, the first time on the first frame. The screens keep the state, so they can reset and stop it themselves.
/// </summary>
internal static class ReturnCountdown
{
    /// <summary>One frame of the countdown; true on the frame it runs out (it stops itself then).</summary>
    public static bool Advance(ref bool running, ref float left, ref float tick, float unscaledDelta, Text? label, string format, string colourHex)
    {
        if (!running) return false;
        if (left <= 0f)
        {
            left = 0f;
            running = false;
            return true;
        }
        left -= unscaledDelta;
        if (tick > 0f)
        {
            tick -= unscaledDelta;
            return false;
        }
        tick = 1f;
        if (label != null) label.text = string.Format(CultureInfo.InvariantCulture, format, colourHex, (int)MathF.Floor(Math.Max(left, 0f)));
        return false;
    }
}
