/*
 * Keeps a growable buffer of points and, when drawn, emits one straight line per pair of
 * neighbours. Set positionCount before SetPosition, which rejects indices beyond it; SetPositions
 * does both at once. Bounds and drawing both read points through World, so they agree on the
 * coordinate space.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A polyline through points (world space, or the object's local space), with widths and colours blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = Array.Empty<Vector3>();
    /// <summary>
    /// Points in use, never more than points.Length; slots beyond it are spare capacity.
    /// </summary>
    private int used;

    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public float widthMultiplier { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }

    public int positionCount
    {
        get => used;
        set
        {
            value = Math.Max(0, value);
            // Only grows, so shrinking and regrowing within capacity allocates nothing and brings
            // the old points back.
            if (value > points.Length) Array.Resize(ref points, value);
            used = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= used) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPositions(Vector3[] positions)
    {
        // Sets the count first so that the buffer can hold the copy.
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    private Vector2 World(int i)
    {
        var p = points[i];
        if (!useWorldSpace) p = transform.TransformPoint(p);
        return new Vector2(p.X, p.Y);
    }

    public override Rect worldRect
    {
        get
        {
            if (used == 0) return default;
            var min = World(0);
            var max = min;
            for (var i = 1; i < used; i++)
            {
                var p = World(i);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    internal override void Draw(DrawList list)
    {
        // A loop adds the segment from last point to first. With no points the body never runs, so
        // the remainder below never divides by zero.
        var segments = loop ? used : used - 1;
        for (var i = 0; i < segments; i++)
        {
            // Four segments get 0, 1/3, 2/3 and 1; a single one takes the start look, avoiding
            // 0/0.
            var t = segments <= 1 ? 0f : i / (float)(segments - 1);
            var width = (startWidth + (endWidth - startWidth) * t) * widthMultiplier;
            list.Line(World(i), World((i + 1) % used), width, Color.Lerp(startColor, endColor, t));
        }
    }
}
