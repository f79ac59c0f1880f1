using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// A backdrop layer that moves with the camera by its parallax factor (1 stays fixed on screen) and tiles
/// itself endlessly by its own width.
/// </summary>
public sealed class ParallaxBackground : MonoBehaviour
{
    public Camera? cam;
    public Transform? subject;
    public float overrideParallaxFactor = -1f;
    public bool isModifyYAxis;
    public float length;
    public Vector2 startPosition;
    public float tileOriginX;
    public float startZ;

    public float ParallaxFactor => overrideParallaxFactor;
    public Vector2 Travel => cam == null ? Vector2.Zero : new Vector2(cam.transform.position.X, cam.transform.position.Y) - startPosition;
    public float DistanceFromSubject => subject == null ? 0f : transform.position.Z - subject.position.Z;

    protected override void Awake()
    {
        if (cam == null) cam = Camera.main;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && length <= 0f) length = sprite.bounds.size.X;
    }

    protected override void Start()
    {
        var p = transform.position;
        startPosition = new Vector2(p.X, p.Y);
        startZ = p.Z;
        tileOriginX = p.X;
    }

    protected override void FixedUpdate() => Follow();

    // What the last step read and left behind. The camera moves once a frame but the layer follows on every
    // physics step, so most steps would only write back the same place.
    private bool followSettled;
    private Vector3 followedCamera;
    private Vector3 leftAt;
    private float leftTileOrigin;
    private float followedFactor;
    private float followedLength;
    private bool followedY;
    private Transform? followedParent;
    private Vector3 parentAt;
    private float parentTurn;
    private Vector3 parentSize;

    internal void Follow()
    {
        if (subject == null || cam == null) return;
        var f = overrideParallaxFactor;
        var c = cam.transform.position;
        if (followSettled && c == followedCamera && f == followedFactor && length == followedLength && isModifyYAxis == followedY
            && tileOriginX == leftTileOrigin && transform.localPosition == leftAt && ParentStoodStill())
            return;
        var own = transform.position;
        var x = c.X * f + tileOriginX;
        var y = isModifyYAxis ? (c.Y > 0f ? c.Y * f : c.Y) : own.Y;
        transform.position = new Vector3(x, y, own.Z);
        var d = c.X * (1f - f);
        var tileBefore = tileOriginX;
        if (length > 0f)
        {
            if (d > tileOriginX + length) tileOriginX += length;
            else if (d < tileOriginX - length) tileOriginX -= length;
        }
        // A step that moved the tiling reads differently next time, even with the camera still.
        followSettled = tileOriginX == tileBefore && NoteParent();
        followedCamera = c;
        followedFactor = f;
        followedLength = length;
        followedY = isModifyYAxis;
        leftTileOrigin = tileOriginX;
        leftAt = transform.localPosition;
    }

    /// <summary>Notes the parent's pose; only a layer at the top or under a top-level object is skipped, as the stage builds them.</summary>
    private bool NoteParent()
    {
        var p = transform.parent;
        followedParent = p;
        if (p == null) return true;
        if (p.parent != null) return false;
        parentAt = p.localPosition;
        parentTurn = p.localRotation;
        parentSize = p.localScale;
        return true;
    }

    private bool ParentStoodStill()
    {
        var p = transform.parent;
        if (!ReferenceEquals(p, followedParent)) return false;
        return p == null || (p.parent == null && p.localPosition == parentAt && p.localRotation == parentTurn && p.localScale == parentSize);
    }

    /// <summary>Back to where the layer started, for a new stage.</summary>
    public void Reset()
    {
        transform.position = new Vector3(startPosition.X, startPosition.Y, 0f);
        tileOriginX = startPosition.X;
    }
}
