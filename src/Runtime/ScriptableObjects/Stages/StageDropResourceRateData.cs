/*
 * Resource drop chances for a range of chapters; a maxChapter left at 0 limits the table to
 * minChapter.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class StageDropResourceRateData
{
    public int minChapter = 1;
    public int maxChapter;
    public float totalRate = 100f;
    public StageDropResourceChanceData[] resourceChanceDatas = Array.Empty<StageDropResourceChanceData>();
}
