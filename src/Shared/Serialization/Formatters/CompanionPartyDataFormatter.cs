/*
 * Stores CompanionPartyData as a MessagePack map of three named entries, one of which holds the
 * whole slot array as a nested value.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class CompanionPartyDataFormatter : RecordFormatter<CompanionPartyData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Slots");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeySlots => [0xA5, 0x53, 0x6C, 0x6F, 0x74, 0x73];

    public override void Serialize(ref MessagePackWriter writer, CompanionPartyData value, MessagePackSerializerOptions options)
    {
        // The header promises three key and value pairs; writing fewer would make a reader take
        // whatever follows the record for its missing entries, and writing more would leave stray
        // data behind it.
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        writer.WriteRaw(KeySlots); Member.Write(ref writer, value.Slots, options);
    }

    protected override CompanionPartyData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        sbyte id = default;
        // Stays null when the map has no Slots entry, so an absent array reaches the constructor
        // as null and not as an empty array.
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
