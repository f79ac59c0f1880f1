/*
 * Runs the PlayerPrefs store against real files in a headless host's data directory. Values are
 * set in memory, written by a save and read again by a reload, which drops whatever was not saved,
 * so a value found after it came from disk. A save called straight from a test reports its result
 * at once, while one asked for in a component's Update is written at the frame's end, possibly off
 * the frame's thread. Such tests therefore step the host and call WaitForWrite before they look at
 * the file. The store is static, so tests that change its pace put it back in a finally block.
 */
namespace Ziradodu.Engine.Tests.Storage;

public class PlayerPrefsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ValuesSurviveSaveAndReloadWithTheirTypes()
    {
        PlayerPrefs.SetInt("Player_Gold_Level", 42);
        PlayerPrefs.SetFloat("Bgm_Volume", 0.7f);
        // The largest unsigned 64-bit value fits neither an int nor a long, and a float would
        // round it, so it is kept as text and must come back digit for digit.
        PlayerPrefs.SetString("Player_Gold", "18446744073709551615");
        PlayerPrefs.SetString("unicode", "고양이 \"quoted\"\n");
        Assert.True(PlayerPrefs.Save());

        PlayerPrefs.Reload();
        Assert.Equal(42, PlayerPrefs.GetInt("Player_Gold_Level"));
        Assert.Equal(0.7f, PlayerPrefs.GetFloat("Bgm_Volume"));
        Assert.Equal("18446744073709551615", PlayerPrefs.GetString("Player_Gold"));
        Assert.Equal("고양이 \"quoted\"\n", PlayerPrefs.GetString("unicode"));
        // A key read as another type gives the default, as the phone store does.
        Assert.Equal(-1, PlayerPrefs.GetInt("Bgm_Volume", -1));
        Assert.Equal("none", PlayerPrefs.GetString("missing", "none"));
    }

    [Fact]
    public void UnsavedChangesAreNotOnDiskAndDeleteAllClears()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("a", 2);
        // Both the 2 and the delete exist in memory alone, so the reload below has to bring back
        // the saved 1.
        PlayerPrefs.DeleteKey("a");
        Assert.False(PlayerPrefs.HasKey("a"));
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
        PlayerPrefs.DeleteAll();
        // Without this save the reload would read "a" from disk again and the count would be 1.
        PlayerPrefs.Save();
        PlayerPrefs.Reload();
        Assert.Equal(0, PlayerPrefs.count);
    }

    /// <summary>
    /// Each content fails at another depth: broken JSON, an entry with no value, an empty file, an
    /// object without the expected members, and a float entry that holds a word.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{}}}")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"version\":1,\"entries\":{\"k\":{\"f\":\"loud\"}}}")]
    public void AnUnreadableFileIsKeptAsideAndTheGameStartsOnDefaults(string content)
    {
        using var log = new LogCapture();
        File.WriteAllText(PlayerPrefs.path, content);
        PlayerPrefs.Reload();
        Assert.Equal(0, PlayerPrefs.count);
        Assert.True(log.Contains("could not be read", LogType.Error));
        var aside = Directory.GetFiles(host.dataDirectory, PlayerPrefs.FileName + ".corrupt-*");
        Assert.Single(aside);
        // Equal content shows that the player's file was kept as it was, not rewritten on the way
        // aside.
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // The bad file must also be out of the way: a new store has to be saved and read at the
        // same path.
        PlayerPrefs.SetInt("fresh", 1);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt("fresh"));
    }

    [Theory]
    [InlineData(UnfitFile.EndlessDevice)]
    [InlineData(UnfitFile.Pipe)]
    [InlineData(UnfitFile.TooLarge)]
    public void AStoreThatNoStoreCouldBeIsKeptAsideUnreadAndTheGameStartsOnDefaults(string how)
    {
        if (OperatingSystem.IsWindows()) return;
        using var log = new LogCapture();
        UnfitFile.Make(PlayerPrefs.path, how, DataFile.SmallStoreLimit);
        // Counts what this thread allocates during the reload. Reading the entry up to the limit
        // would take at least a buffer of that size, well over the half allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayerPrefs.Reload();
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < DataFile.SmallStoreLimit / 2, "the store was read");
        Assert.Equal(0, PlayerPrefs.count);
        Assert.True(PlayerPrefs.wasSetAside);
        Assert.True(log.Contains("could not be read", LogType.Error), how);
        var aside = Assert.Single(Directory.GetFileSystemEntries(host.dataDirectory, PlayerPrefs.FileName + ".corrupt-*"));
        // The entry itself is moved, so a pipe or a device still shows as special; a copy of its
        // content would be a plain file.
        Assert.Equal(how == UnfitFile.TooLarge ? DataFile.Kind.File : DataFile.Kind.Special, DataFile.KindOf(aside));

        PlayerPrefs.SetInt("fresh", 1);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt("fresh"));
    }

    [Theory]
    [InlineData(false)] // prefs.json itself
    [InlineData(true)] // its temporary file
    public void AFolderWhereTheStoreGoesIsSetAsideAndSavesWorkAgain(bool temporary)
    {
        using var log = new LogCapture();
        var blocked = PlayerPrefs.path + (temporary ? ".tmp" : "");
        // The child keeps the blocking folder from being empty, so a plain, non-recursive delete
        // could not clear the path.
        Directory.CreateDirectory(Path.Combine(blocked, "inside"));
        PlayerPrefs.Reload();
        PlayerPrefs.SetInt("gold", 7);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();
        Assert.Equal(7, PlayerPrefs.GetInt("gold"));
        Assert.True(log.Contains("is a folder", LogType.Error));
        // Kept, not deleted.
        Assert.Single(Directory.GetDirectories(host.dataDirectory, Path.GetFileName(blocked) + ".corrupt-*"));
        // The flag speaks of the store alone. A folder moved away from the temporary path leaves
        // it false, although an entry was set aside there too.
        Assert.Equal(!temporary, PlayerPrefs.wasSetAside);
    }

    [Theory]
    [InlineData(UnfitFile.Pipe)]
    [InlineData(UnfitFile.DanglingLink)]
    [InlineData(UnfitFile.EndlessDevice)]
    [InlineData("a socket")]
    [InlineData("a link to a file outside")]
    [InlineData("a hard link to a file outside")]
    public void Whatever_stands_at_the_temporary_file_is_set_aside_and_nothing_outside_is_written(string how)
    {
        if (OperatingSystem.IsWindows()) return;
        using var log = new LogCapture();
        using var outside = new TempFolder("prefs-outside");
        var victim = outside.Combine("victim.txt");
        File.WriteAllText(victim, "not the game's");
        // Readable to all on purpose: if the store set its own mode through a link, the comparison
        // at the end would show it.
        File.SetUnixFileMode(victim, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var temp = PlayerPrefs.path + ".tmp";
        // A good save comes first, so the entry turns up under a store that has already been
        // written, and save 0 of the loop is the one that meets it.
        PlayerPrefs.SetInt("before", 1);
        Assert.True(PlayerPrefs.Save());
        // Held outside the switch so that the bound socket stays open through all the saves; the
        // finally closes it.
        System.Net.Sockets.Socket? socket = null;
        switch (how)
        {
            case "a socket":
                socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(temp));
                break;
            case "a link to a file outside": File.CreateSymbolicLink(temp, victim); break;
            case "a hard link to a file outside":
                // Without an option, ln gives the victim's own data a second name. It looks like a
                // plain file, so nothing in its type warns the store, and writing to it in place
                // would change the victim.
                using (var ln = System.Diagnostics.Process.Start("ln", new[] { victim, temp })) ln.WaitForExit();
                break;
            default: UnfitFile.Make(temp, how); break;
        }
        try
        {
            // Every save of the session writes, the first one included.
            for (var i = 0; i < 3; i++)
            {
                PlayerPrefs.SetInt("gold", 7 + i);
                Assert.True(PlayerPrefs.Save(), $"save {i} failed");
            }
            PlayerPrefs.Reload();
            // The last of the three saves wrote 7 + 2.
            Assert.Equal(9, PlayerPrefs.GetInt("gold"));
            Assert.Equal("not the game's", File.ReadAllText(victim));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(victim));
            Assert.False(log.Contains("could not save"));
            // One entry after three saves: the first moved away what stood there, and the later
            // ones found nothing more to set aside.
            Assert.Single(Directory.GetFileSystemEntries(host.dataDirectory, Path.GetFileName(temp) + ".*"));
        }
        finally { socket?.Dispose(); }
    }

    [Fact]
    public void ASaveThatFailsIsLoggedAndTriedAgainUntilItWorks()
    {
        using var log = new LogCapture();
        var folder = Path.Combine(host.dataDirectory, "later");
        // The store's folder is a file for now: the disk refuses every write.
        File.WriteAllText(folder, "");
        PlayerPrefs.path = Path.Combine(folder, PlayerPrefs.FileName);
        PlayerPrefs.SetInt("gold", 3);
        Assert.False(PlayerPrefs.Save());
        Assert.True(log.Contains("could not save", LogType.Error));

        File.Delete(folder);
        // No save is asked for here. The host's own frames pass the retry interval by a second,
        // and the retry also has to make the folder, since the file of that name is now gone.
        host.RunSeconds(PlayerPrefs.RetryInterval + 1f);
        Assert.False(PlayerPrefs.hasUnsavedChanges);
        PlayerPrefs.Reload();
        Assert.Equal(3, PlayerPrefs.GetInt("gold"));
    }

    [Fact]
    public void QuittingWithADataFolderThatIsAFileLogsInsteadOfCrashing()
    {
        using var log = new LogCapture();
        try
        {
            var file = Path.Combine(host.dataDirectory, "not-a-folder");
            File.WriteAllText(file, "");
            Application.persistentDataPath = file;
            // Cleared after the data path has changed, so that the quit does not go on using a
            // path inside the host's good folder.
            PlayerPrefs.path = null!;
            // An exception that escaped from here would fail the test, so reaching the next line
            // is half of what is checked.
            host.loop.RaiseQuit();
            Assert.True(log.Contains("[prefs]", LogType.Error));
        }
        finally
        {
            // The property is static and outlives the test, so it is put back before the host is
            // disposed.
            Application.persistentDataPath = host.dataDirectory;
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloatsSaveAndReadBack(float odd)
    {
        PlayerPrefs.SetFloat("odd", odd);
        // JSON has no number for NaN or the infinities, and a plain WriteNumber throws on them.
        // This second key shows that one such value does not cost the rest of the file.
        PlayerPrefs.SetInt("other", 7);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();
        // Assert.Equal compares with Equals, under which NaN equals NaN; the == operator would say
        // no.
        Assert.Equal(odd, PlayerPrefs.GetFloat("odd"));
        Assert.Equal(7, PlayerPrefs.GetInt("other"));
    }

    [Fact]
    public void SavingLeavesNoTemporaryFileBehind()
    {
        PlayerPrefs.SetInt("x", 1);
        PlayerPrefs.Save();
        Assert.False(File.Exists(PlayerPrefs.path + ".tmp"));
        Assert.True(File.Exists(PlayerPrefs.path));
    }

    // Each save spells every key again from what the store kept of it: the file must read as if each key were
    // written afresh, through changes of value and kind, deletes and keys that come back, and keys read from disk.
    [Fact]
    public void The_file_spells_every_key_as_a_fresh_writer_would_through_changes_and_reloads()
    {
        // Names that JSON spells differently from plain text: a quote and a backslash, letters
        // outside ASCII, characters the default encoder escapes for HTML, a tab, and the empty
        // name.
        var keys = new[] { "plain", "quote\"and\\slash", "고양이", "<tag>&", "tab\tkey", "" };
        foreach (var (k, i) in keys.Select((k, i) => (k, i))) PlayerPrefs.SetInt(k, i);
        Assert.True(PlayerPrefs.Save());
        Assert.Equal(Expected(keys.Select((k, i) => (k, "i", (object)i))), File.ReadAllText(PlayerPrefs.path));

        PlayerPrefs.SetString(keys[1], "now text");
        PlayerPrefs.DeleteKey(keys[2]);
        PlayerPrefs.SetFloat(keys[2], 1.5f);
        PlayerPrefs.Reload();
        PlayerPrefs.SetInt(keys[3], 7);
        Assert.True(PlayerPrefs.Save());
        // The reload dropped the unsaved changes; the value written after it joins the keys read from disk.
        Assert.Equal(Expected(keys.Select((k, i) => (k, "i", (object)(i == 3 ? 7 : i)))), File.ReadAllText(PlayerPrefs.path));

        PlayerPrefs.SetString(keys[1], "now text");
        PlayerPrefs.DeleteKey(keys[2]);
        PlayerPrefs.SetFloat(keys[2], 1.5f);
        Assert.True(PlayerPrefs.Save());
        // Keys 0, 4 and 5 still hold what the reload read from disk. Key 1 changed its kind, key 2
        // was deleted and came back as a float, and key 3 has the 7 written after the reload.
        var last = keys.Select((k, i) => i switch
        {
            1 => (k, "s", (object)"now text"),
            2 => (k, "f", 1.5f),
            3 => (k, "i", 7),
            _ => (k, "i", (object)i),
        });
        Assert.Equal(Expected(last), File.ReadAllText(PlayerPrefs.path));
    }

    // In the order the file holds the keys: which order the store keeps is not what this compares.
    private static string Expected(IEnumerable<(string key, string kind, object value)> values)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(PlayerPrefs.path));
        var byKey = values.ToDictionary(v => v.key);
        // A key in the file that the caller did not expect throws in this lookup; the count below
        // catches the opposite, an expected key that the file lacks.
        var entries = doc.RootElement.GetProperty("entries").EnumerateObject().Select(p => byKey[p.Name]).ToList();
        Assert.Equal(byKey.Count, entries.Count);
        using var stream = new MemoryStream();
        // Default options, so no indentation and the default escaping are part of what the store
        // must match. The inner using flushes the writer before the stream is read.
        using (var w = new System.Text.Json.Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            // The time differs from save to save, so it is taken from the file itself and only the
            // rest is really compared.
            w.WriteString("savedAt", doc.RootElement.GetProperty("savedAt").GetString());
            w.WriteStartObject("entries");
            foreach (var (key, kind, value) in entries)
            {
                w.WriteStartObject(key);
                // The type of the value picks the JSON form and the kind gives the member's name:
                // ("plain", "i", 0) becomes "plain":{"i":0}. What is neither int nor float must be
                // a string, or the cast throws.
                switch (value)
                {
                    case int n: w.WriteNumber(kind, n); break;
                    case float f: w.WriteNumber(kind, f); break;
                    default: w.WriteString(kind, (string)value); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Asks for a hundred saves in one frame, notes whether the file is there yet, and turns itself
    /// off. A test that wants another round sets enabled again.
    /// </summary>
    private sealed class Saver : MonoBehaviour
    {
        /// <summary>
        /// Starts as true, so a test that expects false also fails if Update never ran.
        /// </summary>
        public bool fileExistedRightAfterSave = true;
        protected override void Update()
        {
            for (var i = 0; i < 100; i++)
            {
                PlayerPrefs.SetInt("k" + i, i);
                PlayerPrefs.Save();
            }
            fileExistedRightAfterSave = File.Exists(PlayerPrefs.path);
            enabled = false;
        }
    }

    [Fact]
    public void SavesAskedForDuringAFrameAreWrittenOnceAtItsEnd()
    {
        var saver = new GameObject().AddComponent<Saver>();
        host.Step();
        Assert.False(saver.fileExistedRightAfterSave);
        PlayerPrefs.WaitForWrite();
        Assert.True(File.Exists(PlayerPrefs.path));
        PlayerPrefs.Reload();
        // The last value set in the frame is there, so the write took the state at the frame's end
        // and not that of the first request.
        Assert.Equal(99, PlayerPrefs.GetInt("k99"));
    }

    [Fact]
    public void FrameSavesAreWrittenAtABoundedPaceAndAPauseWritesWhatWaits()
    {
        var interval = PlayerPrefs.minimumFrameSaveInterval;
        try
        {
            // An hour of loop time, which the few steps below cannot reach, so a second frame save
            // has to wait.
            PlayerPrefs.minimumFrameSaveInterval = 3600f;
            var saver = new GameObject().AddComponent<Saver>();
            host.Step(); // the first save of a run is written at once
            PlayerPrefs.WaitForWrite();
            Assert.True(File.Exists(PlayerPrefs.path));
            var first = File.ReadAllText(PlayerPrefs.path);

            saver.enabled = true;
            host.Step(); // asked again well inside the interval: it waits
            PlayerPrefs.WaitForWrite();
            Assert.Equal(first, File.ReadAllText(PlayerPrefs.path));
            // The saver sets the same hundred values each time, so this extra key is what plainly
            // tells a held save from a written one.
            PlayerPrefs.SetInt("late", 7);
            saver.enabled = true;
            host.Step();
            PlayerPrefs.WaitForWrite();
            Assert.DoesNotContain("late", File.ReadAllText(PlayerPrefs.path));

            // Nothing is waited for after the pause: the reload on the next line must already find
            // what was held back.
            host.loop.RaisePause(true);
            PlayerPrefs.Reload();
            Assert.Equal(7, PlayerPrefs.GetInt("late"));
        }
        finally
        {
            PlayerPrefs.minimumFrameSaveInterval = interval;
        }
    }

    /// <summary>
    /// Asks once for a write that does not wait its turn. Under the hour-long interval of its test,
    /// a plain Save here would stay pending.
    /// </summary>
    private sealed class ThroughSaver : MonoBehaviour
    {
        protected override void Update()
        {
            PlayerPrefs.SetInt("claimed", Time.frameCount);
            PlayerPrefs.SaveThrough();
            enabled = false;
        }
    }

    [Fact]
    public void A_save_through_asked_in_a_frame_is_on_disk_before_the_next_frame_whatever_the_pace()
    {
        var interval = PlayerPrefs.minimumFrameSaveInterval;
        try
        {
            PlayerPrefs.minimumFrameSaveInterval = 3600f;
            new GameObject().AddComponent<Saver>();
            host.Step(); // the run's first save, written at once; the next paced one is an hour away
            PlayerPrefs.WaitForWrite();
            new GameObject().AddComponent<ThroughSaver>();
            host.Step();
            // No wait: the write through is done on the frame's own thread before the frame ends.
            Assert.Contains("\"claimed\":{\"i\":", File.ReadAllText(PlayerPrefs.path));
            // The write through also settles the account: no change is left over for the paced
            // save an hour away.
            Assert.False(PlayerPrefs.hasUnsavedChanges);
        }
        finally
        {
            PlayerPrefs.minimumFrameSaveInterval = interval;
        }
    }

    /// <summary>
    /// Stays enabled and asks for a save in every frame. The number in the file then tells which
    /// frame was the last to be written.
    /// </summary>
    private sealed class FrameStamper : MonoBehaviour
    {
        protected override void Update()
        {
            PlayerPrefs.SetInt("frame", Time.frameCount);
            PlayerPrefs.Save();
        }
    }

    [Fact]
    public void Frame_saves_are_paced_by_the_loop_clock_not_the_wall_clock()
    {
        // Headless frames run far faster than the wall clock: 90 frames of 1/60 s are a second and a half of game.
        // Each write is let finish before the next frame, so only the pacing decides which frames write.
        new GameObject().AddComponent<FrameStamper>();
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            PlayerPrefs.WaitForWrite();
        }
        // Read from the file, because GetInt would answer with the newest value in memory, written
        // or not.
        var onDisk = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PlayerPrefs.path))
            .RootElement.GetProperty("entries").GetProperty("frame").GetProperty("i").GetInt32();
        // The first frame writes at once and the next write comes a second later, 60 frames at
        // 1/60 s, so near frame 61; one more second would end after frame 90. Pacing by the wall
        // clock would normally leave a much lower number.
        Assert.InRange(onDisk, 60, 62);
        Assert.False(File.Exists(PlayerPrefs.path + ".tmp"));
    }

    [Fact]
    public void A_frame_save_that_the_disk_refuses_is_logged_and_still_counts_as_unsaved()
    {
        using var log = new LogCapture();
        // A name longer than the file system takes passes every check made before the write, so the refusal
        // comes from the write itself, off the frame.
        PlayerPrefs.path = Path.Combine(host.dataDirectory, new string('p', 300));
        new GameObject().AddComponent<FrameStamper>();
        host.Step();
        PlayerPrefs.WaitForWrite();
        Assert.True(log.Contains("could not save", LogType.Error));
        // No caller is left to take a false from this save, so the flag has to stay set for the
        // change not to be taken as stored.
        Assert.True(PlayerPrefs.hasUnsavedChanges);
    }

    // The folder is checked when the first save of a run is written, not at every save: a change made under the
    // running game afterwards must still end in a saved file, through a frame save and a direct one alike.
    [Theory]
    [InlineData("folder removed", true)]
    [InlineData("folder removed", false)]
    [InlineData("store is a folder", true)]
    [InlineData("store is a folder", false)]
    [InlineData("temporary file is a folder", true)]
    [InlineData("temporary file is a folder", false)]
    public void A_save_after_the_data_folder_changed_under_the_running_game_still_lands(string change, bool inFrame)
    {
        using var log = new LogCapture();
        var folder = Path.Combine(host.dataDirectory, "sub");
        PlayerPrefs.path = Path.Combine(folder, PlayerPrefs.FileName);
        // No frame stamps a negative number, so finding -1 at the end would mean that the old
        // store is still there.
        PlayerPrefs.SetInt("frame", -1);
        // Uses up the checked first save, so the change below comes when the folder has already
        // passed.
        Assert.True(PlayerPrefs.Save());
        switch (change)
        {
            case "folder removed": Directory.Delete(folder, recursive: true); break;
            case "store is a folder":
                // The file has to go first, since a folder cannot be made under a name that a file
                // holds.
                File.Delete(PlayerPrefs.path);
                Directory.CreateDirectory(Path.Combine(PlayerPrefs.path, "inside"));
                break;
            default: Directory.CreateDirectory(Path.Combine(PlayerPrefs.path + ".tmp", "inside")); break;
        }
        int expected;
        if (inFrame)
        {
            var interval = PlayerPrefs.minimumFrameSaveInterval;
            // No pacing, so a wait for the interval cannot be what keeps a write from happening.
            PlayerPrefs.minimumFrameSaveInterval = 0f;
            try
            {
                var stamper = new GameObject().AddComponent<FrameStamper>();
                host.Step();
                // One stamp only: in the frames that follow nobody asks for a save, so the store
                // itself has to bring the failed write to an end.
                stamper.enabled = false;
                // A write that met the change is written again, checked, at the next frame's end.
                for (var i = 0; i < 2; i++)
                {
                    PlayerPrefs.WaitForWrite();
                    host.Step();
                }
                PlayerPrefs.WaitForWrite();
            }
            finally
            {
                PlayerPrefs.minimumFrameSaveInterval = interval;
            }
            // Taken from memory before the reload and compared with what the disk gives after it.
            expected = PlayerPrefs.GetInt("frame");
            Assert.True(expected > 0);
        }
        else
        {
            PlayerPrefs.SetInt("frame", 5);
            // A direct save has no later frame to lean on, so it must get past the change within
            // this one call.
            Assert.True(PlayerPrefs.Save());
            expected = 5;
        }
        Assert.False(PlayerPrefs.hasUnsavedChanges);
        // A write that met the change and then succeeded must not be logged as a failed save.
        Assert.False(log.Contains("could not save"));
        PlayerPrefs.Reload();
        Assert.Equal(expected, PlayerPrefs.GetInt("frame"));
        Assert.False(File.Exists(PlayerPrefs.path + ".tmp"));
        // A removed folder leaves nothing to keep. In the other cases the folder that stood in the
        // way must still exist, once, under a longer name.
        if (change != "folder removed")
            Assert.Single(Directory.GetDirectories(folder, Path.GetFileName(change == "store is a folder" ? PlayerPrefs.path : PlayerPrefs.path + ".tmp") + ".*-*"));
    }
}
