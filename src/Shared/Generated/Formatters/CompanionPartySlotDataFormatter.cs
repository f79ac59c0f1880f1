using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class CompanionPartySlotDataFormatter : RecordFormatter<CompanionPartySlotData>
{
    private static readonly MapKeys Keys = new("Index", "CompanionUnitID");

    public override void Serialize(ref MessagePackWriter writer, CompanionPartySlotData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); writer.Write(value.Index);
        Keys.Write(ref writer, 1); writer.Write(value.CompanionUnitID);
    }

    protected override CompanionPartySlotData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        sbyte index = default;
        short companionUnitID = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: index = reader.ReadSByte(); break;
                case 1: companionUnitID = reader.ReadInt16(); break;
                default: reader.Skip(); break;
            }
        }
        return new CompanionPartySlotData(index, companionUnitID);
    }
}
