/*
 * Language choices as byte codes, with English as the zero default.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum GameLanguage : byte
{
    English = 0,
    Indonesia = 1,
    Korea = 2,
    Japan = 3,
}
