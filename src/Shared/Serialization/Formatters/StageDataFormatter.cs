using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class StageDataFormatter : RecordFormatter<StageData>
{
    private static readonly MapKeys Keys = new("UserID", "Chapter", "Level");

    private static ReadOnlySpan<byte> KeyUserID => [0xA6, 0x55, 0x73, 0x65, 0x72, 0x49, 0x44];
    private static ReadOnlySpan<byte> KeyChapter => [0xA7, 0x43, 0x68, 0x61, 0x70, 0x74, 0x65, 0x72];
    private static ReadOnlySpan<byte> KeyLevel => [0xA5, 0x4C, 0x65, 0x76, 0x65, 0x6C];

    public override void Serialize(ref MessagePackWriter writer, StageData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        writer.WriteRaw(KeyUserID); Member.Write(ref writer, value.UserID, options);
        writer.WriteRaw(KeyChapter); Member.Write(ref writer, value.Chapter, options);
        writer.WriteRaw(KeyLevel); Member.Write(ref writer, value.Level, options);
    }

    protected override StageData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        ChapterData chapter = default;
        LevelData level = default;
        for (var i = 0; i < count; i++)
        {
            switch (Keys.Find(ref reader))
            {
                case 0: userID = Member.Read<string?>(ref reader, options); break;
                case 1: chapter = Member.Read<ChapterData>(ref reader, options); break;
                case 2: level = Member.Read<LevelData>(ref reader, options); break;
                default: reader.Skip(); break;
            }
        }
        return new StageData(userID, chapter, level);
    }
}
