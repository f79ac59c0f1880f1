/*
 * Rolls new stats, rarities and tiers for a companion's open grant slots and charges Dice for it.
 * A manual roll goes straight to TryRollGrantPlayerCompanion. The automatic one is state:
 * BeginAutoRollGrant stores the companion, targets and timer, UpdateAutoRollGrant counts the timer
 * down on each call, and TryAutoRollGrantPlayerCompanionOnce rolls and locks the hits. Locked
 * slots are skipped by later rolls, and the run ends when a roll fails or EndAutoRollGrant is
 * called.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Companion grants: re-rolling the open slots with Dice, by hand or automatically until targets appear.</summary>
public partial class InventoryManager
{
    /// <summary>
    /// True only when at least one slot was rolled and the cost was taken. With raiseEvent false
    /// the caller has to announce the result itself, as the automatic roll does after setting its
    /// locks.
    /// </summary>
    public bool TryRollGrantPlayerCompanion(PlayerCompanionData companion, bool raiseEvent)
    {
        var definition = companion?.soCompanionData?.data;
        var settings = CompanionSettings;
        var profile = Profile;
        if (companion == null || definition == null || settings == null || profile == null) return false;
        Debug.Log("[grant] TryRollGrantPlayerCompanion() > " + definition.name);
        var locked = 0;
        foreach (var g in companion.grantDatas) if (g.isRollLocked) locked++;
        var costs = settings.data.grantRollCosts ?? Array.Empty<int>();
        // The price rises with the number of locked slots, and the last entry covers any higher
        // number. With costs 10, 20, 30: no lock or one lock costs 10, two cost 20, five cost 30.
        // An empty table makes the roll free.
        var cost = costs.Length == 0 ? 0 : Math.Max(0, costs[Math.Clamp(locked - 1, 0, costs.Length - 1)]);
        if (profile.CurrentDice < (ulong)cost) return false;

        var rolled = false;
        var legendary = false;
        // One store save for every slot written, not three per slot.
        ProfileStoreWriter.WriteInOneSave(() => (rolled, legendary) = RollOpenSlots(companion, settings, profile));
        // With every slot locked or not yet unlocked nothing was rolled, so this leaves before any
        // Dice are taken.
        if (!rolled) return false;
        if (legendary) _ = profile.TryUpdateDataToServerDBImmediately(ServerTableType.Companions);
        profile.SubtractDice((ulong)cost);
        if (raiseEvent) onPlayerCompanionRollGrantSuccessHandlers.value?.Invoke(companion);
        return true;
    }

    private static (bool rolled, bool legendary) RollOpenSlots(PlayerCompanionData companion, SOCompanionGlobalSettings settings, PlayerData profile)
    {
        var rolled = false;
        var legendary = false;
        // Fallback tier, one past the last index of the rate table, kept when RollRandomGrant does
        // not call back.
        var defaultTier = settings.data.grantTierRates?.Length ?? 0;
        for (var c = 0; c < companion.grantDatas.Length; c++)
        {
            var slot = companion.grantDatas[c];
            Debug.Log($"[grant] TryRollGrantPlayerCompanion(),   ({c}) grantData.isRollLocked = {slot.isRollLocked},   grantData.isUnlocked = {slot.isUnlocked}");
            if (slot.isRollLocked || !slot.isUnlocked) continue;
            var (stat, rarity, tier) = (StatusType.FinalDamage, Rarity.Common, defaultTier);
            settings.RollRandomGrant((s, r, t) => (stat, rarity, tier) = (s, r, t));
            slot.statType = stat;
            slot.rarity = rarity;
            slot.tier = tier;
            // Put back before the saves, which are given the companion and the index rather than
            // the slot.
            companion.grantDatas[c] = slot;
            profile.UpdateCompanionGrantRarityToLocalDB(companion, c);
            profile.UpdateCompanionGrantStatTypeToLocalDB(companion, c);
            profile.UpdateCompanionGrantTierToLocalDB(companion, c);
            // One hit in any slot is enough and later slots cannot clear it. Any is excluded by
            // name, so it never counts as a high rarity.
            legendary |= rarity > Rarity.Unique && rarity != Rarity.Any;
            rolled = true;
        }
        return (rolled, legendary);
    }

    /// <summary>
    /// The first roll comes after a full interval, not at once. Calling this during a run replaces
    /// the companion and targets and restarts the wait. Without target stats nothing gets locked,
    /// so rolling goes on until a roll fails or it is stopped.
    /// </summary>
    public void BeginAutoRollGrant(PlayerCompanionData companion, Rarity targetRarity, StatusType[] targetStatTypes)
    {
        autoRollGrantCompanion = companion;
        autoRollGrantTargetRarity = targetRarity;
        autoRollGrantTargetStatTypes = targetStatTypes ?? Array.Empty<StatusType>();
        isAutoRollingGrant = true;
        autoRollGrantTimer = AutoRollInterval;
    }

    public void EndAutoRollGrant()
    {
        isAutoRollingGrant = false;
        autoRollGrantTimer = AutoRollInterval;
    }

    /// <summary>
    /// Without settings the interval is 0, and each tick then rolls.
    /// </summary>
    private float AutoRollInterval => CompanionSettings?.data.autoRollInterval ?? 0f;

    /// <summary>The automatic roll's tick, on unscaled time so the game's speed does not change it.</summary>
    public void UpdateAutoRollGrant()
    {
        if (!isAutoRollingGrant) return;
        if (autoRollGrantTimer > 0f)
        {
            // The call that uses up the timer does not roll; the next one does. With 0.5 s and
            // steps of 0.2 s, three calls count down to -0.1 and the fourth rolls.
            autoRollGrantTimer -= Time.unscaledDeltaTime;
            return;
        }
        autoRollGrantTimer = AutoRollInterval;
        if (autoRollGrantCompanion == null)
        {
            EndAutoRollGrant();
            return;
        }
        TryAutoRollGrantPlayerCompanionOnce(autoRollGrantCompanion, autoRollGrantTargetRarity, autoRollGrantTargetStatTypes);
    }

    /// <summary>One roll; every slot that now holds a target stat at the target rarity or better is locked and kept.</summary>
    public void TryAutoRollGrantPlayerCompanionOnce(PlayerCompanionData companion, Rarity targetRarity, StatusType[] targetStatTypes)
    {
        // This is also the normal end of a run: once each unlocked slot is locked, or the Dice run
        // short, the roll returns false.
        if (!TryRollGrantPlayerCompanion(companion, false))
        {
            EndAutoRollGrant();
            return;
        }
        for (var c = 0; c < companion.grantDatas.Length; c++)
        {
            var slot = companion.grantDatas[c];
            if (slot.isRollLocked) continue;
            foreach (var target in targetStatTypes ?? Array.Empty<StatusType>())
            {
                // Nothing as a target accepts any stat, but the rarity must still reach the
                // target.
                if ((target != StatusType.Nothing && target != slot.statType) || (byte)slot.rarity < (byte)targetRarity) continue;
                companion.grantDatas[c].isRollLocked = true;
                PlayerData.UpdateCompanionGrantIsRollLockedToDatabase(companion, c);
                break;
            }
        }
        onPlayerCompanionRollGrantSuccessHandlers.value?.Invoke(companion);
    }

    /// <summary>
    /// An index outside the slots is ignored. The lock counts from the next roll on, both for
    /// skipping the slot and for the price.
    /// </summary>
    public void TryUpdateIsRollLockedSlotOnPlayerCompanionGrant(PlayerCompanionData companion, int slot, bool locked)
    {
        if (companion == null || slot < 0 || slot >= companion.grantDatas.Length) return;
        companion.grantDatas[slot].isRollLocked = locked;
        PlayerData.UpdateCompanionGrantIsRollLockedToDatabase(companion, slot);
    }
}
