using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

/// <summary>A test with its own headless engine and the engine log captured, both put back afterwards.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ILogHandler previousHandler = Debug.logHandler;
    protected readonly HeadlessHost host = new();
    protected readonly CapturingLogHandler capture = new();

    protected EngineTest() => Debug.logHandler = capture;

    public virtual void Dispose()
    {
        Debug.logHandler = previousHandler;
        host.Dispose();
    }
}
