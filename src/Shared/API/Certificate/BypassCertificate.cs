#if DEBUG
using Ziradodu.Engine.Net;

namespace Ziradodu.Shared;

/// <summary>
/// Accepts every server certificate. It exists in debug builds only, for a local server with a
/// throw-away certificate; a release build has no way to turn certificate checks off.
/// </summary>
public class BypassCertificate : CertificateHandler
{
    public BypassCertificate() { }

    protected override bool ValidateCertificate(byte[] certificateData) => true;
}
#endif
