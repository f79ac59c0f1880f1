using Ziradodu.Shared;
using Ziradodu.Engine;
using Ziradodu.Platform.Analytics;

namespace Ziradodu.Dovozovo.Runtime.Analytics;

/// <summary>The one gateway to the analytics service: progression events of the stage loop and advert events.</summary>
public class AnalyticsHandler : MonoBehaviour
{
    public const string AdPlacementId = "RewardedAds_Android";

    public static AnalyticsHandler? instance { get => instanceSlot.value; internal set => instanceSlot.value = value; }
    private static readonly WorldSlot<AnalyticsHandler?> instanceSlot = new();

    public ProgressionType lastProgressionType;
    public AdType lastAdType;

    protected override void Awake()
    {
        instance = SingleInstance.FirstWins(instance, this);
        if (!ReferenceEquals(instance, this)) Destroy(gameObject);
    }

    protected override void Start()
    {
        if (ReferenceEquals(instance, this) && !GameAnalytics.IsInitialized) GameAnalytics.Initialize();
    }

    protected override void OnDestroy() => instance = SingleInstance.Release(instance, this);

    /// <summary>Status 0 is Started, 1 Completed and anything else Failed.</summary>
    public void NewByteBrewProgressionEvent(int status, string environment, string stage)
    {
        lastProgressionType = status switch
        {
            0 => ProgressionType.Started,
            1 => ProgressionType.Completed,
            _ => ProgressionType.Failed,
        };
        GameAnalytics.NewProgressionEvent(lastProgressionType, environment, stage);
    }

    /// <summary>0 is an interstitial, 1 a rewarded advert; another value repeats the last kind.</summary>
    public void NewByteBrewTrackAdEvent(int adType, string adLocation)
    {
        if (adType == 0) lastAdType = AdType.Interstitial;
        else if (adType == 1) lastAdType = AdType.Reward;
        GameAnalytics.TrackAdEvent(lastAdType, adLocation, AdPlacementId);
    }

    public void NewByteBrewCustomEvent() { }
}
