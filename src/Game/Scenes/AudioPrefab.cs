using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The audio manager with its mixer, its four sources and the sound lists of the audio settings file.</summary>
public static class AudioPrefab
{
    public const string SettingsName = nameof(SOAudioManagerData);
    private const int CategoryCount = 5;

    public static AudioManager Create(Transform? parent = null) =>
        SceneBuilder.AllAtOnce<AudioManager>(made => CreateInSteps(made, parent));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame: the sounds of each list of the sheet
    /// are made in a part of their own, in the order the settings take them; <paramref name="made"/> gets the manager.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Action<AudioManager> made, Transform? parent = null)
    {
        var go = new GameObject("AudioManager");
        if (parent != null) go.transform.SetParent(parent, false);

        // Music and the world's effects can be dipped on their own while the UI's clicks stay audible.
        var mixer = new AudioMixer("GameMixer");
        var bgm = mixer.AddGroup("BGM");
        var sfx = mixer.AddGroup("SFX");
        var otherSfx = mixer.AddGroup("OtherSFX", sfx);
        mixer.ExposeVolume(AudioManager.BgmVolumeParameter, bgm);
        mixer.ExposeVolume(AudioManager.SfxVolumeParameter, sfx);
        mixer.ExposeVolume(AudioManager.OtherSfxVolumeParameter, otherSfx);

        var sheet = ContentLoader.Load<SoundSheet>(SettingsName);
        if (sheet == null) Debug.LogWarning($"[audio] '{SettingsName}' did not load; the game plays no sound effects");
        sheet ??= new SoundSheet();
        foreach (var lists in new[] { sheet.objSFXClip, sheet.uiSFXClip, sheet.characterSFXClip, sheet.skillSFXClip, sheet.charFootStepSFXClip })
        {
            yield return null;
            MakeSounds(lists);
        }
        yield return null;

        var manager = go.AddComponent<AudioManager>();
        manager.SOAudioData = ToSettings(sheet, mixer);
        manager.bgmAudioSource = Source(go, "BGM", bgm, loop: true);
        manager.voiceAudioSource = Source(go, "Voice", otherSfx, loop: false);
        manager.sfxAudioSource = Source(go, "SFX", otherSfx, loop: false);
        manager.uiSFXAudioSource = Source(go, "UISFX", sfx, loop: false);
        manager.realVoicesHandle = new List<RealVoiceList>();
        // A hand-edited sheet may say null for the limits; every category then allows one voice.
        var limits = sheet.voiceLimits ?? Array.Empty<int>();
        for (var i = 0; i < CategoryCount; i++)
        {
            var limit = i < limits.Length ? Math.Max(1, limits[i]) : 1;
            manager.realVoicesHandle.Add(new RealVoiceList { maxCurrentRealVoicesAllowed = limit });
        }
        made(manager);
    }

    // The synthesiser's clips are made once a world and kept, so the settings built after this find them made.
    private static void MakeSounds(SoundSheetList[]? lists)
    {
        foreach (var list in lists ?? Array.Empty<SoundSheetList>())
            foreach (var entry in list?.sounds ?? Array.Empty<SoundSheetEntry>())
                SoundKinds.Get(entry?.sound);
    }

    /// <summary>Reads the sound sheet once, so a missing or broken one is among the broken content at the start.</summary>
    public static void CheckSoundSheet() => ContentLoader.Load<SoundSheet>(SettingsName);

    public static SOAudioManagerData ToSettings(SoundSheet sheet, AudioMixer? mixer) => new()
    {
        audioMixer = mixer,
        fadeDuration = sheet.fadeDuration,
        objSFXClip = Lists(sheet.objSFXClip),
        uiSFXClip = Lists(sheet.uiSFXClip),
        characterSFXClip = Lists(sheet.characterSFXClip),
        skillSFXClip = Lists(sheet.skillSFXClip),
        charFootStepSFXClip = Lists(sheet.charFootStepSFXClip),
    };

    private static List<AudioList> Lists(SoundSheetList[]? lists)
    {
        var result = new List<AudioList>();
        foreach (var list in lists ?? Array.Empty<SoundSheetList>())
        {
            var audioList = new AudioList { randomFrom0To = list?.randomFrom0To ?? 0 };
            foreach (var entry in list?.sounds ?? Array.Empty<SoundSheetEntry>())
            {
                var clip = SoundKinds.Get(entry?.sound);
                // An unknown kind keeps its place, so the codes of the sounds after it still match.
                if (clip == null) Debug.LogWarning($"[audio] no sound kind '{entry?.sound}'; that entry stays silent");
                audioList.audioClips.Add(new AudioClips { audioClip = clip, volume = entry?.volume ?? 1f });
            }
            result.Add(audioList);
        }
        return result;
    }

    private static AudioSource Source(GameObject owner, string name, AudioMixerGroup output, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(owner.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = loop;
        source.outputAudioMixerGroup = output;
        return source;
    }
}
