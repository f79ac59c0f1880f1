/*
 * Turns game events into quest goal types and passes them to ProgressTutorialQuestGoalType, which
 * counts them and checks the current quest again. Awake calls SubscribeSignals once; the two
 * public handlers are called from outside instead. The handlers mostly ignore the event's
 * arguments, because the quest's value is read afterwards from the profile or the quest counters.
 * Items and stats that fit no goal become Nothing and are dropped before they reach the quest
 * logic.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class TutorialQuestManager
{
    private readonly ListenKey signals = new();

    private void SubscribeSignals()
    {
        // The handlers are hooked up in one Listen call under the signals key, so a new event
        // source belongs in this block with the others.
        Listen(signals, () =>
        {
            StageManager.OnStageEnded += HandleStageEnded;
            StageManager.OnNewStageCleared += HandleNewStageCleared;
            Enemy.OnDead += HandleEnemyDead;
            PlayerData.OnPlayerLevelUpdated += HandlePlayerLevelUpdated;
            InventoryManager.OnItemMerged += HandleItemMerged;
            InventoryManager.OnItemEquipped += HandleItemEquipped;
            InventoryManager.OnItemUpgraded += HandleItemUpgraded;
            InventoryManager.OnPlayerCompanionEquipped += HandleCompanionEquipped;
            InventoryManager.OnPlayerCompanionAscended += HandleCompanionAscended;
            InventoryManager.OnPlayerCompanionUpgraded += HandleCompanionUpgraded;
            InventoryManager.OnPlayerSkillUnlocked += HandleSkillUnlocked;
            InventoryManager.OnPlayerSkillUpgraded += HandleSkillUpgraded;
            InventoryManager.OnPlayerSkillEquipped += HandleSkillEquipped;
            UnitLevelingManager.OnStatUpgradeLevelUpdated += HandleStatUpgradeLevelUpdated;
            UnitLevelingManager.OnStatLevelUpLevelUpdated += HandleStatLevelUpLevelUpdated;
            // The one subscription that reports no progress: the panel's button leads straight to
            // claiming or to directions.
            TutorialQuestView.OnTutorialQuestButtonClickedEvent += ClaimTutorialQuestReward;
        });
    }

    internal void HandleStageEnded(GameMode mode, int first, int second, bool won)
    {
        // A lost stage reports nothing, whatever its mode.
        if (!won) return;
        switch (mode)
        {
            case GameMode.Normal: ProgressTutorialQuestGoalType(QuestGoalType.CompleteStage); break;
            // Here first is the dungeon's number, counted from 1. Dungeon 3 becomes
            // ClearDungeon1Level + 2, so the four dungeon goal types must stay consecutive in the
            // enum; a number outside 1 to 4 reports nothing.
            case GameMode.Dungeon when first is >= 1 and <= 4:
                ProgressTutorialQuestGoalType(QuestGoalType.ClearDungeon1Level + (first - 1));
                break;
            case GameMode.Deradedaradu: ProgressTutorialQuestGoalType(QuestGoalType.ChallengeDeradedaradu); break;
        }
    }

    /// <summary>
    /// CompleteStage has no counter in CountAction, so reporting it here as well as from
    /// HandleStageEnded counts nothing twice; the value comes from the profile's highest cleared
    /// stage.
    /// </summary>
    internal void HandleNewStageCleared(ScriptableObjects.StageData stage) => ProgressTutorialQuestGoalType(QuestGoalType.CompleteStage);
    internal void HandleEnemyDead(IUnitInfo unit, EnemyGrade grade, ulong value) => ProgressTutorialQuestGoalType(QuestGoalType.DefeatAnyEnemy);
    /// <summary>
    /// The level argument is not used; the value is read from the profile's currentLevel.
    /// </summary>
    internal void HandlePlayerLevelUpdated(int level) => ProgressTutorialQuestGoalType(QuestGoalType.ReachPlayerLevel);

    /// <summary>Called with every batch of summoned items; the summon screen's event is wired to this where the scene holds that screen.</summary>
    public void HandleItemsSummoned(IReadOnlyList<Item>? items)
    {
        if (items == null) return;
        foreach (var item in items)
        {
            // Progress is reported once per item, so ten weapons make ten calls. No counter grows
            // here, since the summon totals are kept in the profile.
            var type = ByItem(item.soItemData?.data.type ?? ItemType.Nothing, QuestGoalType.SummonWeapon, QuestGoalType.SummonArmor, QuestGoalType.Nothing);
            // ByItem knows only weapons and armor and has returned Nothing for a companion, so
            // that case is set here.
            if (item.soItemData?.data.type == ItemType.Companion) type = QuestGoalType.SummonCompanion;
            if (type != QuestGoalType.Nothing) ProgressTutorialQuestGoalType(type);
        }
    }

    /// <summary>Called when every advert buff was switched on at once; the advert service's event is wired to this where the scene holds it.</summary>
    public void HandleAllAdBuffsActivatedAtOnce() => ProgressTutorialQuestGoalType(QuestGoalType.ActivateAllAdBuffs);

    internal void HandleItemMerged(PlayerItem item)
    {
        var type = TypeOf(item);
        // Shares its goal type, and so its counter, with HandleCompanionAscended.
        if (type == ItemType.Companion) ProgressTutorialQuestGoalType(QuestGoalType.AscendCompanion);
        else Report(ByItem(type, QuestGoalType.MergeWeapon, QuestGoalType.MergeArmor, QuestGoalType.Nothing));
    }

    internal void HandleItemEquipped(PlayerItem item)
    {
        var type = TypeOf(item);
        // Costumes and companions are matched first because ByItem would turn them into Nothing.
        Report(type switch
        {
            ItemType.Skin => QuestGoalType.EquipCostume,
            ItemType.Companion => QuestGoalType.EquipCompanion,
            _ => ByItem(type, QuestGoalType.EquipWeapon, QuestGoalType.EquipArmor, QuestGoalType.Nothing),
        });
    }

    internal void HandleItemUpgraded(PlayerItem item) => Report(ByItem(TypeOf(item), QuestGoalType.UpgradeWeapon, QuestGoalType.UpgradeArmor, QuestGoalType.Nothing));
    /// <summary>
    /// Each call adds one to the equip counter, whatever the slot or companion, so two calls for
    /// the same companion add two.
    /// </summary>
    internal void HandleCompanionEquipped(int slot, PlayerCompanionData companion) => ProgressTutorialQuestGoalType(QuestGoalType.EquipCompanion);
    internal void HandleCompanionAscended(PlayerCompanionData companion) => ProgressTutorialQuestGoalType(QuestGoalType.AscendCompanion);
    internal void HandleCompanionUpgraded(PlayerCompanionData companion) => ProgressTutorialQuestGoalType(QuestGoalType.LevelUpCompanion);
    /// <summary>
    /// Nothing is added up for this goal; the unlocked skills are counted afresh when the value is
    /// read.
    /// </summary>
    internal void HandleSkillUnlocked(PlayerSkill skill) => ProgressTutorialQuestGoalType(QuestGoalType.AcquireSkill);
    internal void HandleSkillUpgraded(int slot, PlayerSkill skill) => ProgressTutorialQuestGoalType(QuestGoalType.UpgradeSkill);
    internal void HandleSkillEquipped(int slot, PlayerSkill skill) => ProgressTutorialQuestGoalType(QuestGoalType.EquipSkill);

    /// <summary>
    /// Only the stat picks the goal. The level reached is read later from the profile's
    /// upgradeLevel for that stat, and other stats report nothing.
    /// </summary>
    internal void HandleStatUpgradeLevelUpdated(StatusType stat, int level, bool flag) => Report(stat switch
    {
        StatusType.Attack => QuestGoalType.ReachAtkUpgrade,
        StatusType.Defense => QuestGoalType.ReachDefUpgrade,
        StatusType.Hp => QuestGoalType.ReachHpUpgrade,
        StatusType.Accuracy => QuestGoalType.ReachAccuracyUpgrade,
        _ => QuestGoalType.Nothing,
    });

    /// <summary>
    /// The counterpart for the other track of each stat, whose value is read from levelUpLevel
    /// rather than upgradeLevel.
    /// </summary>
    internal void HandleStatLevelUpLevelUpdated(StatusType stat, int level, bool flag) => Report(stat switch
    {
        StatusType.Attack => QuestGoalType.ReachAtkLevelUp,
        StatusType.Defense => QuestGoalType.ReachDefLevelUp,
        StatusType.Hp => QuestGoalType.ReachHpLevelUp,
        StatusType.Accuracy => QuestGoalType.ReachAccuracyLevelUp,
        _ => QuestGoalType.Nothing,
    });

    /// <summary>
    /// Stops events that fit no goal here; otherwise they would still cause the current quest to be
    /// checked again.
    /// </summary>
    private void Report(QuestGoalType type)
    {
        if (type != QuestGoalType.Nothing) ProgressTutorialQuestGoalType(type);
    }

    /// <summary>
    /// A null player item or missing item data gives Nothing, which Report then drops.
    /// </summary>
    private static ItemType TypeOf(PlayerItem? item) => item?.item.soItemData?.data.type ?? ItemType.Nothing;

    /// <summary>
    /// The caller supplies the goals, so one grouping serves merging, equipping, upgrading and
    /// summoning: a merged helmet gives MergeArmor, an equipped one EquipArmor.
    /// </summary>
    private static QuestGoalType ByItem(ItemType type, QuestGoalType weapon, QuestGoalType armor, QuestGoalType other) => type switch
    {
        ItemType.Weapon => weapon,
        ItemType.Glove or ItemType.Armor or ItemType.Helmet => armor,
        _ => other,
    };
}
