using System.Security.Cryptography;
using System.Text;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// Passwords are kept only as salted PBKDF2 hashes that the service derives itself: the database file never holds
/// one in the clear, and a filter on a password is checked against the hash. The parameters are the service's own:
/// a stored value that names other ones (planted, or written by hand) matches nothing and costs no work.
/// </summary>
public static class SecretHash
{
    private const string Prefix = "pbkdf2-sha256$";
    private const int Iterations = 50_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private static readonly string IterationsText = Iterations.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsSecretKey(string key) => key.Equals("Password", StringComparison.OrdinalIgnoreCase);

    public static bool IsHash(string stored) => stored.StartsWith(Prefix, StringComparison.Ordinal);

    public static string Hash(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
        return Prefix + Iterations + "$" + Convert.ToBase64String(salt) + "$" + Convert.ToBase64String(hash);
    }

    public static bool Verify(string secret, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || !IsHash(stored) || parts[1] != IterationsText) return false;
        try
        {
            var salt = Convert.FromBase64String(parts[2]);
            var expected = Convert.FromBase64String(parts[3]);
            if (salt.Length != SaltBytes || expected.Length != HashBytes) return false;
            var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
