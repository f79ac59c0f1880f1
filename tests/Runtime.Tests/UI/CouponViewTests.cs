/*
 * Types codes into a CouponView, presses its button and compares the player's currency, the
 * rewards announced and the error text. The constructor shows the view and puts four coupons on
 * the local server: one good, one expired, one without items and one with mostly unusable items.
 * Redeem is the path the screen tests share, and each reward announcement is collected in the
 * shown list. The last two theories skip the screen and pass JSON straight to CouponReply, which
 * turns a server reply into reward items.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>Redeeming coupons from the coupon screen against a local server with a guest signed in.</summary>
public sealed class CouponViewTests : IDisposable
{
    private readonly ServerMirrorFixture m = new(fill: false);
    private readonly CouponView view;
    /// <summary>
    /// Holds one inner list per announcement, so a coupon with two items adds one entry with two
    /// rewards.
    /// </summary>
    private readonly List<List<RewardItem>> shown = new();

    public CouponViewTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        view = CouponView.Create(canvas.transform);
        m.host.Step();
        view.Show(false, ViewAnimationType.Appear);
        View.GetManagerScriptReferences();
        PlayerData.OnRewardsObtained += shown.Add;
        m.server.Settings.coupons.Add(new OperatorCoupon { code = "CATNIP", items = { Item("Gold", "0", 500), Item("Premium1", "0", 30) } });
        m.server.Settings.coupons.Add(new OperatorCoupon { code = "OLD", expirationDate = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), items = { Item("Gold", "0", 1) } });
        m.server.Settings.coupons.Add(new OperatorCoupon { code = "EMPTY" });
        // Written by hand on the server: one element does not read, one names no type we know, one grants nothing.
        m.server.Settings.coupons.Add(new OperatorCoupon
        {
            code = "MIXED", items = { Item("Gold", "x", 5), Item("Treasure", "0", 5), Item("Gold", "0", 0), Item("Gold", "0", -3), Item("Premium1", "0", 7) },
        });
    }

    public void Dispose()
    {
        // The event is static and outlives the test, so the handler must come off. Removal works
        // because a second delegate to the same list's Add equals the first.
        PlayerData.OnRewardsObtained -= shown.Add;
        m.Dispose();
    }

    /// <summary>
    /// The id is passed as text, which lets a coupon carry one that is not a number, such as "x".
    /// </summary>
    private static OperatorItem Item(string type, string id, int count) => new() { itemType = type, itemId = id, itemCount = count };

    private void Redeem(string code)
    {
        view.inpFieldCoupon!.text = code;
        // The click starts the redemption, so LastRedemption is read after it and handed to Run;
        // the checks that follow Redeem depend on its outcome.
        m.Run(() =>
        {
            view.btnUseCoupon!.OnClicked!.Invoke();
            return view.LastRedemption!;
        });
    }

    private bool ErrorShown => view.txtErrorMessage!.gameObject.activeSelf;

    [Fact]
    public void The_code_field_is_ready_to_type_in_with_its_text_set_in_from_the_edge()
    {
        var field = view.inpFieldCoupon!;
        // Nothing was clicked: showing the view in the constructor is enough to give the field
        // focus.
        Assert.True(field.isFocused);
        Assert.NotNull(field.caretRect);
        var box = ((RectTransform)field.transform).rect;
        var text = field.textComponent!.rectTransform.rect;
        // The left inset of the text inside its box, in canvas units, must lie between 20 and 60.
        Assert.InRange(text.xMin - box.xMin, 20f, 60f);
        Assert.Equal(TextAnchor.MiddleLeft, field.textComponent.alignment);
    }

    [Fact]
    public void A_good_code_grants_its_rewards_once_and_clears_the_field()
    {
        var gold = m.profile.CurrentGold;
        // The coupon is stored as "CATNIP", so letter case does not matter. The second attempt
        // below uses the other spelling and is still refused as already used.
        Redeem("catnip");
        Assert.Equal(gold + 500, m.profile.CurrentGold);
        // Single also proves that both items arrive in one announcement, in the coupon's order.
        Assert.Equal(new[] { RewardItemType.Gold, RewardItemType.Premium1 }, shown.Single().Select(r => r.rewardType));
        Assert.Equal("", view.inpFieldCoupon!.text);
        Assert.False(ErrorShown);

        Redeem("CATNIP");
        Assert.Equal(gold + 500, m.profile.CurrentGold);
        Assert.True(ErrorShown);
        Assert.Equal(CouponView.ErrorText, view.txtErrorMessage!.text);
    }

    /// <summary>
    /// Covers an expired code, an unknown one, an empty one and one with quote marks. All are
    /// refused the same way, and the typed text stays so that it can be corrected.
    /// </summary>
    [Theory]
    [InlineData("OLD")]
    [InlineData("NOPE")]
    [InlineData("")]
    [InlineData("' OR 1=1 --")]
    public void A_refused_code_shows_the_error_keeps_the_typing_and_grants_nothing(string code)
    {
        var gold = m.profile.CurrentGold;
        Redeem(code);
        Assert.True(ErrorShown);
        Assert.Equal(code, view.inpFieldCoupon!.text);
        Assert.Equal(gold, m.profile.CurrentGold);
        Assert.Empty(shown);
        Assert.Contains(m.log.lines, l => l.message.Contains("[Coupon]<color=red>error message : </color>"));

        // Hiding the screen after a failure leaves it clean for the next visit.
        view.Hide(false, ViewAnimationType.Disappear);
        Assert.Equal("", view.inpFieldCoupon!.text);
        Assert.False(ErrorShown);
    }

    /// <summary>
    /// A coupon without items is accepted, not refused: the field clears as on success, but no
    /// reward announcement is raised.
    /// </summary>
    [Fact]
    public void A_code_with_no_items_clears_the_field_and_shows_nothing()
    {
        Redeem("EMPTY");
        Assert.Equal("", view.inpFieldCoupon!.text);
        Assert.False(ErrorShown);
        Assert.Empty(shown);
    }

    [Fact]
    public void Elements_that_do_not_read_or_grant_nothing_are_skipped_and_the_rest_still_granted()
    {
        var premium = m.profile.currentPremium1Currency;
        Redeem("MIXED");
        var granted = Assert.Single(shown);
        Assert.Equal(new RewardItem(RewardItemType.Premium1, 0, 0, 7, 0), Assert.Single(granted));
        Assert.Equal(premium + 7, m.profile.currentPremium1Currency);
        // Of the five items four are skipped, for a bad id, an unknown type, a zero count and a
        // negative count, which matches the four log lines.
        Assert.Equal(4, m.log.lines.Count(l => l.message.Contains("[Coupon] reward")));
    }

    /// <summary>
    /// A missing type and the unknown number 9999 both give Nothing, "30" is read as a number and
    /// "companion" as a name in lower case. For the readable ones, id 3, type value 2 and count 1
    /// must reach the matching fields of the RewardItem.
    /// </summary>
    [Theory]
    [InlineData("{\"item\":{\"itemId\":\"3\",\"typeValue\":\"2\"},\"itemCount\":\"1\"}", RewardItemType.Nothing)]
    [InlineData("{\"item\":{\"itemType\":\"30\",\"itemId\":\"3\",\"typeValue\":\"2\"},\"itemCount\":\"1\"}", RewardItemType.Weapon)]
    [InlineData("{\"item\":{\"itemType\":\"companion\",\"itemId\":\"3\",\"typeValue\":\"2\"},\"itemCount\":\"1\"}", RewardItemType.Companion)]
    [InlineData("{\"item\":{\"itemType\":\"9999\",\"itemId\":\"3\",\"typeValue\":\"2\"},\"itemCount\":\"1\"}", RewardItemType.Nothing)]
    public void Reward_types_read_by_name_or_number_and_the_rest_grant_nothing(string element, RewardItemType expected)
    {
        Assert.Equal(expected, CouponReply.ReadType(JsonNode.Parse(element)!["item"]!["itemType"]));
        var rewards = CouponReply.ReadRewards(new JsonObject { ["itemObject"] = new JsonArray(JsonNode.Parse(element)) });
        if (expected == RewardItemType.Nothing) Assert.Empty(rewards);
        else Assert.Equal(new RewardItem(expected, 3, 2, 1, 0), Assert.Single(rewards));
    }

    /// <summary>
    /// Tries a missing list, a list that is a plain string, and an array holding null, a number and
    /// an object whose item is a number. Each must give an empty result, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"itemObject\":\"x\"}")]
    [InlineData("{\"itemObject\":[null, 4, {\"item\":3}]}")]
    public void A_reply_with_no_readable_list_grants_nothing(string reply) =>
        Assert.Empty(CouponReply.ReadRewards(JsonNode.Parse(reply)));
}
