/*
 * Decides whether an extra quest list takes over from the main one. GetCurrentSOTutorialQuestList
 * filters the extra lists by completion, release date and requirement, and
 * SetCurrentTutorialQuestInfo asks it at each selection. The checks read the progress held in
 * soTutorialQuestMain and change nothing.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class TutorialQuestManager
{
    /// <summary>The extra list to play now: the unfinished, released, allowed one of highest priority (the earlier on a tie).</summary>
    public SOTutorialQuestList? GetCurrentSOTutorialQuestList()
    {
        SOTutorialQuestList? best = null;
        foreach (var list in soTutorialQuestMain?.extraSOTutorialQuestList ?? Array.Empty<SOTutorialQuestList>())
        {
            if (list == null || CheckIsTutorialQuestListCompleted(list) || !CheckTutorialQuestListReleaseDate(list) || !CheckTutorialQuestListRequirement(list))
                continue;
            // The strict comparison keeps the earlier list on a tie: priorities 5, 8, 8 pick the
            // second list.
            if (best == null || list.priorityValue > best.priorityValue) best = list;
        }
        return best;
    }

    public bool CheckIsTutorialQuestListCompleted(SOTutorialQuestList list)
    {
        var main = soTutorialQuestMain;
        if (main == null) return false;
        var position = main.GetTutorialQuestListIDIndex(list.tutorialQuestListID);
        // With nothing saved this is -1, so the list counts as unfinished even if it holds no
        // quests; a list of 3 quests is finished once 3 is saved.
        var saved = position >= 0 && position < main.savedTutorialQuestIndexes.Count ? main.savedTutorialQuestIndexes[position] : -1;
        return saved >= list.tutorialQuestList.Count;
    }

    /// <summary>A date that does not parse lets the list through.</summary>
    public bool CheckTutorialQuestListReleaseDate(SOTutorialQuestList list)
    {
        // The day comes before the month, and the text is read as midnight UTC so that it can be
        // compared with UtcNow.
        if (!DateTime.TryParseExact(list.releaseDate, "dd/MM/yyyy", ReleaseDateCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var release))
            release = DateTime.MinValue;
        return UtcNow() >= release;
    }

    public bool CheckTutorialQuestListRequirement(SOTutorialQuestList list)
    {
        var main = soTutorialQuestMain;
        if (main == null) return false;
        // The required quest must be passed, not just reached: a required index of 4 needs a
        // current index of 5 or more in that same list.
        if (list.requiredTutorialQuestListID == main.curTutorialQuestListID && list.requiredTutorialQuestIndex < main.curTutorialQuestIndex) return true;
        // Otherwise the list qualifies only while the current list ID belongs to an extra list.
        return GetTutorialQuestListIndexByID(main.curTutorialQuestListID) >= 0;
    }

    public int GetTutorialQuestListIndexByID(int listID)
    {
        var lists = soTutorialQuestMain?.extraSOTutorialQuestList ?? Array.Empty<SOTutorialQuestList>();
        for (var i = 0; i < lists.Length; i++)
            if (lists[i] != null && lists[i].tutorialQuestListID == listID) return i;
        return -1;
    }

    /// <summary>The clock release dates are compared with; tests set it.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;
}
