/*
 * Checks that the gold and premium labels in the top bar finish on the true balance when two
 * claims overlap. One theory runs for five ways of claiming and two currencies: a claim of 5000
 * starts the label counting, and a claim of 40 follows before the count is over. Claim hides the
 * differences between the screens: for each it plants the given reward in that screen's own data,
 * makes it claimable and takes it by that screen's route. The test then compares the label with
 * the profile's live balance.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The top bar's currency labels end on the profile's balance whatever the claim screen paid: a big claim counts
/// the label up, and a small claim made while that count runs must still show.
/// </summary>
public sealed class HudCurrencyInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    private static PlayerData Profile => PlayerData.Instance!;

    /// <summary>
    /// Every claim route is paired with both currencies, ten cases in all. The names must match the
    /// cases in Claim's switch, which has no default: an unknown name would pay nothing, and the
    /// test would fail on its checks.
    /// </summary>
    public static TheoryData<string, RewardItemType> Claims => new()
    {
        { "mission", RewardItemType.Premium1 },
        { "mission", RewardItemType.Gold },
        { "claim all", RewardItemType.Premium1 },
        { "claim all", RewardItemType.Gold },
        { "quest panel", RewardItemType.Premium1 },
        { "quest panel", RewardItemType.Gold },
        { "mail", RewardItemType.Premium1 },
        { "mail", RewardItemType.Gold },
        { "login calendar", RewardItemType.Premium1 },
        { "login calendar", RewardItemType.Gold },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_small_claim_made_while_a_big_one_counts_up_still_reaches_the_top_bar(string screen, RewardItemType currency)
    {
        f.SignInAsGuestAndPlay();
        // Missions and the game's set-up finish some time after sign-in; the claims reach into
        // quests, views and managers that depend on them.
        Assert.True(f.host.RunUntil(() => f.Find<MissionManager>().IsQuestsInitialized && GameManager.IsSetupDone, 600));
        var hud = UIManager.Instance!.TypedCurrencyHUDView!;
        var label = currency == RewardItemType.Gold ? hud.txtGold! : hud.txtPremiumCurrencyMain!;
        // A local function and not a stored value, so each use reads the balance as it stands at
        // that moment.
        ulong Balance() => currency == RewardItemType.Gold ? Profile.currentGold : Profile.currentPremium1Currency;
        var before = Balance();

        Claim(screen, 0, new RewardItem(currency, 0, 0, 5000, 0));
        f.host.Step(10); // the count is under way
        // Proves that the overlap is real: if the label already showed the full balance, the
        // second claim would not land during a count and the test would say nothing.
        Assert.NotEqual(HUDText.Number(Balance()), label.text);
        Claim(screen, 1, new RewardItem(currency, 0, 0, 40, 0));
        f.host.RunSeconds(2f);

        // A lower bound, because the running game may pay the player as well. From a balance of
        // 100, the two claims must lead to at least 5140, and the label is then held to the actual
        // balance.
        Assert.True(Balance() >= before + 5040, $"the claims were not paid: {before} -> {Balance()}");
        Assert.Equal(HUDText.Number(Balance()), label.text);
        Assert.Empty(f.Errors());
    }

    /// <summary>Pays the reward through the named screen's own claim (a mission or mail screen is opened first; a calendar grants its day as a new day does).</summary>
    private void Claim(string screen, int turn, RewardItem reward)
    {
        switch (screen)
        {
            case "mission":
            case "claim all":
                var missions = UIManager.GetView<MissionView>()!;
                // The screen is opened for the first claim only. On the second it is still open,
                // so the claim comes at once, without another 30 steps in which the count could
                // end.
                if (!missions.IsOpened)
                {
                    f.OnMainThread(() => missions.Show(true, ViewAnimationType.Custom));
                    missions.tglMissionTabs[1].UpdateToggleState(true);
                    f.host.Step(30);
                }
                // The turn selects a different daily quest for each claim, as a quest that has
                // been claimed cannot serve again.
                var quest = GameAssets.DailyMissionGroup.quests[turn];
                quest.rewards = new[] { reward };
                // The goal is filled to its required amount and evaluated, and only then are the
                // slots redrawn, so that the claim button is drawn for a finished quest.
                quest.goals[0].SetGoalCurrentAmount(quest.goals[0].requiredAmount, true);
                quest.goals[0].EvaluateGoal();
                missions.UpdateMissionSlots(QuestType.Daily);
                f.Click(screen == "mission" ? missions.dailyMissionSlots.First(s => s.CurSOQuest == quest).btnClaim! : missions.btnClaimAll!);
                Assert.True(quest.IsClaimed);
                break;
            case "quest panel":
                var main = GameAssets.TutorialQuestMain;
                var tutorial = TutorialQuestManager.Instance!;
                // Read afresh on each call. The first claim moves the quest line on by one, so the
                // second pays through the next quest.
                var index = main.curTutorialQuestIndex;
                var info = main.mainTutorialQuestList[index];
                info.rewardItem = reward;
                // The changed entry goes back into the list before the manager is pointed at that
                // index, so the panel offers the planted reward.
                main.mainTutorialQuestList[index] = info;
                // Lets the quest be claimed without meeting its goal.
                main.isAutoComplete = true;
                tutorial.SetCurrentTutorialQuestInfo(index);
                f.Click(UIManager.GetView<TutorialQuestView>()!.btnTutorialQuest!);
                Assert.Equal(index + 1, main.curTutorialQuestIndex);
                break;
            case "login calendar":
                var login = LoginRewardManager.Instance!;
                var calendar = login.soLoginRewardList!.soLoginRewards[0];
                var days = calendar.loginRewardData.loginRewardDayDatas;
                // The reward is put on all days, so it does not matter which day the calendar
                // gives next.
                for (var i = 0; i < days.Length; i++) days[i].rewardItem = reward;
                var before = PlayerData.Instance!.activeLoginRewardDatas.Single(d => d.SOLoginReward == calendar).totalDaysClaimed;
                f.OnMainThread(() => login.TryGiveLoginReward(calendar, out _));
                // The count of claimed days must rise by exactly one, which shows that the grant
                // took place and was not refused.
                Assert.Equal(before + 1, PlayerData.Instance.activeLoginRewardDatas.Single(d => d.SOLoginReward == calendar).totalDaysClaimed);
                break;
            case "mail":
                // The turn makes the id unique, so the second claim picks its own post from the
                // box and not the first one.
                var post = $"post-{turn}";
                f.server.Settings.posts.Add(new OperatorPost { inDate = post, title = "Gift", items = { new OperatorItem { itemType = reward.rewardType.ToString(), itemCount = reward.count1 } } });
                var mailView = f.Find<MailView>();
                if (!mailView.IsOpened) f.OnMainThread(() => mailView.Show(true, ViewAnimationType.Custom));
                var box = mailView.mailBox!;
                // The box reads the server once a run: the post sent since is read as a fresh opening would.
                box.IsGetMailFromServer = false;
                Task<bool>? fetch = null;
                f.OnMainThread(() => fetch = box.FetchAsync());
                // The fetch is started on the main thread and awaited by running the host, so the
                // game keeps advancing while the request is open.
                Assert.True(f.host.RunUntil(() => fetch!.IsCompleted, 600));
                Task<bool>? claimed = null;
                f.OnMainThread(() => claimed = box.ClaimOneAsync(box.mailContents.Single(m => m.PostInDate == post)));
                // The result is read only once the task has completed, since the left side of the
                // condition is checked first; a timeout fails the assertion instead of blocking on
                // Result.
                Assert.True(f.host.RunUntil(() => claimed!.IsCompleted, 600) && claimed!.Result, "the mail was not claimed");
                break;
        }
    }
}
