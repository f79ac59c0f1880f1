using System.Collections;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Plays the sound effects within each category's overlap limit and sets the mixer levels from the
/// player's volumes, dipping them while some screens are open.
/// </summary>
public class AudioManager : MonoBehaviour
{
    public const string BgmVolumeParameter = "bgmVolume";
    public const string SfxVolumeParameter = "sfxVolume";
    public const string OtherSfxVolumeParameter = "otherSfxVolume";

    /// <summary>The mixer's floor: silence is written as this, never as minus infinity.</summary>
    public const float MinDecibel = -80f;

    // UI sounds overlap at most twice, whatever the UI limit in the scene says.
    private const int MaxUiOverlap = 2;
    private const int CategoryCount = 5;

    public static AudioManager? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<AudioManager?> instanceSlot = new();

    public SOAudioManagerData SOAudioData = new();
    public AudioSource? bgmAudioSource;
    public AudioSource? voiceAudioSource;
    public AudioSource? sfxAudioSource;
    public AudioSource? uiSFXAudioSource;
    public float bgmLevel;
    public float sfxLevel;
    /// <summary>One entry per <see cref="SFXType"/>, in order: overlap limit and play counters.</summary>
    public List<RealVoiceList> realVoicesHandle = new();
    /// <summary>Where the player's volumes live: the player profile unless a scene or test says otherwise.</summary>
    public IPlayerVolumes playerVolumes = new PlayerDataVolumes();

    private Coroutine? fadeOutRoutine;
    private Coroutine? fadeInRoutine;

    private AudioMixer? mixer => SOAudioData.audioMixer;

    private readonly ListenKey sfxEvents = new();

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        instance = SingleInstance.LastWins(instance, this);
        Listen(sfxEvents, () =>
        {
            AI.AIBase.OnSFXTriggered += PlaySfx;
            Damager.SkillOld.OnSFXTriggered += PlaySfx;
            // The data-driven skills carry the same list and clip codes as the per-class ones.
            Damager.Skill.OnSFXTriggered += PlaySfx;
            ItemDropObjectManager.OnSFXTriggered += PlaySfx;
        });
        SubscribeSoundEvents();
        if (realVoicesHandle.Count < CategoryCount)
        {
            Debug.LogWarning("AudioManager: voice limits are set for " + realVoicesHandle.Count + " of " + CategoryCount + " sound categories; the rest allow one voice.");
            while (realVoicesHandle.Count < CategoryCount) realVoicesHandle.Add(new RealVoiceList { maxCurrentRealVoicesAllowed = 1 });
        }
        for (var category = 0; category < CategoryCount; category++)
            foreach (var list in SOAudioData.GetLists((SFXType)category))
            {
                var counters = new RealVoices();
                for (var i = 0; i < list.audioClips.Count; i++) counters.currentRealVoices.Add(0);
                realVoicesHandle[category].realVoices.Add(counters);
            }
    }

    protected override void Start() => LoadVolume();

    // Release timers stop with the object; their plays are no longer counted as sounding, or the
    // counters would stay up and block those sounds for good once the manager is back.
    protected override void OnDisable()
    {
        foreach (var category in realVoicesHandle)
            foreach (var voices in category.realVoices)
                for (var i = 0; i < voices.currentRealVoices.Count; i++) voices.currentRealVoices[i] = 0;
        fadeOutRoutine = null;
        fadeInRoutine = null;
    }

    protected override void OnDestroy()
    {
        UnsubscribeSoundEvents();
        instance = SingleInstance.Release(instance, this);
        if (ReferenceEquals(ServiceLocator.Get<AudioManager>(), this)) ServiceLocator.Unregister<AudioManager>();
    }

    private readonly ListenKey soundEvents = new();

    // The screens and the UI manager ask for their interface sounds through static events.
    private void SubscribeSoundEvents()
    {
        Listen(soundEvents, () =>
        {
            UI.View.OnSFXTriggered += PlaySfx;
            UIManager.OnSFXTriggered += PlaySfx;
            // The settings screen: its sliders set the volumes, and hiding the interface fades the sound out.
            UI.SettingsView.OnBGMVolumeUpdated += SetBGMVolume;
            UI.SettingsView.OnSFXVolumeUpdated += SetSFXVolume;
            UI.SettingsView.OnDisableUIForAudio += FadeOutVolume;
            UI.SettingsView.OnEnableUIForAudio += FadeInVolume;
            // The party screen turns the music and the other sounds down while it is open.
            UI.PartyView.OnViewOpenedForAudio += FadeOutVolume;
            UI.PartyView.OnViewClosedForAudio += FadeInVolume;
        });
    }

    private void UnsubscribeSoundEvents()
    {
        StopListening(soundEvents);
    }

    /// <summary>Plays clip <paramref name="randomCode"/> of list <paramref name="audioCode"/> of the category, within its overlap limit.</summary>
    public void PlaySfx(int audioCode, int randomCode, SFXType type)
    {
        var lists = SOAudioData.GetLists(type);
        var category = (int)type;
        if (lists.Count == 0 || category >= realVoicesHandle.Count) return;
        audioCode = Math.Clamp(audioCode, 0, lists.Count - 1);
        var voices = realVoicesHandle[category].realVoices;
        if (audioCode >= voices.Count) return;
        var counters = voices[audioCode].currentRealVoices;
        if (counters.Count == 0) return;
        if (randomCode < 0 || randomCode >= counters.Count)
        {
            Debug.LogWarning("AudioManager: no sound " + randomCode + " in list " + audioCode + " of " + type);
            return;
        }

        var limit = type == SFXType.UI ? MaxUiOverlap : realVoicesHandle[category].maxCurrentRealVoicesAllowed;
        if (counters[randomCode] >= limit) return;

        var list = lists[audioCode];
        if (list.randomFrom0To > 0) randomCode = Random.Range(0, Math.Min(list.randomFrom0To, counters.Count));
        var entry = list.audioClips[randomCode];
        var clip = entry.audioClip;
        if (clip is null) return;

        switch (type)
        {
            case SFXType.Object:
                sfxAudioSource?.PlayOneShot(clip, 1f);
                break;
            case SFXType.UI:
                uiSFXAudioSource?.PlayOneShot(clip, entry.volume);
                break;
            default:
                sfxAudioSource?.PlayOneShot(clip, entry.volume);
                break;
        }

        counters[randomCode]++;
        StartCoroutine(ReleaseVoice(counters, randomCode, clip.length));
    }

    /// <summary>Plays the clip once on the effect source at full volume, outside the counters.</summary>
    public void PlaySfx(AudioClip clip) => sfxAudioSource?.PlayOneShot(clip, 1f);

    private static IEnumerator ReleaseVoice(List<int> counters, int index, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (counters[index] > 0) counters[index]--;
    }

    public void SetBGMVolume(float volume)
    {
        mixer?.SetFloat(BgmVolumeParameter, ToDecibel(volume));
        playerVolumes.BgmVolume = volume;
    }

    public void SetSFXVolume(float volume)
    {
        mixer?.SetFloat(SfxVolumeParameter, ToDecibel(volume));
        playerVolumes.SfxVolume = volume;
    }

    public void LoadVolume()
    {
        mixer?.SetFloat(BgmVolumeParameter, ToDecibel(playerVolumes.BgmVolume));
        mixer?.SetFloat(SfxVolumeParameter, ToDecibel(playerVolumes.SfxVolume));
    }

    /// <summary>Fades music and the other effects down to <paramref name="percentage"/> of the player's volumes.</summary>
    public void FadeOutVolume(float percentage)
    {
        if (fadeOutRoutine is not null) StopCoroutine(fadeOutRoutine);
        fadeOutRoutine = isActiveAndEnabled ? StartCoroutine(FadeOut(percentage)) : null;
    }

    /// <summary>Fades music and the other effects back up to the player's volumes.</summary>
    public void FadeInVolume()
    {
        if (fadeInRoutine is not null) StopCoroutine(fadeInRoutine);
        fadeInRoutine = isActiveAndEnabled ? StartCoroutine(FadeIn()) : null;
    }

    private IEnumerator FadeOut(float percentage)
    {
        bgmLevel = playerVolumes.BgmVolume;
        sfxLevel = playerVolumes.SfxVolume;
        var bgmFrom = ToDecibel(bgmLevel);
        var sfxFrom = ToDecibel(sfxLevel);
        var bgmTo = ToDecibel(bgmLevel * percentage / 100f);
        var sfxTo = ToDecibel(sfxLevel * percentage / 100f);
        yield return Fade(bgmFrom, bgmTo, sfxFrom, sfxTo);
        fadeOutRoutine = null;
    }

    private IEnumerator FadeIn()
    {
        bgmLevel = playerVolumes.BgmVolume;
        sfxLevel = playerVolumes.SfxVolume;
        var bgmFrom = ReadDecibel(BgmVolumeParameter, bgmLevel);
        var sfxFrom = ReadDecibel(OtherSfxVolumeParameter, sfxLevel);
        yield return Fade(bgmFrom, ToDecibel(bgmLevel), sfxFrom, ToDecibel(sfxLevel));
        fadeInRoutine = null;
    }

    // Moves both parameters linearly in decibels; time is added before each setting, so the last frame
    // lands exactly on the targets.
    private IEnumerator Fade(float bgmFrom, float bgmTo, float sfxFrom, float sfxTo)
    {
        var duration = SOAudioData.fadeDuration;
        var t = 0f;
        while (t < duration)
        {
            t += Time.deltaTime;
            var fraction = Mathf.Clamp01(t / duration);
            mixer?.SetFloat(BgmVolumeParameter, Mathf.Lerp(bgmFrom, bgmTo, fraction));
            mixer?.SetFloat(OtherSfxVolumeParameter, Mathf.Lerp(sfxFrom, sfxTo, fraction));
            if (t < duration) yield return null;
        }
        mixer?.SetFloat(BgmVolumeParameter, bgmTo);
        mixer?.SetFloat(OtherSfxVolumeParameter, sfxTo);
    }

    private float ReadDecibel(string parameter, float fallbackVolume) =>
        mixer is not null && mixer.GetFloat(parameter, out var value) ? value : ToDecibel(fallbackVolume);

    /// <summary>Linear volume to decibels, with 0 and below written as the mixer's floor of -80 dB.</summary>
    public static float ToDecibel(float volume) => 20f * MathF.Log10(MathF.Max(volume, 0.0001f));
}
