/*
 * Slows and damages the units inside its trigger while the cast lasts. Entering records a unit's
 * base speed and slows it; leaving, or OnSkillEnd, puts the speed back through Restore, and Update
 * deals the tick damage by way of TickField. The two public lists run in parallel: entry n of
 * prevEnemyMoveSpeeds is the saved speed of entry n of enemyUnitInfos, so both must be added to
 * and removed from together.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A frost field on the first target: units of the other side inside are slowed (parameter 2) and take the
/// class damage every tick (parameter 1 seconds); leaving the field or its end gives their speed back.
/// </summary>
public class MageSkill02 : ActiveSkillOld
{
    public const float MinTickSeconds = 0.1f;
    private static readonly Color FrostTint = new(0f, 1f, 1f, 1f);

    public List<IUnitInfo> enemyUnitInfos = new();
    public List<float> prevEnemyMoveSpeeds = new();
    private float damageTickTimer;
    private float tintTimer;
    private bool isFieldActive;

    public bool IsFieldActive => isFieldActive;

    public override void Execute()
    {
        FillCaster();
        Damage = ClassDamage();
        // A zero timer makes the first TickField deal damage at once instead of after a full tick.
        damageTickTimer = 0f;
        isFieldActive = true;
        var target = FirstTarget;
        if (target != null) transform.position = target.position;
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    // The field slows and ticks on its own; a unit entering is not hit on contact.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = FieldUnit(other);
        // A unit already listed must not be recorded again: at base speed 4 and factor 0.5, a
        // second entry would save 2 as the speed to give back.
        if (unit == null || enemyUnitInfos.Contains(unit)) return;
        var speed = unit.GetStatus().movementSpeed;
        enemyUnitInfos.Add(unit);
        prevEnemyMoveSpeeds.Add(speed.BaseValue);
        // Parameter 2 is the factor kept, not the amount lost: 0.6 turns a base speed of 5 into 3.
        speed.BaseValue *= FlatValueOfParameter(2);
        unit.OnSkillUpdateStatus(StatusType.MovementSpeed);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = FieldUnit(other);
        if (unit == null) return;
        var n = enemyUnitInfos.IndexOf(unit);
        if (n >= 0) Restore(n);
    }

    private IUnitInfo? FieldUnit(Collider2D other)
    {
        if (Holder == null) return null;
        var unit = other.GetComponent<IUnitInfo>();
        // Sides are told apart by layer, so a unit on the holder's layer is left alone.
        if (unit == null || other.gameObject.layer == Holder.gameObject.layer || unit.GetAIState() == AIState.Dead) return null;
        return unit;
    }

    private void Restore(int n)
    {
        var unit = enemyUnitInfos[n];
        // A destroyed unit is not touched, but its two entries are still removed below, which
        // keeps the lists aligned.
        if (unit is not EngineObject eo || IsAlive(eo))
        {
            unit.GetStatus().movementSpeed.BaseValue = prevEnemyMoveSpeeds[n];
            unit.OnSkillUpdateStatus(StatusType.MovementSpeed);
            unit.ResetMeshRendererDefaultFillColor();
        }
        enemyUnitInfos.RemoveAt(n);
        prevEnemyMoveSpeeds.RemoveAt(n);
    }

    protected override void Update()
    {
        if (isFieldActive) TickField();
        base.Update();
    }

    private void TickField()
    {
        if (damageTickTimer > 0f)
        {
            damageTickTimer -= Time.deltaTime;
            if (tintTimer > 0f)
            {
                tintTimer -= Time.deltaTime;
                for (var i = 0; i < enemyUnitInfos.Count; i++) enemyUnitInfos[i].SetMeshRendererDefaultFillColor(FrostTint, 0.35f);
            }
            return;
        }
        if (Damage < 1) Damage = ClassDamage();
        // An index loop rather than a foreach, which would throw if a hit led to a unit being
        // removed from the list.
        for (var i = 0; i < enemyUnitInfos.Count; i++)
        {
            var target = enemyUnitInfos[i].GetDamageable();
            if (target != null) DealDamage(target);
        }
        var tick = MathF.Max(MinTickSeconds, FlatValueOfParameter(1));
        damageTickTimer = tick;
        // The tint is renewed during the first 40% of the wait: a 1 second tick tints for 0.4
        // seconds.
        tintTimer = tick * 0.4f;
    }

    protected override void OnSkillEnd()
    {
        // Runs backwards because Restore removes entry n, which would shift the entries still to
        // be visited.
        for (var n = enemyUnitInfos.Count - 1; n >= 0; n--) Restore(n);
        isFieldActive = false;
        base.OnSkillEnd();
    }
}
