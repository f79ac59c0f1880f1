/*
 * Builds mono clips sample by sample at one fixed rate. The ready-made effects call Tone or Notes
 * with set values, and Noise is Tone with the noise wave. Tone and Notes size a buffer, have
 * Render fill it, and wrap it in an AudioClip. No state is kept between calls, and each call
 * returns a new clip, so callers should hold on to one they play often.
 */
namespace Ziradodu.Engine;

/// <summary>
/// Makes the game's short sounds in code, as there are no sound files: tones with a frequency sweep and a
/// short fade in and out (so they do not click), noise bursts, and a few ready-made effects.
/// The same call always gives the same samples.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 22050;

    public static AudioClip Tone(string name, float frequency, float duration, SynthWave wave = SynthWave.Sine,
        float volume = 0.5f, float? endFrequency = null, float attack = 0.005f, float release = 0.04f)
    {
        var n = Math.Max(1, (int)(duration * SampleRate));
        var pcm = new float[n];
        // The noise seed depends only on the name's length, so noise clips whose names are equally
        // long draw the same random sequence.
        Render(pcm, 0, n, frequency, endFrequency ?? frequency, wave, volume, attack, release, seed: (uint)name.Length * 2654435761u + 1u);
        return AudioClip.FromSamples(name, pcm, 1, SampleRate);
    }

    public static AudioClip Noise(string name, float duration, float volume = 0.4f, float release = 0.05f) =>
        Tone(name, 0f, duration, SynthWave.Noise, volume, null, 0.002f, release);

    /// <summary>Notes one after another: (frequency, seconds) pairs.</summary>
    public static AudioClip Notes(string name, SynthWave wave, float volume, params (float frequency, float duration)[] notes)
    {
        var total = 0;
        foreach (var (_, d) in notes) total += Math.Max(1, (int)(d * SampleRate));
        // With no notes this still leaves one silent sample.
        var pcm = new float[Math.Max(1, total)];
        var at = 0;
        foreach (var (f, d) in notes)
        {
            // Must match the length sum above, or the notes would overrun the buffer or leave a
            // gap at its end.
            var n = Math.Max(1, (int)(d * SampleRate));
            // The release is capped at a third of the note, so a 0.07 s note fades over about
            // 0.023 s rather than 0.05 s.
            Render(pcm, at, n, f, f, wave, volume, 0.005f, Math.Min(0.05f, d / 3f), seed: 7u);
            at += n;
        }
        return AudioClip.FromSamples(name, pcm, 1, SampleRate);
    }

    public static AudioClip Beep() => Tone("beep", 880f, 0.12f, SynthWave.Square, 0.25f);

    public static AudioClip Click() => Tone("click", 1800f, 0.03f, SynthWave.Triangle, 0.4f, 900f, 0.001f, 0.02f);

    /// <summary>
    /// The noise wave ignores frequency, so 220 has no effect on the sound.
    /// </summary>
    public static AudioClip Hit() => Tone("hit", 220f, 0.12f, SynthWave.Noise, 0.5f, null, 0.001f, 0.08f);

    public static AudioClip Coin() => Notes("coin", SynthWave.Square, 0.25f, (988f, 0.07f), (1319f, 0.18f));

    public static AudioClip Win() => Notes("win", SynthWave.Triangle, 0.4f, (523f, 0.12f), (659f, 0.12f), (784f, 0.12f), (1047f, 0.35f));

    private static void Render(float[] pcm, int start, int n, float f0, float f1, SynthWave wave, float volume, float attack, float release, uint seed)
    {
        var phase = 0.0;
        // Zero would stay zero through the xor shifts below and give a constant level instead of
        // noise.
        var noise = seed == 0 ? 1u : seed;
        var attackN = Math.Max(1, (int)(attack * SampleRate));
        var releaseN = Math.Max(1, (int)(release * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var t = n > 1 ? (float)i / (n - 1) : 0f;
            var f = f0 + (f1 - f0) * t;
            // Phase is summed in cycles per sample, so a sweep changes pitch without jumps in the
            // wave; the next line keeps only the fraction.
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            float v;
            switch (wave)
            {
                case SynthWave.Square: v = p < 0.5f ? 1f : -1f; break;
                case SynthWave.Triangle: v = 1f - 4f * MathF.Abs(p - 0.5f); break;
                case SynthWave.Saw: v = 2f * p - 1f; break;
                case SynthWave.Noise:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    // Maps the low 16 bits to the range -1 to 1: 0 gives -1 and 65535 gives 1.
                    v = (noise & 0xFFFF) / 32767.5f - 1f;
                    break;
                default: v = MathF.Sin(p * 2f * MathF.PI); break;
            }
            // The lower of the two ramps wins, so a sound shorter than its fades never reaches
            // full volume. A 0.005 s attack is 110 samples, starting at 1/110.
            var env = Math.Min(1f, Math.Min((float)(i + 1) / attackN, (float)(n - i) / releaseN));
            pcm[start + i] = Math.Clamp(v * volume * env, -1f, 1f);
        }
    }
}
