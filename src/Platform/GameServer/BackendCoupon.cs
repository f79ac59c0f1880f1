using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>Coupon redemption: each code the operator lists grants its items once per player.</summary>
public sealed class BackendCoupon
{
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject UseCoupon(string couponCode) => S.Call(CallRules.SignedIn, () => DoUse(S, couponCode));
    public void UseCoupon(string couponCode, BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoUse(S, couponCode), callback);

    private static BackendReturnObject DoUse(LocalGameServer server, string couponCode)
    {
        var code = couponCode?.Trim() ?? string.Empty;
        var coupon = server.Settings.coupons.FirstOrDefault(c => string.Equals(c.code.Trim(), code, StringComparison.OrdinalIgnoreCase));
        if (code.Length == 0 || coupon == null) return BackendReturnObject.Failure(404, "NotFoundException", "coupon not found");
        if (coupon.expirationDate is { } expiry && expiry <= server.Clock.UtcNow)
            return BackendReturnObject.Failure(410, "GoneResourceException", "coupon expired");
        if (!server.Store.UseCoupon(server.SignedInGamerId!, coupon.code.Trim().ToUpperInvariant(), server.NowText()))
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "coupon already used");
        return BackendReturnObject.Success(new JsonObject { ["itemObject"] = OperatorItemJson.ToJson(coupon.items) });
    }
}
