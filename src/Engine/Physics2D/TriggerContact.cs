namespace Ziradodu.Engine;

/// <summary>One overlapping pair of colliders of which at least one is a trigger. Pooled by the physics step.</summary>
internal sealed class TriggerContact
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public int seenStep;
    // Enter has been reported, so leaving must report exit.
    public bool reported;
    public bool dead;
}
