using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.Tests.UI.WidgetBoxes;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Mail;

/// <summary>
/// The mailbox's list: rows of one size whatever the count of letters, a list that scrolls once they pass its
/// height, and a claimed letter's stamp over its rewards whole.
/// </summary>
public sealed class MailListTests : IDisposable
{
    private readonly OpenMailbox box = new();
    private UITestScene scene => box.scene;
    private MailView view => box.view;

    public void Dispose() => box.Dispose();

    private void Fill(int letters, bool claimed)
    {
        view.mailBox!.mailContents = Enumerable.Range(0, letters).Select(i => new MailContent
        {
            ID = i, Title = "Letter " + i, IsHaveReward = true, IsClaimed = claimed, IsRead = claimed,
            RewardItems = new[] { new RewardItem(RewardItemType.Premium1, 0, 0, 500, 0), new RewardItem(RewardItemType.Gold, 0, 0, 100_000, 0), new RewardItem(RewardItemType.Dice, 0, 0, 5, 0) },
        }).ToList();
        // As a fetch that brought these letters lays the list out.
        typeof(MailView).GetMethod("BuildMailPanels", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(view, null);
        scene.host.Step();
    }

    private List<RectTransform> Rows() => Enumerable.Range(0, view.pnlMailContent!.childCount)
        .Select(i => (RectTransform)view.pnlMailContent.GetChild(i)).Where(r => r.gameObject.activeSelf).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void Rows_keep_one_height_and_a_full_box_scrolls(int letters)
    {
        Fill(letters, false);
        var rows = Rows();
        Assert.Equal(letters, rows.Count);
        // "100 k" and "1,000" need cells the size of a full-height row's, whatever the count.
        Assert.All(rows, r => Assert.Equal(MailView.RowHeight - 10f, r.rect.height, 1));
        var area = (RectTransform)view.pnlMailContent!.parent!;
        var content = Box(view.pnlMailContent);
        var viewport = Box(area);
        Assert.True(area.GetComponent<ScrollRect>() != null, "the list does not scroll");
        Assert.True(content.y1 - content.y0 >= letters * MailView.RowHeight - 1f);
        // Every row stands in the scrolled content, the first at the viewport's top.
        Assert.True(Box(rows[0]).y1 <= viewport.y1 + 0.01f && Box(rows[0]).y1 > viewport.y1 - MailView.RowHeight);
    }

    [Fact]
    public void A_claimed_letters_stamp_covers_its_rewards_whole()
    {
        Fill(3, true);
        foreach (var row in Rows())
        {
            var stamp = (RectTransform)row.Find("Claimed")!.Find("Mark")!;
            Assert.True(stamp.gameObject.activeInHierarchy);
            var rewards = (RectTransform)row.Find("Rewards")!;
            foreach (var cell in rewards.GetComponentsInChildren<MailSlot>(true).Where(c => c.gameObject.activeInHierarchy))
                Assert.True(Inside(Box((RectTransform)cell.transform), Box(stamp)), $"{cell.name} peeks past the stamp: {Box((RectTransform)cell.transform)} against {Box(stamp)}");
        }
    }
}
