/*
 * Wraps one login calendar as an asset that SOLoginRewardList can hold.
 */
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SOLoginReward>))]
public sealed class SOLoginReward
{
    public LoginRewardData loginRewardData = new();
}
