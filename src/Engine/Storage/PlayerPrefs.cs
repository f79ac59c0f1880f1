using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Ziradodu.Engine;

/// <summary>
/// The device key-value store. Every key lives in memory; <see cref="Save"/> writes the whole store to one file
/// through a temporary file and a rename, so a crash leaves either the old file or the new one, never half of one.
/// A file that cannot be read is moved aside (kept for inspection, never deleted) and the game starts on defaults.
/// The host saves on quit; game code calls Save at its own checkpoints.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
        internal string? filePath;
        internal bool loaded;
        internal bool dirty;
        internal bool savePending;
        internal bool throughPending;
        internal DateTime? savedAt;
        internal DateTime writingStamp;
        internal bool failing;
        internal Action<string>? saveFailed;
        internal bool anyWritten;
        internal float lastWriteAt;
        internal bool retryDue;
        internal float retryAt;
        // The write on its way to disk, if any, with what it wrote to. Only one at a time: the copy it writes is reused.
        internal Task<Exception?>? inFlight;
        internal string inFlightTarget = string.Empty;
        internal readonly MemoryStream snapshot = new();
        internal bool wasSetAside;
        // Whether the folder and the two file names were found fit for a write since the last failure.
        internal bool targetChecked;
        internal bool inFlightChecked;
        internal readonly ArrayBufferWriter<byte> member = new(256);
        internal Utf8JsonWriter? memberWriter;

        /// <summary>A world that is over lets its last write land before the next world reads the file.</summary>
        internal void Retire()
        {
            try { inFlight?.Wait(); }
            catch (AggregateException) { }
            inFlight = null;
        }
    }

    private static State S => EngineState.current.prefs;

    internal enum Kind : byte { Int, Float, String }

    internal readonly struct Entry
    {
        public Entry(Kind kind, long number, string? text, JsonEncodedText name = default, Encoded? encoded = null)
        {
            this.kind = kind;
            this.number = number;
            this.text = text;
            this.name = name;
            this.encoded = encoded;
        }

        public readonly Kind kind;
        public readonly long number; // an int, or a float's bits
        public readonly string? text;
        // The key as the file spells it, worked out at its first write and kept while the key lives: a save writes
        // every key again, a few times a minute of play.
        public readonly JsonEncodedText name;
        // The whole member as the file holds it, written again only when the value changed since the last save.
        public readonly Encoded? encoded;
    }

    /// <summary>One key's member of the file (<c>"key":{"i":1}</c>); its bytes are reused when the value changes.</summary>
    internal sealed class Encoded
    {
        public byte[] bytes = [];
        public int length;
        public bool current;
    }

    public const string FileName = "prefs.json";

    /// <summary>The file the store reads and writes; defaults to prefs.json in the user data folder.</summary>
    public static string path
    {
        get => S.filePath ??= Path.Combine(Application.persistentDataPath, FileName);
        set
        {
            WaitForWrite();
            S.filePath = value;
            S.targetChecked = false;
            S.loaded = false;
            S.entries.Clear();
        }
    }

    public static bool hasUnsavedChanges => S.dirty;

    /// <summary>
    /// When the store now on disk was written (by the clock of the game), read with it; null for a file of an older
    /// build or none. Anything this game recorded elsewhere after it (a server row) is newer than this store.
    /// </summary>
    public static DateTime? savedAtUtc
    {
        get
        {
            EnsureLoaded();
            return S.savedAt;
        }
    }

    /// <summary>True from a save the disk refused until one succeeds again.</summary>
    public static bool isSaveFailing => S.failing;

    /// <summary>
    /// Told, on the main thread, at the first failed save after a good one (with what the disk said): from then on
    /// nothing reaches the disk until a retry succeeds, which the player must hear of at once.
    /// </summary>
    public static event Action<string>? SaveFailed { add => S.saveFailed += value; remove => S.saveFailed -= value; }

    /// <summary>
    /// True when the store on disk could not be read this run and was set aside: the defaults now in memory are
    /// not the player's, so nothing should treat them as the player's progress.
    /// </summary>
    public static bool wasSetAside => S.wasSetAside;

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return S.entries.ContainsKey(key);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return S.entries.TryGetValue(key, out var e) && e.kind == Kind.Int ? (int)e.number : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return S.entries.TryGetValue(key, out var e) && e.kind == Kind.Float ? BitConverter.Int32BitsToSingle((int)e.number) : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return S.entries.TryGetValue(key, out var e) && e.kind == Kind.String ? e.text ?? string.Empty : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, null));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, BitConverter.SingleToInt32Bits(value), null));

    public static void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, value ?? string.Empty));

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (S.entries.Remove(key)) S.dirty = true;
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        if (S.entries.Count > 0) S.dirty = true;
        S.entries.Clear();
    }

    public static int count
    {
        get
        {
            EnsureLoaded();
            return S.entries.Count;
        }
    }

    /// <summary>
    /// Writes the store to disk atomically. Called during a frame, the write happens once at the end of that frame,
    /// however many times the frame asked, so a burst of single-value saves costs one file write.
    /// Returns false (with a log line) when the disk refuses.
    /// </summary>
    public static bool Save()
    {
        EnsureLoaded();
        if (EngineLoop.InFrame)
        {
            S.savePending = true;
            return true;
        }
        return WriteFile();
    }

    /// <summary>
    /// Saves the store before anything more is drawn: asked in a frame, it is written at that frame's end, on this
    /// thread and flushed to disk, whatever the pace of frame saves; asked outside a frame, at once. For what the
    /// player is shown as done (a claim, a purchase, a reward): a crash after it was seen must not undo it. It
    /// costs one whole-store write in the frames that ask, none in the others. False when the disk refused.
    /// </summary>
    public static bool SaveThrough()
    {
        EnsureLoaded();
        if (EngineLoop.InFrame)
        {
            S.savePending = true;
            S.throughPending = true;
            return true;
        }
        return WriteFile();
    }

    /// <summary>
    /// Ends the frame: writes the store if a save was asked for during it, or if an earlier save failed and its
    /// retry is due. The store is copied here, on the main thread; the file is written and flushed to disk off it,
    /// so a slow disk never stalls a frame. A save asked for while the last one is still on its way waits a frame.
    /// </summary>
    internal static void FlushPendingSave()
    {
        ObserveFinishedWrite();
        if (S.throughPending)
        {
            S.throughPending = false;
            WriteFile();
            return;
        }
        if (S.savePending && !IsFrameSaveDue()) return;
        if (!S.savePending && !(S.retryDue && S.dirty && Time.realtimeSinceStartup >= S.retryAt)) return;
        if (S.inFlight != null) return;
        S.savePending = false;
        BeginWrite(background: true);
    }

    /// <summary>
    /// Writes a save that frames asked for and that still waits for its turn: the game does this when it is paused
    /// or sent to the background, so nothing waits on a device that may not come back.
    /// </summary>
    public static void FlushNow()
    {
        WaitForWrite();
        if (S.savePending) WriteFile();
    }

    /// <summary>
    /// Seconds of the engine's real time between two writes asked for by frames. A fight changes the profile many
    /// times a second (every kill counts towards missions); writing the whole file, flushed to disk, at most this
    /// often keeps the disk work bounded while a crash still loses no more than this much play. 0 writes at the end
    /// of every frame that asked. Saves asked for outside a frame, at pause and at quit are written at once.
    /// </summary>
    public static float minimumFrameSaveInterval { get => minimumFrameSaveIntervalSlot.value; set => minimumFrameSaveIntervalSlot.value = value; }
    private static readonly WorldSlot<float> minimumFrameSaveIntervalSlot = new(() => 1f);

    // The loop's own clock, so a headless run at many frames a second saves at the pace of its game, not the wall's.
    private static bool IsFrameSaveDue() =>
        !S.anyWritten || minimumFrameSaveInterval <= 0f
        || Time.realtimeSinceStartup - S.lastWriteAt >= minimumFrameSaveInterval;

    /// <summary>Seconds between tries after a save failed (a full disk, a folder that went away).</summary>
    public const float RetryInterval = 5f;

    /// <summary>Blocks until the write on its way (if any) is on disk, and reports how it went.</summary>
    public static void WaitForWrite()
    {
        if (S.inFlight == null) return;
        try { S.inFlight.Wait(); }
        catch (AggregateException) { }
        ObserveFinishedWrite();
    }

    private static void ObserveFinishedWrite()
    {
        var write = S.inFlight;
        if (write == null || !write.IsCompleted) return;
        S.inFlight = null;
        var failure = write.IsFaulted ? write.Exception!.GetBaseException() : write.Result;
        if (failure == null) Succeeded();
        else if (!S.inFlightChecked) CheckAndRetry();
        else Failed(S.inFlightTarget, failure);
    }

    // A write that skipped the folder checks may have met a folder where a file goes: the next frame writes again
    // with the checks, and only a failure then is reported, as when every write made them.
    private static void CheckAndRetry()
    {
        S.dirty = true;
        S.targetChecked = false;
        S.retryDue = true;
        S.retryAt = Time.realtimeSinceStartup;
    }

    private static bool WriteFile()
    {
        WaitForWrite();
        return BeginWrite(background: false);
    }

    private static bool BeginWrite(bool background)
    {
        S.savePending = false;
        S.anyWritten = true;
        S.lastWriteAt = Time.realtimeSinceStartup;
        string target = "(no data folder)";
        try
        {
            target = path;
            var temp = target + ".tmp";
            // Made once, and again after a failure: a frame save comes every second, and a folder that went away
            // since is made again by the write itself.
            var checkedNow = !S.targetChecked;
            if (checkedNow)
            {
                OwnerOnlyFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(target))!);
                // Something that is not a file where the store or its temporary file goes would fail every save.
                SetAsideIfFolder(temp);
                SetAsideIfFolder(target);
                S.targetChecked = true;
            }
            S.snapshot.SetLength(0);
            var stamp = Clock.UtcNow;
            WriteTo(S.snapshot, stamp);
            S.writingStamp = stamp;
            S.dirty = false;
            if (background)
            {
                S.inFlightTarget = target;
                S.inFlightChecked = checkedNow;
                var copy = S.snapshot;
                S.inFlight = Task.Run(() => WriteToDisk(copy, temp, target));
                return true;
            }
            var failure = WriteToDisk(S.snapshot, temp, target);
            if (failure != null)
            {
                if (checkedNow) return Failed(target, failure);
                S.targetChecked = false;
                return BeginWrite(background: false);
            }
            Succeeded();
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            return Failed(target, e);
        }
    }

    // Runs on a pool thread for frame saves: touches only the copy and the two paths it is given.
    private static Exception? WriteToDisk(MemoryStream copy, string temp, string target)
    {
        try
        {
            FileStream file;
            // Readable by this user only, like every file of the player's.
            try { file = OwnerOnlyFile.Create(temp, 0); }
            catch (DirectoryNotFoundException)
            {
                // The data folder was removed while the game ran: the write makes it again, as the first one did.
                OwnerOnlyFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(temp))!);
                file = OwnerOnlyFile.Create(temp, 0);
            }
            using (file)
            {
                file.Write(copy.GetBuffer(), 0, (int)copy.Length);
                file.Flush(true);
            }
            File.Move(temp, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            return e;
        }
    }

    private static bool IsDiskFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private static bool Failed(string target, Exception e)
    {
        // What the failed write held is not on disk: it is still to be saved.
        S.dirty = true;
        S.targetChecked = false;
        S.retryDue = true;
        S.retryAt = Time.realtimeSinceStartup + RetryInterval;
        Debug.LogError($"[prefs] could not save '{target}': {e.Message}; trying again in {RetryInterval:0} s");
        if (!S.failing)
        {
            S.failing = true;
            S.saveFailed?.Invoke(e.Message);
        }
        return false;
    }

    private static void Succeeded()
    {
        S.retryDue = false;
        S.savedAt = S.writingStamp;
        if (!S.failing) return;
        S.failing = false;
        Debug.Log("[prefs] saving works again");
    }

    private static void SetAsideIfFolder(string file)
    {
        if (!Directory.Exists(file)) return;
        var aside = AsideName(file);
        Directory.Move(file, aside);
        OwnerOnlyFile.NarrowFolder(aside);
        // A stray temporary folder held nothing of the player's; a folder in the store's place means the store is gone.
        if (file == path) S.wasSetAside = true;
        Debug.LogError($"[prefs] '{file}' is a folder, not a file; kept it as '{aside}'");
    }

    private static string AsideName(string file) =>
        file + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)
        + "-" + Guid.NewGuid().ToString("N")[..6];

    /// <summary>Reads the file again, dropping unsaved changes.</summary>
    public static void Reload()
    {
        WaitForWrite();
        S.loaded = false;
        EnsureLoaded();
    }

    private static void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        Put(key, entry);
        S.dirty = true;
    }

    private static void Put(string key, Entry entry)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(S.entries, key, out var exists);
        if (!exists)
        {
            slot = entry;
            return;
        }
        var encoded = slot.encoded;
        if (encoded != null) encoded.current = false;
        slot = new Entry(entry.kind, entry.number, entry.text, slot.name, encoded);
    }

    private static void EnsureLoaded()
    {
        if (S.loaded) return;
        S.loaded = true;
        S.entries.Clear();
        S.dirty = false;
        S.savedAt = null;
        string file;
        try
        {
            file = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError($"[prefs] the data folder cannot be used ({e.Message}); starting on defaults");
            return;
        }
        if (Directory.Exists(file))
        {
            try { SetAsideIfFolder(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"[prefs] '{file}' is a folder and could not be moved ({e.Message}); starting on defaults");
            }
            return;
        }
        if (!File.Exists(file)) return;
        try
        {
            // A profile store is kilobytes: a link to an endless device or a file grown huge is damage, not read.
            var bytes = DataFile.ReadBounded(file, DataFile.SmallStoreLimit);
            ReadFrom(bytes);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            S.entries.Clear();
            S.wasSetAside = true;
            var aside = AsideName(file);
            try
            {
                File.Move(file, aside, overwrite: true);
                OwnerOnlyFile.Narrow(aside);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException) { aside = "(could not move it)"; }
            Debug.LogError($"[prefs] the saved preferences could not be read ({e.Message}); kept the file as '{aside}' and started on defaults");
        }
    }

    // Spelt as one Utf8JsonWriter would write the whole store; each member comes from what the last save kept.
    private static void WriteTo(Stream stream, DateTime savedAt)
    {
        stream.Write(Opening);
        // When it was written, for whoever compares it with a copy kept elsewhere; older builds read past it.
        Span<byte> stamp = stackalloc byte[40];
        savedAt.ToUniversalTime().TryFormat(stamp, out var length, "O", CultureInfo.InvariantCulture);
        stream.Write(stamp[..length]);
        stream.Write(AfterStamp);
        var first = true;
        foreach (var (key, e) in S.entries)
        {
            var encoded = e.encoded;
            if (encoded == null || !encoded.current) encoded = Encode(key, e);
            if (!first) stream.WriteByte((byte)',');
            first = false;
            stream.Write(encoded.bytes, 0, encoded.length);
        }
        stream.Write(Closing);
    }

    private static ReadOnlySpan<byte> Opening => "{\"version\":1,\"savedAt\":\""u8;
    private static ReadOnlySpan<byte> AfterStamp => "\",\"entries\":{"u8;
    private static ReadOnlySpan<byte> Closing => "}}"u8;

    private static Encoded Encode(string key, Entry e)
    {
        var name = e.name;
        // Spelt as the writer would spell it (a key it cannot write fails this save as it always did).
        if (name.EncodedUtf8Bytes.IsEmpty) name = JsonEncodedText.Encode(key);
        var buffer = S.member;
        buffer.ResetWrittenCount();
        var w = S.memberWriter ??= new Utf8JsonWriter(buffer);
        w.Reset(buffer);
        // Inside an object of its own, so the writer spells the member as it would inside the store's.
        w.WriteStartObject();
        w.WriteStartObject(name);
        switch (e.kind)
        {
            case Kind.Int: w.WriteNumber(IntName, (int)e.number); break;
            case Kind.Float: WriteFloat(w, BitConverter.Int32BitsToSingle((int)e.number)); break;
            default: w.WriteString(StringName, e.text); break;
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        var member = buffer.WrittenSpan[1..^1];
        var encoded = e.encoded ?? new Encoded();
        // A value that grows (a counter gaining a digit) gets room to spare, so it does not allocate at every save.
        if (encoded.bytes.Length < member.Length) encoded.bytes = new byte[member.Length + member.Length / 4];
        member.CopyTo(encoded.bytes);
        encoded.length = member.Length;
        encoded.current = true;
        // Only the value changes, which leaves the walk over the store valid.
        if (!ReferenceEquals(encoded, e.encoded) || e.name.EncodedUtf8Bytes.IsEmpty)
            CollectionsMarshal.GetValueRefOrNullRef(S.entries, key) = new Entry(e.kind, e.number, e.text, name, encoded);
        return encoded;
    }

    private static readonly JsonEncodedText IntName = JsonEncodedText.Encode("i");
    private static readonly JsonEncodedText FloatName = JsonEncodedText.Encode("f");
    private static readonly JsonEncodedText StringName = JsonEncodedText.Encode("s");

    private static void ReadFrom(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        S.savedAt = doc.RootElement.TryGetProperty("savedAt", out var stamp) && stamp.ValueKind == JsonValueKind.String
            && DateTime.TryParse(stamp.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at.ToUniversalTime() : null;
        var all = doc.RootElement.GetProperty("entries");
        foreach (var item in all.EnumerateObject())
        {
            var value = item.Value.EnumerateObject().FirstOrDefault();
            switch (value.Name)
            {
                case "i": Put(item.Name, new Entry(Kind.Int, value.Value.GetInt32(), null)); break;
                case "f": Put(item.Name, new Entry(Kind.Float, BitConverter.SingleToInt32Bits(ReadFloat(value.Value)), null)); break;
                case "s": Put(item.Name, new Entry(Kind.String, 0, value.Value.GetString() ?? string.Empty)); break;
                default: throw new FormatException($"entry '{item.Name}' has no value");
            }
        }
    }

    // JSON has no number for NaN or the infinities; they are kept as their names so one odd value cannot stop every save.
    private static void WriteFloat(Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(FloatName, value);
        else w.WriteString(FloatName, value.ToString(CultureInfo.InvariantCulture));
    }

    private static float ReadFloat(JsonElement value)
        => value.ValueKind == JsonValueKind.String
            ? float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : value.GetSingle();
}
