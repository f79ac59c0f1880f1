namespace Ziradodu.Engine;

/// <summary>How a host sets the engine up.</summary>
public sealed class EngineOptions
{
    public IClock? clock;
    public int? seed;
    public string? dataDirectory;
    public IPlatformServices? platformServices;
    /// <summary>The loop is the process's one: a thread outside its flow of work (a signal handler's) reads its world too.</summary>
    public bool ownsProcess;
    /// <summary>See <see cref="FrameBudget.spreadInRealTime"/>; unset, on unless the clock is a manual one.</summary>
    public bool? spreadWorkInRealTime;
}
