using System.Text.Json;
using Ziradodu.Engine.Net;

namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    private readonly struct JsonReply<T>(Func<string, bool>? result) : IReplyReader<T>
    {
        public bool generic => true;

        public T Read(EngineWebRequest request, bool showDebug, string url, string identity)
            => HandleResult<T>(request, showDebug, url, result, identity)!;
    }

    private static Task<T?> SendJson<T>(HttpMethod state, Kind set, Args a, Func<string, bool>? result)
        => Dispatch<T, JsonReply<T>>(state, set, bytes: false, a, new(result));

    /// <summary>Decodes the reply text before anything else, so a reply that is not T fails the call.</summary>
    private static T? HandleResult<T>(EngineWebRequest request, bool showDebug, string url, Func<string, bool>? getResult, string identity)
    {
        var text = request.downloadHandler!.text;
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            // A page of HTML from a proxy, say: the layer's own failure, not a raw parser error.
            throw request.FailAsUnreadable(e);
        }
        WriteReplyLine(showDebug, url, identity, "text", text.Length);
        return Judge(value, getResult == null ? null : getResult(text), showDebug, identity);
    }

    /// <summary>The caller's verdict on a decoded reply; no predicate accepts every reply.</summary>
    private static T? Judge<T>(T? value, bool? accepted, bool showDebug, string identity)
    {
        if (accepted == null) WriteLine(showDebug, identity, "getResult Func is null", warning: false);
        else if (accepted == false)
        {
            WriteLine(showDebug, identity, "getResult Func is failed", warning: false);
            return default;
        }
        return value;
    }
}
