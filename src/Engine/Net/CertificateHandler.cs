namespace Ziradodu.Engine.Net;

/// <summary>
/// Per-request judge of the server's TLS certificate. A request with a handler trusts only the handler:
/// the platform's chain and host-name checks are not consulted. Connections are shared only between
/// requests whose handlers have the same type, so a handler's answer must depend on the certificate alone.
/// </summary>
public abstract class CertificateHandler : IDisposable
{
    /// <summary>Called during the handshake with the server certificate's DER bytes; true accepts it.</summary>
    protected internal virtual bool ValidateCertificate(byte[] certificateData) => false;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
