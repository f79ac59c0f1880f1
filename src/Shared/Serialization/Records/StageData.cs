namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>How far a player got through the chapters and their stage levels.</summary>
public readonly struct StageData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>Chapter progress.</summary>
    public ChapterData Chapter { get; }
    /// <summary>Stage level progress.</summary>
    public LevelData Level { get; }

    public StageData(string? userID, ChapterData chapter, LevelData level)
    {
        UserID = userID;
        Chapter = chapter;
        Level = level;
    }
}
