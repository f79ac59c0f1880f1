using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Companions: the party slots, level-ups with Soul Stones, level resets and ascension with copies.</summary>
public partial class InventoryManager
{
    private SOCompanionGlobalSettings? CompanionSettings => soItemGlobalSettings?.data.soCompanionGlobalSettings;

    public int GetEmptyPlayerCompanionSlotIndex()
    {
        var inv = inventory;
        if (inv == null) return -1;
        var open = inv.isSelectedPlayerCompanionSlotsUnlocked;
        for (var i = 0; i < inv.selectedPlayerCompanionDatas.Length; i++)
            if (i < open.Length && open[i] && inv.selectedPlayerCompanionDatas[i] == null) return i;
        return -1;
    }

    public void TryEquipPlayerCompanion(PlayerCompanionData companion)
    {
        if (companion?.soCompanionData == null) return;
        var slot = GetEmptyPlayerCompanionSlotIndex();
        Debug.Log($"<color=cyan>[companion] PlayerData.TryEquipPlayerCompanion({companion.soCompanionData.data.name}) with empty index = {slot}</color>");
        if (slot >= 0) EquipPlayerCompanion(companion);
    }

    public void EquipPlayerCompanion(PlayerCompanionData companion)
    {
        var inv = inventory;
        var definition = companion?.soCompanionData?.data;
        if (inv == null || companion == null || definition == null) return;
        var slot = GetEmptyPlayerCompanionSlotIndex();
        if (slot < 0) return;
        inv.selectedPlayerCompanionDatas[slot] = companion;
        if (slot < inv.selectedPlayerCompanionIDs.Length) inv.selectedPlayerCompanionIDs[slot] = definition.companionID;
        Profile?.UpdateCompanionEquippedIndexRaceToDatabase(slot, definition.race);
        Profile?.UpdateCompanionEquippedIndexCompanionIDToDatabase(slot, definition.companionID);
        companion.isEquipped = true;
        onPlayerCompanionEquippedHandlers.value?.Invoke(slot, companion);
        RestartGame();
    }

    /// <summary>The party screen's remove button: it names a slot; whatever that slot holds is taken out.</summary>
    public void OnPlayerCompanionRemoveButtonClicked(int slot, PlayerCompanionData? companion)
    {
        var definition = companion?.soCompanionData?.data;
        if (definition != null)
            Debug.Log($"<color=cyan>[companion] PlayerData.OnPlayerCompanionRemoveButtonClicked({definition.name}) with slotIndex = {slot}</color>");
        RemovePlayerCompanionFromSlot(slot);
    }

    /// <summary>Empties a party slot; a slot out of range or already empty changes nothing.</summary>
    public void RemovePlayerCompanionFromSlot(int slot)
    {
        var inv = inventory;
        if (inv == null || slot < 0 || slot >= inv.selectedPlayerCompanionDatas.Length) return;
        var companion = inv.selectedPlayerCompanionDatas[slot];
        if (companion == null) return;
        companion.isEquipped = false;
        inv.selectedPlayerCompanionDatas[slot] = null;
        if (slot < inv.selectedPlayerCompanionIDs.Length) inv.selectedPlayerCompanionIDs[slot] = -1;
        Profile?.UpdateCompanionEquippedIndexRaceToDatabase(slot, CompanionRace.Nothing);
        Profile?.UpdateCompanionEquippedIndexCompanionIDToDatabase(slot, -1);
        onPlayerCompanionRemovedFromSelectedSlotHandlers.value?.Invoke(slot);
        RestartGame();
    }

    public int GetPlayerCompanionSlotIndex(SOCompanionData definition)
    {
        var party = inventory?.selectedPlayerCompanionDatas;
        if (party == null || definition == null) return -1;
        for (var i = 0; i < party.Length; i++)
            if (party[i] != null && ReferenceEquals(party[i]!.soCompanionData, definition)) return i;
        return -1;
    }

    public static int GetPlayerCompanionDataIndex(PlayerCompanionData?[]? companions, PlayerCompanionData? companion)
    {
        if (companions == null || companion == null) return -1;
        for (var i = 0; i < companions.Length; i++)
            if (ReferenceEquals(companions[i], companion)) return i;
        return -1;
    }

    /// <summary>
    /// One level up for Soul Stones. The Soul Stones and the new level are both written as they are paid for,
    /// so a hold cut short by a closed screen, a quit or running out loses nothing; <paramref name="save"/>
    /// marks the end of a hold (or a single click) in the log.
    /// </summary>
    public void TryUpgradePlayerCompanion(PlayerCompanionData companion, bool save)
    {
        var definition = companion?.soCompanionData?.data;
        var settings = CompanionSettings;
        var profile = Profile;
        if (companion == null || definition == null || settings == null || profile == null) return;
        if (companion.level >= definition.maxLevel) return;
        var cost = settings.GetUpgradeCost(definition.rarity, companion.level + 1);
        if (profile.CurrentSoulStone < cost) return;
        profile.SubtractSoulStone(cost);
        companion.level = Math.Clamp(companion.level + 1, 1, Math.Max(1, definition.maxLevel));
        // The level is written to the local store with every step, so quitting mid-hold keeps what was paid for;
        // only the log line of the end of a hold marks the save the server timer picks up.
        profile.UpdateCompanionLevelToLocalDB(companion);
        if (save)
            Debug.Log($"<color=magenta>[ServerDB] [EndHold] <color=cyan>InventoryManager.TryUpgradePlayerCompanion()</color> --> Update <color=yellow>Companion {definition.name}'s Level = {companion.level}</color> To ServerDB ON END HOLD</color>");
        onPlayerCompanionUpgradedHandlers.value?.Invoke(companion);
    }

    public void TryResetPlayerCompanionLevel(PlayerCompanionData companion)
    {
        var definition = companion?.soCompanionData?.data;
        var settings = CompanionSettings;
        var profile = Profile;
        if (companion == null || definition == null || settings == null || profile == null || companion.level < 2) return;
        var costs = settings.data.resetLevelPremium1Costs ?? Array.Empty<ulong>();
        if (costs.Length == 0) return;
        var cost = costs[Math.Clamp((int)definition.rarity - 1, 0, costs.Length - 1)];
        var refund = settings.GetCumulativeResetLevelCost(definition.rarity, companion.level);
        if (profile.CurrentPremium1Currency < cost) return;
        companion.level = 1;
        profile.UpdateCompanionLevelToLocalDB(companion);
        profile.SubtractPremiumCurrency((long)cost);
        profile.AddSoulStone(refund);
        onPlayerCompanionResetLevelSuccessHandlers.value?.Invoke(companion);
    }

    public bool TryAscendPlayerCompanion(PlayerCompanionData companion, bool raiseEvent)
    {
        var definition = companion?.soCompanionData?.data;
        var settings = CompanionSettings;
        if (companion == null || definition == null || settings == null) return false;
        var required = settings.GetAscendCost(definition.rarity, companion.grade + 1);
        if (required <= 0 || companion.count < required || companion.grade >= settings.data.maxCompanionGrade) return false;
        companion.count -= required;
        companion.grade += 1;
        var open = settings.GetUnlockedSlotCount(definition.rarity, companion.grade);
        for (var j = 0; j < companion.grantDatas.Length; j++) companion.grantDatas[j].isUnlocked = j < open;
        Profile?.UpdateCompanionCountToLocalDB(companion);
        Profile?.UpdateCompanionGradeToLocalDB(companion);
        // The copies spent and the grade gained are on disk before the new grade is drawn.
        ProfileStoreWriter.WriteThrough();
        if (raiseEvent) onPlayerCompanionAscendedHandlers.value?.Invoke(companion);
        return true;
    }

    /// <summary>Ascends every owned companion as far as its copies allow, one step every 25 ms.</summary>
    public async Task TryAscendAllPlayerCompanion()
    {
        if (isAscendingAllCompanions) return;
        isAscendingAllCompanions = true;
        try
        {
            var companions = inventory?.playerCompanionDatas ?? Array.Empty<PlayerCompanionData>();
            var maxGrade = CompanionSettings?.data.maxCompanionGrade ?? 0;
            foreach (var companion in companions)
            {
                if (companion == null || !companion.isUnlocked) continue;
                for (var k = 0; k < maxGrade; k++)
                {
                    if (!TryAscendPlayerCompanion(companion, true)) break;
                    await EngineTask.Delay(BatchStepMilliseconds, true);
                    if (!IsAlive(this)) return;
                }
            }
        }
        finally
        {
            isAscendingAllCompanions = false;
        }
    }
}
