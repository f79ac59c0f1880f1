namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The growth levels of one player as the database client stores them; -1 everywhere in the empty record.</summary>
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

    public BaseStatsData(int attackLvl, int defenseLvl, int attackSpeedLvl, int movementSpeedLvl, int penetrationLvl,
        int accuracyLvl, int skillAttackLvl, int finalDamageLvl, int increaseExpLvl, int increaseGoldLvl)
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

    /// <summary>The empty record; the argument only tells this constructor apart.</summary>
    public BaseStatsData(object? toFixConstructorStruct) : this(-1, -1, -1, -1, -1, -1, -1, -1, -1, -1)
    {
    }
}
