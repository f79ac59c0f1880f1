/*
 * Runs the start menu on a composed title scene and checks which panel, message and buttons a
 * player gets. A test first sets up the trouble (server settings, server faults or faults of the
 * account provider), then lets the fixture compose the scene and step the host, and reads the
 * menu's panels, the log and the stored login. That order matters, because the menu settles on a
 * panel within the first frames. Theory tables hold the cases, and their row names are matched in
 * switch statements. The app version and the input source are static, so the tests that change
 * them put them back in a finally block.
 */
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The start screen on the game's own title scene, a local game server and the account provider.</summary>
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class StartMenuTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    private static bool Shown(GameObject? go) => GameStartMenuManager.IsShown(go);

    /// <summary>
    /// Looks at activeInHierarchy, so buttons under a hidden panel count as not shown even when
    /// they are switched on themselves. The Apple button is left out because it stays hidden here.
    /// </summary>
    private static bool ButtonsShown(GameStartMenuManager menu) =>
        menu.btnGuestLogin!.gameObject.activeInHierarchy && menu.btnGoogleLogin!.gameObject.activeInHierarchy;

    /// <summary>
    /// The SDK flag can be changed only between the two calls: the services manager is there once
    /// the scene is composed, and the menu reads its state during the steps that follow. Three
    /// frames are enough for the menu to settle on a panel.
    /// </summary>
    private GameStartMenuManager FirstFrame(bool sdkFailed = false)
    {
        f.Compose();
        if (sdkFailed) ServiceLocator.Get<BackndServicesManager>()!.IsInitializeSDKSuccess = false;
        f.host.Step(3);
        return f.Menu;
    }

    public static TheoryData<string, string?, string> Statuses => new()
    {
        // what goes wrong, message on the server panel (null: the start panel), log line
        { "nothing", null, "Server Online" },
        { "sdk", GameStartMenuManager.SdkFailedText, "Failed to initialize server SDK" },
        { "offline", GameStartMenuManager.ServerOfflineText, "Server Offline" },
        { "maintenance", GameStartMenuManager.ServerMaintenanceText, "Server Maintenance" },
        { "unreachable", GameStartMenuManager.ServerUnreachableText, "Failed to connect to server" },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void The_server_status_decides_between_the_start_panel_and_the_server_panel(string trouble, string? message, string line)
    {
        // Faults go in before FirstFrame, since the menu asks for the status in those frames. The
        // rows "nothing" and "sdk" match no case: the first needs no fault, and the second is
        // passed on as sdkFailed.
        switch (trouble)
        {
            case "offline": f.server.Settings.serverStatus = "Offline"; break;
            case "maintenance": f.server.Faults.Maintenance = true; break;
            case "unreachable": f.server.Faults.TimeOut = true; break;
        }
        var menu = FirstFrame(sdkFailed: trouble == "sdk");
        Assert.True(f.log.Contains(line));
        // A null message marks the one healthy row. It ends here, because the server panel's text
        // and its quit button matter only when that panel is up.
        if (message == null)
        {
            Assert.True(Shown(menu.pnlStartGame));
            Assert.False(Shown(menu.pnlServerStatus));
            Assert.True(ButtonsShown(menu));
            return;
        }
        Assert.True(Shown(menu.pnlServerStatus));
        Assert.False(Shown(menu.pnlStartGame));
        Assert.Equal(message, menu.txtServerStatus!.text);
        f.Click(menu.btnQuitGame!);
        Assert.True(f.host.platform.quitRequested);
    }

    /// <summary>
    /// Parts compare as numbers from the left. For 1.1.0 against 1.0.10 the second part decides (1
    /// over 0) and the 10 is not reached. A missing part counts as zero, so 1.2 equals 1.2.0 but is
    /// behind 1.2.1. A "-beta" ending or an empty latest version does not stop the game. The pair
    /// 1.0.10 and 1.1.0 appears with three update types, and only "2" stops it.
    /// </summary>
    public static TheoryData<string, string, string, bool> Versions => new()
    {
        // app, server's latest, update type, stopped at the update panel
        { "1.0.0", "1.0.0", "2", false },
        { "1.1.0", "1.0.10", "2", false },
        { "1.0.10", "1.1.0", "2", true },
        { "1.0.10", "1.1.0", "1", false },
        { "1.0.10", "1.1.0", "3", false },
        { "1.2", "1.2.0", "2", false },
        { "1.2", "1.2.1", "2", true },
        { "1.0.0", "1.0.0-beta", "2", false },
        { "1.0.0", "", "2", false },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Versions_compare_part_by_part_and_only_a_forced_update_stops_the_game(string app, string latest, string type, bool stopped)
    {
        // The version is static and would leak into later tests, so it is kept here and restored
        // even when an assertion fails.
        var previous = Application.version;
        try
        {
            Application.version = app;
            f.server.Settings.latestVersion = latest;
            f.server.Settings.updateType = type;
            var menu = FirstFrame();
            Assert.Equal(stopped, Shown(menu.pnlUpdateVersion));
            Assert.Equal(!stopped, Shown(menu.pnlStartGame));
            Assert.Equal("v" + app, menu.txtAppVersion!.text);
            Assert.Empty(f.Errors());
            // Rows that pass have no update panel to press, so only the stopped ones go on to the
            // store link.
            if (!stopped) return;
            f.Click(menu.btnUpdateVersion!);
            // Assert.Single also proves that one press opens one page. The address is the menu's
            // link with the app identifier added at the end.
            Assert.Equal(menu.googlePlayStoreLink + Application.identifier, Assert.Single(f.host.platform.openedUrls));
        }
        finally
        {
            Application.version = previous;
        }
    }

    [Fact]
    public void A_new_player_signs_in_with_an_account_picked_in_the_chooser_and_plays()
    {
        var menu = f.ComposeToSignIn();
        Assert.False(menu.txtGamerID!.gameObject.activeSelf);
        Assert.False(menu.btnAppleLogin!.gameObject.activeInHierarchy);

        f.Click(menu.btnGoogleLogin!);
        Assert.True(Shown(menu.pnlBufferingGO));
        var chooser = f.Find<AccountChooserPanel>();
        Assert.NotNull(chooser);
        f.OnMainThread(() => chooser.Pick("Mika"));
        f.RunUntilPlaying(menu);

        // Both values are read from the stored preferences, not from the menu, so this shows the
        // login was saved. The saved id has to match the player the server has signed in.
        Assert.Equal(LoginMethod.Google, BackndServicesManager.GetCurrentLoginMethodOnPref());
        Assert.Equal(f.server.SignedInGamerId, BackndServicesManager.GetPrefPlayerGamerID());
        Assert.True(PlayerData.Instance!.isTotallyNewPlayer);
        Assert.False(menu.IsShowSyncCloudDataPrompt);
        Assert.Empty(f.Errors());
    }

    public static TheoryData<string> SignInFailures => new() { "cancelled", "network", "developer", "apple", "user info" };

    [Theory]
    [MemberData(nameof(SignInFailures))]
    public void A_failed_sign_in_brings_the_buttons_back_with_a_message(string failure)
    {
        var menu = f.ComposeToSignIn();
        string message;
        // The failures come from three places: the Apple handler, the game server after a good
        // sign-in, and the account provider. Each case also picks the message expected on the
        // menu.
        switch (failure)
        {
            case "apple":
                // The handler is called directly because the Apple button is not shown on this
                // screen.
                f.OnMainThread(menu.OnAppleLoginClicked);
                message = GameStartMenuManager.AppleNotSupportedText;
                break;
            case "user info":
                // The guest login must succeed before the server goes offline. With the order
                // swapped the login itself would fail, and the request for user info would not be
                // what is tested.
                f.OnMainThread(() =>
                {
                    Assert.True(Backnd.GuestLogin(BackndAPIType.Sync));
                    f.server.Faults.Offline = true;
                    menu.RequestUserInfo();
                });
                message = GameStartMenuManager.UserInfoFailedText;
                break;
            // The three provider failures share one message. "developer" has no arm of its own and
            // takes the last one.
            default:
                LocalAccountPlatform.Instance!.Faults.failWith = failure switch
                {
                    "cancelled" => SignInStatus.Canceled,
                    "network" => SignInStatus.NetworkError,
                    _ => SignInStatus.DeveloperError,
                };
                f.Click(menu.btnGoogleLogin!);
                message = GameStartMenuManager.PlatformSignInFailedText;
                break;
        }
        f.host.Step(20);
        Assert.Equal(message, menu.txtLoginFailedResult!.text);
        Assert.True(menu.goLoginFailedResult!.activeInHierarchy);
        Assert.True(ButtonsShown(menu));
        Assert.False(Shown(menu.pnlBufferingGO));
        Assert.False(menu.IsLoadingGameplay);
        // A null scene shows that the failure did not start loading the game behind the menu.
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay));

        // The buttons work again: the next try goes through.
        f.server.Faults.Clear();
        // The failure was set on either the server or the account provider, so both are cleared
        // before the second try.
        LocalAccountPlatform.Instance!.Faults.Clear();
        f.Click(menu.btnGuestLogin!);
        f.RunUntilPlaying(menu);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_guest_press_before_the_sign_in_code_is_compiled_waits_for_it_behind_the_busy_overlay(bool readySoon)
    {
        var menu = f.ComposeToSignIn();
        // The test holds this task open, so it decides when the sign-in code counts as ready.
        var ready = new TaskCompletionSource();
        f.OnMainThread(() => GameStartMenuManager.SignInCodeReady = ready.Task);
        f.Click(menu.btnGuestLogin!);
        // The task is still open after five frames: the menu is busy, yet the server has seen no
        // player.
        f.host.Step(5);
        Assert.True(menu.IsSigningIn);
        Assert.True(Shown(menu.pnlBufferingGO));
        Assert.Null(f.server.SignedInGamerId);
        // A second press meanwhile starts nothing more.
        f.OnMainThread(menu.OnGuestLoginClicked);
        // Either the task completes and two frames are enough, or it stays open. The five frames
        // above already count towards the limit, so stepping SignInCodeWaitFrames - 5 more reaches
        // it exactly.
        if (readySoon)
        {
            ready.SetResult();
            f.host.Step(2);
        }
        else
        {
            // Code that is never ready holds the press only so long, then is compiled where it is called.
            f.host.Step(GameStartMenuManager.SignInCodeWaitFrames - 5);
        }
        Assert.NotNull(f.server.SignedInGamerId);
        // Two presses were made, so a single success line proves the second one was not queued for
        // later.
        Assert.Single(f.log.lines, l => l.message.Contains("success guest login.", StringComparison.Ordinal));
        f.RunUntilPlaying(menu);
    }

    [Fact]
    public void A_press_while_signing_in_or_loading_starts_nothing_more()
    {
        var menu = f.ComposeToSignIn();
        // A request that does not complete keeps the menu in its signing-in state, so the guest
        // press below arrives while it is busy.
        LocalAccountPlatform.Instance!.Faults.neverCompletes = true;
        f.Click(menu.btnGoogleLogin!);
        f.Click(menu.btnGuestLogin!);
        Assert.True(menu.IsSigningIn);
        Assert.False(menu.IsLoadingGameplay);
        // Ends the request that is still held open, so it is not left pending when the scene is
        // torn down.
        LocalAccountPlatform.Instance.CancelPending();
    }

    [Fact]
    public void The_guest_button_takes_a_tap_in_the_window()
    {
        var input = ScriptedInput.Install();
        try
        {
            var menu = f.ComposeToSignIn();
            f.host.Step(30);
            // The guest button is looked for at the canvas centre, moved by -250 on the y axis.
            // Scripted input takes window positions, so the point goes through the letterbox
            // conversion first. Moving the button in the layout means changing this offset.
            var at = CanvasLetterbox.Current.CanvasToScreen(Canvas.referenceResolution / 2f + new System.Numerics.Vector2(0f, -250f));
            input.Click(at.X, at.Y, f.host);
            f.RunUntilPlaying(menu);
            // Reaching the game is not enough, since another button could have been hit. The saved
            // method shows it was the guest one.
            Assert.Equal(LoginMethod.Guest, BackndServicesManager.GetCurrentLoginMethodOnPref());
        }
        finally
        {
            Input.source = null;
        }
    }
}
