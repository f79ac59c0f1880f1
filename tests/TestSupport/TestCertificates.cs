/*
 * Builds self-signed certificates with a new key on each call, so two calls never share a key;
 * Ecdsa and Rsa differ in the key and both finish in Sign.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Ziradodu.TestSupport;

/// <summary>Throw-away server certificates for 127.0.0.1, made fresh for each test run.</summary>
public static class TestCertificates
{
    public static X509Certificate2 Ecdsa() => Sign(new CertificateRequest("CN=127.0.0.1", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256));

    public static X509Certificate2 Rsa() => Sign(new CertificateRequest("CN=127.0.0.1", RSA.Create(2048), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    /// <summary>
    /// Covers the key bits alone, without algorithm or curve: a P-256 key is 65 bytes, so 130
    /// digits.
    /// </summary>
    public static string PublicKeyHex(X509Certificate2 certificate) => Convert.ToHexString(certificate.PublicKey.EncodedKeyValue.RawData);

    private static X509Certificate2 Sign(CertificateRequest request)
    {
        var names = new SubjectAlternativeNameBuilder();
        // Clients match an IP host against this entry.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // This OID marks the certificate for TLS server authentication.
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(new OidCollection { new("1.3.6.1.5.5.7.3.1") }, false));
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(30));
    }
}
