/*
 * Holds the running tutorial position, the saved list IDs and indexes, and the action totals as
 * plain public state. Callers look up a list's place by its ID, and ResetRuntimeData begins a new
 * run.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The tutorial quest line; it also carries the running position and totals while the game runs.</summary>
public sealed class SOTutorialQuestMain
{
    public bool isTestingTutorialQuestIndex;
    public int testingTutorialQuestIndex;
    public object[] extraSOTutorialQuestList = Array.Empty<object>();

    public int curTutorialQuestListID;
    public int curTutorialQuestIndex;
    public List<int> savedTutorialQuestListIDs = new();
    public List<int> savedTutorialQuestIndexes = new();

    public int totalMergedWeaponCount;
    public int totalMergedArmorCount;
    public int totalMergedCompanionCount;
    public int totalEquippedWeaponCount;
    public int totalEquippedArmorCount;
    public int totalEquippedCostumeCount;
    public int totalEquippedCompanionCount;
    public int totalEquippedPlayerSkillCount;
    public int totalUpgradedWeaponCount;
    public int totalUpgradedArmorCount;
    public int totalUpgradedCompanionCount;
    public int totalUpgradedPlayerSkillCount;
    public int totalActivatedAllAdBuffsAtOnce;

    public int GetTutorialQuestListIDIndex(int listID) => GetTutorialQuestListIDIndex(savedTutorialQuestListIDs, listID);

    /// <summary>
    /// Returns a position rather than an ID, the first one if the ID occurs twice, and -1 when the
    /// list is null or has no such ID.
    /// </summary>
    public int GetTutorialQuestListIDIndex(List<int>? listIDs, int listID) => listIDs?.IndexOf(listID) ?? -1;

    public void ResetRuntimeData()
    {
        curTutorialQuestListID = 0;
        curTutorialQuestIndex = 0;
        // One slot per extra list plus one; a null array counts as none.
        var capacity = (extraSOTutorialQuestList?.Length ?? 0) + 1;
        // New lists replace the old ones instead of being cleared, so a reference taken before the
        // reset no longer follows this object.
        savedTutorialQuestListIDs = new List<int>(capacity);
        savedTutorialQuestIndexes = new List<int>(capacity);
        totalMergedWeaponCount = totalMergedArmorCount = totalMergedCompanionCount = 0;
        totalEquippedWeaponCount = totalEquippedArmorCount = totalEquippedCompanionCount = totalEquippedPlayerSkillCount = 0;
        totalUpgradedWeaponCount = totalUpgradedArmorCount = totalUpgradedCompanionCount = totalUpgradedPlayerSkillCount = 0;
    }
}
