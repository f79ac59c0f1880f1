/*
 * Converts GrowthLevelUpData to and from a three-entry map that wraps two further records. Only
 * the outer keys are matched here; the nested values are read and written through Member with the
 * same options.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class GrowthLevelUpDataFormatter : RecordFormatter<GrowthLevelUpData>
{
    private static readonly MapKeys Keys = new("UserID", "Base", "DropRate");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyBase => [0xA4, 0x42, 0x61, 0x73, 0x65];
    private static ReadOnlySpan<byte> KeyDropRate => [0xA8, 0x44, 0x72, 0x6F, 0x70, 0x52, 0x61, 0x74, 0x65];

    public override void Serialize(ref MessagePackWriter writer, GrowthLevelUpData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyBase); Member.Write(ref writer, value.Base, options);
        writer.WriteRaw(KeyDropRate); Member.Write(ref writer, value.DropRate, options);
    }

    protected override GrowthLevelUpData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        // The @ only lets the C# keyword serve as a variable name; the key in the map carries no
        // such sign.
        BaseStatsData @base = default;
        DropRateData dropRate = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: @base = Member.Read<BaseStatsData>(ref reader, options); break;
                case 2: dropRate = Member.Read<DropRateData>(ref reader, options); break;
                // Skip passes over one complete value, including a nested map or array, so even an
                // unknown structured member leaves the reader on the next key.
                default: reader.Skip(); break;
            }
        }
        return new GrowthLevelUpData(userID, @base, dropRate);
    }
}
