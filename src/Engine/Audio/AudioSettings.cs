namespace Ziradodu.Engine;

/// <summary>
/// The sound device in use. A window host sets its device after making the engine loop; until then, and
/// whenever no device opens, sounds go to a <see cref="SilentAudioDevice"/>.
/// </summary>
public static class AudioSettings
{
    [ProcessWide("a real device belongs to the window host, which outlives a world; a silent one is made afresh for each")]
    private static IAudioDevice current = new SilentAudioDevice();

    public static IAudioDevice device
    {
        get => current;
        set
        {
            var next = value ?? new SilentAudioDevice();
            if (ReferenceEquals(next, current)) return;
            AudioSystem.MoveToDevice(next);
            current = next;
        }
    }

    /// <summary>The silent device in use, or null when a real one is.</summary>
    public static SilentAudioDevice? silentDevice => current as SilentAudioDevice;

    internal static void ResetDevice()
    {
        // A real device lives as long as its host; a silent one starts afresh with each engine loop.
        if (current is SilentAudioDevice) current = new SilentAudioDevice();
    }
}
