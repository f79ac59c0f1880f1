using Ziradodu.Engine;

namespace Ziradodu.Engine.Tests;

/// <summary>A fresh headless engine per test, with log lines captured instead of printed.</summary>
public abstract class LoggedHostTest : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly CapturingLogHandler logs = new();
    private readonly ILogHandler previous = Debug.logHandler;

    protected LoggedHostTest(float frameStep = 1f / 60f)
    {
        host = new HeadlessHost(frameStep: frameStep);
        Debug.logHandler = logs;
    }

    public void Dispose()
    {
        Debug.logHandler = previous;
        host.Dispose();
    }
}
