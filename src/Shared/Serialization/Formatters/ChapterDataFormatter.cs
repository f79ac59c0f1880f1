/*
 * Carries ChapterData as a two-entry MessagePack map whose keys are matched by name, so the
 * entries may arrive in either order.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class ChapterDataFormatter : RecordFormatter<ChapterData>
{
    private static readonly MapKeys Keys = new("Highest", "Current");

    private static ReadOnlySpan<byte> KeyHighest => [0xA7, 0x48, 0x69, 0x67, 0x68, 0x65, 0x73, 0x74];
    private static ReadOnlySpan<byte> KeyCurrent => [0xA7, 0x43, 0x75, 0x72, 0x72, 0x65, 0x6E, 0x74];

    public override void Serialize(ref MessagePackWriter writer, ChapterData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        writer.WriteRaw(KeyHighest); writer.Write(value.Highest);
        writer.WriteRaw(KeyCurrent); writer.Write(value.Current);
    }

    protected override ChapterData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        short highest = default;
        short current = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                // ReadInt16 accepts an integer of another encoded width as long as its value fits
                // a short; 32768 throws instead of wrapping.
                case 0: highest = reader.ReadInt16(); break;
                case 1: current = reader.ReadInt16(); break;
                // An unrecognised key still has a value behind it, and skipping that value leaves
                // the reader on the next key.
                default: reader.Skip(); break;
            }
        }
        return new ChapterData(highest, current);
    }
}
