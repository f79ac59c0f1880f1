namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The grade tables of a band of summon levels; a <see cref="maxLevel"/> below 1 leaves the band open above.</summary>
public sealed class SummonGradeRateData
{
    public int minLevel = 1;
    public int maxLevel;
    public SummonGradeChanceData[] gradeChances = Array.Empty<SummonGradeChanceData>();

    public bool Covers(int level) => minLevel <= level && (maxLevel < 1 || maxLevel >= level);
}
