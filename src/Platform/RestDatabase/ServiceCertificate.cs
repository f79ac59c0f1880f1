using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ziradodu.Engine;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// The service's TLS certificate: an elliptic-curve (P-256) key made at first start and kept in the data folder,
/// so the key the client pins stays the same from one start to the next.
/// </summary>
public static class ServiceCertificate
{
    public const string FileName = "service-certificate.pfx";

    public static X509Certificate2 LoadOrCreate(string folder)
    {
        OwnerOnlyFile.CreateFolder(folder);
        var file = Path.Combine(folder, FileName);
        if (DataFile.KindOf(file) != DataFile.Kind.Missing)
        {
            OwnerOnlyFile.Narrow(file);
            try
            {
                // A certificate is a few kilobytes: a device, a pipe or a huge file in its place is refused unread.
                var stored = X509CertificateLoader.LoadPkcs12(DataFile.ReadBounded(file, DataFile.SettingsLimit), null, X509KeyStorageFlags.Exportable);
                if (stored.HasPrivateKey && stored.GetECDsaPublicKey() != null) return stored;
                stored.Dispose();
            }
            catch (Exception e) when (e is CryptographicException or DataFileRefusedException)
            {
                Debug.LogError($"[rest-database] {FileName} cannot be read ({e.Message}); making a new certificate");
            }
            DataFile.MoveAside(file, "damaged");
        }
        var created = Create();
        var temporary = file + ".tmp";
        // The file holds the private key: owner-only before its first byte.
        OwnerOnlyFile.WriteAllBytes(temporary, created.Export(X509ContentType.Pkcs12));
        File.Move(temporary, file, overwrite: true);
        return created;
    }

    /// <summary>The certificate's public key as the client pins it: the uncompressed point as upper-case hexadecimal.</summary>
    public static string PublicKeyHex(X509Certificate2 certificate) => Convert.ToHexString(certificate.PublicKey.EncodedKeyValue.RawData);

    private static X509Certificate2 Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Dovozovo local database", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(new OidCollection { new("1.3.6.1.5.5.7.3.1") }, false));
        var now = DateTimeOffset.UtcNow;
        using var signed = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(20));
        // Round-trip through PKCS#12 so the private key is usable by the TLS stack on every platform.
        return X509CertificateLoader.LoadPkcs12(signed.Export(X509ContentType.Pkcs12), null, X509KeyStorageFlags.Exportable);
    }
}
