using Ziradodu.Dovozovo.Runtime.AI;
using System.Text.Json.Serialization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// The game-wide chapter asset. When it is read, every chapter block is tied back to it, its caches are
/// prepared, and a block whose stages would have no wave or no enemy group is refused with a log line, since
/// the spawner could not place such a wave.
/// </summary>
public sealed class SOChapterGlobalSettings : IJsonOnDeserialized
{
    public ChapterGlobalData data = new();

    public void OnDeserialized() => Prepare();

    /// <summary>Ties the blocks to these settings, refuses unplayable ones and fills the missing caches.</summary>
    public void Prepare()
    {
        var kept = new List<SOChapterData>();
        foreach (var block in data.chapterDatas)
        {
            if (block == null) continue;
            block.globalSettings = this;
            kept.Add(block);
        }
        data.chapterDatas = kept.ToArray();
        kept.Clear();
        foreach (var block in data.chapterDatas)
        {
            var fault = block.FindUnplayableStage();
            if (fault != null)
            {
                Debug.LogError($"[content] chapter block {block.data.minChapter}-{block.data.maxChapter} refused: {fault}");
                continue;
            }
            block.EnsureCaches();
            kept.Add(block);
        }
        data.chapterDatas = kept.ToArray();
    }

    /// <summary>The first block whose range holds the chapter; nothing when none does.</summary>
    public SOChapterData? GetChapterDataByChapter(int chapter)
    {
        foreach (var block in data.chapterDatas)
        {
            var d = block.data;
            if (d.maxChapter < 1 ? chapter == d.minChapter : d.minChapter <= chapter && chapter <= d.maxChapter) return block;
        }
        return null;
    }

    /// <summary>The last chapter of the game, at least 1.</summary>
    public int GetMaxChapter()
    {
        var max = 1;
        foreach (var block in data.chapterDatas) max = Math.Max(max, block.data.maxChapter);
        return max;
    }

    public ChapterData.Settings GetTimeSettings(int chapter) => GetChapterSettings(0, chapter, AIType.Any, EnemyGrade.Any);
    public ChapterData.Settings GetWaveSettings(int chapter) => GetChapterSettings(1, chapter, AIType.Any, EnemyGrade.Any);
    public ChapterData.Settings GetEnemySettings(int chapter, AIType aiType, EnemyGrade grade) => GetChapterSettings(2, chapter, aiType, grade);

    /// <summary>
    /// The curve of one kind (0 time, 1 waves, 2 enemies) for a chapter. A field the chapter's own block leaves
    /// at 0 takes the value of the latest earlier block that sets it, so a block only writes what changes.
    /// </summary>
    public ChapterData.Settings GetChapterSettings(int kind, int chapter, AIType aiType, EnemyGrade grade)
    {
        var b = Math.Max(chapter, 1);
        if (b > data.maxChapter) b = data.maxChapter;
        var own = GetChapterDataByChapter(b);
        if (own == null) return new ChapterData.Settings();
        var result = own.SettingsOf(kind, aiType, grade).Copy();
        var blocks = data.chapterDatas;
        for (var field = 0; field < 5; field++)
        {
            var n = b;
            for (var i = Math.Min(data.maxChapter, blocks.Length - 1); i >= 0 && n >= 1; i--)
            {
                var e = blocks[i];
                if (e.data.minChapter > b) continue;
                n--;
                if (!result.IsZero(field)) continue;
                var value = e.SettingsOf(kind, aiType, grade).Field(field);
                if (value != 0f) result.SetField(field, value);
            }
        }
        return result;
    }
}
