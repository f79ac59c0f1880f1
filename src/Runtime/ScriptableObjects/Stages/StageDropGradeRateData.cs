/*
 * Grade weights per rarity for a range of chapters; maxChapter starts at 0.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class StageDropGradeRateData
{
    public int minChapter = 1;
    public int maxChapter;
    public StageDropGradeChanceData[] gradeChances = Array.Empty<StageDropGradeChanceData>();
}
