namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// One resource of the service: its table, the keys that tell one of its rows from another (a second POST of
/// the same row is a conflict, a PUT replaces it), whether it can be written at all, and who may reach it. Rows
/// belong to the user their UserID names and only that user's token reaches them; the exceptions are an account
/// resource, where a row posted without owner makes a new user, the game accounts, which a device finds by its
/// keys before it holds a token, and a public resource, which anyone reads.
/// </summary>
public sealed record RestResource(string name, string table, string path, string[] identityKeys, bool createsUsers = false, bool readOnly = false,
    bool canPost = true, bool isPublic = false, bool signInLookup = false)
{
    public const string UserIDKey = "UserID";

    /// <summary>Every resource the service keeps, with the paths the game's settings use by default.</summary>
    public static readonly RestResource[] All =
    {
        new("Account", "account", "account", new[] { UserIDKey }, createsUsers: true),
        new("BetaTester", "beta_tester", "betatester", new[] { UserIDKey }),
        new("CompanionParty", "companion_party", "companion/party", new[] { UserIDKey, "ID" }),
        new("CompanionUnit", "companion_unit", "companion/unit", new[] { UserIDKey, "ID" }),
        new("Equipment", "equipment", "equipment", new[] { UserIDKey, "Type", "ID" }),
        new("GameAccount", "game_account", "gameaccount", new[] { UserIDKey }, createsUsers: true, signInLookup: true),
        new("GrowthLevelUp", "growth_level_up", "growth/levelup", new[] { UserIDKey }),
        new("GrowthStatus", "growth_status", "growth/status", new[] { UserIDKey }),
        new("MissionDaily", "mission_daily", "mission/daily", new[] { UserIDKey, "ID" }),
        new("MissionRepeat", "mission_repeat", "mission/repeat", new[] { UserIDKey, "ID" }),
        new("Quest", "quest", "quest", new[] { UserIDKey, "GroupID" }),
        new("Skill", "skill", "skill", new[] { UserIDKey, "ID" }),
        new("Stage", "stage", "stage", new[] { UserIDKey }),
        new("Summon", "summon", "summon", new[] { UserIDKey, "Type" }),
        new("Version", "version", "version", new[] { "Value" }, readOnly: true, canPost: false, isPublic: true),
    };

    /// <summary>
    /// Beta testers are only read, posted and fetched; the version row is only read. Every other verb of them is
    /// refused.
    /// </summary>
    public bool Allows(string verb, bool fetch) => verb switch
    {
        "GET" => true,
        "POST" => fetch || canPost,
        _ => !readOnly && name != "BetaTester",
    };
}
