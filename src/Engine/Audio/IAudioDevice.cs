namespace Ziradodu.Engine;

/// <summary>
/// Where sounds are heard. The audio system keeps the play state and the clock of every voice; the device only
/// makes the sound. Gains are linear, 0..1.
/// </summary>
public interface IAudioDevice
{
    /// <summary>False for a device that makes no sound.</summary>
    bool isAudible { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning and returns the voice's id.</summary>
    int Start(AudioClip clip, float gain, float pitch);

    /// <summary>Plays the voice from the beginning again (a loop wrapping round).</summary>
    void Restart(int voice);

    void SetGain(int voice, float gain);
    void SetPitch(int voice, float pitch);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>Once per frame, after the voices have been moved on.</summary>
    void Update();
}
