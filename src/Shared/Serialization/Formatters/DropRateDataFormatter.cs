/*
 * Converts DropRateData to and from a map of two integers, whose long key names take the slower
 * matching path in MapKeys.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class DropRateDataFormatter : RecordFormatter<DropRateData>
{
    /// <summary>
    /// The names are 24 and 28 bytes long, so MapKeys puts them in different length buckets and
    /// compares at most one candidate. Being over 16 bytes, they are also checked by their middle
    /// bytes.
    /// </summary>
    private static readonly MapKeys Keys = new("IncreaseStageDropRateLvl", "IncreaseSkillBookDropRateLvl");

    private static ReadOnlySpan<byte> KeyIncreaseStageDropRateLvl => [0xB8, 0x49, 0x6E, 0x63, 0x72, 0x65, 0x61, 0x73, 0x65, 0x53, 0x74, 0x61, 0x67, 0x65, 0x44, 0x72, 0x6F, 0x70, 0x52, 0x61, 0x74, 0x65, 0x4C, 0x76, 0x6C];
    /// <summary>
    /// The header is 0xA0 plus 28, giving 0xBC. This form ends at 31 bytes (0xBF), so a longer name
    /// would need another header and MapKeys would reject it.
    /// </summary>
    private static ReadOnlySpan<byte> KeyIncreaseSkillBookDropRateLvl => [0xBC, 0x49, 0x6E, 0x63, 0x72, 0x65, 0x61, 0x73, 0x65, 0x53, 0x6B, 0x69, 0x6C, 0x6C, 0x42, 0x6F, 0x6F, 0x6B, 0x44, 0x72, 0x6F, 0x70, 0x52, 0x61, 0x74, 0x65, 0x4C, 0x76, 0x6C];

    public override void Serialize(ref MessagePackWriter writer, DropRateData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyIncreaseStageDropRateLvl); writer.Write(value.IncreaseStageDropRateLvl);
        writer.WriteRaw(KeyIncreaseSkillBookDropRateLvl); writer.Write(value.IncreaseSkillBookDropRateLvl);
    }

    protected override DropRateData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        int increaseStageDropRateLvl = default;
        int increaseSkillBookDropRateLvl = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: increaseStageDropRateLvl = reader.ReadInt32(); break;
                case 1: increaseSkillBookDropRateLvl = reader.ReadInt32(); break;
                default: reader.Skip(); break;
            }
        }
        return new DropRateData(increaseStageDropRateLvl, increaseSkillBookDropRateLvl);
    }
}
