using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

/// <summary>A test with its own headless engine and the engine log captured, both put back afterwards.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly LogCapture capture = new();

    public virtual void Dispose()
    {
        capture.Dispose();
        host.Dispose();
    }
}
