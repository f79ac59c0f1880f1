/*
 * Gives the server mirror its way into the profile through five explicitly implemented interfaces:
 * one for the state that decides whether and how to talk to the server, four for the values of the
 * table rows. On a push the mirror's record builders read through the getters; values coming from
 * the server go back through the setters. Because the members are explicit, they can be reached
 * only through a reference of the interface type, not through PlayerData itself. Arrays, lists and
 * objects are handed over as they are, without a copy, so a change made to one of them through an
 * interface is a change to the profile.
 */
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The profile as the server copy sees it. The members go straight to the fields: a row read into the profile sets
/// the values as they were, without the store writes and events the public setters make, as the load always has.
/// </summary>
public partial class PlayerData : IServerCopyHost, IPlayerRowValues, IGrowthRowValues, IInventoryRowValues, IProgressRowValues
{
    bool IServerCopyHost.IsDebugDatabase => isDebugDatabase;
    bool IServerCopyHost.IsServerDBEnabled => isServerDBEnabled;
    IReadOnlyList<ServerTableType> IServerCopyHost.ActiveTables => activeTableTypes;
    /// <summary>
    /// The mirror awaits its server calls, so the profile object may be gone when a reply arrives;
    /// a non-null interface reference alone does not tell.
    /// </summary>
    bool IServerCopyHost.IsAlive => EngineObject.IsAlive(this);
    /// <summary>
    /// Null, empty or blank text means no saved game. The text is not parsed here, so anything else
    /// in it counts as one.
    /// </summary>
    bool IServerCopyHost.HasSavedGame => !string.IsNullOrWhiteSpace(lastPlayDateTimeInString);
    /// <summary>
    /// One filter shared by the updates of all tables: each update replaces it before its call.
    /// </summary>
    BackndWhere IServerCopyHost.ServerUpdateWhere { get => serverUpdateWhere; set => serverUpdateWhere = value; }

    DateTime IPlayerRowValues.CurLastPlayedDateTime => curLastPlayedDateTime;
    DateTime IPlayerRowValues.LastLoginDateTime => lastLoginDateTime;
    /// <summary>
    /// Level and experience are set one by one, with no check of one against the other, so a
    /// restore has to set both.
    /// </summary>
    int IPlayerRowValues.CurrentLevel { get => currentLevel; set => currentLevel = value; }
    ulong IPlayerRowValues.CurrentExperience { get => currentExperience; set => currentExperience = value; }
    /// <summary>
    /// Must hold a key for each resource kind the resources row writes; the column builder looks
    /// them up without a fallback.
    /// </summary>
    IReadOnlyDictionary<ItemType, string> IPlayerRowValues.ServerResourceKeys => serverResourceKeys;
    ulong IPlayerRowValues.Premium1Currency { get => currentPremium1Currency; set => currentPremium1Currency = value; }
    ulong IPlayerRowValues.Gold { get => currentGold; set => currentGold = value; }
    ulong IPlayerRowValues.Vevodev { get => currentVevodev; set => currentVevodev = value; }
    ulong IPlayerRowValues.SoulStone { get => currentSoulStone; set => currentSoulStone = value; }
    ulong IPlayerRowValues.Dice { get => currentDice; set => currentDice = value; }
    /// <summary>
    /// The setter swaps the whole array. It may be shorter than the number of dungeons, as the push
    /// writes zero for a missing entry, but it must not be null.
    /// </summary>
    int[] IPlayerRowValues.DungeonKeys { get => currentDungeonKeys; set => currentDungeonKeys = value; }
    int IPlayerRowValues.HighestClearedChapter { get => highestClearedChapter; set => highestClearedChapter = value; }
    int IPlayerRowValues.HighestClearedStageLevel { get => highestClearedStageLevel; set => highestClearedStageLevel = value; }
    int IPlayerRowValues.LatestClearedChapter { get => latestClearedChapter; set => latestClearedChapter = value; }
    int IPlayerRowValues.LatestClearedStageLevel { get => latestClearedStageLevel; set => latestClearedStageLevel = value; }
    int IPlayerRowValues.LatestClearedDeradedaraduLevel { get => latestClearedDeradedaraduLevel; set => latestClearedDeradedaraduLevel = value; }
    int[] IPlayerRowValues.LatestClearedDungeonLevels { get => latestClearedDungeonLevels; set => latestClearedDungeonLevels = value; }
    /// <summary>
    /// Counted from the dungeon assets, not from the saved arrays, so it can be larger than their
    /// length.
    /// </summary>
    int IPlayerRowValues.DungeonCount => DungeonAssets.Length;

    /// <summary>
    /// The stat type picks the field, so the stats need one entry here instead of a property each.
    /// </summary>
    void IGrowthRowValues.PutStatData(StatusType type, StatData data) => SetStatField(type, data);
    int IGrowthRowValues.CurrentStatPoints { get => currentStatPoints; set => currentStatPoints = value; }

    /// <summary>
    /// The right-hand Inv is the class's own member, as an explicit member cannot be called by its
    /// simple name. There is no setter: a restore fills the existing inventory.
    /// </summary>
    Inventory IInventoryRowValues.Inv => Inv;
    SOTutorialQuestMain IInventoryRowValues.TutorialTotals => TutorialTotals;
    SOItemGlobalSettings? IInventoryRowValues.ItemSettings => soItemGlobalSettings;
    SOCompanionGlobalSettings? IInventoryRowValues.CompanionSettings => soCompanionGlobalSettings;

    /// <summary>
    /// Setting a count leaves the gacha level as it was; the level updates below are separate
    /// calls.
    /// </summary>
    int IProgressRowValues.CurSummonedWeaponCount { get => curSummonedWeaponCount; set => curSummonedWeaponCount = value; }
    int IProgressRowValues.CurSummonedArmorCount { get => curSummonedArmorCount; set => curSummonedArmorCount = value; }
    int IProgressRowValues.CurSummonedCompanionCount { get => curSummonedCompanionCount; set => curSummonedCompanionCount = value; }
    /// <summary>
    /// The position of a flag is what gets saved, as the push writes the indexes of the true ones.
    /// Reordering the flags would change which rewards count as claimed.
    /// </summary>
    bool[] IProgressRowValues.IsClaimedWeaponSummonRewards { get => isClaimedWeaponSummonRewards; set => isClaimedWeaponSummonRewards = value; }
    bool[] IProgressRowValues.IsClaimedArmorSummonRewards { get => isClaimedArmorSummonRewards; set => isClaimedArmorSummonRewards = value; }
    bool[] IProgressRowValues.IsClaimedCompanionSummonRewards { get => isClaimedCompanionSummonRewards; set => isClaimedCompanionSummonRewards = value; }
    SOSummonGlobalSettings? IProgressRowValues.SummonSettings => soSummonGlobalSettings;
    /// <summary>
    /// Calls the class's own method of the same name, not itself.
    /// </summary>
    void IProgressRowValues.UpdateWeaponGachaLevel() => UpdateWeaponGachaLevel();
    void IProgressRowValues.UpdateArmorGachaLevel() => UpdateArmorGachaLevel();
    void IProgressRowValues.UpdateCompanionGachaLevel() => UpdateCompanionGachaLevel();
    SOTutorialQuestMain IProgressRowValues.TutorialTotals => TutorialTotals;
    List<ActiveLoginRewardData> IProgressRowValues.ActiveLoginRewardDatas { get => activeLoginRewardDatas; set => activeLoginRewardDatas = value; }
    SOLoginRewardList? IProgressRowValues.LoginRewardList => soLoginRewardList;
    int IProgressRowValues.AdBuffCount => AdBuffCount;
    /// <summary>
    /// Without a setter the array cannot be swapped or resized from outside, but its entries can
    /// still be written.
    /// </summary>
    int[] IProgressRowValues.TotalWatchedAdBuffCounts => totalWatchedAdBuffCounts;
    DateTime[] IProgressRowValues.StartWatchAdBuffDateTimes => startWatchAdBuffDateTimes;
    int IProgressRowValues.DungeonCount => DungeonAssets.Length;
    int[] IProgressRowValues.DungeonTotalWatchedAdCounts => dungeonTotalWatchedAdCounts;
    /// <summary>
    /// These marks are plain ints and pass in both directions without a range check.
    /// </summary>
    int IProgressRowValues.IsCutScenePlayed { get => isCutScenePlayed; set => isCutScenePlayed = value; }
    int IProgressRowValues.IsJoinDiscordServer { get => isJoinDiscordServer; set => isJoinDiscordServer = value; }
    int IProgressRowValues.IsFollowInstagram { get => isFollowInstagram; set => isFollowInstagram = value; }
    int IProgressRowValues.IsLikeFacebook { get => isLikeFacebook; set => isLikeFacebook = value; }
    int IProgressRowValues.IsRateUs { get => isRateUs; set => isRateUs = value; }
    /// <summary>
    /// Read-only here: the value goes out with the settings row, but cannot be set through this
    /// interface.
    /// </summary>
    int IProgressRowValues.IsBetaTester => isBetaTester;
    int IProgressRowValues.HadBeenResetBetaProgress { get => hadBeenResetBetaProgress; set => hadBeenResetBetaProgress = value; }
    int IProgressRowValues.Avatar { get => avatar; set => avatar = value; }
    int IProgressRowValues.IsClaimedWelcomingMail { get => isClaimedWelcomingMail; set => isClaimedWelcomingMail = value; }
    int IProgressRowValues.IsClaimedBetaTesterMail { get => isClaimedBetaTesterMail; set => isClaimedBetaTesterMail = value; }
    int IProgressRowValues.IsFirstRechargeClaimed { get => isFirstRechargeClaimed; set => isFirstRechargeClaimed = value; }
}
