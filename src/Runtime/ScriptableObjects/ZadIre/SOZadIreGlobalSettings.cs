using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Collection-book tuning: each companion's level-up and ascend missions and what claiming them pays.</summary>
public sealed class SOZadIreGlobalSettings
{
    public ZadIreGlobalData data = new();

    /// <summary>Level-up mission i asks for the starting level plus i increments; ascend mission i for grade i + 1.</summary>
    public int GetZadIreRequiredAmount(int index, bool isLevelUp) =>
        isLevelUp ? data.startingLevelReq + index * data.levelReqIncrement : index + 1;

    /// <summary>The bonus of mission <paramref name="index"/> for that stat; 0 when the book has no entry for it.</summary>
    public float GetZadIreStatValue(int index, StatusType stat, Rarity rarity)
    {
        foreach (var entry in data.statValueDatas ?? Array.Empty<ZadIreStatValueData>())
            if (entry != null && entry.statType == stat) return (entry.valueData ?? new ZadIreValueData()).GetValue(index, rarity);
        return 0f;
    }

    /// <summary>The premium currency mission <paramref name="index"/> pays, rounded half to even.</summary>
    public int GetZadIreRewardAmount(int index, Rarity rarity) =>
        (int)MathF.Round((data.diamondValueData ?? new ZadIreValueData()).GetValue(index, rarity), MidpointRounding.ToEven);

    public ZadIreMissionData GetZadIreMissionData(int index, StatusType stat, Rarity rarity, bool isLevelUp)
    {
        var last = isLevelUp ? data.levelIndexCount - 1 : data.ascendIndexCount;
        index = Math.Clamp(index, 0, Math.Max(0, last));
        return new ZadIreMissionData
        {
            isLevelUpCompanion = isLevelUp,
            requiredAmount = GetZadIreRequiredAmount(index, isLevelUp),
            rewardItem = new RewardItem(RewardItemType.Premium1, 0, 0, GetZadIreRewardAmount(index, rarity), 0),
            statData = new StatusValueFloat { type = stat, value = GetZadIreStatValue(index, stat, rarity) },
        };
    }
}
