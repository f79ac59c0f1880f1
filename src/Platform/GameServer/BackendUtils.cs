/*
 * Answers the game's questions about server status, time and app version. Each public method
 * passes a small private step to Call or CallAsync under the AnyStatus rule, and the step builds
 * its JSON reply from the server's faults, clock or settings without changing them.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>Server status, server time and the latest app version. These answer whatever the status is.</summary>
public sealed class BackendUtils
{
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject GetServerStatus() => S.Call(CallRules.AnyStatus, () => Status(S));
    public void GetServerStatus(BackendCallback callback) => S.CallAsync(CallRules.AnyStatus, () => Status(S), callback);

    public BackendReturnObject GetServerTime() => S.Call(CallRules.AnyStatus, () => Time(S));
    public void GetServerTime(BackendCallback callback) => S.CallAsync(CallRules.AnyStatus, () => Time(S), callback);

    public BackendReturnObject GetLatestVersion() => S.Call(CallRules.AnyStatus, () => Version(S));
    public void GetLatestVersion(BackendCallback callback) => S.CallAsync(CallRules.AnyStatus, () => Version(S), callback);

    private static BackendReturnObject Status(LocalGameServer server)
    {
        // The maintenance fault wins over the operator's setting: with the setting "Online" (0)
        // the reply is still "2" while the fault is on. The number is sent as text.
        var status = server.Faults.Maintenance ? 2 : server.Settings.StatusNumber();
        return BackendReturnObject.Success(new JsonObject { ["serverStatus"] = status.ToString() });
    }

    private static BackendReturnObject Time(LocalGameServer server) =>
        BackendReturnObject.Success(new JsonObject { ["utcTime"] = server.NowText() });

    private static BackendReturnObject Version(LocalGameServer server) =>
        BackendReturnObject.Success(new JsonObject { ["version"] = server.Settings.latestVersion, ["type"] = server.Settings.updateType });
}
