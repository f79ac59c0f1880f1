using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class GameplayScreensTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public GameplayScreensTests()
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
    public void The_running_game_holds_the_ui_manager_with_its_screens_and_shows_the_stage_panel()
    {
        f.Compose();
        var flow = f.Find<TitleStartFlow>();
        Assert.True(f.host.RunUntil(() => flow.isFinished, 1200));
        f.host.Step(10);

        var ui = UIManager.Instance;
        Assert.True(EngineObject.IsAlive(ui));
        Assert.Equal(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay), ui!.gameObject.scene);
        Assert.NotNull(ui.StageInfoHUDView);
        Assert.NotNull(ui.UnlockInfoView);
        Assert.NotNull(ui.CombatPowerPopUpView);
        Assert.True(ui.StageInfoHUDView!.IsOpened);
        Assert.False(ui.UnlockInfoView!.IsOpened);
        Assert.True(EngineObject.IsAlive(OldUIManager.Instance));
        Assert.Empty(f.Errors());
    }
}
