using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Position, rotation about z (degrees) and scale, relative to the parent. World values are worked out
/// from the parent chain on demand; the game's hierarchies are shallow, so nothing is cached here. What is worked
/// out from them elsewhere (a collider's shape) is kept while no transform on its way up has changed since.
/// </summary>
public class Transform : Component
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal long changeClock;
    }

    private static State S => EngineState.current.transformClock;

    private Transform? parentTransform;
    private readonly List<Transform> children = new();

    private Vector3 localPositionValue;
    private float localRotationValue;
    private Vector3 localScaleValue = Vector3.One;

    // Moves on with every change of a local value or a parent, anywhere; never goes back, so a stamp taken from it
    // tells whether a transform changed since.

    /// <summary>The clock's reading when this transform's own values or its parent last changed.</summary>
    internal long changedAt = ++S.changeClock;

    /// <summary>The latest change of any transform: whatever was worked out at this reading holds while none is newer.</summary>
    internal static long clock => S.changeClock;

    /// <summary>The clock's reading when a transform anywhere below this one last changed (see <see cref="KeptPose"/>).</summary>
    internal long belowChangedAt;

    private void Touch()
    {
        var now = ++S.changeClock;
        changedAt = now;
        for (var t = parentTransform; t != null; t = t.parentTransform) t.belowChangedAt = now;
    }

    // A value set to what it already is changes nothing: units turn their bars to the side they face on every frame.
    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            if (SameBits(localPositionValue, value)) return;
            localPositionValue = value;
            Touch();
        }
    }

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float localRotation
    {
        get => localRotationValue;
        set
        {
            if (BitConverter.SingleToInt32Bits(localRotationValue) == BitConverter.SingleToInt32Bits(value)) return;
            localRotationValue = value;
            Touch();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (SameBits(localScaleValue, value)) return;
            localScaleValue = value;
            Touch();
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public override Transform transform => this;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>
    /// Makes room for this many children up front, so that objects parked here and there (pooled effects that
    /// follow the unit they last hit) never grow the child list in the middle of a fight.
    /// </summary>
    public void EnsureChildCapacity(int capacity)
    {
        if (children.Capacity < capacity) children.Capacity = capacity;
    }

    public Transform GetChild(int index) => children[index];

    public Vector3 position
    {
        get => parentTransform == null ? localPosition : parentTransform.TransformPoint(localPosition);
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float rotation
    {
        get => parentTransform == null ? localRotation : parentTransform.rotation + localRotation;
        set => localRotation = parentTransform == null ? value : value - parentTransform.rotation;
    }

    public Vector3 eulerAngles
    {
        get => new(0f, 0f, rotation);
        set => rotation = value.Z;
    }

    public Vector3 localEulerAngles
    {
        get => new(0f, 0f, localRotation);
        set => localRotation = value.Z;
    }

    public Vector3 lossyScale => parentTransform == null ? localScale : parentTransform.lossyScale * localScale;

    public Vector3 right => Rotate(Vector3.UnitX, rotation);
    public Vector3 up => Rotate(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local;
        for (var t = this; t != null; t = t.parentTransform) p = t.localPositionValue + Rotate(p * t.localScaleValue, t.localRotationValue);
        return p;
    }

    /// <summary>
    /// The world point of <paramref name="local"/> (or of the object itself when <paramref name="own"/>), with the
    /// world rotation and scale, from one walk up the parents instead of one for each. Every number is worked out
    /// in the same order as <see cref="TransformPoint"/>, <see cref="rotation"/> and <see cref="lossyScale"/> do, so
    /// each comes out the same to the bit: colliders read all three on every physics step.
    /// </summary>
    internal void WorldPose(bool own, Vector3 local, out Vector3 world, out float worldRotation, out Vector3 worldScale)
    {
        // The object's own point is its local position as its parent sees it.
        var p = own ? localPositionValue : localPositionValue + Rotate(local * localScaleValue, localRotationValue);
        // One loop rather than a call for each parent: the point goes up through the parents while they are noted,
        // then rotation and scale gather from the top down, the order in which the calls summed them.
        var above = new Parents();
        var depth = 0;
        for (var t = parentTransform; t != null; t = t.parentTransform)
        {
            if (depth == Parents.Room)
            {
                if (own) Up(localPositionValue, out world, out worldRotation, out worldScale);
                else PoseUp(local, out world, out worldRotation, out worldScale);
                return;
            }
            p = t.localPositionValue + Rotate(p * t.localScaleValue, t.localRotationValue);
            above[depth++] = t;
        }
        world = p;
        if (depth == 0)
        {
            worldRotation = localRotationValue;
            worldScale = localScaleValue;
            return;
        }
        var top = above[depth - 1];
        var r = top.localRotationValue;
        var s = top.localScaleValue;
        for (var k = depth - 2; k >= 0; k--)
        {
            var t = above[k];
            r += t.localRotationValue;
            s *= t.localScaleValue;
        }
        worldRotation = r + localRotationValue;
        worldScale = s * localScaleValue;
    }

    /// <summary>
    /// The world point and scale <see cref="WorldPose"/> gives for the object itself, from what <paramref name="kept"/>
    /// holds while nothing below the object's unit has changed since it was kept: only the unit's and the top's steps
    /// are taken again, the same steps as the whole walk's last two, so each number comes out the same to the bit.
    /// </summary>
    internal void KeptWorldPose(ref KeptPose kept, out Vector3 world, out Vector3 worldScale)
    {
        var unit = kept.unit;
        if (unit != null && unit.belowChangedAt <= kept.stamp && ReferenceEquals(unit.parentTransform, kept.top)
            && kept.top!.parentTransform == null && SameBits(unit.localScaleValue, kept.unitScale) && SameBits(kept.top.localScaleValue, kept.topScale))
        {
            var top = kept.top;
            var p = unit.localPositionValue + Rotate(kept.inUnit * unit.localScaleValue, unit.localRotationValue);
            world = top.localPositionValue + Rotate(p * top.localScaleValue, top.localRotationValue);
            worldScale = kept.worldScale;
            return;
        }
        WorldPose(true, default, out world, out _, out worldScale);
        Keep(ref kept, worldScale);
    }

    private void Keep(ref KeptPose kept, Vector3 worldScale)
    {
        kept.unit = null;
        // Only an object at least two levels under a top one has a unit above it.
        if (parentTransform?.parentTransform == null) return;
        var p = localPositionValue;
        var t = parentTransform;
        while (t.parentTransform!.parentTransform != null)
        {
            p = t.localPositionValue + Rotate(p * t.localScaleValue, t.localRotationValue);
            t = t.parentTransform;
        }
        kept.unit = t;
        kept.top = t.parentTransform;
        kept.stamp = S.changeClock;
        kept.inUnit = p;
        kept.unitScale = t.localScaleValue;
        kept.topScale = kept.top.localScaleValue;
        kept.worldScale = worldScale;
    }

    // The parents a pose is gathered through, held on the stack; a deeper hierarchy takes the walk by calls.
    [System.Runtime.CompilerServices.InlineArray(Room)]
    private struct Parents
    {
        internal const int Room = 8;
        private Transform element;
    }

    private void PoseUp(Vector3 local, out Vector3 world, out float worldRotation, out Vector3 worldScale) =>
        Up(localPosition + Rotate(local * localScale, localRotation), out world, out worldRotation, out worldScale);

    /// <summary>Carries a point already in the parent's space on up, gathering rotation and scale on the way.</summary>
    private void Up(Vector3 inParent, out Vector3 world, out float worldRotation, out Vector3 worldScale)
    {
        var parent = parentTransform;
        if (parent == null)
        {
            world = inParent;
            worldRotation = localRotation;
            worldScale = localScale;
            return;
        }
        parent.PoseUp(inParent, out world, out var r, out var s);
        worldRotation = r + localRotation;
        worldScale = s * localScale;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = parentTransform == null ? world : parentTransform.InverseTransformPoint(world);
        var v = Rotate(inParent - localPosition, -localRotation);
        return new Vector3(Divide(v.X, localScale.X), Divide(v.Y, localScale.Y), Divide(v.Z, localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 direction) => Rotate(direction, rotation);

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z = 0f) => Translate(new Vector3(x, y, z));

    public void Rotate(float degreesAboutZ) => localRotation += degreesAboutZ;

    public void SetPositionAndRotation(Vector3 worldPosition, float worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    // By reference, from the end: the child that leaves is most often one of the latest to come (a pooled effect
    // moved from unit to unit), and a list's own search calls Equals on every child before it.
    internal void RemoveChild(Transform child)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(children[i], child)) continue;
            children.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (or to the scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// Activation callbacks follow when the move changes whether the object is active in the hierarchy.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");

        var go = gameObject;
        var wasActive = go.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        // A root that leaves its parent joins the scene its old hierarchy lived in, unless that one is unloading.
        var home = parentTransform != null ? root.gameObject.ownerScene : go.ownerScene;
        if (parentTransform != null) parentTransform.RemoveChild(this);
        else go.ownerScene?.RemoveRoot(go);

        // Both the hierarchy left and the one joined hear of the move.
        Touch();
        parentTransform = newParent;
        Touch();
        World.structureVersion++;
        if (newParent != null) newParent.children.Add(this);
        else SceneManager.LiveScene(home).AddRoot(go);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        var nowActive = go.activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActiveChanged(go, nowActive);
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? (gameObject.ownerScene?.RootIndex(gameObject) ?? 0);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            gameObject.ownerScene?.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        LayoutInputs.Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name; "a/b" walks down a path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>Hands place, values and children over to a specialised transform added to the same object.</summary>
    internal virtual void ReplaceWith(Transform replacement)
    {
        replacement.Attach(gameObject);
        replacement.ownerActiveSelf = ownerActiveSelf;
        replacement.localPosition = localPosition;
        replacement.localRotation = localRotation;
        replacement.localScale = localScale;
        replacement.parentTransform = parentTransform;
        if (parentTransform != null)
        {
            var i = parentTransform.children.IndexOf(this);
            parentTransform.children[i] = replacement;
        }
        foreach (var c in children)
        {
            c.parentTransform = replacement;
            c.Touch();
            replacement.children.Add(c);
        }
        children.Clear();
        parentTransform = null;
        destroyed = true;
        World.structureVersion++;
    }

    internal List<Transform> ChildList => children;

    // The canvas walks read these for every widget every frame: kept here, they spare a visit to the object.
    internal bool ownerActiveSelf = true;
    internal UINode uiParts;
    internal bool uiPartsKnown;

    internal ref readonly UINode UIParts()
    {
        if (!uiPartsKnown)
        {
            uiParts = UINode.Find(gameObject);
            uiPartsKnown = true;
        }
        return ref uiParts;
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f) return v;
        var r = degrees * Mathf.Deg2Rad;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
