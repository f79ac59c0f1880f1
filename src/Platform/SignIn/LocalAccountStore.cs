using System.Text.Json;
using Ziradodu.Engine;

namespace Ziradodu.Platform.SignIn;

/// <summary>
/// The accounts known on this device, by local name, and the one that stays signed in between runs. Kept as
/// JSON in the data folder and written whole through a temporary file, so a crash leaves the old list.
/// </summary>
public sealed class LocalAccountStore
{
    public const string FileName = "platform-accounts.json";
    public const int MaxNameLength = 24;

    private sealed class FileData
    {
        public List<string>? accounts { get; set; }
        public string? remembered { get; set; }
    }

    private readonly List<string> accounts = new();

    public LocalAccountStore(string folder)
    {
        Folder = folder;
        Load();
    }

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);

    public IReadOnlyList<string> Accounts => accounts;

    /// <summary>The account a sign-in without the chooser uses; null after a sign-out.</summary>
    public string? Remembered { get; private set; }

    /// <summary>A name trimmed of outer spaces; null when it is empty, too long or holds a control character.</summary>
    public static string? CleanName(string? name)
    {
        var trimmed = name?.Trim();
        if (string.IsNullOrEmpty(trimmed) || trimmed.Length > MaxNameLength) return null;
        foreach (var c in trimmed)
            if (char.IsControl(c)) return null;
        return trimmed;
    }

    /// <summary>The stored spelling of a name (names match without regard to case), adding it when it is new.</summary>
    public string? Add(string? name)
    {
        var clean = CleanName(name);
        if (clean == null) return null;
        var known = Find(clean);
        if (known != null) return known;
        accounts.Add(clean);
        Save();
        return clean;
    }

    public string? Find(string name) => accounts.FirstOrDefault(a => string.Equals(a, name.Trim(), StringComparison.OrdinalIgnoreCase));

    public void Remember(string? name)
    {
        if (Remembered == name) return;
        Remembered = name;
        Save();
    }

    private void Load()
    {
        var kind = DataFile.KindOf(FilePath, out var what);
        if (kind == DataFile.Kind.Missing) return;
        if (kind != DataFile.Kind.File)
        {
            // A folder or a device in the list's place would fail every write of it: it goes aside, unread.
            Debug.LogWarning($"[sign-in] {FileName} is {what}, not a file; starting with no accounts");
            TryKeepAside();
            return;
        }
        OwnerOnlyFile.Narrow(FilePath);
        try
        {
            var data = JsonSerializer.Deserialize<FileData>(DataFile.ReadAllTextBounded(FilePath, DataFile.SmallStoreLimit));
            foreach (var name in data?.accounts ?? new List<string>())
                if (CleanName(name) is { } clean && Find(clean) == null) accounts.Add(clean);
            Remembered = data?.remembered is { } r ? Find(r) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The list only spares the player some typing: start empty and keep the bad file aside for a look.
            Debug.LogWarning($"[sign-in] could not read {FileName} ({e.Message}); starting with no accounts");
            TryKeepAside();
        }
    }

    private void Save()
    {
        try
        {
            OwnerOnlyFile.CreateFolder(Folder);
            var temporary = FilePath + ".tmp";
            OwnerOnlyFile.WriteAllText(temporary, JsonSerializer.Serialize(new FileData { accounts = accounts.ToList(), remembered = Remembered }));
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[sign-in] could not write {FileName} ({e.Message})");
        }
    }

    private void TryKeepAside()
    {
        try
        {
            // A name of its own each time: a list damaged again never overwrites the copy kept the first time.
            var aside = DataFile.MoveAside(FilePath, "damaged");
            Debug.LogWarning($"[sign-in] kept the unreadable {FileName} as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[sign-in] could not move the unreadable {FileName} aside ({e.Message})");
        }
    }
}
