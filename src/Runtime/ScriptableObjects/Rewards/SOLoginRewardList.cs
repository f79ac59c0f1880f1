/*
 * Gathers the login calendar assets in list order, starting empty.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOLoginRewardList
{
    public List<SOLoginReward> soLoginRewards = new();
}
