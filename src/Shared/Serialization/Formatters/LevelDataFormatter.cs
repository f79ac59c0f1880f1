/*
 * Converts LevelData to and from a two-entry map, matching the entries by key and leaving a
 * missing one at 0.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class LevelDataFormatter : RecordFormatter<LevelData>
{
    private static readonly MapKeys Keys = new("Highest", "Current");

    /// <summary>
    /// The length is part of the raw bytes: 0xA7 is 0xA0 plus seven, so changing the name means
    /// changing this header too.
    /// </summary>
    private static ReadOnlySpan<byte> KeyHighest => [0xA7, 0x48, 0x69, 0x67, 0x68, 0x65, 0x73, 0x74];
    private static ReadOnlySpan<byte> KeyCurrent => [0xA7, 0x43, 0x75, 0x72, 0x72, 0x65, 0x6E, 0x74];

    public override void Serialize(ref MessagePackWriter writer, LevelData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyHighest); writer.Write(value.Highest);
        writer.WriteRaw(KeyCurrent); writer.Write(value.Current);
    }

    protected override LevelData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        sbyte highest = default;
        sbyte current = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // The keys equal those of ChapterData, but the range is smaller: 200 loads there
                // as a short and throws here, above the sbyte limit of 127.
                case 0: highest = reader.ReadSByte(); break;
                case 1: current = reader.ReadSByte(); break;
                default: reader.Skip(); break;
            }
        }
        return new LevelData(highest, current);
    }
}
