using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>The guiding arrow led through the mission screen's own controls.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly SOTutorialQuestMain line = new() { mainTutorialQuestList = { new TutorialQuestInfo(QuestGoalType.DefeatAnyEnemy, 0, 5, default) } };
    private readonly MissionView missions;
    private readonly CustomButton entry;
    private readonly GameObject arrow;
    private readonly TutorialQuestManager quests;
    private readonly TutorialManager guide;

    public TutorialManagerTests()
    {
        // Other tests leave a finished set-up, a UI manager, a profile and listeners of the quest events behind; the
        // quest manager's set-up would reselect the quest from that profile, and a left-over listener that fails
        // stops the quest's "go" from reaching the guide.
        GameManager.IsSetupDone = false;
        var daily = new SOQuestGroup { quests = new[] { new SOQuest { info = new QuestInfo { questType = QuestType.Daily }, goals = { new DefeatAnyEnemyGoal() } } } };
        missions = MissionView.Create(scene.root, daily, new SOQuestGroup());
        entry = UIFactory.Button("BtnMissions", scene.root, UIFactory.TopRight, new Vector2(-110f, -420f), new Vector2(180f, 110f), "Missions", UITheme.Info);
        entry.OnClicked = () => missions.Show(false, ViewAnimationType.Custom);
        arrow = UIFactory.Icon("Arrow", scene.root, UIFactory.Centre, Vector2.Zero, new Vector2(100f, 100f), IconPainters.Get(IconPainters.IconKind.Arrow)).gameObject;
        (quests, guide) = SceneBuilder.Build(() =>
        {
            var q = new GameObject("quests").AddComponent<TutorialQuestManager>();
            q.soTutorialQuestMain = line;
            var g = new GameObject("guide").AddComponent<TutorialManager>();
            g.soTutorialQuestMain = line;
            g.defaultArrow = arrow;
            g.initialTutorialMaxTutorialQuestIndex = -1;
            return (q, g);
        });
        scene.host.Step();
        quests.SetCurrentTutorialQuestInfo(0);
    }

    public void Dispose() => scene.Dispose();

    private TutorialStageData Step(CustomInput input, GameObject? expected = null) => new()
    {
        arrowTarget = input.gameObject, arrowParent = scene.root.gameObject, arrowDirection = ArrowDirection.Down, arrowOffset = new Vector2(0f, 100f),
        inputTriggerNextStage = input, expectedPopUpGO = expected,
    };

    private void Walkthrough(params TutorialStageData[] steps) =>
        guide.tutorialDatas = new[] { new TutorialData { questGoalType = QuestGoalType.DefeatAnyEnemy, tutorialStageDatas = steps } };

    private void Settle() => scene.host.Step(3);

    // The walkthrough awaits frames: started from here under the test runner's context, its steps would resume
    // on pool threads and race the frames this test steps.
    private void Do(Action action) => scene.host.Run(action);

    [Fact]
    public void Views_asking_for_the_guide_get_it()
    {
        View.GetManagerScriptReferences();
        Assert.Same(guide, View.TutorialManagerReference);
    }

    [Fact]
    public void The_walkthrough_steps_through_the_screens_buttons_and_ends_after_its_last_step()
    {
        var dailyTab = missions.tglMissionTabs[1];
        Walkthrough(Step(entry), Step(dailyTab, missions.dailyMissionGO));

        Do(quests.ClaimTutorialQuestReward); // unfinished: the guide shows the way
        Settle();
        Assert.True(guide.GetIsPlayingTutorial());
        Assert.Equal((0, 0), (guide.GetCurrentTutorialIndex(), guide.GetCurrentTutorialStageIndex()));
        Assert.True(arrow.activeSelf);
        // Beside its control, from whichever side leaves words clear: the point just over the control's edge.
        var way = TutorialManager.PointingWay(Enum.GetValues<ArrowDirection>().First(d => TutorialManager.GetDirection(d).Z == arrow.transform.eulerAngles.Z));
        var length = ((RectTransform)arrow.transform).rect.height * arrow.transform.localScale.Y;
        var p = arrow.transform.position;
        var point = new Vector2(p.X, p.Y) + way * length * (TutorialManager.PointAlong - 0.5f);
        var corners = new Vector3[4];
        ((RectTransform)entry.transform).GetWorldCorners(corners);
        Assert.InRange(point.X, corners[0].X, corners[2].X);
        Assert.InRange(point.Y, corners[0].Y, corners[2].Y);
        var back = point - way * (TutorialManager.PointInset + 1f);
        Assert.False(back.X > corners[0].X && back.X < corners[2].X && back.Y > corners[0].Y && back.Y < corners[2].Y, "the arrow lies over its control");

        Do(entry.OnPointerClick);
        Settle();
        Assert.True(missions.IsOpened);
        Assert.Equal(1, guide.GetCurrentTutorialStageIndex());
        Assert.Equal(dailyTab.transform.position.X, arrow.transform.position.X, 5f); // the screen may still be settling from its show motion

        Do(entry.OnPointerClick); // the finished step's control no longer moves the walkthrough
        Settle();
        Assert.Equal(1, guide.GetCurrentTutorialStageIndex());

        Do(() =>
        {
            dailyTab.OnPointerClick();
            dailyTab.UpdateToggleState(true);
        });
        Settle();
        // The first step has no pop-up to wait for, yet the walkthrough never goes back to it.
        Assert.Equal((-1, -1), (guide.GetCurrentTutorialIndex(), guide.GetCurrentTutorialStageIndex()));
        Assert.False(arrow.activeSelf);
        Assert.Null(entry.OnClicked!.GetInvocationList().FirstOrDefault(d => d.Target == guide));
    }

    [Fact]
    public void A_step_whose_pop_up_is_already_open_is_skipped()
    {
        Walkthrough(Step(entry, missions.ViewHolder), Step(missions.tglMissionTabs[1], missions.dailyMissionGO));
        Do(() =>
        {
            missions.Show(false, ViewAnimationType.Custom);
            quests.ClaimTutorialQuestReward();
        });
        Settle();
        Assert.Equal(1, guide.GetCurrentTutorialStageIndex());
    }

    [Fact]
    public void A_pop_up_opened_another_way_moves_the_walkthrough_past_the_step_that_opens_it()
    {
        var dailyTab = missions.tglMissionTabs[1];
        Walkthrough(Step(entry, missions.ViewHolder), Step(dailyTab, missions.dailyMissionGO));
        Do(quests.ClaimTutorialQuestReward);
        Settle();
        Assert.Equal(0, guide.GetCurrentTutorialStageIndex());

        // Not through the step's button: pressing that one now would be the wrong lead.
        Do(() => missions.Show(false, ViewAnimationType.Custom));
        Settle();
        Assert.Equal(1, guide.GetCurrentTutorialStageIndex());
        Assert.Equal(dailyTab.transform.position.X, arrow.transform.position.X, 5f);
        Assert.Null(entry.OnClicked!.GetInvocationList().FirstOrDefault(d => d.Target == guide));

        Do(entry.OnPointerClick); // the passed step's button no longer moves it on
        Settle();
        Assert.Equal(1, guide.GetCurrentTutorialStageIndex());
    }

    [Fact]
    public void A_finished_quest_of_the_walkthroughs_kind_puts_the_arrow_away()
    {
        Walkthrough(Step(entry), Step(missions.tglMissionTabs[1]));
        Do(quests.ClaimTutorialQuestReward);
        Settle();
        Assert.True(guide.GetIsPlayingTutorial());

        // The same quest now asks for nothing: reporting its kind completes it.
        line.mainTutorialQuestList[0] = new TutorialQuestInfo(QuestGoalType.DefeatAnyEnemy, 0, 0, default);
        guide.initialTutorialMaxTutorialQuestIndex = 30;
        guide.initialTutorialStageData = Step(entry);
        Do(() => quests.SetCurrentTutorialQuestInfo(0));
        Assert.True(arrow.activeSelf);
        Do(() => quests.ProgressTutorialQuestGoalType(QuestGoalType.MergeWeapon));
        Assert.True(guide.GetIsPlayingTutorial());
        Do(() => quests.ProgressTutorialQuestGoalType(QuestGoalType.DefeatAnyEnemy));
        Assert.False(guide.GetIsPlayingTutorial());
        Assert.False(arrow.activeSelf);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(0, true)]
    public void The_initial_arrow_shows_only_within_its_quest_range(int index, bool shown)
    {
        guide.initialTutorialMaxTutorialQuestIndex = 30;
        guide.initialTutorialStageData = Step(entry);
        line.mainTutorialQuestList = Enumerable.Range(0, 40).Select(_ => new TutorialQuestInfo(QuestGoalType.ReachPlayerLevel, 0, 99, default)).ToList();
        Do(() => quests.SetCurrentTutorialQuestInfo(index));
        Assert.Equal(shown, arrow.activeSelf);
    }

    [Theory]
    [InlineData(ArrowDirection.Up, 0f)]
    [InlineData(ArrowDirection.UpLeft, 45f)]
    [InlineData(ArrowDirection.Left, 90f)]
    [InlineData(ArrowDirection.DownLeft, 135f)]
    [InlineData(ArrowDirection.Down, 180f)]
    [InlineData(ArrowDirection.DownRight, 225f)]
    [InlineData(ArrowDirection.Right, 270f)]
    [InlineData(ArrowDirection.UpRight, 315f)]
    [InlineData((ArrowDirection)99, 0f)]
    public void Arrow_directions_turn_the_arrow(ArrowDirection direction, float z) => Assert.Equal(z, TutorialManager.GetDirection(direction).Z);
}
