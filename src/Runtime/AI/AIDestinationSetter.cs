using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>Holds the transform a unit moves to. The flag stays set after <see cref="SetTarget"/> even with null.</summary>
public class AIDestinationSetter : MonoBehaviour
{
    public Transform? target;
    public bool isTargetAvailable;

    public Transform? Target => target;
    public bool IsTargetAvailable => isTargetAvailable;

    protected override void OnEnable() => isTargetAvailable = target is not null;

    public void SetTarget(Transform? t)
    {
        target = t;
        isTargetAvailable = true;
    }

    public void RemoveTarget()
    {
        target = null;
        isTargetAvailable = false;
    }
}
