namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// The game's two ways of turning a single-precision result into a whole number: derived integer stats and
/// prices round halves to the even neighbour; unsigned stats (HP, accuracy) drop the fraction.
/// </summary>
public static class StatRounding
{
    public static int RoundToEven(float value) => unchecked((int)(long)Math.Round((double)value, MidpointRounding.ToEven));

    public static ulong TruncateToUlong(float value) => value <= 0f ? 0UL : (ulong)value;
}
