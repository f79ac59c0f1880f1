/*
 * Reads and writes a StageData as a three-entry map. The user ID, chapter and level all go through
 * the resolver, so the nested ChapterData and LevelData are encoded by their own formatters. Read
 * matches keys through the same Keys table that Serialize uses.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class StageDataFormatter : RecordFormatter<StageData>
{
    private static readonly MapKeys Keys = new("UserID", "Chapter", "Level");

    public override void Serialize(ref MessagePackWriter writer, StageData value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(3);
        Keys.Write(ref writer, 0); Member.Write(ref writer, value.UserID, options);
        Keys.Write(ref writer, 1); Member.Write(ref writer, value.Chapter, options);
        Keys.Write(ref writer, 2); Member.Write(ref writer, value.Level, options);
    }

    protected override StageData Read(ref MessagePackReader reader, int count, MessagePackSerializerOptions options)
    {
        string? userID = null;
        ChapterData chapter = default;
        // The level is a nested record, not a number, and stays at its default if the key is
        // missing.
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
