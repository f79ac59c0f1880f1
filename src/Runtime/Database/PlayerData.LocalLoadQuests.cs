/*
 * Restores missions, tutorial progress and settings from the device store, near the end of
 * GetAllDataFromDatabase and in that order. Missions live in shared quest assets, so each quest is
 * reset, given its stored values and then connected to writers that save later changes. The
 * tutorial step refills the TutorialTotals object, and the settings step copies stored values into
 * the profile. isDifferentDay must be settled before the mission step, since it decides between
 * resetting and restoring the daily quests.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The load steps this pass owns itself: missions with their daily reset, the tutorial line and the settings.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Daily missions start from zero on the first load of a new day and the zeros are written; otherwise the
    /// stored progress comes back. Repeatable missions are never reset here.
    /// </summary>
    public void GetMissionDataFromDatabase()
    {
        var daily = soDailyMissionQuestGroup?.quests ?? Array.Empty<SOQuest>();
        for (var i = 0; i < daily.Length; i++)
        {
            var quest = daily[i];
            if (quest == null) continue;
            // Clears what an earlier load or play left in the asset. It must come before the
            // new-day writes below, because those writers receive only the quest and not the three
            // zeroed locals.
            quest.ResetQuest(false);
            int progress;
            bool completed, claimed;
            if (isDifferentDay)
            {
                (progress, completed, claimed) = (0, false, false);
                UpdateDailyMissionProgressToDatabase(quest);
                UpdateDailyMissionIsCompletedToDatabase(quest);
                UpdateDailyMissionIsClaimedToDatabase(quest);
            }
            else
            {
                progress = GetDailyMissionProgressFromDatabase(QuestID(quest));
                completed = GetDailyMissionIsCompletedFromDatabase(QuestID(quest));
                claimed = GetDailyMissionIsClaimedFromDatabase(QuestID(quest));
            }
            // The store keeps one progress number per quest, and it goes to the first goal; a
            // quest without goals skips this but still gets its flags.
            if (quest.goals.Count > 0) quest.goals[0].SetGoalCurrentAmount(progress, false);
            quest.SetIsCompleted(completed, true);
            quest.SetIsClaimed(claimed, false);
            // Attached after the values are put back, so on a first load restoring them cannot
            // call these writers. On a repeated load they are already attached.
            AttachWriter(ref quest.OnQuestProgressed, UpdateDailyMissionProgressToDatabase);
            AttachWriter(ref quest.OnQuestCompleted, UpdateDailyMissionIsCompletedToDatabase);
            AttachWriter(ref quest.OnQuestClaimed, UpdateDailyMissionIsClaimedToDatabase);
        }

        var repeatable = soRepeatableMissionQuestGroup?.quests ?? Array.Empty<SOQuest>();
        for (var i = 0; i < repeatable.Length; i++)
        {
            var quest = repeatable[i];
            if (quest == null) continue;
            quest.ResetQuest(false);
            var progress = GetRepeatableMissionProgressFromDatabase(QuestID(quest));
            var completedAmount = GetRepeatableMissionCompletedAmountFromDatabase(QuestID(quest));
            if (quest.goals.Count > 0)
            {
                quest.goals[0].SetGoalCurrentAmount(progress, false);
                // Daily quests get their completed flag from the store; here completion is worked
                // out again from the restored progress, by evaluating the goal and then letting
                // the quest handle the result.
                quest.goals[0].EvaluateGoal();
            }
            quest.HandleQuestGoalCompleted();
            // Set after the completion handling, so the stored count is the one that stands,
            // whatever that step did to it.
            quest.SetCompletedAmount(completedAmount, true);
            AttachWriter(ref quest.OnQuestProgressed, UpdateRepeatableMissionProgressToDatabase);
            AttachWriter(ref quest.OnQuestCompleted, UpdateRepeatableMissionIsCompletedToDatabase);
            AttachWriter(ref quest.OnQuestCompletedAmountUpdated, UpdateRepeatableMissionCompletedAmountToDatabase);
        }
    }

    /// <summary>
    /// The quests are shared assets that outlive a load, and the load runs again after a beta reset or a cloud
    /// sync: the writer is attached once, never once per load.
    /// </summary>
    private static void AttachWriter(ref Action<SOQuest>? handlers, Action<SOQuest> writer)
    {
        // Removing a delegate that is not in the list, or removing from null, does nothing, so the
        // first attach works too. Delegates match by method and target, so a new delegate made
        // from the same method on the same object removes the earlier one. After three loads the
        // writer is still called once per raise.
        handlers -= writer;
        handlers += writer;
    }

    public void GetTutorialQuestDataFromDatabase()
    {
        var tutorial = TutorialTotals;
        tutorial.savedTutorialQuestListIDs = new List<int>();
        tutorial.savedTutorialQuestIndexes = new List<int>();
        var lists = tutorial.extraSOTutorialQuestList?.Length ?? 0;
        // The bound is inclusive, giving one key more than there are extra lists: with 2 extra
        // lists, keys 0, 1 and 2 are checked.
        for (var a = 0; a <= lists; a++)
        {
            // Missing keys leave no gap. If only keys 0 and 2 exist, both lists get two entries,
            // and key 2 sits at position 1. The ID and the index are added together, so equal
            // positions in the two lists belong to the same key.
            if (!Ziradodu.Engine.PlayerPrefs.HasKey(GetSavedTutorialQuestListIDKey(a))) continue;
            tutorial.savedTutorialQuestListIDs.Add(GetSavedTutorialQuestListIDFromDatabase(a));
            tutorial.savedTutorialQuestIndexes.Add(GetSavedTutorialQuestIndexFromDatabase(a));
        }
        tutorial.curTutorialQuestListID = GetCurTutorialQuestListIDFromDatabase();
        // The testing switch replaces only the index; the list ID still comes from the store.
        tutorial.curTutorialQuestIndex = tutorial.isTestingTutorialQuestIndex ? tutorial.testingTutorialQuestIndex : GetCurTutorialQuestIndexFromDatabase();

        // These totals are assigned and not added to, so running the load again does not double
        // them.
        tutorial.totalMergedWeaponCount = GetItemMergedCountFromDatabase(ItemType.Weapon);
        tutorial.totalMergedArmorCount = GetItemMergedCountFromDatabase(ItemType.Armor);
        tutorial.totalMergedCompanionCount = GetItemMergedCountFromDatabase(ItemType.Companion);
        tutorial.totalEquippedWeaponCount = GetItemEquippedCountFromDatabase(ItemType.Weapon);
        tutorial.totalEquippedArmorCount = GetItemEquippedCountFromDatabase(ItemType.Armor);
        // The costume total is stored under ItemType.Skin.
        tutorial.totalEquippedCostumeCount = GetItemEquippedCountFromDatabase(ItemType.Skin);
        tutorial.totalEquippedCompanionCount = GetItemEquippedCountFromDatabase(ItemType.Companion);
        tutorial.totalEquippedPlayerSkillCount = GetItemEquippedCountFromDatabase(ItemType.PlayerSkill);
        tutorial.totalUpgradedWeaponCount = GetItemUpgradedCountFromDatabase(ItemType.Weapon);
        tutorial.totalUpgradedArmorCount = GetItemUpgradedCountFromDatabase(ItemType.Armor);
        tutorial.totalUpgradedCompanionCount = GetItemUpgradedCountFromDatabase(ItemType.Companion);
        tutorial.totalUpgradedPlayerSkillCount = GetItemUpgradedCountFromDatabase(ItemType.PlayerSkill);
        tutorial.totalActivatedAllAdBuffsAtOnce = GetTotalActivatedAllAdBuffsAtOnceFromDB();
    }

    /// <summary>
    /// Last read of the load; IsGetLocalDataFinished turns true right after it.
    /// </summary>
    public void GetAllSettingsFromDB()
    {
        frameRate = (int)GetFrameRateFromDB();
        isSkillVFX = GetIsSkillVFXFromDB();
        isSlashVFX = GetIsSlashVFXFromDB();
        isCameraShake = GetIsCameraShakeFromDB();
        isDamageText = GetDamageTextFromDB();
        isSlowMotion = GetIsSlowMotionFromDB();
        autoDisableUI = (int)GetAutoDisableUIFromDB();
        isPushNotification = GetIsPushNotifFromDB();
        bgmVolume = GetBgmVolumeFromDB();
        sfxVolume = GetSfxVolumeFromDB();
        language = (int)GetLanguageFromDB();
        isCutScenePlayed = GetIsCutScenePlayedFromDB();
        isJoinDiscordServer = GetIsJoinDiscordFromDB();
        isFollowInstagram = GetIsFollowInstagramFromDB();
        isLikeFacebook = GetIsLikeFacebookFromDB();
        isRateUs = GetIsRateUsFromDB();
        isBetaTester = GetIsBetaTesterFromDB();
        // Overwrites the field from the store, which is why ApplyBetaResetIfDue writes its 1 after
        // the wipe and before it loads again. Without that write, the mark set in memory would be
        // lost here.
        hadBeenResetBetaProgress = GetHadBeenResetBetaProgressFromDB();
        avatar = GetAvatarFromDB();
        isClaimedWelcomingMail = GetIsClaimedWelcomingMailFromDB();
        isClaimedBetaTesterMail = GetIsClaimedBetaTesterMailFromDB();
        isFirstRechargeClaimed = GetIsFirstRechargeClaimedFromDB();
    }
}
