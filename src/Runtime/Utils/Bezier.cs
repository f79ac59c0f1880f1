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
    public int segmentCount = 50;
    public int curveCount;
    public int sortingLayerID;

    protected override void Start()
    {
        curveCount = controlPoints.Length / 3;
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
