using System.Security.Cryptography;
using System.Text;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Keys and secrets of sign-in. Federation tokens are kept only as hashes and passwords only as salted
/// slow hashes, so the database never holds anything a player could sign in with.
/// </summary>
internal static class AccountSecrets
{
    private const int Iterations = 20000;

    public static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
        return $"{Iterations}:{Convert.ToBase64String(salt)}:{Convert.ToBase64String(hash)}";
    }

    public static bool VerifyPassword(string password, string? stored)
    {
        var parts = stored?.Split(':');
        if (parts is not { Length: 3 } || !int.TryParse(parts[0], out var iterations) || iterations < 1) return false;
        try
        {
            var salt = Convert.FromBase64String(parts[1]);
            var expected = Convert.FromBase64String(parts[2]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
