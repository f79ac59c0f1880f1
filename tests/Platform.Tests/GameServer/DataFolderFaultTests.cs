using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>What the server's database does with a full disk, bad companions of its files and files no store could be.</summary>
[Collection("GameServer")]
public class DataFolderFaultTests
{
    private const string Db = GameServerStore.FileName;

    [Fact]
    public void OnAFullDiskTheDatabaseIsKeptAndUsedAgainOnceThereIsRoom()
    {
        using var disk = SmallDisk.TryMount(megabytes: 8);
        if (disk == null) return; // no disk of its own can be mounted here (not root, not Linux)
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        using var log = new LogCapture();
        string gamer;
        using (var server = new LocalGameServer(disk.path, clock))
        {
            Backend.UseServer(server);
            Assert.True(Backend.Initialize(true).IsSuccess());
            Assert.True(Backend.BMember.GuestLogin().IsSuccess());
            gamer = server.SignedInGamerId!;
            Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stage", 7)).IsSuccess());
        }
        var before = File.ReadAllBytes(Path.Combine(disk.path, Db));
        disk.Fill();
        try
        {
            using var full = new LocalGameServer(disk.path, clock);
            Backend.UseServer(full);
            Backend.Initialize(true);
            Backend.BMember.GuestLogin();
            Backend.GameData.Insert("Stages", new Param().Add("stage", 8));
            Assert.Empty(Directory.GetFileSystemEntries(disk.path, Db + ".damaged-*"));
            Assert.True(log.Contains("full", LogType.Error), log.All);

            // Room again: the same database serves, with the account and its row.
            disk.Free();
            Assert.True(Backend.BMember.GuestLogin().IsSuccess());
            Assert.Equal(gamer, full.SignedInGamerId);
            Assert.Single(Backend.GameData.GetMyData("Stages", new Where(), 10).FlattenRows());
            Assert.True(Backend.GameData.Insert("Items", new Param().Add("item", 1)).IsSuccess());
        }
        finally
        {
            Backend.UseServer(null);
        }
        Assert.Equal(before.Length > 0, File.Exists(Path.Combine(disk.path, Db)));
    }
}
