namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>The loopback HTTPS server, with the client's pinned key set to its pinned certificate's.</summary>
public sealed class PinnedLoopbackServer : LoopbackServer
{
    protected override void Started() =>
        AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.OverridePinnedPublicKey(TestCertificates.PublicKeyHex(pinnedCertificate));
}

// The fixture pins the process's connections to its certificate's key, and the tests count the requests alive in the
// whole process: the collection runs alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WebCollection : ICollectionFixture<PinnedLoopbackServer>
{
    public const string Name = "loopback web server";
}
