using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Rewards;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Bottom;

/// <summary>Calendar pages that granted a day at once open one after the other, each when the one before closes.</summary>
public sealed class LoginRewardSequenceTests : IDisposable
{
    private readonly ProfileFixture f = new(null, new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly Transform root;

    public LoginRewardSequenceTests()
    {
        View.ResetStatics();
        UIManager.ResetStatics();
        root = new GameObject("Canvas").AddComponent<Canvas>().transform;
    }

    public void Dispose()
    {
        UIManager.ResetStatics();
        View.ResetStatics();
        f.Dispose();
    }

    [Fact]
    public void Every_page_of_a_three_calendar_grant_opens_in_turn_not_only_the_second()
    {
        var calendars = Enumerable.Range(0, 3).Select(i => LoginRewardManagerTests.Calendar(i, 7, 0)).ToArray();
        f.profile.soLoginRewardList = new SOLoginRewardList { soLoginRewards = calendars.ToList() };
        f.profile.activeLoginRewardDatas = calendars.Select(c => new ActiveLoginRewardData { SOLoginReward = c }).ToList();
        var pages = calendars.Select(c => LoginRewardView.Create(root, c, "Calendar" + c.loginRewardData.loginRewardID)).ToArray();
        var manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("UIManager").AddComponent<UIManager>();
            m.views = pages.Cast<View?>().ToArray();
            return m;
        });
        f.host.Step(2);

        manager.HandleLoginRewardObtained(f.profile.activeLoginRewardDatas
            .Select(a => new RewardedActiveLoginRewardData(a, new RewardItem(RewardItemType.Gold, 0, 0, 0, 100))).ToList());
        var opened = new List<int>();
        for (var step = 0; step < 4; step++)
        {
            f.host.RunSeconds(2f); // the close button comes alive after a short delay
            var open = pages.Where(p => p.IsOpened).ToArray();
            if (open.Length == 0) break;
            Assert.Single(open);
            opened.Add(Array.IndexOf(pages, open[0]));
            open[0].btnClose!.OnClicked!.Invoke();
        }
        Assert.Equal(new[] { 0, 1, 2 }, opened);

        // A page the player opens from the HUD afterwards is not part of any sequence.
        pages[0].IsLoginRewardShowedByButton = true;
        pages[0].Show(false, ViewAnimationType.Custom);
        f.host.RunSeconds(2f);
        pages[0].btnClose!.OnClicked!.Invoke();
        Assert.All(pages, p => Assert.False(p.IsOpened));
    }
}
