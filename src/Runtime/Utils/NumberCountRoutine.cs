using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// The values a counting label shows on its way from an old to a new amount, one per tick. The step is
/// the difference spread over duration x steps-per-second ticks, rounded halves to even, and never
/// less than 1 in magnitude, so every count reaches its target; values move in exact 64-bit steps.
/// </summary>
public sealed class NumberCountRoutine
{
    public readonly ulong prevValue;
    public readonly ulong newValue;
    public readonly long stepAmount;
    private readonly string numberFormat;

    public ulong previousValue { get; private set; }

    public NumberCountRoutine(ulong prevValue, ulong newValue, float duration, int countFps, string numberFormat)
    {
        this.prevValue = prevValue;
        this.newValue = newValue;
        this.numberFormat = numberFormat;
        previousValue = prevValue;

        // The difference is taken over the whole 64 bits: differences of 2^31 and more must count too.
        var difference = (double)newValue - prevValue;
        var step = Math.Round(difference / (duration * countFps), MidpointRounding.ToEven);
        if (double.IsNaN(step) || Math.Abs(step) < 1) step = Math.Sign(difference);
        stepAmount = step >= long.MaxValue ? long.MaxValue : step <= long.MinValue ? long.MinValue : (long)step;
    }

    /// <summary>Moves one step towards the target; false, without moving, once the target is shown.</summary>
    public bool TryAdvance(out string text)
    {
        if (previousValue < newValue)
        {
            var room = newValue - previousValue;
            previousValue = (ulong)stepAmount >= room || stepAmount <= 0 ? newValue : previousValue + (ulong)stepAmount;
        }
        else if (previousValue > newValue)
        {
            var room = previousValue - newValue;
            previousValue = stepAmount >= 0 || (ulong)(-(stepAmount + 1)) + 1 >= room ? newValue : previousValue - (ulong)(-(stepAmount + 1)) - 1;
        }
        else
        {
            text = string.Empty;
            return false;
        }
        text = previousValue.ToString(numberFormat, CultureInfo.CurrentCulture);
        return true;
    }

    /// <summary>The last text of a count: the target in the abbreviated format.</summary>
    public string FinalText => NumberFormatting.Abbreviate(newValue);
}
