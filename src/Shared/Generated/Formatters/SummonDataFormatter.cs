/*
 * Encodes a SummonData as a four-entry map and decodes it. The user ID and summon type go through
 * the resolver, while the total and the reward index are written as plain integers. Read collects
 * the members by key index and then calls the constructor.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class SummonDataFormatter : RecordFormatter<SummonData>
{
    /// <summary>
    /// IndexClaimReward is exactly 16 bytes, so its first and last eight bytes cover it without a
    /// full comparison; one more letter would add that step.
    /// </summary>
    private static readonly MapKeys Keys = new("UserID", "Type", "TotalSummoned", "IndexClaimReward");

    public override void Serialize(ref MessagePackWriter writer, SummonData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(4);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Type, options);
        Keys.Write(ref writer, 2); writer.Write(value.TotalSummoned);
        Keys.Write(ref writer, 3); writer.Write(value.IndexClaimReward);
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
