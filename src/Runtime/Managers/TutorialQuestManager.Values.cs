/*
 * Supplies the numbers that quests are measured by. GetCurrentValueByQuestGoalType reads either
 * the player's profile or the counters kept in soTutorialQuestMain, and CountAction raises those
 * counters when ProgressTutorialQuestGoalType reports an action. The two must agree: a goal with
 * its own counter needs a case in both, and an item type in GetItemTypeByQuestGoalType if its
 * counter is stored by item. The remaining helpers map goals and rewards to item types.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class TutorialQuestManager
{
    /// <summary>The player's current value for a goal type; kinds without a rule read 0.</summary>
    public int GetCurrentValueByQuestGoalType(QuestGoalType type, int typeValue)
    {
        var p = Profile;
        var t = soTutorialQuestMain;
        // Both sources are needed, so a missing profile gives 0 even for goals that use only the
        // quest counters.
        if (p == null || t == null) return 0;
        // Levels, summon totals and stage records come from the profile, while merges, equips and
        // item upgrades come from the quest counters. For dungeons the subtraction turns the goal
        // into an ID counted from 0: the goal reported for dungeon 3 is ClearDungeon1Level + 2 and
        // asks for ID 2.
        return type switch
        {
            QuestGoalType.CompleteStage => SOTutorialQuestMain.GetStageNumber(p.highestClearedChapter, p.highestClearedStageLevel),
            QuestGoalType.ReachPlayerLevel => p.currentLevel,
            QuestGoalType.SummonWeapon => p.curSummonedWeaponCount,
            QuestGoalType.SummonArmor => p.curSummonedArmorCount,
            QuestGoalType.SummonCompanion => p.curSummonedCompanionCount,
            QuestGoalType.AcquireSkill => GetTotalUnlockedPlayerSkillCount(),
            QuestGoalType.MergeWeapon => t.totalMergedWeaponCount,
            QuestGoalType.MergeArmor => t.totalMergedArmorCount,
            QuestGoalType.AscendCompanion => t.totalMergedCompanionCount,
            QuestGoalType.EquipWeapon => t.totalEquippedWeaponCount,
            QuestGoalType.EquipArmor => t.totalEquippedArmorCount,
            QuestGoalType.EquipCompanion => t.totalEquippedCompanionCount,
            QuestGoalType.EquipSkill => t.totalEquippedPlayerSkillCount,
            QuestGoalType.EquipCostume => t.totalEquippedCostumeCount,
            QuestGoalType.UpgradeWeapon => t.totalUpgradedWeaponCount,
            QuestGoalType.UpgradeArmor => t.totalUpgradedArmorCount,
            QuestGoalType.LevelUpCompanion => t.totalUpgradedCompanionCount,
            QuestGoalType.UpgradeSkill => t.totalUpgradedPlayerSkillCount,
            QuestGoalType.ActivateAllAdBuffs => t.totalActivatedAllAdBuffsAtOnce,
            QuestGoalType.ReachAtkUpgrade => p.atkData.upgradeLevel,
            QuestGoalType.ReachHpUpgrade => p.hpData.upgradeLevel,
            QuestGoalType.ReachDefUpgrade => p.defData.upgradeLevel,
            QuestGoalType.ReachAccuracyUpgrade => p.accuData.upgradeLevel,
            QuestGoalType.ReachAtkLevelUp => p.atkData.levelUpLevel,
            QuestGoalType.ReachHpLevelUp => p.hpData.levelUpLevel,
            QuestGoalType.ReachDefLevelUp => p.defData.levelUpLevel,
            QuestGoalType.ReachAccuracyLevelUp => p.accuData.levelUpLevel,
            >= QuestGoalType.ClearDungeon1Level and <= QuestGoalType.ClearDungeon4Level => p.GetLatestClearedDungeonLevelByDungeonID(type - QuestGoalType.ClearDungeon1Level),
            QuestGoalType.ChallengeDeradedaradu => p.latestClearedDeradedaraduLevel,
            _ => 0,
        };
    }

    /// <summary>
    /// Counts on every call instead of keeping a total, so it follows the inventory without any
    /// updates of its own.
    /// </summary>
    public int GetTotalUnlockedPlayerSkillCount()
    {
        var count = 0;
        // A missing profile or inventory counts as no skills, and null entries are skipped.
        foreach (var skill in Profile?.inventory?.PlayerSkills ?? Array.Empty<PlayerSkill>())
            if (skill != null && skill.isUnlocked) count++;
        return count;
    }

    /// <summary>Actions the player's state does not count elsewhere have a counter, stored at once and marked for the server.</summary>
    private void CountAction(QuestGoalType type)
    {
        var t = soTutorialQuestMain;
        var p = Profile;
        // The counters live in the quest data, so without it there is nothing to raise. A missing
        // profile does not stop the count; it only skips the server mark at the end.
        if (t == null) return;
        // Tells the shared update methods which kind of item the new total belongs to.
        var item = GetItemTypeByQuestGoalType(type);
        ServerTableType table;
        switch (type)
        {
            // The increment comes before the value is passed on, so the new total is stored: a
            // count of 4 becomes 5, and 5 is written. The cases below work the same way and differ
            // in counter, update method and server table.
            case QuestGoalType.MergeWeapon: PlayerData.UpdateItemMergedCountToDatabase(item, ++t.totalMergedWeaponCount); table = ServerTableType.ItemGeneral; break;
            // Gloves and helmets are included here, and their total is stored under
            // ItemType.Armor.
            case QuestGoalType.MergeArmor: PlayerData.UpdateItemMergedCountToDatabase(item, ++t.totalMergedArmorCount); table = ServerTableType.ItemGeneral; break;
            // Companion totals belong to CompanionGeneral, not ItemGeneral; marking the wrong
            // table would leave this change unmarked.
            case QuestGoalType.AscendCompanion: PlayerData.UpdateItemMergedCountToDatabase(item, ++t.totalMergedCompanionCount); table = ServerTableType.CompanionGeneral; break;
            case QuestGoalType.EquipWeapon: PlayerData.UpdateItemEquippedCountToDatabase(item, ++t.totalEquippedWeaponCount); table = ServerTableType.ItemGeneral; break;
            case QuestGoalType.EquipArmor: PlayerData.UpdateItemEquippedCountToDatabase(item, ++t.totalEquippedArmorCount); table = ServerTableType.ItemGeneral; break;
            case QuestGoalType.EquipCostume: PlayerData.UpdateItemEquippedCountToDatabase(item, ++t.totalEquippedCostumeCount); table = ServerTableType.ItemGeneral; break;
            case QuestGoalType.EquipCompanion: PlayerData.UpdateItemEquippedCountToDatabase(item, ++t.totalEquippedCompanionCount); table = ServerTableType.CompanionGeneral; break;
            // Skill totals have a table of their own, SkillGeneral.
            case QuestGoalType.EquipSkill: PlayerData.UpdateItemEquippedCountToDatabase(item, ++t.totalEquippedPlayerSkillCount); table = ServerTableType.SkillGeneral; break;
            case QuestGoalType.UpgradeWeapon: PlayerData.UpdateItemUpgradedCountToDatabase(item, ++t.totalUpgradedWeaponCount); table = ServerTableType.ItemGeneral; break;
            case QuestGoalType.UpgradeArmor: PlayerData.UpdateItemUpgradedCountToDatabase(item, ++t.totalUpgradedArmorCount); table = ServerTableType.ItemGeneral; break;
            case QuestGoalType.LevelUpCompanion: PlayerData.UpdateItemUpgradedCountToDatabase(item, ++t.totalUpgradedCompanionCount); table = ServerTableType.CompanionGeneral; break;
            case QuestGoalType.UpgradeSkill: PlayerData.UpdateItemUpgradedCountToDatabase(item, ++t.totalUpgradedPlayerSkillCount); table = ServerTableType.SkillGeneral; break;
            // This counter belongs to no item type, so it has its own update method and does not
            // use item.
            case QuestGoalType.ActivateAllAdBuffs: PlayerData.UpdateTotalActivatedAllAdBuffsAtOnceToDatabase(++t.totalActivatedAllAdBuffsAtOnce); table = ServerTableType.AdData; break;
            // Goals read from the profile, such as levels, summons and stages, leave here, so
            // nothing is stored and no table is marked.
            default: return;
        }
        // Reached only after a counter has grown, so a table is marked only for a real change.
        p?.SetIsAnyLocalDataChanged(table, true);
    }

    /// <summary>
    /// Different actions on the same kind of item share one type: merging, equipping and upgrading
    /// armor all give Armor. Goals not tied to an item, such as stages or stats, give Nothing.
    /// </summary>
    public static ItemType GetItemTypeByQuestGoalType(QuestGoalType type) => type switch
    {
        QuestGoalType.SummonWeapon or QuestGoalType.MergeWeapon or QuestGoalType.EquipWeapon or QuestGoalType.UpgradeWeapon => ItemType.Weapon,
        QuestGoalType.SummonArmor or QuestGoalType.MergeArmor or QuestGoalType.EquipArmor or QuestGoalType.UpgradeArmor => ItemType.Armor,
        QuestGoalType.SummonCompanion or QuestGoalType.AscendCompanion or QuestGoalType.EquipCompanion or QuestGoalType.LevelUpCompanion => ItemType.Companion,
        QuestGoalType.AcquireSkill or QuestGoalType.EquipSkill or QuestGoalType.UpgradeSkill => ItemType.PlayerSkill,
        QuestGoalType.EquipCostume => ItemType.Skin,
        _ => ItemType.Nothing,
    };

    /// <summary>
    /// Has no Nothing result, unlike the goal version above: a reward type other than weapon or
    /// armor comes back as Companion.
    /// </summary>
    public static ItemType GetItemTypeByRewardType(RewardItemType type) => type switch
    {
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        _ => ItemType.Companion,
    };

    public static QuestGoalType ConvertUIViewTypeToQuestGoalType(ViewType type) => QuestGoalType.Nothing;
}
