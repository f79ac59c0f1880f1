namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How long an absence must last to pay, and the longest absence that is paid (both in seconds).</summary>
public sealed class SOOfflineRewardGlobalSettings
{
    public float minOfflineTime = 300f;
    public float maxOfflineTime = 8f * 3600f;
}
