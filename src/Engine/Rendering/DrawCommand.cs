using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// One thing to draw, in window pixels with the origin at the top-left corner and y down (how windows count).
/// Which fields matter depends on <see cref="kind"/>: rectangles and clips use <see cref="rect"/>, circles
/// <see cref="a"/> and <see cref="radius"/>, lines and triangles <see cref="a"/>..<see cref="c"/>, polygons a
/// range of <see cref="DrawList.points"/>, text the characters <see cref="DrawList.TextOf"/> gives at the top-left corner <see cref="a"/>.
/// It holds no reference: a frame of a big fight has some ten thousand of them, and a list of plain values is emptied
/// for the next frame without being wiped.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Rect rect;
    public Color color;
    public float thickness;
    public float radius;
    public Vector2 a, b, c;
    public int pointStart, pointCount;
    /// <summary>Text given as a string: its place among the list's strings of the frame, counted from 1 (0 for none).</summary>
    public int textString;
    /// <summary>Text drawn from characters rather than a string: where they stand in the list's own buffer.</summary>
    public int textStart, textLength;
    public float fontSize;
    public bool bold;
    /// <summary>Text only: degrees clockwise about its top-left corner (0 for level text).</summary>
    public float rotation;
    public int sortingLayer;
    public int sortingOrder;
}
