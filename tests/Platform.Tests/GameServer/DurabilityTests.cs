/*
 * Checks when writes reach the database's main file and its write-ahead log, and which old files
 * survive a start that finds damage. Tests write through Backend into a ServerFixture, then look
 * at the files directly or open a second LocalGameServer on a copy. CrashCopy must run while the
 * first server is open, because closing moves the log's content into the main file. DropLog then
 * shows what the main file holds by itself. Time comes from the fixture's manual clock, and
 * replies and checkpoints advance with Poll.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>What the database file holds after a session, and what a damaged start keeps.</summary>
public class DurabilityTests
{
    private const string Db = GameServerStore.FileName;

    /// <summary>
    /// Each row needs its own table, since an account may insert only once into each, so rows may
    /// not exceed the length of DefaultTables.
    /// </summary>
    private static string SignInAndWrite(ServerFixture f, int rows = 1)
    {
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        for (var i = 0; i < rows; i++)
        {
            var reply = Backend.GameData.Insert(GameServerSettings.DefaultTables[i], new Param().Add("blob", new string('q', 3000) + i));
            Assert.True(reply.IsSuccess(), reply.GetMessage());
        }
        return f.Server.SignedInGamerId!;
    }

    /// <summary>
    /// Counts the signed-in account's rows in the first default table; it needs a sign-in first.
    /// </summary>
    private static int RowCount() => Backend.GameData.GetMyData(GameServerSettings.DefaultTables[0], new Where(), 10).FlattenRows().Count;

    /// <summary>The files as a crash would leave them: copied while the server still has them open.</summary>
    internal static string CrashCopy(ServerFixture f, string name = "crashed")
    {
        var copy = Path.Combine(f.Folder, name);
        Directory.CreateDirectory(copy);
        // The "-shm" index is left out because SQLite rebuilds it from the log. File.Copy refuses
        // to overwrite, so a test that copies more than once must give each copy its own name.
        foreach (var suffix in new[] { "", "-wal" })
            if (File.Exists(Path.Combine(f.Folder, Db + suffix)))
                File.Copy(Path.Combine(f.Folder, Db + suffix), Path.Combine(copy, Db + suffix));
        return copy;
    }

    /// <summary>
    /// Leaves only what was checkpointed into the main file. Call it on a folder no server has
    /// open; files already gone are no error.
    /// </summary>
    private static void DropLog(string folder)
    {
        foreach (var suffix in new[] { "-wal", "-shm" })
            File.Delete(Path.Combine(folder, Db + suffix));
    }

    [Fact]
    public void AfterAClosedSessionTheMainFileAloneHoldsEveryRow()
    {
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f);
        f.Server.Dispose();
        DropLog(f.Folder);

        f.Reopen();
        Assert.True(f.Server.KnowsGamer(gamer));
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        // A guest login creates an account when it finds none, so its success alone proves little;
        // the equal id does.
        Assert.Equal(gamer, f.Server.SignedInGamerId);
        Assert.Equal(1, RowCount());
    }

    [Fact]
    public void WritesWithCallbacksInOneFrameAreOnDiskWhenTheirRepliesArriveAndReadsMeanwhileSeeThem()
    {
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f, rows: 2);
        var tables = GameServerSettings.DefaultTables;
        var replies = new List<(bool ok, string copy)>();
        // Each callback copies the files as a crash at that moment would leave them.
        void Reply(BackendReturnObject reply) => replies.Add((reply.IsSuccess(), CrashCopy(f, "at-reply-" + replies.Count)));
        // The three updates share one commit and the third overwrites the first. So even the copy
        // made at the first reply must hold "third" and "second"; a reply sent before that commit
        // would leave a copy without them.
        Backend.GameData.Update(tables[0], new Where(), new Param().Add("blob", "first"), Reply);
        Backend.GameData.Update(tables[1], new Where(), new Param().Add("blob", "second"), Reply);
        Backend.GameData.Update(tables[0], new Where(), new Param().Add("blob", "third"), Reply);

        // A blocking call made before the replies comes after the writes, as the calls were made.
        var read = Backend.GameData.GetMyData(tables[0], new Where(), 10);
        Assert.Contains("third", read.FlattenRows()[0]!.ToJsonString());
        f.Poll(2);

        Assert.Equal(3, replies.Count);
        foreach (var (ok, copyFolder) in replies)
        {
            Assert.True(ok);
            // The copy is read through its own Store, so it need not be installed in Backend and
            // the fixture's server stays in place.
            using var copy = new LocalGameServer(copyFolder, f.Clock);
            Assert.Contains("third", copy.Store.GetRows(gamer, tables[0]).Single().Data);
            Assert.Contains("second", copy.Store.GetRows(gamer, tables[1]).Single().Data);
        }
    }

    [Fact]
    public void WritesReachTheMainFileAtTheCheckpointPaceWhileTheGameRuns()
    {
        using var f = new ServerFixture();
        f.Poll();
        var gamer = SignInAndWrite(f);
        // One second short of the interval the log must still hold the writes. The two seconds
        // added below bring the clock to one second past it, and the checkpoint falls due.
        f.Clock.AdvanceSeconds(f.Server.CheckpointIntervalSeconds - 1);
        f.Poll();
        Assert.NotEqual(0, new FileInfo(Path.Combine(f.Folder, Db + "-wal")).Length);

        f.Clock.AdvanceSeconds(2);
        f.Poll();
        // The checkpoint runs beside the game; a frame later it is done.
        f.Server.Store.FinishBackgroundCheckpoint();
        var crashed = CrashCopy(f);
        // Without its log the copy can know the account only from the main file.
        DropLog(crashed);
        using var copy = new LocalGameServer(crashed, f.Clock);
        Assert.True(copy.KnowsGamer(gamer));
    }

    [Fact]
    public void A_checkpoint_due_during_a_push_waits_for_its_commit_unless_writes_never_stop()
    {
        using var f = new ServerFixture();
        f.Poll();
        SignInAndWrite(f, 2);
        var tables = GameServerSettings.DefaultTables;
        var replies = 0;
        Backend.GameData.Update(tables[0], new Where(), new Param().Add("v", 0), _ => replies++);
        f.Poll();
        f.Clock.AdvanceSeconds(f.Server.CheckpointIntervalSeconds + 1);
        // This write comes when the checkpoint is already due, so the next poll has both an open
        // group and a checkpoint to deal with.
        Backend.GameData.Update(tables[1], new Where(), new Param().Add("v", 1), _ => replies++);
        f.Poll();
        // The push goes on: its group is not committed on the frame for the checkpoint, which waits for the group.
        Assert.True(f.Server.Store.HasOpenGroup);
        Assert.True(f.Server.Store.hasUncheckpointedWrites);
        // No write came since the last poll, so the group can commit and the checkpoint follow.
        // The replies are counted only after one more poll.
        f.Poll();
        Assert.False(f.Server.Store.hasUncheckpointedWrites);
        f.Poll();
        Assert.Equal(2, replies);

        // A group kept open by writes that never stop (here no bound ends it) holds the checkpoint back one interval more.
        f.Server.Store.FinishBackgroundCheckpoint();
        // With both bounds out of reach, only a pause in the writes or the overdue checkpoint can
        // end the group.
        f.Server.GroupMaxPolls = int.MaxValue;
        f.Server.GroupMaxSeconds = double.MaxValue;
        var checkpointedAt = -1.0;
        for (var frame = 1; frame <= 1000 && checkpointedAt < 0; frame++)
        {
            // Each frame writes a new value, because an update that changes nothing leaves the row
            // unwritten. Frames last 0.1 s, so the loop gives up after 100 simulated seconds, and
            // checkpointedAt stays at -1 and fails the range.
            Backend.GameData.Update(tables[frame % 2], new Where(), new Param().Add("v", 1000 + frame), _ => replies++);
            f.Clock.AdvanceSeconds(0.1);
            f.Poll();
            if (!f.Server.Store.hasUncheckpointedWrites) checkpointedAt = frame * 0.1;
        }
        // One interval passes until the checkpoint is due and a second while it is held back. With
        // an interval of 10 s, the range would be 19 to 21 s.
        Assert.InRange(checkpointedAt, 2 * f.Server.CheckpointIntervalSeconds - 1, 2 * f.Server.CheckpointIntervalSeconds + 1);
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// The bytes of the first case follow a formula (7, 158, 53 and so on), so each run damages the
    /// log alike. A log header has 32 bytes: 20 are too few, and a flipped bit in byte 13 no longer
    /// agrees with the header's checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedLogs => new()
    {
        { "random bytes", log => Enumerable.Range(0, log.Length).Select(i => (byte)(i * 151 + 7)).ToArray() },
        { "cut inside its header", log => log[..20] },
        { "a header with one bit flipped", log => { var l = (byte[])log.Clone(); l[13] ^= 1; return l; } },
    };

    [Theory]
    [MemberData(nameof(DamagedLogs))]
    public void AnUnreadableLogIsKeptAsideWithAnErrorInsteadOfDroppedInSilence(string what, Func<byte[], byte[]> damage)
    {
        using var f = new ServerFixture();
        SignInAndWrite(f);
        var crashed = CrashCopy(f);
        var wal = Path.Combine(crashed, Db + "-wal");
        var original = File.ReadAllBytes(wal);
        Assert.True(original.Length > 32, what);
        File.WriteAllBytes(wal, damage(original));
        var damaged = File.ReadAllBytes(wal);

        // Setting the log aside is part of the start, so opening and closing the server is enough.
        using (var opened = new LocalGameServer(crashed, f.Clock)) { }
        Assert.True(f.Log.Contains("write-ahead log is unreadable", LogType.Error));
        var kept = Assert.Single(Directory.GetFiles(crashed, Db + ".unreadable-*-wal"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    [Fact]
    public void AnAccountMissingAfterAnEmptiedLogIsReportedAndTheOldFilesAreKept()
    {
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f);
        var crashed = CrashCopy(f);
        // The account was only in the log. With the log emptied the main file still opens without
        // an error, and only a remembered gamer id can tell that something is missing.
        File.WriteAllBytes(Path.Combine(crashed, Db + "-wal"), Array.Empty<byte>());
        var before = File.ReadAllBytes(Path.Combine(crashed, Db));

        f.Server.Dispose();
        using var restarted = new LocalGameServer(crashed, f.Clock);
        Backend.UseServer(restarted);
        Backend.Initialize(true);
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.NotEqual(gamer, restarted.SignedInGamerId);

        // The failed check is what reports the loss. The files kept are those from before this
        // start, not the ones the new guest was since written to.
        Assert.False(restarted.CheckRememberedGamer(gamer));
        Assert.True(f.Log.Contains("not in the database", LogType.Error));
        var kept = Assert.Single(Directory.GetFiles(crashed, Db + ".unknown-gamer-*"), p => !p.EndsWith("-wal"));
        Assert.Equal(before, File.ReadAllBytes(kept));
        Assert.True(restarted.CheckRememberedGamer(restarted.SignedInGamerId));
        Backend.UseServer(null);
        f.Reopen();
    }

    /// <summary>
    /// The switch below names the first two cases; anything else falls to its default and makes the
    /// log a folder, so a new case needs a label of its own.
    /// </summary>
    public static TheoryData<string> BrokenStarts => new() { "damaged past its first page", "database is a folder", "log is a folder" };

    [Theory]
    [MemberData(nameof(BrokenStarts))]
    public void AnyDatabaseThatCannotStartIsSetAsideAndANewOneOpens(string how)
    {
        using var f = new ServerFixture();
        SignInAndWrite(f, rows: GameServerSettings.DefaultTables.Length);
        f.Server.Dispose();
        var path = Path.Combine(f.Folder, Db);
        switch (how)
        {
            case "damaged past its first page":
                using (var file = File.OpenWrite(path))
                {
                    Assert.True(file.Length > 4 * 4096);
                    // Overwrites bytes 8,192 to 16,383, the third and fourth pages. The first page
                    // stays whole, so the file still begins like a proper database.
                    file.Position = 2 * 4096;
                    file.Write(Enumerable.Repeat((byte)0x5A, 2 * 4096).ToArray());
                }
                break;
            case "database is a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            default:
                Directory.CreateDirectory(path + "-wal");
                break;
        }

        f.Reopen();
        Assert.True(f.Log.Contains("[game-server]", LogType.Error), how);
        Assert.NotEmpty(Directory.GetFileSystemEntries(f.Folder, Db + ".*-2*"));
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stage", 1)).IsSuccess());
    }
    [Fact]
    public void ADamagedDatabaseIsSetAsideAsItsBytesWereBeforeTheFailedOpenTouchedThem()
    {
        using var f = new ServerFixture();
        var tables = GameServerSettings.DefaultTables;
        // All but three tables are written before the reopen and the last three after it, so the
        // main file and the log both hold rows when the copy is made.
        SignInAndWrite(f, rows: tables.Length - 3);
        f.Reopen();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        foreach (var table in tables[^3..]) Assert.True(Backend.GameData.Insert(table, new Param().Add("blob", new string('w', 3000))).IsSuccess());
        var crashed = CrashCopy(f);
        var path = Path.Combine(crashed, Db);
        Assert.True(new FileInfo(path + "-wal").Length > 0);
        using (var file = File.OpenWrite(path))
        {
            file.Position = 2 * 4096;
            // Starts at the third page and stops one page before the end, keeping the length. Of
            // ten pages, 10 - 3 = 7 are overwritten and the first, second and last stay.
            file.Write(Enumerable.Repeat((byte)0x5A, (int)file.Length - 3 * 4096).ToArray());
        }
        // Taken after the damage and before the open, so the files set aside can be compared with
        // what the server found.
        var (main, log) = (File.ReadAllBytes(path), File.ReadAllBytes(path + "-wal"));

        using (var opened = new LocalGameServer(crashed, f.Clock)) { }
        Assert.True(f.Log.Contains("could not be opened", LogType.Error));
        var kept = Assert.Single(Directory.GetFiles(crashed, Db + ".damaged-*"), p => !p.EndsWith("-wal"));
        Assert.Equal(main, File.ReadAllBytes(kept));
        Assert.Equal(log, File.ReadAllBytes(kept + "-wal"));
    }

    [Fact]
    public void TheCopyFromBeforeAStartStaysUntilASignedInCheckFindsTheAccount()
    {
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f);
        f.Server.Dispose();
        var path = Path.Combine(f.Folder, Db);
        var first = File.ReadAllBytes(path);

        // Two runs that never reach the check (headless ones, say), the second after writes of its own.
        f.Reopen();
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stage", 2)).IsSuccess());
        f.Reopen();
        Assert.NotEqual(first, File.ReadAllBytes(path));
        // The second start did not replace the copy made by the first, although the main file had
        // changed by then. Otherwise a run that never checks the account could push out the last
        // good copy.
        Assert.Equal(first, File.ReadAllBytes(path + ".previous"));

        // Finding the account is what allows the copy to be deleted.
        Assert.True(f.Server.CheckRememberedGamer(gamer));
        Assert.False(File.Exists(path + ".previous"));
        Assert.Empty(Directory.GetFiles(f.Folder, Db + ".opening*"));
    }
}
