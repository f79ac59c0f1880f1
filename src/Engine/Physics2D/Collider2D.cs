using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Base of the 2D colliders. A collider takes part in physics while it is enabled on an active object.
/// Trigger contacts are reported to the behaviours of its object (and of its body's object when that is another one);
/// switching the collider off, deactivating or destroying its object ends its contacts with exit callbacks,
/// and switching it on again reports what it overlaps as new contacts.
/// </summary>
public abstract partial class Collider2D : Behaviour
{
    private bool trigger;

    // Index in the physics registry, -1 while not registered.
    internal int registryIndex = -1;
    // The shape and its box as the physics step last built them. Most colliders stand still or ride along with
    // an unmoved parent from one step to the next, so the shape is built again only once a transform on the way
    // up has changed since (see Transform.changedAt) or the collider's own offset, size or radius was set.
    internal Shape2D shape;
    internal Vector2 aabbMin, aabbMax;
    private long shapeBuiltAt;
    private bool shapeStale = true;
    // Whether the physics step's sweep holds this collider (it may still, for a step, after leaving play).
    internal bool inSweep;
    // Queued to join the sweep at the next step.
    internal bool joining;
    // The live trigger contacts this collider is part of, oldest first, so finding or ending them never scans
    // them all. They are chained through the contacts themselves.
    internal TriggerContact? firstContact, lastContact;
    // Set by the physics step while it looks at the pairs of one collider: the contact this one has with it.
    internal int markStamp;
    internal TriggerContact? markedContact;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            Physics2D.NoteKindsChanged();
        }
    }

    private Vector2 offsetValue;

    /// <summary>Shift of the shape from the object's position, in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            offsetValue = value;
            shapeStale = true;
        }
    }

    /// <summary>For the kinds of collider: a value their shape is built from was set.</summary>
    private protected void ShapeChanged() => shapeStale = true;

    private Rigidbody2D? bodyFound;
    private int bodyFoundAt = -1;

    /// <summary>The body this collider moves with: one on its own object or the nearest parent.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            // Read for every collider on every physics step: kept until a parent or a component changes anywhere.
            if (bodyFoundAt != World.structureVersion)
            {
                bodyFound = FindBody();
                bodyFoundAt = World.structureVersion;
            }
            return bodyFound;
        }
    }

    private Rigidbody2D? FindBody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb.destroyed) return rb;
        }
        return null;
    }

    /// <summary>The world-space axis-aligned box around the shape, worked out from the transform now.</summary>
    public Bounds bounds
    {
        get
        {
            var s = BuildShape();
            var h = s.AabbHalf();
            return new Bounds(new Vector3(s.center, transform.position.Z), new Vector3(h * 2f, 0f));
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => BuildShape().Contains(point);

    /// <summary>True when both colliders are in play and their shapes overlap now.</summary>
    public bool IsTouching(Collider2D other) =>
        isActiveAndEnabled && other.isActiveAndEnabled && Shape2D.Overlap(BuildShape(), other.BuildShape());

    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers)
    {
        if (!isActiveAndEnabled) return false;
        var s = BuildShape();
        foreach (var c in Physics2D.colliders)
            if (c != this && (layerMask & (1 << c.gameObject.layer)) != 0 && Shape2D.Overlap(s, c.BuildShape())) return true;
        return false;
    }

    /// <summary>The shape where the collider is now.</summary>
    internal Shape2D BuildShape()
    {
        BuildShape(out var s);
        return s;
    }

    // Written in place: the step builds straight into the shape it keeps, with no copy of a returned one.
    internal abstract void BuildShape(out Shape2D s);

    /// <summary>The shape's centre, the size of the transform's world scale and its world rotation, in one walk.</summary>
    internal void WorldPose(out Vector2 center, out Vector2 scale, out float rotation)
    {
        // The object's own transform, read without the virtual look-up: a collider is never a transform itself.
        gameObject.transform.WorldPose(offset == Vector2.Zero, new Vector3(offset, 0f), out var w, out rotation, out var s);
        center = new Vector2(w.X, w.Y);
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    /// <summary>Builds the shape again if anything it is made from changed; returns whether it did.</summary>
    internal bool RefreshShape()
    {
        if (!shapeStale && !TransformsChangedSince(shapeBuiltAt)) return false;
        Rebuild();
        return true;
    }

    private void Rebuild()
    {
        BuildShape(out shape);
        var h = shape.AabbHalf();
        aabbMin = shape.center - h;
        aabbMax = shape.center + h;
        shapeBuiltAt = Transform.clock;
        shapeStale = false;
    }

    // A new parent counts as a change of the child, so the walk follows the way up as it is now.
    private bool TransformsChangedSince(long stamp)
    {
        if (Transform.clock == stamp) return false;
        for (var t = gameObject.transform; t != null; t = t.parent)
            if (t.changedAt > stamp) return true;
        return false;
    }

    // Kept oldest first, as the step reports them.
    internal void AppendContact(TriggerContact c)
    {
        var tail = lastContact;
        if (c.a == this)
        {
            c.prevA = tail;
            c.nextA = null;
        }
        else
        {
            c.prevB = tail;
            c.nextB = null;
        }
        if (tail == null) firstContact = c;
        else if (tail.a == this) tail.nextA = c;
        else tail.nextB = c;
        lastContact = c;
    }

    internal void DropContact(TriggerContact c)
    {
        TriggerContact? prev, next;
        if (c.a == this)
        {
            prev = c.prevA;
            next = c.nextA;
            c.prevA = c.nextA = null;
        }
        else
        {
            prev = c.prevB;
            next = c.nextB;
            c.prevB = c.nextB = null;
        }
        if (prev == null) firstContact = next;
        else if (prev.a == this) prev.nextA = next;
        else prev.nextB = next;
        if (next == null) lastContact = prev;
        else if (next.a == this) next.prevA = prev;
        else next.prevB = prev;
    }

    internal override void EngineEnable() => Physics2D.AddCollider(this);
    internal override void EngineDisable() => Physics2D.RemoveCollider(this);
    internal override void EngineDestroy() => Physics2D.RemoveCollider(this);
}
