namespace Ziradodu.Platform.RestDatabase;

/// <summary>How the local REST database service is started.</summary>
public sealed class RestDatabaseOptions
{
    /// <summary>Holds the database file and the service's certificate, both kept across starts.</summary>
    public string dataFolder = "";

    /// <summary>Loopback port to listen on; 0 takes any free one.</summary>
    public int port;

    /// <summary>The version text of the version row written when the database is new.</summary>
    public string versionText = "1.0.0";

    /// <summary>How long a token issued at sign-in or account creation opens its user's rows.</summary>
    public TimeSpan tokenLifetime = TimeSpan.FromDays(30);

    /// <summary>Path of the token page, below the service's root.</summary>
    public string tokenPath = "token";

    /// <summary>Bodies above this size are refused with 413; records are a few hundred bytes.</summary>
    public int maximumBodyBytes = 64 * 1024;

    /// <summary>Nesting a body may reach: the same bound the game's record formatters apply to replies.</summary>
    public int maximumDepth = 64;

    /// <summary>
    /// Token-less tries (account creations, sign-ins, token page posts) one client may make per
    /// <see cref="tokenlessWindow"/>, and all clients together; past either the service answers 429.
    /// </summary>
    public int tokenlessPerClient = 10;

    public int tokenlessInAll = 30;

    public TimeSpan tokenlessWindow = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Wrong sign-ins one account takes within <see cref="signInCoolDown"/> before it answers no sign-in, not even
    /// with the right keys, for that long (429).
    /// </summary>
    public int signInFailuresPerAccount = 5;

    public TimeSpan signInCoolDown = TimeSpan.FromMinutes(5);

    /// <summary>The time the token-less tries and the sign-in cool-downs are counted by; the wall clock when not given.</summary>
    public Func<DateTime>? clock;

    /// <summary>Tokens the token page keeps for one device ID, and in all; older ones go as new ones are handed out.</summary>
    public int pageTokensPerDevice = 4;

    public int pageTokensInAll = 10_000;

    /// <summary>Resource path of each resource name, when the game's settings name other paths than the defaults.</summary>
    public Dictionary<string, string> paths = new();
}
