/*
 * Pairs a stat type with a single-precision amount, detached from any live stat.
 */
namespace Ziradodu.Dovozovo.Runtime.Core;

public struct StatusValueFloat
{
    public StatusType type;
    public float value;

    public StatusValueFloat(StatusType type, float value)
    {
        this.type = type;
        this.value = value;
    }
}
