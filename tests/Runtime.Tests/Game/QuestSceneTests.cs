using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class QuestSceneTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public QuestSceneTests()
    {
        View.ResetStatics();
        UIManager.ResetStatics();
    }

    public void Dispose()
    {
        f.Dispose();
        UIManager.ResetStatics();
        View.ResetStatics();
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
        Assert.Equal("00", panel.TxtQuestIndex!.text);
        Assert.Equal(QuestGoalType.CompleteStage, TutorialQuestManager.Instance!.CurTutorialQuestInfo.questGoalType);

        var screen = UIManager.GetView<MissionView>();
        Assert.False(screen!.IsOpened);
        Assert.Empty(f.Errors());
    }
}
