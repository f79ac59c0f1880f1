namespace Ziradodu.Platform.GameServer;

/// <summary>An item that a post or a coupon grants, as the operator writes it in the settings file.</summary>
public sealed class OperatorItem
{
    public string itemId = "0";
    public string itemName = string.Empty;
    public string itemType = string.Empty;
    public string typeValue = "0";
    public int itemCount = 1;
}
