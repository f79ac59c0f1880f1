/*
 * Pairs a stat type and value with its rate for RateInfoDataByRarity.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct RateInfoData
{
    public StatusType statType;
    public float statValue;
    public float rateValue;
}
