/*
 * Saves a GrowthLevelUpData as a three-entry map that holds two nested records. The user ID, Base
 * and DropRate are handed to whatever formatters the resolver supplies, so this class does not
 * depend on the layout of the nested values. Read fills locals by key and then builds the record.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class GrowthLevelUpDataFormatter : RecordFormatter<GrowthLevelUpData>
{
    private static readonly MapKeys Keys = new("UserID", "Base", "DropRate");

    public override void Serialize(ref MessagePackWriter writer, GrowthLevelUpData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Base, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.DropRate, options);
    }

    protected override GrowthLevelUpData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        BaseStatsData @base = default;
        DropRateData dropRate = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                // The nested formatter must consume exactly one value, since the loop expects the
                // next key right after it. A resolver with no formatter for BaseStatsData makes
                // this throw.
                case 1: @base = Member.Read<BaseStatsData>(ref reader, options); break;
                case 2: dropRate = Member.Read<DropRateData>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new GrowthLevelUpData(userID, @base, dropRate);
    }
}
