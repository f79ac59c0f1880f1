namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Summon tuning: the rate tiers of each summon kind and the highest gacha levels.</summary>
public sealed class SOSummonGlobalSettings
{
    public SummonGlobalSettings data = new();

    /// <summary>The 1-based position of the last tier whose required count the summons have reached; 1 when none.</summary>
    public int GetGachaLevelBySummonCount(Database.SummonType type, int count)
    {
        var tiers = type switch
        {
            Database.SummonType.Weapon => data.weaponSummonRateDatas,
            Database.SummonType.Companion => data.companionSummonRateDatas,
            _ => data.armorSummonRateDatas,
        } ?? Array.Empty<SummonRateData>();
        for (var i = tiers.Length - 1; i >= 0; i--)
            if (tiers[i] != null && tiers[i].summonCountRequired <= count) return i + 1;
        return 1;
    }
}
