/*
 * Runs the real game scene as a guest and checks that mission state, the mission screen and the
 * red dot on its button agree. Each test signs in on its own fixture, brings quests to a state
 * through the shared mission assets, steps frames so the UI can follow, then reads the views. The
 * screen's notification has the button's as its parent, which is how a dot is checked while the
 * screen is closed.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class QuestSceneTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public QuestSceneTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void The_running_game_holds_the_missions_and_the_tutorial_line_with_its_panel_on_the_first_quest()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(10);

        var missions = f.Find<MissionManager>();
        Assert.True(missions.IsQuestsInitialized);
        Assert.Same(GameAssets.DailyMissionGroup, missions.curDailyQuestGroup);
        Assert.True(EngineObject.IsAlive(TutorialManager.Instance));

        var panel = UIManager.GetView<TutorialQuestView>();
        Assert.NotNull(panel);
        Assert.True(panel!.IsOpened);
        Assert.StartsWith("1. ", panel.txtQuestTitle!.text);
        // The same first quest reads "1. " in the title but "00" here, so the two labels count
        // from different starts.
        Assert.Equal("00", panel.TxtQuestIndex!.text);
        Assert.Equal(QuestGoalType.CompleteStage, TutorialQuestManager.Instance!.CurTutorialQuestInfo.questGoalType);

        var screen = UIManager.GetView<MissionView>();
        Assert.False(screen!.IsOpened);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_mission_completed_before_the_screen_was_ever_opened_lights_the_missions_button()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => f.Find<MissionManager>().IsQuestsInitialized && UIManager.IsInitialized, 600));
        var screen = UIManager.GetView<MissionView>()!;
        Assert.False(screen.IsOpened);
        var button = screen.uiNotification!._parentNotification!;
        Assert.False(button.IsLit);

        var quest = GameAssets.DailyMissionGroup.quests[0];
        var goal = quest.goals[0];
        // Completion is reached through the goal: its amount is raised to exactly the required
        // one, then evaluated, and the quest's own flag is only read afterwards.
        goal.SetGoalCurrentAmount(goal.requiredAmount, true);
        goal.EvaluateGoal();
        f.host.Step(2);

        Assert.True(quest.IsCompleted);
        Assert.True(button.IsLit, "a finished daily mission waits to be claimed");
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Once_every_mission_is_claimed_no_red_dot_is_left_on_the_screen_or_its_button()
    {
        f.SignInAsGuestAndPlay();
        Assert.True(f.host.RunUntil(() => f.Find<MissionManager>().IsQuestsInitialized && GameManager.IsSetupDone, 600));
        var daily = GameAssets.DailyMissionGroup.quests;
        var repeatable = GameAssets.RepeatableMissionGroup.quests;
        foreach (var q in daily.Take(2)) q.SetIsCompleted(true, false);
        // The repeatable quest needs its goal amount, its completed count and its flag set,
        // whereas the two dailies above get the flag alone.
        repeatable[0].goals[0].SetGoalCurrentAmount(repeatable[0].goals[0].requiredAmount, false);
        repeatable[0].SetCompletedAmount(1, false);
        repeatable[0].SetIsCompleted(true, false);
        var screen = UIManager.GetView<MissionView>()!;
        // The states were set directly on the quests, so both slot lists and then the dots are
        // refreshed by hand before the screen opens.
        screen.UpdateMissionSlots(QuestType.Daily);
        screen.UpdateMissionSlots(QuestType.Repeatable);
        screen.UpdateMissionSlotsUINotifications();
        var button = screen.uiNotification!._parentNotification!;
        // Proves the dot was lit to begin with; otherwise the unlit checks at the end could pass
        // without any claim.
        Assert.True(button.IsLit);

        screen.Show(false, ViewAnimationType.Custom);
        f.host.Step(2);
        f.Click(screen.btnClaimAll!); // the repeatable page
        // Claim all covers just the page on show, so the daily tab, index 1, needs its own click.
        screen.tglMissionTabs[1].UpdateToggleState(true);
        f.host.Step(2);
        Assert.True(button.IsLit, "the daily missions still wait");
        f.Click(screen.btnClaimAll!);
        f.host.Step(2);

        Assert.All(daily.Take(2), q => Assert.True(q.IsClaimed));
        Assert.False(screen.uiNotification.IsLit);
        Assert.False(button.IsLit);
        // Checks the drawn indicator object as well as the lit state.
        Assert.False(button.noticeIndicatorGO!.activeSelf);
        Assert.Empty(f.Errors());
    }
}
