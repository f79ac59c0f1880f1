using System.Globalization;
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Turns the server's answer to a redeemed coupon into rewards. The code is already used up on the server when
/// this runs, so one bad element must not cost the player the others: it is skipped with a log line.
/// </summary>
public static class CouponReply
{
    public static RewardItem[] ReadRewards(JsonNode? reply)
    {
        if (reply?["itemObject"] is not JsonArray elements)
        {
            if (reply?["itemObject"] != null) Debug.LogWarning("[Coupon] the reply's item list is not a list; nothing is granted");
            return Array.Empty<RewardItem>();
        }
        var rewards = new List<RewardItem>(elements.Count);
        for (var i = 0; i < elements.Count; i++)
        {
            if (TryRead(elements[i], out var reward, out var why)) rewards.Add(reward);
            else Debug.LogWarning($"[Coupon] reward {i} skipped: {why}");
        }
        return rewards.ToArray();
    }

    private static bool TryRead(JsonNode? element, out RewardItem reward, out string why)
    {
        reward = default;
        if (element is not JsonObject entry || entry["item"] is not JsonObject item)
        {
            why = "no item";
            return false;
        }
        if (!TryNumber(item["itemId"], out reward.typeValue) || !TryNumber(item["typeValue"], out reward.typeValue2)
            || !TryNumber(entry["itemCount"], out reward.count1))
        {
            why = "a number does not read";
            return false;
        }
        reward.rewardType = ReadType(item["itemType"]);
        if (reward.rewardType == RewardItemType.Nothing)
        {
            why = $"type '{Text(item["itemType"])}' grants nothing";
            return false;
        }
        if (reward.count1 <= 0)
        {
            why = $"count {reward.count1}";
            return false;
        }
        why = string.Empty;
        return true;
    }

    /// <summary>A type name or number; anything else (and a missing key) is <see cref="RewardItemType.Nothing"/>.</summary>
    public static RewardItemType ReadType(JsonNode? node)
    {
        var text = Text(node);
        if (text == null) return RewardItemType.Nothing;
        return Enum.TryParse<RewardItemType>(text.Trim(), true, out var type) && Enum.IsDefined(type) ? type : RewardItemType.Nothing;
    }

    private static bool TryNumber(JsonNode? node, out int value)
    {
        value = 0;
        var text = Text(node);
        return text != null && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static string? Text(JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        if (value.TryGetValue<string>(out var s)) return s;
        return value.ToJsonString();
    }
}
