namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Chapter progress inside a stage row.</summary>
public readonly struct ChapterData
{
    /// <summary>Highest chapter reached.</summary>
    public short Highest { get; }
    /// <summary>Chapter being played.</summary>
    public short Current { get; }

    public ChapterData(short highest, short current)
    {
        Highest = highest;
        Current = current;
    }

    /// <summary>Marks every member as unset (-1), which no decoded row ever holds.</summary>
    public ChapterData(object? toFixConstructorStruct)
    {
        Highest = -1;
        Current = -1;
    }
}
