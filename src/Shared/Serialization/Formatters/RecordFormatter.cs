using MessagePack;
using MessagePack.Formatters;

namespace Ziradodu.Shared.Serialization;

/// <summary>
/// What every record and envelope formatter shares when reading: a record is a value type, so nil is refused,
/// and each map counts one level against the options' depth limit before its entries are read.
/// The formatters are written by hand: each writes its keys as encoded bytes and reads them back by name through
/// <see cref="MapKeys"/>, so a key whose bytes and name disagree fails the round-trip and byte-exact tests.
/// </summary>
public abstract class RecordFormatter<T> : IMessagePackFormatter<T> where T : struct
{
    public const string NilMessage = "typecode is null, struct not supported";

    public abstract void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) throw new InvalidOperationException(NilMessage);
        options.Security.DepthStep(ref reader);
        var count = reader.ReadMapHeader();
        var value = Read(ref reader, count, options);
        reader.Depth--;
        return value;
    }

    /// <summary>Reads <paramref name="count"/> key-value entries in any order, skipping keys the record does not have.</summary>
    protected abstract T Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options);
}
