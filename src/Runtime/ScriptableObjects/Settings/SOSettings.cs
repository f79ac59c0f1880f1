/*
 * Supplies starting values for the settings through two matching sets of members: writable fields
 * that hold the data, and get-only properties that read them. The properties keep no copy, so a
 * changed field shows through at once.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Defaults of every player setting, used when the local store has no value, and the community links with
/// the rewards for visiting them. Links are release configuration and are opened as they stand.
/// </summary>
public sealed class SOSettings
{
    /// <summary>
    /// The initialiser matters because the enum's zero value is Thirty; without it, content that
    /// leaves this setting out would start at the lowest rate.
    /// </summary>
    public FrameRateOption frameRate = FrameRateOption.Sixty;
    /// <summary>
    /// The switches set to true here would be false without their initialisers, turning the effect
    /// off wherever content does not mention it.
    /// </summary>
    public bool isSkillVFX = true;
    public bool isSlashVFX = true;
    public bool isCameraShake = true;
    public bool isDamageText = true;
    public bool isSlowMotion = true;
    public AutoDisableUIOption autoDisableUI = AutoDisableUIOption.Never;
    public bool isPushNotification = true;
    public float bgmVolume = 1f;
    public float sfxVolume = 1f;
    public GameLanguage language = GameLanguage.English;
    public string inquiryEmailTo = "";
    public string joinDiscordLink = "";
    public string followInstagramLink = "";
    public string likeFacebookLink = "";
    public string googlePlayRateUsLink = "";
    public string iosRateUsLink = "";
    /// <summary>
    /// Rewards have no initialiser, so each stays at its type's default until content fills it in.
    /// </summary>
    public RewardItem joinDiscordReward;
    public RewardItem followInstagramReward;
    public RewardItem likeFacebookReward;
    public RewardItem rateUsReward;
    public int onWhichTutorialShowRateUs;
    public bool isBetaTester;
    public bool hadBeenResetBetaProgress;
    public int avatar;
    /// <summary>
    /// The claim flags are booleans here, while SOMail compares the player's own claim values with
    /// 0 and stores 1, so moving a value between the two needs a conversion.
    /// </summary>
    public bool isClaimedWelcomingMail;
    public bool isClaimedBetaTesterMail;

    /// <summary>
    /// JsonIgnore keeps these read-only views out of the JSON, where they would repeat their fields
    /// under a second name differing only in case. A new setting needs both a field and a view
    /// marked this way to follow the pattern.
    /// </summary>
    [JsonIgnore] public FrameRateOption FrameRate => frameRate;
    [JsonIgnore] public bool IsSkillVFX => isSkillVFX;
    [JsonIgnore] public bool IsSlashVFX => isSlashVFX;
    [JsonIgnore] public bool IsCameraShake => isCameraShake;
    [JsonIgnore] public bool IsDamageText => isDamageText;
    [JsonIgnore] public bool IsSlowMotion => isSlowMotion;
    [JsonIgnore] public AutoDisableUIOption AutoDisableUI => autoDisableUI;
    [JsonIgnore] public bool IsPushNotification => isPushNotification;
    [JsonIgnore] public float BgmVolume => bgmVolume;
    [JsonIgnore] public float SfxVolume => sfxVolume;
    [JsonIgnore] public GameLanguage Language => language;
    [JsonIgnore] public string InquiryEmailTo => inquiryEmailTo;
    [JsonIgnore] public string JoinDiscordLink => joinDiscordLink;
    [JsonIgnore] public string FollowInstagramLink => followInstagramLink;
    [JsonIgnore] public string LikeFacebookLink => likeFacebookLink;
    [JsonIgnore] public string GooglePlayRateUsLink => googlePlayRateUsLink;
    [JsonIgnore] public string IosRateUsLink => iosRateUsLink;
    [JsonIgnore] public RewardItem JoinDiscordReward => joinDiscordReward;
    [JsonIgnore] public RewardItem FollowInstagramReward => followInstagramReward;
    [JsonIgnore] public RewardItem LikeFacebookReward => likeFacebookReward;
    [JsonIgnore] public RewardItem RateUsReward => rateUsReward;
    [JsonIgnore] public int OnWhichTutorialShowRateUs => onWhichTutorialShowRateUs;
    [JsonIgnore] public bool IsBetaTester => isBetaTester;
    [JsonIgnore] public bool HadBeenResetBetaProgress => hadBeenResetBetaProgress;
    [JsonIgnore] public int Avatar => avatar;
    [JsonIgnore] public bool IsClaimedWelcomingMail => isClaimedWelcomingMail;
    [JsonIgnore] public bool IsClaimedBetaTesterMail => isClaimedBetaTesterMail;
}
