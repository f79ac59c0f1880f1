namespace Ziradodu.Engine;

/// <summary>
/// Groups sounds into buses with volumes in decibels. Exposed parameters are named floats that game code sets;
/// a volume parameter drives its group's volume. Volumes are kept between -80 dB (silent) and +20 dB.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);

    private sealed class Parameter
    {
        public float value;
        public float defaultValue;
        public AudioMixerGroup? volumeOf;
    }

    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null);
        groups.Add(master);
    }

    public string name { get; set; }
    public AudioMixerGroup master { get; }

    /// <summary>Linear gain for a level in decibels: 10^(dB/20), with -80 dB and below silent.</summary>
    public static float DecibelsToGain(float db) => db <= MinDecibels ? 0f : MathF.Pow(10f, Math.Min(db, MaxDecibels) / 20f);

    /// <summary>The level in decibels of a linear gain; silence maps to -80 dB.</summary>
    public static float GainToDecibels(float gain) => gain <= 0.0001f ? MinDecibels : Math.Clamp(20f * MathF.Log10(gain), MinDecibels, MaxDecibels);

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.audioMixer != this) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        var g = new AudioMixerGroup(this, groupName, parent ?? master);
        groups.Add(g);
        return g;
    }

    /// <summary>Exposes <paramref name="parameterName"/> as the volume of <paramref name="group"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group, float defaultDb = 0f)
    {
        if (group.audioMixer != this) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        var db = Math.Clamp(defaultDb, MinDecibels, MaxDecibels);
        parameters[parameterName] = new Parameter { value = db, defaultValue = db, volumeOf = group };
        group.volumeDb = db;
    }

    public void ExposeParameter(string parameterName, float defaultValue) =>
        parameters[parameterName] = new Parameter { value = defaultValue, defaultValue = defaultValue };

    /// <summary>Sets an exposed parameter; false (and nothing changes) for a name that is not exposed or a value that is not a number.</summary>
    public bool SetFloat(string parameterName, float value)
    {
        if (!parameters.TryGetValue(parameterName, out var p)) return false;
        if (float.IsNaN(value))
        {
            Debug.LogWarning($"Mixer '{name}': {parameterName} cannot be set to NaN");
            return false;
        }
        if (p.volumeOf != null)
        {
            value = Math.Clamp(value, MinDecibels, MaxDecibels);
            p.volumeOf.volumeDb = value;
        }
        p.value = value;
        return true;
    }

    public bool GetFloat(string parameterName, out float value)
    {
        if (parameters.TryGetValue(parameterName, out var p))
        {
            value = p.value;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Puts the parameter back to its default.</summary>
    public bool ClearFloat(string parameterName) =>
        parameters.TryGetValue(parameterName, out var p) && SetFloat(parameterName, p.defaultValue);

    /// <summary>Groups whose path contains <paramref name="subPath"/> ("SFX" finds "Master/SFX" and "Master/SFX/UI").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        if (string.IsNullOrEmpty(subPath)) return groups.ToArray();
        return groups.Where(g => g.path.Contains(subPath, StringComparison.Ordinal)).ToArray();
    }

    public override string ToString() => name;
}
