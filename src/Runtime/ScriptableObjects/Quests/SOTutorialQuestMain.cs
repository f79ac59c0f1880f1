/*
 * Builds tutorial quests and their titles, and holds the running tutorial state.
 * GetRepeatableTutorialQuestInfo takes a position counted from the end of the main list and
 * derives a quest from the cycle, with a target that grows on each pass. GetTutorialQuestTitle
 * finds the format for a quest's goal type and fills in its target, going through SplitStageNumber
 * when the target is a stage. The current position, saved lists and totals are public state beside
 * the authored content, and ResetRuntimeData starts a fresh run without touching that content.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The tutorial quest line; it also carries the running position and totals while the game runs.</summary>
[JsonConverter(typeof(AssetReferenceConverter<SOTutorialQuestMain>))]
public sealed class SOTutorialQuestMain
{
    public const int StagesPerChapter = 50;

    /// <summary>
    /// Working texts for GetTutorialQuestTitle, static and so not tied to one instance. They are
    /// filled during a call and hold nothing a later call may rely on.
    /// </summary>
    private static string _text { get => _textSlot.value; set => _textSlot.value = value; }
    private static readonly WorldSlot<string> _textSlot = new(() => "");
    private static string _text2 { get => _text2Slot.value; set => _text2Slot.value = value; }
    private static readonly WorldSlot<string> _text2Slot = new(() => "");
    private static string _text3 { get => _text3Slot.value; set => _text3Slot.value = value; }
    private static readonly WorldSlot<string> _text3Slot = new(() => "");

    public bool isResetQuestDataOnStart;
    public bool isAutoComplete;
    public bool isTestingTutorialQuestIndex;
    public int testingTutorialQuestIndex;
    public TutorialQuestRepeatable tutorialQuestRepeatable = new();
    public ManualTutorialQuestInfo[] manualTutorialQuestInfo = Array.Empty<ManualTutorialQuestInfo>();
    public bool isAutoInsertIndex;
    public List<TutorialQuestInfo> mainTutorialQuestList = new();
    public SOTutorialQuestList[] extraSOTutorialQuestList = Array.Empty<SOTutorialQuestList>();
    public TutorialQuestTitleFormat[] tutorialQuestTitleFormats = Array.Empty<TutorialQuestTitleFormat>();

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

    /// <summary>
    /// The first entry with the goal type wins and null entries are skipped. With no match the
    /// format is empty, so the finished title is empty too instead of failing.
    /// </summary>
    public string GetTutorialQuestTitleFormat(QuestGoalType type)
    {
        foreach (var format in tutorialQuestTitleFormats)
            if (format != null && format.questGoalType == type) return format.titleFormat ?? "";
        return "";
    }

    public string GetTutorialQuestTitle(TutorialQuestInfo info)
    {
        _text = GetTutorialQuestTitleFormat(info.questGoalType);
        _text2 = info.requiredValue.ToString(CultureInfo.InvariantCulture);
        if (info.questGoalType == QuestGoalType.CompleteStage)
        {
            // The callback runs before SplitStageNumber returns, so both parts are ready for the
            // format below. A target of 120 gives 3 and 20, which "{0}-{1}" shows as "3-20".
            SplitStageNumber(info.requiredValue, (chapter, stage) =>
            {
                _text2 = chapter.ToString(CultureInfo.InvariantCulture);
                _text3 = stage.ToString(CultureInfo.InvariantCulture);
            });
            return string.Format(CultureInfo.InvariantCulture, _text, _text2, _text3);
        }
        // Plural marks are resolved after formatting, and by the target itself, so a format needs
        // no separate singular text.
        return WithPluralEndings(string.Format(CultureInfo.InvariantCulture, _text, _text2), info.requiredValue);
    }

    /// <summary>The mark a title format puts after a counted word ("Time(s)"): it reads "Time" for one, "Times" for more.</summary>
    public const string PluralMark = "(s)";

    /// <summary>
    /// Only a count of exactly 1 drops the mark; 0 takes the "s" as well. Each mark in the title is
    /// replaced, and a title without one comes back unchanged.
    /// </summary>
    public static string WithPluralEndings(string title, int count) =>
        title.Contains(PluralMark, StringComparison.Ordinal) ? title.Replace(PluralMark, count == 1 ? "" : "s", StringComparison.Ordinal) : title;

    /// <summary>
    /// Turns a running stage number into a chapter and a stage, both counted from 1. Numbers below
    /// 1 are treated as stage 1, and a null callback is simply not called.
    /// </summary>
    public static void SplitStageNumber(int stageNumber, Action<int, int>? onSplit)
    {
        if (stageNumber < 1) stageNumber = 1;
        // Division rounded up, so a chapter's last stage stays in it: 50 gives 99 / 50 = 1, while
        // 51 gives 100 / 50 = 2.
        var chapter = (stageNumber + StagesPerChapter - 1) / StagesPerChapter;
        var stage = stageNumber % StagesPerChapter;
        // A multiple of 50 leaves no remainder but is the last stage of its chapter: 100 becomes
        // chapter 2, stage 50.
        if (stage == 0) stage = StagesPerChapter;
        onSplit?.Invoke(chapter, stage);
    }

    /// <summary>
    /// The inverse of SplitStageNumber: chapter 3, stage 20 gives 2 * 50 + 20 = 120. The stage is
    /// held within 1 to 50, so it cannot spill into a neighbouring chapter.
    /// </summary>
    public static int GetStageNumber(int chapter, int stage) =>
        (Math.Max(chapter, 1) - 1) * StagesPerChapter + Math.Min(Math.Max(stage, 1), StagesPerChapter);

    /// <summary>The quest at position <paramref name="index"/> after the main list; each pass of the cycle raises its target.</summary>
    public TutorialQuestInfo GetRepeatableTutorialQuestInfo(int index)
    {
        var cycle = tutorialQuestRepeatable?.tutorialQuestInfos ?? Array.Empty<TutorialQuestInfo>();
        if (cycle.Length == 0)
        {
            // Content without a cycle would leave nothing to play past the main list: a quest nobody can finish.
            Debug.LogError("[tutorialquest] the repeatable cycle is empty; the player stays on a neutral quest");
            return new TutorialQuestInfo(QuestGoalType.Nothing, 0, 1, default);
        }
        // A negative position would give a negative array index below, so it counts as the first
        // quest of the cycle.
        index = Math.Max(index, 0);
        // TutorialQuestInfo is a struct, so this is a copy: raising its target further down leaves
        // the authored cycle as it was, and repeated calls do not add up.
        var entry = cycle[index % cycle.Length];
        var round = index / cycle.Length;
        var start = entry.requiredValue;
        // Searches backwards for the latest main quest with the same goal type and adds its
        // target, so the cycle continues above what that quest asked for. Without a match the
        // start is the entry's own value.
        for (var i = mainTutorialQuestList.Count - 1; i >= 1; i--)
        {
            if (mainTutorialQuestList[i].questGoalType != entry.questGoalType) continue;
            start += mainTutorialQuestList[i].requiredValue;
            break;
        }
        // With four entries, position 9 is entry 1 in round 2. If that entry's value is 10 and the
        // matching main quest asked for 50, the start is 60 and the target 60 + 2 * 10 = 80.
        var required = start + round * entry.requiredValue;
        Debug.Log($"[tutorialquest] get repeatable on questIndex = {index}, --> req value = {entry.requiredValue} * {round} = {required}");
        entry.requiredValue = required;
        return entry;
    }

    public int GetTutorialQuestListIDIndex(int listID) => GetTutorialQuestListIDIndex(savedTutorialQuestListIDs, listID);

    /// <summary>
    /// Gives the position in the list, not the ID; -1 means the list is null or lacks the ID. A
    /// duplicate ID resolves to its first position.
    /// </summary>
    public int GetTutorialQuestListIDIndex(List<int>? listIDs, int listID) => listIDs?.IndexOf(listID) ?? -1;

    public void ResetRuntimeData()
    {
        curTutorialQuestListID = 0;
        curTutorialQuestIndex = 0;
        // Room for every extra list plus one more. This is capacity only: both lists start empty,
        // so ID lookups give -1 until something is added.
        var capacity = (extraSOTutorialQuestList?.Length ?? 0) + 1;
        savedTutorialQuestListIDs = new List<int>(capacity);
        savedTutorialQuestIndexes = new List<int>(capacity);
        totalMergedWeaponCount = totalMergedArmorCount = totalMergedCompanionCount = 0;
        totalEquippedWeaponCount = totalEquippedArmorCount = totalEquippedCompanionCount = totalEquippedPlayerSkillCount = 0;
        totalUpgradedWeaponCount = totalUpgradedArmorCount = totalUpgradedCompanionCount = totalUpgradedPlayerSkillCount = 0;
    }
}
