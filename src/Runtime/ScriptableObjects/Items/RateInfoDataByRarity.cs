namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The grant rates shown for one rarity.</summary>
public sealed class RateInfoDataByRarity
{
    public Rarity rarity;
    public float totalRate;
    public RateInfoData[] rateInfoDatas = Array.Empty<RateInfoData>();
}
