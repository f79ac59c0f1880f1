using System.Text;

namespace Ziradodu.Engine.Net;

/// <summary>Collects the reply body in memory. A request without one does not read the body at all.</summary>
public sealed class DownloadHandlerBuffer
{
    private byte[] bytes = Array.Empty<byte>();
    private string? decoded;

    public byte[] data => bytes;

    /// <summary>The body read as UTF-8, decoded once on first use.</summary>
    public string text => decoded ??= Encoding.UTF8.GetString(bytes);

    internal void SetData(byte[] body)
    {
        bytes = body;
        decoded = null;
    }
}
