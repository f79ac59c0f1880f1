/*
 * Exercises the rewarded-video bridge on a headless host, using the switches of its sdk object to
 * hold, fail, close or withhold a video. Started creates a bridge ready for use, a test loads and
 * shows videos, and payments arrive through the static OnRewardedSuccess event into the paid list.
 * The bridge instance is static too, so it is cleared before and after each test.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Bridge = Ziradodu.Dovozovo.Runtime.AdsMediation.AdsMediation;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Ads;

public sealed class AdsMediationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly List<string> paid = new();
    private readonly Action<int, AdsRewardedType> record;

    public AdsMediationTests()
    {
        // A bridge left over from elsewhere would make the new one remove itself as a duplicate.
        Bridge.instance = null;
        record = (id, kind) => paid.Add($"{kind} {id}");
        Bridge.OnRewardedSuccess += record;
    }

    public void Dispose()
    {
        Bridge.instance = null;
        log.Dispose();
        host.Dispose();
    }

    private Bridge Started(string key = "a1b2c3d4e")
    {
        var go = new GameObject("ads-bridge");
        // The object is inactive while the component is added, so the settings are in place before
        // activation starts the bridge.
        go.SetActive(false);
        var bridge = go.AddComponent<Bridge>();
        bridge.settings = new SOAdsMediationSettings { appKey = key };
        go.SetActive(true);
        host.Step();
        return bridge;
    }

    [Fact]
    public void A_loaded_video_pays_out_the_request_that_was_shown_and_nothing_pays_without_a_video()
    {
        var bridge = Started();
        Assert.True(bridge.sdk.IsInitialized);
        Assert.Equal("a1b2c3d4e", bridge.sdk.AppKey);
        // Nothing has been loaded yet, so the show is refused and this request must not appear
        // among the payments.
        Assert.False(bridge.ShowRewardedAds(1, AdsRewardedType.Dungeon));
        bridge.LoadRewardedAds();
        Assert.True(bridge.ShowRewardedAds(3, AdsRewardedType.PawBuff));
        Assert.Equal(new[] { "PawBuff 3" }, paid);
    }

    [Fact]
    public void A_second_show_while_one_is_open_is_refused_and_the_first_keeps_its_request()
    {
        var bridge = Started();
        bridge.sdk.HoldOpen = true;
        bridge.LoadRewardedAds();
        Assert.True(bridge.ShowRewardedAds(2, AdsRewardedType.ShopGeneralDailyAds));
        // Another video is made available and loaded, so the refusal below comes from the open
        // show and not from a lack of videos.
        bridge.sdk.CanFill = true;
        bridge.LoadRewardedAds();
        Assert.False(bridge.ShowRewardedAds(9, AdsRewardedType.Dungeon));
        bridge.sdk.FinishShow();
        Assert.Equal(new[] { "ShopGeneralDailyAds 2" }, paid);
        Assert.False(bridge.IsShowPending);
    }

    [Fact]
    public void A_failed_or_closed_video_pays_nothing_and_frees_the_bridge()
    {
        var bridge = Started();
        bridge.LoadRewardedAds();
        bridge.sdk.FailNextShowWith = "network error";
        // True says only that the show was accepted; the failure that follows pays nothing and
        // clears the pending state, so the next show can go ahead.
        Assert.True(bridge.ShowRewardedAds(1, AdsRewardedType.PawBuff));
        Assert.False(bridge.IsShowPending);
        bridge.sdk.CloseNextBeforeReward = true;
        bridge.LoadRewardedAds();
        Assert.True(bridge.ShowRewardedAds(1, AdsRewardedType.PawBuff));
        Assert.Empty(paid);
        Assert.False(bridge.IsShowPending);
        // With no fill the load brings no video, and the show itself is refused.
        bridge.sdk.CanFill = false;
        bridge.LoadRewardedAds();
        Assert.False(bridge.ShowRewardedAds(1, AdsRewardedType.PawBuff));
    }

    [Fact]
    public void Enabling_again_does_not_pile_up_handlers()
    {
        var bridge = Started();
        // With Started's own activation this makes four; a handler added each time without removal
        // would pay the one video more than once.
        for (var i = 0; i < 3; i++)
        {
            bridge.gameObject.SetActive(false);
            bridge.gameObject.SetActive(true);
        }
        bridge.LoadRewardedAds();
        bridge.ShowRewardedAds(4, AdsRewardedType.PawBuff);
        Assert.Single(paid);
    }

    [Fact]
    public void A_second_bridge_removes_itself_and_the_test_suite_follows_the_build_kind()
    {
        var first = Started();
        var second = Started();
        // Gives the duplicate's removal a further frame to take effect before the check that it is
        // gone.
        host.Step();
        Assert.Same(first, Bridge.instance);
        Assert.False(EngineObject.IsAlive(second));
        Assert.Equal(Bridge.IsDevelopmentBuild, first.sdk.IsTestSuiteEnabled);
    }

    [Fact]
    public void Without_an_app_key_the_service_is_not_started()
    {
        var bridge = Started("");
        Assert.False(bridge.sdk.IsInitialized);
        Assert.True(log.Contains("no app key"));
    }
}
