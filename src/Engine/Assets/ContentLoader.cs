using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ziradodu.Engine.Assets;

/// <summary>
/// Loads settings assets from content/data/NAME.json. Fields are matched by name (case-insensitive),
/// public fields included, so an asset class is a plain class with public fields.
/// A missing or malformed file never throws: the caller gets null and a log line naming the file. A file that is
/// missing, no file, or cannot be read is also kept in <see cref="BrokenFiles"/>, so the game can refuse to play on it.
/// </summary>
public static class ContentLoader
{
    // Each world reads its own folder (a test points one at a copy of its own).
    private static string? root { get => rootSlot.value; set => rootSlot.value = value; }
    private static readonly WorldSlot<string?> rootSlot = new();

    // Written by whichever thread reads the content (the title reads it in the background), read on the main thread.
    private static System.Collections.Concurrent.ConcurrentDictionary<string, string> broken => brokenSlot.value;
    private static readonly WorldSlot<System.Collections.Concurrent.ConcurrentDictionary<string, string>> brokenSlot = new(() => new(StringComparer.Ordinal));

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
        WriteIndented = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReflectionFieldSetters } },
    };

    /// <summary>
    /// The reader would set each field and make each class through code it generates at run time, a method apiece:
    /// hundreds of them, each compiled once, at start, while the player waits for the start screen. The framework's
    /// own field setter and constructor call do the same work with no code made: the objects read are the same.
    /// Properties, read-only fields and value types keep the reader's own way.
    /// </summary>
    private static void ReflectionFieldSetters(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var type = info.Type;
        if (info.CreateObject != null && !type.IsValueType && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
            info.CreateObject = () => Activator.CreateInstance(type)!;
        foreach (var property in info.Properties)
            if (property.Set != null && property.AttributeProvider is System.Reflection.FieldInfo { IsInitOnly: false, IsLiteral: false } field)
                property.Set = field.SetValue;
    }

    /// <summary>The content folder. Defaults to content/ beside the executable, else the nearest one up the tree.</summary>
    public static string Root
    {
        get => root ??= FindDefaultRoot();
        set
        {
            root = value;
            broken.Clear();
        }
    }

    /// <summary>
    /// The files asked for so far that could not be read as their asset (missing, a folder, cut short, malformed,
    /// unreadable, holding null), each with the reason, in path order. A file read well afterwards leaves the list.
    /// </summary>
    public static IReadOnlyList<(string path, string reason)> BrokenFiles =>
        broken.OrderBy(b => b.Key, StringComparer.Ordinal).Select(b => (b.Key, b.Value)).ToArray();

    /// <summary>Forgets the broken files seen so far (the content is about to be read again).</summary>
    public static void ForgetBrokenFiles() => broken.Clear();

    public static string DataFolder => Path.Combine(Root, "data");

    public static string PathOf(string assetName) => Path.Combine(DataFolder, assetName + ".json");

    public static bool Exists(string assetName) => File.Exists(PathOf(assetName));

    /// <summary>Loads one asset; null (with a logged reason) when the file is missing or malformed.</summary>
    public static T? Load<T>(string assetName) where T : class
    {
        var path = PathOf(assetName);
        // A file the game asks for and cannot have is as broken as one it cannot parse: half the content is no game.
        switch (DataFile.KindOf(path, out var what))
        {
            case DataFile.Kind.Missing:
                Debug.LogError($"[content] missing asset file '{path}' for {typeof(T).Name}");
                broken[path] = "it is missing";
                return null;
            case DataFile.Kind.Folder or DataFile.Kind.Special:
                Debug.LogError($"[content] asset file '{path}' for {typeof(T).Name} is {what}, not a file");
                broken[path] = $"it is {what}";
                return null;
        }
        try
        {
            T? value;
            using (var stream = File.OpenRead(path)) value = JsonSerializer.Deserialize<T>(stream, JsonOptions);
            if (value == null)
            {
                Debug.LogError($"[content] asset file '{path}' holds null for {typeof(T).Name}");
                broken[path] = "it holds nothing";
            }
            else broken.TryRemove(path, out _);
            return value;
        }
        catch (JsonException e)
        {
            Debug.LogError($"[content] malformed asset file '{path}' for {typeof(T).Name}: {e.Message} (path {e.Path}, line {e.LineNumber})");
            broken[path] = $"malformed at line {(e.LineNumber ?? 0) + 1}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"[content] cannot read asset file '{path}': {e.Message}");
            broken[path] = "it cannot be read";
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
