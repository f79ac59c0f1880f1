using System.Security.Cryptography;
using System.Text;

namespace Ziradodu.Platform.SignIn;

/// <summary>
/// The identity token of a local account. The game server keys a federated account on its token, so the token
/// of one account is the same on every run and every device: it depends on the account's name alone, not on
/// its spelling's case.
/// </summary>
public static class LocalAccountToken
{
    public const string Prefix = "local-account.";

    public static string For(string accountName)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes("dovozovo-account/" + accountName.Trim().ToLowerInvariant()));
        return Prefix + Convert.ToHexString(bytes).ToLowerInvariant();
    }

    public static string EmailFor(string accountName) =>
        new string(accountName.Trim().ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '.').ToArray()) + "@accounts.local";
}
