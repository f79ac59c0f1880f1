namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Custom start-up settings for the game-server SDK; settings not listed keep the SDK's defaults.
/// The keys start empty and come from the deployment, never from the source. This is a plain class,
/// not a record, so that printing one never spills the keys into a log.
/// </summary>
public sealed class BackndCustomSetting
{
    public string packageName = string.Empty;
    public string clientAppID = string.Empty;
    public string signatureKey = string.Empty;
    public string functionAuthKey = string.Empty;
    public bool isAllPlatform = true;
    public bool sendLogReport = true;
    public uint timeOutSec = 100;
    public bool useAsyncPoll;
}
