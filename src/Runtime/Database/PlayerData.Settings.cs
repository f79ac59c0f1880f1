/*
 * Holds the options and one-time flags as plain fields, each written by its own update method. The
 * properties read and set the fields directly, so a screen can change a value for the session
 * without storing it. UpdateAllSettingsDataToDB then passes the fields through those update
 * methods one after another, which brings storage in line with memory. Fill the fields before
 * calling it, because whatever they hold at that moment is what gets written.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The player's options and one-time flags. Setting a property only changes memory; the write operations store.</summary>
public partial class PlayerData
{
    public int frameRate;
    /// <summary>
    /// On/off options are kept as int, not bool, so callers compare numbers; these fields accept
    /// any value, with no range check.
    /// </summary>
    public int isSkillVFX, isSlashVFX, isCameraShake, isDamageText, isSlowMotion, autoDisableUI, isPushNotification;
    public float bgmVolume, sfxVolume;
    public int language;
    public int isCutScenePlayed;
    public int avatar;
    public int isJoinDiscordServer, isFollowInstagram, isLikeFacebook, isRateUs;
    public int isBetaTester, hadBeenResetBetaProgress, isClaimedWelcomingMail, isClaimedBetaTesterMail, isFirstRechargeClaimed;

    /// <summary>
    /// None of these setters stores or marks anything. A change made through one of them lasts only
    /// in memory until the matching update method, or UpdateAllSettingsDataToDB, is called.
    /// </summary>
    public int FrameRate { get => frameRate; set => frameRate = value; }
    public int IsSkillVFX { get => isSkillVFX; set => isSkillVFX = value; }
    public int IsSlashVFX { get => isSlashVFX; set => isSlashVFX = value; }
    public int IsCameraShake { get => isCameraShake; set => isCameraShake = value; }
    public int IsDamageText { get => isDamageText; set => isDamageText = value; }
    public int IsSlowMotion { get => isSlowMotion; set => isSlowMotion = value; }
    public int AutoDisableUI { get => autoDisableUI; set => autoDisableUI = value; }
    public int IsPushNotification { get => isPushNotification; set => isPushNotification = value; }
    public float BgmVolume { get => bgmVolume; set => bgmVolume = value; }
    public float SfxVolume { get => sfxVolume; set => sfxVolume = value; }
    public int Language { get => language; set => language = value; }
    public int Avatar { get => avatar; set => avatar = value; }
    public int IsCutScenePlayed { get => isCutScenePlayed; set => isCutScenePlayed = value; }
    /// <summary>
    /// The property name is shorter than its field: it stands for isJoinDiscordServer, so search
    /// for both when tracing the flag.
    /// </summary>
    public int IsJoinDiscord { get => isJoinDiscordServer; set => isJoinDiscordServer = value; }
    public int IsFollowInstagram { get => isFollowInstagram; set => isFollowInstagram = value; }
    public int IsLikeFacebook { get => isLikeFacebook; set => isLikeFacebook = value; }
    public int IsRateUs { get => isRateUs; set => isRateUs = value; }
    public int IsBetaTester { get => isBetaTester; set => isBetaTester = value; }
    public int HadBeenResetBetaProgress { get => hadBeenResetBetaProgress; set => hadBeenResetBetaProgress = value; }
    public int IsClaimedWelcomingMail { get => isClaimedWelcomingMail; set => isClaimedWelcomingMail = value; }
    public int IsClaimedBetaTesterMail { get => isClaimedBetaTesterMail; set => isClaimedBetaTesterMail = value; }
    public int SavedCameraZoomIndex { get => savedCameraZoomIndex; set => savedCameraZoomIndex = value; }

    /// <summary>Writes every option and flag from memory; the Settings row ends up marked.</summary>
    public void UpdateAllSettingsDataToDB()
    {
        // Each call gets the field's own current value, so the pass is meant to change storage and
        // not the options. An option added to this class needs a line here too, or a full write
        // will leave it out.
        UpdateFrameRateToDB(frameRate);
        UpdateIsSkillVFXToDB(isSkillVFX);
        UpdateIsSlashVFXToDB(isSlashVFX);
        UpdateIsCameraShakeToDB(isCameraShake);
        UpdateIsDamageTextToDB(isDamageText);
        UpdateIsSlowMotionToDB(isSlowMotion);
        UpdateAutoDisableUIToDB(autoDisableUI);
        UpdateIsPushNotifToDB(isPushNotification);
        // The volumes are handed on as float; any conversion for storage is left to the update
        // methods.
        UpdateBgmVolumeToDB(bgmVolume);
        UpdateSfxVolumeToDB(sfxVolume);
        UpdateLanguageToDB(language);
        UpdateIsCutScenePlayedToDB(isCutScenePlayed);
        UpdateIsJoinDiscordToDB(isJoinDiscordServer);
        UpdateIsFollowInstagramToDB(isFollowInstagram);
        UpdateIsLikeFacebookToDB(isLikeFacebook);
        UpdateIsRateUsToDB(isRateUs);
        UpdateIsBetaTesterToDB(isBetaTester);
        UpdateHadBeenResetBetaProgressToDB(hadBeenResetBetaProgress);
        UpdateAvatarToDB(avatar);
        UpdateIsClaimedWelcomingMailToDB(isClaimedWelcomingMail);
        UpdateClaimedBetaTesterMailToDB(isClaimedBetaTesterMail);
        // This flag has no property above; its field is read directly.
        UpdateIsFirstRechargeClaimedToDB(isFirstRechargeClaimed);
    }
}
