/*
 * Reads and writes the player's options and one-time flags in the device store. Reads go through
 * small helpers that turn an absent value into either the GameSettings default or 0. Device
 * options are written by static methods straight to UpdateValueToDatabase, while the avatar and
 * the one-time flags need a profile instance and go through WriteMarked. Nothing is cached here:
 * each getter asks the store again, and each write passes its value on without a range check.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Store reads and writes of the options. Device options stay on the device; profile flags also mark Settings.</summary>
public partial class PlayerData
{
    /// <summary>Absent or -1 takes the settings default; any other stored value is used as it stands.</summary>
    private static int ReadOption(string key, int fallback)
    {
        // The store read returns -1 for a missing key as well as for a stored -1, so the two
        // cannot be told apart here.
        var value = GetIntValueFromDatabase(key);
        return value == -1 ? fallback : value;
    }

    /// <summary>
    /// The exact float comparison works because -1f is the very literal the store read returns for
    /// a missing key. Rounding comes last and so covers the default too: a stored or default 0.25
    /// comes back as 0.2, and 0.75 as 0.8.
    /// </summary>
    private static float ReadVolume(string key, float fallback)
    {
        var value = GetFloatValueFromDatabase(key);
        return RoundToOneDecimal(value == -1f ? fallback : value);
    }

    private static int Flag(bool value) => ConvertBoolToInt(value);

    /// <summary>
    /// The enum's number is what is stored, so renumbering its members changes what an already
    /// saved choice means. The cast does not check that the number belongs to a member.
    /// </summary>
    public static FrameRateOption GetFrameRateFromDB() => (FrameRateOption)ReadOption(FrameRateKeyInString, (int)GameSettings.frameRate);
    public static AutoDisableUIOption GetAutoDisableUIFromDB() => (AutoDisableUIOption)ReadOption(AutoDisableUIKeyInString, (int)GameSettings.autoDisableUI);
    public static GameLanguage GetLanguageFromDB() => (GameLanguage)ReadOption(LanguageKeyInString, (int)GameSettings.language);

    /// <summary>
    /// GameSettings holds these switches as bool and the getters return int, so each default passes
    /// through Flag first.
    /// </summary>
    public static int GetIsSkillVFXFromDB() => ReadWithDefault(IsSkillVFXKeyInString, Flag(GameSettings.isSkillVFX));
    public static int GetIsSlashVFXFromDB() => ReadWithDefault(IsSlashVFXKeyInString, Flag(GameSettings.isSlashVFX));
    public static int GetIsCameraShakeFromDB() => ReadWithDefault(IsCameraShakeKeyInString, Flag(GameSettings.isCameraShake));
    public static int GetDamageTextFromDB() => ReadWithDefault(IsDamageTextKeyInString, Flag(GameSettings.isDamageText));
    public static int GetIsSlowMotionFromDB() => ReadWithDefault(IsSlowMotionKeyInString, Flag(GameSettings.isSlowMotion));
    public static int GetIsPushNotifFromDB() => ReadWithDefault(IsPushNotifKeyInString, Flag(GameSettings.isPushNotification));
    public static int GetAvatarFromDB() => ReadWithDefault(AvatarKeyInString, GameSettings.avatar);

    public static float GetBgmVolumeFromDB() => ReadVolume(BgmVolumeKeyInString, GameSettings.bgmVolume);
    public static float GetSfxVolumeFromDB() => ReadVolume(SfxVolumeKeyInString, GameSettings.sfxVolume);

    /// <summary>
    /// These have no GameSettings default: a missing key reads as -1, which ReadCount turns into 0.
    /// </summary>
    public static int GetIsCutScenePlayedFromDB() => ReadCount(IsCutScenePlayeKeyInString);
    public static int GetIsJoinDiscordFromDB() => ReadCount(IsJoinDiscordKeyInString);
    public static int GetIsFollowInstagramFromDB() => ReadCount(IsFollowInstagramKeyInString);
    public static int GetIsLikeFacebookFromDB() => ReadCount(IsLikeFacebookKeyInString);
    public static int GetIsRateUsFromDB() => ReadCount(IsRateUsKeyInString);

    /// <summary>
    /// Frame rate, auto-disable, language and volumes must not be written as -1, or the next read
    /// gives the default: after UpdateLanguageToDB(-1), GetLanguageFromDB returns
    /// GameSettings.language.
    /// </summary>
    public static void UpdateFrameRateToDB(int value) => UpdateValueToDatabase(FrameRateKeyInString, value);
    public static void UpdateIsSkillVFXToDB(int value) => UpdateValueToDatabase(IsSkillVFXKeyInString, value);
    public static void UpdateIsSlashVFXToDB(int value) => UpdateValueToDatabase(IsSlashVFXKeyInString, value);
    public static void UpdateIsCameraShakeToDB(int value) => UpdateValueToDatabase(IsCameraShakeKeyInString, value);
    public static void UpdateIsDamageTextToDB(int value) => UpdateValueToDatabase(IsDamageTextKeyInString, value);
    public static void UpdateIsSlowMotionToDB(int value) => UpdateValueToDatabase(IsSlowMotionKeyInString, value);
    public static void UpdateAutoDisableUIToDB(int value) => UpdateValueToDatabase(AutoDisableUIKeyInString, value);
    public static void UpdateIsPushNotifToDB(int value) => UpdateValueToDatabase(IsPushNotifKeyInString, value);
    /// <summary>
    /// The float parameter selects the float overload, the counterpart of the float read in
    /// ReadVolume. Rounding is left to the reader or the writer behind that overload, not done
    /// here.
    /// </summary>
    public static void UpdateBgmVolumeToDB(float value) => UpdateValueToDatabase(BgmVolumeKeyInString, value);
    public static void UpdateSfxVolumeToDB(float value) => UpdateValueToDatabase(SfxVolumeKeyInString, value);
    public static void UpdateLanguageToDB(int value) => UpdateValueToDatabase(LanguageKeyInString, value);

    public void UpdateAvatarToDB(int value) => WriteMarked(AvatarKeyInString, value, ServerTableType.Settings);
    public void UpdateIsCutScenePlayedToDB(int value) => WriteMarked(IsCutScenePlayeKeyInString, value, ServerTableType.Settings);
    public void UpdateIsJoinDiscordToDB(int value) => WriteMarked(IsJoinDiscordKeyInString, value, ServerTableType.Settings);
    public void UpdateIsFollowInstagramToDB(int value) => WriteMarked(IsFollowInstagramKeyInString, value, ServerTableType.Settings);
    public void UpdateIsLikeFacebookToDB(int value) => WriteMarked(IsLikeFacebookKeyInString, value, ServerTableType.Settings);
    public void UpdateIsRateUsToDB(int value) => WriteMarked(IsRateUsKeyInString, value, ServerTableType.Settings);
}
