using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class MissionDailyDataFormatter : RecordFormatter<MissionDailyData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "IsClaimed", "TimeClaimed");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyID => [0xA2, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyIsClaimed => [0xA9, 0x49, 0x73, 0x43, 0x6C, 0x61, 0x69, 0x6D, 0x65, 0x64];
    private static ReadOnlySpan<byte> KeyTimeClaimed => [0xAB, 0x54, 0x69, 0x6D, 0x65, 0x43, 0x6C, 0x61, 0x69, 0x6D, 0x65, 0x64];

    public override void Serialize(ref MessagePackWriter writer, MissionDailyData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyID); writer.Write(value.ID);
        writer.WriteRaw(KeyIsClaimed); Member.Write(ref writer, value.IsClaimed, options);
        writer.WriteRaw(KeyTimeClaimed); Member.Write(ref writer, value.TimeClaimed, options);
    }

    protected override MissionDailyData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        sbyte id = default;
        MissionDailyClaimData isClaimed = default;
        DateTime timeClaimed = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadSByte(); break;
                case 2: isClaimed = Member.Read<MissionDailyClaimData>(ref reader, options); break;
                case 3: timeClaimed = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new MissionDailyData(userID, id, isClaimed, timeClaimed);
    }
}
