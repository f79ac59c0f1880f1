using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ziradodu.Engine.Assets;

/// <summary>
/// Loads settings assets from content/data/NAME.json. Fields are matched by name (case-insensitive),
/// public fields included, so an asset class is a plain class with public fields.
/// A missing or malformed file never throws: the caller gets null and a log line naming the file.
/// </summary>
public static class ContentLoader
{
    private static string? root;

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
        WriteIndented = true,
    };

    /// <summary>The content folder. Defaults to content/ beside the executable, else the nearest one up the tree.</summary>
    public static string Root
    {
        get => root ??= FindDefaultRoot();
        set => root = value;
    }

    public static string DataFolder => Path.Combine(Root, "data");

    public static string PathOf(string assetName) => Path.Combine(DataFolder, assetName + ".json");

    public static bool Exists(string assetName) => File.Exists(PathOf(assetName));

    /// <summary>Loads one asset; null (with a logged reason) when the file is missing or malformed.</summary>
    public static T? Load<T>(string assetName) where T : class
    {
        var path = PathOf(assetName);
        if (!File.Exists(path))
        {
            Debug.LogError($"[content] missing asset file '{path}' for {typeof(T).Name}");
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            var value = JsonSerializer.Deserialize<T>(stream, JsonOptions);
            if (value == null) Debug.LogError($"[content] asset file '{path}' holds null for {typeof(T).Name}");
            return value;
        }
        catch (JsonException e)
        {
            Debug.LogError($"[content] malformed asset file '{path}' for {typeof(T).Name}: {e.Message} (path {e.Path}, line {e.LineNumber})");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"[content] cannot read asset file '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Loads one asset or builds the fallback the caller names.</summary>
    public static T LoadOrDefault<T>(string assetName, Func<T> fallback) where T : class => Load<T>(assetName) ?? fallback();

    public static T? FromJson<T>(string json) where T : class => JsonSerializer.Deserialize<T>(json, JsonOptions);

    private static string FindDefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        var dir = new DirectoryInfo(Environment.CurrentDirectory);
        while (dir != null)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "data"))) return candidate;
            dir = dir.Parent;
        }
        return beside;
    }
}
