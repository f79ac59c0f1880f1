/*
 * Exposes profile fields and settings assets straight from their backing fields, so a getter shows
 * the current value, null included.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Plain accessors of the profile; only the nickname also writes to the store.</summary>
public partial class PlayerData
{
    public Inventory? Inventory => inventory;
    public bool IsTotallyNewPlayer { get => isTotallyNewPlayer; set => isTotallyNewPlayer = value; }
    public int TotalSessionCount => totalSessionCount;
    public int ChangeNicknameCost => changeNicknameCost;
    public float TimeSpeed { get => timeSpeed; set => timeSpeed = value; }

    public string? PlayerNickname
    {
        get => playerNickname;
        set
        {
            // The value is taken unchecked, null or blank included, and goes to memory and the
            // local database only; UpdateNicknameToServerDB is the route that also asks the
            // server.
            playerNickname = value;
            UpdateNicknameToLocalDB(value);
        }
    }

    public SOPlayerGlobalSettings? SOPlayerGlobalSetting => soPlayerGlobalSetting;
    public SOCompanionGlobalSettings? SOCompanionGlobalSettings => soCompanionGlobalSettings;
    public SOTutorialQuestMain? SOTutorialQuestMain => soTutorialQuestMain;
}
