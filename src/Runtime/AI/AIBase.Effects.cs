/*
 * Keeps a unit's timed skill effects from the hit that brings them to their end. AddSkillEffect
 * refreshes or appends an entry, HandleSkillEffectOnStart applies its control or stat buff,
 * TickSkillEffects runs the time down and deals periodic healing or damage, and RemoveSkillEffect
 * takes the entry out and has its buff undone. currentSkillEffects, skillEffectTimers and
 * skillEffectIntervals share one index, so an add or a removal must touch all three. Applied buffs
 * are recorded apart in appliedSkillEffectStatusBuffIndexes, found by skill, type and rarity
 * because places in the effect lists shift.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

// Timed skill effects: stacking by skill, type and rarity, the start action, periodic ticks, removal with the
// effect's stat buff, and the effect icons.
public partial class AIBase
{
    public static readonly Color BuffIconColor = new(0.9f, 0.9f, 1f, 0.75f);
    public static readonly Color DebuffIconColor = new(1f, 0.9f, 0.9f, 0.75f);

    /// <summary>
    /// Entries are matched by skill and effect type, then compared by rarity. With rarity 3 held,
    /// another 3 resets its timer, a 4 is appended and the 3 marked unused, and a 2 is not
    /// appended.
    /// </summary>
    public virtual void AddSkillEffect(IUnitInfo? caster, SOSkill skill, int effectIndex, SkillEffectType effectType, Rarity rarity, float[] values, float duration, GameObject?[]? effectObjects)
    {
        // The dead take no more effects: their icons, ticks and stat changes would act on a body.
        if (skill is null || currentState == AIState.Dead) return;
        // A debuff from a unit of this unit's own side (a skill's area that also found allies) is not taken.
        if (IsSkillEffectDebuff(effectType) && caster is not null && !ReferenceEquals(caster, this)
            && IsAlive(caster.GetGameObject()) && caster.GetGameObject().layer == gameObject.layer) return;

        // Null values become an empty array, which RarityEntry reads as 0.
        var effect = new SkillEffect { effectIndex = effectIndex, effectType = effectType, values = values ?? Array.Empty<float>(), duration = duration };
        var entry = new AISkillEffectData
        {
            skillCaster = caster,
            soSkill = skill,
            skillRarity = rarity,
            skillEffect = effect,
            targetVFXs = effectObjects,
            isUsed = true,
        };
        var fullTime = EffectTime(entry);
        var strongest = -1;
        for (var i = 0; i < currentSkillEffects.Count; i++)
        {
            var e = currentSkillEffects[i];
            if (!ReferenceEquals(e.soSkill, skill) || e.skillEffect.effectType != effectType) continue;
            if (e.skillRarity == rarity)
            {
                // A repeat of the same rarity gets the full time again, not the old time plus the
                // new. Nothing is appended, so the buff does not stack and the start action is not
                // run again.
                skillEffectTimers[i] = fullTime;
                return;
            }
            // Remembers the highest rarity held of this skill and type; it decides below whether
            // the new entry goes in.
            if (strongest < 0 || e.skillRarity > currentSkillEffects[strongest].skillRarity) strongest = i;
        }
        if (strongest < 0 || currentSkillEffects[strongest].skillRarity < rarity)
        {
            if (strongest >= 0)
            {
                var outranked = currentSkillEffects[strongest];
                outranked.isUsed = false;
                // The entry is written back so that the list holds the new flag even where the
                // read gave a copy. The outranked entry keeps its place, its timer and any buff it
                // has; it loses its start action and its share in the used count.
                currentSkillEffects[strongest] = outranked;
            }
            currentSkillEffects.Add(entry);
            skillEffectTimers.Add(fullTime);
            // The interval has two uses: for Regeneration, Burn and Bleeding it is the time left
            // to the next tick, for Sleep and Freeze the number of hits taken. Zero fits both: the
            // first tick comes at once and the hit count starts at none.
            skillEffectIntervals.Add(0f);
        }
        if (effectObjects is not null)
            foreach (var o in effectObjects)
                if (o is not null && IsAlive(o)) o.SetActive(true);
        isHandleSkillEffectTimerRunning = true;
        // This walks the whole list, not just the new entry; the buff records and isControlApplied
        // keep older effects from being applied twice.
        HandleSkillEffectOnStart();
        UpdateSkillEffectIndicators();
    }

    /// <summary>Runs the start action of every used effect that has not had it: control, or a stat buff put on once.</summary>
    protected void HandleSkillEffectOnStart()
    {
        for (var i = 0; i < currentSkillEffects.Count; i++)
        {
            var e = currentSkillEffects[i];
            // A buff record doubles as the mark that the start action has run. A Weakness that
            // took nothing leaves no record, so it is tried again on the next call.
            if (!e.isUsed || GetSkillEffectStatusBuffIndexDataIndexBySkillEffectIndex(e) >= 0) continue;
            var value = GetSkillEffectValueParameter(e);
            var slot = -1;
            switch (e.skillEffect.effectType)
            {
                case SkillEffectType.Stun:
                case SkillEffectType.Freeze:
                    // Control has no buff record; the entry remembers it was applied, so later effects do not re-apply it.
                    if (e.isControlApplied) break;
                    e.isControlApplied = true;
                    // Stored before the control is applied, so whatever TakeStun or TakeFreeze
                    // leads to already finds this entry marked.
                    currentSkillEffects[i] = e;
                    // With a duration parameter this is the same time as the entry's own timer:
                    // parameter 2 × duration 1.5 gives 3 for both. The base TakeFreeze starts no
                    // timer from it, so there a freeze lasts until its entry is removed.
                    var controlTime = GetSkillEffectDurationParameter(e) * e.skillEffect.duration;
                    // A caster that is gone gives a null source, so its transform is not touched.
                    var source = e.skillCaster is { } c && IsAlive(c.GetGameObject()) ? c.GetGameObject().transform : null;
                    if (e.skillEffect.effectType == SkillEffectType.Stun) TakeStun(controlTime, source);
                    else TakeFreeze(controlTime, source);
                    break;
                case SkillEffectType.Weakness:
                    slot = LowerAttack(value);
                    break;
                case SkillEffectType.EvasionDecrease:
                    var evasionTaken = (long)StatRounding.RoundToEven(value * status.evasion.BaseValue);
                    // A share that rounds to nothing, such as 0.01 × 20 = 0.2, adds no buff and
                    // leaves slot at −1, so no record is made.
                    if (evasionTaken != 0) slot = status.evasion.AddBuffValue(-evasionTaken);
                    break;
                case SkillEffectType.FinalASPDIncrease:
                    slot = status.finalAspd.AddBuffValue(value * status.finalAspd.BaseValue);
                    break;
                case SkillEffectType.FinalAccuracyIncrease:
                    // The cast drops the fraction: 0.25 × 30 = 7.5 adds 7.
                    slot = status.finalAccuracy.AddBuffValue((long)(value * status.finalAccuracy.BaseValue));
                    break;
                case SkillEffectType.FinalHpIncrease:
                    var extra = (long)(value * status.finalHp.BaseValue);
                    slot = status.finalHp.AddBuffValue(extra);
                    // Heal stops at the final maximum, so the buff has to go on first; in the
                    // other order a unit at full health would gain nothing.
                    if (extra > 0) Heal((ulong)extra);
                    break;
                case SkillEffectType.FinalDamageIncrease:
                    slot = status.finalDamage.AddBuffValue(StatRounding.RoundToEven(value * status.finalDamage.BaseValue));
                    break;
                case SkillEffectType.CRITDamageIncrease:
                    slot = status.critDamage.AddBuffValue(value);
                    OnSkillUpdateStatus(StatusType.CritDamage);
                    break;
                case SkillEffectType.CRITChanceIncrease:
                    slot = status.critChance.AddBuffValue(value);
                    break;
            }
            if (slot >= 0)
            {
                // The slot is kept so that the end of the effect removes exactly this buff,
                // whatever has happened to the base value since.
                appliedSkillEffectStatusBuffIndexes.Add(new SkillEffectStatusBuffIndexData(e.soSkill, e.skillRarity, e.skillEffect.effectType, slot));
                OnTimedStatChanged();
            }
        }
    }

    /// <summary>A timed effect put its stat change on or took it off; the hero works out what is built on it.</summary>
    protected virtual void OnTimedStatChanged() { }

    /// <summary>
    /// Runs backwards, so removing entry i moves down just the later entries, which have had their
    /// turn.
    /// </summary>
    protected void TickSkillEffects()
    {
        if (currentState == AIState.Dead || currentSkillEffects.Count == 0)
        {
            isHandleSkillEffectTimerRunning = false;
            return;
        }
        if (!isHandleSkillEffectTimerRunning) return;
        var dt = Time.deltaTime;
        for (var i = currentSkillEffects.Count - 1; i >= 0; i--)
        {
            // A Burn or Bleeding tick goes through TakeDamage, which counts as a hit on Sleep and
            // Freeze and may remove several entries. With Sleep, Freeze and Burn held, a Burn tick
            // at index 2 that ends both others leaves one entry, and index 1 is then past the end.
            if (i >= currentSkillEffects.Count) continue;
            // Tested before the time is taken off, so an effect that runs out in this call is
            // removed in the next: 0.01 left less a frame of 0.016 gives −0.006, and the entry
            // goes one call later.
            if (skillEffectTimers[i] <= 0f)
            {
                RemoveSkillEffect(i);
                continue;
            }
            skillEffectTimers[i] -= dt;
            var e = currentSkillEffects[i];
            // The bar has the same index as the entry, as in UpdateSkillEffectIndicators. Passive
            // skills and times of 100 or more leave its length alone.
            if (!e.soSkill.isPassive && skillEffectTimers[i] < 100f) SetProgressBar(i, skillEffectTimers[i] / EffectTime(e));
            var kind = e.skillEffect.effectType;
            if (kind is not (SkillEffectType.Regeneration or SkillEffectType.Burn or SkillEffectType.Bleeding)) continue;
            // The call that brings the interval to zero or below does not tick; the next one does.
            // The overshoot is dropped, as the tick sets a whole new interval.
            if (skillEffectIntervals[i] > 0f)
            {
                skillEffectIntervals[i] -= dt;
                continue;
            }
            var value = GetSkillEffectValueParameter(e);
            var perRarity = RarityEntry(e.skillEffect.values, e.skillRarity);
            if (kind == SkillEffectType.Regeneration)
            {
                skillEffectIntervals[i] = RegenInterval;
                // The parameter, the final maximum health and the per-rarity entry are multiplied:
                // 0.25 × 200 × 0.5 heals 25. A negative product is raised to 0, since a negative
                // float does not convert meaningfully to an unsigned number.
                Heal((ulong)MathF.Max(0f, value * status.finalHp.FinalValue * perRarity));
            }
            else
            {
                skillEffectIntervals[i] = kind == SkillEffectType.Burn ? BurnInterval : BleedingInterval;
                // Read anew at each tick, so a change in the caster's damage shows in the ticks
                // that follow. Without a caster it is 0 and the tick does no damage.
                var casterDamage = e.skillCaster?.GetStatus().finalDamage.FinalValue ?? 0;
                TakeDamage(StatRounding.RoundToEven(value * casterDamage * perRarity));
            }
        }
    }

    private void SetProgressBar(int slot, float fraction)
    {
        // A unit may hold more effects than it has bars; those past the last bar still run, just
        // without one.
        var bars = skillEffectIndicators?.imgProgressBars;
        if (bars is null || slot >= bars.Length || bars[slot] is null) return;
        var t = bars[slot].transform;
        var scale = t.localScale;
        // Math.Clamp passes NaN through, so a fraction that is not finite is turned into an empty
        // bar first.
        scale.X = Math.Clamp(float.IsFinite(fraction) ? fraction : 0f, 0f, 1f);
        t.localScale = scale;
    }

    /// <summary>
    /// An index outside the list is ignored. Later entries move down by one, so a caller walking
    /// forwards must look at the same index again.
    /// </summary>
    public virtual void RemoveSkillEffect(int index)
    {
        if (index < 0 || index >= currentSkillEffects.Count) return;
        var e = currentSkillEffects[index];
        ReleaseEffectObjects(e.targetVFXs);
        currentSkillEffects.RemoveAt(index);
        skillEffectTimers.RemoveAt(index);
        skillEffectIntervals.RemoveAt(index);
        // Comes after the entry has left the lists, because it searches them for remaining control
        // effects and would otherwise find the one just ended.
        HandleSkillEffectOnRemoved(e.soSkill, e.skillEffect.effectType, e.skillRarity);
        UpdateSkillEffectIndicators();
    }

    protected void HandleSkillEffectOnRemoved(SOSkill skill, SkillEffectType effectType, Rarity rarity)
    {
        // The unit runs again when its last Stun, Sleep or Freeze ends; with a Stun ending while a
        // Freeze is held it stays put.
        if (effectType is SkillEffectType.Stun or SkillEffectType.Sleep or SkillEffectType.Freeze
            && GetEffectIndexBySkillEffectType(SkillEffectType.Stun) < 0
            && GetEffectIndexBySkillEffectType(SkillEffectType.Freeze) < 0
            && GetEffectIndexBySkillEffectType(SkillEffectType.Sleep) < 0)
            StartRunning(true);

        // Takes off one matching record and stops. Effects without a buff, such as Burn, find no
        // record and change no stat.
        for (var i = appliedSkillEffectStatusBuffIndexes.Count - 1; i >= 0; i--)
        {
            var record = appliedSkillEffectStatusBuffIndexes[i];
            if (!ReferenceEquals(record.soSkill, skill) || record.effectType != effectType || record.skillRarity != rarity) continue;
            var slot = record.statusBuffIndex;
            switch (effectType)
            {
                case SkillEffectType.Weakness: GiveBackAttack(slot); break;
                case SkillEffectType.EvasionDecrease: status.evasion.RemoveBuffValue(slot); break;
                case SkillEffectType.FinalASPDIncrease: status.finalAspd.RemoveBuffValue(slot); break;
                case SkillEffectType.FinalAccuracyIncrease: status.finalAccuracy.RemoveBuffValue(slot); break;
                case SkillEffectType.FinalHpIncrease: status.finalHp.RemoveBuffValue(slot); break;
                case SkillEffectType.FinalDamageIncrease: status.finalDamage.RemoveBuffValue(slot); break;
                case SkillEffectType.CRITDamageIncrease:
                    status.critDamage.RemoveBuffValue(slot);
                    OnSkillUpdateStatus(StatusType.CritDamage);
                    break;
                case SkillEffectType.CRITChanceIncrease: status.critChance.RemoveBuffValue(slot); break;
            }
            // With the record gone, the same skill, type and rarity can put its buff on again
            // later.
            appliedSkillEffectStatusBuffIndexes.RemoveAt(i);
            OnTimedStatChanged();
            break;
        }
    }

    /// <summary>
    /// A Weakness: the attack loses <paramref name="share"/> of its base, and what the unit's damage is built from
    /// follows. Returns the buff slot, or −1 when nothing was taken (a zero buff would leave its slot free for
    /// another buff, whose give-back would then be taken by this one's end).
    /// </summary>
    protected virtual int LowerAttack(float share)
    {
        // A share of 0.25 on a base of 80 takes 20; on a base of 1 it rounds to 0 and −1 is
        // returned.
        var taken = StatRounding.RoundToEven(share * status.attack.BaseValue);
        if (taken == 0) return -1;
        var slot = status.attack.AddBuffValue(-taken);
        OnSkillUpdateStatus(StatusType.Attack);
        return slot;
    }

    /// <summary>The end of a Weakness: the attack gets back what it lost, and the damage built from it follows.</summary>
    protected virtual void GiveBackAttack(int slot)
    {
        status.attack.RemoveBuffValue(slot);
        OnSkillUpdateStatus(StatusType.Attack);
    }

    public virtual void UpdateSkillEffectIndicators()
    {
        var holder = skillEffectIndicators;
        if (holder is null) return;
        var icons = holder.imgSkillIndicators;
        var bars = holder.imgProgressBars;
        // This many slots are shown, and the remaining icons and bars are switched off.
        var used = GetUsedSkillEffectCount();
        int buffCursor = 0, debuffCursor = 0;
        for (var s = 0; s < icons.Length; s++)
        {
            var icon = icons[s];
            // There may be fewer bars than icons; an icon without a bar is still shown.
            var bar = s < bars.Length ? bars[s] : null;
            if (icon is null) continue;
            if (s < used && s < currentSkillEffects.Count)
            {
                icon.gameObject.SetActive(true);
                var entry = currentSkillEffects[s];
                // The bar is hidden when both hold, a passive skill and a time of 100 or more. An
                // active skill with 150 left shows its bar, whose length starts to follow the time
                // below 100.
                var showBar = !(entry.soSkill.isPassive && skillEffectTimers[s] >= 100f);
                if (bar is not null) bar.gameObject.SetActive(showBar);
                var b = NextEffect(ref buffCursor, false);
                if (b >= 0) PaintIcon(icon, currentSkillEffects[b], BuffIconColor);
                var d = NextEffect(ref debuffCursor, true);
                if (d >= 0) PaintIcon(icon, currentSkillEffects[d], DebuffIconColor);
            }
            else
            {
                icon.gameObject.SetActive(false);
                if (bar is not null)
                {
                    bar.gameObject.SetActive(false);
                    var scale = bar.transform.localScale;
                    // Emptied as well as hidden, so the next effect in this slot does not appear
                    // with the last one's length.
                    scale.X = 0f;
                    bar.transform.localScale = scale;
                }
            }
        }
    }

    private int NextEffect(ref int cursor, bool debuff)
    {
        for (var i = cursor; i < currentSkillEffects.Count; i++)
        {
            if (IsSkillEffectDebuff(currentSkillEffects[i].skillEffect.effectType) != debuff) continue;
            cursor++;
            return i;
        }
        return -1;
    }

    private static void PaintIcon(SpriteRenderer icon, AISkillEffectData entry, Color colour)
    {
        var names = entry.soSkill.effectIconSprites;
        var k = entry.soSkill.GetSkillParameterIndex(SkillParameterType.EffectIndex0Value);
        // The parameter's place less one picks the name, held inside the list: place 3 with two
        // names gives the second, and a missing parameter gives the first. A skill without names
        // gets no sprite.
        icon.sprite = names is { Length: > 0 } ? Painters.EffectIcon(names[Math.Clamp(k - 1, 0, names.Length - 1)]) : null;
        icon.color = colour;
    }

    public virtual int GetUsedSkillEffectCount()
    {
        var n = 0;
        for (var i = 0; i < currentSkillEffects.Count; i++)
            if (currentSkillEffects[i].isUsed) n++;
        return n;
    }

    /// <summary>
    /// Rests on the order of the enum: a type whose number lies from Stun to Bind counts as a
    /// debuff, so reordering or inserting members changes the answer.
    /// </summary>
    public virtual bool IsSkillEffectDebuff(SkillEffectType effectType) => effectType is >= SkillEffectType.Stun and <= SkillEffectType.Bind;

    /// <summary>
    /// Outranked entries are found too, so an unused Stun still counts as control until it is
    /// removed.
    /// </summary>
    public int GetEffectIndexBySkillEffectType(SkillEffectType effectType)
    {
        for (var i = 0; i < currentSkillEffects.Count; i++)
            if (currentSkillEffects[i].skillEffect.effectType == effectType) return i;
        return -1;
    }

    /// <summary>
    /// Compares skill, type and rarity, the same three by which AddSkillEffect refreshes an entry
    /// instead of adding a second. Other fields of the argument are ignored.
    /// </summary>
    public virtual int GetCurrentSkillEffectIndex(AISkillEffectData data)
    {
        for (var i = 0; i < currentSkillEffects.Count; i++)
        {
            var e = currentSkillEffects[i];
            if (ReferenceEquals(e.soSkill, data.soSkill) && e.skillEffect.effectType == data.skillEffect.effectType && e.skillRarity == data.skillRarity) return i;
        }
        return -1;
    }

    /// <summary>
    /// The result is a place in the list of buff records, neither an index into the effect lists
    /// nor the buff slot itself.
    /// </summary>
    public int GetSkillEffectStatusBuffIndexDataIndexBySkillEffectIndex(AISkillEffectData data)
    {
        for (var i = 0; i < appliedSkillEffectStatusBuffIndexes.Count; i++)
        {
            var r = appliedSkillEffectStatusBuffIndexes[i];
            if (ReferenceEquals(r.soSkill, data.soSkill) && r.effectType == data.skillEffect.effectType && r.skillRarity == data.skillRarity) return i;
        }
        return -1;
    }

    /// <summary>
    /// Like IsSkillEffectDebuff, a range over the enum's order, here from Bleeding to Sleep.
    /// </summary>
    public static bool CheckForImmovableSkillEffect(SkillEffectType effectType) => effectType is >= SkillEffectType.Bleeding and <= SkillEffectType.Sleep;

    // ---- parameter look-ups ----------------------------------------------------------------------------------

    public static int GetSkillEffectValueParamIndex(SOSkill skill, int effectIndex) =>
        skill.GetSkillParameterIndex(effectIndex == 1 ? SkillParameterType.EffectIndex1Value : SkillParameterType.EffectIndex0Value);

    /// <summary>
    /// An effect index other than 1 reads the parameter of effect 0, as the value look-up does.
    /// </summary>
    public static int GetSkillEffectDurationParamIndex(SOSkill skill, int effectIndex) =>
        skill.GetSkillParameterIndex(effectIndex == 1 ? SkillParameterType.EffectIndex1Duration : SkillParameterType.EffectIndex0Duration);

    /// <summary>
    /// A skill without the parameter gives 0, so what is multiplied by it comes to nothing.
    /// </summary>
    public static float GetSkillEffectValueParameter(AISkillEffectData e) =>
        ParameterForRarity(e.soSkill, GetSkillEffectValueParamIndex(e.soSkill, e.skillEffect.effectIndex), e.skillRarity);

    /// <summary>
    /// Gives the duration factor alone; HandleSkillEffectOnStart multiplies it by the effect's own
    /// duration.
    /// </summary>
    public static float GetSkillEffectDurationParameter(AISkillEffectData e)
    {
        var index = GetSkillEffectDurationParamIndex(e.soSkill, e.skillEffect.effectIndex);
        return index < 0 ? e.soSkill.SkillTime : ParameterForRarity(e.soSkill, index, e.skillRarity);
    }

    /// <summary>The effect's full time: the duration parameter × the effect's duration, or the skill's time without one.</summary>
    public static float EffectTime(AISkillEffectData e)
    {
        var index = GetSkillEffectDurationParamIndex(e.soSkill, e.skillEffect.effectIndex);
        return index < 0 ? e.soSkill.SkillTime : ParameterForRarity(e.soSkill, index, e.skillRarity) * e.skillEffect.duration;
    }

    /// <summary>
    /// The index is checked at both ends because the look-up gives a negative one for a parameter
    /// the skill lacks.
    /// </summary>
    private static float ParameterForRarity(SOSkill skill, int parameterIndex, Rarity rarity)
    {
        var list = skill.skillParameter;
        if (list is null || parameterIndex < 0 || parameterIndex >= list.Count) return 0f;
        return RarityEntry(list[parameterIndex].parameters, rarity);
    }

    /// <summary>
    /// The per-rarity entry (rarity − 1). Rarity Nothing has no entry of its own and reads the first; a rarity past
    /// the authored entries reads the last, so a short table never indexes outside itself.
    /// </summary>
    public static float RarityEntry(float[]? values, Rarity rarity)
    {
        // Needed before the clamp: with no entries its upper bound would be −1, below the lower,
        // and Math.Clamp would throw.
        if (values is not { Length: > 0 }) return 0f;
        // With three entries, rarity 2 reads index 1, and rarity 5 asks for 4 and is held at 2.
        return values[Math.Clamp((int)rarity - 1, 0, values.Length - 1)];
    }
}
