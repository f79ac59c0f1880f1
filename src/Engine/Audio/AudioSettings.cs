namespace Ziradodu.Engine;

/// <summary>
/// The sound device in use. A window host sets its device after making the engine loop; until then, and
/// whenever no device opens, sounds go to a <see cref="SilentAudioDevice"/>.
/// </summary>
public static class AudioSettings
{
    // Each world starts on a silent device of its own; the window host sets its real one on the world it runs.
    private static IAudioDevice current { get => currentSlot.value; set => currentSlot.value = value; }
    private static readonly WorldSlot<IAudioDevice> currentSlot = new(() => new SilentAudioDevice());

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
}
