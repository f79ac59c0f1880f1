using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The start screen of a window run, whose content is read on another thread: its buttons show once the game
/// server is open, before the content is in, and what they are asked to do waits for the content.
/// </summary>
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class StartAheadOfContentTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    private readonly BackgroundContentLoad load = new();
    private readonly string previousRoot = ContentLoader.Root;

    public StartAheadOfContentTests() => BackgroundContentLoad.current = load;

    public void Dispose()
    {
        load.Finish();
        BackgroundContentLoad.current = null;
        ContentLoader.Root = previousRoot;
        f.Dispose();
    }

    private static bool Shown(GameObject? go) => GameStartMenuManager.IsShown(go);

    /// <summary>
    /// Opens the title and runs until its buttons show, once the load has read the UI settings (as the loading
    /// thread does first) and said the start screen may come: nothing more of the content is read for them.
    /// </summary>
    private GameStartMenuManager ButtonsBeforeContent()
    {
        f.Compose();
        f.host.Step(5);
        Assert.False(EngineObject.IsAlive(f.Find<GameStartMenuManager>()));
        load.StartIsReady(GameAssets.UIGlobalSettings);
        Assert.True(f.host.RunUntil(() => f.Menu is { } m && m.btnGuestLogin!.gameObject.activeInHierarchy, 10), "the sign-in buttons did not show ahead of the content");
        Assert.Equal([nameof(SOUIGlobalSettings)], GameAssets.Loaded<object>().Select(a => a.name));
        Assert.False(EngineObject.IsAlive(PlayerData.Instance));
        var menu = f.Menu;
        Assert.NotNull(menu);
        return menu;
    }

    private void FinishRead()
    {
        GameAssets.LoadAll();
        load.Finish();
    }

    [Fact]
    public void A_guest_press_made_before_the_content_is_in_is_held_once_and_plays_when_it_is()
    {
        var menu = ButtonsBeforeContent();
        f.Click(menu.btnGuestLogin!);
        f.Click(menu.btnGuestLogin!);
        f.host.Step(30);
        Assert.True(Shown(menu.pnlBufferingGO));
        Assert.False(menu.IsSigningIn);
        Assert.False(menu.IsLoadingGameplay);
        Assert.Null(f.server.SignedInGamerId);
        Assert.DoesNotContain(f.log.lines, l => l.message.Contains("success guest login"));

        FinishRead();
        f.RunUntilPlaying(menu);
        Assert.Single(f.log.lines, l => l.message.Contains("success guest login"));
        Assert.NotNull(f.server.SignedInGamerId);
        Assert.Same(PlayerData.Instance, menu.playerData);
        // Made in two goes, the kept services are the ones a single build makes, in its order.
        var services = ServicesRoot();
        Assert.Equal(
            ["InternalDebug", "GooglePlayServicesManager", "AppleServicesManager", "BackndServicesManager", "SettingManager", "LoadingManager", "DatabaseManager", "VersionManager"],
            Enumerable.Range(0, services.childCount).Select(i => services.GetChild(i).name));
        Assert.Equal("DontDestroyOnLoad", services.gameObject.scene.name);
        Assert.NotNull(Ziradodu.Dovozovo.Runtime.Managers.SettingManager.Instance?.soSettings);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_returning_players_own_sign_in_falling_due_before_the_content_waits_for_it()
    {
        var menu = ButtonsBeforeContent();
        f.OnMainThread(menu.SeamlessPlatformLogin);
        f.host.Step(10);
        Assert.DoesNotContain(f.log.lines, l => l.message.Contains("seamless platform login"));

        FinishRead();
        // No account is stored on this device, so the sign-in it held is made and fails as it would have then.
        Assert.True(f.host.RunUntil(() => menu.goLoginFailedResult!.activeInHierarchy, 300), "the held sign-in was not made");
        Assert.Equal(GameStartMenuManager.SeamlessSignInFailedText, menu.txtLoginFailedResult!.text);
    }

    [Fact]
    public void Broken_content_found_after_the_buttons_showed_takes_the_start_screen_and_its_held_press_away()
    {
        var copy = Path.Combine(f.host.dataDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(previousRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(previousRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.Delete(Path.Combine(copy, "data", "SOMail.json"));
        ContentLoader.Root = copy;
        GameAssets.Clear();

        var menu = ButtonsBeforeContent();
        f.Click(menu.btnGuestLogin!);
        FinishRead();
        f.host.Step(120);

        var notice = EngineObject.FindObjectsByType<StartNoticeView>().Single(v => v.gameObject.activeInHierarchy);
        Assert.Equal(StartMenuPrefab.ServerProblemTitle, notice.txtTitle!.text);
        Assert.Contains("content/data/SOMail.json", notice.txtMessage!.text);
        Assert.Null(f.Find<GameStartMenuManager>());
        Assert.Empty(EngineObject.FindObjectsByType<GameStartMenuView>());
        Assert.Empty(EngineObject.FindObjectsByType<BufferingView>());
        Assert.False(EngineObject.IsAlive(PlayerData.Instance));
        Assert.Null(f.server.SignedInGamerId);
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay));
    }

    private static Transform ServicesRoot() =>
        Ziradodu.Shared.ServiceLocator.Get<BackndServicesManager>()!.transform.parent!;
}
