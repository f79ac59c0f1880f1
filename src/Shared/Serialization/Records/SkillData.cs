namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A skill a player has learnt.</summary>
public readonly struct SkillData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The skill's identifier.</summary>
    public short ID { get; }
    /// <summary>The skill's level.</summary>
    public sbyte Lvl { get; }
    /// <summary>Active or passive.</summary>
    public SkillTypeData Type { get; }

    public SkillData(string? userID, short id, sbyte lvl, SkillTypeData type)
    {
        UserID = userID;
        ID = id;
        Lvl = lvl;
        Type = type;
    }
}
