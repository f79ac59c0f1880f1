namespace Ziradodu.Engine;

/// <summary>A slot of a skeleton's make-up: its name, the attachment of its setup pose, the attachments it knows.</summary>
public sealed class SlotData
{
    internal SlotData(string name, string? setupAttachment, List<string> attachments)
    {
        this.name = name;
        attachmentName = setupAttachment;
        this.attachments = attachments;
    }

    public string name { get; }
    public string? attachmentName { get; }
    public IReadOnlyList<string> attachments { get; }
}
