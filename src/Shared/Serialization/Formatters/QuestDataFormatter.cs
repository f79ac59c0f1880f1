using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class QuestDataFormatter : RecordFormatter<QuestData>
{
    private static readonly MapKeys Keys = new("UserID", "GroupID", "Sequence");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyGroupID => [0xA7, 0x47, 0x72, 0x6F, 0x75, 0x70, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeySequence => [0xA8, 0x53, 0x65, 0x71, 0x75, 0x65, 0x6E, 0x63, 0x65];

    public override void Serialize(ref MessagePackWriter writer, QuestData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyGroupID); writer.Write(value.GroupID);
        writer.WriteRaw(KeySequence); writer.Write(value.Sequence);
    }

    protected override QuestData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        short groupID = default;
        short sequence = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: groupID = reader.ReadInt16(); break;
                case 2: sequence = reader.ReadInt16(); break;
                default: reader.Skip(); break;
            }
        }
        return new QuestData(userID, groupID, sequence);
    }
}
