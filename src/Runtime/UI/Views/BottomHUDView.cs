using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The strip above the bottom menu during play: the skill presets and the skills of the chosen preset with their
/// cool-downs, the camera distance, the stage drops and the (coming) Explore button. It only reports taps; the UI
/// manager, the inventory manager and the camera answer them.
/// </summary>
public partial class BottomHUDView : View
{
    public const string ExploreName = "Explore";
    public const string SkillSlotPrefix = "Skill Slot ";
    public const int CameraPerspectiveCount = 3;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public StageDropView? stageDropView;
    public CustomButton? btnCameraPerspective, btnStageDrop, btnExplore;
    /// <summary>Laid out with the strip; the automatic skill mode is switched elsewhere.</summary>
    public CustomToggle? tglAutoSkillMode;
    public CustomToggle?[] tglPlayerSkillPresets = Array.Empty<CustomToggle?>();
    public Text? txtCameraPerspectiveValue;
    public GameObject?[] activeCameraPerspectiveIndicatorsGO = Array.Empty<GameObject?>();
    public UINotification? stageDropUINotification;

    private int _curCameraPerspectiveIndex;
    private readonly List<Action<bool>> presetHandlers = new();

    public static event Action<CameraPerspectiveType>? OnCameraPerspectiveButtonClicked { add => onCameraPerspectiveButtonClickedHandlers.Add(value); remove => onCameraPerspectiveButtonClickedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<CameraPerspectiveType>> onCameraPerspectiveButtonClickedHandlers = new();
    /// <summary>A preset toggle came on: the preset's index. The inventory manager switches to it.</summary>
    public static event Action<int>? OnSkillPresetToggleClickedEvent { add => onSkillPresetToggleClickedEventHandlers.Add(value); remove => onSkillPresetToggleClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onSkillPresetToggleClickedEventHandlers = new();
    /// <summary>An unlocked skill slot was tapped: its index. The UI manager opens the skills page.</summary>
    public static event Action<int>? OnSkillPresetSlotButtonClickedEvent { add => onSkillPresetSlotButtonClickedEventHandlers.Add(value); remove => onSkillPresetSlotButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onSkillPresetSlotButtonClickedEventHandlers = new();
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();
    public static event Action? OnStageDropButtonClickedEvent { add => onStageDropButtonClickedEventHandlers.Add(value); remove => onStageDropButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onStageDropButtonClickedEventHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.BottomHUD;

    public int CurCameraPerspectiveIndex => _curCameraPerspectiveIndex;

    private int[] RequiredLevels => soItemGlobalSettings?.data.playerLevelsRequiredToUnlockSkillSlots ?? Array.Empty<int>();

    public override void Initialize()
    {
        base.Initialize();
        UpdateCameraPerspective((CameraPerspectiveType)Math.Clamp(playerData?.savedCameraZoomIndex ?? 0, 0, CameraPerspectiveCount - 1));
        ResetSkillCooldownIndicators();
        btnExplore?.SetIsLocked(true);
        stageDropView?.SetupTimer();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnCameraPerspective, SwitchCameraPerspective);
        Handlers.AddClick(btnStageDrop, StageDropClicked);
        for (var i = 0; i < tglPlayerSkillPresets.Length; i++)
        {
            var toggle = tglPlayerSkillPresets[i];
            if (toggle == null) continue;
            while (presetHandlers.Count <= i) presetHandlers.Add(PresetHandler(presetHandlers.Count));
            Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, presetHandlers[i]);
        }
        SubscribeSkillSlots();
        if (btnExplore != null) Hook(() => btnExplore.OnLockedInputClicked, callback => btnExplore.OnLockedInputClicked = callback, TriggerExploreUnlockInfo);
    }

    private static Action<bool> PresetHandler(int index) => isOn =>
    {
        if (isOn) onSkillPresetToggleClickedEventHandlers.value?.Invoke(index);
    };

    private void StageDropClicked()
    {
        onStageDropButtonClickedEventHandlers.value?.Invoke();
        stageDropUINotification?.TryRemoveActiveNotice(stageDropUINotification);
    }

    /// <summary>Shows the chosen preset on its toggle without asking for a switch (the inventory already holds it).</summary>
    public void UpdateSelectedPresetToggle(int presetIndex)
    {
        for (var i = 0; i < tglPlayerSkillPresets.Length; i++) tglPlayerSkillPresets[i]?.ForceUpdateToggleStateWithoutInvoke(i == presetIndex);
    }

    public void TriggerSkillSlotUnlockInfo(int slotIndex, int requiredLevel)
    {
        var description = string.Format(CultureInfo.InvariantCulture, UnlockInfoView.PlayerLevelDescriptionFormat,
            SkillSlotPrefix + (slotIndex + 1).ToString(CultureInfo.InvariantCulture), requiredLevel.ToString(CultureInfo.InvariantCulture));
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty, description));
    }

    public void TriggerExploreUnlockInfo() =>
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty, string.Format(CultureInfo.InvariantCulture, UnlockInfoView.FutureUpdateDescriptionFormat, ExploreName)));

    public void UnlockBtnExplore() => btnExplore?.SetIsLocked(false);

    /// <summary>Nothing on this strip opens with the tutorial line; kept for the manager's update round.</summary>
    public void CheckAnyUnlockableButtonsByTutorialQuestID(int questID) { }

    /// <summary>Close, Medium, Far, then Close again.</summary>
    public void SwitchCameraPerspective()
    {
        var next = _curCameraPerspectiveIndex + 1;
        if (next >= CameraPerspectiveCount) next = 0;
        UpdateCameraPerspective((CameraPerspectiveType)next);
    }

    public void UpdateCameraPerspective(CameraPerspectiveType perspective)
    {
        var p = (int)perspective;
        _curCameraPerspectiveIndex = p;
        for (var i = 0; i < activeCameraPerspectiveIndicatorsGO.Length; i++) activeCameraPerspectiveIndicatorsGO[i]?.SetActive(i == p);
        if (txtCameraPerspectiveValue != null) txtCameraPerspectiveValue.text = NumberText(p + 1);
        onCameraPerspectiveButtonClickedHandlers.value?.Invoke(perspective);
    }
}
