using System.Runtime.CompilerServices;
using MessagePack;
using MessagePack.Formatters;

namespace Ziradodu.Shared.Serialization;

/// <summary>
/// An enum over a byte travels as its number. A number that names no member is kept as it is,
/// so a newer service can add members without breaking older clients.
/// </summary>
public abstract class ByteEnumFormatter<TEnum> : IMessagePackFormatter<TEnum> where TEnum : unmanaged, Enum
{
    static ByteEnumFormatter()
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(byte)) throw new NotSupportedException(typeof(TEnum).FullName + " is not a byte enum");
    }

    public void Serialize(ref MessagePackWriter writer, TEnum value, MessagePackSerializerOptions options) =>
        writer.Write(Unsafe.As<TEnum, byte>(ref value));

    public TEnum Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var number = reader.ReadByte();
        return Unsafe.As<byte, TEnum>(ref number);
    }
}
