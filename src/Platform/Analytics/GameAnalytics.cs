using System.Text.Json;
using Ziradodu.Engine;

namespace Ziradodu.Platform.Analytics;

/// <summary>
/// The analytics service of the game: every event becomes one JSON line appended to "analytics.jsonl" in the
/// data folder. A file that cannot be written loses the event with a warning; the game never waits on it.
/// </summary>
public static class GameAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static string? path { get => pathSlot.value; set => pathSlot.value = value; }
    private static readonly WorldSlot<string?> pathSlot = new();
    private static bool warned { get => warnedSlot.value; set => warnedSlot.value = value; }
    private static readonly WorldSlot<bool> warnedSlot = new();

    public static bool IsInitialized => path != null;

    /// <summary>The file events go to; nothing before <see cref="Initialize"/>.</summary>
    public static string? FilePath => path;

    public static void Initialize(string? folder = null)
    {
        path = Path.Combine(folder ?? Application.persistentDataPath, FileName);
        warned = false;
    }

    public static void Shutdown() => path = null;

    public static void NewProgressionEvent(ProgressionType type, string environment, string stage) =>
        Write(w =>
        {
            w.WriteString("event", "progression");
            w.WriteString("type", type.ToString());
            w.WriteString("environment", environment);
            w.WriteString("stage", stage);
        });

    public static void TrackAdEvent(AdType type, string adLocation, string adId) =>
        Write(w =>
        {
            w.WriteString("event", "ad");
            w.WriteString("type", type.ToString());
            w.WriteString("location", adLocation);
            w.WriteString("id", adId);
        });

    private static void Write(Action<Utf8JsonWriter> fields)
    {
        if (path == null) return;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.Current.UtcNow.ToString("O"));
            fields(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) OwnerOnlyFile.CreateFolder(dir);
            // The events are the player's play history: owner-only, like the profile.
            using var file = OwnerOnlyFile.Append(path);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Debug.LogWarning("[analytics] cannot write " + path + ": " + e.Message);
        }
    }
}
