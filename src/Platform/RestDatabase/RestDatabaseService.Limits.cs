using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Ziradodu.Platform.RestDatabase;

// What a caller without a token may ask of the service: account creations, sign-ins and tokens from the token page
// cost a slow hash or a stored row each, so they are counted per client and in all, and refused with 429 past that.
public sealed partial class RestDatabaseService
{
    private readonly PartitionedRateLimiter<string> tokenlessLimiter;

    private static PartitionedRateLimiter<string> MakeTokenlessLimiter(RestDatabaseOptions options)
    {
        TokenBucketRateLimiterOptions Bucket(int tries) => new()
        {
            TokenLimit = tries, TokensPerPeriod = tries, ReplenishmentPeriod = options.tokenlessWindow,
            QueueLimit = 0, AutoReplenishment = true,
        };
        return PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<string, string>(client => RateLimitPartition.GetTokenBucketLimiter(client, _ => Bucket(options.tokenlessPerClient))),
            PartitionedRateLimiter.Create<string, string>(_ => RateLimitPartition.GetTokenBucketLimiter("all", _ => Bucket(options.tokenlessInAll))));
    }

    /// <summary>True when the client may make one more token-less try now; counts it.</summary>
    private bool MayTryWithoutToken(HttpContext context)
    {
        using var lease = tokenlessLimiter.AttemptAcquire(context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
        return lease.IsAcquired;
    }

    /// <summary>The requests that reach the slow or storing work before any token is checked.</summary>
    private static bool IsTokenlessTry(RestResource resource, string method, bool fetch) =>
        (method == "POST" && !fetch && resource.createsUsers) || (method == "POST" && fetch && resource.signInLookup);
}
