/*
 * Converts DataInMessageStatus to and from a two-entry map, reading the code directly as a number
 * and the timestamp through Member.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class DataInMessageStatusFormatter : RecordFormatter<DataInMessageStatus>
{
    private static readonly MapKeys Keys = new("Code", "Timestamp");

    private static ReadOnlySpan<byte> KeyCode => [0xA4, 0x43, 0x6F, 0x64, 0x65];
    private static ReadOnlySpan<byte> KeyTimestamp => [0xA9, 0x54, 0x69, 0x6D, 0x65, 0x73, 0x74, 0x61, 0x6D, 0x70];

    public override void Serialize(ref MessagePackWriter writer, DataInMessageStatus value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyCode); writer.Write(value.Code);
        writer.WriteRaw(KeyTimestamp); Member.Write(ref writer, value.Timestamp, options);
    }

    protected override DataInMessageStatus Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        ushort code = default;
        // Without a Timestamp entry this stays DateTime.MinValue, which is what the constructor
        // then receives.
        DateTime timestamp = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // Only 0 to 65535 fits: a stored -1 or 65536 makes ReadUInt16 throw, and the
                // exception leaves Read before a status is built.
                case 0: code = reader.ReadUInt16(); break;
                case 1: timestamp = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new DataInMessageStatus(code, timestamp);
    }
}
