/*
 * Holds the names under which player data is stored, and the lookup that fills in the ones with
 * placeholders. Constants without braces are complete names and are used as they are; those with
 * {0}, {1} or {2} are patterns that must be filled in before they name an entry. The Key overloads
 * do this for one, two or three numbers and remember the result in a dictionary held in keysSlot.
 * The number and order of placeholders must match what the key builders pass.
 */
using Ziradodu.Engine;
using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Device-store key names. Saved games and the cloud-sync prompt depend on these exact spellings, so they never change.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// Used to build the stat level keys. The fixed names below spell out "Player_" themselves, so
    /// changing this constant would move the stat levels and leave the other entries where they
    /// are.
    /// </summary>
    public const string PlayerDataPrefixKeyInString = "Player_";
    /// <summary>
    /// Starts with its own underscore because GetStatLevelKey puts nothing between the type and the
    /// postfix.
    /// </summary>
    public const string UpgradeLevelPostfixKeyInString = "_UpgradeLevel";
    /// <summary>
    /// Differs from the upgrade postfix so that both levels of one stat can be stored side by side.
    /// </summary>
    public const string LevelUpLevelPostfixKeyInString = "_LevelUpLevel";

    public const string NicknameKeyInString = "Player_Nickname";
    public const string LevelKeyInString = "Player_Level";
    public const string ExperienceKeyInString = "Player_Exp";
    public const string StatPointsKeyInString = "Player_StatPoints";
    public const string GoldKeyInString = "Player_Gold";
    public const string PremiumCurrencyKeyInString = "Player_PremiumCurrency";
    public const string VevodevKeyInString = "Player_Vevodev";
    public const string SoulStoneKeyInString = "Player_SoulStone";
    public const string DiceKeyInString = "Player_Dice";
    public const string BasicSummonTicketKeyInString = "Player_BasicSummonTicket_{0}";
    /// <summary>
    /// The stored name does not mention skills as the constant does; look for the quoted text when
    /// inspecting a save.
    /// </summary>
    public const string PlayerSkillCurrentPresetIndexKeyInString = "Player_CurrentPresetIndex";
    public const string TotalSessionCountKeyInString = "Session_TotalCount";
    public const string LastLoginDateTimeKeyInString = "LastLoginDateTime";
    public const string LastPlayDateTimeKeyInString = "LastPlayDateTime";

    /// <summary>
    /// A stage position takes two entries, chapter and stage level. Writing one without the other
    /// leaves a pair that mixes two positions.
    /// </summary>
    public const string LatestClearedChapterKeyInString = "Stage_LatestClearedChapter";
    public const string LatestClearedStageLevelKeyInString = "Stage_LatestClearedStageLevel";
    public const string HighestClearedChapterKeyInString = "Stage_HighestClearedChapter";
    public const string HighestClearedStageLevelKeyInString = "Stage_HighestClearedStageLevel";
    public const string LastWinFarmingChapterKeyInString = "Stage_LastWinFarmingChapter";
    public const string LastWinFarmingStageLevelKeyInString = "Stage_LastWinFarmingStageLevel";
    public const string CurrentStageCheckpointIndexKeyInString = "Stage_CheckpointIndex";
    public const string CurrentAvgStageClearTimeKeyInString = "Stage_AvgClearTime";
    public const string IsRepeatStageOnStartKeyInString = "Stage_IsRepeatStageOnStart";
    public const string IsRepeatAfterLossKeyInString = "Stage_IsRepeatAfterLoss";
    public const string DeradedaraduLatestClearedLevelKeyInString = "Deradedaradu_LatestClearedLevel";

    /// <summary>
    /// Filled with item type, rarity number and a third number, in that order. The ending alone
    /// separates unlock state, level and count of the same item.
    /// </summary>
    public const string ItemIsUnlockedKeyInString = "Item_{0}_{1}_{2}_IsUnlocked";
    public const string ItemLevelKeyInString = "Item_{0}_{1}_{2}_Level";
    public const string ItemCountKeyInString = "Item_{0}_{1}_{2}_Count";
    /// <summary>
    /// The word straight after "Item_" keeps this family apart from the per-item keys, which have a
    /// number there: "Item_EquippedIndex_1_2" can never equal "Item_1_2_3_Count".
    /// </summary>
    public const string ItemEquippedIndexKeyInString = "Item_EquippedIndex_{0}_{1}";
    /// <summary>
    /// Has one placeholder, the item type, so it goes with the one-number Key overload.
    /// </summary>
    public const string ItemMergedCountKeyInString = "Item_{0}_Merged_Count";
    public const string ItemEquippedCountKeyInString = "Item_{0}_Equipped_Count";
    public const string ItemUpgradedCountKeyInString = "Item_{0}_Upgraded_Count";
    public const string PlayerSkillEquippedIndexKeyInString = "PlayerSkill_EquippedIndex_{0}_{1}";
    public const string TotalActivatedAllAdBuffsAtOnceKeyInString = "AdBuff_ActivatedAllAdBuffsAtOnce";

    /// <summary>
    /// Race comes before ID, and both are needed: ID 3 of race 1 and ID 3 of race 2 are different
    /// entries.
    /// </summary>
    public const string CompanionIsUnlockedKeyInString = "Companion_{0}_{1}_IsUnlocked";
    public const string CompanionLevelKeyInString = "Companion_{0}_{1}_Level";
    public const string CompanionCountKeyInString = "Companion_{0}_{1}_Count";
    public const string CompanionGradeKeyInString = "Companion_{0}_{1}_Grade";
    /// <summary>
    /// {2} is the grant slot within the companion named by {0} and {1}.
    /// </summary>
    public const string CompanionGrantRarityKeyInString = "Companion_{0}_{1}_Grant_{2}_Rarity";
    public const string CompanionGrantStatTypeKeyInString = "Companion_{0}_{1}_Grant_{2}_StatType";
    public const string CompanionGrantTierKeyInString = "Companion_{0}_{1}_Grant_{2}_Tier";
    public const string CompanionGrantIsRollLockedKeyInString = "Companion_{0}_{1}_Grant_{2}_IsRollLocked";
    /// <summary>
    /// The number here is a party slot, while in the companion keys above {0} is a race.
    /// </summary>
    public const string CompanionEquippedIndexRaceKeyInString = "Companion_EquippedIndex_{0}_Race";
    public const string CompanionEquippedIndexCompanionIDKeyInString = "Companion_EquippedIndex_{0}_ID";
    public const string CompanionZadIreClaimedIndexKeyInString = "Companion_ZadIre_ClaimedIndex_{0}_{1}_{2}";

    /// <summary>
    /// Daily and repeatable missions have separate prefixes, so a quest ID that occurs in both
    /// groups does not share progress.
    /// </summary>
    public const string DailyMissionProgressKeyInString = "Mission_Daily_{0}_Progress";
    public const string DailyMissionIsCompletedKeyInString = "Mission_Daily_{0}_IsCompleted";
    public const string DailyMissionIsClaimedKeyInString = "Mission_Daily_{0}_IsClaimed";
    public const string RepeatableMissionProgressKeyInString = "Mission_Repeatable_{0}_Progress";
    public const string RepeatableMissionIsCompletedKeyInString = "Mission_Repeatable_{0}_IsCompleted";
    public const string RepeatableMissionCompletedAmountKeyInString = "Mission_Repeatable_{0}_CompletedAmount";
    public const string CurTutorialQuestListIDKeyInString = "TutorialQuest_CurrentListID";
    public const string CurTutorialQuestIndexKeyInString = "TutorialQuest_CurrentIndex";
    /// <summary>
    /// The saved list ID and saved index use the same position number, which ties the two entries
    /// together.
    /// </summary>
    public const string SavedTutorialQuestListIDKeyInString = "TutorialQuest_SavedListID_{0}";
    public const string SavedTutorialQuestIndexKeyInString = "TutorialQuest_SavedIndex_{0}";

    public const string SummonedWeaponCountKeyInString = "Summon_WeaponCount";
    public const string SummonedArmorCountKeyInString = "Summon_ArmorCount";
    public const string SummonedCompanionCountKeyInString = "Summon_CompanionCount";
    /// <summary>
    /// {0} receives the summon type's name and {1} the reward index, so this pattern cannot go
    /// through Key, which takes numbers.
    /// </summary>
    public const string IsClaimedSummonRewardKeyInString = "Summon_Reward_{0}_{1}_IsClaimed";
    public const string ShopGeneralPurchaseAmountKeyInString = "Shop_General_{0}_{1}_PurchaseAmount";
    public const string LoginRewardClaimedCountKeyInString = "LoginReward_{0}_ClaimedCount";
    public const string DungeonCurrentKeyKeyInString = "Dungeon_{0}_CurrentKey";
    public const string DungeonLatestClearedLevelKeyInString = "Dungeon_{0}_LatestClearedLevel";
    /// <summary>
    /// The stored text says "WatchAd" where the constant says WatchedAd. The stored text is what
    /// existing saves contain, so it must not be brought in line with the constant.
    /// </summary>
    public const string DungeonTotalWatchedAdCountKeyInString = "Dungeon_{0}_TotalWatchAdCount";
    public const string TotalWatchedAdBuffCountKeyInString = "AdBuff_{0}_TotalWatchAdCount";
    public const string StartWatchAdBuffDateTimeKeyInString = "AdBuff_{0}_StartWatchAdDateTime";

    public const string CameraZoomIndexKeyInString = "Camera_ZoomIndex";
    public const string FrameRateKeyInString = "Frame_Rate";
    public const string AutoDisableUIKeyInString = "Auto_Disable_UI";
    public const string LanguageKeyInString = "Language";
    public const string IsSkillVFXKeyInString = "Is_Skill_VFX";
    public const string IsSlashVFXKeyInString = "Is_Slash_VFX";
    public const string IsCameraShakeKeyInString = "Is_Camera_Shake";
    public const string IsDamageTextKeyInString = "Is_Damage_Text";
    public const string IsSlowMotionKeyInString = "Is_Slow_Motion";
    public const string IsPushNotifKeyInString = "Is_Push_Notif";
    public const string BgmVolumeKeyInString = "Bgm_Volume";
    public const string SfxVolumeKeyInString = "Sfx_Volume";
    public const string IsCutScenePlayeKeyInString = "Is_CutScene_Played";
    public const string IsJoinDiscordKeyInString = "Is_Join_Discord";
    public const string IsFollowInstagramKeyInString = "Is_Follow_Instagram";
    public const string IsLikeFacebookKeyInString = "Is_Like_Facebook";
    public const string IsRateUsKeyInString = "Is_Rate_Us";
    public const string IsBetaTesterKeyInString = "Is_Beta_Tester";
    public const string HadBeenResetBetaProgressKeyInString = "Had_Been_Reset_Beta_Progress";
    public const string AvatarKeyInString = "Avatar";
    public const string IsClaimedWelcomingMailKeyInString = "Is_Claimed_Welcoming_Mail";
    public const string IsFirstRechargeClaimedKeyInString = "Is_First_Recharged_Claimed";
    public const string IsClaimedBetaTesterMailKeyInString = "Is_Claimed_BetaTester_Mail";

    // Keys carry plain decimal numbers whatever the device's culture says.
    // Store keys are asked for on every save of every value: each one is formatted once and then looked up by
    // its parts, so a save-all builds no key strings (and boxes no numbers) after the first.
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<(string pattern, long a, long b, long c, int parts), string> keys => keysSlot.value;
    /// <summary>
    /// The tuple ends with the count of numbers because unused places are filled with 0. Without
    /// it, a pattern asked for with 5 and the same pattern asked for with 5 and 0 would share one
    /// entry. The pattern is compared by its text.
    /// </summary>
    private static readonly WorldSlot<Dictionary<(string pattern, long a, long b, long c, int parts), string>> keysSlot = new(() => new Dictionary<(string pattern, long a, long b, long c, int parts), string>());

    /// <summary>
    /// With "LoginReward_{0}_ClaimedCount" and 3, the first call misses, formats
    /// "LoginReward_3_ClaimedCount", stores it and returns it, since an assignment yields the
    /// assigned value. Later calls with 3 return the stored string.
    /// </summary>
    private static string Key(string pattern, long a) =>
        keys.TryGetValue((pattern, a, 0, 0, 1), out var key) ? key : keys[(pattern, a, 0, 0, 1)] = string.Format(CultureInfo.InvariantCulture, pattern, a);

    /// <summary>
    /// A pattern used here may go no higher than {1}: a {2} makes string.Format throw. A pattern
    /// with fewer placeholders does not throw but drops a number, so different entries would get
    /// the same name.
    /// </summary>
    private static string Key(string pattern, long a, long b) =>
        keys.TryGetValue((pattern, a, b, 0, 2), out var key) ? key : keys[(pattern, a, b, 0, 2)] = string.Format(CultureInfo.InvariantCulture, pattern, a, b);

    /// <summary>
    /// Nothing is removed from the table here, so it grows by one string for each distinct pattern
    /// and set of numbers asked for.
    /// </summary>
    private static string Key(string pattern, long a, long b, long c) =>
        keys.TryGetValue((pattern, a, b, c, 3), out var key) ? key : keys[(pattern, a, b, c, 3)] = string.Format(CultureInfo.InvariantCulture, pattern, a, b, c);
}
