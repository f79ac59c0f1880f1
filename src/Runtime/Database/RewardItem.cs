namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// One reward as every source hands it to the profile. Balances take <see cref="count1"/> when it is at least 1
/// and fall back to <see cref="ulongCount"/> otherwise, so amounts beyond 32 bits can still be granted.
/// </summary>
[Serializable]
public struct RewardItem
{
    public RewardItemType rewardType;
    /// <summary>Item ID for items and skill books; race or rarity for companions.</summary>
    public int typeValue;
    /// <summary>Companion ID for companions.</summary>
    public int typeValue2;
    public int count1;
    public ulong ulongCount;

    public RewardItem(RewardItemType rewardType, int typeValue = 0, int typeValue2 = 0, int count1 = 0, ulong ulongCount = 0)
    {
        this.rewardType = rewardType;
        this.typeValue = typeValue;
        this.typeValue2 = typeValue2;
        this.count1 = count1;
        this.ulongCount = ulongCount;
    }

    public override readonly string ToString() =>
        $"{rewardType} ({typeValue}, {typeValue2}) x{(count1 >= 1 ? count1 : (long)ulongCount)}";
}
