namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The notice a locked control raises: when its feature opens.</summary>
public struct UnlockInfoData
{
    public string? title;
    public string? description;

    public UnlockInfoData(string? title, string? description)
    {
        this.title = title;
        this.description = description;
    }
}
