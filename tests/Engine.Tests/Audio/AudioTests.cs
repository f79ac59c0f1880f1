/*
 * Checks audio playback, mixer levels, clip data and synthesised effects against a silent device
 * that records voices instead of sounding them. The base class supplies the host, stepped at 0.05
 * s a frame, and the captured log lines. Tests build a source, optionally routed through a mixer
 * group, step the host to move the playback clock, then compare the source's own state with the
 * device's voices. The device's history keeps voices after they stop, while voicesPlaying drops
 * them.
 */
namespace Ziradodu.Engine.Tests.AudioTests;

public sealed class AudioTests : LoggedHostTest
{
    public AudioTests() : base(0.05f) { }

    private static SilentAudioDevice Device => AudioSettings.silentDevice!;

    /// <summary>
    /// At 1000 samples a second in one channel, a clip has one sample per millisecond: 0.3 s gives
    /// 300 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    /// <summary>
    /// The SFX group sits below master, so its gain includes master's. Levels are reachable by name
    /// only through the exposed parameters.
    /// </summary>
    private static (AudioMixer mixer, AudioMixerGroup sfx) Mixer()
    {
        var mixer = new AudioMixer("main");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("sfxVolume", sfx);
        mixer.ExposeVolume("masterVolume", mixer.master);
        return (mixer, sfx);
    }

    private static AudioSource Source(AudioMixerGroup? group = null)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.outputAudioMixerGroup = group;
        return s;
    }

    [Fact]
    public void A_one_shot_sounds_for_its_clip_length_at_the_mixed_volume()
    {
        var (mixer, sfx) = Mixer();
        Assert.True(mixer.SetFloat("sfxVolume", -6f));
        var source = Source(sfx);
        source.volume = 0.8f;
        var clip = Clip("hit", 0.3f);
        Assert.Equal(0.3f, clip.length, 4);

        source.PlayOneShot(clip, 0.5f);
        var voice = Assert.Single(Device.history);
        // Source volume, one-shot scale and group gain multiply: 0.8 × 0.5 × 10^(-6/20) is about
        // 0.2005.
        Assert.Equal(0.4f * MathF.Pow(10f, -6f / 20f), voice.gain, 4);
        Assert.True(source.isPlaying);
        // Five steps reach 0.25 s of the 0.3 s clip; two more reach 0.35 s, past its end.
        host.Step(5);
        Assert.True(source.isPlaying);
        host.Step(2);
        Assert.False(source.isPlaying);
        Assert.True(voice.stopped);
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, but exact
    /// silence is expected, and the four-decimal comparison tells them apart. 6.0206 dB would
    /// double the signal and is held at 1.
    /// </summary>
    public static TheoryData<float, float> Levels => new()
    {
        { 0f, 1f },
        { -20f, 0.1f },
        { -80f, 0f },
        { -200f, 0f },
        { 6.0206f, 1f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Group_volumes_in_decibels_become_linear_gain(float db, float expectedDeviceGain)
    {
        var (mixer, sfx) = Mixer();
        var source = Source(sfx);
        source.loop = true;
        source.clip = Clip("music", 10f);
        source.Play();
        // The level changes after Play, so a voice already sounding has to pick it up by the next
        // frame.
        mixer.SetFloat("sfxVolume", db);
        host.Step(1);
        // The device gain is capped at full volume.
        Assert.Equal(expectedDeviceGain, Device.voicesPlaying.Single().gain, 4);
        Assert.True(mixer.GetFloat("sfxVolume", out var stored));
        // Only the lower end of the stored level is limited: -200 reads back as MinDecibels, while
        // 6.0206 reads back unchanged although the device gain is capped.
        Assert.Equal(Math.Max(db, AudioMixer.MinDecibels), stored, 4);
    }

    [Fact]
    public void Parent_groups_multiply_and_unknown_parameters_are_refused()
    {
        var (mixer, sfx) = Mixer();
        mixer.SetFloat("masterVolume", -20f);
        mixer.SetFloat("sfxVolume", -20f);
        // Two groups at -20 dB give 0.1 × 0.1 = 0.01. Clearing the SFX level below leaves only
        // master's 0.1.
        Assert.Equal(0.01f, sfx.gain, 5);
        Assert.False(mixer.SetFloat("voiceVolume", 0f));
        Assert.False(mixer.GetFloat("voiceVolume", out _));
        Assert.Equal(new[] { sfx }, mixer.FindMatchingGroups("SFX"));
        Assert.True(mixer.ClearFloat("sfxVolume"));
        Assert.Equal(0.1f, sfx.gain, 5);
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_keeps_playing()
    {
        var source = Source();
        source.loop = true;
        source.clip = Clip("bgm", 0.2f);
        source.Play();
        // Nine steps are 0.45 s; two full passes of 0.2 s leave 0.05 s and account for the two
        // restarts.
        host.Step(9);
        Assert.True(source.isPlaying);
        Assert.Equal(0.05f, source.time, 3);
        Assert.Equal(2, Device.history.Single().restarts);
    }

    [Fact]
    public void Pause_holds_the_clock_and_stop_or_switching_off_ends_the_sound()
    {
        var source = Source();
        source.clip = Clip("song", 1f);
        source.Play();
        host.Step(4);
        source.Pause();
        // Ten paused steps would add 0.5 s if the clock ran, yet the time must stay at 0.2 s and
        // go on from there after UnPause.
        host.Step(10);
        Assert.False(source.isPlaying);
        Assert.True(Device.history[0].paused);
        Assert.Equal(0.2f, source.time, 3);
        source.UnPause();
        host.Step(2);
        Assert.Equal(0.3f, source.time, 3);

        // Disabling the component ends the voice for good rather than pausing it.
        source.enabled = false;
        Assert.True(Device.history[0].stopped);
        Assert.False(source.isPlaying);

        source.enabled = true;
        source.playOnAwake = false;
        source.Play();
        source.Stop();
        Assert.Empty(Device.voicesPlaying);
    }

    [Fact]
    public void Pitch_speeds_the_clock_and_the_listener_pause_holds_everything()
    {
        var source = Source();
        source.pitch = 2f;
        source.clip = Clip("song", 1f);
        source.Play();
        // Two steps at pitch 2 move the clock 2 × 0.05 × 2 = 0.2 s. The single step after the
        // listener pause adds 0.1 s more.
        host.Step(2);
        Assert.Equal(0.2f, source.time, 3);
        AudioListener.pause = true;
        host.Step(4);
        Assert.Equal(0.2f, source.time, 3);
        AudioListener.pause = false;
        host.Step(1);
        Assert.Equal(0.3f, source.time, 3);
    }

    [Fact]
    public void A_source_that_is_switched_off_plays_nothing_and_says_so()
    {
        var source = Source();
        source.gameObject.SetActive(false);
        source.PlayOneShot(Clip("x", 0.1f));
        // A null clip is refused with a warning, not an exception, so the two calls log two
        // warnings in total.
        source.PlayOneShot(null);
        Assert.Empty(Device.history);
        Assert.Equal(2, logs.lines.Count(l => l.type == LogType.Warning));
    }

    [Fact]
    public void Play_on_awake_starts_a_source_built_with_its_clip()
    {
        var go = new GameObject("bgm");
        // The object stays inactive until the clip is set, because activation is what triggers
        // play on awake.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip("theme", 5f);
        go.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Synthesised_effects_are_short_bounded_repeatable_and_fade_at_the_edges()
    {
        var clips = new[] { AudioSynth.Beep(), AudioSynth.Click(), AudioSynth.Hit(), AudioSynth.Coin(), AudioSynth.Win(), AudioSynth.Noise("n", 0.1f) };
        foreach (var c in clips)
        {
            Assert.InRange(c.length, 0.02f, 1f);
            var pcm = new float[c.samples];
            c.GetData(pcm, 0);
            Assert.All(pcm, v => Assert.InRange(v, -1f, 1f));
            Assert.True(pcm.Max(MathF.Abs) > 0.1f, c.name + " is silent");
            // A sample far from zero at either end would be heard as a click, so both edges must
            // lie near silence.
            Assert.True(MathF.Abs(pcm[0]) < 0.05f && MathF.Abs(pcm[^1]) < 0.05f, c.name + " clicks");
        }
        // Index 2 is the Hit clip. A second synthesis must match it sample for sample, so its
        // result may not vary between calls.
        var again = new float[clips[2].samples];
        var first = new float[clips[2].samples];
        AudioSynth.Hit().GetData(again, 0);
        clips[2].GetData(first, 0);
        Assert.Equal(first, again);
    }

    [Fact]
    public void Clip_data_round_trips_and_is_clamped()
    {
        var clip = AudioClip.Create("stereo", 4, 2, 8000);
        Assert.Equal(4f / 8000f, clip.length);
        // The offset counts samples per channel, so in stereo an offset of 1 skips two floats. The
        // data lands at indices 2 to 4, with -2 and 3 clamped to -1 and 1.
        Assert.True(clip.SetData(new[] { 0.5f, -2f, 3f }, 1));
        var back = new float[8];
        clip.GetData(back, 0);
        Assert.Equal(new[] { 0f, 0f, 0.5f, -1f, 1f, 0f, 0f, 0f }, back);
        // Offset 9 lies beyond the clip's four samples, so the write is refused.
        Assert.False(clip.SetData(new float[1], 9));
    }
}
