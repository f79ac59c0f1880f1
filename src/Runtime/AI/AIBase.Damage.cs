using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

// Damage intake, the shared hit roll and defence rules, floating texts, healing, stun and freeze, debuff records
// and death.
public partial class AIBase
{
    public static readonly Color HealTextColor = new(0f, 1f, 0f, 1f);

    // The numbers now over the field, so a new one stands clear of its own unit's and its neighbours'.
    private static DamageTextStack damageTexts => damageTextsSlot.value;
    private static readonly WorldSlot<DamageTextStack> damageTextsSlot = new(() => new DamageTextStack());

    /// <summary>The unit's own hits, counted on Sleep and Freeze effects.</summary>
    public virtual void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical)
    {
        if (playerData is not null && playerData.isSlashVFX == 1) GenerateDamageTakenFX(hitEffectPoolId);
        if (force > 0f && source is not null) Force(false, source, force, 1f);
        if (damage > 0) painter?.Recoil();
        var hp = (long)Math.Min(status.hp, (ulong)long.MaxValue) - damage;
        status.Hp = hp <= 0 ? 0UL : (ulong)hp;
        HandleSkillEffectsOnTakeDamage(damage);
        if (status.hp != 0 || currentState == AIState.Dead) return;

        status.Hp = 0;
        currentState = AIState.Dead;
        // Nothing the unit was in the middle of outlives it: a stun's end would set it running again, a cast would
        // keep it marked as casting, a push still on its way would slide the body.
        StopStunTimer();
        if (isCastUnderway) CutCastShort();
        isOnSkill = false;
        ClearPushes();
        if (body is not null) body.velocity = Vector2.Zero;
        if (pathfinder is not null) pathfinder.CanMove = false;
        PlayDeadAnim();
        destinationSetter?.RemoveTarget();
        if (statusBar is not null) statusBar.SetActive(false);
        // The handle is never kept: it goes back for reuse when the routine ends.
        if (gameObject.activeInHierarchy) StartCoroutine(DeathRoutine(source)).SetRecyclable();
    }

    public void TakeDamage(int damage, int[] hitEffectPoolId) => TakeDamage(damage, ulong.MaxValue, 0f, null, hitEffectPoolId, false);

    public void TakeDamage(int damage) => TakeDamage(damage, ulong.MaxValue, 0f, null, DefaultHitEffectPoolId, false);

    protected virtual void GenerateDamageTakenFX(int[] hitEffectPoolId) { }

    /// <summary>Replaces the scene's camera shake (intensity, seconds) when set, as tests do to watch the shakes.</summary>
    public static Action<float, float>? CameraShake { get => cameraShakeSlot.value; set => cameraShakeSlot.value = value; }
    private static readonly WorldSlot<Action<float, float>?> cameraShakeSlot = new();

    /// <summary>Shakes the player camera through the scene's camera shake (which heeds the player's setting).</summary>
    public static void ShakeCamera(float intensity, float duration)
    {
        if (CameraShake is { } hook) hook(intensity, duration);
        else VirtualCameraShake.Instance?.ShakeCamera(intensity, duration);
    }

    /// <summary>Shows a pooled hit effect under the hit-effect anchor.</summary>
    private const int HitEffectAnchorRoom = 64;

    protected void ShowPooledHitEffect(int[] ids)
    {
        if (objectPooler is null || ids is not { Length: >= 3 }) return;
        var fx = objectPooler.GetPooledObject(ids[0], ids[1], ids[2]);
        if (fx is null) return;
        if (hitEffectAnchor is not null)
        {
            // Effects stay under the unit they last played on, so one unit's list of them grows for a long while.
            hitEffectAnchor.EnsureChildCapacity(HitEffectAnchorRoom);
            fx.transform.SetParent(hitEffectAnchor, false);
        }
        fx.transform.localPosition = Vector3.Zero;
        fx.SetActive(true);
    }

    /// <summary>
    /// Whether a hit of <paramref name="accuracy"/> lands on <paramref name="evasion"/>: the chance falls with the
    /// share of evasion the accuracy does not cover, never below <see cref="LowestHitRate"/>; a roll from 0 to 99
    /// at most the chance × 100 hits.
    /// </summary>
    public static bool RollHit(ulong accuracy, ulong evasion) => Random.Range(0, 100) <= HitChance(accuracy, evasion) * 100f;

    public static float HitChance(ulong accuracy, ulong evasion)
    {
        var chance = BaseHitRate;
        if (evasion > accuracy) chance -= (float)(evasion - accuracy) / evasion + BaseHitRateReduction;
        return MathF.Max(chance, LowestHitRate);
    }

    /// <summary>Damage left after defence: the reduction is defence ÷ damage, at most <see cref="maxDamageReduction"/>.</summary>
    public static int ReduceByDefence(int damage, int defence)
    {
        var reduction = (float)defence / damage + baseDamageReduction;
        if (!(reduction <= maxDamageReduction)) reduction = maxDamageReduction;
        var taken = damage - reduction * damage;
        // Near the 32-bit limit the single-precision result rounds past it and would wrap to a negative hit (a heal).
        if (taken >= int.MaxValue) return int.MaxValue;
        if (taken <= int.MinValue) return int.MinValue;
        return StatRounding.RoundToEven(taken);
    }

    public void ShowDamageText(ulong number, float fontSize, Color color, bool isCritical)
    {
        // Formatted into a buffer, not a string: every new damage value would otherwise make one mid-fight.
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        ShowDamageText(digits[..written], fontSize, color, isCritical);
    }

    public void ShowDamageText(string text, float fontSize, Color color, bool isCritical)
    {
        var obj = TakeDamageText(fontSize, color, isCritical, out var label);
        if (obj is null) return;
        if (label is not null)
        {
            label.text = text;
            damageTexts.Place(obj.transform, label, obj.GetComponent<FloatingText>()?.rise ?? 0f);
        }
        obj.SetActive(true);
    }

    public void ShowDamageText(ReadOnlySpan<char> text, float fontSize, Color color, bool isCritical)
    {
        var obj = TakeDamageText(fontSize, color, isCritical, out var label);
        if (obj is null) return;
        if (label is not null)
        {
            label.SetText(text);
            damageTexts.Place(obj.transform, label, obj.GetComponent<FloatingText>()?.rise ?? 0f);
        }
        obj.SetActive(true);
    }

    /// <summary>A pooled damage text placed over the unit and styled, not yet switched on; null when texts are off.</summary>
    private GameObject? TakeDamageText(float fontSize, Color color, bool isCritical, out WorldText? label)
    {
        label = null;
        if (playerData is null || playerData.isDamageText != 1 || objectPooler is null) return null;
        var ids = DamageTextPoolId;
        var obj = objectPooler.GetPooledObject(ids[0], ids[1], ids[2]);
        if (obj is null) return null;
        var p = transform.position;
        obj.transform.position = new Vector3(p.X, p.Y + 2f, p.Z);
        var labelTransform = obj.transform.childCount > 0 ? obj.transform.GetChild(0) : obj.transform;
        label = labelTransform.GetComponent<WorldText>();
        if (label is not null)
        {
            label.fontSize = DamageTextWorldSize(isCritical ? fontSize * 1.25f : fontSize);
            label.color = color;
        }
        if (labelTransform.childCount > 0) labelTransform.GetChild(0).gameObject.SetActive(isCritical);
        return obj;
    }

    /// <summary>Font sizes are given as the texts' point sizes (2 to 5); the world label is a fraction of a unit.</summary>
    private static float DamageTextWorldSize(float size) => size * 0.15f;

    /// <summary>
    /// Heals up to the final maximum health and shows the amount healed. A dead unit is not healed; a unit above
    /// its cap (after a maximum-health buff ended) is set to the cap and shows no number.
    /// </summary>
    public virtual void Heal(ulong amount)
    {
        if (currentState == AIState.Dead) return;
        var cap = status.finalHp.FinalValue;
        var hp = status.hp;
        ulong healed;
        if (hp >= cap)
        {
            healed = 0;
            status.Hp = cap;
        }
        else if (amount > cap - hp)
        {
            healed = cap - hp;
            status.Hp = cap;
        }
        else
        {
            healed = amount;
            status.Hp = hp + amount;
        }
        if (healed > 0) ShowDamageText(healed, 3f, HealTextColor, false);
    }

    public virtual void TakeStun(float duration, Transform? source)
    {
        if (currentState == AIState.Dead) return;
        currentState = AIState.Stunned;
        if (isCastUnderway) CutCastShort();
        // Timed by the frame rather than by a routine: skills stun all fight long, and a routine per stun
        // would be made mid-fight. A newer stun replaces the running one.
        isStunTimerRunning = isActiveAndEnabled;
        stunEndsAt = Time.time + duration;
        PlayIdleAnim();
    }

    public virtual void TakeFreeze(float duration, Transform? source)
    {
        if (currentState == AIState.Dead) return;
        currentState = AIState.Frozen;
        if (isCastUnderway) CutCastShort();
        isStunTimerRunning = false;
        PlayIdleAnim();
    }

    public virtual void ForceMoveToTarget() => StartRunning(true);

    private bool isStunTimerRunning;
    private float stunEndsAt;

    /// <summary>Whether a stun is being timed (a stun without an effect entry ends by this timer).</summary>
    internal bool IsStunTimed => isStunTimerRunning;

    private void StopStunTimer() => isStunTimerRunning = false;

    // The end of a stun: the unit runs at its target again.
    protected void TickStun()
    {
        if (!isStunTimerRunning || Time.time < stunEndsAt) return;
        isStunTimerRunning = false;
        if (currentState == AIState.Dead) return;
        ForceMoveToTarget();
    }

    public virtual void AddDeBuff(DeBuffType deBuffType, float duration)
    {
        var found = false;
        for (var i = 0; i < currentDeBuffs.Count; i++)
        {
            if (currentDeBuffs[i] != deBuffType) continue;
            deBuffTimers[i] = duration;
            found = true;
        }
        if (!found)
        {
            currentDeBuffs.Add(deBuffType);
            deBuffTimers.Add(duration);
            deBuffDamageTimers.Add(0f);
        }
        isHandleDeBuffTimerRunning = true;
    }

    public virtual void RemoveDeBuff(DeBuffType deBuffType)
    {
        var index = currentDeBuffs.IndexOf(deBuffType);
        if (index >= 0) RemoveDeBuff(index);
        if (currentDeBuffs.Count == 0) isHandleDeBuffTimerRunning = false;
    }

    public virtual void RemoveDeBuff(int index)
    {
        if (index < 0 || index >= currentDeBuffs.Count) return;
        currentDeBuffs.RemoveAt(index);
        deBuffTimers.RemoveAt(index);
        deBuffDamageTimers.RemoveAt(index);
    }

    /// <summary>Counts a hit on every Sleep and Freeze effect; the third or fifth hit ends it.</summary>
    protected void HandleSkillEffectsOnTakeDamage(int damage)
    {
        if (!isHandleSkillEffectTimerRunning) return;
        var i = 0;
        while (i < currentSkillEffects.Count)
        {
            var effectType = currentSkillEffects[i].skillEffect.effectType;
            var threshold = effectType == SkillEffectType.Sleep ? SleepHitThreshold : effectType == SkillEffectType.Freeze ? FreezeHitThreshold : 0;
            if (threshold > 0)
            {
                skillEffectIntervals[i] += 1f;
                if (skillEffectIntervals[i] >= threshold)
                {
                    // The next effect moves into this place: look at the same index again.
                    RemoveSkillEffect(i);
                    continue;
                }
            }
            i++;
        }
    }

    /// <summary>
    /// The death animation plays out, the skeleton fades for a second, and the unit is switched off. The sequence is
    /// the unit's own and is used again by its next death, unless the last one was cut short and may still be held.
    /// </summary>
    protected virtual IEnumerator DeathRoutine(Transform? source)
    {
        if (deathSequence is not { finished: true }) deathSequence = new DeathSequence(this);
        deathSequence.Restart();
        return deathSequence;
    }

    private DeathSequence? deathSequence;

    private void PrepareDeathSequence() => deathSequence ??= new DeathSequence(this);

    internal float DeathAnimationLength() => animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;

    internal void StartDeathFade() => InvokeRepeating(nameof(FadeOutSkeleton), 0.1f, 0.1f);

    protected void FadeOutSkeleton()
    {
        var bones = skeleton?.skeleton;
        if (bones is not null && bones.a > 0f) bones.a = MathF.Max(0f, bones.a - 0.1f);
        else CancelInvoke(nameof(FadeOutSkeleton));
    }

    /// <summary>Releases and hides the objects an effect showed on this unit.</summary>
    protected static void ReleaseEffectObjects(GameObject?[]? objects)
    {
        if (objects is null) return;
        foreach (var o in objects)
        {
            if (o is null || !IsAlive(o)) continue;
            var marker = o.GetComponent<SkillTargetVfX>();
            if (marker is not null) marker.isInUsed = false;
            o.SetActive(false);
        }
    }
}
