/*
 * Checks AudioManager through two things it exposes: the running-voice counters of each sound list
 * and the decibel levels it writes to the mixer. Build wires a manager to two audio sources, the
 * shared mixer and the in-memory volumes, and each test then plays sounds or fades and lets frames
 * pass. Time moves only when the host steps, a tenth of a second per frame, so expected fade
 * levels and finished sounds follow from the number of frames stepped. The mixer parameters have
 * to be exposed before a manager is built.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class AudioManagerTests : HeadlessTest
{
    private readonly AudioMixer mixer = new();
    /// <summary>
    /// 1000 samples on one channel at 1000 samples per second last exactly one second, which is why
    /// running 1.1 seconds is enough for a started sound to finish.
    /// </summary>
    private readonly AudioClip oneSecond = AudioClip.Create("beep", 1000, 1, 1000);
    private readonly InMemoryPlayerVolumes volumes = new() { BgmVolume = 0.5f, SfxVolume = 0.8f };

    public AudioManagerTests() : base(frameStep: 0.1f)
    {
        mixer.ExposeParameter(AudioManager.BgmVolumeParameter, 0f);
        mixer.ExposeParameter(AudioManager.SfxVolumeParameter, 0f);
        mixer.ExposeParameter(AudioManager.OtherSfxVolumeParameter, 0f);
    }

    /// <summary>
    /// With randomFrom0To left at 0 the clip index given to PlaySfx decides what plays; a positive
    /// value makes the manager draw among the first clips instead.
    /// </summary>
    private AudioList List(int clips, int randomFrom0To = 0)
    {
        var list = new AudioList { randomFrom0To = randomFrom0To };
        for (var i = 0; i < clips; i++) list.audioClips.Add(new AudioClips { audioClip = oneSecond, volume = 0.5f });
        return list;
    }

    /// <summary>
    /// Sources, data and volumes are set inside the SceneBuilder callback, so the manager has its
    /// settings before it wakes.
    /// </summary>
    private AudioManager Build(Action<SOAudioManagerData> lists, int uiLimit = 5, int characterLimit = 2) => SceneBuilder.Build(() =>
    {
        var go = new GameObject("audio");
        var manager = go.AddComponent<AudioManager>();
        manager.sfxAudioSource = go.AddComponent<AudioSource>();
        manager.uiSFXAudioSource = go.AddComponent<AudioSource>();
        manager.SOAudioData = new SOAudioManagerData { audioMixer = mixer, fadeDuration = 1f };
        lists(manager.SOAudioData);
        manager.playerVolumes = volumes;
        // Counters reads this list by the numeric value of SFXType, so the order of the limits has
        // to follow the enum; swapping two entries gives a category another one's limit.
        foreach (var limit in new[] { 2, uiLimit, characterLimit, 2, 2 })
            manager.realVoicesHandle.Add(new RealVoiceList { maxCurrentRealVoicesAllowed = limit });
        return manager;
    });

    private static List<int> Counters(AudioManager m, SFXType type, int list) => m.realVoicesHandle[(int)type].realVoices[list].currentRealVoices;

    private float Db(string parameter) => mixer.GetFloat(parameter, out var v) ? v : float.NaN;

    [Fact]
    public void A_screen_sound_plays_on_the_interface_source_once_and_stops_with_the_manager()
    {
        var manager = Build(d => { d.uiSFXClip.Add(List(1)); d.uiSFXClip.Add(List(1)); });
        manager.PlaySfx(1, 0, SFXType.UI); // warm the counters' path
        // The first sound has to end and give its voice back, otherwise the hide sound below would
        // bring the counter to 2 instead of 1.
        host.RunSeconds(1.1f);
        var view = SceneBuilder.Build(() => UIFactory.ViewRoot<PromptView>("prompt", new GameObject("screens").transform));
        view.TriggerHideSFX();
        Assert.Equal(1, Counters(manager, SFXType.UI, 1)[0]);

        // The sound requests come from the view, not from the manager, so this part shows that a
        // destroyed manager has stopped listening to them.
        EngineObject.Destroy(manager.gameObject);
        host.Step();
        view.TriggerHideSFX(); // nobody listens any more: nothing happens, nothing throws
    }

    [Fact]
    public void A_pickup_reaching_the_hero_sounds_on_the_effect_source_and_stops_with_the_manager()
    {
        var manager = Build(d => { d.objSFXClip.Add(List(1)); d.objSFXClip.Add(List(1)); });
        var drops = new GameObject("drops").AddComponent<ItemDropObjectManager>();
        drops.TriggerButtonSFX(1, 0);
        // The arguments (1, 0) name list 1 and clip 0, so the voice is counted there under the
        // Object category.
        Assert.Equal(1, Counters(manager, SFXType.Object, 1)[0]);

        EngineObject.Destroy(manager.gameObject);
        host.Step();
        drops.TriggerButtonSFX(1, 0);
    }

    [Theory]
    [InlineData(SFXType.Character)] // the category's limit of 2
    [InlineData(SFXType.UI)]        // UI overlaps twice although its limit says 5
    public void A_third_overlapping_play_of_a_clip_is_dropped_until_one_has_finished(SFXType type)
    {
        var manager = Build(d => { d.characterSFXClip.Add(List(2)); d.uiSFXClip.Add(List(2)); });
        // Clip 1 of list 0 is played three times without a frame in between, so no voice can end:
        // the first two are counted, the third is dropped, and clip 0 stays at 0.
        for (var i = 0; i < 3; i++) manager.PlaySfx(0, 1, type);
        Assert.Equal(new[] { 0, 2 }, Counters(manager, type, 0));

        host.RunSeconds(1.1f);
        Assert.Equal(new[] { 0, 0 }, Counters(manager, type, 0));
        // A play after both voices have ended counts from 0 again, so the limit concerns sounds
        // that overlap and not the total number played.
        manager.PlaySfx(0, 1, type);
        Assert.Equal(1, Counters(manager, type, 0)[1]);
    }

    /// <summary>
    /// With three lists the valid codes are 0 to 2: -3 is raised to 0, 1 is kept and 9 is lowered
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void The_audio_code_is_clamped_to_the_lists(int audioCode, int playedList)
    {
        var manager = Build(d => { d.skillSFXClip.Add(List(1)); d.skillSFXClip.Add(List(1)); d.skillSFXClip.Add(List(1)); });
        manager.PlaySfx(audioCode, 0, SFXType.Skill);
        for (var list = 0; list < 3; list++)
            Assert.Equal(list == playedList ? 1 : 0, Counters(manager, SFXType.Skill, list)[0]);
    }

    [Fact]
    public void A_random_list_counts_the_drawn_clip_and_an_empty_entry_plays_nothing()
    {
        var manager = Build(d =>
        {
            // The upper bound is exclusive: 3 draws among clips 0, 1 and 2, so the fourth clip
            // must stay at 0 although the list holds it.
            d.objSFXClip.Add(List(4, randomFrom0To: 3));
            var silent = List(1);
            silent.audioClips[0].audioClip = null;
            d.objSFXClip.Add(silent);
        });
        for (var i = 0; i < 6; i++) manager.PlaySfx(0, 0, SFXType.Object);
        var counters = Counters(manager, SFXType.Object, 0);
        Assert.Equal(0, counters[3]);
        // The draw is random and repeats of one clip can hit the voice limit, so only a range can
        // be asserted for six plays.
        Assert.InRange(counters.Sum(), 1, 6);

        manager.PlaySfx(1, 0, SFXType.Object);
        Assert.Equal(0, Counters(manager, SFXType.Object, 1)[0]);
    }

    [Fact]
    public void Volumes_reach_the_mixer_in_decibels_with_silence_at_the_floor()
    {
        var manager = Build(_ => { });
        host.Step();
        // A linear volume v becomes 20 * log10(v) decibels: 0.5 gives about -6.02 and 0.8 about
        // -1.94.
        Assert.Equal(20f * MathF.Log10(0.5f), Db(AudioManager.BgmVolumeParameter), 4);
        Assert.Equal(20f * MathF.Log10(0.8f), Db(AudioManager.SfxVolumeParameter), 4);

        manager.SetBGMVolume(0f);
        manager.SetSFXVolume(1f);
        // The logarithm of 0 is minus infinity, so silence is written as the floor of -80 dB,
        // while full volume gives exactly 0 dB.
        Assert.Equal(-80f, Db(AudioManager.BgmVolumeParameter));
        Assert.Equal(0f, Db(AudioManager.SfxVolumeParameter));
        Assert.Equal(0f, volumes.BgmVolume);
        Assert.Equal(1f, volumes.SfxVolume);
    }

    [Fact]
    public void A_fade_out_to_zero_ends_at_the_floor_and_a_fade_in_restores_the_player_volumes()
    {
        var manager = Build(_ => { });
        host.Step();
        var sfxBefore = Db(AudioManager.SfxVolumeParameter);

        manager.FadeOutVolume(0f);
        // Four frames are 0.4 of the one-second fade, so the level must be strictly between its
        // start and the floor.
        host.Step(4);
        Assert.InRange(Db(AudioManager.BgmVolumeParameter), -79f, -1f);
        // Twelve frames in all go past the end of the fade, so the level must rest on the floor
        // and not overshoot it.
        host.Step(8);
        Assert.Equal(-80f, Db(AudioManager.BgmVolumeParameter));
        Assert.Equal(-80f, Db(AudioManager.OtherSfxVolumeParameter));
        Assert.Equal(sfxBefore, Db(AudioManager.SfxVolumeParameter)); // fades never touch the effects level

        manager.FadeInVolume();
        host.RunSeconds(1.05f);
        Assert.Equal(20f * MathF.Log10(0.5f), Db(AudioManager.BgmVolumeParameter), 4);
        // The other-effects parameter returns to the player's effects volume of 0.8; it has no
        // volume of its own.
        Assert.Equal(20f * MathF.Log10(0.8f), Db(AudioManager.OtherSfxVolumeParameter), 4);
    }

    [Fact]
    public void A_second_fade_out_restarts_from_the_full_level()
    {
        var manager = Build(_ => { });
        host.Step();
        manager.FadeOutVolume(0f);
        // Stopping halfway leaves the level far below full, so a second fade that started from the
        // current level would miss the value expected below.
        host.Step(5);
        manager.FadeOutVolume(50f);
        // The restart's first step is already under way: a tenth of the way from the full level to half of it.
        var full = 20f * MathF.Log10(0.5f);
        // The argument 50 is a percentage of the player's volume: half of 0.5 is 0.25, about
        // -12.04 dB. The fade is linear in decibels, so its first tenth lands near -6.62.
        var half = 20f * MathF.Log10(0.25f);
        Assert.Equal(full + (half - full) * 0.1f, Db(AudioManager.BgmVolumeParameter), 3);
        host.RunSeconds(1.05f);
        Assert.Equal(half, Db(AudioManager.BgmVolumeParameter), 4);
    }

    [Fact]
    public void The_manager_registers_itself_and_becomes_the_instance()
    {
        var manager = Build(_ => { });
        Assert.Same(manager, Ziradodu.Shared.ServiceLocator.Get<AudioManager>());
        Assert.Same(manager, AudioManager.instance);
        EngineObject.Destroy(manager.gameObject);
        host.Step();
        Assert.Null(Ziradodu.Shared.ServiceLocator.Get<AudioManager>());
    }
}
