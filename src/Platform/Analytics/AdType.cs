/*
 * Tells GameAnalytics.TrackAdEvent which kind of ad to log; the member's name, not its number, is
 * written.
 */
namespace Ziradodu.Platform.Analytics;

public enum AdType
{
    Interstitial = 0,
    Reward = 1,
    Banner = 2,
}
