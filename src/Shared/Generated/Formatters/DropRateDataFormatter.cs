/*
 * Writes a DropRateData as a two-entry map with string keys and rebuilds it from one. Serialize
 * and Read share the Keys table, and the order of its names fixes the index used in both. Read
 * takes the keys in any order, because Find turns a key into that index.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class DropRateDataFormatter : RecordFormatter<DropRateData>
{
    /// <summary>
    /// Both keys start with "Increase" and end with "pRateLvl", but their lengths, 24 and 28 bytes,
    /// put them in separate MapKeys buckets.
    /// </summary>
    private static readonly MapKeys Keys = new("IncreaseStageDropRateLvl", "IncreaseSkillBookDropRateLvl");

    public override void Serialize(ref MessagePackWriter writer, DropRateData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); writer.Write(value.IncreaseStageDropRateLvl);
        Keys.Write(ref writer, 1); writer.Write(value.IncreaseSkillBookDropRateLvl);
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
