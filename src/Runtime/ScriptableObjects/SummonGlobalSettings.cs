namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SummonGlobalSettings
{
    public int maxWeaponGachaLevel;
    public int maxArmorGachaLevel;
    public int maxCompanionGachaLevel;
    public SummonRateData[] weaponSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] armorSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] companionSummonRateDatas = Array.Empty<SummonRateData>();
}
