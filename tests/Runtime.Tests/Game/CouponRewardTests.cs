using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A coupon's reward always reaches the device: it is on disk before it shows, and a code the server recorded
/// whose reward the device never saved (the game ended in between) is granted at the next start, once.
/// </summary>
public sealed class CouponRewardTests : IDisposable
{
    private readonly TempFolder temp = new("dovozovo-coupons", create: false);
    private GameSceneFixture? current;

    public void Dispose()
    {
        current?.Dispose();
        temp.Dispose();
    }

    private GameSceneFixture Play()
    {
        current?.Dispose();
        current = new GameSceneFixture(Path.Combine(temp.path, "server"), dataDirectory: Path.Combine(temp.path, "device"));
        current.server.Settings.coupons.Add(new OperatorCoupon { code = "Welcome", items = { new OperatorItem { itemType = "Premium1", itemCount = 77 } } });
        current.SignInAsGuestAndPlay();
        return current;
    }

    private static ulong Premium => PlayerData.Instance!.CurrentPremium1Currency;

    [Fact]
    public void A_redeemed_reward_is_on_disk_when_it_shows()
    {
        var f = Play();
        var coupon = f.Find<CouponView>();
        f.Click(f.Find<TopRightHUDView>().btnCoupon!);
        var before = Premium;
        var interval = PlayerPrefs.minimumFrameSaveInterval;
        PlayerPrefs.minimumFrameSaveInterval = 3600f;
        try
        {
            var shown = false;
            Action<List<Ziradodu.Dovozovo.Runtime.Core.RewardItem>> onShown = _ => shown = true;
            PlayerData.OnRewardsObtained += onShown;
            coupon.inpFieldCoupon!.text = "welcome";
            f.Click(coupon.btnUseCoupon!);
            Assert.True(f.host.RunUntil(() => shown, 600), "the reward did not show");
            PlayerData.OnRewardsObtained -= onShown;
            PlayerPrefs.WaitForWrite();
            var disk = File.ReadAllText(PlayerPrefs.path);
            Assert.Contains($"\"{PlayerData.PremiumCurrencyKeyInString}\":{{\"s\":\"{before + 77}\"}}", disk);
            Assert.Contains($"\"{PlayerData.GrantedCouponsKeyInString}\":{{\"s\":\"WELCOME\"}}", disk);
        }
        finally
        {
            PlayerPrefs.minimumFrameSaveInterval = interval;
        }
    }

    [Fact]
    public void A_code_the_server_recorded_whose_reward_the_device_lost_is_granted_once_at_the_next_start()
    {
        Play();
        var before = Premium;
        // The server records the code; the game ends before the device had the reward.
        Assert.True(Backend.Coupon.UseCoupon("WELCOME").IsSuccess());

        Play();
        Assert.Equal(before + 77, Premium);
        Play();
        Assert.Equal(before + 77, Premium);
        Assert.False(Backend.Coupon.UseCoupon("WELCOME").IsSuccess());
    }
}
