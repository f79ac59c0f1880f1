using Raylib_cs;

namespace Ziradodu.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib. Each clip is uploaded once as 16-bit PCM; each voice is an alias of it, so one clip can
/// sound several times at once. <see cref="Open"/> falls back to the silent device when no sound device opens.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, (Sound sound, int version)> uploaded = new();
    private readonly Dictionary<int, Sound> voices = new();
    private int nextId = 1;
    private bool disposed;

    private RaylibAudioDevice() { }

    public bool isAudible => !disposed;

    /// <summary>Opens the sound device; the silent device, with a log line, when there is none.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Debug.LogWarning("No sound device opened; the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            Debug.LogWarning("Sound is not available (" + e.Message + "); the game runs silent");
        }
        return new SilentAudioDevice();
    }

    public int Start(AudioClip clip, float gain, float pitch)
    {
        var id = nextId++;
        if (disposed || clip.samples == 0) return id;
        var alias = Raylib_cs.Raylib.LoadSoundAlias(Upload(clip));
        Raylib_cs.Raylib.SetSoundVolume(alias, gain);
        Raylib_cs.Raylib.SetSoundPitch(alias, PitchOf(pitch));
        Raylib_cs.Raylib.PlaySound(alias);
        voices[id] = alias;
        return id;
    }

    public void Restart(int voice)
    {
        if (voices.TryGetValue(voice, out var s)) Raylib_cs.Raylib.PlaySound(s);
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var s)) Raylib_cs.Raylib.SetSoundVolume(s, Math.Clamp(gain, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var s)) Raylib_cs.Raylib.SetSoundPitch(s, PitchOf(pitch));
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var s)) Raylib_cs.Raylib.PauseSound(s);
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var s)) Raylib_cs.Raylib.ResumeSound(s);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var s)) return;
        Raylib_cs.Raylib.StopSound(s);
        Raylib_cs.Raylib.UnloadSoundAlias(s);
    }

    public void Update() { }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in voices.Values)
        {
            Raylib_cs.Raylib.StopSound(s);
            Raylib_cs.Raylib.UnloadSoundAlias(s);
        }
        voices.Clear();
        foreach (var (sound, _) in uploaded.Values) Raylib_cs.Raylib.UnloadSound(sound);
        uploaded.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    // Raylib stalls on a zero pitch; a reversed pitch is played forwards, as the clock runs forwards too.
    private static float PitchOf(float pitch) => Math.Max(0.01f, MathF.Abs(pitch));

    private Sound Upload(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out var entry))
        {
            if (entry.version == clip.version) return entry.sound;
            Raylib_cs.Raylib.UnloadSound(entry.sound);
        }
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        Raylib_cs.Raylib.UnloadWave(wave);
        uploaded[clip] = (sound, clip.version);
        return sound;
    }
}
