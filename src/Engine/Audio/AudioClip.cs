namespace Ziradodu.Engine;

/// <summary>A sound held in memory as float PCM in -1..1, channels interleaved.</summary>
public sealed class AudioClip
{
    private float[] data;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
        data = new float[lengthSamples * channels];
    }

    public string name { get; set; }
    public int channels { get; }
    public int frequency { get; }

    /// <summary>Length in sample frames (one sample per channel).</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>Bumped by every <see cref="SetData"/>, so a device knows to upload the sound again.</summary>
    internal int version { get; private set; }

    /// <summary>The device's own copy of the sound, kept by the device that made it.</summary>
    internal object? deviceHandle;

    internal ReadOnlySpan<float> Data => data;

    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>A clip holding <paramref name="pcm"/> (interleaved) as it is.</summary>
    public static AudioClip FromSamples(string name, float[] pcm, int channels, int frequency)
    {
        var clip = Create(name, pcm.Length / channels, channels, frequency);
        clip.SetData(pcm, 0);
        return clip;
    }

    /// <summary>Copies <paramref name="values"/> in from sample frame <paramref name="offsetSamples"/>; values past the end are dropped.</summary>
    public bool SetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        var start = offsetSamples * channels;
        if (start < 0 || start > data.Length) return false;
        var n = Math.Min(values.Length, data.Length - start);
        for (var i = 0; i < n; i++) data[start + i] = Math.Clamp(values[i], -1f, 1f);
        version++;
        return true;
    }

    public bool GetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        var start = offsetSamples * channels;
        if (start < 0 || start > data.Length) return false;
        var n = Math.Min(values.Length, data.Length - start);
        Array.Copy(data, start, values, 0, n);
        return true;
    }

    public override string ToString() => name;
}
