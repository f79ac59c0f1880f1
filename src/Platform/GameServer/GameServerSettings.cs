using System.Text.Json;
using System.Text.Json.Serialization;
using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// What the operator of the local server controls: its status, the latest app version, mail posts,
/// coupons, callable functions and the game-data tables that exist. Kept as JSON in the data folder
/// and written with defaults on first run.
/// </summary>
public sealed class GameServerSettings
{
    public const string FileName = "game-server-settings.json";

    public static readonly string[] DefaultTables =
    {
        "Ad_Buffs", "Ad_Data", "Companion_General", "Companions", "Equipments", "Growth_LevelUps", "Growth_Upgrades",
        "Item_General", "Items", "Login_Rewards", "Misc", "Player_Info", "Resources", "Settings", "Skill_General",
        "Skills", "Stages", "Summon", "Tutorial", "USER_DATA",
    };

    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>"Online", "Offline" or "Maintenance".</summary>
    public string serverStatus = "Online";
    public string latestVersion = Application.version;
    /// <summary>"1" optional update, "2" forced update.</summary>
    public string updateType = "1";
    public List<string> tables = new(DefaultTables);
    public List<OperatorPost> posts = new();
    public List<OperatorCoupon> coupons = new();
    public List<OperatorFunction> functions = new();

    /// <summary>
    /// Reads the settings of a data folder, writing the defaults when there is no file yet. A file that
    /// cannot be read is left as it is for the operator to mend, and the defaults serve meanwhile.
    /// </summary>
    public static GameServerSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (DataFile.KindOf(path) is DataFile.Kind.Missing or DataFile.Kind.Folder)
        {
            var defaults = new GameServerSettings();
            try
            {
                // A folder where the file goes would fail every start: it is kept beside the new file instead.
                SetAsideIfFolder(path);
                defaults.Save(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"[game-server] could not write {FileName} ({e.Message}); running on default settings");
            }
            return defaults;
        }
        OwnerOnlyFile.Narrow(path);
        try
        {
            // Refused unread when it is a device, a pipe or far larger than any operator's settings.
            var loaded = JsonSerializer.Deserialize<GameServerSettings>(DataFile.ReadAllTextBounded(path, DataFile.SettingsLimit), options);
            if (loaded == null) throw new JsonException("the file holds no settings");
            loaded.Normalise();
            return loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"[game-server] could not read {FileName} ({e.Message}); running on default settings");
            return new GameServerSettings();
        }
    }

    public void Save(string folder)
    {
        OwnerOnlyFile.CreateFolder(folder);
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        OwnerOnlyFile.WriteAllText(temporary, JsonSerializer.Serialize(this, options));
        File.Move(temporary, path, overwrite: true);
    }

    private static void SetAsideIfFolder(string path)
    {
        if (!Directory.Exists(path)) return;
        var aside = DataFile.MoveAside(path, "damaged");
        Debug.LogError($"[game-server] {FileName} is a folder, not a file; kept it as {Path.GetFileName(aside)} and wrote the default settings");
    }

    // The list's own search: a string's default equality is ordinal, and every game-data call asks.
    public bool HasTable(string? tableName) => !string.IsNullOrEmpty(tableName) && tables.Contains(tableName);

    /// <summary>The status number the status query reports: 0 online, 1 offline, 2 maintenance.</summary>
    public int StatusNumber()
    {
        // Every call asks: the text is read again only when the settings hold another one.
        if (!ReferenceEquals(statusRead, serverStatus))
        {
            status = serverStatus.Trim().ToLowerInvariant() switch
            {
                "offline" or "1" => 1,
                "maintenance" or "2" => 2,
                _ => 0,
            };
            statusRead = serverStatus;
        }
        return status;
    }

    private string? statusRead;
    private int status;

    private void Normalise()
    {
        serverStatus ??= "Online";
        latestVersion ??= Application.version;
        updateType ??= "1";
        tables ??= new List<string>(DefaultTables);
        posts = (posts ?? new List<OperatorPost>()).Where(p => p != null).ToList();
        coupons = (coupons ?? new List<OperatorCoupon>()).Where(c => c != null && !string.IsNullOrWhiteSpace(c.code)).ToList();
        functions = (functions ?? new List<OperatorFunction>()).Where(f => f != null && !string.IsNullOrWhiteSpace(f.name)).ToList();
        for (var i = 0; i < posts.Count; i++)
        {
            posts[i].items = Items(posts[i].items);
            posts[i].sentDate = Utc(posts[i].sentDate);
            posts[i].expirationDate = Utc(posts[i].expirationDate);
            if (string.IsNullOrWhiteSpace(posts[i].inDate)) posts[i].inDate = $"post-{i + 1}";
        }
        foreach (var coupon in coupons)
        {
            coupon.items = Items(coupon.items);
            if (coupon.expirationDate is { } expiry) coupon.expirationDate = Utc(expiry);
        }
    }

    // A date written with an offset reads as local time; the server compares against its UTC clock.
    private static DateTime Utc(DateTime when) => when.Kind == DateTimeKind.Local ? when.ToUniversalTime() : when;

    // A null left in a hand-edited list would fail every reply that lists it, after the grant was recorded.
    private static List<OperatorItem> Items(List<OperatorItem>? items) => (items ?? new List<OperatorItem>()).Where(i => i != null).ToList();
}
