using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class SkillDataFormatter : RecordFormatter<SkillData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Lvl", "Type");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyLvl => [0xA3, 0x4C, 0x76, 0x6C];
    private static ReadOnlySpan<byte> KeyType => [0xA4, 0x54, 0x79, 0x70, 0x65];

    public override void Serialize(ref MessagePackWriter writer, SkillData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        writer.WriteRaw(KeyLvl); writer.Write(value.Lvl);
        writer.WriteRaw(KeyType); Member.Write(ref writer, value.Type, options);
    }

    protected override SkillData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        short id = default;
        sbyte lvl = default;
        SkillTypeData type = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadInt16(); break;
                case 2: lvl = reader.ReadSByte(); break;
                case 3: type = Member.Read<SkillTypeData>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new SkillData(userID, id, lvl, type);
    }
}
