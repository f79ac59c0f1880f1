using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// How the 1080x1920 canvas sits in a window of any size: one uniform scale so it fits whole, centred, with bars
/// on the sides or at the top and bottom.
/// </summary>
public readonly struct CanvasLetterbox
{
    public readonly float scale;
    /// <summary>Left and bottom margins in window pixels.</summary>
    public readonly float offsetX, offsetY;
    public readonly int windowWidth, windowHeight;

    public CanvasLetterbox(int windowWidth, int windowHeight, Vector2 reference)
    {
        this.windowWidth = windowWidth;
        this.windowHeight = windowHeight;
        scale = reference.X <= 0f || reference.Y <= 0f ? 1f : MathF.Min(windowWidth / reference.X, windowHeight / reference.Y);
        offsetX = (windowWidth - reference.X * scale) / 2f;
        offsetY = (windowHeight - reference.Y * scale) / 2f;
    }

    public static CanvasLetterbox Current => new(Screen.width, Screen.height, Canvas.referenceResolution);

    /// <summary>Screen point (bottom-left origin) to canvas units (bottom-left origin).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new((screen.X - offsetX) / scale, (screen.Y - offsetY) / scale);

    public Vector2 CanvasToScreen(Vector2 canvas) => new(offsetX + canvas.X * scale, offsetY + canvas.Y * scale);

    /// <summary>The drawing space of canvas units, for the draw list.</summary>
    public DrawSpace drawSpace => new(scale, scale, offsetX, windowHeight - offsetY);

    /// <summary>The canvas area in window pixels, top-left origin.</summary>
    public Rect pixelRect => new(offsetX, offsetY, windowWidth - 2f * offsetX, windowHeight - 2f * offsetY);
}
