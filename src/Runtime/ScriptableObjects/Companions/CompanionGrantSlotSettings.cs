/*
 * Lists one rarity's grant slot rows, from which SOCompanionGlobalSettings derives slot counts and
 * unlock grades.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionGrantSlotSettings
{
    public Rarity rarity;
    public CompanionGrantSlotByGradeSettings[] data = Array.Empty<CompanionGrantSlotByGradeSettings>();
}
