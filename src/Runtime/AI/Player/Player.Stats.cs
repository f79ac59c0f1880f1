/*
 * Turns the hero's growth, gear and companion book into base stats, then final values, then one
 * combat power, all kept on the shared status object. UpdateStatus runs the full build: it waits
 * for the calculator, sums each upgradable stat, fills gaps from aiData, computes the finals and
 * then raises IsSetupStatusDone. A single change takes the shorter path through UpgradeStatus,
 * which stores the new levels, rebuilds that one base value and lets OnUpdateStatus recompute what
 * depends on it. The order matters on both paths, because each stage reads what the one before it
 * wrote.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.AI;

// The hero's stat build-up: template base + growth levels + equipped and owned items + the collection book, then
// the final stats from the calculator and the combat power with the party.
public partial class Player
{
    /// <summary>
    /// Raised by OnUpdateStatus after the finals and the combat power are set, so a listener reads
    /// the new values. It carries the stat type only, not the unit that changed; the full build
    /// does not raise it.
    /// </summary>
    public static event Action<StatusType>? OnStatUpdated { add => onStatUpdatedHandlers.Add(value); remove => onStatUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType>> onStatUpdatedHandlers = new();

    /// <summary>
    /// Equipped values of these stats are rounded to whole numbers before they are summed. Other
    /// stats keep their fraction, since a 0.3 increase would round to 0.
    /// </summary>
    private static readonly StatusType[] RoundedEquippedStats = { StatusType.Attack, StatusType.Defense, StatusType.Hp, StatusType.Accuracy };

    /// <summary>
    /// It returns at the first wait, and as async void it cannot be awaited: check
    /// IsSetupStatusDone to know when the stats are ready.
    /// </summary>
    public override async void UpdateStatus()
    {
        // The waits end with the engine (a scene or test torn down): nothing is left to build then.
        try { await BuildHeroStatus(); }
        catch (OperationCanceledException) { }
    }

    private async Task BuildHeroStatus()
    {
        // Cleared first because the build can span several frames. RefreshCombatPower does nothing
        // while it is false, so a buff ending midway does not announce a half-built power.
        IsSetupStatusDone = false;
        while (statusCalculator is null) await EngineTask.NextFrame();
        statusCalculationConfig ??= statusCalculator.GetSoStatusCalculationConfig();
        // Must come before the finals, or buffs left on these increases would be built into them.
        ResetStatusBuffs();
        // Only the stats listed in the config get the full sum; the others keep their base value
        // and rely on the fallbacks below.
        foreach (var statType in statusCalculationConfig.data.upgradableStatus ?? Array.Empty<StatusType>())
            await UpdateFinalStatValue(statType);

        var s = status;
        // Here the template fills in only where the sum left nothing: a speed of 1.2 stays, a
        // speed of 0 becomes the template's.
        if (s.accuracy.BaseValue == 0) s.accuracy.BaseValue = aiData.baseAccuracy;
        KeepPositive(s.aspd, aiData.baseAspd);
        KeepPositive(s.movementSpeed, aiData.baseMovementSpeed);
        KeepPositive(s.incAttack, aiData.baseIncAtk);
        KeepPositive(s.incHp, aiData.baseIncHp);
        KeepPositive(s.incDefense, aiData.baseIncDef);
        KeepPositive(s.incFinalDamage, aiData.baseIncFinalDmg);
        KeepPositive(s.incFinalHp, aiData.baseIncFinalHp);
        KeepPositive(s.incFinalDefense, aiData.baseIncFinalDef);
        KeepPositive(s.incAccuracy, aiData.baseIncAccuracy);
        KeepPositive(s.incAspd, aiData.baseIncAspd);
        KeepPositive(s.incMovementSpeed, aiData.baseIncMovementSpeed);
        // Unlike the stats above, these two are overwritten on every build, whatever they held.
        s.abilityMultiplier.BaseValue = aiData.baseAbilityMultiplier;
        s.currentMovementSpeedModifier.BaseValue = aiData.baseMovementSpeedModifier;
        // GetCombatPower is given only the status, so the modifiers have to be on it before
        // UpdateCombatPower runs.
        s.combatPowerModifiers = statusCalculationConfig.data.combatPowerModifiers ?? Array.Empty<StatusOperation>();

        // Damage goes before critical damage, which is computed from the finished final damage.
        UpdateFinalDamage();
        UpdateFinalCritDamage();
        UpdateFinalHp();
        UpdateFinalDefense();
        UpdateFinalAccuracy();
        UpdateFinalAttackSpeed(-1f);
        UpdateFinalMovementSpeed(-1f);
        UpdateCombatPower(-1, false);
        // Needs finalHp to be built already. It also means that a full rebuild refills the hero's
        // health.
        s.Hp = s.finalHp.FinalValue;
        UpdateAttackSpeedAnim();
        UpdateMoveSpeedAnim();
        // Lets GoIdle start the victory animation again after the next win.
        isVictoryStarted = false;
        IsSetupStatusDone = true;
    }

    private static void KeepPositive(FloatStatus stat, float fallback)
    {
        // The negated test also replaces NaN, which a plain "less than or equal to zero" check
        // would let through.
        if (!(stat.BaseValue > 0f)) stat.BaseValue = fallback;
    }

    /// <summary>Rebuilds the base value of one stat from every source.</summary>
    public async Task UpdateFinalStatValue(StatusType statType)
    {
        while (PlayerData.Instance is null) await EngineTask.NextFrame();
        var profile = PlayerData.Instance;
        var data = profile.GetStatData(statType);
        var baseValue = aiData.GetBaseStatValueByStatType(statType);
        var up = await GetStatValueByUpgradeLevel(statType, data.upgradeLevel);
        var lv = await GetStatValueByLevelUpLevel(statType, data.levelUpLevel);
        // Every source is added flat: base 10, upgrades 5, levels 3, equipped 4, owned 2 and book
        // 0 give 24. Increases are stats of their own, combined with this one only when the finals
        // are computed.
        var sum = baseValue + up;
        sum += lv;
        sum += GetItemEquippedEffectValues(statType);
        sum += GetItemOwnedEffectValues(statType);
        sum += GetTotalZadIreBonusStatValue(statType);

        // The stat is stored in whichever numeric kind status holds it as. Whole-number kinds drop
        // the fraction, so 12.9 becomes 12; if no kind matches, nothing is written.
        if (status.GetStatusByType<IntStatus>(statType) is { } intStat) intStat.BaseValue = (int)sum;
        else if (status.GetStatusByType<FloatStatus>(statType) is { } floatStat) floatStat.BaseValue = sum;
        else if (status.GetStatusByType<UlongStatus>(statType) is { } ulongStat) ulongStat.BaseValue = StatRounding.TruncateToUlong(sum);
    }

    /// <summary>
    /// Waits for the calculator itself, so it can be called before the full build has fetched the
    /// config.
    /// </summary>
    public async ValueTask<float> GetStatValueByUpgradeLevel(StatusType statType, int level)
    {
        while (statusCalculator is null) await EngineTask.NextFrame();
        statusCalculationConfig ??= statusCalculator.GetSoStatusCalculationConfig();
        return statusCalculationConfig.GetUpgradeValue(statType, level);
    }

    /// <summary>
    /// Reads the level-up track, which is counted and valued apart from the upgrade track above.
    /// </summary>
    public async ValueTask<float> GetStatValueByLevelUpLevel(StatusType statType, int level)
    {
        while (statusCalculator is null) await EngineTask.NextFrame();
        statusCalculationConfig ??= statusCalculator.GetSoStatusCalculationConfig();
        return statusCalculationConfig.GetLevelUpValue(statType, level);
    }

    /// <summary>
    /// The equipped skin is not summed here; skins add to stats only through their owned effects.
    /// </summary>
    public float GetItemEquippedEffectValues(StatusType statType) =>
        GetItemEquippedEffectValue(curEquippedWeapon, statType) + GetItemEquippedEffectValue(curEquippedGlove, statType)
        + GetItemEquippedEffectValue(curEquippedArmor, statType) + GetItemEquippedEffectValue(curEquippedHelmet, statType);

    public float GetItemEquippedEffectValue(PlayerItem? item, StatusType statType)
    {
        var asset = item?.item.soItemData;
        if (item is null || asset is null) return 0f;
        var effects = asset.data.statEffects ?? Array.Empty<StatusOperation>();
        var sum = 0f;
        for (var j = 0; j < effects.Length; j++)
        {
            if (effects[j].statusType != statType) continue;
            // Missing settings, a missing table for the item type or a missing level all end in
            // the empty level data, and so add 0.
            var levelData = ItemSettings?.GetItemUpgradeData(asset.data.type)?.GetItemLevelData(asset, item.level) ?? ItemLevelData.Empty;
            // Values pair with effects by position: the effect at index 1 takes the value at index
            // 1, or 0 when the level's array is shorter.
            var values = levelData.statEffectValues ?? Array.Empty<float>();
            var v = j < values.Length ? values[j] : 0f;
            // Rounding is done per effect, halves to even, not on the total: two effects of 2.5
            // give 2 + 2 = 4, not 5.
            if (Array.IndexOf(RoundedEquippedStats, statType) >= 0) v = StatRounding.RoundToEven(v);
            sum += v;
        }
        return sum;
    }

    public float GetItemOwnedEffectValues(StatusType statType)
    {
        // Without settings nothing counts, not even the fixed values of items that cannot level
        // up.
        if (ItemSettings is null) return 0f;
        return GetItemOwnedEffectValue(weaponItems, statType) + GetItemOwnedEffectValue(gloveItems, statType)
            + GetItemOwnedEffectValue(armorItems, statType) + GetItemOwnedEffectValue(helmetItems, statType)
            + GetItemOwnedEffectValue(skinItems, statType);
    }

    public float GetItemOwnedEffectValue(PlayerItem[]? items, StatusType statType)
    {
        if (items is null) return 0f;
        var sum = 0f;
        foreach (var item in items)
        {
            var asset = item?.item.soItemData;
            // Being unlocked is enough, worn or not, so an unlocked weapon in use adds its
            // equipped and its owned effects.
            if (item is null || asset is null || !item.isUnlocked) continue;
            var owned = asset.data.ownedEffects ?? Array.Empty<StatusOperation>();
            for (var j = 0; j < owned.Length; j++)
            {
                if (owned[j].statusType != statType) continue;
                // A levelling item has one owned value per level, used for whichever of its stats
                // matches. Other items use the fixed value on the asset, whatever their level.
                if (asset.data.canLevelUp)
                    sum += (ItemSettings?.GetItemUpgradeData(asset.data.type)?.GetItemLevelData(asset, item.level) ?? ItemLevelData.Empty).ownedEffectValue;
                else
                {
                    var first = asset.GetOwnedEffectIndexByStatType(statType);
                    sum += first >= 0 ? owned[first].value : 0f;
                }
            }
        }
        return sum;
    }

    /// <summary>
    /// The hero's own reference wins; the profile's is the fallback.
    /// </summary>
    private SOItemGlobalSettings? ItemSettings => soItemGlobalSettings ?? PlayerData.Instance?.soItemGlobalSettings;

    public void ResetStatusBuffs()
    {
        status.incAttack.ClearBuffValues();
        status.incAspd.ClearBuffValues();
        status.incMovementSpeed.ClearBuffValues();
    }

    /// <summary>
    /// Without a calculator the last final damage stays as it is; the critical, health, defence and
    /// accuracy methods below behave the same.
    /// </summary>
    public void UpdateFinalDamage()
    {
        if (statusCalculator is null) return;
        var s = status;
        s.finalDamage.BaseValue = statusCalculator.GetFinalDamage(s.attack.FinalValue, s.incAttack.FinalValue, s.incSkillDamage.FinalValue, s.incFinalDamage.FinalValue);
    }

    /// <summary>
    /// Reads finalDamage, so call it after UpdateFinalDamage whenever the attack side has changed.
    /// </summary>
    public virtual void UpdateFinalCritDamage()
    {
        if (statusCalculator is null) return;
        status.finalCritDamage.BaseValue = statusCalculator.GetFinalCritDamage(status.finalDamage.FinalValue, status.critDamage.FinalValue);
    }

    public void UpdateFinalHp()
    {
        if (statusCalculator is null) return;
        var s = status;
        s.finalHp.BaseValue = statusCalculator.GetFinalHp(s.maxHp.FinalValue, s.incHp.FinalValue, s.incFinalHp.FinalValue);
    }

    public void UpdateFinalDefense()
    {
        if (statusCalculator is null) return;
        var s = status;
        s.finalDef.BaseValue = statusCalculator.GetFinalDef(s.defense.FinalValue, s.incDefense.FinalValue, s.incFinalDefense.FinalValue);
    }

    public void UpdateFinalAccuracy()
    {
        if (statusCalculator is null) return;
        status.finalAccuracy.BaseValue = statusCalculator.GetFinalAccuracy(status.accuracy.FinalValue, status.incAccuracy.FinalValue);
    }

    /// <summary>
    /// A positive value is set as the speed directly; zero or less, by convention -1, asks the
    /// calculator to work it out from the speed and its increase.
    /// </summary>
    public void UpdateFinalAttackSpeed(float value)
    {
        var s = status;
        if (value > 0f) s.finalAspd.BaseValue = value;
        else if (statusCalculator is not null) s.finalAspd.BaseValue = statusCalculator.GetFinalAttackSpeed(s.aspd.FinalValue, s.incAspd.FinalValue);
        s.finalAspd.RecalculateFinalValue();
    }

    public void UpdateFinalMovementSpeed(float value)
    {
        var s = status;
        if (value > 0f) s.finalMovementSpeed.BaseValue = value;
        else if (statusCalculator is not null) s.finalMovementSpeed.BaseValue = statusCalculator.GetFinalMovementSpeed(s.movementSpeed.FinalValue, s.incMovementSpeed.FinalValue);
        s.finalMovementSpeed.RecalculateFinalValue();
    }

    public void UpdateCombatPower(int value, bool notify)
    {
        // A value of 1 or more is taken as given. Otherwise the hero's own power is added to the
        // party's: 500 with companions of 120 and 80 gives 700.
        if (value < 1)
        {
            var companions = 0;
            // Empty slots are skipped. Each companion's stored power is read, not recomputed, so
            // it must be up to date beforehand.
            foreach (var c in curEquippedCompanions)
                if (c is not null) companions += c.Status.combatPower;
            value = (statusCalculator?.GetCombatPower(status) ?? 0) + companions;
        }
        status.SetCombatPower(value, notify);
    }

    /// <summary>Recomputes what depends on one stat, then the combat power, and tells the stat's listeners.</summary>
    public async Task OnUpdateStatus(StatusType statType)
    {
        while (statusCalculator is null) await EngineTask.NextFrame();
        // Listeners come last so that they never see finals or a power from before the change.
        RecomputeFinalsOf(statType);
        UpdateCombatPower(-1, true);
        onStatUpdatedHandlers.value?.Invoke(statType);
    }

    /// <summary>
    /// The final values that depend on one stat, for a change from growth, items or buffs. A timed skill effect
    /// reaches a few of them the same way (see <see cref="OnSkillUpdateStatus"/>).
    /// </summary>
    private void RecomputeFinalsOf(StatusType statType)
    {
        // A type without a case changes no final value, yet OnUpdateStatus still refreshes the
        // power and tells the listeners.
        switch (statType)
        {
            case StatusType.Attack:
            case StatusType.IncreaseFinalDamage:
            case StatusType.IncreaseAttack:
            case StatusType.IncreaseSkillDamage:
                UpdateFinalDamage();
                UpdateFinalCritDamage();
                break;
            case StatusType.Defense:
            case StatusType.IncreaseDefense:
            case StatusType.IncreaseFinalDef:
                UpdateFinalDefense();
                break;
            case StatusType.Hp:
            case StatusType.IncreaseHp:
            case StatusType.IncreaseFinalHp:
                // Current health is not refilled here, unlike in the full build.
                UpdateFinalHp();
                break;
            case StatusType.CritDamage:
                UpdateFinalCritDamage();
                break;
            case StatusType.AttackSpeed:
            case StatusType.IncreaseAttackSpeed:
                UpdateFinalAttackSpeed(-1f);
                UpdateAttackSpeedAnim();
                break;
            case StatusType.MovementSpeed:
                UpdateFinalMovementSpeed(-1f);
                break;
            case StatusType.Accuracy:
            case StatusType.IncreaseAccuracy:
                UpdateFinalAccuracy();
                break;
        }
    }

    /// <summary>
    /// The levels and the base value must be in place first, since the finals are computed from
    /// that base.
    /// </summary>
    public async Task UpgradeStatus(StatusType statType, StatData increment, bool isUpdateToDB)
    {
        await AddStatLevel(statType, increment, isUpdateToDB);
        await OnUpdateStatus(statType);
    }

    /// <summary>
    /// Stops at the base value. A caller that uses it alone, for example to add several levels in a
    /// row, has to call OnUpdateStatus afterwards for the finals to follow.
    /// </summary>
    public async Task AddStatLevel(StatusType statType, StatData increment, bool isUpdateToDB)
    {
        var profile = PlayerData.Instance;
        if (profile is null) return;
        var data = profile.GetStatData(statType);
        // The increment is a difference, not a new level: upgrade level 4 with an increment of 1
        // becomes 5.
        data.upgradeLevel += increment.upgradeLevel;
        data.levelUpLevel += increment.levelUpLevel;
        profile.UpdateStatData(statType, data, isUpdateToDB);
        await UpdateFinalStatValue(statType);
    }

    /// <summary>The collection-book bonus of one stat from every owned companion that grants it.</summary>
    public float GetTotalZadIreBonusStatValue(StatusType statType)
    {
        var total = 0f;
        var book = PlayerData.Instance?.soZadIreGlobalSettings;
        // The profile's inventory is preferred; the hero's own array serves when there is no
        // profile or inventory.
        var owned = PlayerData.Instance?.inventory?.playerCompanionDatas ?? playerCompanionDatas;
        if (book is null || owned is null) return 0f;
        foreach (var companion in owned)
        {
            var asset = companion?.soCompanionData?.data;
            if (companion is null || asset is null || asset.zadIreStatType != statType) continue;
            var levelSum = 0f;
            // Claimed steps add up, the claimed index included: index 2 sums steps 0, 1 and 2,
            // while -1 means nothing claimed and gives 0.
            for (var i = 0; i <= companion.claimedLevelUpIndex; i++) levelSum += book.GetZadIreStatValue(i, statType, asset.rarity);
            var ascendSum = 0f;
            for (var i = 0; i <= companion.claimedAscendIndex; i++) ascendSum += book.GetZadIreStatValue(i, statType, asset.rarity);
            total += levelSum + ascendSum;
            // The sums are fractions, shown here as percentages: 0.05 is logged as 5%.
            if (levelSum > 0f || ascendSum > 0f)
                Debug.Log($"<color=cyan>[zadire] Player.UpdateFinalStatValue for companion {asset.name} for stat {statType}, with Total Value = {levelSum * 100f}% + {ascendSum * 100f}% = <color=yellow>{(levelSum + ascendSum) * 100f}% --> ({total * 100f}%)</color></color>");
        }
        return total;
    }
}
