/*
 * Pairs a stat type with an unsigned amount, exact where a float would round.
 */
namespace Ziradodu.Dovozovo.Runtime.Core;

public struct StatusValueUlong
{
    public StatusType type;
    public ulong value;

    public StatusValueUlong(StatusType type, ulong value)
    {
        this.type = type;
        this.value = value;
    }
}
