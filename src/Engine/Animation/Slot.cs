namespace Ziradodu.Engine;

/// <summary>A slot of one skeleton: the attachment it shows now (null for none) and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data)
    {
        this.data = data;
        SetToSetupPose();
    }

    public SlotData data { get; }
    public string name => data.name;
    public string? attachmentName { get; internal set; }
    public Color color = Color.white;

    public void SetToSetupPose()
    {
        attachmentName = data.attachmentName;
        color = Color.white;
    }

    public override string ToString() => name;
}
