using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One summon level of a summon kind: the rarity bands rolled against <see cref="totalRate"/> (percent units), the
/// summons needed to reach it and its one-time level reward (only the first reward item is given).
/// </summary>
public sealed class SummonRateData
{
    public string name = "";
    public float totalRate = 100f;
    public int summonCountRequired;
    public SummonRarityChanceData[] rarityChances = Array.Empty<SummonRarityChanceData>();
    public bool isRewardRandomized;
    public RewardItem[] rewardItems = Array.Empty<RewardItem>();
}
