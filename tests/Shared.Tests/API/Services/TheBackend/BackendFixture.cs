using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Shared.Tests.API.Services.TheBackend;

/// <summary>
/// A started local server on a manual clock, plus a frame pump: each frame polls the SDK as the
/// back-end manager does, then drains the main-thread context where the facade's waits resume.
/// </summary>
public sealed class BackendFixture : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "backnd-test-" + Guid.NewGuid().ToString("N"));
    public readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    public readonly CapturingLogHandler Log = new();
    public readonly MainThreadContext Context = new();
    private readonly ILogHandler previousLog;

    public BackendFixture(Action<GameServerSettings>? configure = null)
    {
        previousLog = Debug.logHandler;
        Debug.logHandler = Log;
        if (configure != null)
        {
            var settings = new GameServerSettings();
            configure(settings);
            settings.Save(Folder);
        }
        Server = Open();
    }

    public LocalGameServer Server { get; private set; }

    public void Reopen()
    {
        Server.Dispose();
        Server = Open();
    }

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

    public void Dispose()
    {
        Backend.UseServer(null);
        Server.Dispose();
        Debug.logHandler = previousLog;
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }

    private LocalGameServer Open()
    {
        var server = new LocalGameServer(Folder, Clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
        return server;
    }
}
