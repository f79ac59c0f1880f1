/*
 * Converts EquipmentData to and from a six-entry map. Serialize emits the entries in a fixed
 * order; Read collects them into locals by key and builds the record once the map is used up.
 * Adding a member means extending the name list, the encoded keys, the header count, the writes,
 * the switch and the constructor call together.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class EquipmentDataFormatter : RecordFormatter<EquipmentData>
{
    private static readonly MapKeys Keys = new("UserID", "Type", "Rarity", "ID", "Amount", "Lvl");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyType => [0xA4, 0x54, 0x79, 0x70, 0x65];
    private static ReadOnlySpan<byte> KeyRarity => [0xA6, 0x52, 0x61, 0x72, 0x69, 0x74, 0x79];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyAmount => [0xA6, 0x41, 0x6D, 0x6F, 0x75, 0x6E, 0x74];
    private static ReadOnlySpan<byte> KeyLvl => [0xA3, 0x4C, 0x76, 0x6C];

    public override void Serialize(ref MessagePackWriter writer, EquipmentData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(6);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyType); Member.Write(ref writer, value.Type, options);
        writer.WriteRaw(KeyRarity); Member.Write(ref writer, value.Rarity, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        writer.WriteRaw(KeyAmount); writer.Write(value.Amount);
        writer.WriteRaw(KeyLvl); writer.Write(value.Lvl);
    }

    protected override EquipmentData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        EquipmentTypeData type = default;
        EquipmentRarityData rarity = default;
        sbyte id = default;
        short amount = default;
        short lvl = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: type = Member.Read<EquipmentTypeData>(ref reader, options); break;
                case 2: rarity = Member.Read<EquipmentRarityData>(ref reader, options); break;
                // Narrower than the amount and level below: 200 is a valid amount, but as an ID it
                // exceeds 127 and makes ReadSByte throw.
                case 3: id = reader.ReadSByte(); break;
                case 4: amount = reader.ReadInt16(); break;
                case 5: lvl = reader.ReadInt16(); break;
                // Find gives -1 for an unknown or nil key; its value must still be consumed, or
                // the next Find would read it as a key.
                default: reader.Skip(); break;
            }
        }
        // Arguments go by position, and amount and lvl are both short, so swapping them would
        // still compile.
        return new EquipmentData(userID, type, rarity, id, amount, lvl);
    }
}
