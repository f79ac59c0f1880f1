using Microsoft.AspNetCore.Http;

namespace Ziradodu.Platform.RestDatabase;

// What a caller without a token may ask of the service: account creations, sign-ins and tokens from the token page
// cost a slow hash or a stored row each, so they are counted per client and in all, and refused with 429 past that.
public sealed partial class RestDatabaseService
{
    private readonly TokenlessTries tokenlessLimiter;
    private readonly SignInFailures signInFailures;

    private static TokenlessTries MakeTokenlessLimiter(RestDatabaseOptions options) =>
        new(options.tokenlessPerClient, options.tokenlessInAll, options.tokenlessWindow, options.clock);

    private static SignInFailures MakeSignInFailures(RestDatabaseOptions options) =>
        new(options.signInFailuresPerAccount, options.signInCoolDown, options.clock);

    /// <summary>True when the client may make one more token-less try now; counts it.</summary>
    private bool MayTryWithoutToken(HttpContext context) => tokenlessLimiter.TryTake(TokenlessTries.ClientOf(context.Connection.RemoteIpAddress));

    /// <summary>The requests that reach the slow or storing work before any token is checked.</summary>
    private static bool IsTokenlessTry(RestResource resource, string method, bool fetch) =>
        (method == "POST" && !fetch && resource.createsUsers) || (method == "POST" && fetch && resource.signInLookup);
}
