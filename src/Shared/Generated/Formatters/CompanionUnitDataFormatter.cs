using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class CompanionUnitDataFormatter : RecordFormatter<CompanionUnitData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "Rarity", "Amount");

    public override void Serialize(ref MessagePackWriter writer, CompanionUnitData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.ID);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Rarity, options);
        Keys.Write(ref writer, 3); writer.Write(value.Amount);
    }

    protected override CompanionUnitData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        short id = default;
        CompanionUnitRarityData rarity = default;
        short amount = default;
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
