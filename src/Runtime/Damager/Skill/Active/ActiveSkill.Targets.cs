using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

public partial class ActiveSkill
{
    /// <summary>
    /// Fills <see cref="targetCollider2ds"/> by the step's area rule and returns how many it found, or -1 when the
    /// kind selects nothing. Pass the zero vector as <paramref name="position"/> unless repeating an earlier query.
    /// </summary>
    public int GetTargetCol2ds(SkillTargetKind kind, int subSkillIndex, Vector2 position)
    {
        if ((uint)subSkillIndex >= (uint)subSkills.Length) return -1;
        var sub = subSkills[subSkillIndex];
        var own = new Vector2(transform.position.X, transform.position.Y);
        switch (kind)
        {
            case SkillTargetKind.AroundTheCaster:
            {
                var n = Physics2D.OverlapBoxNonAlloc(own + sub.offset, sub.size, 0f, queryBuffer, sub.targetLayerMask);
                Array.Copy(queryBuffer, targetCollider2ds, n);
                return n;
            }
            case SkillTargetKind.SamePositionAsBefore:
                // Repeats the previous step's query where its target stood; the first step has none to repeat.
                if (subSkillIndex == 0) return -1;
                return GetTargetCol2ds(subSkills[subSkillIndex - 1].targetType, subSkillIndex - 1, lastTargetPosition);
            case SkillTargetKind.AroundTheTarget:
            case SkillTargetKind.AllEnemy:
            {
                if (position == Vector2.Zero)
                {
                    if (GetTargetCol2ds(SkillTargetKind.SingleNearestTarget, subSkillIndex, Vector2.Zero) < 0) return -1;
                    position = lastTargetPosition;
                }
                var n = Physics2D.OverlapBoxNonAlloc(position + sub.offset, sub.size, 0f, queryBuffer, sub.targetLayerMask);
                return KeepOpponents(n);
            }
            case SkillTargetKind.SingleNearestTarget:
            {
                var n = Physics2D.OverlapBoxNonAlloc(own + sub.offset, sub.size * 5f, 0f, queryBuffer, sub.targetLayerMask);
                var from = Holder != null ? new Vector2(Holder.position.X, Holder.position.Y) : own;
                Collider2D? best = null;
                var bestDistance = float.MaxValue;
                for (var k = 0; k < n; k++)
                {
                    var col = queryBuffer[k];
                    if (!IsOpponentCollider(col)) continue;
                    var p = col.transform.position;
                    var d = Vector2.Distance(from, new Vector2(p.X, p.Y));
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = col;
                    }
                }
                Array.Clear(queryBuffer, 0, n);
                if (best == null) return -1;
                lastTargetCollider = best;
                lastTargetPosition = new Vector2(best.transform.position.X, best.transform.position.Y);
                targetCollider2ds[0] = best;
                return 1;
            }
            default:
                return -1;
        }
    }

    /// <summary>The units a step picks by group; fills the unit buffer and returns how many, or -1 when the kind selects nothing.</summary>
    public int GetTargetIUnitInfos(SkillTargetKind kind, int subSkillIndex)
    {
        unitBuffer.Clear();
        if (kind == SkillTargetKind.Caster)
        {
            unitBuffer.Add(caster);
            return 1;
        }
        // Only the player's side has allies to pick from; an enemy caster picks no group.
        if (IsEnemySide() || gameManager == null) return -1;
        switch (kind)
        {
            case SkillTargetKind.MainCharacter:
                unitBuffer.Add(gameManager.GetPlayerIUnitInfo());
                return 1;
            case SkillTargetKind.AllAllies:
                unitBuffer.Add(gameManager.GetPlayerIUnitInfo());
                foreach (var c in gameManager.GetCurrentPlayerCompanions()) unitBuffer.Add(c);
                return unitBuffer.Count;
            case SkillTargetKind.CompanionTypeMelee:
            case SkillTargetKind.CompanionTypeRanged:
            {
                var wanted = kind == SkillTargetKind.CompanionTypeMelee ? AIType.Melee : AIType.Ranged;
                foreach (var c in gameManager.GetCurrentPlayerCompanions())
                    if (c?.GetPlayerCompanionData()?.soCompanionData?.data.soAI?.type == wanted) unitBuffer.Add(c);
                return unitBuffer.Count;
            }
            case SkillTargetKind.CasterRace:
            {
                var own = caster?.GetPlayerCompanionData()?.soCompanionData;
                if (own == null) return 0;
                foreach (var c in gameManager.GetCurrentPlayerCompanions())
                    if (c?.GetPlayerCompanionData()?.soCompanionData?.data.race == own.data.race) unitBuffer.Add(c);
                return unitBuffer.Count;
            }
            default:
                return -1;
        }
    }

    /// <summary>The unit picked at position <paramref name="index"/> by the last group query.</summary>
    public IUnitInfo? GetPickedUnit(int index) => (uint)index < (uint)unitBuffer.Count ? unitBuffer[index] : null;

    /// <summary>How many of the colliders belong to active units of the other side.</summary>
    public int GetRealEnemyCountFromCollider2ds(Collider2D[] colliders, int count)
    {
        var n = 0;
        for (var i = 0; i < count && i < colliders.Length; i++)
            if (IsOpponentCollider(colliders[i])) n++;
        return n;
    }

    /// <summary>
    /// The colliders of active units of the other side, in their order, in a new array. The steps themselves
    /// filter into the skill's own buffer; this is for callers holding a query result of their own.
    /// </summary>
    public Collider2D[] GetFilteredRealEnemyCollider2ds(Collider2D?[]? colliders)
    {
        if (colliders == null || colliders.Length == 0) return Array.Empty<Collider2D>();
        var kept = new List<Collider2D>(colliders.Length);
        foreach (var col in colliders)
            if (IsOpponentCollider(col)) kept.Add(col!);
        return kept.ToArray();
    }

    public void ApplySkillEffectsBySubSkillIndex(IUnitInfo target, int subSkillIndex)
    {
        if ((uint)subSkillIndex >= (uint)subSkills.Length) return;
        var effects = subSkills[subSkillIndex].effects;
        if (effects == null) return;
        for (var e = 0; e < effects.Length; e++) ApplySkillEffects(target, soSkill, subSkillIndex, e);
    }

    public void ApplySkillEffects(IUnitInfo? target, SOSkill? skill, int subSkillIndex, int effectIndex)
    {
        if (target == null || skill == null || caster == null) return;
        var fx = subSkills[subSkillIndex].effects[effectIndex];
        // Stuns, slows and damage over time reach only the other side.
        if (fx.IsHarmful && !IsOpponentUnit(target)) return;
        var vfx = SpawnTargetVFX(subSkillIndex, effectIndex);
        GameObject?[]? vfxs = null;
        if (vfx != null)
        {
            try
            {
                vfx.transform.SetParent(target.GetGameObject().transform, true);
            }
            catch (Exception ex)
            {
                Debug.Log(string.Format("<color=red>[skill] ActiveSkill.ApplySkillEffects() --> Error: Can't Set Parent of Target VFX because = {0}</color>", ex));
            }
            vfx.transform.position = target.GetGameObject().transform.position;
            if (vfx.GetComponent<SkillTargetVfX>() is { } marker) marker.isInUsed = false;
            vfxs = new GameObject?[] { vfx };
        }
        target.AddSkillEffect(caster, skill, fx.effectIndex, fx.effectType, caster.GetAIData()?.rarity ?? Rarity.Nothing, fx.values ?? Array.Empty<float>(), fx.duration, vfxs);
    }

    /// <summary>A pooled marker for the target of effect <paramref name="effectIndex"/>, handed over inactive; none when the effect names no pool.</summary>
    public GameObject? SpawnTargetVFX(int subSkillIndex, int effectIndex)
    {
        var id = subSkills[subSkillIndex].effects[effectIndex].targetVFXPoolerID;
        if (id == null || id.Length < 3) return null;
        var pooler = objectPooler ?? ObjectPoolerManager.Instance;
        return pooler?.GetPooledObject(id[0], id[1], id[2]);
    }

    /// <summary>Pushes (or pulls) a unit of the other side when the step uses force.</summary>
    public void ApplyForceToTarget(in SubSkill subSkill, Transform? holder, IUnitInfo target)
    {
        if (!subSkill.isUsingForce || !IsOpponentUnit(target)) return;
        target.Force(!subSkill.isForceAway, holder, subSkill.forcePower, subSkill.forceTime);
    }

    /// <summary>Attaches the skill object as the step asks and places the step's effect objects by its target kind.</summary>
    public void SetupVfxTransforms(SkillTargetKind kind, Transform target, int subSkillIndex)
    {
        var sub = subSkills[subSkillIndex];
        if (sub.isChildToCaster && Holder != null) AttachTo(Holder);
        else if (sub.isChildToCasterMuzzle && Holder != null)
        {
            var muzzle = Holder.childCount > 1 && Holder.GetChild(1).childCount > 0 ? Holder.GetChild(1).GetChild(0) : Holder;
            AttachTo(muzzle);
        }
        var vfxs = sub.objVfxs;
        if (vfxs == null) return;
        var free = !sub.isChildToCaster && !sub.isChildToCasterMuzzle;
        foreach (var vfx in vfxs)
        {
            if (vfx == null) continue;
            switch (kind)
            {
                case SkillTargetKind.AroundTheCaster:
                case SkillTargetKind.AllEnemy:
                    vfx.SetActive(true);
                    if (free && caster != null)
                    {
                        var p = caster.GetGameObject().transform.position;
                        vfx.transform.position = new Vector3(p.X + sub.offset.X, p.Y + sub.offset.Y, p.Z);
                    }
                    break;
                case SkillTargetKind.AroundTheTarget:
                    vfx.SetActive(true);
                    vfx.transform.position = new Vector3(lastTargetPosition + sub.offset, 0f);
                    break;
                case SkillTargetKind.SingleNearestTarget:
                    vfx.SetActive(true);
                    if (free)
                    {
                        var p = target.position;
                        vfx.transform.position = new Vector3(p.X + sub.offset.X, p.Y + sub.offset.Y, p.Z);
                    }
                    break;
            }
        }
    }

    private void AttachTo(Transform parent)
    {
        if (defaultParent == null) defaultParent = transform.parent;
        transform.SetParent(parent, false);
        transform.localPosition = Vector3.Zero;
    }

    // Moves the opponents among the first n query results to the front of the target list.
    private int KeepOpponents(int n)
    {
        var kept = 0;
        for (var k = 0; k < n; k++)
            if (IsOpponentCollider(queryBuffer[k])) targetCollider2ds[kept++] = queryBuffer[k];
        Array.Clear(queryBuffer, 0, n);
        return kept;
    }

    private bool IsEnemySide() => Holder != null && Holder.gameObject.tag == EnemyTag;

    // The other side by tag: enemies for the player's units, the hero and companions for an enemy.
    private bool IsOpponentCollider(Collider2D? col)
    {
        if (col == null || !col.gameObject.activeInHierarchy) return false;
        var tag = col.gameObject.tag;
        return IsEnemySide() ? tag == PlayerTag || tag == PlayerCompanionTag : tag == EnemyTag;
    }

    private bool IsOpponentUnit(IUnitInfo unit) => Holder == null || unit.GetGameObject().layer != Holder.gameObject.layer;
}
