using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Objects;

/// <summary>
/// Marks a skill effect's object shown on a unit; the unit releases it when the effect ends. While the
/// player's skill-effect setting is off the marker stays hidden.
/// </summary>
public class SkillTargetVfX : MonoBehaviour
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
