using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class CompanionPartyDataFormatter : RecordFormatter<CompanionPartyData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Slots");

    public override void Serialize(ref MessagePackWriter writer, CompanionPartyData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.ID);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Slots, options);
    }

    protected override CompanionPartyData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        sbyte id = default;
        CompanionPartySlotData[]? slots = null;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadSByte(); break;
                case 2: slots = Member.Read<CompanionPartySlotData[]?>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new CompanionPartyData(userID, id, slots);
    }
}
