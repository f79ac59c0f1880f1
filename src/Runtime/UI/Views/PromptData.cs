namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What a confirmation dialog says; an empty or blank text stands for the default.</summary>
public struct PromptData
{
    public string? title;
    public string? description;
    public string? confirmText;
    public string? cancelText;

    public PromptData(string? title, string? description, string? confirmText = null, string? cancelText = null)
    {
        this.title = title;
        this.description = description;
        this.confirmText = confirmText;
        this.cancelText = cancelText;
    }
}
