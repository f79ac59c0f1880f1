namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Which side wins when the device's game and the account's game on the server differ.</summary>
public enum SyncCloudOption : byte
{
    Nothing = 0,
    SyncFromLocalToCloud = 1,
    SyncFromCloudToLocal = 2,
}
