using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// Quadratic and cubic Bezier points, and a line through chained cubic curves: curve c uses control
/// points 3c to 3c + 3. World drops move along the cubic formula.
/// </summary>
public class Bezier : MonoBehaviour
{
    public Transform[] controlPoints = Array.Empty<Transform>();
    public LineRenderer? lineRenderer;
    public int segmentCount = 50;
    public int curveCount;
    public int sortingLayerID;

    protected override void Start()
    {
        if (!IsAlive(lineRenderer)) lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer is not null) lineRenderer.sortingLayerID = sortingLayerID;
        curveCount = controlPoints.Length / 3;
    }

    /// <summary>Draws every chained curve into the line, <see cref="segmentCount"/> points per curve.</summary>
    public void DrawCurve()
    {
        if (lineRenderer is null) return;
        // A last curve without its end point is left out instead of reading past the control points.
        var curves = Math.Min(curveCount, (controlPoints.Length - 1) / 3);
        for (var c = 0; c < curves; c++)
        {
            var first = c * 3;
            for (var j = 1; j <= segmentCount; j++)
            {
                var t = j / (float)segmentCount;
                var index = j + c * segmentCount;
                lineRenderer.positionCount = index;
                lineRenderer.SetPosition(index - 1, CalculateCubicBezierPoint(t, controlPoints[first].position,
                    controlPoints[first + 1].position, controlPoints[first + 2].position, controlPoints[first + 3].position));
            }
        }
    }

    /// <summary>Draws one curve after the first <see cref="segmentCount"/> points of the line, which keep what they held.</summary>
    public void DrawCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        if (lineRenderer is null) return;
        for (var j = 1; j <= segmentCount; j++)
        {
            var t = j / (float)segmentCount;
            lineRenderer.positionCount = j + segmentCount;
            lineRenderer.SetPosition(j + segmentCount - 1, CalculateCubicBezierPoint(t, p0, p1, p2, p3));
        }
    }

    public Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        var uu = u * u;
        var tt = t * t;
        return uu * u * p0 + 3f * uu * t * p1 + 3f * u * tt * p2 + tt * t * p3;
    }

    /// <summary>The point of the first curve of <see cref="controlPoints"/>.</summary>
    public Vector3 CalculateCubicBezierPoint(float t) =>
        CalculateCubicBezierPoint(t, controlPoints[0].position, controlPoints[1].position, controlPoints[2].position, controlPoints[3].position);
}
