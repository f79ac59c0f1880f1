/*
 * Runs named server functions and lists the available ones, each in three forms: a blocking form
 * that answers through its outputs, and callback and queued forms that also return a reply holder.
 * Whichever form is used, the reply ends in ReturnText or FunctionNames, so a change there reaches
 * all three. The optional debug action gets the reply's text before it is decoded. Callers go
 * through Instance, which keeps the object in a world slot.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>Server functions: call one by name with a body, or list those the server offers.</summary>
public sealed class BackndFunction
{
    private static BackndFunction? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndFunction?> instanceSlot = new();

    public static BackndFunction Instance => instance ??= new BackndFunction();

    /// <summary>
    /// Neither output depends on the other: a failed reply that carries a value still gives its
    /// text, and a success without one gives an empty string.
    /// </summary>
    public void InvokeFunction(string funcName, BackndParam body, out bool isSuccess, out string returnValue, Action<string>? debug = null)
    {
        var reply = Backend.BFunc.InvokeFunction(funcName, body.ToParam());
        debug?.Invoke(reply.ToString());
        isSuccess = reply.IsSuccess();
        returnValue = ReturnText(reply);
    }

    public BackndReplyHolder<string> InvokeFunctionAsync(string funcName, BackndParam body, out bool isSuccess, out string returnValue,
        Action<string>? debug = null)
    {
        // Converting here, outside the callback, fixes the columns at call time and makes an
        // unknown calculation throw to the caller.
        var param = body.ToParam();
        return BackndForms.Started(out isSuccess, out returnValue,
            BackndForms.Async(string.Empty, cb => Backend.BFunc.InvokeFunction(funcName, param, cb), reply => Handle(reply, debug)));
    }

    public BackndReplyHolder<string> InvokeFunctionQueue(string funcName, BackndParam body, out bool isSuccess, out string returnValue,
        Action<string>? debug = null)
    {
        // The queued call captures this converted set, so entries added to body afterwards do not
        // reach it.
        var param = body.ToParam();
        return BackndForms.Started(out isSuccess, out returnValue,
            BackndForms.Queue(string.Empty, () => Backend.BFunc.InvokeFunction(funcName, param), reply => Handle(reply, debug)));
    }

    public void GetFunctionList(out bool isSuccess, out List<string>? functionList, Action<string>? debug = null)
    {
        var reply = Backend.BFunc.GetFunctionList();
        debug?.Invoke(reply.ToString());
        isSuccess = reply.IsSuccess();
        functionList = FunctionNames(reply);
    }

    public BackndReplyHolder<List<string>?> GetFunctionListAsync(out bool isSuccess, out List<string>? functionList, Action<string>? debug = null) =>
        BackndForms.Started(out isSuccess, out functionList,
            BackndForms.Async<List<string>?>(null, cb => Backend.BFunc.GetFunctionList(cb), reply => HandleList(reply, debug)));

    public BackndReplyHolder<List<string>?> GetFunctionListQueue(out bool isSuccess, out List<string>? functionList, Action<string>? debug = null) =>
        BackndForms.Started(out isSuccess, out functionList,
            BackndForms.Queue<List<string>?>(null, () => Backend.BFunc.GetFunctionList(), reply => HandleList(reply, debug)));

    private static string Handle(BackendReturnObject reply, Action<string>? debug)
    {
        debug?.Invoke(reply.ToString());
        return ReturnText(reply);
    }

    private static List<string>? HandleList(BackendReturnObject reply, Action<string>? debug)
    {
        debug?.Invoke(reply.ToString());
        return FunctionNames(reply);
    }

    private static string ReturnText(BackendReturnObject reply) => reply.HasReturnValue() ? reply.GetReturnValue() : string.Empty;

    /// <summary>
    /// Null means no value, no "function" entry, or one that cannot be read as strings;
    /// {"function":["a","b"]} gives two names and an empty array gives an empty list.
    /// </summary>
    private static List<string>? FunctionNames(BackendReturnObject reply)
    {
        if (!reply.HasReturnValue()) return null;
        var names = reply.GetReturnValuetoJSON()?["function"];
        // Decode takes text, so the selected node is written back to JSON first.
        return names == null ? null : BackndJson.Decode<List<string>>(names.ToJsonString());
    }
}
