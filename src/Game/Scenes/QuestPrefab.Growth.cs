using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

public static partial class QuestPrefab
{
    private static readonly (StatusType stat, QuestGoalType upgrade, QuestGoalType levelUp)[] GrowthStats =
    {
        (StatusType.Attack, QuestGoalType.ReachAtkUpgrade, QuestGoalType.ReachAtkLevelUp),
        (StatusType.Hp, QuestGoalType.ReachHpUpgrade, QuestGoalType.ReachHpLevelUp),
        (StatusType.Defense, QuestGoalType.ReachDefUpgrade, QuestGoalType.ReachDefLevelUp),
        (StatusType.Accuracy, QuestGoalType.ReachAccuracyUpgrade, QuestGoalType.ReachAccuracyLevelUp),
    };

    /// <summary>
    /// The growth screen's goals: a stat's gold upgrade or stat point, the player's level-up, and learning,
    /// placing and upgrading a skill on its skills page (the first skill of the list).
    /// </summary>
    private static void GrowthWalkthroughs(List<TutorialData> list, GrowthView? growth, CustomInput? open, GameObject arrowParent)
    {
        if (growth?.ViewHolder == null || open == null) return;
        var opening = Step(open, growth.ViewHolder, arrowParent);
        // The first tab sits left of the title; the next ones under its words, so they are pointed at from below.
        TutorialStageData? Page(int index)
        {
            var step = Step(At(growth.tglViewTabs, index), growth.PageAt(index)?.ViewHolder, arrowParent);
            return index == GrowthView.UpgradesPageIndex ? step : FromBelow(step);
        }
        TutorialStageData? Press(CustomInput? control) => Step(control, null, arrowParent);

        var upgrades = growth.upgradesView as UpgradesView;
        var levelUp = growth.levelUpView as LevelUpView;
        foreach (var (stat, upgrade, statPoint) in GrowthStats)
        {
            if (upgrades != null) Add(list, upgrade, opening, Page(GrowthView.UpgradesPageIndex), Press(upgrades.GetStatusSlotByStatusType(stat)?.btnUpgradeStatus));
            if (levelUp != null) Add(list, statPoint, opening, Page(GrowthView.LevelUpPageIndex), Press(levelUp.GetStatusSlotByStatusType(stat)?.btnUpgradeStatus));
        }
        if (levelUp != null) Add(list, QuestGoalType.ReachPlayerLevel, opening, Page(GrowthView.LevelUpPageIndex), Press(levelUp.btnLevelUp));

        if (growth.skillsView is not SkillsView skills || skills.skillSlots.Length == 0) return;
        var details = skills.skillDetailsView;
        var firstSkill = Step(skills.skillSlots[0].btnSkill, details?.ViewHolder, arrowParent);
        var skillsPage = Page(GrowthView.SkillsPageIndex);
        Add(list, QuestGoalType.AcquireSkill, opening, skillsPage, firstSkill, Press(details?.btnAcquire));
        Add(list, QuestGoalType.EquipSkill, opening, skillsPage, firstSkill, Press(details?.btnEquip));
        Add(list, QuestGoalType.UpgradeSkill, opening, skillsPage, firstSkill,
            // Above this tab lie the title's words and under it the skill's name: it is pointed at from its free side.
            Step(At(details?.TglViewTabs, 1), details?.skillDetailsUpgradeView?.ViewHolder, arrowParent, ArrowDirection.Left, new Vector2(160f, 0f)),
            Press(details?.btnUpgrade));
    }
}
