using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

/// <summary>A test with its own headless engine and the engine log captured, both torn down afterwards.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly CapturedLog capture = new();

    public void Dispose()
    {
        capture.Dispose();
        host.Dispose();
    }
}
