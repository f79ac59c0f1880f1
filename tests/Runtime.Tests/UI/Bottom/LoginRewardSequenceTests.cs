/*
 * Plays a login grant of three calendars through UIManager and checks the order and timing of what
 * appears. The test builds one page per calendar and a shared reward screen, hands them to the
 * manager as its views, then passes it three rewards in one call. From there it only advances the
 * host's time by the manager's own delay constants. In each turn it expects the page, then a
 * sound, then the reward screen, and closes both views before the next turn.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Rewards;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Bottom;

/// <summary>The calendar pages granted at once: each page, a moment later its sound, then the reward screen with its day's reward.</summary>
public sealed class LoginRewardSequenceTests : IDisposable
{
    private readonly ProfileFixture f = new(null, new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly Transform root;
    private readonly List<int> sounds = new();

    public LoginRewardSequenceTests()
    {
        root = new GameObject("Canvas").AddComponent<Canvas>().transform;
        // Keeps only the sound number, in the order raised, so a test can ask which sound came
        // last.
        UIManager.OnSFXTriggered += (s, _, _) => sounds.Add(s);
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void Each_page_of_a_three_calendar_grant_is_revealed_with_its_own_reward_in_turn()
    {
        var calendars = Enumerable.Range(0, 3).Select(i => LoginRewardManagerTests.Calendar(i, 7, 0)).ToArray();
        f.profile.soLoginRewardList = new SOLoginRewardList { soLoginRewards = calendars.ToList() };
        f.profile.activeLoginRewardDatas = calendars.Select(c => new ActiveLoginRewardData { SOLoginReward = c }).ToList();
        var pages = calendars.Select(c => LoginRewardView.Create(root, c, "Calendar" + c.loginRewardData.loginRewardID)).ToArray();
        var rewards = RewardScreenView.Create(root);
        // The manager finds its screens in this views array, so it is filled inside the build
        // callback, before the two frames below are run.
        var manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("UIManager").AddComponent<UIManager>();
            m.views = pages.Cast<View?>().Append(rewards).ToArray();
            return m;
        });
        f.host.Step(2);

        // The amounts differ by calendar, 100, 200 and 300, so a reward shown with the wrong page
        // is caught by its count.
        manager.HandleLoginRewardObtained(f.profile.activeLoginRewardDatas
            .Select((a, i) => new RewardedActiveLoginRewardData(a, new RewardItem(RewardItemType.Gold, 0, 0, 100 * (i + 1), 0))).ToList());
        for (var i = 0; i < pages.Length; i++)
        {
            // Cleared every turn, so a sound left over from the previous page cannot satisfy the
            // checks.
            sounds.Clear();
            Assert.All(pages, p => Assert.False(p.IsOpened));
            f.host.RunSeconds(UIManager.LoginRevealDelaySeconds);
            // Compares the whole row of pages: in the second turn it must read false, true, false,
            // so a second page opening early fails too.
            Assert.Equal(pages.Select((_, k) => k == i), pages.Select(p => p.IsOpened));
            f.host.RunSeconds(UIManager.LoginRevealSoundSeconds);
            Assert.Contains(UIManager.SoundGeneric, sounds);
            Assert.False(rewards.IsOpened);
            f.host.RunSeconds(UIManager.LoginRevealRewardSeconds);
            Assert.True(rewards.IsOpened);
            Assert.Equal(100 * (i + 1), rewards.currentRewardItemDatas.Single().rewardItem.count1);
            Assert.Equal(UIManager.RewardSound, sounds.Last());
            // Both views are closed by hand, as the next turn starts by checking that no page is
            // open.
            rewards.Hide(false, ViewAnimationType.Disappear);
            pages[i].Hide(false, ViewAnimationType.Disappear);
        }
        // Leaves time for a stray fourth turn to show itself after the last reward.
        f.host.RunSeconds(3f);
        Assert.All(pages, p => Assert.False(p.IsOpened));
        Assert.False(rewards.IsOpened);
    }
}
