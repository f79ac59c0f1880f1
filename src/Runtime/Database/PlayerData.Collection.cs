/*
 * Records and pays collection milestones for owned companions, and stores how far the player has
 * come in each tutorial quest list. Each companion keeps two separate claimed indexes, one for
 * level-up and one for ascend milestones; GivePlayerZadIreRewards compares the requested range
 * with one of them, then moves it through UpdateZadIreClaimedIndex. Tutorial progress lives in two
 * parallel lists, where a list's ID and its quest index share a position.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Collection-book milestones per companion and the tutorial quest position.</summary>
public partial class PlayerData
{
    public void UpdateZadIreClaimedIndex(SOCompanionData companion, int index, bool isLevelUp)
    {
        var owned = inventory?.GetPlayerCompanionData(companion.data.race, companion.data.companionID);
        if (owned == null) return;
        if (isLevelUp) owned.claimedLevelUpIndex = index;
        else owned.claimedAscendIndex = index;
        // The store tells the two milestone tracks apart by number: 0 for level-up, 1 for ascend.
        UpdateZadIreClaimedIndexToLocalDB(companion, isLevelUp ? 0 : 1, index);
    }

    /// <summary>Pays the premium currency of milestones fromIndex..toIndex once; a companion not owned pays nothing.</summary>
    public int GivePlayerZadIreRewards(SOCompanionData companion, bool isLevelUp, int fromIndex, int toIndex)
    {
        var owned = inventory?.GetPlayerCompanionData(companion.data.race, companion.data.companionID);
        if (owned == null) return 0;
        var claimed = isLevelUp ? owned.claimedLevelUpIndex : owned.claimedAscendIndex;
        // With 2 claimed, a call for 3 to 5 pays milestones 3, 4 and 5 and leaves 5 claimed; the
        // same call again finds 5 >= 5 and returns 0.
        if (claimed >= toIndex) return 0;

        var book = soZadIreGlobalSettings ?? new SOZadIreGlobalSettings();
        var sum = 0;
        for (var i = fromIndex; i <= toIndex; i++) sum += book.GetZadIreRewardAmount(i, companion.data.rarity);

        // The claimed index moves before the reward is given, so a repeated call for this range is
        // stopped by the check above.
        UpdateZadIreClaimedIndex(companion, toIndex, isLevelUp);
        GivePlayerRewardItem(new RewardItem(RewardItemType.Premium1, 0, 0, sum, 0), true);
        return sum;
    }

    /// <summary>Records the quest reached in a tutorial list; a negative argument means "the current one".</summary>
    public void SaveTutorialQuestIndex(int listID, int questIndex)
    {
        var tutorial = soTutorialQuestMain;
        if (tutorial == null) return;
        if (listID < 0) listID = tutorial.curTutorialQuestListID;
        if (questIndex < 0) questIndex = tutorial.curTutorialQuestIndex;
        int position;
        if (tutorial.savedTutorialQuestListIDs.Contains(listID))
        {
            // Missing indexes are filled with -1 up to this position, or the assignment would be
            // out of range: at position 2 with one index stored, two are added.
            position = tutorial.GetTutorialQuestListIDIndex(listID);
            while (tutorial.savedTutorialQuestIndexes.Count <= position) tutorial.savedTutorialQuestIndexes.Add(-1);
            tutorial.savedTutorialQuestIndexes[position] = questIndex;
        }
        else
        {
            // The ID and index are appended together to keep the positions aligned; the ID needs
            // storing only this once, as later saves change just the index.
            tutorial.savedTutorialQuestListIDs.Add(listID);
            tutorial.savedTutorialQuestIndexes.Add(questIndex);
            UpdateSavedTutorialQuestListIDToDatabase(tutorial.savedTutorialQuestListIDs.Count - 1, listID);
            position = tutorial.savedTutorialQuestIndexes.Count - 1;
        }
        UpdateSavedTutorialQuestIndexToDatabase(position, questIndex);
        UpdateCurTutorialQuestIndexToDatabase(questIndex);
        Mirror.SetChanged(ServerTableType.Tutorial, true);
    }
}
