/*
 * Turns a QuestData into a three-entry map and back. The user ID passes through the resolver,
 * while the group ID and sequence are plain short integers. Both directions rely on the positions
 * in Keys, and Read builds the record only when the entries are used up.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class QuestDataFormatter : RecordFormatter<QuestData>
{
    private static readonly MapKeys Keys = new("UserID", "GroupID", "Sequence");

    public override void Serialize(ref MessagePackWriter writer, QuestData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.GroupID);
        Keys.Write(ref writer, 2); writer.Write(value.Sequence);
    }

    protected override QuestData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        short groupID = default;
        short sequence = default;
        // Each pass consumes one key and one value, so an empty map skips the loop and gives a
        // null user ID and two zeros.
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
