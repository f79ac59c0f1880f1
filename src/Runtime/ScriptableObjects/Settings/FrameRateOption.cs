/*
 * Frame rate choices as codes: casting Sixty gives 2, not 60.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum FrameRateOption : byte
{
    Thirty = 0,
    FourtyFive = 1,
    Sixty = 2,
}
