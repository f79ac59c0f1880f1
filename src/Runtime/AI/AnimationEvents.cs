/*
 * Clip events arrive here as method calls and are handed to the AIBase found on this object or
 * above it. Start looks the unit up once, and the Unit property looks again while none is known.
 * With no such parent the events are dropped silently.
 */
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>Sits on a unit's animated child and passes the clips' events on to the unit.</summary>
public class AnimationEvents : MonoBehaviour
{
    private const int PlayerLayer = 3;
    private const int EnemyLayer = 6;

    private AIBase? unit;
#pragma warning disable IDE0052 // found at start-up with the unit; by design only the unit is used after it
    private Player? player;
    private Enemy? enemy;
#pragma warning restore IDE0052

    protected override void Start()
    {
        unit = GetComponentInParent<AIBase>();
        if (unit is null) return;
        if (LayerMaskExtensions.LayerMaskContains(unit.TargetLayer, PlayerLayer)) player = GetComponentInParent<Player>();
        else if (LayerMaskExtensions.LayerMaskContains(unit.TargetLayer, EnemyLayer)) enemy = GetComponent<Enemy>();
    }

    /// <summary>
    /// Handlers go through this rather than the field, so an event that arrives before Start still
    /// finds its unit.
    /// </summary>
    private AIBase? Unit => unit ??= GetComponentInParent<AIBase>();

    public void OnAttacking() => Unit?.Attacking();
    public void OnEndAttacking() => Unit?.OnEndAttacking();
    public void OnSkill() => Unit?.ExecuteSkill();
    public void OnSkillEnd() => Unit?.OnSkillEnd();
    public void OnDoingSomething() => Unit?.OnDoingSomething();
    public void OnDoneSomething() => Unit?.OnDoneSomething();
    public void OnBackStab() { }
}
