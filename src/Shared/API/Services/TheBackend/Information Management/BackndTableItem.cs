namespace Services.TheBackend;

/// <summary>One table of the server's table list.</summary>
public sealed class BackndTableItem
{
    public string tableName = string.Empty;
    public string explanation = string.Empty;
    public bool isChecked;
    public bool hasSchema;
}
