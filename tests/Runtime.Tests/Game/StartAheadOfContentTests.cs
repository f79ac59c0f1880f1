using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The start screen of a window run, whose content is read and game server opened on other threads: its buttons
/// show in the first frames, before either is in, the server's checks follow once it is open, and what the buttons
/// are asked to do waits for both.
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
    /// Opens the title: its buttons show in the first frames, before the game server is said to be open or any
    /// content is read, and no service is made for them.
    /// </summary>
    private GameStartMenuManager ButtonsAheadOfServer()
    {
        f.Compose();
        f.host.Step(3);
        var menu = f.Menu;
        Assert.NotNull(menu);
        Assert.True(menu.btnGuestLogin!.gameObject.activeInHierarchy, "the sign-in buttons did not show ahead of the server");
        Assert.True(Shown(menu.pnlStartGame));
        Assert.Empty(GameAssets.Loaded<object>());
        Assert.False(EngineObject.IsAlive(Ziradodu.Shared.ServiceLocator.Get<BackndServicesManager>()));
        Assert.DoesNotContain(f.log.lines, l => l.message.Contains("Server Online"));
        return menu;
    }

    /// <summary>
    /// The load then reads the UI settings (as the loading thread does first) and says the server is open: the
    /// start screen's services are made and its checks run, and nothing more of the content is read for them.
    /// </summary>
    private GameStartMenuManager ButtonsBeforeContent()
    {
        var menu = ButtonsAheadOfServer();
        ServerOpens();
        Assert.Equal([nameof(SOUIGlobalSettings)], GameAssets.Loaded<object>().Select(a => a.name));
        Assert.False(EngineObject.IsAlive(PlayerData.Instance));
        return menu;
    }

    private void ServerOpens()
    {
        var menu = f.Menu;
        load.StartIsReady(GameAssets.UIGlobalSettings);
        Assert.True(f.host.RunUntil(() => !menu.waitsForServer, 10), "the start screen's checks did not run");
        // Built before the settings were read, the screens and their controls take them now.
        var settings = GameAssets.UIGlobalSettings;
        Assert.All(EngineObject.FindObjectsByType<View>(FindObjectsInactive.Include).Where(v => v is GameStartMenuView or SyncCloudDataView or StartNoticeView or BufferingView),
            v => Assert.Same(settings, v.globalSettings));
        Assert.Same(settings, menu.btnGuestLogin!.uiGlobalSettings);
    }

    private void FinishRead()
    {
        GameAssets.LoadAll();
        load.Finish();
    }

    [Fact]
    public void A_guest_press_made_before_the_server_and_the_content_are_in_is_held_once_and_plays_when_they_are()
    {
        var menu = ButtonsAheadOfServer();
        f.Click(menu.btnGuestLogin!);
        f.Click(menu.btnGuestLogin!);
        Assert.True(Shown(menu.pnlBufferingGO));
        ServerOpens();
        Assert.True(Shown(menu.pnlStartGame));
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

    [Fact]
    public void The_buttons_line_follows_the_first_frame_that_draws_them_and_their_services_wait_for_that_frame()
    {
        var recorder = new RecordingRenderer();
        f.host.loop.renderer = new RenderPipeline(recorder);
        // The server is open from the very start: even so the frames go to the buttons first.
        load.StartIsReady(GameAssets.UIGlobalSettings);
        f.Compose();
        int drawn = -1, written = -1, services = -1;
        for (var frame = 0; frame < 10; frame++)
        {
            // A window's first frame has no time behind it.
            if (frame == 0) f.host.loop.Step(0f);
            else f.host.Step();
            if (drawn < 0 && recorder.DrewText(GameStartMenuView.GuestLabel)) drawn = frame;
            if (written < 0 && f.log.Contains("start buttons shown")) written = frame;
            if (services < 0 && EngineObject.IsAlive(Ziradodu.Shared.ServiceLocator.Get<BackndServicesManager>())) services = frame;
        }
        // The panel fades in from nothing: the first frame draws no button yet, and the line waits for the one that does.
        Assert.Equal(1, drawn);
        Assert.Equal(drawn, written);
        Assert.True(services > drawn, $"the services were made in frame {services}, the buttons first drawn in frame {drawn}");
    }

    public static TheoryData<string, string> ServerTroubles => new()
    {
        // what the server says once it is open, the notice the start screen ends on
        { "offline", GameStartMenuManager.ServerOfflineText },
        { "maintenance", GameStartMenuManager.ServerMaintenanceText },
        { "unreachable at start", GameStartMenuManager.SdkFailedText },
        { "forced update", StartMenuPrefab.UpdateTitle },
    };

    [Theory]
    [MemberData(nameof(ServerTroubles))]
    public void A_server_found_wrong_after_the_buttons_showed_takes_them_and_a_held_press_away(string trouble, string notice)
    {
        var previous = Application.version;
        try
        {
            switch (trouble)
            {
                case "offline": f.server.Settings.serverStatus = "Offline"; break;
                case "maintenance": f.server.Faults.Maintenance = true; break;
                case "unreachable at start": f.server.Faults.Offline = true; break;
                case "forced update":
                    Application.version = "1.0.0";
                    f.server.Settings.latestVersion = "1.1.0";
                    f.server.Settings.updateType = "2";
                    break;
            }
            var menu = ButtonsAheadOfServer();
            f.Click(menu.btnGuestLogin!);
            ServerOpens();
            f.host.Step(60);

            var shown = EngineObject.FindObjectsByType<StartNoticeView>().Single(v => Shown(v.gameObject));
            Assert.Equal(notice, trouble == "forced update" ? shown.txtTitle!.text : shown.txtMessage!.text);
            Assert.False(Shown(menu.pnlStartGame));
            Assert.False(menu.btnGuestLogin!.gameObject.activeInHierarchy);
            Assert.False(Shown(menu.pnlBufferingGO));

            // The press it held is gone with it: the content coming in signs nobody in.
            f.server.Faults.Offline = false;
            FinishRead();
            f.host.Step(120);
            Assert.False(menu.IsSigningIn);
            Assert.False(menu.IsLoadingGameplay);
            Assert.Null(f.server.SignedInGamerId);
            Assert.DoesNotContain(f.log.lines, l => l.message.Contains("success guest login"));
            Assert.False(Shown(menu.pnlStartGame));
        }
        finally
        {
            Application.version = previous;
        }
    }

    [Fact]
    public void A_returning_platform_player_gets_no_buttons_ahead_of_the_server_and_is_signed_in_on_their_own_as_before()
    {
        BackndServicesManager.SaveToPrefLoginMethod(LoginMethod.Google);
        f.Compose();
        f.host.Step(3);
        var menu = f.Menu;
        Assert.False(Shown(menu.pnlStartGame));
        Assert.False(menu.btnGuestLogin!.gameObject.activeInHierarchy);

        ServerOpens();
        Assert.True(f.log.Contains("user is authenticated"));
        Assert.True(Shown(menu.pnlStartGame));
        Assert.False(menu.btnGuestLogin!.gameObject.activeInHierarchy);
        FinishRead();
        // No account is stored on this device, so the sign-in is made and fails as it would have.
        Assert.True(f.host.RunUntil(() => menu.goLoginFailedResult!.activeInHierarchy, 300), "the returning player's own sign-in was not made");
        Assert.Equal(GameStartMenuManager.SeamlessSignInFailedText, menu.txtLoginFailedResult!.text);
        Assert.Empty(f.Errors());
    }

    private static Transform ServicesRoot() =>
        Ziradodu.Shared.ServiceLocator.Get<BackndServicesManager>()!.transform.parent!;
}
