using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class MissionRepeatDataFormatter : RecordFormatter<MissionRepeatData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "TotalAmount");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyTotalAmount => [0xAB, 0x54, 0x6F, 0x74, 0x61, 0x6C, 0x41, 0x6D, 0x6F, 0x75, 0x6E, 0x74];

    public override void Serialize(ref MessagePackWriter writer, MissionRepeatData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        writer.WriteRaw(KeyTotalAmount); writer.Write(value.TotalAmount);
    }

    protected override MissionRepeatData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        sbyte id = default;
        int totalAmount = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadSByte(); break;
                case 2: totalAmount = reader.ReadInt32(); break;
                default: reader.Skip(); break;
            }
        }
        return new MissionRepeatData(userID, id, totalAmount);
    }
}
