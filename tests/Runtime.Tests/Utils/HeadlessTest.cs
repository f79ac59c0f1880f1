using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

/// <summary>A test with its own headless engine, torn down afterwards.</summary>
public abstract class HeadlessTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected HeadlessTest(float frameStep = 1f / 60f, bool spreadWorkInRealTime = false) =>
        host = new HeadlessHost(frameStep: frameStep, spreadWorkInRealTime: spreadWorkInRealTime);

    public virtual void Dispose() => host.Dispose();
}
