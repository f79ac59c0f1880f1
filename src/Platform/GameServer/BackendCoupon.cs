using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>Coupon redemption: each code the operator lists grants its items once per player.</summary>
public sealed class BackendCoupon
{
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject UseCoupon(string couponCode) => S.Call(CallRules.SignedIn, () => DoUse(S, couponCode));
    public void UseCoupon(string couponCode, BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoUse(S, couponCode), callback);

    /// <summary>
    /// The codes the signed-in player has redeemed, each with the items it granted ("coupons": [{"code",
    /// "itemObject"}]), so a device that lost a granted reward can tell and grant it; codes the operator no longer
    /// lists come with no items.
    /// </summary>
    public BackendReturnObject GetUsedCoupons() => S.Call(CallRules.SignedIn, () => DoList(S));
    public void GetUsedCoupons(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoList(S), callback);

    private static BackendReturnObject DoList(LocalGameServer server)
    {
        var list = new JsonArray();
        foreach (var code in server.Store.UsedCoupons(server.SignedInGamerId!))
        {
            var coupon = server.Settings.coupons.FirstOrDefault(c => c.code.Trim().ToUpperInvariant() == code);
            list.Add(new JsonObject { ["code"] = code, ["itemObject"] = coupon == null ? new JsonArray() : OperatorItemJson.ToJson(coupon.items) });
        }
        return BackendReturnObject.Success(new JsonObject { ["coupons"] = list });
    }

    private static BackendReturnObject DoUse(LocalGameServer server, string couponCode)
    {
        var code = couponCode?.Trim() ?? string.Empty;
        var coupon = server.Settings.coupons.FirstOrDefault(c => string.Equals(c.code.Trim(), code, StringComparison.OrdinalIgnoreCase));
        if (code.Length == 0 || coupon == null) return BackendReturnObject.Failure(404, "NotFoundException", "coupon not found");
        if (coupon.expirationDate is { } expiry && expiry <= server.Clock.UtcNow)
            return BackendReturnObject.Failure(410, "GoneResourceException", "coupon expired");
        var used = coupon.code.Trim().ToUpperInvariant();
        if (!server.Store.UseCoupon(server.SignedInGamerId!, used, server.NowText()))
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "coupon already used");
        // The code as recorded comes back, so the device can note which redemption's reward it holds.
        return BackendReturnObject.Success(new JsonObject { ["itemObject"] = OperatorItemJson.ToJson(coupon.items), ["code"] = used });
    }
}
