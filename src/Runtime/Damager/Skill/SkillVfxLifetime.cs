using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Switches a short-lived pooled effect off a set time after each activation, without a timer object per use.</summary>
public class SkillVfxLifetime : MonoBehaviour
{
    public float lifetime = 0.4f;
    private float offAt;

    protected override void OnEnable() => offAt = Time.time + lifetime;

    protected override void Update()
    {
        if (Time.time >= offAt) gameObject.SetActive(false);
    }
}
