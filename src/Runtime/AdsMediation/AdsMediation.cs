using Ziradodu.Shared;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.Ads;

namespace Ziradodu.Dovozovo.Runtime.AdsMediation;

/// <summary>
/// The bridge to the rewarded-video service: starts it with the app key of the settings, forwards the pause
/// state, logs its events and shows a video for a request, raising <see cref="OnRewardedSuccess"/> with the
/// request's id and kind when the video pays out. One request at a time: a second show while one is pending
/// is refused, so a payout always carries the request that was shown.
/// </summary>
public class AdsMediation : MonoBehaviour
{
    public const string TestSuiteKey = "is_test_suite";

    public static AdsMediation? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<AdsMediation?> instanceSlot = new();

    public static event Action<int, AdsRewardedType>? OnRewardedSuccess { add => onRewardedSuccessHandlers.Add(value); remove => onRewardedSuccessHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, AdsRewardedType>> onRewardedSuccessHandlers = new();
    public static event Action<string>? OnRewardedFailed { add => onRewardedFailedHandlers.Add(value); remove => onRewardedFailedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<string>> onRewardedFailedHandlers = new();

    public SOAdsMediationSettings? settings;
    public LocalAdsSdk sdk = new();
    public string appKey = "";
    public int adsIndex;
    public AdsRewardedType adsRewardedType;

    /// <summary>The test suite of the ad service is switched on only when the development aids are asked for.</summary>
    public static bool IsDevelopmentBuild => Ziradodu.Dovozovo.Runtime.Utils.DevelopmentTools.enabled;

    public bool IsShowPending { get; private set; }

    protected override void Awake()
    {
        instance = SingleInstance.FirstWins(instance, this);
        if (!ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        appKey = settings?.appKey ?? "";
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        instance = SingleInstance.Release(instance, this);
    }

    protected override void OnEnable()
    {
        if (IsDevelopmentBuild) sdk.SetMetaData(TestSuiteKey, "enable");
        Subscribe();
    }

    protected override void OnDisable() => Unsubscribe();

    // Removing before adding keeps one handler of each, however often the bridge is enabled.
    private void Subscribe()
    {
        Unsubscribe();
        sdk.InitializationCompleted += SdkInitialized;
        sdk.AdAvailable += AdAvailable;
        sdk.AdUnavailable += AdUnavailable;
        sdk.AdRewarded += AdRewarded;
        sdk.AdShowFailed += AdShowFailed;
        sdk.AdClosed += AdClosed;
    }

    private void Unsubscribe()
    {
        sdk.InitializationCompleted -= SdkInitialized;
        sdk.AdAvailable -= AdAvailable;
        sdk.AdUnavailable -= AdUnavailable;
        sdk.AdRewarded -= AdRewarded;
        sdk.AdShowFailed -= AdShowFailed;
        sdk.AdClosed -= AdClosed;
    }

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(appKey)) appKey = settings?.appKey ?? "";
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Debug.LogWarning("[ads] no app key in the ad settings: the ad service is not started");
            return;
        }
        Debug.Log("[ads] validating the ad service integration");
        sdk.ValidateIntegration();
        Debug.Log($"[ads] ad service version {LocalAdsSdk.Version}");
        Debug.Log("[ads] starting the ad service");
        sdk.Init(appKey);
    }

    protected override void OnApplicationPause(bool pauseStatus) => sdk.OnApplicationPause(pauseStatus);

    /// <summary>Shows a video for the request; refused while another is pending or when none is loaded.</summary>
    public bool ShowRewardedAds(int id, AdsRewardedType kind)
    {
        if (IsShowPending)
        {
            Debug.LogWarning($"[ads] a video is already showing; request {kind} {id} refused");
            return false;
        }
        if (!sdk.IsRewardedVideoAvailable)
        {
            Debug.Log("<color=red> Rewarded ads not ready </color>");
            return false;
        }
        adsIndex = id;
        adsRewardedType = kind;
        IsShowPending = true;
        sdk.ShowRewardedVideo();
        return true;
    }

    public void LoadRewardedAds()
    {
        sdk.LoadRewardedVideo();
        Debug.Log("<color=yellow> Loading Ads.... </color>");
    }

    public void RewardedSuccess(int id, AdsRewardedType kind)
    {
        onRewardedSuccessHandlers.value?.Invoke(id, kind);
        Debug.Log($"<color=green> Rewarded ads success for {id} </color>");
    }

    public void RewardedFailed(string message)
    {
        onRewardedFailedHandlers.value?.Invoke(message);
        Debug.Log($"<color=red> Rewarded ads failed: {message} </color>");
    }

    private void SdkInitialized() => Debug.Log("<color=green> IronSource SDK Initialized! </color>");

    private void AdAvailable(string network)
    {
        Debug.Log("<color=green> Ads loaded successfully </color>");
        Debug.Log("<color=green> " + network + "</color>");
    }

    private void AdUnavailable() => Debug.Log("<color=red> No Ads Available </color>");

    private void AdRewarded(string placement)
    {
        if (!IsShowPending) return;
        IsShowPending = false;
        RewardedSuccess(adsIndex, adsRewardedType);
        Debug.Log("<color=green> Rewarded ads success </color>");
    }

    private void AdShowFailed(string error) => IsShowPending = false;

    private void AdClosed() => IsShowPending = false;
}
