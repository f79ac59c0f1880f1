/*
 * Moves a MissionDailyData in and out of a four-entry map. The ID is written directly as an
 * integer, while the user ID, claim state and claim time go through the resolver. Read switches on
 * the index that Find returns and builds the record after the last entry.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class MissionDailyDataFormatter : RecordFormatter<MissionDailyData>
{
    private static readonly MapKeys Keys = new("UserID", "ID", "IsClaimed", "TimeClaimed");

    public override void Serialize(ref MessagePackWriter writer, MissionDailyData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); writer.Write(value.ID);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.IsClaimed, options);
        Keys.Write(ref writer, 3); Member.Write(ref writer, value.TimeClaimed, options);
    }

    protected override MissionDailyData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        sbyte id = default;
        // The claim state is a MissionDailyClaimData rather than a bool, so its wire form comes
        // from that type's formatter.
        MissionDailyClaimData isClaimed = default;
        DateTime timeClaimed = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: id = reader.ReadSByte(); break;
                case 2: isClaimed = Member.Read<MissionDailyClaimData>(ref reader, options); break;
                // If a map repeats a key, the later value overwrites the earlier one.
                case 3: timeClaimed = Member.Read<DateTime>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new MissionDailyData(userID, id, isClaimed, timeClaimed);
    }
}
