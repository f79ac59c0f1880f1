namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Stage level progress inside a stage row.</summary>
public readonly struct LevelData
{
    /// <summary>Highest stage level reached.</summary>
    public sbyte Highest { get; }
    /// <summary>Stage level being played.</summary>
    public sbyte Current { get; }

    public LevelData(sbyte highest, sbyte current)
    {
        Highest = highest;
        Current = current;
    }

    /// <summary>Marks every member as unset (-1), which no decoded row ever holds.</summary>
    public LevelData(object? toFixConstructorStruct)
    {
        Highest = -1;
        Current = -1;
    }
}
