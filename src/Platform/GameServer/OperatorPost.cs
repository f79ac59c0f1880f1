namespace Ziradodu.Platform.GameServer;

/// <summary>An admin mail post. Its inDate names it; a post past its expiry is no longer listed or claimable.</summary>
public sealed class OperatorPost
{
    public string inDate = string.Empty;
    public string title = string.Empty;
    public string content = string.Empty;
    public string author = "Admin";
    public DateTime sentDate = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public DateTime expirationDate = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);
    public List<OperatorItem> items = new();
}
