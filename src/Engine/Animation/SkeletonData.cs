namespace Ziradodu.Engine;

/// <summary>
/// The make-up of a skeleton: which painter draws it (<see cref="name"/>), its skins and its slots with the
/// attachments each can show. Shared by every skeleton built from it.
/// </summary>
[ProcessWide("a fixed set of bones and skins, posed by every world's units")]
public sealed class SkeletonData
{
    private readonly List<string> skinNames = new() { "default" };
    private readonly List<SlotData> slotList = new();

    public SkeletonData(string name) => this.name = name;

    public string name { get; }
    public string defaultSkinName { get; set; } = "default";

    public IReadOnlyList<string> skins => skinNames;
    public IReadOnlyList<SlotData> slots => slotList;

    public SkeletonData AddSkin(string skinName)
    {
        if (!skinNames.Contains(skinName)) skinNames.Add(skinName);
        return this;
    }

    /// <summary>Adds a slot that shows <paramref name="setupAttachment"/> in the setup pose and may show any of <paramref name="attachments"/>.</summary>
    public SkeletonData AddSlot(string slotName, string? setupAttachment, params string[] attachments)
    {
        var names = new List<string>(attachments);
        if (setupAttachment != null && !names.Contains(setupAttachment)) names.Insert(0, setupAttachment);
        slotList.Add(new SlotData(slotName, setupAttachment, names));
        return this;
    }

    public SlotData? FindSlot(string slotName)
    {
        foreach (var s in slotList)
            if (s.name == slotName) return s;
        return null;
    }

    public bool HasSkin(string skinName) => skinNames.Contains(skinName);
}
