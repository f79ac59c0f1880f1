namespace Ziradodu.Engine;

/// <summary>
/// The device used when no sound device opens, and in tests: it makes no sound but remembers what would be
/// heard: every sound started, and the gain, pitch and pause state of the voices still going.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, SilentVoice> voices = new();
    private readonly List<SilentVoice> started = new();
    private int nextId = 1;

    public bool isAudible => false;

    /// <summary>
    /// The sounds started, in order (restarts of loops not counted), up to the last <see cref="HistoryLimit"/>:
    /// a long headless run must not keep every sound it ever made.
    /// </summary>
    public IReadOnlyList<SilentVoice> history => started;

    public const int HistoryLimit = 128;

    /// <summary>The voices that have been started and not stopped.</summary>
    public IEnumerable<SilentVoice> voicesPlaying => voices.Values;

    public int Start(AudioClip clip, float gain, float pitch)
    {
        SilentVoice v;
        if (started.Count >= HistoryLimit && started[0].stopped)
        {
            // The oldest record is over and out of the history: it becomes this one, so a steady run allocates nothing.
            v = started[0];
            started.RemoveAt(0);
            v.Reuse(nextId++, clip);
        }
        else
        {
            if (started.Count >= HistoryLimit) started.RemoveAt(0);
            v = new SilentVoice(nextId++, clip);
        }
        v.gain = gain;
        v.pitch = pitch;
        voices[v.id] = v;
        started.Add(v);
        return v.id;
    }

    public void Restart(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.restarts++;
    }

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var v)) v.gain = gain;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.pitch = pitch;
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.paused = false;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.stopped = true;
    }

    public void Update() { }
}
