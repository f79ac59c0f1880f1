using System.Numerics;
using System.Text.Json.Serialization;

namespace Ziradodu.Shared;

/// <summary>The band of aspect ratios the game is framed for; wider or narrower screens get black bars.</summary>
public sealed class CameraConfigurationData
{
    public Vector2 minAspectRatio = new(16, 9);
    public Vector2 maxAspectRatio = new(20, 9);
    public bool isUpdatedEveryFrame;

    [JsonIgnore] public Vector2 MinAspectRatio => minAspectRatio;
    [JsonIgnore] public Vector2 MaxAspectRatio => maxAspectRatio;
    [JsonIgnore] public bool IsUpdatedEveryFrame => isUpdatedEveryFrame;
}
