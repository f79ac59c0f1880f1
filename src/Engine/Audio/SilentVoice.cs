namespace Ziradodu.Engine;

/// <summary>What the silent device knows of one started sound.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(int id, AudioClip clip)
    {
        this.id = id;
        this.clip = clip;
    }

    public int id { get; private set; }
    public AudioClip clip { get; private set; }

    /// <summary>Makes a stopped voice that fell out of the history the record of a new sound.</summary>
    internal void Reuse(int newId, AudioClip newClip)
    {
        id = newId;
        clip = newClip;
        paused = stopped = false;
        restarts = 0;
    }
    public float gain { get; internal set; }
    public float pitch { get; internal set; }
    public bool paused { get; internal set; }
    public bool stopped { get; internal set; }
    public int restarts { get; internal set; }

    public override string ToString() => $"{clip.name} gain {gain:F2}{(stopped ? " stopped" : paused ? " paused" : string.Empty)}";
}
