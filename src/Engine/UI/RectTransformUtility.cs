using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Screen points (bottom-left origin, window pixels) against rectangles of screen or world canvases.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in <paramref name="rect"/>'s local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        rect.SyncUp();
        var canvas = rect.GetComponentInParent<Canvas>();
        Vector3 world;
        if (canvas != null && canvas.renderMode == RenderMode.WorldSpace)
        {
            var c = cam ?? canvas.worldCamera ?? Camera.main;
            if (c == null)
            {
                localPoint = Vector2.Zero;
                return false;
            }
            world = c.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        }
        else
        {
            world = new Vector3(CanvasLetterbox.Current.ScreenToCanvas(screenPoint), 0f);
        }
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

    /// <summary>Where a point of a screen canvas (canvas units) lands in the window (bottom-left origin).</summary>
    public static Vector2 CanvasToScreenPoint(Vector3 canvasPoint) => CanvasLetterbox.Current.CanvasToScreen(new Vector2(canvasPoint.X, canvasPoint.Y));
}
