namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// One reward as every source hands it to the player data. Companions carry the race (or rarity) in
/// <see cref="typeValue"/> and the companion identity in <see cref="typeValue2"/>; currencies use
/// <see cref="ulongCount"/> when <see cref="count1"/> is below 1.
/// </summary>
public struct RewardItem
{
    public RewardItemType rewardType;
    public int typeValue;
    public int typeValue2;
    public int count1;
    public ulong ulongCount;

    public RewardItem(RewardItemType rewardType, int typeValue, int typeValue2, int count1, ulong ulongCount)
    {
        this.rewardType = rewardType;
        this.typeValue = typeValue;
        this.typeValue2 = typeValue2;
        this.count1 = count1;
        this.ulongCount = ulongCount;
    }

    /// <summary>Whether the reward gives anything: a kind other than Nothing and an amount above 0.</summary>
    public readonly bool GivesSomething => rewardType != RewardItemType.Nothing && (count1 > 0 || ulongCount > 0);
}
