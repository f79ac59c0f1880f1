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

    internal void Follow()
    {
        if (subject == null || cam == null) return;
        var f = overrideParallaxFactor;
        var c = cam.transform.position;
        var own = transform.position;
        var x = c.X * f + tileOriginX;
        var y = isModifyYAxis ? (c.Y > 0f ? c.Y * f : c.Y) : own.Y;
        transform.position = new Vector3(x, y, own.Z);
        var d = c.X * (1f - f);
        if (length <= 0f) return;
        if (d > tileOriginX + length) tileOriginX += length;
        else if (d < tileOriginX - length) tileOriginX -= length;
    }

    /// <summary>Back to where the layer started, for a new stage.</summary>
    public void Reset()
    {
        transform.position = new Vector3(startPosition.X, startPosition.Y, 0f);
        tileOriginX = startPosition.X;
    }
}
