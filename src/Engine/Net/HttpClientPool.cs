using System.Collections.Concurrent;
using System.Net.Security;

namespace Ziradodu.Engine.Net;

/// <summary>
/// One long-lived client per kind of certificate judgement. A TLS connection is checked once, when it is
/// opened, so requests judged by different handler types must never share a connection: a request that
/// wants the platform's checks must not ride on one that a permissive handler accepted.
/// </summary>
internal static class HttpClientPool
{
    internal static readonly HttpRequestOptionsKey<CertificateHandler> HandlerKey = new("ziradodu.certificate-handler");

    /// <summary>The most redirects one request follows.</summary>
    public const int MaxRedirects = 5;

    private static readonly ConcurrentDictionary<Type, HttpClient> clients = new();
    [ProcessWide("one connection pool for the process, as the client library expects")]
    private static readonly Lazy<HttpClient> platformClient = new(() => Create(null));

    public static HttpClient For(CertificateHandler? handler)
        => handler == null ? platformClient.Value : clients.GetOrAdd(handler.GetType(), static t => Create(t));

    private static HttpClient Create(Type? handlerType)
    {
        // Redirects are followed by the transfer itself (a few hops, see RedirectRule), so that what a request holds
        // never goes to another host unchecked; a loop ends on a 3xx that counts as a failure.
        var handler = new HttpClientHandler { UseCookies = false, AllowAutoRedirect = false };
        if (handlerType != null) handler.ServerCertificateCustomValidationCallback = Judge;
        // Each request carries its own time-out; the client must never cut one short.
        return new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static bool Judge(HttpRequestMessage message, System.Security.Cryptography.X509Certificates.X509Certificate2? certificate,
        System.Security.Cryptography.X509Certificates.X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate == null || !message.Options.TryGetValue(HandlerKey, out var judge)) return false;
        try { return judge.ValidateCertificate(certificate.RawData); }
        catch (Exception) { return false; }
    }
}
