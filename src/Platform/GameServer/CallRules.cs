namespace Ziradodu.Platform.GameServer;

/// <summary>What a server call needs before it runs.</summary>
[Flags]
internal enum CallRules
{
    None = 0,
    /// <summary>A signed-in account.</summary>
    SignedIn = 1,
    /// <summary>Answered whatever the server's status (status, time and version queries).</summary>
    AnyStatus = 2,
}
