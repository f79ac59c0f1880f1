/*
 * Drives the mission screen through its repeatable and daily pages and checks what the slots show
 * and which claims they offer. The constructor builds the quests, makes the view from them and
 * records its claim events in two lists, but leaves the opening to each test. Tests change the
 * quests directly, open the screen, switch pages with the toggles and read texts, buttons and
 * colours. The claim events are static, so Dispose has to take the handlers off or they would
 * outlive the test.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using static Ziradodu.Dovozovo.Runtime.Tests.Managers.Quests.MissionFixture;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public sealed class MissionViewTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly SOQuest[] daily;
    private readonly SOQuest[] repeatable;
    private readonly MissionView view;
    private readonly List<MissionSlot> claims = new();
    private readonly List<MissionSlot[]> claimAlls = new();

    public MissionViewTests()
    {
        // Five daily quests, each with a goal of 10 and a reward of 100 gold, against a single
        // repeatable one worth 20. The differing amounts show which page a reward text came from.
        daily = Enumerable.Range(0, 5).Select(i => Quest(i, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 10 }, Reward(RewardItemType.Gold, 100))).ToArray();
        repeatable = new[] { Quest(0, QuestType.Repeatable, new DefeatAnyEnemyGoal { requiredAmount = 10 }, Reward(RewardItemType.Premium1, 20)) };
        view = MissionView.Create(scene.root, new SOQuestGroup { quests = daily }, new SOQuestGroup { quests = repeatable });
        MissionView.OnClaimButtonClickedEvent += claims.Add;
        MissionView.OnClaimAllButtonClickedEvent += claimAlls.Add;
        scene.host.Step();
    }

    public void Dispose()
    {
        // Removing claims.Add works although it makes a new delegate, because delegates compare
        // equal when target and method are the same. The lists must therefore stay the same
        // instances from constructor to Dispose.
        MissionView.OnClaimButtonClickedEvent -= claims.Add;
        MissionView.OnClaimAllButtonClickedEvent -= claimAlls.Add;
        scene.Dispose();
    }

    private void Open()
    {
        view.Show(false, ViewAnimationType.Custom);
        scene.host.Step();
    }

    [Fact]
    public void It_opens_on_the_repeatable_page_and_a_repeatable_reward_shows_all_its_completions()
    {
        // Three completions at 20 each are what the reward text must add up to: 60.
        repeatable[0].goals[0].SetGoalCurrentAmount(12, false);
        repeatable[0].SetCompletedAmount(3, false);
        repeatable[0].SetIsCompleted(true, false);
        // The daily page is chosen before the screen is hidden, so finding the repeatable page
        // afterwards shows that opening resets the page rather than keeping the last one.
        view.tglMissionTabs[1].UpdateToggleState(true);
        Assert.Equal(QuestType.Daily, view.curQuestType);
        view.Hide(false, ViewAnimationType.Custom);
        Open();

        Assert.Equal(QuestType.Repeatable, view.curQuestType);
        Assert.True(view.repeatableMissionGO!.activeSelf);
        Assert.False(view.dailyMissionGO!.activeSelf);
        var slot = view.repeatableMissionSlots[0];
        Assert.Equal("60", slot.txtRewardAmount!.text);
        // Twelve counted against a goal of ten shows the goal reached.
        Assert.Equal("10 / 10", slot.txtProgress!.text);
        Assert.Equal(1f, slot.imgProgressBar!.fillAmount);
        Assert.True(view.btnClaimAll!.IsInteractable);
        Assert.True(view.uiNotification!.IsLit);
    }

    [Fact]
    public void The_daily_page_shows_one_slot_per_quest_and_claims_only_what_can_be_claimed()
    {
        // This leaves three states side by side: quest 0 unfinished, quest 1 completed and
        // unclaimed, quest 2 completed and claimed.
        daily[1].SetIsCompleted(true, false);
        daily[2].SetIsCompleted(true, false);
        daily[2].SetIsClaimed(true, false);
        Open();
        view.tglMissionTabs[1].UpdateToggleState(true);

        Assert.Equal(QuestType.Daily, view.curQuestType);
        Assert.Equal(5, view.dailyMissionSlots.Count(s => s.gameObject.activeSelf));
        // The view may hold more slots than there are quests; those past the fifth must report no
        // quest.
        Assert.All(view.dailyMissionSlots.Skip(5), s => Assert.False(s.IsCurSOQuestAvailable));
        Assert.Equal("100", view.dailyMissionSlots[0].txtRewardAmount!.text);
        Assert.False(view.dailyMissionSlots[0].btnClaim!.IsInteractable);
        Assert.True(view.dailyMissionSlots[1].btnClaim!.IsInteractable);
        Assert.True(view.dailyMissionSlots[1].UINotification!.IsLit);
        // A claimed quest hides its claim button, while an unfinished one keeps it visible but not
        // pressable.
        Assert.False(view.dailyMissionSlots[2].btnClaim!.gameObject.activeSelf);

        view.dailyMissionSlots[1].btnClaim!.OnPointerClick();
        // Assert.Single also proves that one click raised the event once.
        Assert.Same(daily[1], Assert.Single(claims).CurSOQuest);
        view.btnClaimAll!.OnPointerClick();
        // Claim all hands over the page's own slot array, unfiltered, so whoever handles the event
        // has to pick out the claimable slots.
        Assert.Same(view.dailyMissionSlots, Assert.Single(claimAlls));
    }

    [Fact]
    public void With_nothing_to_claim_the_claim_all_button_is_off_and_the_dot_is_out()
    {
        Open();
        Assert.False(view.btnClaimAll!.IsInteractable);
        Assert.False(view.uiNotification!.IsLit);
    }

    [Fact]
    public void Progress_made_while_the_screen_is_open_reaches_its_slot_and_subscribing_again_doubles_nothing()
    {
        Open();
        view.ForceSubscribeEvents();
        view.ForceSubscribeEvents();
        // Only handlers whose target is this view are counted, so other subscribers to the quest
        // do not disturb the check. Opening and two forced calls must still leave one.
        Assert.Equal(1, daily[0].OnQuestProgressed!.GetInvocationList().Count(d => d.Target == view));

        view.tglMissionTabs[1].UpdateToggleState(true);
        // The amount is in place before the event is raised, so a handler that reads the quest
        // finds 4.
        daily[0].goals[0].SetGoalCurrentAmount(4, false);
        daily[0].RaiseQuestProgressed();
        Assert.Equal("4 / 10", view.dailyMissionSlots[0].txtProgress!.text);
    }

    /// <summary>A slot shown the same quest again writes its texts back when something else changed them in between.</summary>
    [Fact]
    public void A_slot_rewrites_texts_that_were_changed_behind_its_back()
    {
        var slot = view.dailyMissionSlots[0];
        daily[0].goals[0].SetGoalCurrentAmount(4, false);
        slot.UpdateMission(daily[0]);
        Assert.Equal(("4 / 10", "100"), (slot.txtProgress!.text, slot.txtRewardAmount!.text));
        // Both texts now differ from the quest while the quest itself is unchanged. A slot that
        // skipped the update because it had already shown 4 of 10 would leave them wrong.
        slot.UpdateProgress(1f, 2f);
        slot.txtRewardAmount.text = "";
        slot.UpdateMission(daily[0]);
        Assert.Equal(("4 / 10", "100"), (slot.txtProgress.text, slot.txtRewardAmount.text));
        // A real change must come through as well, so the rewrite cannot rest on a remembered
        // text.
        daily[0].goals[0].SetGoalCurrentAmount(5, false);
        slot.UpdateMission(daily[0]);
        Assert.Equal("5 / 10", slot.txtProgress.text);
    }

    [Fact]
    public void A_reward_frame_keeps_its_rarity_colour_on_either_page_however_often_the_screen_opens()
    {
        // The rarity of the reward's type, as the calendars and reward screens frame it (gold rare, gems
        // legendary), on the edge, with the body dark under the amount.
        void FramesKeepTheirColour(MissionSlot[] slots) =>
            Assert.All(slots.Where(s => s.IsCurSOQuestAvailable), s =>
            {
                var frame = (PanelGraphic)s.imgRarityBackground!;
                var rarity = SOItemGlobalSettings.GetRarityByRewardType(s.CurSOQuest!.rewards[0].rewardType);
                // Colours are compared after conversion to bytes, so tiny float differences do not
                // fail the test.
                Assert.Equal(UIFactory.ToByte(UITheme.RarityColor((int)rarity)), UIFactory.ToByte(frame.edgeColor));
                Assert.Equal(UIFactory.ToByte(UITheme.PanelInner), UIFactory.ToByte(frame.color));
            });

        Open();
        FramesKeepTheirColour(view.repeatableMissionSlots);
        view.tglMissionTabs[1].UpdateToggleState(true);
        scene.host.Step();
        FramesKeepTheirColour(view.dailyMissionSlots);
        view.Hide(false, ViewAnimationType.Custom);
        scene.host.Step();
        Open();
        // Reopening goes back to the repeatable page, so its slots are the ones checked again.
        FramesKeepTheirColour(view.repeatableMissionSlots);
    }
}
