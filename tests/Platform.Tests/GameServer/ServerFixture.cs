using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>A local server in a fresh folder on a manual clock, installed as the SDK's server.</summary>
public sealed class ServerFixture : IDisposable
{
    private readonly TempFolder temp = new("gs-test", create: false);
    public string Folder => temp.path;
    public readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    public readonly LogCapture Log = new();

    public ServerFixture(Action<GameServerSettings>? configure = null)
    {
        if (configure != null)
        {
            var settings = new GameServerSettings();
            configure(settings);
            settings.Save(Folder);
        }
        Server = Open();
    }

    public LocalGameServer Server { get; private set; }

    /// <summary>Closes the server and opens the same folder again, as a restart of the game would.</summary>
    public LocalGameServer Reopen()
    {
        Server.Dispose();
        Server = Open();
        return Server;
    }

    public void Poll(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Backend.AsyncPoll();
    }

    public void Dispose()
    {
        Backend.UseServer(null);
        Server.Dispose();
        Log.Dispose();
        temp.Dispose();
    }

    private LocalGameServer Open()
    {
        var server = new LocalGameServer(Folder, Clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
        return server;
    }
}
