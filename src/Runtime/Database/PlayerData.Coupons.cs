using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Coupon rewards on the device. The server records a redemption before the device has the reward; the device
/// notes each code whose reward it holds, so at the next start a code the server records and the device does not
/// hold (the game ended before the reward was saved) is granted then, once.
/// </summary>
public partial class PlayerData
{
    /// <summary>The codes whose rewards this device holds, one a line; absent on a store of an older build.</summary>
    public const string GrantedCouponsKeyInString = "Coupon_GrantedCodes";

    /// <summary>Grants a redeemed code's rewards and notes the code, both on disk before the rewards are shown.</summary>
    public void GrantCouponRewards(string code, RewardItem[] rewards)
    {
        NoteCouponGranted(code);
        if (rewards.Length > 0) GivePlayerRewardItem(rewards, true);
        else WriteThrough();
    }

    /// <summary>
    /// Grants, once, every code the server records as redeemed by this account whose reward this device does not
    /// hold. A store that has never noted codes (an older build's, or a new device's) cannot tell which it holds:
    /// it takes the server's list as held, so nothing is granted twice.
    /// </summary>
    public async Task GrantLostCouponRewards()
    {
        var services = Services;
        if (!isServerDBEnabled || !EngineObject.IsAlive(services)) return;
        JsonArray? used;
        try
        {
            used = (await services!.GetUsedCoupons())?.GetReturnValuetoJSON()?["coupons"] as JsonArray;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("[Coupon] the redeemed codes could not be read: " + e.Message);
            return;
        }
        if (used == null) return;
        var known = PlayerPrefs.HasKey(GrantedCouponsKeyInString);
        var held = GrantedCoupons();
        var changed = false;
        foreach (var entry in used)
        {
            var code = entry?["code"]?.GetValue<string>();
            if (string.IsNullOrEmpty(code) || held.Contains(code)) continue;
            held.Add(code);
            changed = true;
            if (!known) continue;
            var rewards = CouponReply.ReadRewards(entry);
            foreach (var reward in rewards) GivePlayerRewardItem(reward, false);
            if (rewards.Length > 0) Debug.Log($"[Coupon] the reward of {code} had not reached this device; granted it now");
        }
        if (known && !changed) return;
        UpdateValueToDatabase(GrantedCouponsKeyInString, string.Join("\n", held));
        WriteThrough();
    }

    private static HashSet<string> GrantedCoupons()
    {
        var text = GetStringValueFromDatabase(GrantedCouponsKeyInString);
        return new HashSet<string>(text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), StringComparer.Ordinal);
    }

    private static void NoteCouponGranted(string code)
    {
        if (string.IsNullOrWhiteSpace(code)) return;
        var held = GrantedCoupons();
        if (held.Add(code.Trim())) UpdateValueToDatabase(GrantedCouponsKeyInString, string.Join("\n", held));
    }
}
