namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Base stat levels inside a level-up growth row.</summary>
public readonly struct BaseStatsData
{
    public int AttackLvl { get; }
    public int DefenseLvl { get; }
    public int AttackSpeedLvl { get; }
    public int MovementSpeedLvl { get; }
    public int PenetrationLvl { get; }
    public int AccuracyLvl { get; }
    public int SkillAttackLvl { get; }
    public int FinalDamageLvl { get; }
    public int IncreaseExpLvl { get; }
    public int IncreaseGoldLvl { get; }

    public BaseStatsData(int attackLvl, int defenseLvl, int attackSpeedLvl, int movementSpeedLvl, int penetrationLvl, int accuracyLvl, int skillAttackLvl, int finalDamageLvl, int increaseExpLvl, int increaseGoldLvl)
    {
        AttackLvl = attackLvl;
        DefenseLvl = defenseLvl;
        AttackSpeedLvl = attackSpeedLvl;
        MovementSpeedLvl = movementSpeedLvl;
        PenetrationLvl = penetrationLvl;
        AccuracyLvl = accuracyLvl;
        SkillAttackLvl = skillAttackLvl;
        FinalDamageLvl = finalDamageLvl;
        IncreaseExpLvl = increaseExpLvl;
        IncreaseGoldLvl = increaseGoldLvl;
    }

    /// <summary>Marks every member as unset (-1), which no decoded row ever holds.</summary>
    public BaseStatsData(object? toFixConstructorStruct)
    {
        AttackLvl = -1;
        DefenseLvl = -1;
        AttackSpeedLvl = -1;
        MovementSpeedLvl = -1;
        PenetrationLvl = -1;
        AccuracyLvl = -1;
        SkillAttackLvl = -1;
        FinalDamageLvl = -1;
        IncreaseExpLvl = -1;
        IncreaseGoldLvl = -1;
    }
}
