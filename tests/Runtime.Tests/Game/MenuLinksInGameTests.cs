/*
 * Starts the game in a fixture, presses menu buttons as a player would, and reads the views' state
 * to check what opened or what was paid. Each test signs in as a guest first, then clicks through
 * the fixture and steps the host before looking at the result. xUnit builds a new instance for
 * each case, so each row of the theory gets its own fixture, disposed when the case ends.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The coupon, ranking, community, arena and policy screens in the running game, opened from their buttons: the
/// coupon from the top-right menu, the documents from the settings screen, the others from the link column.
/// </summary>
public sealed class MenuLinksInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public MenuLinksInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so an ambiguous name fails here
    /// rather than pressing an arbitrary one.
    /// </summary>
    private CustomButton Button(string name) =>
        EngineObject.FindObjectsByType<CustomButton>().Single(b => b.gameObject.name == name);

    [Theory]
    [InlineData("BtnRank", typeof(RankView))]
    [InlineData("BtnCommunity", typeof(CommunityView))]
    [InlineData("BtnArena", typeof(ArenaView))]
    public void Each_button_opens_its_screen(string button, Type screen)
    {
        f.SignInAsGuestAndPlay();
        f.Click(Button(button));
        f.host.Step(5);
        // The exact runtime type is compared, so a view of a derived class would not count as the
        // screen.
        var view = (View)EngineObject.FindObjectsByType<View>().Single(v => v.GetType() == screen);
        Assert.True(view.IsOpened);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_policy_buttons_show_one_document_each_with_its_header()
    {
        f.SignInAsGuestAndPlay();
        var policy = f.Find<ToSandPrivacyPolicyView>();
        var settings = f.Find<SettingsView>();
        f.Click(settings.btnToS!);
        f.host.Step(2);
        Assert.True(policy.IsOpened);
        // One flag per document, terms first. Comparing the whole sequence also holds the number
        // of documents to two.
        Assert.Equal(new[] { true, false }, policy.scrollRects.Select(a => a!.activeSelf));
        f.Click(settings.btnPrivacyPolicy!);
        f.host.Step(2);
        Assert.Equal(new[] { false, true }, policy.scrollRects.Select(a => a!.activeSelf));
        Assert.Equal(PolicyTexts.PrivacyHeader, policy.txtHeader!.text);
    }

    [Fact]
    public void A_coupon_redeemed_in_the_game_reaches_the_players_gold()
    {
        f.server.Settings.coupons.Add(new OperatorCoupon { code = "WELCOME", items = { new OperatorItem { itemType = "Gold", itemCount = 250 } } });
        f.SignInAsGuestAndPlay();
        var coupon = f.Find<CouponView>();
        var column = f.Find<TopRightHUDView>();
        f.Click(column.btnHMenu!);
        Assert.True(column.pnlExtendedHMenu!.activeSelf);
        f.Click(column.btnCoupon!);
        Assert.True(coupon.IsOpened);
        // Read just before redeeming, so the check below is on the difference of 250 and not on an
        // assumed starting balance.
        var gold = PlayerData.Instance!.CurrentGold;
        var rewards = new List<RewardItem>();
        PlayerData.OnRewardsObtained += rewards.AddRange;
        coupon.inpFieldCoupon!.text = "WELCOME";
        f.Click(coupon.btnUseCoupon!);
        Assert.True(f.host.RunUntil(() => coupon.LastRedemption is { IsCompleted: true }, 600), "the redemption did not end");
        // The event is static and would keep the list's handler; this second method group equals
        // the first, having the same list and method, so it removes it.
        PlayerData.OnRewardsObtained -= rewards.AddRange;
        Assert.Equal(gold + 250, PlayerData.Instance!.CurrentGold);
        Assert.Single(rewards);
        Assert.Equal("", coupon.inpFieldCoupon.text);
        // The menu the code screen was opened from is folded once the screen is closed.
        coupon.Hide(false, ViewAnimationType.Nothing);
        f.host.Step(2);
        Assert.False(column.pnlExtendedHMenu.activeSelf);
    }
}
