namespace Ziradodu.Engine;

/// <summary>A bus of a mixer. Its volume in decibels applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; }

    internal float volumeDb;

    /// <summary>The linear gain through this group and every group above it.</summary>
    public float gain
    {
        get
        {
            var g = 1f;
            for (var p = this; p != null; p = p.parent) g *= AudioMixer.DecibelsToGain(p.volumeDb);
            return g;
        }
    }

    /// <summary>"Master/SFX/UI" style path.</summary>
    public string path => parent == null ? name : parent.path + "/" + name;

    public override string ToString() => name;
}
