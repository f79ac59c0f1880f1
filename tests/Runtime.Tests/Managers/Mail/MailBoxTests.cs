/*
 * Tests the mail box against a simulated game server. It merges mail posted by the operator with
 * local mails from the settings, and claims them one at a time or together. Post() puts a mail on
 * the server, FetchAsync builds box.mailContents from it, and the claim methods then change the
 * player's balances, the claimed flags and the rewards reported through OnRewardsObtained.
 * Fetching comes first, because a claim for a single mail takes an entry of the fetched list.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Mail;

public sealed class MailBoxTests : IDisposable
{
    private readonly ServerMirrorFixture s = new(fill: false);
    private readonly MailBox box;
    /// <summary>
    /// One inner list per reward event, so the outer count tells how often rewards were announced.
    /// </summary>
    private readonly List<List<RewardItem>> shown = new();

    public MailBoxTests()
    {
        var welcome = new MailContent { Title = "Welcome", offlineMail = OfflineMailType.WelcomingMail, IsHaveReward = true, RewardItems = new[] { new RewardItem(RewardItemType.Premium1, 0, 0, 300, 0) } };
        var beta = new MailContent { Title = "Thanks", offlineMail = OfflineMailType.BetaTesterMail };
        var recharge = new MailContent { Title = "First", offlineMail = OfflineMailType.FirstRechargeMail, IsHaveReward = true, RewardItems = new[] { new RewardItem(RewardItemType.Gold, 0, 0, 5, 0) } };
        // The limit of 2 is the page size for server mail; the local mails come on top of it.
        box = new MailBox(new SOMail { limit = 2, offlineMails = new() { welcome, beta, recharge } });
        // Marking these two local mails as claimed leaves Welcome as the one local mail in the
        // list, unless a test resets the flags.
        s.profile.isClaimedBetaTesterMail = 1;
        s.profile.isFirstRechargeClaimed = 1;
        Ziradodu.Dovozovo.Runtime.Database.PlayerData.OnRewardsObtained += shown.Add;
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Item types travel as text, as the server sends them, and are turned into a RewardItemType
    /// when the mail is fetched. Called without items, it posts a mail that has nothing to grant.
    /// </summary>
    private void Post(string inDate, params (string type, int count)[] items) => s.server.Settings.posts.Add(new OperatorPost
    {
        inDate = inDate,
        title = "Mail " + inDate,
        content = "Hello",
        expirationDate = ServerMirrorFixture.Start.AddHours(49),
        items = items.Select(i => new OperatorItem { itemType = i.type, itemCount = i.count }).ToList(),
    });

    /// <summary>
    /// 49 hours are two days and one hour; the odd hour is dropped once days are shown.
    /// </summary>
    [Theory]
    [InlineData(23, "Expires in 23h")]
    [InlineData(49, "Expires in 2d")]
    public void The_expiry_reads_in_days_or_hours(int hours, string text) => Assert.Equal(text, MailBox.ExpiryText(TimeSpan.FromHours(hours)));

    [Fact]
    public void The_list_holds_the_server_mail_then_the_unclaimed_local_mails_and_is_fetched_once()
    {
        Post("p1", ("Gold", 100));
        Assert.True(s.Run(box.FetchAsync));
        Assert.Equal(new[] { "Mail p1", "Welcome" }, box.mailContents.Select(m => m.Title));
        // IDs are positions in the merged list, so the local mail continues the numbering of the
        // server mail.
        Assert.Equal(new[] { 0, 1 }, box.mailContents.Select(m => m.ID));
        Assert.Equal((RewardItemType.Gold, 100), (box.mailContents[0].RewardItems[0].rewardType, box.mailContents[0].RewardItems[0].count1));
        Post("p2");
        Assert.True(s.Run(box.FetchAsync));
        // The second fetch reports success but p2 does not appear: the list from the first fetch
        // is kept.
        Assert.Equal(2, box.mailContents.Count);
    }

    [Theory]
    [InlineData(0, new[] { "Welcome" })]
    [InlineData(1, new[] { "Welcome", "Thanks" })]
    public void Only_a_tester_is_thanked_for_testing_and_nobody_for_a_top_up_never_made(int tester, string[] titles)
    {
        // Clears the claimed flags set in the constructor, so that a mail missing from the list is
        // missing because the player does not qualify. "First" is absent from both rows.
        s.profile.isClaimedBetaTesterMail = 0;
        s.profile.isFirstRechargeClaimed = 0;
        s.profile.isBetaTester = tester;
        Assert.True(s.Run(box.FetchAsync));
        Assert.Equal(titles, box.mailContents.Select(m => m.Title));
    }

    [Fact]
    public void The_fetch_logs_the_count_and_each_posts_title()
    {
        Post("p1");
        Post("p2");
        using var log = new LogCapture();
        Assert.True(s.Run(box.FetchAsync));
        // The count covers server mail only; the local Welcome mail is not part of the 2.
        Assert.True(log.Contains("[Mail]<color=green>Total Mail received : </color>2"));
        Assert.True(log.Contains("[Mail]<color=green>Title : </color>Mail p1"));
        Assert.True(log.Contains("[Mail]<color=green>Title : </color>Mail p2"));
    }

    [Fact]
    public void Claim_all_grants_what_the_server_handed_over_also_beyond_the_page_and_the_welcome_mail_once()
    {
        Post("p1", ("Gold", 100));
        Post("p2");
        Post("p3", ("Premium1", 7)); // beyond the page of two
        s.Run(box.FetchAsync);
        // Two server mails fill the page and Welcome is the third entry, so p3 is not listed
        // although the server holds it.
        Assert.Equal(3, box.mailContents.Count);
        var gems = s.profile.currentPremium1Currency;
        s.Run(box.ClaimAllAsync);

        // One event carries the whole claim. p2 adds nothing to it but still ends up read and
        // claimed.
        var grant = Assert.Single(shown);
        Assert.Equal(new[] { (RewardItemType.Gold, 100), (RewardItemType.Premium1, 7), (RewardItemType.Premium1, 300) }, grant.Select(r => (r.rewardType, r.count1)));
        // 7 from p3 and 300 from the welcome mail.
        Assert.Equal(gems + 307, s.profile.currentPremium1Currency);
        Assert.All(box.mailContents, m => Assert.True(m.IsRead && m.IsClaimed));
        // The local mail has no server record, so this stored flag remembers that it was claimed.
        Assert.Equal(1, PlayerPrefs.GetInt("Is_Claimed_Welcoming_Mail", 0));

        s.Run(box.ClaimAllAsync);
        Assert.Single(shown);
    }

    [Fact]
    public void A_single_claim_grants_once_even_when_tapped_again_before_the_reply()
    {
        Post("p1", ("Gold", 100));
        s.Run(box.FetchAsync);
        var mail = box.mailContents[0];
        var gold = s.profile.currentGold;
        // Both calls are started before either is awaited, as with a double tap. The second finds
        // the claim under way and returns false, so 100 gold is added once.
        var results = s.Run(async () => await Task.WhenAll(box.ClaimOneAsync(mail), box.ClaimOneAsync(mail)));
        Assert.Equal(new[] { true, false }, results);
        Assert.Equal(gold + 100, s.profile.currentGold);
        Assert.True(mail.IsClaimed);
    }

    [Fact]
    public void A_failed_claim_or_list_changes_nothing()
    {
        Post("p1", ("Gold", 100));
        s.Run(box.FetchAsync);
        // Happens after the fetch, so the box still lists a mail that the server no longer knows.
        s.server.Settings.posts.Clear(); // gone on the server: its claim fails
        var gold = s.profile.currentGold;
        Assert.False(s.Run(() => box.ClaimOneAsync(box.mailContents[0])));
        Assert.False(box.mailContents[0].IsClaimed);
        Assert.Equal(gold, s.profile.currentGold);

        // Claim all on a failed reply still completes the local mail; the server's stays unclaimed.
        s.Run(box.ClaimAllAsync);
        Assert.False(box.mailContents[0].IsClaimed);
        Assert.True(box.mailContents[1].IsClaimed);
    }

    [Fact]
    public void An_item_of_unknown_kind_is_kept_as_nothing()
    {
        // "Rubies" matches no reward type. The entry stays in the mail as Nothing, so one unknown
        // item does not make the fetch fail.
        Post("p1", ("Rubies", 3));
        s.Run(box.FetchAsync);
        Assert.Equal(RewardItemType.Nothing, box.mailContents[0].RewardItems[0].rewardType);
    }
}
