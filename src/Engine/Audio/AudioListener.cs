namespace Ziradodu.Engine;

/// <summary>The ears of the scene: a master volume and a pause for every sound.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal float masterVolume = 1f;
        internal bool pause;
    }

    private static State S => EngineState.current.listener;


    public static float volume
    {
        get => S.masterVolume;
        set => S.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set, every source holds where it is (sources that ignore the pause go on).</summary>
    public static bool pause { get => S.pause; set => S.pause = value; }
}
