using System.Globalization;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>Game seconds between two looks at the stage panel past the line.</summary>
    private const float StageLookSeconds = 30f;

    private double nextStageLook;

    /// <summary>
    /// Past the line no walkthrough leads, so a player reads the quest panel and the stage panel and uses the main
    /// screen's own controls: a quest to clear a stage further on while the stage panel's Repeat switch is on (a
    /// lost stage turns it on, and the game sits on an earlier stage) has them switch it off, so the stages move on.
    /// </summary>
    private bool PlayTowardsTheRepeatable()
    {
        if (Now < nextStageLook || TutorialQuestManager.Instance is not { IsCurTutorialQuestCompleted: false } quests) return false;
        if (quests.CurTutorialQuestInfo.questGoalType is not (QuestGoalType.CompleteStage or QuestGoalType.CompleteAnyStage or QuestGoalType.CompleteNewAnyStage)) return false;
        nextStageLook = Now + StageLookSeconds;
        var hud = UIManager.GetView<StageInfoHUDView>();
        var goal = StageOf(UIManager.GetView<TutorialQuestView>()?.txtQuestTitle?.text);
        var now = StageOf(hud?.txtCurrentStageLevel?.text);
        if (goal is not { } g || now is not { } n || n >= g) return false;
        if (hud?.tglStageProgressionMode is not { IsOn: true } repeat || !Pointer.Reaches(repeat.gameObject)) return false;
        Tap(repeat.gameObject, $" (to move on from stage {n} towards stage {g})");
        return true;
    }

    /// <summary>The stage a text names as chapter-stage ("Clear Stage 1-36", "1-25"), as one running number.</summary>
    private static int? StageOf(string? text)
    {
        if (text == null) return null;
        var words = text.Split(' ');
        var parts = words[^1].Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var chapter)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var stage)) return null;
        return (chapter - 1) * DeradedaraduSlot.StagesPerChapter + stage;
    }
}
