using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Coupon and mail rewards on the device. The server records a redemption or a received post before the device
/// has the reward; the device notes each code and post whose reward it holds, so at the next start one the server
/// records and the device does not hold (the game ended before the reward was saved) is granted then, once.
/// </summary>
public partial class PlayerData
{
    /// <summary>The codes whose rewards this device holds, one a line; absent on a store of an older build.</summary>
    public const string GrantedCouponsKeyInString = "Coupon_GrantedCodes";

    /// <summary>The posts (by their server stamp) whose rewards this device holds, one a line.</summary>
    public const string GrantedPostsKeyInString = "Mail_GrantedPosts";

    /// <summary>Grants a redeemed code's rewards and notes the code, both on disk before the rewards are shown.</summary>
    public void GrantCouponRewards(string code, RewardItem[] rewards)
    {
        NoteGranted(GrantedCouponsKeyInString, code);
        if (rewards.Length > 0) GivePlayerRewardItem(rewards, true);
        else ProfileStoreWriter.WriteThrough();
    }

    /// <summary>Notes received posts as held; the rewards granted with them are written through with the note.</summary>
    public static void NotePostsGranted(IEnumerable<string> postInDates)
    {
        foreach (var post in postInDates) NoteGranted(GrantedPostsKeyInString, post);
    }

    /// <summary>
    /// Grants, once, every code and post the server records for this account whose reward this device does not
    /// hold. A store that has never noted them (an older build's, or a new device's) cannot tell which it holds:
    /// it takes the server's list as held, so nothing is granted twice.
    /// </summary>
    public async Task GrantLostCouponRewards()
    {
        var services = Services;
        if (!isServerDBEnabled || !EngineObject.IsAlive(services)) return;
        try
        {
            var coupons = (await services!.GetUsedCoupons())?.GetReturnValuetoJSON()?["coupons"] as JsonArray;
            GrantLost(coupons, GrantedCouponsKeyInString, "code", entry => CouponReply.ReadRewards(entry));
            var posts = (await services.GetReceivedPosts())?.GetReturnValuetoJSON()?["posts"] as JsonArray;
            GrantLost(posts, GrantedPostsKeyInString, "inDate", entry => MailBox.ReadItems(entry?["items"] as JsonArray));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("[reward] the server's redeemed codes and received posts could not be read: " + e.Message);
        }
    }

    private void GrantLost(JsonArray? recorded, string key, string idName, Func<JsonNode?, RewardItem[]> rewardsOf)
    {
        if (recorded == null) return;
        var known = PlayerPrefs.HasKey(key);
        var held = Granted(key);
        var changed = !known;
        foreach (var entry in recorded)
        {
            var id = entry?[idName] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
            if (string.IsNullOrEmpty(id) || !held.Add(id)) continue;
            changed = true;
            if (!known) continue;
            var rewards = rewardsOf(entry);
            foreach (var reward in rewards) GivePlayerRewardItem(reward, false);
            if (rewards.Length > 0) Debug.Log($"[reward] the reward of {id} had not reached this device; granted it now");
        }
        if (!changed) return;
        UpdateValueToDatabase(key, string.Join("\n", held));
        ProfileStoreWriter.WriteThrough();
    }

    private static HashSet<string> Granted(string key)
    {
        var text = GetStringValueFromDatabase(key);
        return new HashSet<string>(text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), StringComparer.Ordinal);
    }

    private static void NoteGranted(string key, string id)
    {
        if (string.IsNullOrWhiteSpace(id)) return;
        var held = Granted(key);
        if (held.Add(id.Trim())) UpdateValueToDatabase(key, string.Join("\n", held));
    }
}
