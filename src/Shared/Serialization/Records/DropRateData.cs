namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Drop-rate levels inside a level-up growth row.</summary>
public readonly struct DropRateData
{
    public int IncreaseStageDropRateLvl { get; }
    public int IncreaseSkillBookDropRateLvl { get; }

    public DropRateData(int increaseStageDropRateLvl, int increaseSkillBookDropRateLvl)
    {
        IncreaseStageDropRateLvl = increaseStageDropRateLvl;
        IncreaseSkillBookDropRateLvl = increaseSkillBookDropRateLvl;
    }

    /// <summary>Marks every member as unset (-1), which no decoded row ever holds.</summary>
    public DropRateData(object? toFixConstructorStruct)
    {
        IncreaseStageDropRateLvl = -1;
        IncreaseSkillBookDropRateLvl = -1;
    }
}
