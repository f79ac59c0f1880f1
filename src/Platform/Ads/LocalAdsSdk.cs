namespace Ziradodu.Platform.Ads;

/// <summary>
/// The rewarded-video service of this build. No ad network is reachable from the desktop game, so videos are
/// "filled" locally: a load makes one video available, a show opens it, pays it out and closes it at once. The
/// switches let a caller (and the tests) take the paths a real network takes: no fill, a failed show, a video
/// closed before its reward. Every event is raised on the caller's thread, the game's main thread.
/// </summary>
public sealed class LocalAdsSdk
{
    public const string Version = "local-ads 1.0";
    public const string NetworkName = "local";

    public event Action? InitializationCompleted;
    public event Action<string>? AdAvailable;
    public event Action? AdUnavailable;
    public event Action? AdOpened;
    public event Action? AdClosed;
    public event Action<string>? AdShowFailed;
    public event Action<string>? AdRewarded;
    public event Action<string>? AdClicked;

    private readonly Dictionary<string, string> metaData = new(StringComparer.Ordinal);

    /// <summary>Whether a load finds a video.</summary>
    public bool CanFill { get; set; } = true;
    /// <summary>The next show fails with this message instead of opening, once.</summary>
    public string? FailNextShowWith { get; set; }
    /// <summary>The next video is closed before it pays out, once.</summary>
    public bool CloseNextBeforeReward { get; set; }
    /// <summary>A shown video stays open until <see cref="FinishShow"/>, as a real one plays for a while.</summary>
    public bool HoldOpen { get; set; }
    public bool IsShowing { get; private set; }

    public bool IsInitialized { get; private set; }
    public string? AppKey { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsRewardedVideoAvailable { get; private set; }
    public int ShownCount { get; private set; }
    public bool IsTestSuiteEnabled => metaData.TryGetValue("is_test_suite", out var v) && v == "enable";

    public string? GetMetaData(string key) => metaData.TryGetValue(key, out var v) ? v : null;

    public void SetMetaData(string key, string value) => metaData[key] = value;

    /// <summary>True when the service has what it needs to start: an app key.</summary>
    public bool ValidateIntegration() => !string.IsNullOrWhiteSpace(AppKey) || IsInitialized;

    public void Init(string appKey)
    {
        if (string.IsNullOrWhiteSpace(appKey)) return;
        AppKey = appKey;
        IsInitialized = true;
        InitializationCompleted?.Invoke();
    }

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void LoadRewardedVideo()
    {
        if (!IsInitialized) return;
        IsRewardedVideoAvailable = CanFill;
        if (CanFill) AdAvailable?.Invoke(NetworkName);
        else AdUnavailable?.Invoke();
    }

    public void ShowRewardedVideo(string placement = "DefaultRewardedVideo")
    {
        if (FailNextShowWith != null || !IsRewardedVideoAvailable)
        {
            var message = FailNextShowWith ?? "no video loaded";
            FailNextShowWith = null;
            AdShowFailed?.Invoke(message);
            return;
        }
        IsRewardedVideoAvailable = false;
        ShownCount++;
        IsShowing = true;
        this.placement = placement;
        AdOpened?.Invoke();
        if (!HoldOpen) FinishShow();
    }

    private string placement = "";

    /// <summary>Ends the open video: it pays out unless it was set to close before its reward.</summary>
    public void FinishShow()
    {
        if (!IsShowing) return;
        IsShowing = false;
        if (CloseNextBeforeReward) CloseNextBeforeReward = false;
        else AdRewarded?.Invoke(placement);
        AdClosed?.Invoke();
        AdUnavailable?.Invoke();
    }

    public void Click(string placement = "DefaultRewardedVideo") => AdClicked?.Invoke(placement);
}
