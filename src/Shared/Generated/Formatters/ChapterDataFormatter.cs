using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class ChapterDataFormatter : RecordFormatter<ChapterData>
{
    private static readonly MapKeys Keys = new("Highest", "Current");

    public override void Serialize(ref MessagePackWriter writer, ChapterData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(2);
        Keys.Write(ref writer, 0); writer.Write(value.Highest);
        Keys.Write(ref writer, 1); writer.Write(value.Current);
    }

    protected override ChapterData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        short highest = default;
        short current = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: highest = reader.ReadInt16(); break;
                case 1: current = reader.ReadInt16(); break;
                default: reader.Skip(); break;
            }
        }
        return new ChapterData(highest, current);
    }
}
