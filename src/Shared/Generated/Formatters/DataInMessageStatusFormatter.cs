using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class DataInMessageStatusFormatter : RecordFormatter<DataInMessageStatus>
{
    private static readonly MapKeys Keys = new("Code", "Timestamp");

    public override void Serialize(ref MessagePackWriter writer, DataInMessageStatus value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); writer.Write(value.Code);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Timestamp, options);
    }

    protected override DataInMessageStatus Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        ushort code = default;
        DateTime timestamp = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: code = reader.ReadUInt16(); break;
                case 1: timestamp = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new DataInMessageStatus(code, timestamp);
    }
}
