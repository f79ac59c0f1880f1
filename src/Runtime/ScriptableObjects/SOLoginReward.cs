/*
 * Wraps one login calendar's data, starting with an empty calendar.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOLoginReward
{
    public LoginRewardData loginRewardData = new();
}
