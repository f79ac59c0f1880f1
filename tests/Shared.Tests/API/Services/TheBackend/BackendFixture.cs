using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Platform.GameServer;
using Ziradodu.Platform.Tests.GameServer;

namespace Ziradodu.Shared.Tests.ApiLayer.Services.TheBackend;

/// <summary>
/// The local server fixture plus a frame pump: each frame polls the SDK as the back-end manager does,
/// then drains the main-thread context where the facade's waits resume.
/// </summary>
public sealed class BackendFixture : IDisposable
{
    public readonly MainThreadContext Context = new();
    private readonly ServerFixture server;

    public BackendFixture(Action<GameServerSettings>? configure = null) => server = new ServerFixture(configure);

    public LocalGameServer Server => server.Server;
    public ManualClock Clock => server.Clock;
    public LogCapture Log => server.Log;

    public void Reopen() => server.Reopen();

    public void Frame()
    {
        Backend.AsyncPoll();
        if (SendQueue.IsInitialize) SendQueue.Poll();
        Context.Drain();
    }

    /// <summary>Starts an operation on the main-thread context and runs frames until it completes.</summary>
    public (T result, int frames) Run<T>(Func<Task<T>> start, int maxFrames = 20)
    {
        Task<T>? task = null;
        Context.Post(() => task = start());
        Context.Drain();
        var frames = 0;
        while (!task!.IsCompleted && frames < maxFrames)
        {
            Frame();
            frames++;
        }
        Assert.True(task.IsCompleted, "the operation did not complete");
        return (task.GetAwaiter().GetResult(), frames);
    }

    /// <summary>The result of a task that must have completed already, without any frame.</summary>
    public static T Completed<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "the operation should complete at once");
        return task.GetAwaiter().GetResult();
    }

    public void Dispose() => server.Dispose();
}
