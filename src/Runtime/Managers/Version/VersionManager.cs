using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Compares the version the database service asks for with the application's own, so a start screen can tell
/// whether an update is needed. Version texts have two to four numeric parts; a missing part counts as lower
/// than 0, so 1.2 is older than 1.2.0.
/// </summary>
public class VersionManager : MonoBehaviour
{
    protected override void Awake() => ServiceLocator.Register(this);

    protected override void OnDestroy() => ServiceLocator.Unregister<VersionManager>();

    /// <summary>The application's version; a version text that is not a version number is an error.</summary>
    public static Version AppVersion() => Version.Parse(Application.version);

    /// <summary>
    /// Asks the service for its version row. Fails with an error when no database manager is there or the
    /// application's own version does not parse.
    /// </summary>
    public async Task<VersionCheckResult> CheckVersion()
    {
        var api = ServiceLocator.Get<DatabaseManager>()!.API!;
        var outMessage = new DataOutMessage<VersionData>(null, new TokenData(null, default), new VersionData(string.Empty), new VersionData(null));
        var (isSuccess, data) = await api.GetVersion(outMessage);
        if (!isSuccess) return VersionCheckResult.FailedCheck;
        string? text;
        try
        {
            text = data.Count == 0 ? null : data[0].Value;
        }
        catch (Exception)
        {
            return VersionCheckResult.FailedNullOrEmpty;
        }
        if (string.IsNullOrWhiteSpace(text)) return VersionCheckResult.FailedNullOrEmpty;
        if (!Version.TryParse(text, out var service)) return VersionCheckResult.FailedParse;
        return service > AppVersion() ? VersionCheckResult.NeedUpdate : VersionCheckResult.DontNeedUpdate;
    }
}
