using Ziradodu.Engine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ziradodu.Engine.Net;

namespace Ziradodu.Shared;

/// <summary>
/// Accepts the server exactly when its certificate carries the pinned elliptic-curve public key. Chain,
/// dates and host name are not consulted: the key is the identity, so a renewed certificate over the same
/// key keeps working and any other key fails, whoever issued it.
/// </summary>
public class AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey : CertificateHandler
{
    /// <summary>Where a deployment supplies the key when the build carries none.</summary>
    public const string PinnedPublicKeyVariable = "ZIRADODU_PINNED_PUBLIC_KEY";

    // No key is built in: until the deployment supplies one, every pinned request is refused.
    private const string DefaultPinnedPublicKey = "";

    [ProcessWide("the key the process's connections are pinned to, the same for every world")]
    private static string? pinned;

    public AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey() { }

    /// <summary>
    /// The service's public key as 130 upper-case hexadecimal digits (04, X, Y), fixed on first use.
    /// </summary>
    public static string PinnedPublicKey
        => pinned ??= Environment.GetEnvironmentVariable(PinnedPublicKeyVariable) ?? DefaultPinnedPublicKey;

    /// <summary>
    /// Fixes the pinned key from the deployment's own source (the local service's kept certificate) unless it is
    /// already fixed; true when the pinned key is now <paramref name="key"/>.
    /// </summary>
    public static bool SupplyPinnedPublicKey(string key)
    {
        pinned ??= Environment.GetEnvironmentVariable(PinnedPublicKeyVariable) ?? key;
        return string.Equals(pinned, key, StringComparison.Ordinal);
    }

    /// <summary>Lets a test server's key stand in for the service's; null lets the next use fix the key afresh.</summary>
    internal static void OverridePinnedPublicKey(string? key) => pinned = key;

    protected override bool ValidateCertificate(byte[] certificateData) => Matches(certificateData, PinnedPublicKey);

    internal static bool Matches(byte[] certificateData, string expectedKey)
    {
        try
        {
            using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
            var key = Convert.ToHexString(certificate.PublicKey.EncodedKeyValue.RawData);
            return key.Length > 0 && string.Equals(key, expectedKey, StringComparison.Ordinal);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
