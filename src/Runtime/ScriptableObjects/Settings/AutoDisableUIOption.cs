/*
 * Idle choices whose numbers are codes, not minutes; Never is the zero default.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum AutoDisableUIOption
{
    Never = 0,
    OneHour = 1,
    FifteenMins = 2,
    FiveMins = 3,
}
