/*
 * Changes and reads the nickname through the services manager, waiting until it is registered, and
 * tells whether stat and companion level pushes are still cooling down. An accepted nickname is
 * copied to memory and the local database; a refused one leaves both as they were.
 */
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The nickname on the server and the push cool-downs of stat and companion levels.</summary>
public partial class PlayerData
{
    private static async Task<BackndServicesManager> WaitForServices()
    {
        // Checks once a frame and has no time limit, so callers stay suspended until the manager
        // is registered.
        BackndServicesManager? services;
        while ((services = Services) == null) await EngineTask.NextFrame();
        return services;
    }

    public async Task<NicknameCheckResult> UpdateNicknameToServerDB(string? nickname)
    {
        var result = NicknameCheckResult.Nothing;
        var services = await WaitForServices();
        // Nothing doubles as the success value. The result is tested right after this call, so the
        // callback has to have run by then.
        services.ChangeNickname(nickname, (ok, kind) => result = ok ? NicknameCheckResult.Nothing : kind);
        if (result == NicknameCheckResult.Nothing)
        {
            playerNickname = nickname;
            UpdateNicknameToLocalDB(nickname);
        }
        return result;
    }

    public async Task<string> GetNicknameFromServerDB() => (await WaitForServices()).UserNickname;

    /// <summary>
    /// A blank last-play stamp means no saved game on this device, so the server is asked;
    /// otherwise the local name is used.
    /// </summary>
    public async Task<string> GetNicknameOnceFromServerDB() =>
        string.IsNullOrWhiteSpace(lastPlayDateTimeInString) ? await GetNicknameFromServerDB() : GetNicknameFromLocalDB();

    /// <summary>
    /// DateTime.MinValue is a request to stamp the current time.
    /// </summary>
    public void SetLastUpdateStatLevelDateTime(DateTime time) => lastUpdateStatLevelDateTime = time == DateTime.MinValue ? Clock.UtcNow : time;

    /// <summary>
    /// The absolute difference makes a stamp ahead of the clock count like one behind it: with a
    /// 60-second length, 10 seconds either way is on cool-down and 100 is not.
    /// </summary>
    public bool CheckUpdateStatLevelToServerDBOnCooldown() =>
        (float)Math.Abs((Clock.UtcNow - lastUpdateStatLevelDateTime).TotalSeconds) < updateStatLevelToServerDBCooldownInSeconds;

    public void SetLastUpdateCompanionLevelDateTime(DateTime time) => lastUpdateCompanionLevelDateTime = time == DateTime.MinValue ? Clock.UtcNow : time;

    /// <summary>
    /// Has its own time stamp but shares the stat level's cool-down length.
    /// </summary>
    public bool CheckUpdateCompanionLevelToServerDBOnCooldown() =>
        (float)Math.Abs((Clock.UtcNow - lastUpdateCompanionLevelDateTime).TotalSeconds) < updateStatLevelToServerDBCooldownInSeconds;
}
