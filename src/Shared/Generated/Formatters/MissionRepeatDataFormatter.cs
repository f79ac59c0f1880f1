/*
 * Packs a MissionRepeatData into a three-entry map and unpacks it. The user ID goes through the
 * resolver, and the two numbers are handled directly by the writer and reader. Members are found
 * by key, so their order in the incoming map does not matter.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class MissionRepeatDataFormatter : RecordFormatter<MissionRepeatData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "TotalAmount");

    public override void Serialize(ref MessagePackWriter writer, MissionRepeatData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.ID);
        Keys.Write(ref writer, 2); writer.Write(value.TotalAmount);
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
                // The ID must fit -128 to 127, while the total below has the full int range; a
                // larger ID throws here.
                case 1: id = reader.ReadSByte(); break;
                case 2: totalAmount = reader.ReadInt32(); break;
                default: reader.Skip(); break;
            }
        }
        return new MissionRepeatData(userID, id, totalAmount);
    }
}
