using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers;

/// <summary>
/// Holds the game settings asset whose values are the defaults of the player's options, and relays the
/// settings screen's changes (skill effects, music and sound volumes) to whatever listens.
/// </summary>
public class SettingManager : MonoBehaviour
{
    public static SettingManager? Instance { get => instanceSlot.value; internal set => instanceSlot.value = value; }
    private static readonly WorldSlot<SettingManager?> instanceSlot = new();

    public SOSettings? soSettings;

    public event Action? OnSkillVFXSettingUpdated;
    public event Action<float>? OnBGMVolumeUpdated;
    public event Action<float>? OnSFXVolumeUpdated;

    public SOSettings? SOSettings => soSettings;

    private readonly ListenKey settingsEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.LastWins(Instance, this);
        Listen(settingsEvents, () =>
        {
            UI.SettingsView.OnSkillVFXUpdated += SkillVFXSettingUpdated;
            UI.SettingsView.OnBGMVolumeUpdated += BGMVolumeUpdated;
            UI.SettingsView.OnSFXVolumeUpdated += SFXVolumeUpdated;
        });
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    public void SkillVFXSettingUpdated() => OnSkillVFXSettingUpdated?.Invoke();

    public void BGMVolumeUpdated(float volume) => OnBGMVolumeUpdated?.Invoke(volume);

    public void SFXVolumeUpdated(float volume) => OnSFXVolumeUpdated?.Invoke(volume);
}
