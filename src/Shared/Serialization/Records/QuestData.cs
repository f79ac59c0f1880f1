namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Where a player is in the quest line.</summary>
public readonly struct QuestData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The quest group.</summary>
    public short GroupID { get; }
    /// <summary>Position within the group.</summary>
    public short Sequence { get; }

    public QuestData(string? userID, short groupID, short sequence)
    {
        UserID = userID;
        GroupID = groupID;
        Sequence = sequence;
    }
}
