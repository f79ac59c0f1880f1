/*
 * Checks the shipped missions and the tutorial line for mistakes that would leave a player stuck
 * or a title unreadable. The tests read the content through GameAssets once the constructor has
 * entered the shared fixture, and Logged joins what loading wrote with what the running test
 * wrote. Position matters throughout: a mission's id is its slot, and a tutorial quest's index is
 * compared with the unlock constants in UnlockInfoView. The later tests walk the tutorial line in
 * order, to show that the control, item or stage a quest needs is reached before the quest comes
 * up.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using System.Reflection;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>The shipped missions and tutorial line: complete, consistent and long enough for every feature gate.</summary>
[Collection(ShippedContentCollection.Name)]
public sealed class QuestContentTests : IDisposable
{
    /// <summary>
    /// Kept beyond the constructor because its loadLog holds the messages from loading, which this
    /// test's own capture may have started too late to see.
    /// </summary>
    private readonly ShippedContentFixture content;
    private readonly LogCapture log = new();

    public QuestContentTests(ShippedContentFixture content) => this.content = content.Enter();

    public void Dispose() => log.Dispose();

    // What reading the content logged, then what this test did.
    private IEnumerable<(LogType type, string message)> Logged => content.loadLog.Concat(log.lines);

    [Fact]
    public void Mission_groups_hold_playable_quests_whose_ids_are_their_slots()
    {
        // The comparison relies on LogType rising with severity, with Warning below Error. Logged
        // is put together again on each read, so the check at the end of this test also sees what
        // the loop caused.
        Assert.DoesNotContain(Logged, l => l.type >= LogType.Error);
        foreach (var (group, type) in new[] { (GameAssets.DailyMissionGroup, QuestType.Daily), (GameAssets.RepeatableMissionGroup, QuestType.Repeatable) })
        {
            Assert.NotEmpty(group.quests);
            for (var i = 0; i < group.quests.Length; i++)
            {
                var q = group.quests[i];
                // The id must match the slot, so moving or inserting a quest means renumbering the
                // group. IsRepeatable has to agree with the quest type as well.
                Assert.Equal((i, type, type == QuestType.Repeatable), (q.info.questID, q.info.questType, q.IsRepeatable));
                Assert.False(string.IsNullOrWhiteSpace(q.info.questName));
                var goal = Assert.Single(q.goals);
                // GetType gives the exact class, so a goal read as the plain base type fails while
                // each derived kind passes.
                Assert.NotEqual(typeof(SOQuestGoal), goal.GetType());
                Assert.True(goal.requiredAmount >= 1);
                Assert.True(q.rewards.Length > 0 && q.rewards[0].count1 >= 1, q.info.questName);
            }
        }
        Assert.DoesNotContain(Logged, l => l.type >= LogType.Warning && l.message.Contains("[mission]"));
    }

    [Fact]
    public void Every_goal_kind_is_used_and_the_daily_group_counts_play_time()
    {
        // Looking at the first goal is enough, since the test above holds every mission to exactly
        // one.
        var used = GameAssets.DailyMissionGroup.quests.Concat(GameAssets.RepeatableMissionGroup.quests).Select(q => q.goals[0].GetType()).ToHashSet();
        // The kinds come from the JSON attributes on the base class. A newly registered goal kind
        // is therefore required here at once, and needs a daily or repeatable mission that uses
        // it.
        var kinds = typeof(SOQuestGoal).GetCustomAttributes<System.Text.Json.Serialization.JsonDerivedTypeAttribute>().Select(a => a.DerivedType);
        Assert.All(kinds, k => Assert.Contains(k, used));
        Assert.IsType<ReachPlayTimeGoal>(GameAssets.DailyMissionGroup.FindQuestByGoalType(QuestGoalType.ReachPlayTime)!.goals[0]);
    }

    /// <summary>
    /// The number changes the noun and not just the figure: 1 gives "1 Time" and 3 gives "3 Times".
    /// In some titles the count comes before the noun, in others after it, so both forms are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(QuestGoalType.EquipWeapon, 1, "Equip a Weapon 1 Time")]
    [InlineData(QuestGoalType.EquipWeapon, 3, "Equip a Weapon 3 Times")]
    [InlineData(QuestGoalType.AcquireSkill, 1, "Learn 1 Skill")]
    [InlineData(QuestGoalType.AcquireSkill, 2, "Learn 2 Skills")]
    [InlineData(QuestGoalType.SummonWeapon, 1, "Summon 1 Weapon")]
    [InlineData(QuestGoalType.SummonCompanion, 10, "Summon 10 Companions")]
    public void A_quest_title_counts_in_the_singular_for_one_and_the_plural_for_more(QuestGoalType type, int count, string title) =>
        Assert.Equal(title, GameAssets.TutorialQuestMain.GetTutorialQuestTitle(new TutorialQuestInfo { questGoalType = type, requiredValue = count }));

    [Fact]
    public void The_tutorial_line_passes_every_feature_gate_and_titles_every_quest()
    {
        var line = GameAssets.TutorialQuestMain;
        // Collects the public constants whose names end in UnlockQuestID, so a new gate is covered
        // without editing this test. Such a constant has to be an int, or the cast throws.
        var gates = typeof(UnlockInfoView).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.EndsWith("UnlockQuestID", StringComparison.Ordinal)).Select(f => (int)f.GetRawConstantValue()!);
        // A gate opens only once the line is past its index. If the highest gate were 40, the line
        // would need at least 41 quests, with indexes 0 to 40, so that finishing the last one
        // opens it.
        Assert.True(line.mainTutorialQuestList.Count > gates.Max());
        Assert.NotEmpty(line.tutorialQuestRepeatable.tutorialQuestInfos);
        foreach (var quest in line.mainTutorialQuestList.Concat(line.tutorialQuestRepeatable.tutorialQuestInfos))
        {
            Assert.False(string.IsNullOrEmpty(line.GetTutorialQuestTitleFormat(quest.questGoalType)), quest.questGoalType.ToString());
            // A brace left in the finished title means a placeholder was not filled in, and a
            // leftover plural mark means the singular or plural form was not chosen.
            Assert.DoesNotContain("{", line.GetTutorialQuestTitle(quest));
            Assert.DoesNotContain(SOTutorialQuestMain.PluralMark, line.GetTutorialQuestTitle(quest));
            Assert.True(quest.requiredValue >= 1 && quest.rewardItem.count1 >= 1);
        }
        var stages = line.mainTutorialQuestList.Where(q => q.questGoalType == QuestGoalType.CompleteStage).Select(q => q.requiredValue).ToArray();
        // Stage goals must not go back down the line. Equal neighbours pass, so 5, 5, 10 is
        // accepted and 5, 10, 8 is not.
        Assert.Equal(stages.OrderBy(s => s), stages);
    }
    /// <summary>
    /// The control a goal kind is done with, by the quest index that opens it (it opens once the line is past it):
    /// a quest that comes while its control is still locked can never be done, and the line stops there.
    /// </summary>
    public static TheoryData<QuestGoalType, int, string> GatedGoals => new()
    {
        { QuestGoalType.EquipWeapon, UnlockInfoView.InventoryUnlockQuestID, "the bag" },
        { QuestGoalType.UpgradeWeapon, UnlockInfoView.InventoryUnlockQuestID, "the bag" },
        { QuestGoalType.MergeWeapon, UnlockInfoView.InventoryUnlockQuestID, "the bag" },
        { QuestGoalType.EquipCostume, UnlockInfoView.DeradedaraduUnlockQuestID, "the tower, whose floors pay the skins" },
        { QuestGoalType.EquipArmor, UnlockInfoView.InventoryArmorUnlockQuestID, "the armour tab" },
        { QuestGoalType.UpgradeArmor, UnlockInfoView.InventoryArmorUnlockQuestID, "the armour tab" },
        { QuestGoalType.MergeArmor, UnlockInfoView.InventoryArmorUnlockQuestID, "the armour tab" },
        { QuestGoalType.AcquireSkill, UnlockInfoView.GrowthSkillUnlockQuestID, "the skills page" },
        { QuestGoalType.EquipSkill, UnlockInfoView.GrowthSkillUnlockQuestID, "the skills page" },
        { QuestGoalType.UpgradeSkill, UnlockInfoView.GrowthSkillUnlockQuestID, "the skills page" },
        { QuestGoalType.SummonWeapon, Math.Max(UnlockInfoView.SummonUnlockQuestID, UnlockInfoView.ShopUnlockQuestID), "the shop's summons" },
        { QuestGoalType.SummonArmor, Math.Max(UnlockInfoView.SummonArmorUnlockQuestID, UnlockInfoView.ShopUnlockQuestID), "the armour summons" },
        { QuestGoalType.SummonCompanion, Math.Max(UnlockInfoView.SummonCompanionUnlockQuestID, UnlockInfoView.ShopUnlockQuestID), "the companion summons" },
        { QuestGoalType.EquipCompanion, UnlockInfoView.PartyUnlockQuestID, "the party tab" },
        { QuestGoalType.LevelUpCompanion, UnlockInfoView.PartyUnlockQuestID, "the party tab" },
        { QuestGoalType.AscendCompanion, UnlockInfoView.PartyUnlockQuestID, "the party tab" },
        { QuestGoalType.ActivateAllAdBuffs, UnlockInfoView.AdBuffUnlockQuestID, "the ad buffs" },
        { QuestGoalType.ClearDungeon1Level, UnlockInfoView.Dungeon1UnlockQuestID, "the first dungeon" },
        { QuestGoalType.ClearDungeon2Level, UnlockInfoView.Dungeon2UnlockQuestID, "the second dungeon" },
        { QuestGoalType.ClearDungeon3Level, UnlockInfoView.Dungeon3UnlockQuestID, "the third dungeon" },
        { QuestGoalType.ClearDungeon4Level, UnlockInfoView.Dungeon4UnlockQuestID, "the fourth dungeon" },
        { QuestGoalType.ChallengeDeradedaradu, UnlockInfoView.DeradedaraduUnlockQuestID, "the tower" },
    };

    /// <summary>
    /// Each row is one goal kind with its gate. The summon rows take the later of two gates,
    /// because the shop and the summon must both be open. Some kinds share a gate, so moving one
    /// constant can fail several rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(GatedGoals))]
    public void No_quest_of_the_tutorial_line_comes_while_its_control_is_locked(QuestGoalType kind, int opensPast, string control)
    {
        var line = GameAssets.TutorialQuestMain.mainTutorialQuestList;
        // A quest at the gate's own index still counts as early: with a gate of 12, index 12 fails
        // and 13 is the first allowed. A kind that doesn't occur in the line gives an empty list
        // and passes.
        var early = Enumerable.Range(0, line.Count).Where(i => line[i].questGoalType == kind && i <= opensPast).ToArray();
        Assert.True(early.Length == 0, $"{kind} at quest index {string.Join(", ", early)}, but {control} opens only past {opensPast}");
    }

    [Fact]
    public void The_tutorial_line_pays_what_its_next_quest_needs_where_play_alone_would_not_in_time()
    {
        // Each of these quests is done with the first item of its page; the quest before pays it (the line's pace
        // leaves no time to wait for a chance drop), or, for the skin, the tower's first floor does.
        var line = GameAssets.TutorialQuestMain.mainTutorialQuestList;
        // Pairs a goal kind with the reward that makes it possible. Summon goals look for tickets,
        // while merging and ascending look for the same reward type as equipping.
        foreach (var (kind, reward) in new[]
                 {
                     (QuestGoalType.EquipWeapon, RewardItemType.Weapon), (QuestGoalType.EquipArmor, RewardItemType.Armor),
                     (QuestGoalType.MergeWeapon, RewardItemType.Weapon), (QuestGoalType.MergeArmor, RewardItemType.Armor),
                     (QuestGoalType.EquipCompanion, RewardItemType.Companion), (QuestGoalType.AscendCompanion, RewardItemType.Companion),
                     (QuestGoalType.UpgradeSkill, RewardItemType.SkillBook),
                     (QuestGoalType.SummonWeapon, RewardItemType.WeaponSummonTicket), (QuestGoalType.SummonArmor, RewardItemType.ArmorSummonTicket),
                 })
        {
            // FindIndex gives -1 when the kind is missing. Index 0 is refused as well, since no
            // quest comes before it to pay anything.
            var first = line.FindIndex(q => q.questGoalType == kind);
            Assert.True(first > 0, $"no {kind} in the line");
            // Any earlier quest counts, not only the one directly before, and the check is for the
            // reward's type, not its amount.
            var before = line.Take(first).Where(q => q.rewardItem.rewardType == reward).ToArray();
            Assert.True(before.Length > 0, $"nothing before {kind} (quest index {first}) pays a {reward}");
        }
        var costume = line.FindIndex(q => q.questGoalType == QuestGoalType.EquipCostume);
        var tower = line.FindIndex(q => q.questGoalType == QuestGoalType.ChallengeDeradedaradu);
        // A missing quest has index -1, so this fails when either of the two is absent as well as
        // when they are in the wrong order.
        Assert.True(tower >= 0 && tower < costume, "the costume quest comes before the tower's first floor, the first thing that pays a skin");
        var floor = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[0].data;
        Assert.Equal(RewardItemType.Skin, floor.reward.rewardType);
        // A stage quest is done once the best stage reached lies past its number: before the tower's quest, one
        // such quest must have taken the player to the first floor's stage, or farming after a loss may never get there.
        var reached = line.Take(tower).Where(q => q.questGoalType == QuestGoalType.CompleteStage).Select(q => q.requiredValue + 1).DefaultIfEmpty(1).Max();
        // The stage reached is the highest stage goal before the tower plus one, or 1 if there is
        // none. Goals of 10 and 20 give 21, which satisfies a floor that needs stage 21 but not
        // one that needs 22.
        Assert.True(reached >= floor.minStageNumber, $"the line asks for the tower at quest index {tower} with stage {reached} reached, the first floor needs {floor.minStageNumber}");
    }
}
