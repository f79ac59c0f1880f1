using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Managers;

/// <summary>Holds the game settings asset whose values are the defaults of the player's options.</summary>
public class SettingManager : MonoBehaviour
{
    public static SettingManager? Instance { get; internal set; }

    public SOSettings? soSettings;

    /// <summary>Raised when the player switches skill effects on or off; active skills show or hide their effects.</summary>
    public Action? OnSkillVFXSettingUpdated;

    public void SkillVFXSettingUpdated() => OnSkillVFXSettingUpdated?.Invoke();

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
