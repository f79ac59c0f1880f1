using System.Runtime.InteropServices;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// A file's bytes read into memory of their own, off the managed heap. The window reads a few large files while it
/// opens (the font, the raylib library's symbols) that are dropped moments later: as arrays on the heap they would
/// bring on a full collection, which stops every thread, just as the first frame is made.
/// </summary>
internal sealed unsafe class NativeFileBytes : IDisposable
{
    private byte* data;

    private NativeFileBytes(byte* data, int length)
    {
        this.data = data;
        this.length = length;
    }

    public int length { get; }

    public byte* pointer => data;

    public ReadOnlySpan<byte> span => new(data, length);

    /// <summary>The whole file, or null when it is larger than <paramref name="maxBytes"/>.</summary>
    public static NativeFileBytes? Read(string path, long maxBytes)
    {
        using var handle = File.OpenHandle(path);
        var size = RandomAccess.GetLength(handle);
        if (size > maxBytes || size > int.MaxValue) return null;
        var buffer = (byte*)NativeMemory.Alloc((nuint)Math.Max(size, 1));
        try
        {
            var span = new Span<byte>(buffer, (int)size);
            var read = 0;
            while (read < span.Length)
            {
                var n = RandomAccess.Read(handle, span[read..], read);
                if (n == 0) break;
                read += n;
            }
            return new NativeFileBytes(buffer, read);
        }
        catch
        {
            NativeMemory.Free(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
