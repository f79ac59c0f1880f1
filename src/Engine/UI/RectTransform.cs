using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A transform with a rectangle, placed in its parent's rectangle by anchors (fractions of the parent), a pivot
/// (fraction of itself) and an anchored position (pivot offset from the anchor point). <see cref="sizeDelta"/> is
/// what the rectangle adds to the stretch between the anchors.
///
/// The transform's local position and the anchored position describe the same thing: whichever was written last
/// wins. Writing <see cref="Transform.localPosition"/> (tweens do) re-derives the anchored position; a parent that
/// changes size moves stretched children on the next sync.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredValue;
    private Vector2 syncedLocal;
    private bool synced;

    // Set by a canvas on its own object: a screen canvas's root covers the reference resolution.
    internal Canvas? ownCanvas;

    public RectTransform? parentRect => parent as RectTransform;

    /// <summary>A new object named <paramref name="name"/> under <paramref name="parent"/> whose rect has these anchors, position and size.</summary>
    public static RectTransform Create(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    // Layout reads these: each change is counted (see LayoutInputs), a value written again is not.
    public Vector2 anchorMin { get => anchorMinValue; set { Sync(); LayoutInputs.Set(ref anchorMinValue, value, this); Apply(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { Sync(); LayoutInputs.Set(ref anchorMaxValue, value, this); Apply(); } }
    public Vector2 pivot { get => pivotValue; set { Sync(); LayoutInputs.Set(ref pivotValue, value, this); Apply(); } }
    public Vector2 sizeDelta { get => sizeDeltaValue; set { Sync(); LayoutInputs.Set(ref sizeDeltaValue, value, this); Apply(); } }

    public Vector2 anchoredPosition
    {
        get { Sync(); return anchoredValue; }
        set { Sync(); anchoredValue = value; Apply(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { Sync(); return new Vector3(anchoredValue, localPosition.Z); }
        set { Sync(); anchoredValue = new Vector2(value.X, value.Y); localPosition = localPosition with { Z = value.Z }; Apply(); }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 offsetMin
    {
        get { Sync(); return anchoredValue - sizeDeltaValue * pivotValue; }
        set
        {
            var d = value - offsetMin;
            LayoutInputs.Set(ref sizeDeltaValue, sizeDeltaValue - d, this);
            anchoredValue += d * (Vector2.One - pivotValue);
            Apply();
        }
    }

    public Vector2 offsetMax
    {
        get { Sync(); return anchoredValue + sizeDeltaValue * (Vector2.One - pivotValue); }
        set
        {
            var d = value - offsetMax;
            LayoutInputs.Set(ref sizeDeltaValue, sizeDeltaValue + d, this);
            anchoredValue += d * pivotValue;
            Apply();
        }
    }

    /// <summary>Gives the rectangle this size along one axis without touching its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Sync();
        var parentSize = ParentSize();
        var i = (int)axis;
        var stretch = (anchorMaxValue - anchorMinValue) * parentSize;
        var next = sizeDeltaValue;
        if (i == 0) next.X = size - stretch.X;
        else next.Y = size - stretch.Y;
        LayoutInputs.Set(ref sizeDeltaValue, next, this);
        Apply();
    }

    /// <summary>Stretches over the whole parent (anchors 0..1, no margins).</summary>
    public void Stretch()
    {
        Sync();
        LayoutInputs.Set(ref anchorMinValue, Vector2.Zero, this);
        LayoutInputs.Set(ref anchorMaxValue, Vector2.One, this);
        LayoutInputs.Set(ref sizeDeltaValue, Vector2.Zero, this);
        anchoredValue = Vector2.Zero;
        Apply();
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right. For a screen canvas that is canvas units.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        SyncUp();
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    // ---- sync between anchored and local positions -----------------------------------------------------

    private bool isScreenCanvasRoot => ownCanvas != null && parentRect == null && ownCanvas.renderMode != RenderMode.WorldSpace;

    /// <summary>
    /// <see cref="rect"/> for a rect transform under another one whose size is <paramref name="parentSize"/>: a walk
    /// down the widgets hands each one its parent's size instead of each working it out again up to the canvas.
    /// </summary>
    internal Rect RectUnder(Vector2 parentSize)
    {
        var size = parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
    }

    private Vector2 Size()
    {
        if (isScreenCanvasRoot) return Canvas.referenceResolution;
        return ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
    }

    private Vector2 ParentSize()
    {
        var p = parentRect;
        return p == null ? Vector2.Zero : p.rect.size;
    }

    private Vector2 AnchorReference()
    {
        var p = parentRect;
        if (p == null) return Vector2.Zero;
        var pr = p.rect;
        var anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return pr.min + anchor * pr.size;
    }

    /// <summary>Brings the anchored and local positions into agreement (see the class notes).</summary>
    internal void Sync()
    {
        if (isScreenCanvasRoot)
        {
            // Screen canvases ignore where their object is: canvas units are the world for their children.
            localScale = Vector3.One;
            localPosition = new Vector3(Canvas.referenceResolution / 2f, 0f);
            anchoredValue = Vector2.Zero;
            syncedLocal = Canvas.referenceResolution / 2f;
            synced = true;
            return;
        }
        var reference = AnchorReference();
        var local = new Vector2(localPosition.X, localPosition.Y);
        if (!synced || local != syncedLocal) anchoredValue = local - reference;
        synced = true;
        SetLocal(reference + anchoredValue);
    }

    private void Apply() => SetLocal(AnchorReference() + anchoredValue);

    private void SetLocal(Vector2 p)
    {
        localPosition = new Vector3(p.X, p.Y, localPosition.Z);
        syncedLocal = p;
        synced = true;
    }

    /// <summary>Syncs every rectangle from the root down to this one, so world positions read now are current.</summary>
    internal void SyncUp()
    {
        parentRect?.SyncUp();
        Sync();
    }
}
