using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Ziradodu.Platform.RestDatabase;

// The tokens that open a user's rows: issued when an account is made or a device signs in, kept only as hashes.
public sealed partial class RestDatabaseService
{
    private const string BearerScheme = "Bearer ";

    // A user signing in on a few devices, or again after a crash, keeps that many tokens alive at once.
    private const int TokensKeptPerUser = 8;

    /// <summary>
    /// A fresh token for a user, as a sign-in would hand it out (or one that lasts <paramref name="lifetime"/>): for
    /// an operator, or a test acting as that user.
    /// </summary>
    public string IssueToken(string userID, TimeSpan? lifetime = null) => IssueTokenWithExpiry(userID, lifetime).token;

    private (string token, DateTime expires) IssueTokenWithExpiry(string userID, TimeSpan? lifetime = null)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var expires = DateTime.UtcNow + (lifetime ?? options.tokenLifetime);
        store.SaveAccessToken(userID, HashOf(token), expires, TokensKeptPerUser);
        return (token, expires);
    }

    private string? UserOfToken(string token) => store.UserOfToken(HashOf(token));

    private static string HashOf(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// The token a request carries: the envelope's, when it has an envelope with one, else the bearer header's. A
    /// header of another kind is taken as given, so it opens nothing; null when the request carries none.
    /// </summary>
    private static string? PresentedToken(HttpRequest request, IDictionary? envelope)
    {
        if (envelope != null && envelope.Contains("Token") && envelope["Token"] is IDictionary inner && inner.Contains("Token")
            && inner["Token"] is string given && !string.IsNullOrWhiteSpace(given))
            return given;
        var header = request.Headers.Authorization.ToString().Trim();
        if (header.Length == 0) return null;
        return header.StartsWith(BearerScheme, StringComparison.OrdinalIgnoreCase) ? header[BearerScheme.Length..].Trim() : header;
    }
}
