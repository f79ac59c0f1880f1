using Ziradodu.Engine.Net;

namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    private readonly struct TextCallback(Action<string>? result) : IReplyReader<Done>
    {
        public bool generic => false;

        public Done Read(EngineWebRequest request, bool showDebug, string url, string identity)
        {
            HandleResult(request, showDebug, url, result, identity);
            return default;
        }
    }

    private readonly struct BytesCallback(Action<ReadOnlySpan<byte>>? result) : IReplyReader<Done>
    {
        public bool generic => false;

        public Done Read(EngineWebRequest request, bool showDebug, string url, string identity)
        {
            HandleResult(request, showDebug, url, result, identity);
            return default;
        }
    }

    private static Args Make(bool showDebug, string? url, CertificateType certificateType, bool haveTimeOut, int duration,
        IDictionary<string, object>? headers = null, string? token = null, TokenType tokenType = TokenType.Bearer,
        WebForm? form = null, ReadOnlyMemory<byte> data = default, bool fetchData = false)
        => new(showDebug, url, headers, token, tokenType, form, data, fetchData, certificateType, haveTimeOut, duration);

    /// <summary>
    /// Runs one text member as it stands, past the dispatcher's choice: the only way to hand a member an
    /// input the dispatcher never gives it, such as the data-carrying text GET with no data.
    /// </summary>
    internal static Task RunTextMember(HttpMethod verb, bool carriesData, bool showDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, Action<string>? getResult)
        => Run<Done, TextCallback>(Plan.Of(verb, carriesData ? Kind.Data : Kind.Blank), Make(showDebug, url, certificateType, haveTimeOut, duration, data: data), new(getResult));

    private static Task SendText(HttpMethod state, Kind set, Args a, Action<string>? result)
        => Dispatch<Done, TextCallback>(state, set, bytes: false, a, new(result));

    private static Task SendBytes(HttpMethod state, Kind set, Args a, Action<ReadOnlySpan<byte>>? result)
        => Dispatch<Done, BytesCallback>(state, set, bytes: true, a, new(result));
}
