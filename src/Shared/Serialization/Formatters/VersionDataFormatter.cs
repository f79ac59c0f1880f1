using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class VersionDataFormatter : RecordFormatter<VersionData>
{
    private static readonly MapKeys Keys = new("Value");

    private static ReadOnlySpan<byte> KeyValue => [0xA5, 0x56, 0x61, 0x6C, 0x75, 0x65];

    public override void Serialize(ref MessagePackWriter writer, VersionData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(1);
        writer.WriteRaw(KeyValue); Member.Write(ref writer, value.Value, options);
    }

    protected override VersionData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? value = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: value = Member.Read<string?>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new VersionData(value);
    }
}
