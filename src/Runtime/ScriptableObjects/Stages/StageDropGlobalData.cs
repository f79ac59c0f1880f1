/*
 * Groups the stage drop tables: rarity and grade weights for equipment and skill books, and
 * resource chances. The lists start empty, so a lookup in an unset one finds nothing.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class StageDropGlobalData
{
    public StageDropRateData[] equipmentRateDatas = Array.Empty<StageDropRateData>();
    public StageDropRateData[] skillBookRateDatas = Array.Empty<StageDropRateData>();
    public StageDropGradeRateData[] equipmentGradeRateDatas = Array.Empty<StageDropGradeRateData>();
    public StageDropGradeRateData[] skillBookGradeRateDatas = Array.Empty<StageDropGradeRateData>();
    public StageDropResourceRateData[] premium1RateDatas = Array.Empty<StageDropResourceRateData>();
}
