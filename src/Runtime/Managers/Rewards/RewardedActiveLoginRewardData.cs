using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One calendar's claim: its entry as it stood before the claim and what the player actually got.</summary>
public readonly record struct RewardedActiveLoginRewardData(ActiveLoginRewardData activeLoginRewardData, RewardItem finalRewardedItem);
