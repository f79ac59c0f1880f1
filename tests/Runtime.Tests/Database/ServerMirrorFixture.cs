using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>
/// A profile on a headless engine, talking to a real local game server through the services manager.
/// Operations run on the engine's main thread and the test steps frames until they are done.
/// </summary>
internal sealed class ServerMirrorFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public readonly ProfileFixture f;
    public readonly LocalGameServer server;
    public BackndServicesManager? services;

    public ServerMirrorFixture(DateTime? start = null, bool fill = true, bool startServices = true)
    {
        f = new ProfileFixture(null, start ?? Start);
        server = new LocalGameServer(Path.Combine(f.host.dataDirectory, "server"), f.host.clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
        if (startServices) StartServices();
        profile.isDebugDatabase = true;
        profile.activeTableTypes = AllServerTables.ToList();
        if (fill) MirrorProfile.Assets(profile);
    }

    /// <summary>The services manager appears and the player signs in as a guest, as the title flow does.</summary>
    public void StartServices()
    {
        services = new GameObject("backnd").AddComponent<BackndServicesManager>();
        Assert.True(Backnd.GuestLogin(BackndAPIType.Sync));
    }

    public static readonly ServerTableType[] AllServerTables = Enum.GetValues<ServerTableType>().Where(PlayerData.HasServerTable).ToArray();

    public PlayerData profile => f.profile;
    public HeadlessHost host => f.host;
    public LogCapture log => f.log;

    public T Run<T>(Func<Task<T>> start, int maxFrames = 2000)
    {
        Task<T>? task = null;
        host.loop.context.Post(() => task = start());
        Assert.True(host.RunUntil(() => task is { IsCompleted: true }, maxFrames), "the operation did not complete");
        return task!.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> start, int maxFrames = 2000) => Run(async () =>
    {
        await start();
        return true;
    }, maxFrames);

    /// <summary>The stored column of a table as the server holds it now.</summary>
    public System.Text.Json.Nodes.JsonNode? ServerColumn(ServerTableType table, string column)
    {
        var reply = Run(() => BackndInformationManagement.Instance.GetMyDataAsync(PlayerData.GetTableNameInString(table), new BackndWhere(), -1));
        var rows = reply.FlattenRows();
        return rows.Count == 0 ? null : rows[0]![column];
    }

    public int RowCount(ServerTableType table) =>
        Run(() => BackndInformationManagement.Instance.GetMyDataAsync(PlayerData.GetTableNameInString(table), new BackndWhere(), -1)).FlattenRows().Count;

    public void Dispose()
    {
        server.Faults.Clear();
        f.Dispose();
        Backend.UseServer(null);
        server.Dispose();
    }
}
