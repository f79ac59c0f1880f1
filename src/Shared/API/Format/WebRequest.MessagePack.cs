using Ziradodu.Engine;
using MessagePack;
using Ziradodu.Engine.Net;

namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    /// <summary>Nesting allowed in a reply: replies come from the network, and deep nesting is the cheap attack.</summary>
    internal const int MaximumReplyDepth = 64;

    [ProcessWide("made from the process's serializer settings, the same for every world")]
    private static MessagePackSerializerOptions? replyOptionsBase;
    [ProcessWide("made from the process's serializer settings, the same for every world")]
    private static MessagePackSerializerOptions? replyOptions;

    private readonly struct PackReply<T>(Func<ReadOnlySpan<byte>, bool>? result) : IReplyReader<T>
    {
        public bool generic => true;

        public T Read(EngineWebRequest request, bool showDebug, string url, string identity)
            => HandleResult<T>(request, showDebug, url, result, identity)!;
    }

    private static Task<T?> SendPack<T>(HttpMethod state, Kind set, Args a, Func<ReadOnlySpan<byte>, bool>? result)
        => Dispatch<T, PackReply<T>>(state, set, bytes: true, a, new(result));

    /// <summary>
    /// The serializer's default options (so the game's registered formatters apply) hardened for data
    /// from outside: bounded depth and collision-resistant maps. Rebuilt only when the defaults change.
    /// </summary>
    private static MessagePackSerializerOptions ReplyOptions
    {
        get
        {
            var current = MessagePackSerializer.DefaultOptions;
            if (!ReferenceEquals(current, replyOptionsBase) || replyOptions == null)
            {
                replyOptions = current.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(MaximumReplyDepth));
                replyOptionsBase = current;
            }
            return replyOptions;
        }
    }

    private static T? HandleResult<T>(EngineWebRequest request, bool showDebug, string url, Func<ReadOnlySpan<byte>, bool>? getResult, string identity)
    {
        var bytes = request.downloadHandler!.data;
        T value;
        try
        {
            value = MessagePackSerializer.Deserialize<T>(bytes, ReplyOptions, out var used);
            // One value is the whole reply: a nil byte followed by something else is not a null reply.
            if (used != bytes.Length) throw new MessagePackSerializationException($"{bytes.Length - used} bytes follow the reply's value");
        }
        catch (MessagePackSerializationException e)
        {
            throw request.FailAsUnreadable(e);
        }
        WriteReplyLine(showDebug, url, identity, "System.Byte[]", bytes.Length);
        return Judge(value, getResult == null ? null : getResult(bytes), showDebug, identity);
    }
}
