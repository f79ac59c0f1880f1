/*
 * Encodes one CompanionPartySlotData as a two-entry map and rebuilds it by looking up each key,
 * whatever the order of the entries.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class CompanionPartySlotDataFormatter : RecordFormatter<CompanionPartySlotData>
{
    /// <summary>
    /// Find returns 0 for the first name and 1 for the second, which are the case labels in Read;
    /// the two must change together.
    /// </summary>
    private static readonly MapKeys Keys = new("Index", "CompanionUnitID");

    private static ReadOnlySpan<byte> KeyIndex => [0xA5, 0x49, 0x6E, 0x64, 0x65, 0x78];
    private static ReadOnlySpan<byte> KeyCompanionUnitID => [0xAF, 0x43, 0x6F, 0x6D, 0x70, 0x61, 0x6E, 0x69, 0x6F, 0x6E, 0x55, 0x6E, 0x69, 0x74, 0x49, 0x44];

    public override void Serialize(ref MessagePackWriter writer, CompanionPartySlotData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyIndex); writer.Write(value.Index);
        writer.WriteRaw(KeyCompanionUnitID); writer.Write(value.CompanionUnitID);
    }

    protected override CompanionPartySlotData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        sbyte index = default;
        short companionUnitID = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // The value must lie in -128 to 127: a stored 128 makes ReadSByte throw, so no
                // record is built from a wrapped number.
                case 0: index = reader.ReadSByte(); break;
                case 1: companionUnitID = reader.ReadInt16(); break;
                default: reader.Skip(); break;
            }
        }
        return new CompanionPartySlotData(index, companionUnitID);
    }
}
