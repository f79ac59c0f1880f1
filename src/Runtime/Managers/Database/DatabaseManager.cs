using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Owns the client of the REST database service: builds the URL table and the client from its three address
/// settings when it wakes, and is found through the service locator by whoever needs the client.
/// </summary>
public class DatabaseManager : MonoBehaviour
{
    public BaseURL baseURL = new();
    public VersionURL versionURL = new();
    public PathURL pathURL = new();

    private DatabaseURL? databaseURL;

    /// <summary>The client; absent until the component has woken.</summary>
    public DatabaseAPI? API { get; private set; }

    public DatabaseURL? URLs => databaseURL;

    protected override void Awake()
    {
        databaseURL = new DatabaseURL(baseURL, versionURL, pathURL);
        API = new DatabaseAPI(databaseURL);
        ServiceLocator.Register(this);
    }

    protected override void OnDestroy() => ServiceLocator.Unregister<DatabaseManager>();
}
