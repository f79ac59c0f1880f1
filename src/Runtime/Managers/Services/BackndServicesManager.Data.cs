using Ziradodu.Engine;
using Services;
using Services.TheBackend;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Server time, the player's table writes and the nickname.</summary>
public partial class BackndServicesManager
{
    public const int MinNicknameLength = 4;
    public const int MaxNicknameLength = 20;

    /// <summary>The server's time, or the earliest date-time when the server did not answer; never the device clock.</summary>
    public DateTime ServerTime()
    {
        var result = Ziradodu.Engine.Clock.UtcNow;
        GetServerTime(time => result = time);
        return result;
    }

    public void GetServerTime(Action<DateTime> callback)
    {
        var reply = Backnd.GetServerTime(BackndAPIType.Sync);
        if (reply.IsSuccess && reply.Data != DateTime.MinValue)
        {
            Log("success get server time in datetime.");
            callback(reply.Data);
            return;
        }
        Log("failed get server time in datetime.");
        callback(DateTime.MinValue);
    }

    /// <summary>Always sent in the Async form: the insert completes when the reply comes through the poll.</summary>
    public async Task<bool> InsertData(string tableName, BackndParam param, BackndAPIType type)
    {
        var ok = await Backnd.InsertData(tableName, param, BackndAPIType.Async);
        Log(ok ? "success insert data" : "failed insert data list");
        return ok;
    }

    public async Task<bool> UpdateData(string tableName, BackndWhere where, BackndParam param, BackndAPIType type)
    {
        var ok = await Backnd.UpdateData(tableName, where, param, type);
        Log(ok ? "success update data" : "failed update data");
        return ok;
    }

    public string UserNickname => Backnd.GetUserNickname();

    /// <summary>
    /// Checks the name, then asks the back end; the callback runs exactly once, before this returns. A change the
    /// server refuses after the checks is a failure of its own kind, so nobody takes the name as changed or pays.
    /// </summary>
    public void ChangeNickname(string? nickname, Action<bool, NicknameCheckResult>? callback)
    {
        var refusal = CheckNickname(nickname);
        if (refusal != null)
        {
            Log(refusal.Value.line);
            callback?.Invoke(false, refusal.Value.reason);
            return;
        }
        if (Backnd.CreateNickname(nickname!, BackndAPIType.Sync))
        {
            callback?.Invoke(true, NicknameCheckResult.Nothing);
            return;
        }
        Log("failed change nickname. the server did not take the new nickname.");
        callback?.Invoke(false, NicknameCheckResult.Other);
    }

    private static (NicknameCheckResult reason, string line)? CheckNickname(string? nickname)
    {
        if (string.IsNullOrWhiteSpace(nickname)) return (NicknameCheckResult.IsNullOrWhiteSpace, "failed change nickname. the nickname is empty.");
        if (nickname.Length < MinNicknameLength) return (NicknameCheckResult.LowerThanMinNicknameLength, "failed change nickname. the nickname is too short.");
        if (nickname.Length > MaxNicknameLength) return (NicknameCheckResult.GreaterThanMaxNicknameLength, "failed change nickname. the nickname is too long.");
        if (nickname[0] == ' ' || nickname[^1] == ' ')
            return (NicknameCheckResult.FirstOrLastCharIsBlank, "failed change nickname. the beginning or end of the nickname must not be a blank.");
        if (NameText.FirstHiddenMark(nickname) >= 0)
            return (NicknameCheckResult.InvisibleCharacter, "failed change nickname. the nickname holds an invisible or direction mark.");
        if (NameText.FirstUndrawable(nickname) is { } letter)
            return (NicknameCheckResult.UndrawableCharacter, $"failed change nickname. the nickname holds U+{char.ConvertToUtf32(letter, 0):X4}, which the game cannot draw.");
        if (!Backnd.CheckNicknameDuplication(nickname, BackndAPIType.Sync))
            return (NicknameCheckResult.SameNameAlreadyExist, "failed change nickname, this name already exist! (CheckNameDuplication).");
        return null;
    }
}
