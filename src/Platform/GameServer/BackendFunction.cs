/*
 * Answers function calls from the operator's settings: no function code runs here, only a
 * configured reply or an echo of the body comes back. Invoking asks for a signed-in player, while
 * listing does not.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>The server functions the operator lists: call one by name with a body, or list them.</summary>
public sealed class BackendFunction
{
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject InvokeFunction(string functionName, Param? body) => S.Call(CallRules.SignedIn, () => DoInvoke(S, functionName, body));
    public void InvokeFunction(string functionName, Param? body, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoInvoke(S, functionName, body), callback);

    public BackendReturnObject GetFunctionList() => S.Call(CallRules.None, () => DoList(S));
    public void GetFunctionList(BackendCallback callback) => S.CallAsync(CallRules.None, () => DoList(S), callback);

    private static BackendReturnObject DoInvoke(LocalGameServer server, string functionName, Param? body)
    {
        // Names match exactly, case included; when two entries share a name, the first listed one
        // answers.
        var function = server.Settings.functions.FirstOrDefault(f => f.name == functionName);
        if (function == null) return BackendReturnObject.Failure(404, "NotFoundException", "function not found");
        // A function without a configured reply echoes its body as JSON, and a null body becomes
        // "{}".
        var reply = string.IsNullOrEmpty(function.reply) ? (body?.ToJson() ?? new JsonObject()).ToJsonString() : function.reply;
        return BackendReturnObject.SuccessText(reply);
    }

    private static BackendReturnObject DoList(LocalGameServer server)
    {
        var names = new JsonArray();
        foreach (var function in server.Settings.functions) names.Add(function.name);
        return BackendReturnObject.Success(new JsonObject { ["function"] = names });
    }
}
