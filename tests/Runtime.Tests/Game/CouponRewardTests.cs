/*
 * Redeems a coupon or claims mail against the fixture's game server, then checks the premium
 * balance, the saved file or the state after a restart. Calling Play again within a test restarts
 * the game, which is how the tests tell a saved reward from one held only in memory. The coupon
 * and the post are both worth 77, so a balance of before + 77 means granted once, and before + 154
 * would mean granted twice.
 */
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
    /// <summary>
    /// Seeds the server with one coupon and one post. Both pay the same amount, so the theory can
    /// expect one sum for all its claims.
    /// </summary>
    private readonly RestartedGame game = new("dovozovo-coupons", f =>
    {
        f.server.Settings.coupons.Add(new OperatorCoupon { code = "Welcome", items = { new OperatorItem { itemType = "Premium1", itemCount = 77 } } });
        f.server.Settings.posts.Add(new OperatorPost { inDate = "post-1", title = "Gift", items = { new OperatorItem { itemType = "Premium1", itemCount = 77 } } });
    });

    public void Dispose() => game.Dispose();

    private GameSceneFixture Play() => game.Play();

    private static ulong Premium => PlayerData.Instance!.CurrentPremium1Currency;

    [Fact]
    public void A_redeemed_reward_is_on_disk_when_it_shows()
    {
        var f = Play();
        var coupon = f.Find<CouponView>();
        f.Click(f.Find<TopRightHUDView>().btnCoupon!);
        var before = Premium;
        var interval = PlayerPrefs.minimumFrameSaveInterval;
        // An hour between frame saves keeps the regular saving out of the test, so the reward can
        // reach the disk only if redeeming it forces a save. The setting is static and is put back
        // in the finally block.
        PlayerPrefs.minimumFrameSaveInterval = 3600f;
        try
        {
            var shown = false;
            Action<List<Ziradodu.Dovozovo.Runtime.Core.RewardItem>> onShown = _ => shown = true;
            PlayerData.OnRewardsObtained += onShown;
            // Typed in lower case on purpose: the server lists the code as Welcome and the profile
            // notes it as WELCOME, so case must not matter.
            coupon.inpFieldCoupon!.text = "welcome";
            f.Click(coupon.btnUseCoupon!);
            Assert.True(f.host.RunUntil(() => shown, 600), "the reward did not show");
            PlayerData.OnRewardsObtained -= onShown;
            // Lets a pending write finish, so the file is not read too early.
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

    [Theory]
    [InlineData("coupon")]
    [InlineData("one mail")]
    [InlineData("all mail")]
    public void What_the_server_recorded_granted_whose_reward_the_device_lost_is_granted_once_at_the_next_start(string claim)
    {
        Play();
        var before = Premium;
        // The server records the claim; the game ends before the device had the reward.
        var reply = claim switch
        {
            "coupon" => Backend.Coupon.UseCoupon("WELCOME"),
            "one mail" => Backend.UPost.ReceivePostItem(PostType.Admin, "post-1"),
            _ => Backend.UPost.ReceivePostItemAll(PostType.Admin),
        };
        Assert.True(reply.IsSuccess());

        Play();
        Assert.Equal(before + 77, Premium);
        // The second restart shows that the late grant was itself noted, and is not repeated.
        Play();
        Assert.Equal(before + 77, Premium);
    }

    [Fact]
    public void A_claimed_mail_is_noted_with_its_reward_so_the_next_start_grants_nothing_again()
    {
        var f = Play();
        var before = Premium;
        var box = f.Find<MailView>().mailBox!;
        Task<bool>? fetch = null;
        f.OnMainThread(() => fetch = box.FetchAsync());
        // The task is started on the main thread and waited for by running the game on, so the
        // frames it may depend on keep coming.
        Assert.True(f.host.RunUntil(() => fetch!.IsCompleted, 600));
        var mail = box.mailContents.Single(m => m.PostInDate == "post-1");
        Task<bool>? claimed = null;
        f.OnMainThread(() => claimed = box.ClaimOneAsync(mail));
        Assert.True(f.host.RunUntil(() => claimed!.IsCompleted, 600));
        Assert.Equal(before + 77, Premium);
        Play();
        Assert.Equal(before + 77, Premium);
    }
}
