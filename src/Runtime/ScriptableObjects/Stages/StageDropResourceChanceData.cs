/*
 * Pairs one reward with its chance in a resource drop table.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StageDropResourceChanceData
{
    public RewardItem rewardItem;
    public float chance;
}
