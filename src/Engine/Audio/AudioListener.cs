namespace Ziradodu.Engine;

/// <summary>The ears of the scene: a master volume and a pause for every sound.</summary>
public sealed class AudioListener : Behaviour
{
    private static float masterVolume = 1f;

    public static float volume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While set, every source holds where it is (sources that ignore the pause go on).</summary>
    public static bool pause { get; set; }

    internal static void Reset()
    {
        masterVolume = 1f;
        pause = false;
    }
}
