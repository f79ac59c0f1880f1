namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Settings of the rewarded-video service: its app key lives here, never in code.</summary>
public sealed class SOAdsMediationSettings
{
    public string appKey = "";
}
