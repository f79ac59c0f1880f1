/*
 * Holds one sample record in two forms and lets a benchmark encode or decode either through the
 * same four methods. The abstract base hides the record types, so differing kinds fit in one list.
 * The generic class encodes both forms once in its constructor, and those stored bytes feed the
 * decode methods and SameBytes.
 */
using System.Buffers;
using MessagePack;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Bench.Database;

/// <summary>One record kind, encoded and decoded both by our formatter and by the serializer's attribute-based one.</summary>
public abstract class RecordCase
{
    protected RecordCase(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;

    /// <summary>
    /// The caller owns the buffer and may pass the same one repeatedly, since each call starts it
    /// from empty.
    /// </summary>
    public abstract void EncodeOurs(ArrayBufferWriter<byte> output);
    public abstract void EncodeTheirs(ArrayBufferWriter<byte> output);
    public abstract void DecodeOurs();
    public abstract void DecodeTheirs();

    /// <summary>Whether both sides put the same bytes on the wire, which makes the comparison fair.</summary>
    public abstract bool SameBytes { get; }
}

public sealed class RecordCase<TOurs, TTheirs> : RecordCase where TOurs : struct where TTheirs : struct
{
    // Same security settings on both sides, so only the formatters differ.
    private static readonly MessagePackSerializerOptions TheirOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(DatabaseSerializerOptions.Default.Security);

    private readonly TOurs ours;
    private readonly TTheirs theirs;
    private readonly ReadOnlyMemory<byte> ourBytes;
    private readonly ReadOnlyMemory<byte> theirBytes;

    public RecordCase(string name, TOurs value, Func<TOurs, TTheirs> twin) : base(name)
    {
        ours = value;
        theirs = twin(value);
        ourBytes = MessagePackSerializer.Serialize(ours, DatabaseSerializerOptions.Default);
        theirBytes = MessagePackSerializer.Serialize(theirs, TheirOptions);
    }

    /// <summary>
    /// Compares length and content. A 300 written in three bytes on one side and in five on the
    /// other makes this false, though both decode to 300.
    /// </summary>
    public override bool SameBytes => ourBytes.Span.SequenceEqual(theirBytes.Span);

    public override void EncodeOurs(ArrayBufferWriter<byte> output)
    {
        // Without this, repeated calls would append and the buffer would keep growing. It keeps
        // the capacity, so later calls need no new memory for the buffer.
        output.ResetWrittenCount();
        MessagePackSerializer.Serialize(output, ours, DatabaseSerializerOptions.Default);
    }

    public override void EncodeTheirs(ArrayBufferWriter<byte> output)
    {
        output.ResetWrittenCount();
        MessagePackSerializer.Serialize(output, theirs, TheirOptions);
    }

    /// <summary>
    /// Reads the bytes its own formatter wrote, so it works even where the two encodings differ.
    /// The decoded value is dropped.
    /// </summary>
    public override void DecodeOurs() => MessagePackSerializer.Deserialize<TOurs>(ourBytes, DatabaseSerializerOptions.Default);

    public override void DecodeTheirs() => MessagePackSerializer.Deserialize<TTheirs>(theirBytes, TheirOptions);
}
