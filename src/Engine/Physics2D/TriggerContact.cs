namespace Ziradodu.Engine;

/// <summary>
/// One overlapping pair of colliders of which at least one is a trigger. Pooled by the physics step.
/// Each contact is a link in two chains, one per collider, so a collider's contacts need no list of their own:
/// a collider meeting more partners than ever before allocates nothing, and dropping a contact is a few stores.
/// </summary>
internal sealed class TriggerContact
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public int seenStep;
    // Enter has been reported, so leaving must report exit.
    public bool reported;
    public bool dead;
    // Neighbours in a's chain and in b's chain; the pool chains free contacts through nextA.
    public TriggerContact? prevA, nextA, prevB, nextB;

    public TriggerContact? NextOf(Collider2D owner) => owner == a ? nextA : nextB;
}
