using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>The signed-in account: its user info, country, withdrawal and sign-out.</summary>
public partial class BackndServicesManager
{
    private BackndUserInfo? userData;

    public BackndUserInfo? UserData => userData ?? UserInfoFromServer;

    public BackndUserInfo? UserInfoFromServer
    {
        get
        {
            var reply = Backnd.GetUserInfo(BackndAPIType.Sync);
            userData = reply.IsSuccess ? reply.Data : null;
            return userData;
        }
    }

    public string UserInDate => Backnd.GetUserInDate();

    public string GuestID => Backnd.GetGuestID();

    /// <summary>
    /// Fetches the account's user info. When a platform sign-in flagged that the account may belong to other data
    /// than this device's, a different gamer id asks for the sync prompt and the stored id stays; otherwise the
    /// account's id is stored (a device without one gets a new player). Returns false, without calling back, when
    /// the server did not answer.
    /// </summary>
    public bool GetUserInfo(Action<BackndUserInfo, bool>? callback)
    {
        var reply = Backnd.GetUserInfo(BackndAPIType.Sync);
        if (!reply.IsSuccess || reply.Data == null)
        {
            ServicesLog.Write("<color=red>failed to get user info from Server.</color>");
            return false;
        }
        ServicesLog.Write("<color=green>success to get user info from Server.</color>");
        userData = reply.Data;
        var stored = GetPrefPlayerGamerID();
        ServicesLog.Write("<color=yellow> current gamerid </color>" + stored);
        ServicesLog.Write("<color=green> new gamerid </color> = " + userData.gamerId + ", with nickname = " + userData.nickname);

        // A gamer id the server has never heard of means its database lost the account: said out loud, old files kept.
        Backend.Server.CheckRememberedGamer(stored);

        bool isShowSyncPrompt;
        if (shouldCheckGamerID && userData.gamerId != stored)
        {
            ServicesLog.Write("<color=magenta>[sync] the gamer id is different with the server, should prompt the overwrite panel (gamer id = " +
                userData.gamerId + ", nickname = " + userData.nickname + ")");
            isShowSyncPrompt = true;
        }
        else
        {
            if (string.IsNullOrWhiteSpace(stored))
            {
                ServicesLog.Write("<color=magenta> [Loading] --> new player joined, should show him cut scene</color>");
                if (PlayerData.Instance != null) PlayerData.Instance.isTotallyNewPlayer = true;
            }
            SaveToPrefPlayerGamerID(userData.gamerId);
            ServicesLog.Write("<color=magenta> Backnd.GetUserrInfo --> SaveToPrefPlayerGamerID(), gamer id = " + userData.gamerId + "</color>");
            isShowSyncPrompt = false;
        }
        callback?.Invoke(userData, isShowSyncPrompt);
        return true;
    }

    public void ChangeCountry(CountryCode country, Action? callback)
    {
        if (country == CountryCode.NONE)
        {
            ServicesLog.Write("failed change country. the country value is NONE.");
            return;
        }
        var current = Backnd.GetMyCountryCode(BackndAPIType.Sync);
        if (!current.IsSuccess)
        {
            ServicesLog.Write("failed change country. can't get local user country.");
            return;
        }
        if (current.Data == country)
        {
            ServicesLog.Write("failed change country. the country value is same with local user country.");
            return;
        }
        if (Backnd.UpdateCountryCode(country, BackndAPIType.Sync))
        {
            ServicesLog.Write("success change country.");
            callback?.Invoke();
        }
        else
        {
            ServicesLog.Write("failed change country.");
        }
    }

    public void GetCountryByInDate(string inDate, Action<CountryCode>? callback)
    {
        var reply = Backnd.GetCountryCodeByInDate(inDate, BackndAPIType.Sync);
        if (reply.IsSuccess)
        {
            ServicesLog.Write("success get country using inDate.");
            callback?.Invoke(reply.Data);
            return;
        }
        ServicesLog.Write("failed get country using inDate.");
        callback?.Invoke(CountryCode.NONE);
    }

    /// <summary>With a grace time the account goes later, and nothing is called back now.</summary>
    public void DeleteAccount(int graceHours, Action? callback)
    {
        if (!Backnd.DeleteAccount(graceHours, BackndAPIType.Sync))
        {
            ServicesLog.Write("failed delete account.");
            return;
        }
        if (graceHours >= 1)
        {
            ServicesLog.Write("success delete account. account will delete on " + graceHours + " hour");
            return;
        }
        ServicesLog.Write("success delete account.");
        callback?.Invoke();
    }

    public void DeleteGuest(Action? callback)
    {
        if (!Backnd.DeleteGuestInfo())
        {
            ServicesLog.Write("failed delete account. maybe GuestID not found on local storage.");
            return;
        }
        ServicesLog.Write("success delete account.");
        callback?.Invoke();
    }

    public void Logout(Action? callback)
    {
        if (!Backnd.Logout(BackndAPIType.Sync))
        {
            ServicesLog.Write("failed logout.");
            return;
        }
        ServicesLog.Write("success logout.");
        callback?.Invoke();
    }
}
