/*
 * Heals the hero in two ways that share the unit found at cast time. Execute looks the hero up,
 * anchors this object to it, gives the one-off heal and sets a deadline for the first regeneration
 * share. Update compares Time.time with that deadline and calls RegenerateOnce when it has passed,
 * until OnDisable switches the ticking off. With no hero found, neither heal runs but the cast
 * still goes through BaseExecute.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Heals the hero, whoever casts it: once by the level's value times the hero's final damage, then (when set)
/// a share of the hero's final hp (parameter 1) every interval (parameter 2 seconds) until the skill ends.
/// </summary>
public class ClericSkill01 : ActiveSkillOld
{
    public const string PlayerTag = "Player";
    /// <summary>The interval when the skill names none.</summary>
    public const float DefaultRegenerationInterval = 1f;

    public bool isRegenerate = true;
    public float regenerationInterval = DefaultRegenerationInterval;
    private IUnitInfo? playerUnitInfo;
    private bool isRegenerating;
    private float nextRegenerationAt;

    protected override void Awake()
    {
        base.Awake();
        // Parameter 2 is the third entry, hence the count of 3; a missing, zero or negative value
        // leaves the field's own interval in place.
        if (isRegenerate && soSkill != null && soSkill.skillParameter.Count >= 3 && FlatValueOfParameter(2) > 0f)
            regenerationInterval = FlatValueOfParameter(2);
    }

    public override void Execute()
    {
        FillCaster();
        playerUnitInfo = FindHero();
        if (playerUnitInfo != null)
        {
            Follow(AnchorOf(playerUnitInfo.GetGameObject().transform));
            HealOnce();
        }
        isRegenerating = isRegenerate && playerUnitInfo != null;
        nextRegenerationAt = Time.time + MathF.Max(0.05f, regenerationInterval);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void Update()
    {
        if (isRegenerating && Time.time >= nextRegenerationAt)
        {
            // Steps on from the old deadline, not from now, so a late frame does not shift the
            // rhythm: with interval 1 and a deadline of 5.0, a frame at 5.3 heals and sets 6.0.
            nextRegenerationAt += MathF.Max(0.05f, regenerationInterval);
            RegenerateOnce();
        }
        base.Update();
    }

    private IUnitInfo? FindHero()
    {
        var hero = gameManager?.GetPlayerIUnitInfo();
        if (hero != null) return hero;
        var go = GameObject.FindWithTag(PlayerTag);
        return go != null ? go.GetComponent<IUnitInfo>() : null;
    }

    private static Transform AnchorOf(Transform unit) => unit.childCount > BuffAnchorChildIndex ? unit.GetChild(BuffAnchorChildIndex) : unit;

    private void HealOnce()
    {
        var hero = playerUnitInfo!;
        var status = hero.GetStatus();
        if (status.hp >= status.finalHp.FinalValue) return;
        var amount = SkillMath.Truncate(ValueOfParameter(0) * status.finalDamage.FinalValue);
        // A negative amount cast to ulong would wrap to a huge heal, so only positive ones pass.
        if (amount > 0) hero.Heal((ulong)amount);
    }

    private void RegenerateOnce()
    {
        var hero = playerUnitInfo;
        if (hero == null || (hero is EngineObject eo && !IsAlive(eo)) || hero.GetAIState() == AIState.Dead) return;
        var status = hero.GetStatus();
        var max = status.finalHp.FinalValue;
        if (status.hp >= max) return;
        var share = FlatValueOfParameter(1) * (float)max;
        // Bounded as a float before the cast, then cut to the missing hp: max 200 and parameter
        // 0.05 give 10, but at 195 hp only 5 is healed.
        var amount = share <= 0f ? 0UL : share >= max ? max : (ulong)share;
        if (amount + status.hp >= max) amount = max - status.hp;
        if (amount > 0) hero.Heal(amount);
    }

    protected override void OnDisable()
    {
        isRegenerating = false;
        base.OnDisable();
    }
}
