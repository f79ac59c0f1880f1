using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class SummonDataFormatter : RecordFormatter<SummonData>
{
    private static readonly MapKeys Keys = new("UserID", "Type", "TotalSummoned", "IndexClaimReward");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyType => [0xA4, 0x54, 0x79, 0x70, 0x65];
    private static ReadOnlySpan<byte> KeyTotalSummoned => [0xAD, 0x54, 0x6F, 0x74, 0x61, 0x6C, 0x53, 0x75, 0x6D, 0x6D, 0x6F, 0x6E, 0x65, 0x64];
    private static ReadOnlySpan<byte> KeyIndexClaimReward => [0xB0, 0x49, 0x6E, 0x64, 0x65, 0x78, 0x43, 0x6C, 0x61, 0x69, 0x6D, 0x52, 0x65, 0x77, 0x61, 0x72, 0x64];

    public override void Serialize(ref MessagePackWriter writer, SummonData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyType); Member.Write(ref writer, value.Type, options);
        writer.WriteRaw(KeyTotalSummoned); writer.Write(value.TotalSummoned);
        writer.WriteRaw(KeyIndexClaimReward); writer.Write(value.IndexClaimReward);
    }

    protected override SummonData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        SummonTypeData type = default;
        int totalSummoned = default;
        sbyte indexClaimReward = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: type = Member.Read<SummonTypeData>(ref reader, options); break;
                case 2: totalSummoned = reader.ReadInt32(); break;
                case 3: indexClaimReward = reader.ReadSByte(); break;
                default: reader.Skip(); break;
            }
        }
        return new SummonData(userID, type, totalSummoned, indexClaimReward);
    }
}
