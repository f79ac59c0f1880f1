using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The one-time reward of each summon level: reaching the level completes it, the player claims it by hand.
/// A level is listed when it is within the kind's top level and has a reward; the red dot uses the same rule.
/// </summary>
public partial class SummonManager
{
    /// <summary>A level reward was claimed (the first reward item of the level, which is the one given).</summary>
    public static event Action<SummonType, int, RewardItem>? OnSummonRewardObtained { add => onSummonRewardObtainedHandlers.Add(value); remove => onSummonRewardObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SummonType, int, RewardItem>> onSummonRewardObtainedHandlers = new();

    /// <summary>Whether level position <paramref name="position"/> of a kind gets a row in the reward list.</summary>
    public bool IsListedReward(SummonType type, int position)
    {
        if (soSummonSettings == null) return false;
        var rates = soSummonSettings.GetSummonRateDatasBySummonType(type);
        return position >= 0 && position < rates.Length && position < soSummonSettings.GetMaxGachaLevelBySummonType(type)
            && rates[position]?.rewardItems is { Length: > 0 };
    }

    public int GetLevelFromSummonCount(SummonType type) =>
        soSummonSettings?.GetGachaLevelBySummonCount(type, Profile?.GetSummonCountBySummonType(type) ?? 0) ?? 1;

    /// <summary>Marks every listed level below the level the summon count gives as completed.</summary>
    public void RefreshLevelRewards(SummonType type)
    {
        var profile = Profile;
        if (profile == null || soSummonSettings == null) return;
        var level = GetLevelFromSummonCount(type);
        var rates = soSummonSettings.GetSummonRateDatasBySummonType(type);
        for (var b = 0; b < rates.Length; b++)
            if (IsListedReward(type, b)) profile.UpdateIsCompletedSummonReward(type, b, b < level);
    }

    public bool IsRewardClaimable(SummonType type, int position) =>
        IsListedReward(type, position) && position < GetLevelFromSummonCount(type) && !(Profile?.GetIsClaimedSummonReward(type, position) ?? true);

    /// <summary>Any listed level reward of the kind reached and not yet claimed.</summary>
    public bool CheckAnyClaimableReward(SummonType type)
    {
        var rates = soSummonSettings?.GetSummonRateDatasBySummonType(type) ?? Array.Empty<SummonRateData>();
        for (var b = 0; b < rates.Length; b++)
            if (IsRewardClaimable(type, b)) return true;
        return false;
    }

    /// <summary>Gives the level's first reward once: refused for a level not reached, already claimed or without a reward.</summary>
    public bool TryClaimLevelReward(SummonType type, int position)
    {
        var profile = Profile;
        if (profile == null || soSummonSettings == null) return false;
        RefreshLevelRewards(type);
        if (!IsRewardClaimable(type, position) || !profile.GetIsCompletedSummonReward(type, position)) return false;
        var reward = soSummonSettings.GetSummonRateDatasBySummonType(type)[position].rewardItems[0];
        profile.UpdateIsClaimedSummonReward(type, position, true);
        profile.GivePlayerRewardItem(reward, true);
        onSummonRewardObtainedHandlers.value?.Invoke(type, position, reward);
        return true;
    }
}
