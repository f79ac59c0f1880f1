using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

public static partial class QuestPrefab
{
    /// <summary>
    /// Companions on the party screen (the first card: into the party, or its details for a level-up or an
    /// ascension), a dungeon's run from its slot, and the tower's first trial from the growth screen's tower page.
    /// </summary>
    private static void SideModeWalkthroughs(List<TutorialData> list, UIManager ui, BottomMenuView? menu, GameObject arrowParent)
    {
        TutorialStageData? Press(CustomInput? control) => Step(control, null, arrowParent);

        if (View.GetView<PartyView>(ui.views) is { ViewHolder: { } partyHolder } party && party.partyCompanionSlots.Length > 0 && party.partyCompanionSlots[0] is { } card)
        {
            var opening = Step(menu?.Tab(BottomMenuView.PartyViewIndex), partyHolder, arrowParent);
            var options = Step(card.btnSlot, card.pnlOptionsGO, arrowParent);
            var details = party.partyDetailsView;
            var openDetails = Step(card.btnDetails, details?.ViewHolder, arrowParent);
            Add(list, QuestGoalType.EquipCompanion, opening, options, Press(card.btnEquip));
            Add(list, QuestGoalType.LevelUpCompanion, opening, options, openDetails, Step(details?.btnLevelUp, null, arrowParent, offset: AtTopEdge));
            Add(list, QuestGoalType.AscendCompanion, opening, options, openDetails, Step(details?.btnAscend, null, arrowParent, offset: AtTopEdge));
        }

        if (View.GetView<DungeonView>(ui.views) is { ViewHolder: { } dungeonHolder } dungeons)
        {
            var opening = Step(menu?.Tab(BottomMenuView.DungeonViewIndex), dungeonHolder, arrowParent);
            var details = dungeons.dungeonDetailsView;
            // The dungeons are listed by their number: the first clear goal is the first slot's dungeon.
            for (var k = 0; k < 4 && k < dungeons.dungeonSlots.Length; k++)
                Add(list, QuestGoalType.ClearDungeon1Level + k, opening, Step(dungeons.dungeonSlots[k].btnEnter, details?.ViewHolder, arrowParent), Press(details?.btnEnter));
        }

        if (View.GetView<GrowthView>(ui.views) is { ViewHolder: { } growthHolder } growth && growth.deradedaraduView is DeradedaraduView tower
            && tower.deradedaraduSlots.Length > 0 && tower.deradedaraduSlots[0] is { } trial)
        {
            Add(list, QuestGoalType.ChallengeDeradedaradu, Step(menu?.Tab(BottomMenuView.GrowthViewIndex), growthHolder, arrowParent),
                Step(At(growth.tglViewTabs, GrowthView.DeradedaraduPageIndex), tower.ViewHolder, arrowParent), Press(trial.btnChallenge));
        }
    }
}
