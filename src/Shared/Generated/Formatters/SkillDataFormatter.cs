/*
 * Writes a SkillData as a four-entry map and restores it from one. The user ID and skill type go
 * through the resolver; the ID and level are read and written directly as integers. Read keeps
 * defaults for keys that are absent and skips the values of keys it does not know.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class SkillDataFormatter : RecordFormatter<SkillData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Lvl", "Type");

    public override void Serialize(ref MessagePackWriter writer, SkillData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.ID);
        Keys.Write(ref writer, 2); writer.Write(value.Lvl);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.Type, options);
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
                // Here the ID is a short and the level an sbyte, so an ID of 300 is accepted but a
                // level of 300 throws.
                case 1: id = reader.ReadInt16(); break;
                case 2: lvl = reader.ReadSByte(); break;
                case 3: type = Member.Read<SkillTypeData>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new SkillData(userID, id, lvl, type);
    }
}
