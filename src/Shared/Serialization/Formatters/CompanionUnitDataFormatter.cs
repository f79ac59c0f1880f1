/*
 * Converts CompanionUnitData to and from a MessagePack map with one entry per member. Writing
 * follows a fixed order, while reading goes by key and accepts another order. The names in Keys,
 * the encoded keys and the switch cases describe the same members and have to stay in step.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class CompanionUnitDataFormatter : RecordFormatter<CompanionUnitData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Rarity", "Amount");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyRarity => [0xA6, 0x52, 0x61, 0x72, 0x69, 0x74, 0x79];
    private static ReadOnlySpan<byte> KeyAmount => [0xA6, 0x41, 0x6D, 0x6F, 0x75, 0x6E, 0x74];

    public override void Serialize(ref MessagePackWriter writer, CompanionUnitData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        // Rarity is written through Member with the options, unlike the plain numbers around it;
        // case 2 in Read mirrors this, and both sides must use the same encoding.
        writer.WriteRaw(KeyRarity); Member.Write(ref writer, value.Rarity, options);
        writer.WriteRaw(KeyAmount); writer.Write(value.Amount);
    }

    protected override CompanionUnitData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        short id = default;
        CompanionUnitRarityData rarity = default;
        short amount = default;
        // Each pass has to consume exactly one key and one value, so that after count passes the
        // reader stands just behind the map.
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadInt16(); break;
                case 2: rarity = Member.Read<CompanionUnitRarityData>(ref reader, options); break;
                case 3: amount = reader.ReadInt16(); break;
                default: reader.Skip(); break;
            }
        }
        return new CompanionUnitData(userID, id, rarity, amount);
    }
}
