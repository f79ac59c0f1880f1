namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>From this grade on, this many grant slots are open. Rows are authored in ascending grade.</summary>
public struct CompanionGrantSlotByGradeSettings
{
    public int grade;
    public int unlockedSlotCount;
}
