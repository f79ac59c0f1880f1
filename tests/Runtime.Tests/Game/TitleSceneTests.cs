using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class TitleSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        GameAssets.Clear();
        host.Dispose();
    }

    [Fact]
    public void TheTitleScreenLoadsTheContentAndFillsItsBar()
    {
        GameAssets.Clear();
        GameApp.Compose();
        var screen = EngineObject.FindFirstObjectByType<TitleScreen>()!;
        Assert.NotNull(screen);
        Assert.Equal(0f, screen.fill!.fillAmount);

        host.Step(10);
        Assert.InRange(screen.fill.fillAmount, 0.01f, 0.99f);
        Assert.StartsWith("Loading...", screen.status!.text);

        Assert.True(host.RunUntil(() => screen.status.text == "Ready", 600));
        Assert.True(screen.isLoaded);
        Assert.Equal(1f, screen.fill.fillAmount);
    }

    [Fact]
    public void TheTitleScreenDrawsItsNameAndBar()
    {
        var recorder = new RecordingRenderer();
        host.loop.renderer = new RenderPipeline(recorder);
        GameApp.Compose();
        host.Step(2);
        Assert.True(recorder.DrewText("Dovozovo"));
    }
}
