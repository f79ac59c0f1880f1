/*
 * Narrows the profile to what the progress rows exchange with it. Values with a setter can be
 * replaced whole, getter-only arrays can only be changed slot by slot, and the nullable settings
 * must be checked before use.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The values of the progress rows: summons, tutorial, login rewards, advert counts and settings flags.</summary>
internal interface IProgressRowValues
{
    int CurSummonedWeaponCount { get; set; }

    int CurSummonedArmorCount { get; set; }

    int CurSummonedCompanionCount { get; set; }

    bool[] IsClaimedWeaponSummonRewards { get; set; }

    bool[] IsClaimedArmorSummonRewards { get; set; }

    bool[] IsClaimedCompanionSummonRewards { get; set; }

    SOSummonGlobalSettings? SummonSettings { get; }

    void UpdateWeaponGachaLevel();

    void UpdateArmorGachaLevel();

    void UpdateCompanionGachaLevel();

    SOTutorialQuestMain TutorialTotals { get; }

    List<ActiveLoginRewardData> ActiveLoginRewardDatas { get; set; }

    SOLoginRewardList? LoginRewardList { get; }

    int AdBuffCount { get; }

    int[] TotalWatchedAdBuffCounts { get; }

    /// <summary>
    /// Shares its slot numbers with TotalWatchedAdBuffCounts: the save-all writes both under the
    /// same buff index.
    /// </summary>
    DateTime[] StartWatchAdBuffDateTimes { get; }

    int DungeonCount { get; }

    int[] DungeonTotalWatchedAdCounts { get; }

    /// <summary>
    /// An int like the stored value, which PlayerData reads as 0 when the key is absent.
    /// </summary>
    int IsCutScenePlayed { get; set; }

    int IsJoinDiscordServer { get; set; }

    int IsFollowInstagram { get; set; }

    int IsLikeFacebook { get; set; }

    int IsRateUs { get; set; }

    int IsBetaTester { get; }

    int HadBeenResetBetaProgress { get; set; }

    int Avatar { get; set; }

    int IsClaimedWelcomingMail { get; set; }

    int IsClaimedBetaTesterMail { get; set; }

    int IsFirstRechargeClaimed { get; set; }
}
