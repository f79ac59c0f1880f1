namespace Ziradodu.Engine.Net;

/// <summary>The request body, sent as the given bytes. The caller's array is kept, not copied.</summary>
public sealed class UploadHandlerRaw
{
    public UploadHandlerRaw(byte[]? data) => this.data = data ?? Array.Empty<byte>();

    public readonly byte[] data;
}
