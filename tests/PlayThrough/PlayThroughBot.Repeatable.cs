using System.Globalization;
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
    private bool PlayTowardsTheRepeatable(QuestPanel panel)
    {
        if (Now < nextStageLook || panel.Done || panel.title?.Contains(" Clear Stage ", StringComparison.Ordinal) != true) return false;
        nextStageLook = Now + StageLookSeconds;
        if (StageOf(panel.title) is not { } goal || StageOf(StageShown()) is not { } now || now >= goal) return false;
        if (ControlSaying(RepeatWords) is not { } repeat || !SwitchedOn(repeat)) return false;
        Tap(repeat, $" (to move on from stage {now} towards stage {goal})");
        return true;
    }

    /// <summary>The words on the stage panel's switch that keeps the game on one stage.</summary>
    private const string RepeatWords = "repeat";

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
