namespace Ziradodu.Engine;

/// <summary>
/// The skeletal body of a unit: holds a <see cref="Skeleton"/> built from its make-up. Poses follow the object's
/// <see cref="Animator"/>; the painter of <see cref="SkeletonData.name"/> draws it.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private SkeletonData? dataValue;
    private Skeleton? skeletonValue;

    public float timeScale = 1f;

    public SkeletonData? skeletonData
    {
        get => dataValue;
        set
        {
            dataValue = value;
            skeletonValue = value == null ? null : new Skeleton(value);
        }
    }

    /// <summary>The skeleton, or null while no make-up is set.</summary>
    public Skeleton? skeleton => skeletonValue;
    public Skeleton? Skeleton => skeletonValue;

    public bool valid => skeletonValue != null;

    /// <summary>Builds the skeleton again from the make-up when asked to or when there is none yet.</summary>
    public void Initialize(bool overwrite)
    {
        if (dataValue == null) return;
        if (overwrite || skeletonValue == null) skeletonValue = new Skeleton(dataValue);
    }
}
