namespace Ziradodu.Platform.GameServer;

/// <summary>A coupon code and what it grants; each player can redeem it once.</summary>
public sealed class OperatorCoupon
{
    public string code = string.Empty;
    public DateTime? expirationDate;
    public List<OperatorItem> items = new();
}
