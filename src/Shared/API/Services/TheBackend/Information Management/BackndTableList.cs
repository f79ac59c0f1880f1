namespace Services.TheBackend;

/// <summary>The server's table list, with the server time at which it was read.</summary>
public sealed class BackndTableList
{
    public string serverTime = string.Empty;
    public List<BackndTableItem> tables = new();
}
