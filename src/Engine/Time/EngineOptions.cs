namespace Ziradodu.Engine;

/// <summary>How a host sets the engine up.</summary>
public sealed class EngineOptions
{
    public IClock? clock;
    public int? seed;
    public string? dataDirectory;
    public IPlatformServices? platformServices;
}
