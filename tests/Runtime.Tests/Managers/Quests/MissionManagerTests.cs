/*
 * Exercises MissionManager from its input signals through to goals, payouts and stored mission
 * data. A test builds quests with a MissionFixture and calls Start, which wakes the manager,
 * restores the profile and marks the game as set up; what the restore must find in the store has
 * to be written before that. Progress then comes through the manager's Handle methods or as a game
 * event given to Send, and the host is stepped so the bus can deliver it. Payouts and claims are
 * read from the lists the fixture fills, saved state through PlayerData.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.Tests.Managers.Quests.MissionFixture;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Quests;

public sealed class MissionManagerTests
{
    /// <summary>
    /// Wraps a fresh item as an owned one, because HandleItemMerged takes a PlayerItem while
    /// HandleItemsSummoned takes bare items.
    /// </summary>
    private static PlayerItem Owned(ItemType type) => new() { item = new Item(ProfileFixture.ItemAsset(type, 0), 1) };

    /// <summary>
    /// Sends one signal after another through a single manager and checks every goal after each, so
    /// a signal that also moves a goal of another kind fails just as one that moves nothing does.
    /// </summary>
    [Fact]
    public void The_managers_signals_move_the_goals_of_their_kind_and_only_those()
    {
        SOQuestGoal[] goals =
        {
            new CompleteAnyStageGoal(), new CompleteNewStageGoal(), new DefeatAnyEnemyGoal(), new SummonWeaponGoal(), new SummonArmorGoal(),
            new MergeWeaponGoal(), new MergeArmorGoal(), new UpgradeAttackGrowthGoal(), new UpgradeDefenseGrowthGoal(), new UpgradeHpGrowthGoal(),
        };
        // The rows add only a few points to a goal, so a target of 100 keeps the quests unfinished
        // and CurrentAmount a plain running count.
        foreach (var g in goals) g.requiredAmount = 100;
        // The index becomes the quest ID, which is also the key for stored progress, so the quests
        // must not share one.
        using var f = new MissionFixture(Array.Empty<SOQuest>(), goals.Select((g, i) => Quest(i, QuestType.Repeatable, g, Reward(RewardItemType.Gold, 1))).ToArray()).Start();
        var m = f.manager;
        var weapon = new Item(ProfileFixture.ItemAsset(ItemType.Weapon, 0), 1);
        var helmet = new Item(ProfileFixture.ItemAsset(ItemType.Helmet, 0), 1);
        var glove = new Item(ProfileFixture.ItemAsset(ItemType.Glove, 400), 1);
        var companion = new Item(ProfileFixture.ItemAsset(ItemType.Companion, 0), 1);

        // A row holds a label, the signal, the goal type it moves and by how much; a null type
        // means that no goal may move. Lost stages and modes other than Normal leave the stage
        // goal alone, and companions count as neither weapon nor armour.
        var table = new (string what, Action signal, Type? moved, int amount)[]
        {
            ("normal stage won", () => m.HandleStageEnded(GameMode.Normal, 1, 2, true), typeof(CompleteAnyStageGoal), 1),
            ("normal stage lost", () => m.HandleStageEnded(GameMode.Normal, 1, 2, false), null, 0),
            ("dungeon won", () => m.HandleStageEnded(GameMode.Dungeon, 1, 2, true), null, 0),
            ("deradedaradu won", () => m.HandleStageEnded(GameMode.Deradedaradu, 1, 2, true), null, 0),
            ("new stage", () => m.HandleNewStageCleared(new Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData()), typeof(CompleteNewStageGoal), 1),
            ("enemy dead", () => m.HandleEnemyDead(null!, EnemyGrade.Normal, 5), typeof(DefeatAnyEnemyGoal), 1),
            ("weapon, helmet, weapon summoned", () => m.HandleItemsSummoned(new[] { weapon, helmet, weapon }), typeof(SummonWeaponGoal), 2),
            ("no summon list", () => m.HandleItemsSummoned(null), null, 0),
            ("companions summoned", () => m.HandleItemsSummoned(new[] { companion, companion }), null, 0),
            ("glove summoned", () => m.HandleItemsSummoned(new[] { glove }), typeof(SummonArmorGoal), 1),
            ("weapon merged", () => m.HandleItemMerged(Owned(ItemType.Weapon)), typeof(MergeWeaponGoal), 1),
            ("glove merged", () => m.HandleItemMerged(Owned(ItemType.Glove)), typeof(MergeArmorGoal), 1),
            ("attack upgraded", () => m.HandleStatLevelUpdated(StatusType.Attack, 3, true), typeof(UpgradeAttackGrowthGoal), 1),
            ("defence levelled", () => m.HandleStatLevelUpdated(StatusType.Defense, 3, true), typeof(UpgradeDefenseGrowthGoal), 1),
            ("hp upgraded", () => m.HandleStatLevelUpdated(StatusType.Hp, 3, true), typeof(UpgradeHpGrowthGoal), 1),
            ("accuracy upgraded", () => m.HandleStatLevelUpdated(StatusType.Accuracy, 3, true), null, 0),
        };
        foreach (var (what, signal, moved, amount) in table)
        {
            // Goals keep their amounts from row to row, so the check works on the difference from
            // this snapshot.
            var before = goals.Select(g => g.CurrentAmount).ToArray();
            signal();
            // The step gives the event bus its chance to deliver before the amounts are read.
            f.p.host.Step();
            for (var i = 0; i < goals.Length; i++)
            {
                // Compares exact types, so a null entry matches nothing and 0 is expected. The row
                // with weapon, helmet, weapon is the one that moves two goals: weapons by 2
                // through the table, armour by 1 through the exception below.
                var expected = goals[i].GetType() == moved ? amount : 0;
                // The helmet of the summon row counts as armour.
                if (what.StartsWith("weapon, helmet") && goals[i] is SummonArmorGoal) expected = 1;
                Assert.True(before[i] + expected == goals[i].CurrentAmount, $"{what}: {goals[i].GetType().Name} moved by {goals[i].CurrentAmount - before[i]}, not {expected}");
            }
        }
    }

    /// <summary>
    /// Five daily quests share one kind of goal, so a single defeated enemy finishes them together.
    /// The claim must merge 100 + 50 gold into one reward of 150, while the weapons with type
    /// values 3 and 5 stay apart.
    /// </summary>
    [Fact]
    public void Claim_all_pays_once_merging_rewards_only_of_the_same_type_and_type_value_and_saves_the_claims()
    {
        SOQuest Done(int id, RewardItem reward)
        {
            var q = Quest(id, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 1 }, reward);
            return q;
        }
        var quests = new[]
        {
            Done(0, Reward(RewardItemType.Gold, 100)), Done(1, Reward(RewardItemType.Gold, 50)),
            Done(2, Reward(RewardItemType.Weapon, 1, typeValue: 3)), Done(3, Reward(RewardItemType.Weapon, 1, typeValue: 5)),
            Done(4, Reward(RewardItemType.Premium1, 10)),
        };
        using var f = new MissionFixture(quests, Array.Empty<SOQuest>()).Start();
        f.Send(new DefeatAnyEnemyGameEvent(1));
        quests[4].ResetQuest(false); // still to do: not paid, not claimed

        // The unfinished quest's slot is handed over too, so ClaimMissionRewards itself has to
        // leave it out.
        f.manager.ClaimMissionRewards(quests.Select(Slot).ToArray());

        var batch = Assert.Single(f.batches);
        Assert.Equal(new[] { (RewardItemType.Gold, 0, 150), (RewardItemType.Weapon, 3, 1), (RewardItemType.Weapon, 5, 1) },
            batch.Select(r => (r.rewardType, r.typeValue, r.count1)));
        // Checked in the asset and in the store, as a claim kept only in memory could be paid
        // again after a restart.
        Assert.All(quests.Take(4), q => Assert.True(q.IsClaimed && PlayerData.GetDailyMissionIsClaimedFromDatabase(q.info.questID)));
        Assert.False(quests[4].IsClaimed);
        // The claimed signal comes once for the whole batch and carries the first quest, although
        // four were claimed.
        Assert.Same(quests[0], Assert.Single(f.claimed));

        // A second claim-all finds nothing left and still pays (nothing) in one call.
        f.manager.ClaimMissionRewards(quests.Select(Slot).ToArray());
        Assert.Empty(f.batches[1]);
    }

    /// <summary>
    /// With a target of 10, 25 defeats make 25 / 10 = 2 completions. The claim pays 2 times 5 = 10
    /// gold, and 25 - 20 leaves 5 as progress towards the next one.
    /// </summary>
    [Fact]
    public void A_repeatable_claim_pays_every_completion_and_keeps_the_progress_past_the_last()
    {
        var quest = Quest(0, QuestType.Repeatable, new DefeatAnyEnemyGoal { requiredAmount = 10 }, Reward(RewardItemType.Gold, 5));
        using var f = new MissionFixture(Array.Empty<SOQuest>(), new[] { quest }).Start();
        f.Send(new DefeatAnyEnemyGameEvent(25));
        Assert.Equal(2, quest.CompletedAmount);

        f.manager.ClaimMissionReward(Slot(quest));

        Assert.Equal((RewardItemType.Gold, 10), (f.paid.Single().rewardType, f.paid.Single().count1));
        Assert.Equal((5, 0), (quest.goals[0].CurrentAmount, quest.CompletedAmount));
        // The store must hold the reduced values as well; with 25 left there, a restore would
        // offer the two paid completions again.
        Assert.Equal(5, PlayerData.GetRepeatableMissionProgressFromDatabase(0));
        Assert.Equal(0, PlayerData.GetRepeatableMissionCompletedAmountFromDatabase(0));
    }

    [Fact]
    public void A_claimed_daily_quest_or_one_without_goals_claims_nothing()
    {
        var claimedBefore = Quest(0, QuestType.Daily, new DefeatAnyEnemyGoal(), Reward(RewardItemType.Gold, 100));
        var empty = new SOQuest { info = new QuestInfo { questID = 1, questType = QuestType.Daily }, rewards = new[] { Reward(RewardItemType.Gold, 1) } };
        using var f = new MissionFixture(new[] { claimedBefore, empty }, Array.Empty<SOQuest>()).Start();
        // Set after Start, because the restore inside Start reads the claimed state from the
        // store.
        claimedBefore.SetIsClaimed(true, false);

        f.manager.ClaimMissionReward(Slot(claimedBefore));
        f.manager.ClaimMissionReward(Slot(empty));
        f.manager.ClaimMissionReward(null);

        // Both lists are checked, so a claim that pays nothing yet still reports success is caught
        // too.
        Assert.Empty(f.paid);
        Assert.Empty(f.claimed);
    }

    [Fact]
    public void Restoring_daily_missions_counts_only_real_completions_towards_the_daily_goal()
    {
        var a = Quest(0, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 2 });
        var b = Quest(1, QuestType.Daily, new CompleteAnyStageGoal { requiredAmount = 1 });
        // A target of 5 is more than the other two quests can supply, so this goal stays open and
        // its amount reads as a count of completed quests.
        var all = Quest(2, QuestType.Daily, new CompleteDailyMissionGoal { requiredAmount = 5 });
        using var f = new MissionFixture(new[] { a, b, all }, Array.Empty<SOQuest>()).Start();
        Assert.Equal(0, all.goals[0].CurrentAmount); // the restore raised "completed" for three unfinished quests

        f.Send(new DefeatAnyEnemyGameEvent(1));
        f.Send(new DefeatAnyEnemyGameEvent(1));
        // Send steps the host once, which delivers the defeat; the completion that follows from it
        // gets this extra step to reach the daily goal.
        f.p.host.Step();
        Assert.Equal(1, all.goals[0].CurrentAmount);
        f.Send(new DefeatAnyEnemyGameEvent(1)); // a finished quest counts once
        f.Send(new CompleteAnyStageGameEvent(1));
        f.p.host.Step();
        Assert.Equal(2, all.goals[0].CurrentAmount);
    }

    /// <summary>
    /// The manager keeps play time in seconds while the goal counts whole minutes, so 3 stored
    /// minutes must come back as 180 seconds.
    /// </summary>
    [Fact]
    public void Play_time_resumes_from_the_stored_minutes_without_a_free_minute_and_ignores_the_time_scale()
    {
        var playTime = Quest(0, QuestType.Daily, new ReachPlayTimeGoal { questGoalType = QuestGoalType.ReachPlayTime, requiredAmount = 30 });
        using var f = new MissionFixture(new[] { playTime }, Array.Empty<SOQuest>());
        // Written before Start, since the restore there reads it. The flag below declares the same
        // day, so that the stored minutes still count.
        PlayerData.UpdateDailyMissionProgressToDatabase(0, 3);
        f.p.profile.isDifferentDay = false;
        f.Start();
        Assert.Equal(3, playTime.goals[0].CurrentAmount);
        Assert.Equal(180f, f.manager.curPlayTime, 0.5f);

        // 180 + 30 = 210 seconds is still 3 full minutes; 32 more make about 242, past the 240
        // that bring the fourth. A resume that credited a minute at once would already show 4
        // here.
        f.p.host.RunSeconds(30f);
        Assert.Equal(3, playTime.goals[0].CurrentAmount);
        f.p.host.RunSeconds(32f);
        Assert.Equal(4, playTime.goals[0].CurrentAmount);
        Assert.Equal(4, PlayerData.GetDailyMissionProgressFromDatabase(0));

        // Scaled frame time is 0 at this setting, so curPlayTime can grow only from unscaled time.
        Time.timeScale = 0f;
        try
        {
            var before = f.manager.curPlayTime;
            f.p.host.Step(10);
            Assert.True(f.manager.curPlayTime > before);
        }
        finally
        {
            // The scale is static and would otherwise stay at 0 for tests that run later.
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void Mission_progress_survives_a_save_and_a_reload()
    {
        var daily = Quest(4, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 3 }, Reward(RewardItemType.Gold, 1));
        var repeatable = Quest(2, QuestType.Repeatable, new CompleteAnyStageGoal { requiredAmount = 2 }, Reward(RewardItemType.Gold, 1));
        using var f = new MissionFixture(new[] { daily }, new[] { repeatable }).Start();
        f.p.profile.isDifferentDay = false;
        f.Send(new DefeatAnyEnemyGameEvent(3));
        f.Send(new CompleteAnyStageGameEvent(5));
        // Only the daily quest is claimed; the repeatable one keeps its unpaid completions, so
        // both states go through the store.
        f.manager.ClaimMissionReward(Slot(daily));

        // A new run reads the store into fresh assets.
        var daily2 = Quest(4, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 3 });
        var repeatable2 = Quest(2, QuestType.Repeatable, new CompleteAnyStageGoal { requiredAmount = 2 });
        // The new assets reuse the IDs 4 and 2, by which the stored values are found, and start
        // without progress, so what they show afterwards came from the store. They must be in the
        // profile before the restore, which fills the groups it finds there.
        f.p.profile.soDailyMissionQuestGroup = new SOQuestGroup { quests = new[] { daily2 } };
        f.p.profile.soRepeatableMissionQuestGroup = new SOQuestGroup { quests = new[] { repeatable2 } };
        f.p.profile.GetMissionDataFromDatabase();

        Assert.Equal((3, true, true), (daily2.goals[0].CurrentAmount, daily2.IsCompleted, daily2.IsClaimed));
        // 5 stage wins against a target of 2 give 5 / 2 = 2 completions, and the amount stays at 5
        // because nothing was claimed.
        Assert.Equal((5, 2, true), (repeatable2.goals[0].CurrentAmount, repeatable2.CompletedAmount, repeatable2.IsCompleted));
    }
}
