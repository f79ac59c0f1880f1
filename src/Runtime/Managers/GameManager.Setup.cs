/*
 * Carries the player's data over to the hero and the companions, and keeps it current as
 * inventory, companion and buff events come in. The setup methods do a full pass at boot, and a
 * restart repeats the one for skills, companions and gain multipliers; the handlers then touch
 * what an event names. Stat changes end in one of two helpers that callers do not wait for: one
 * recomputes a stat and reports it, the other just reports. Steps that write to the hero are
 * skipped without one, while the gain multipliers live in the profile and do not need it.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Bringing the hero and the fielded companions in line with the player's data.</summary>
public partial class GameManager
{
    /// <summary>
    /// Code that goes on to read Player! relies on this test having been made first.
    /// </summary>
    private static bool HasHero => Player != null && IsAlive(Player);

    /// <summary>Recomputes one of the hero's stats from all its sources and reports it.</summary>
    private static async void Refresh(StatusType type)
    {
        if (!HasHero) return;
        // The hero is held in a local and tested again after the await, since it may be gone by
        // then.
        var hero = Player!;
        await hero.UpdateFinalStatValue(type);
        if (IsAlive(hero)) await hero.OnUpdateStatus(type);
    }

    /// <summary>
    /// Announces a stat without recomputing it, for values that were already changed directly, such
    /// as buffs.
    /// </summary>
    private static async void Report(StatusType type)
    {
        if (HasHero) await Player!.OnUpdateStatus(type);
    }

    /// <summary>The four gain multipliers keep a stored base above 0; otherwise they start from the hero's defaults.</summary>
    public void SetupGlobalStatus()
    {
        var p = playerData ?? Database.PlayerData.Instance;
        if (p == null) return;
        var ai = HasHero ? Player!.aiData : new SOAI();
        // A stored base of 0.5 stays 0.5. A base of 0 takes the hero's default of 1.5, but a
        // default of 0.3 is replaced by 1, so a fallback does not shrink a gain.
        void Setup(FloatStatus multiplier, float fallback) =>
            multiplier.BaseValue = multiplier.BaseValue > 0f ? multiplier.BaseValue : fallback >= 1f ? fallback : 1f;
        Setup(p.incGoldGain, ai.baseIncGoldGain);
        Setup(p.incExpGain, ai.baseIncExpGain);
        Setup(p.incStageDrop, ai.baseIncStageDrop);
        Setup(p.incSkillBookDrop, ai.baseIncSkillBookDrop);
    }

    public void SetupPlayerItems()
    {
        if (!HasHero || inventory == null) return;
        var hero = Player!;
        // The hero gets its lists, and further down its equipped items, before the matching
        // refreshes, so the recomputation can see them.
        hero.weaponItems = inventory.weaponItems;
        hero.gloveItems = inventory.gloveItems;
        hero.armorItems = inventory.armorItems;
        hero.helmetItems = inventory.helmetItems;
        hero.skinItems = inventory.skinItems;
        hero.playerCompanionDatas = inventory.playerCompanionDatas;
        UpdateFinalStatValuesByPlayerItemOwnedEffects(hero.weaponItems);
        UpdateFinalStatValuesByPlayerItemOwnedEffects(hero.gloveItems);
        UpdateFinalStatValuesByPlayerItemOwnedEffects(hero.armorItems);
        UpdateFinalStatValuesByPlayerItemOwnedEffects(hero.helmetItems);
        UpdateFinalStatValuesByPlayerItemOwnedEffects(hero.skinItems);
        // An index outside the list, such as -1, gives null: nothing is equipped there.
        static PlayerItem? At(PlayerItem[] items, int index) => index >= 0 && index < items.Length ? items[index] : null;
        hero.curEquippedWeapon = At(inventory.weaponItems, inventory.equippedWeaponIndex);
        hero.curEquippedGlove = At(inventory.gloveItems, inventory.equippedGloveIndex);
        hero.curEquippedArmor = At(inventory.armorItems, inventory.equippedArmorIndex);
        hero.curEquippedHelmet = At(inventory.helmetItems, inventory.equippedHelmetIndex);
        hero.curEquippedSkin = At(inventory.skinItems, inventory.equippedSkinIndex);
        hero.UpdateSkin();
        UpdateFinalStatValuesByPlayerItemEquippedEffects(hero.curEquippedWeapon);
        UpdateFinalStatValuesByPlayerItemEquippedEffects(hero.curEquippedGlove);
        UpdateFinalStatValuesByPlayerItemEquippedEffects(hero.curEquippedArmor);
        UpdateFinalStatValuesByPlayerItemEquippedEffects(hero.curEquippedHelmet);
    }

    /// <summary>Each stat any of the items' owned effects touches, refreshed once.</summary>
    public void UpdateFinalStatValuesByPlayerItemOwnedEffects(PlayerItem[] items)
    {
        // Collecting the types first means that ten weapons sharing one stat cost one
        // recomputation, not ten. Null items and items without data add nothing.
        var seen = new List<StatusType>();
        foreach (var item in items)
            foreach (var effect in item?.item.soItemData?.data.ownedEffects ?? Array.Empty<StatusOperation>())
                if (!seen.Contains(effect.statusType)) seen.Add(effect.statusType);
        foreach (var type in seen) Refresh(type);
    }

    public void UpdateFinalStatValuesByPlayerItemOwnedEffects(PlayerItem? item)
    {
        foreach (var effect in item?.item.soItemData?.data.ownedEffects ?? Array.Empty<StatusOperation>()) Refresh(effect.statusType);
    }

    public void UpdateFinalStatValuesByPlayerItemEquippedEffects(PlayerItem? item)
    {
        // Reads statEffects, the effects of a worn item, where the two methods above read
        // ownedEffects.
        foreach (var effect in item?.item.soItemData?.data.statEffects ?? Array.Empty<StatusOperation>()) Refresh(effect.statusType);
    }

    public void UpdateFinalStatValuesByZadIreBonusStats()
    {
        foreach (var entry in soZadIreGlobalSettings?.data.statValueDatas ?? Array.Empty<ZadIreStatValueData>()) Refresh(entry.statType);
    }

    public void SetupSelectedPlayerSkills()
    {
        if (!HasHero) return;
        var hero = Player!;
        // Emptied first, so skills of an earlier preset do not pile up; without an inventory the
        // hero ends with none, and UpdateSkills still runs.
        hero.aiData.skills.Clear();
        var presets = inventory?.playerSkillPresets ?? Array.Empty<Database.PlayerSkillPreset>();
        if (presets.Length > 0 && inventory != null)
        {
            // Clamp throws when its maximum is below its minimum, hence the length test above.
            // With three presets, ID 7 picks index 2 and -1 picks 0.
            var preset = presets[Math.Clamp(inventory.selectedPlayerSkillPresetID, 0, presets.Length - 1)];
            foreach (var id in preset?.skillIDs ?? Array.Empty<int>())
            {
                // IDs outside the skill list are passed over, so a preset may have places holding
                // -1.
                if (id < 0 || id >= inventory.playerSkills.Length) continue;
                var skill = inventory.GetPlayerSkillBySkillID(id)?.soSkill;
                if (skill != null) hero.aiData.skills.Add(skill);
            }
        }
        hero.UpdateSkills(null);
    }

    public void SetupPlayerCompanion()
    {
        var slots = soItemGlobalSettings?.data.maxSelectedPlayerCompanion ?? 0;
        // A fresh, empty array for each pass drops companions that are no longer selected; a
        // testing run keeps the array it has.
        if (!isTestingCompanion) currentPlayerCompanions = new PlayerCompanion?[Math.Max(slots, 0)];
        foreach (var c in playerCompanions)
            if (c != null) c.gameObject.SetActive(false);
        if (isTestingCompanion)
            foreach (var c in currentPlayerCompanions)
                c?.gameObject.SetActive(true);
        if (inventory == null) return;
        foreach (var c in playerCompanions)
        {
            var definition = c?.CurPlayerCompanionData?.soCompanionData?.data;
            if (c == null || definition == null) continue;
            // Units are tied to the player's records by race and ID. The record is set before
            // ForceInit and UpdateStatus, so both work from owned data; a unit without a record
            // keeps the data it has.
            var owned = inventory.GetPlayerCompanionData(definition.race, definition.companionID);
            if (owned == null) continue;
            c.CurPlayerCompanionData = owned;
            c.ForceInit();
            c.UpdateStatus();
        }
        var selected = inventory.selectedPlayerCompanionDatas;
        for (var a = 0; a < selected.Length; a++)
        {
            var record = selected[a];
            if (record?.soCompanionData == null) continue;
            // A selected companion beyond the last fielded slot is not switched on, but is still
            // passed to SetEquippedCompanionSlot.
            if (a < currentPlayerCompanions.Length)
            {
                var unit = FindCompanion(record.soCompanionData);
                currentPlayerCompanions[a] = unit;
                if (unit != null)
                {
                    unit.gameObject.SetActive(true);
                    var heroScale = HasHero ? Player!.transform.localScale : System.Numerics.Vector3.One;
                    unit.transform.localScale = new System.Numerics.Vector3(1f, heroScale.Y, heroScale.Z);
                    // The mode is read at setup time, so a mode change needs another pass; Restart
                    // makes one.
                    unit.IsAttackNearbyTargets = currentGameMode == GameMode.Dungeon;
                }
            }
            SetEquippedCompanionSlot(a, record);
        }
    }

    public void SetEquippedCompanionSlot(int slot, PlayerCompanionData? companion)
    {
        if (!HasHero) return;
        var hero = Player!;
        var n = inventory?.selectedPlayerCompanionDatas.Length ?? 0;
        if (n <= 0 || hero.curEquippedCompanions.Length == 0) return;
        // The shorter array sets the bound: with 3 selected places and 2 hero slots, slot 5
        // becomes 1. Both lengths are above 0 here, which keeps the bound from falling to -1.
        var index = Math.Clamp(slot, 0, Math.Min(n, hero.curEquippedCompanions.Length) - 1);
        hero.curEquippedCompanions[index] = FindCompanion(companion?.soCompanionData);
        Report(StatusType.CombatPower);
    }

    public void HandleItemEquipped(PlayerItem item)
    {
        if (!HasHero || item?.item.soItemData == null) return;
        var hero = Player!;
        var data = item.item.soItemData.data;
        // Weapon and skin also change how the hero looks, so those two cases call an update on it;
        // the others just replace the reference.
        switch (data.type)
        {
            case ItemType.Weapon:
                hero.curEquippedWeapon = item;
                hero.UpdateWeaponAttachment(data.altName);
                break;
            case ItemType.Glove: hero.curEquippedGlove = item; break;
            case ItemType.Armor: hero.curEquippedArmor = item; break;
            case ItemType.Helmet: hero.curEquippedHelmet = item; break;
            case ItemType.Skin:
                hero.curEquippedSkin = item;
                hero.UpdateSkin();
                break;
        }
        UpdateFinalStatValuesByPlayerItemEquippedEffects(item);
    }

    public void HandleItemUnlocked(PlayerItem? item, Item definition) => UpdateFinalStatValuesByPlayerItemOwnedEffects(item);

    public void HandleItemUpgraded(PlayerItem item) => UpdateFinalStatValuesByPlayerItemEquippedEffects(item);

    public void HandleCompanionEquipped(int slot, PlayerCompanionData companion) => SetEquippedCompanionSlot(slot, companion);

    /// <summary>
    /// An emptied slot takes the same path as a filled one, with null in place of the companion.
    /// </summary>
    public void HandleCompanionRemovedFromSlot(int slot) => SetEquippedCompanionSlot(slot, null);

    public void HandleCompanionUpgraded(PlayerCompanionData companion) => RefreshCompanion(companion, true);

    public void HandleCompanionAscended(PlayerCompanionData companion) => RefreshCompanion(companion, true);

    public void HandleCompanionLevelReset(PlayerCompanionData companion) => RefreshCompanion(companion, true);

    /// <summary>
    /// Unlike an upgrade, an ascension or a level reset, this updates the status without calling
    /// the status handlers.
    /// </summary>
    public void HandleCompanionGrantRolled(PlayerCompanionData companion) => RefreshCompanion(companion, false);

    private void RefreshCompanion(PlayerCompanionData companion, bool announce)
    {
        // The status is updated first, so handlers that read the companion find the new values.
        FindCompanion(companion?.soCompanionData)?.UpdateStatus();
        if (announce && companion != null) onPlayerCompanionStatusUpdatedHandlers.value?.Invoke(companion);
    }

    public void HandleZadIreRewardClaimed(RewardItem reward) => UpdateFinalStatValuesByZadIreBonusStats();

    public void HandleAdBuffRewarded(int buff) => ApplyAdBuffBonusStatValue(buff);

    public void HandleAdBuffDeactivated(int buff) => RemoveAdBuffBonusStatValue(buff);

    public void HandleGoldMultiplierChanged(float value)
    {
        var p = playerData ?? Database.PlayerData.Instance;
        if (p != null) p.currentGoldMultiplier = value;
    }

    public void ApplyAdBuffBonusStatValue(int buff)
    {
        var p = playerData ?? Database.PlayerData.Instance;
        // Needs the profile, the settings and a watch counter for this buff; if one is missing no
        // value is added.
        if (p == null || soAdBuffGlobalSettings == null || buff < 0 || buff >= p.totalWatchedAdBuffCounts.Length) return;
        // The level follows from how often this buff was watched, so it is looked up anew at each
        // call.
        var level = soAdBuffGlobalSettings.GetAdBuffLevel(buff, p.totalWatchedAdBuffCounts[buff]);
        float Value(int i) => soAdBuffGlobalSettings.GetAdBuffStatValue(buff, i, level);
        // Buffs 0 and 1 sit on the hero's status and do nothing without a hero; 2 and 3 sit in the
        // profile and are applied either way.
        var status = HasHero ? Player!.Status : null;
        switch (buff)
        {
            case 0 when status != null:
                status.incFinalDamage.AddBuffValue(Value(0));
                Report(StatusType.IncreaseFinalDamage);
                status.incAccuracy.AddBuffValue(Value(1));
                Report(StatusType.IncreaseAccuracy);
                break;
            case 1 when status != null:
                status.incFinalHp.AddBuffValue(Value(0));
                Report(StatusType.IncreaseFinalHp);
                break;
            case 2:
                p.incGoldGain.AddBuffValue(Value(0));
                Report(StatusType.IncreaseGoldGain);
                break;
            case 3:
                p.incExpGain.AddBuffValue(Value(0));
                Report(StatusType.IncreaseExpGain);
                break;
        }
    }

    /// <summary>Clears every buff value of the stats the buff raised, other buffs' included, and reports them.</summary>
    public void RemoveAdBuffBonusStatValue(int buff)
    {
        var p = playerData ?? Database.PlayerData.Instance;
        // Clearing takes no amount, so neither the settings nor a level are needed here.
        var status = HasHero ? Player!.Status : null;
        switch (buff)
        {
            case 0 when status != null:
                // Both stats are cleared before either is reported, so a listener does not meet
                // one still buffed.
                status.incFinalDamage.ClearBuffValues();
                status.incAccuracy.ClearBuffValues();
                Report(StatusType.IncreaseFinalDamage);
                Report(StatusType.IncreaseAccuracy);
                break;
            case 1 when status != null:
                status.incFinalHp.ClearBuffValues();
                Report(StatusType.IncreaseFinalHp);
                break;
            case 2 when p != null:
                p.incGoldGain.ClearBuffValues();
                Report(StatusType.IncreaseGoldGain);
                break;
            case 3 when p != null:
                p.incExpGain.ClearBuffValues();
                Report(StatusType.IncreaseExpGain);
                break;
        }
    }
}
