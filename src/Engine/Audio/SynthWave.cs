/*
 * Lists the wave shapes to choose from; an unset value reads as Sine, the zero member.
 */
namespace Ziradodu.Engine;

public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
