namespace Ziradodu.Engine;

/// <summary>
/// Maps drawing coordinates (y up: world units or canvas units) to window pixels (y down):
/// pixel = (originX + x * scaleX, originY - y * scaleY). A negative scaleX mirrors.
/// </summary>
public readonly struct DrawSpace
{
    public readonly float scaleX, scaleY, originX, originY;

    public DrawSpace(float scaleX, float scaleY, float originX, float originY)
    {
        this.scaleX = scaleX; this.scaleY = scaleY; this.originX = originX; this.originY = originY;
    }

    public static DrawSpace Pixels(float windowHeight) => new(1f, 1f, 0f, windowHeight);

    /// <summary>This space mirrored left to right about the vertical line x = <paramref name="axisX"/>.</summary>
    public DrawSpace MirroredX(float axisX) => new(-scaleX, scaleY, originX + 2f * axisX * scaleX, originY);
}
