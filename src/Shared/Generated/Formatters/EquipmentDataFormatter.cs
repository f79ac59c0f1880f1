/*
 * Converts EquipmentData to and from a six-entry map keyed by member name. Serialize writes the
 * ID, amount and level directly as integers, while the user ID, type and rarity go through the
 * resolver in the options. Read gathers the values in locals and builds the record once the
 * entries are consumed.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class EquipmentDataFormatter : RecordFormatter<EquipmentData>
{
    private static readonly MapKeys Keys = new("UserID", "Type", "Rarity", "ID", "Amount", "Lvl");

    public override void Serialize(ref MessagePackWriter writer, EquipmentData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(6);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Type, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Rarity, options);
        Keys.Write(ref writer, 3); writer.Write(value.ID);
        Keys.Write(ref writer, 4); writer.Write(value.Amount);
        Keys.Write(ref writer, 5); writer.Write(value.Lvl);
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
                // ReadSByte and ReadInt16 throw when the number does not fit, so an ID of 200
                // fails the read instead of wrapping to -56.
                case 3: id = reader.ReadSByte(); break;
                case 4: amount = reader.ReadInt16(); break;
                case 5: lvl = reader.ReadInt16(); break;
                // Find has consumed only the unknown key, so its value must be skipped too or the
                // next Find would start on that value.
                default: reader.Skip(); break;
            }
        }
        return new EquipmentData(userID, type, rarity, id, amount, lvl);
    }
}
