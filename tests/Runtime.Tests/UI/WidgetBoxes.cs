/*
 * Turns widgets into corner boxes and compares them with a tolerance of 0.01 units, so that
 * rounding in the layout does not decide a test.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>Where widgets stand on their canvas, in canvas units, for tests of what lies over what.</summary>
internal static class WidgetBoxes
{
    public static (float x0, float y0, float x1, float y1) Box(RectTransform rt)
    {
        // Corners run around the rectangle from the bottom left, so 0 and 2 are opposite and give
        // the minimum and maximum.
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>
    /// Touching edges do not overlap: for 0 to 100 beside 100 to 200, 100 &lt; 99.99 fails.
    /// </summary>
    public static bool Overlap((float x0, float y0, float x1, float y1) a, (float x0, float y0, float x1, float y1) b) =>
        a.x0 < b.x1 - 0.01f && b.x0 < a.x1 - 0.01f && a.y0 < b.y1 - 0.01f && b.y0 < a.y1 - 0.01f;

    public static bool Inside((float x0, float y0, float x1, float y1) inner, (float x0, float y0, float x1, float y1) outer) =>
        inner.x0 >= outer.x0 - 0.01f && inner.x1 <= outer.x1 + 0.01f && inner.y0 >= outer.y0 - 0.01f && inner.y1 <= outer.y1 + 0.01f;
}
