using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>A skill's target marker, hidden while the player's skill-effect setting is off.</summary>
public sealed class SkillTargetVfX : MonoBehaviour
{
    public bool isInUsed;
    private SettingManager? settings;

    public bool IsInUsed { get => isInUsed; set => isInUsed = value; }

    protected override void OnEnable()
    {
        settings = SettingManager.Instance;
        if (settings == null) return;
        CheckSkillVFX();
        settings.OnSkillVFXSettingUpdated -= CheckSkillVFX;
        settings.OnSkillVFXSettingUpdated += CheckSkillVFX;
    }

    protected override void OnDisable()
    {
        if (settings != null) settings.OnSkillVFXSettingUpdated -= CheckSkillVFX;
    }

    public void CheckSkillVFX()
    {
        if (PlayerData.Instance == null)
        {
            if (isActiveAndEnabled) StartCoroutine(CheckWhenProfileExists());
            return;
        }
        Apply();
    }

    private IEnumerator CheckWhenProfileExists()
    {
        while (PlayerData.Instance == null) yield return null;
        Apply();
    }

    private void Apply()
    {
        if (PlayerData.Instance!.isSkillVFX == 0) gameObject.SetActive(false);
        else if (IsInUsed) gameObject.SetActive(true);
    }
}
