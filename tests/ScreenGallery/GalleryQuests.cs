/*
 * Puts mission goals part way or complete, switches the missions screen to its second tab, and
 * sets the current tutorial quest again. A null view passes through SeedMissions and DailyPage as
 * null.
 */
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>Mid-game mission progress and tutorial position for the pictures of the quest screens.</summary>
internal static class GalleryQuests
{
    public static MissionView? SeedMissions(MissionView? view)
    {
        if (view == null) return null;
        // Counts only the quests seeded here. With 30 required, steps 0, 1 and 2 give 30, 10 and
        // 20, and a repeatable quest on step 0 gets 60.
        var step = 0;
        foreach (var quest in (view.dailyQuestGroup?.quests ?? Array.Empty<Runtime.ScriptableObjects.SOQuest>())
                 .Concat(view.repeatableQuestGroup?.quests ?? Array.Empty<Runtime.ScriptableObjects.SOQuest>()))
        {
            var goal = quest.goals[0];
            // Progress already made is kept, and step does not advance.
            if (goal.CurrentAmount > 0) continue;
            // Every third quest is done, the others part of the way there.
            goal.SetGoalCurrentAmount(step % 3 == 0 ? goal.requiredAmount * (quest.IsRepeatable ? 2 : 1) : goal.requiredAmount * (step % 3) / 3, true);
            goal.EvaluateGoal();
            quest.HandleQuestGoalCompleted();
            step++;
        }
        return view;
    }

    public static View? DailyPage(MissionView? view)
    {
        if (view == null) return null;
        if (view.tglMissionTabs.Length > 1) view.tglMissionTabs[1].UpdateToggleState(true);
        return view;
    }

    public static View? TutorialPanel(TutorialQuestView? view)
    {
        var manager = TutorialQuestManager.Instance;
        // Passes back the index already held, so no later quest is chosen.
        if (manager?.soTutorialQuestMain != null) manager.SetCurrentTutorialQuestInfo(manager.soTutorialQuestMain.curTutorialQuestIndex);
        return view;
    }
}
