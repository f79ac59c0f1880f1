namespace Ziradodu.Engine;

/// <summary>What a virtual camera asks of the real one's lens.</summary>
public struct LensSettings
{
    public float OrthographicSize;

    public LensSettings(float orthographicSize) => OrthographicSize = orthographicSize;

    public static LensSettings Default => new(5f);
}
