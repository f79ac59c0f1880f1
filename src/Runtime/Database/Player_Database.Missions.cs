/*
 * Saves and loads daily missions, repeatable missions and the tutorial position, one store entry
 * per value. Each mission writer comes in two forms: one takes an ID and a value, the other takes
 * a quest, pulls both out of it and calls the first. Tutorial progress is a list ID plus an index,
 * kept once for the current quest and once per saved position. The tutorial writers also mark the
 * Tutorial server table as changed through WriteMarked, while the mission writers name no table.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Store reads and writes of mission and tutorial progress. Missions are keyed by quest ID both ways, so a group
/// whose IDs are not its positions still finds its own progress.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// Every quest overload gets its ID here, so the quest and its info must be present; a null
    /// quest throws.
    /// </summary>
    private static int QuestID(SOQuest quest) => quest.info.questID;
    /// <summary>
    /// One number is stored per mission, so the first goal stands for the whole quest: goals at 4
    /// and 9 give 4. An empty list or a null first goal counts as 0, but a null list throws.
    /// </summary>
    private static int FirstGoalAmount(SOQuest quest) => quest.goals.Count > 0 && quest.goals[0] != null ? quest.goals[0].CurrentAmount : 0;

    public static void UpdateDailyMissionProgressToDatabase(int quest, int amount) => UpdateValueToDatabase(GetDailyMissionProgressKey(quest), amount);
    /// <summary>
    /// Saves the quest's progress as it stands at the time of the call; later changes to the goal
    /// need another save.
    /// </summary>
    public static void UpdateDailyMissionProgressToDatabase(SOQuest quest) => UpdateDailyMissionProgressToDatabase(QuestID(quest), FirstGoalAmount(quest));
    public static int GetDailyMissionProgressFromDatabase(int quest) => ReadCount(GetDailyMissionProgressKey(quest));

    public static void UpdateDailyMissionIsCompletedToDatabase(int quest, bool value) => WriteFlag(GetDailyMissionIsCompletedKey(quest), value);
    /// <summary>
    /// Completed and claimed are separate entries, so saving one does not update the other.
    /// </summary>
    public static void UpdateDailyMissionIsCompletedToDatabase(SOQuest quest) => UpdateDailyMissionIsCompletedToDatabase(QuestID(quest), quest.IsCompleted);
    public static bool GetDailyMissionIsCompletedFromDatabase(int quest) => ReadFlag(GetDailyMissionIsCompletedKey(quest));

    public static void UpdateDailyMissionIsClaimedToDatabase(int quest, bool value) => WriteFlag(GetDailyMissionIsClaimedKey(quest), value);
    public static void UpdateDailyMissionIsClaimedToDatabase(SOQuest quest) => UpdateDailyMissionIsClaimedToDatabase(QuestID(quest), quest.IsClaimed);
    public static bool GetDailyMissionIsClaimedFromDatabase(int quest) => ReadFlag(GetDailyMissionIsClaimedKey(quest));

    public static void UpdateRepeatableMissionProgressToDatabase(int quest, int amount) => UpdateValueToDatabase(GetRepeatableMissionProgressKey(quest), amount);
    /// <summary>
    /// Shares the first-goal rule with the daily missions but writes under the repeatable prefix.
    /// </summary>
    public static void UpdateRepeatableMissionProgressToDatabase(SOQuest quest) => UpdateRepeatableMissionProgressToDatabase(QuestID(quest), FirstGoalAmount(quest));
    public static int GetRepeatableMissionProgressFromDatabase(int quest) => ReadCount(GetRepeatableMissionProgressKey(quest));

    public static void UpdateRepeatableMissionIsCompletedToDatabase(int quest, bool value) => WriteFlag(GetRepeatableMissionIsCompletedKey(quest), value);
    public static void UpdateRepeatableMissionIsCompletedToDatabase(SOQuest quest) => UpdateRepeatableMissionIsCompletedToDatabase(QuestID(quest), quest.IsCompleted);
    public static bool GetRepeatableMissionIsCompletedFromDatabase(int quest) => ReadFlag(GetRepeatableMissionIsCompletedKey(quest));

    public static void UpdateRepeatableMissionCompletedAmountToDatabase(int quest, int amount) => UpdateValueToDatabase(GetRepeatableMissionCompletedAmountKey(quest), amount);
    public static void UpdateRepeatableMissionCompletedAmountToDatabase(SOQuest quest) => UpdateRepeatableMissionCompletedAmountToDatabase(QuestID(quest), quest.CompletedAmount);
    /// <summary>
    /// Goes through GetIntValueFromDatabase and not ReadCount, so a negative result is handed to
    /// the caller unchanged. Elsewhere in this class a negative from that reader means that a
    /// default has to be used.
    /// </summary>
    public static int GetRepeatableMissionCompletedAmountFromDatabase(int quest) => GetIntValueFromDatabase(GetRepeatableMissionCompletedAmountKey(quest));

    /// <summary>
    /// Written separately from the index. After moving to another list, save both, or the old index
    /// is read back against the new list.
    /// </summary>
    public void UpdateCurTutorialQuestListIDToDatabase(int listID) => WriteMarked(CurTutorialQuestListIDKeyInString, listID, ServerTableType.Tutorial);
    public static int GetCurTutorialQuestListIDFromDatabase() => GetIntValueFromDatabase(CurTutorialQuestListIDKeyInString);

    public void UpdateCurTutorialQuestIndexToDatabase(int index) => WriteMarked(CurTutorialQuestIndexKeyInString, index, ServerTableType.Tutorial);
    /// <summary>
    /// The index is read with ReadCount, unlike the list ID, which is returned just as the store
    /// reader gives it.
    /// </summary>
    public static int GetCurTutorialQuestIndexFromDatabase() => ReadCount(CurTutorialQuestIndexKeyInString);

    /// <summary>
    /// Position selects the saved slot and listID is the value put there; both are ints, so mind
    /// the order.
    /// </summary>
    public void UpdateSavedTutorialQuestListIDToDatabase(int position, int listID) => WriteMarked(GetSavedTutorialQuestListIDKey(position), listID, ServerTableType.Tutorial);
    public static int GetSavedTutorialQuestListIDFromDatabase(int position) => GetIntValueFromDatabase(GetSavedTutorialQuestListIDKey(position));

    /// <summary>
    /// Use the same position as for the list ID, since the two entries are matched by that number
    /// alone.
    /// </summary>
    public void UpdateSavedTutorialQuestIndexToDatabase(int position, int index) => WriteMarked(GetSavedTutorialQuestIndexKey(position), index, ServerTableType.Tutorial);
    public static int GetSavedTutorialQuestIndexFromDatabase(int position) => GetIntValueFromDatabase(GetSavedTutorialQuestIndexKey(position));
}
