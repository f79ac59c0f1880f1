/*
 * Stores the camera zoom step and a set of account flags, and reads them back with a default for
 * entries never written. Flag writes mark the Settings server table; the zoom write sets no mark
 * here. Flag reads go through ReadWithDefault, mostly with a fallback taken from the game settings
 * asset.
 */
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Store reads and writes of the camera zoom step and the account flags that travel in the Settings row.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Falls back to a new settings object so that the static reads work without a SettingManager.
    /// That object is made on each call, so changes to it are not kept.
    /// </summary>
    private static SOSettings GameSettings => SettingManager.Instance?.soSettings ?? new SOSettings();

    /// <summary>Absent or -1: the settings default; any other negative: 0.</summary>
    private static int ReadWithDefault(string key, int fallback)
    {
        var value = GetIntValueFromDatabase(key);
        // Tested before the general negative case, which would turn it into 0. With a fallback of
        // 1, a stored -1 gives 1, -5 gives 0, and a stored 0 stays 0.
        if (value == -1) return fallback;
        return value < 0 ? 0 : value;
    }

    public void UpdateCameraZoomIndexToDB(int index)
    {
        // Clamped before both uses, so memory and store hold the same step, from 0 to 2.
        savedCameraZoomIndex = Math.Clamp(index, 0, 2);
        UpdateValueToDatabase(CameraZoomIndexKeyInString, savedCameraZoomIndex);
    }

    public static int GetCameraZoomIndexFromDB()
    {
        var value = GetIntValueFromDatabase(CameraZoomIndexKeyInString);
        // An absent entry gives the middle step 1, and a stored 7 gives 2. The
        // savedCameraZoomIndex field is not updated by this read.
        return value < 0 ? 1 : Math.Min(value, 2);
    }

    public void UpdateIsBetaTesterToDB(int value) => WriteMarked(IsBetaTesterKeyInString, value, ServerTableType.Settings);
    public static int GetIsBetaTesterFromDB() => ReadWithDefault(IsBetaTesterKeyInString, ConvertBoolToInt(GameSettings.isBetaTester));

    public void UpdateHadBeenResetBetaProgressToDB(int value) => WriteMarked(HadBeenResetBetaProgressKeyInString, value, ServerTableType.Settings);
    public static int GetHadBeenResetBetaProgressFromDB() => ReadWithDefault(HadBeenResetBetaProgressKeyInString, ConvertBoolToInt(GameSettings.hadBeenResetBetaProgress));

    public void UpdateIsClaimedWelcomingMailToDB(int value) => WriteMarked(IsClaimedWelcomingMailKeyInString, value, ServerTableType.Settings);
    public void UpdateIsFirstRechargeClaimedToDB(int value) => WriteMarked(IsFirstRechargeClaimedKeyInString, value, ServerTableType.Settings);
    /// <summary>
    /// The fallback is a fixed 0, so an absent entry reads as not claimed whatever the settings
    /// asset holds.
    /// </summary>
    public static int GetIsFirstRechargeClaimedFromDB() => ReadWithDefault(IsFirstRechargeClaimedKeyInString, 0);
    public static int GetIsClaimedWelcomingMailFromDB() => ReadWithDefault(IsClaimedWelcomingMailKeyInString, ConvertBoolToInt(GameSettings.isClaimedWelcomingMail));

    public void UpdateClaimedBetaTesterMailToDB(int value) => WriteMarked(IsClaimedBetaTesterMailKeyInString, value, ServerTableType.Settings);
    public static int GetIsClaimedBetaTesterMailFromDB() => ReadWithDefault(IsClaimedBetaTesterMailKeyInString, ConvertBoolToInt(GameSettings.isClaimedBetaTesterMail));
}
