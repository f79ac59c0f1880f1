/*
 * Encodes a LevelData as a two-entry map of small signed integers and decodes it again. Neither
 * member needs the resolver, so the options go unused here. Read looks keys up through Keys and
 * leaves a missing level at zero.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class LevelDataFormatter : RecordFormatter<LevelData>
{
    /// <summary>
    /// Both names are seven bytes long, so they share one length bucket and Find separates them by
    /// their packed bytes.
    /// </summary>
    private static readonly MapKeys Keys = new("Highest", "Current");

    public override void Serialize(ref MessagePackWriter writer, LevelData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); writer.Write(value.Highest);
        Keys.Write(ref writer, 1); writer.Write(value.Current);
    }

    protected override LevelData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        sbyte highest = default;
        sbyte current = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: highest = reader.ReadSByte(); break;
                case 1: current = reader.ReadSByte(); break;
                default: reader.Skip(); break;
            }
        }
        return new LevelData(highest, current);
    }
}
