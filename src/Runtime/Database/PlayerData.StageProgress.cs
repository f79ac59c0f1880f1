/*
 * Keeps chapter and stage progress in fields and copies it to the device store under one key per
 * value. GetAllStageData loads the fields at the start; afterwards the Update methods change field
 * and store together, while the properties change only the field. Cleared stages go through
 * WriteStage, which also writes the store through and marks the Stages row as changed. Farming,
 * checkpoint and average-time updates only hand their value to the store. The static getters read
 * the store, so they can differ from a field set through its property.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Chapter and stage progress. The stage loop decides what counts as highest; nothing is compared here.</summary>
public partial class PlayerData
{
    public int latestClearedChapter, latestClearedStageLevel, highestClearedChapter, highestClearedStageLevel;
    public int lastWinFarmingChapter, lastWinFarmingStageLevel, currentStageCheckpointIndex;
    public float currentAvgStageClearTime;
    public bool isRepeatStageOnStart;
    /// <summary>
    /// Whether the repeat the next launch restores is the one a lost stage turned on, not the player's: the stage
    /// panel then says why the stage does not move on. Kept on the device only, as the repeat flag is.
    /// </summary>
    public bool isRepeatAfterLoss;
    public int latestClearedDeradedaraduLevel;

    public int LatestClearedChapter { get => latestClearedChapter; set => latestClearedChapter = value; }
    public int LatestClearedStageLevel { get => latestClearedStageLevel; set => latestClearedStageLevel = value; }
    public int HighestClearedChapter { get => highestClearedChapter; set => highestClearedChapter = value; }
    public int HighestClearedStageLevel { get => highestClearedStageLevel; set => highestClearedStageLevel = value; }
    public int LastWinFarmingChapter { get => lastWinFarmingChapter; set => lastWinFarmingChapter = value; }
    public int LastWinFarmingStageLevel { get => lastWinFarmingStageLevel; set => lastWinFarmingStageLevel = value; }
    public int CurrentStageCheckpointIndex { get => currentStageCheckpointIndex; set => currentStageCheckpointIndex = value; }
    public float CurrentAvgStageClearTime { get => currentAvgStageClearTime; set => currentAvgStageClearTime = value; }
    public bool IsRepeatStageOnStart { get => isRepeatStageOnStart; set => isRepeatStageOnStart = value; }
    /// <summary>
    /// Sets memory only, and its partner UpdateLatestClearedDeradedaraduLevelToDB writes only
    /// storage, so a caller that wants both has to use both.
    /// </summary>
    public int LatestClearedDeradedaraduLevel { get => latestClearedDeradedaraduLevel; set => latestClearedDeradedaraduLevel = value; }

    // Stage progress moves only on a win, which the player has seen: it is written through.
    private void WriteStage(string key, int value)
    {
        // The value must be in the store before WriteThrough, or the write-through would go out
        // without it. The Stages mark comes last, once the device copy is done.
        UpdateValueToDatabase(key, value);
        ProfileStoreWriter.WriteThrough();
        Mirror.SetChanged(ServerTableType.Stages, true);
    }

    /// <summary>
    /// Chapter and stage level are separate keys and separate calls. A win that moves both makes
    /// two write-throughs, and between them the store holds the new chapter with the old level, or
    /// the reverse.
    /// </summary>
    public void UpdateLatestClearedChapter(int value) { latestClearedChapter = value; WriteStage(LatestClearedChapterKeyInString, value); }
    public void UpdateLatestClearedStageLevel(int value) { latestClearedStageLevel = value; WriteStage(LatestClearedStageLevelKeyInString, value); }
    public void UpdateHighestClearedChapter(int value) { highestClearedChapter = value; WriteStage(HighestClearedChapterKeyInString, value); }
    public void UpdateHighestClearedStageLevel(int value) { highestClearedStageLevel = value; WriteStage(HighestClearedStageLevelKeyInString, value); }

    /// <summary>
    /// These three skip WriteStage, so no write-through is forced and the Stages row is not marked
    /// here.
    /// </summary>
    public void UpdateLastWinFarmingChapter(int value) { lastWinFarmingChapter = value; UpdateValueToDatabase(LastWinFarmingChapterKeyInString, value); }
    public void UpdateLastWinFarmingStageLevel(int value) { lastWinFarmingStageLevel = value; UpdateValueToDatabase(LastWinFarmingStageLevelKeyInString, value); }
    public void UpdateCurrentStageCheckpointIndex(int value) { currentStageCheckpointIndex = value; UpdateValueToDatabase(CurrentStageCheckpointIndexKeyInString, value); }

    /// <summary>Reads the store, not the field: a fresh device answers -1 whatever the field holds.</summary>
    public static int GetCurrentStageCheckpointIndex() => GetIntValueFromDatabase(CurrentStageCheckpointIndexKeyInString);

    public void UpdateCurrentAvgStageClearTime(float value)
    {
        currentAvgStageClearTime = value;
        // The store takes a whole number, so the fraction is lost, with halves going to the even
        // neighbour: 12.5 is stored as 12, 13.5 as 14 and 12.6 as 13. The field keeps the exact
        // value until the next load.
        UpdateValueToDatabase(CurrentAvgStageClearTimeKeyInString, (int)Math.Round((double)value, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Gives back the rounded number that was stored, so after a restart 12.6 reads as 13.
    /// </summary>
    public static float GetCurrentAvgStageClearTime() => GetIntValueFromDatabase(CurrentAvgStageClearTimeKeyInString);

    public void UpdateisRepeatStageOnStart(bool value) { isRepeatStageOnStart = value; WriteFlag(IsRepeatStageOnStartKeyInString, value); }

    public void UpdateIsRepeatAfterLoss(bool value)
    {
        // An unchanged value causes no store write, so this can be called after each stage result.
        // It relies on the field having been loaded first, since the comparison is with memory and
        // not with the store.
        if (isRepeatAfterLoss == value) return;
        isRepeatAfterLoss = value;
        WriteFlag(IsRepeatAfterLossKeyInString, value);
    }

    public void UpdateLatestClearedDeradedaraduLevelToDB(int level) => WriteStage(DeradedaraduLatestClearedLevelKeyInString, level);

    public static int GetLatestClearedChapterFromDatabase() => GetIntValueFromDatabase(LatestClearedChapterKeyInString);
    public static int GetLatestClearedStageLevelFromDatabase() => GetIntValueFromDatabase(LatestClearedStageLevelKeyInString);
    public static int GetHighestClearedChapterFromDatabase() => GetIntValueFromDatabase(HighestClearedChapterKeyInString);
    public static int GetHighestClearedStageLevelFromDatabase() => GetIntValueFromDatabase(HighestClearedStageLevelKeyInString);
    public static int GetLastWinFarmingChapterFromDatabase() => GetIntValueFromDatabase(LastWinFarmingChapterKeyInString);
    public static int GetLastWinFarmingStageLevelFromDatabase() => GetIntValueFromDatabase(LastWinFarmingStageLevelKeyInString);
    public static bool GetIsRepeatStageOnStartFromDatabase() => ReadFlag(IsRepeatStageOnStartKeyInString);
    public static int GetDeradedaraduLatestClearedLevelFromDB() => ReadCount(DeradedaraduLatestClearedLevelKeyInString);

    /// <summary>Fills the stage progress from the store; an unset highest stage falls back to the latest.</summary>
    public void GetAllStageData()
    {
        // Fields are assigned directly and not through the Update methods, so loading neither
        // writes the store nor marks the Stages row.
        latestClearedChapter = GetLatestClearedChapterFromDatabase();
        latestClearedStageLevel = GetLatestClearedStageLevelFromDatabase();
        highestClearedChapter = GetHighestClearedChapterFromDatabase();
        highestClearedStageLevel = GetHighestClearedStageLevelFromDatabase();
        lastWinFarmingChapter = GetLastWinFarmingChapterFromDatabase();
        lastWinFarmingStageLevel = GetLastWinFarmingStageLevelFromDatabase();
        currentStageCheckpointIndex = GetCurrentStageCheckpointIndex();
        currentAvgStageClearTime = GetCurrentAvgStageClearTime();
        isRepeatStageOnStart = GetIsRepeatStageOnStartFromDatabase();
        isRepeatAfterLoss = ReadFlag(IsRepeatAfterLossKeyInString);
        // Must follow the reads of the latest values. Chapter and level are tested separately:
        // with a highest chapter of -1 and a latest of 7, the highest becomes 7. On a fresh device
        // both are -1 and stay so. The filled-in value lives in memory only; the store keeps what
        // it had.
        if (highestClearedChapter <= 0) highestClearedChapter = latestClearedChapter;
        if (highestClearedStageLevel <= 0) highestClearedStageLevel = latestClearedStageLevel;
    }
}
