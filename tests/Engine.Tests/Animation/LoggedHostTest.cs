namespace Ziradodu.Engine.Tests;

/// <summary>A fresh headless engine per test, with log lines captured instead of printed.</summary>
public abstract class LoggedHostTest : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly LogCapture logs = new();

    protected LoggedHostTest(float frameStep = 1f / 60f)
    {
        host = new HeadlessHost(frameStep: frameStep);
    }

    public void Dispose()
    {
        logs.Dispose();
        host.Dispose();
    }
}
