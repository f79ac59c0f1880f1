using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    /// <summary>
    /// Takes the player to where a tutorial quest is done. Nothing happens while the player is still on the main
    /// tutorial list (list 0, index within it): the guided tutorial leads there itself.
    /// </summary>
    public void GoToQuestDestination(int questGoalType, int questListId, int questIndex, int mainListLength)
    {
        if (questListId == 0 && questIndex <= mainListLength - 1) return;
        var where = QuestDestination.For(questGoalType);
        if (where.IsNone) return;
        if (where.stageSelection)
        {
            stageSelectionView?.Show(true, ViewAnimationType.Custom);
            return;
        }
        var body = where.body switch
        {
            ViewType.Growth => growthView,
            ViewType.Inventory => inventoryView,
            ViewType.Summon => summonView ?? (shopView as ShopView)?.summonView,
            _ => null,
        };
        if (where.resetBody && body is IResetsFirstPage reset) reset.isForceSetActiveFirstPage = false;
        bottomMenuView?.ForceShowPageByPageIndex(where.menuPage, true);
        if (body == null) return;
        TabsOf(body)?.TryInitialize(-1);
        if (where.bodyPage < 0) return;
        // The summon page switches its banners with its own tabs.
        if (body is SummonView summon) summon.ForceShowSummonPageByPageIndex(where.bodyPage);
        else body.ForceShowPageByPageIndex(where.bodyPage, true);
    }

    /// <summary>The quest panel asked the way to an unfinished quest: its screen opens (outside the main tutorial list).</summary>
    internal void HandleGoToQuestDestination(TutorialQuestInfo quest)
    {
        if (!Alive) return;
        var main = (playerData ?? Database.PlayerData.Instance)?.soTutorialQuestMain;
        if (main == null) return;
        GoToQuestDestination((int)quest.questGoalType, main.curTutorialQuestListID, main.curTutorialQuestIndex, main.mainTutorialQuestList.Count);
    }

    private static CustomToggleGroup? TabsOf(View view) =>
        view.GetComponent<CustomToggleGroup>() ?? view.GetComponentInChildren<CustomToggleGroup>(true);
}
