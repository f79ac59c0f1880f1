/*
 * Shows the stored options on toggles and sliders and writes each change back. A toggle switched
 * on raises its event, the handler bound in SubscribeEvents calls the setter with the toggle's
 * index, and the setter updates the profile, saves through PlayerData and marks its list again.
 * OnShow goes the other way: Options pairs the lists with their stored values, and
 * MarkOptionToggle brings the toggles to them. isMarking is up while toggles are set from code, so
 * that the option handlers do not take this for a choice. The interface switch lives in a field
 * and is not part of Options.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The settings screen: category panels and the player's options, each stored at once and applied; the interface
/// switch, the two volume sliders, and the account, support and community panels (see the other part of the class).
/// </summary>
public partial class SettingsView : View
{
    public GameObject? cnv_Clean;
    public CustomButton? btnEnableCnvClean;
    public Text? txtHeader;
    public List<GameObject?> pnlSettings = new();
    public List<CustomToggle?> tglSettings = new();
    public List<string> settingHeaders = new();
    public List<CustomToggle?> tglFrameRateSetting = new(), tglSkillVFXSetting = new(), tglSlashVFXSetting = new(), tglSCameraShakeSetting = new(),
        tglDamageText = new(), tglSlowMotion = new(), tglEnableUI = new(), tglAutoDisableUI = new(), tglPushNotif = new();
    public Slider? sfxSlider, bgmSlider;
    public CustomButton? btnPlayIntro, btnLanguage;
    public CutSceneView? cutSceneView;
    public SOSettings? sOSettings;
    public SOItemGlobalSettings? sOItemGlobalSettings;
    private bool isEnableUI = true;
    private float autoDisableUITimer;
    private bool isMarking;

    public static event Action? OnSkillVFXUpdated { add => onSkillVFXUpdatedHandlers.Add(value); remove => onSkillVFXUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onSkillVFXUpdatedHandlers = new();
    public static event Action<float>? OnDisableUIForAudio { add => onDisableUIForAudioHandlers.Add(value); remove => onDisableUIForAudioHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onDisableUIForAudioHandlers = new();
    public static event Action? OnEnableUIForAudio { add => onEnableUIForAudioHandlers.Add(value); remove => onEnableUIForAudioHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onEnableUIForAudioHandlers = new();
    public static event Action<float>? OnBGMVolumeUpdated { add => onBGMVolumeUpdatedHandlers.Add(value); remove => onBGMVolumeUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onBGMVolumeUpdatedHandlers = new();
    public static event Action<float>? OnSFXVolumeUpdated { add => onSFXVolumeUpdatedHandlers.Add(value); remove => onSFXVolumeUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onSFXVolumeUpdatedHandlers = new();

    public bool IsEnableUI { get => isEnableUI; set => isEnableUI = value; }
    public float AutoDisableUITimer { get => autoDisableUITimer; set => autoDisableUITimer = value; }
    public SOSettings? SoSettings => sOSettings;

    /// <summary>Sets the frame rate the engine aims at; the desktop host's by default.</summary>
    public static Action<int> applyTargetFrameRate { get => applyTargetFrameRateSlot.value; set => applyTargetFrameRateSlot.value = value; }
    private static readonly WorldSlot<Action<int>> applyTargetFrameRateSlot = new(() => rate => Application.targetFrameRate = rate);

    /// <summary>
    /// The view's own playerData comes first and the shared instance second. Both may be null, so
    /// readers bring a default, and setters skip the write in memory but still call the save.
    /// </summary>
    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    /// <summary>
    /// In seconds: 900 belongs to the "15m" toggle and 0 to "Never". An unknown index counts as one
    /// hour.
    /// </summary>
    public static float GetAutoDisableUITimer(int value) => value switch { 0 => 0f, 1 => 3600f, 2 => 900f, 3 => 300f, _ => 3600f };
    public static int FrameRateOf(int value) => value switch { 1 => 45, 2 => 60, _ => 30 };

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        autoDisableUITimer = GetAutoDisableUITimer(Profile?.autoDisableUI ?? 0);
        Handlers.AddClick(btnEnableCnvClean, OnBtnEnableCnvCleanClicked);
        UpdateAccountTexts();
        Remark(tglEnableUI, isEnableUI ? 1 : 0, 1);
        Debug.Log("[Settings] Init...");
        RefreshCommunityRewards();
    }

    protected override void OnShow()
    {
        if (tglSettings.Count > 0) tglSettings[0]?.ForceUpdateToggleState(true, true, false);
        // Called outright as well, so the first panel is shown even when there are no tabs or when
        // the tab reports nothing.
        ShowSettingsPanel(0);
        RefreshOptionToggles();
        RefreshSliders();
        RefreshCommunityRewards();
    }

    /// <summary>
    /// The index must not be negative. One past the end of the lists hides all panels and leaves
    /// the heading as it was. The chosen tab is not touched; the others go off without raising
    /// their events.
    /// </summary>
    public void ShowSettingsPanel(int index)
    {
        for (var i = 0; i < pnlSettings.Count; i++) pnlSettings[i]?.SetActive(i == index);
        for (var i = 0; i < tglSettings.Count; i++)
            if (i != index) tglSettings[i]?.ForceUpdateToggleStateWithoutInvoke(false);
        if (txtHeader != null && index < settingHeaders.Count) txtHeader.text = settingHeaders[index];
    }

    // The options: (list, stored value, default shown when the stored value has no toggle, setter).
    private (List<CustomToggle?> list, Func<int> stored, int fallback, Action<int> set)[] Options() => new (List<CustomToggle?>, Func<int>, int, Action<int>)[]
    {
        (tglFrameRateSetting, () => Profile?.frameRate ?? 0, (int)(sOSettings?.frameRate ?? FrameRateOption.Sixty), SetFrameRate),
        (tglSkillVFXSetting, () => Profile?.isSkillVFX ?? 1, Flag(sOSettings?.isSkillVFX), SetSkillVFX),
        (tglSlashVFXSetting, () => Profile?.isSlashVFX ?? 1, Flag(sOSettings?.isSlashVFX), SetSlashVFX),
        (tglSCameraShakeSetting, () => Profile?.isCameraShake ?? 1, Flag(sOSettings?.isCameraShake), SetCameraShake),
        (tglDamageText, () => Profile?.isDamageText ?? 1, Flag(sOSettings?.isDamageText), SetDamageText),
        (tglSlowMotion, () => Profile?.isSlowMotion ?? 1, Flag(sOSettings?.isSlowMotion), SetSlowMotion),
        (tglAutoDisableUI, () => Profile?.autoDisableUI ?? 0, (int)(sOSettings?.autoDisableUI ?? AutoDisableUIOption.Never), SetAutoDisableUI),
        (tglPushNotif, () => Profile?.isPushNotification ?? 1, Flag(sOSettings?.isPushNotification), SetPushNotification),
    };

    /// <summary>
    /// Missing settings count as on: null and true give 1, false gives 0.
    /// </summary>
    private static int Flag(bool? on) => on == false ? 0 : 1;

    public void RefreshOptionToggles()
    {
        foreach (var (list, stored, fallback, _) in Options()) MarkOptionToggle(list, stored(), fallback);
    }

    /// <summary>
    /// Puts the toggle of the stored value on. A stored value without a toggle shows the default and leaves the
    /// stored value as it is.
    /// </summary>
    private void MarkOptionToggle(List<CustomToggle?> list, int stored, int fallback)
    {
        if (isMarking) return;
        isMarking = true;
        try
        {
            // With three toggles, stored 1 is known and is the one shown. Stored 7 is not: with
            // fallback 2 the last toggle goes on silently, and 7 stays in the profile because no
            // setter runs.
            var known = stored >= 0 && stored < list.Count && list[stored] != null;
            var shown = known ? stored : fallback;
            for (var i = 0; i < list.Count; i++)
            {
                var toggle = list[i];
                if (toggle == null) continue;
                if (i != shown) toggle.ForceUpdateToggleStateWithoutInvoke(false);
                else if (!known) toggle.ForceUpdateToggleStateWithoutInvoke(true);
            }
            // Has to come down before the last step: while it is up, the handler from BindList
            // ignores toggles and Remark returns at once. With it down, switching on the stored
            // toggle can reach the setter, which applies the stored value. A toggle that is
            // already on is left alone.
            isMarking = false;
            if (known && !list[stored]!.IsOn) list[stored]!.ForceUpdateToggleState(true, true, false);
        }
        finally { isMarking = false; }
    }

    /// <summary>
    /// Marks a list after a setter has run, without raising toggle events, so a setter called from
    /// code shows too. A value past the end of the list turns on the fallback: 5 in an Off/On list
    /// with fallback 1 shows On.
    /// </summary>
    private void Remark(List<CustomToggle?> list, int value, int fallback)
    {
        if (isMarking) return;
        isMarking = true;
        try
        {
            for (var i = 0; i < list.Count; i++) list[i]?.ForceUpdateToggleStateWithoutInvoke(i == value || (value >= list.Count && i == fallback));
        }
        finally { isMarking = false; }
    }

    /// <summary>
    /// The value is the toggle's index, not a rate: 2 is kept and saved as 2, while the engine is
    /// given FrameRateOf(2) = 60.
    /// </summary>
    public void SetFrameRate(int value)
    {
        if (Profile is { } p) p.frameRate = value;
        PlayerData.UpdateFrameRateToDB(value);
        applyTargetFrameRate(FrameRateOf(value));
        Remark(tglFrameRateSetting, value, 2);
    }

    /// <summary>
    /// Does the work of StoreFlag and then raises OnSkillVFXUpdated; the event comes last, so a
    /// listener that reads the profile finds the new value.
    /// </summary>
    public void SetSkillVFX(int value)
    {
        if (Profile is { } p) p.isSkillVFX = value;
        PlayerData.UpdateIsSkillVFXToDB(value);
        Remark(tglSkillVFXSetting, value, 1);
        onSkillVFXUpdatedHandlers.value?.Invoke();
    }

    public void SetSlashVFX(int value) => StoreFlag(value, p => p.isSlashVFX = value, PlayerData.UpdateIsSlashVFXToDB, tglSlashVFXSetting);
    public void SetCameraShake(int value) => StoreFlag(value, p => p.isCameraShake = value, PlayerData.UpdateIsCameraShakeToDB, tglSCameraShakeSetting);
    public void SetDamageText(int value) => StoreFlag(value, p => p.isDamageText = value, PlayerData.UpdateIsDamageTextToDB, tglDamageText);
    public void SetSlowMotion(int value) => StoreFlag(value, p => p.isSlowMotion = value, PlayerData.UpdateIsSlowMotionToDB, tglSlowMotion);
    public void SetPushNotification(int value) => StoreFlag(value, p => p.isPushNotification = value, PlayerData.UpdateIsPushNotifToDB, tglPushNotif);

    public void SetAutoDisableUI(int value)
    {
        autoDisableUITimer = GetAutoDisableUITimer(value);
        if (Profile is { } p) p.autoDisableUI = value;
        PlayerData.UpdateAutoDisableUIToDB(value);
        Remark(tglAutoDisableUI, value, 0);
    }

    /// <summary>
    /// Shared by the plain on/off options: set writes the field of the profile, if there is one,
    /// and store is called with or without it. A value beyond the list is shown as On through the
    /// fallback 1.
    /// </summary>
    private void StoreFlag(int value, Action<PlayerData> set, Action<int> store, List<CustomToggle?> list)
    {
        if (Profile is { } p) set(p);
        store(value);
        Remark(list, value, 1);
    }

    /// <summary>
    /// Turning the interface off hides cnv_Clean and brings up btnEnableCnvClean, whose click leads
    /// back here with true. The settings screen itself closes in both directions. The audio events
    /// are raised before anything is hidden.
    /// </summary>
    public void SetEnableUI(bool isEnable)
    {
        isEnableUI = isEnable;
        if (isEnable) onEnableUIForAudioHandlers.value?.Invoke();
        else onDisableUIForAudioHandlers.value?.Invoke(0f);
        Remark(tglEnableUI, isEnable ? 1 : 0, 1);
        cnv_Clean?.SetActive(isEnableUI);
        if (ViewHolder != null) ViewHolder.SetActive(false);
        else gameObject.SetActive(false);
        btnEnableCnvClean?.gameObject.SetActive(!isEnableUI);
    }

    private void OnBtnEnableCnvCleanClicked()
    {
        SetEnableUI(true);
        Debug.Log("[Settings] Enabling the UI....");
    }

    public void SetBGMVolume(float value)
    {
        Debug.Log("[Settings] BGM Slider value :" + value);
        if (Profile is { } p) p.bgmVolume = value;
        PlayerData.UpdateBgmVolumeToDB(value);
        onBGMVolumeUpdatedHandlers.value?.Invoke(value);
    }

    public void SetSFXVolume(float value)
    {
        Debug.Log("[Settings] SFX Slider value :" + value);
        if (Profile is { } p) p.sfxVolume = value;
        PlayerData.UpdateSfxVolumeToDB(value);
        onSFXVolumeUpdatedHandlers.value?.Invoke(value);
    }

    /// <summary>
    /// Sets value and not SetValueWithoutNotify, so a changed position goes through the listeners
    /// and the stored volume is announced by the volume events. Without a profile both sliders
    /// stand at full, 1.
    /// </summary>
    public void RefreshSliders()
    {
        if (sfxSlider != null) sfxSlider.value = Profile?.sfxVolume ?? 1f;
        if (bgmSlider != null) bgmSlider.value = Profile?.bgmVolume ?? 1f;
    }

    // Each toggle of a list stands for its index; only a toggle switched on counts.
    private readonly List<(CustomToggle toggle, Action<bool> handler)> toggleHandlers = new();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        UnbindToggles();
        for (var i = 0; i < tglSettings.Count; i++)
        {
            // Each handler needs its own copy: a lambda holds the loop variable itself, so with
            // three tabs each of them would ask for panel 3, which does not exist.
            var index = i;
            Bind(tglSettings[i], on => { if (on) ShowSettingsPanel(index); });
        }
        var options = Options();
        // The first six options, Frame Rate to Slow Motion, are bound before the interface switch
        // and the other two after it, as the rows stand on the screen. An option put into the
        // middle of Options moves this border.
        for (var i = 0; i < Math.Min(6, options.Length); i++) BindList(options[i].list, options[i].set);
        BindList(tglEnableUI, v => { if (!isMarking) SetEnableUI(v != 0); });
        for (var i = 6; i < options.Length; i++) BindList(options[i].list, options[i].set);
        // Removing before adding keeps a single listener. No list is needed as for the toggles,
        // because a delegate made from the same method and object compares equal.
        bgmSlider?.onValueChanged.RemoveListener(SetBGMVolume);
        bgmSlider?.onValueChanged.AddListener(SetBGMVolume);
        sfxSlider?.onValueChanged.RemoveListener(SetSFXVolume);
        sfxSlider?.onValueChanged.AddListener(SetSFXVolume);
        Handlers.AddClick(btnPlayIntro, PlayIntro);
        Handlers.AddClick(btnLanguage, OnLanguageClicked);
        SubscribeAccountEvents();
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        UnbindToggles();
        bgmSlider?.onValueChanged.RemoveListener(SetBGMVolume);
        sfxSlider?.onValueChanged.RemoveListener(SetSFXVolume);
        UnsubscribeAccountEvents();
    }

    private void BindList(List<CustomToggle?> list, Action<int> set)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var index = i;
            // While isMarking is up the toggles are being set from code, and passing this on would
            // save and apply the value again.
            Bind(list[i], on => { if (on && !isMarking) set(index); });
        }
    }

    private void Bind(CustomToggle? toggle, Action<bool> handler)
    {
        if (toggle == null) return;
        toggle.OnToggleUpdated += handler;
        // The pair is remembered because the lambdas are made anew at each binding, and -= needs
        // the same delegate. It lets UnbindToggles clear the old handlers at the start of
        // SubscribeEvents, so subscribing twice does not make a toggle act twice.
        toggleHandlers.Add((toggle, handler));
    }

    private void UnbindToggles()
    {
        foreach (var (toggle, handler) in toggleHandlers) toggle.OnToggleUpdated -= handler;
        toggleHandlers.Clear();
    }

    // The intro is replayed by the cut-scene screen.
    private void PlayIntro()
    {
        cutSceneView?.PlayCutScene(true);
        CutSceneView.sendProgression(0, "ReplayCutScene", "Index_0");
    }

    // The language cannot be changed yet; the stored language only goes into support mails.
    private void OnLanguageClicked() { }
}
