/*
 * Turns a sound name from the audio settings into a playable clip. One table maps each name to a
 * function that synthesises the sound, and a second table, kept per world, holds the clips already
 * made. Get checks the name against the first table, then takes the clip from the second or makes
 * and stores it there. Nothing is synthesised until a kind is first asked for.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The sound kinds the audio settings may name, each made once by the synthesiser and shared.</summary>
public static class SoundKinds
{
    /// <summary>
    /// Holds functions rather than clips, so building the table makes no sound. The comparer
    /// ignores case, so "Coin" and "coin" in a settings file find the same entry.
    /// </summary>
    [ProcessWide("a fixed table of sound makers")]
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
        // Skill sounds.
        ["slash"] = () => AudioSynth.Tone("slash", 2400f, 0.12f, SynthWave.Noise, 0.35f, null, 0.001f, 0.1f),
        ["thud"] = () => AudioSynth.Tone("thud", 110f, 0.18f, SynthWave.Sine, 0.6f, 55f, 0.001f, 0.12f),
        ["dash"] = () => AudioSynth.Tone("dash", 300f, 0.2f, SynthWave.Saw, 0.2f, 900f, 0.01f, 0.1f),
        ["charge"] = () => AudioSynth.Tone("charge", 180f, 0.35f, SynthWave.Square, 0.2f, 520f, 0.02f, 0.12f),
        ["whoosh"] = () => AudioSynth.Noise("whoosh", 0.25f, 0.3f, 0.18f),
        ["thunder"] = () => AudioSynth.Tone("thunder", 90f, 0.4f, SynthWave.Noise, 0.45f, null, 0.001f, 0.3f),
        ["buff"] = () => AudioSynth.Notes("buff", SynthWave.Triangle, 0.3f, (523f, 0.07f), (659f, 0.07f), (784f, 0.14f)),
        ["flame"] = () => AudioSynth.Tone("flame", 200f, 0.3f, SynthWave.Noise, 0.3f, null, 0.05f, 0.15f),
        ["frost"] = () => AudioSynth.Tone("frost", 1600f, 0.3f, SynthWave.Triangle, 0.2f, 2400f, 0.02f, 0.15f),
        ["bow"] = () => AudioSynth.Tone("bow", 700f, 0.1f, SynthWave.Triangle, 0.3f, 350f, 0.001f, 0.06f),
        ["scatter"] = () => AudioSynth.Notes("scatter", SynthWave.Square, 0.15f, (1400f, 0.03f), (1100f, 0.03f), (1600f, 0.04f)),
        ["boom"] = () => AudioSynth.Tone("boom", 70f, 0.45f, SynthWave.Noise, 0.55f, null, 0.001f, 0.35f),
    };

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, AudioClip> made => madeSlot.value;
    /// <summary>
    /// Uses the same case-blind comparer as the makers; with a case-sensitive one, "Hit" and "hit"
    /// would each be synthesised and stored separately.
    /// </summary>
    private static readonly WorldSlot<Dictionary<string, AudioClip>> madeSlot = new(() => new Dictionary<string, AudioClip>(StringComparer.OrdinalIgnoreCase));

    /// <summary>
    /// Lists what can be made, not what has been made so far, so it is complete before any call to
    /// Get.
    /// </summary>
    public static IEnumerable<string> Names => makers.Keys;

    /// <summary>The clip of a kind; nothing for a kind the game cannot make, so that entry stays silent.</summary>
    public static AudioClip? Get(string? kind)
    {
        // The null test has to come first, because a dictionary lookup throws on a null key.
        if (string.IsNullOrEmpty(kind) || !makers.TryGetValue(kind, out var make)) return null;
        // The first Get("zap") in a world runs the maker and stores the clip; a later Get("ZAP")
        // there returns that same object, so a change made to it reaches every user of the kind.
        if (!made.TryGetValue(kind, out var clip)) made[kind] = clip = make();
        return clip;
    }
}
