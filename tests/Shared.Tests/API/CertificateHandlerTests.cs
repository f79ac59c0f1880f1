/*
 * Checks that a certificate matches the pinned public key only when its own key, written as
 * upper-case hex, equals the pin exactly.
 */
namespace Ziradodu.Shared.Tests.ApiLayer;

public sealed class CertificateHandlerTests
{
    [Fact]
    public void The_pin_matches_only_the_same_key_in_upper_case()
    {
        var pinned = TestCertificates.Ecdsa();
        var key = TestCertificates.PublicKeyHex(pinned);
        // 130 hex digits are 65 bytes: the 04 that marks an uncompressed point, then two
        // coordinates of 32 bytes each.
        Assert.Equal((130, "04"), (key.Length, key[..2]));
        Assert.True(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(pinned.RawData, key));
        Assert.False(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(pinned.RawData, key.ToLowerInvariant()));
        Assert.False(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(TestCertificates.Ecdsa().RawData, key));
        Assert.False(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(TestCertificates.Rsa().RawData, key));
        // Empty certificate bytes have to give false, not an exception.
        Assert.False(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(Array.Empty<byte>(), key));
        Assert.False(AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.Matches(pinned.RawData, ""));
    }
}
