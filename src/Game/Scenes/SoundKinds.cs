using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The sound kinds the audio settings may name, each made once by the synthesiser and shared.</summary>
public static class SoundKinds
{
    private static readonly Dictionary<string, Func<AudioClip>> makers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["click"] = AudioSynth.Click,
        ["beep"] = AudioSynth.Beep,
        ["hit"] = AudioSynth.Hit,
        ["coin"] = AudioSynth.Coin,
        ["win"] = AudioSynth.Win,
        ["open"] = () => AudioSynth.Tone("open", 660f, 0.08f, SynthWave.Triangle, 0.3f, 990f),
        ["close"] = () => AudioSynth.Tone("close", 990f, 0.08f, SynthWave.Triangle, 0.3f, 660f),
        ["swing"] = () => AudioSynth.Noise("swing", 0.09f, 0.25f),
        ["zap"] = () => AudioSynth.Tone("zap", 1200f, 0.15f, SynthWave.Saw, 0.25f, 300f),
        ["heal"] = () => AudioSynth.Notes("heal", SynthWave.Sine, 0.3f, (784f, 0.08f), (1047f, 0.16f)),
        ["step"] = () => AudioSynth.Tone("step", 140f, 0.04f, SynthWave.Noise, 0.2f, null, 0.001f, 0.03f),
    };

    private static readonly Dictionary<string, AudioClip> made = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => makers.Keys;

    /// <summary>The clip of a kind; nothing for a kind the game cannot make, so that entry stays silent.</summary>
    public static AudioClip? Get(string? kind)
    {
        if (string.IsNullOrEmpty(kind) || !makers.TryGetValue(kind, out var make)) return null;
        if (!made.TryGetValue(kind, out var clip)) made[kind] = clip = make();
        return clip;
    }
}
