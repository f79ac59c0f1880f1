namespace Ziradodu.Engine;

/// <summary>
/// One posed skeleton: its skin, what each slot shows and a colour that tints the whole body (its alpha fades a
/// dying unit). The unit painters read this to draw the body; nothing here draws.
/// </summary>
public sealed class Skeleton
{
    private readonly List<Slot> slotList = new();

    public Skeleton(SkeletonData data)
    {
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        foreach (var s in data.slots) slotList.Add(new Slot(s));
        skinName = data.defaultSkinName;
    }

    public SkeletonData data { get; }
    public string skinName { get; private set; }
    public IReadOnlyList<Slot> slots => slotList;

    public Color color = Color.white;

    public float r { get => color.r; set => color.r = value; }
    public float g { get => color.g; set => color.g = value; }
    public float b { get => color.b; set => color.b = value; }
    public float a { get => color.a; set => color.a = value; }

    public bool flipX;
    public float scaleX = 1f;
    public float scaleY = 1f;

    /// <summary>Shows the named skin. A name the make-up does not list is kept (the painter falls back) and logged.</summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            skinName = data.defaultSkinName;
            return;
        }
        if (!data.HasSkin(name)) Debug.LogWarning($"Skeleton '{data.name}' has no skin '{name}'");
        skinName = name;
    }

    // The last slot asked for by name: the painter asks for the same one every frame, and the slots never change
    // after the skeleton is made, so the answer holds.
    private string? foundName;
    private Slot? foundSlot;

    public Slot? FindSlot(string slotName)
    {
        if (ReferenceEquals(slotName, foundName)) return foundSlot;
        Slot? found = null;
        foreach (var s in slotList)
            if (s.name == slotName)
            {
                found = s;
                break;
            }
        foundName = slotName;
        foundSlot = found;
        return found;
    }

    /// <summary>Makes the slot show <paramref name="attachmentName"/> (null hides it). False, with a log line, for an unknown slot.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            Debug.LogError($"Skeleton '{data.name}' has no slot '{slotName}'");
            return false;
        }
        if (attachmentName != null && slot.data.attachments.Count > 0 && !Contains(slot.data.attachments, attachmentName))
            Debug.LogWarning($"Skeleton '{data.name}': slot '{slotName}' has no attachment '{attachmentName}'");
        slot.attachmentName = attachmentName;
        return true;
    }

    /// <summary>The attachment the slot shows now, or null.</summary>
    public string? GetAttachment(string slotName) => FindSlot(slotName)?.attachmentName;

    public void SetSlotsToSetupPose()
    {
        foreach (var s in slotList) s.SetToSetupPose();
    }

    public void SetToSetupPose() => SetSlotsToSetupPose();

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return true;
        return false;
    }
}
