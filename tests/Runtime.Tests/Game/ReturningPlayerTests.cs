using Ziradodu.Shared;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// Starts of the game one after another on the same devices: each device has its own data folder and the
/// devices share one game server, so a platform account played on one reaches the same server rows on another.
/// </summary>
public sealed class ReturningPlayerTests : IDisposable
{
    private readonly TempFolder temp = new("dovozovo-devices", create: false);
    private string root => temp.path;
    private string ServerFolder => Path.Combine(root, "server");
    private GameSceneFixture? current;

    public void Dispose()
    {
        current?.Dispose();
        temp.Dispose();
    }

    /// <summary>Starts the game on a device (ending the previous start); runs until the first frame has passed.</summary>
    private GameSceneFixture Start(string device, bool introPlayed = true)
    {
        current?.Dispose();
        current = new GameSceneFixture(ServerFolder, dataDirectory: Path.Combine(root, device), introPlayed: introPlayed);
        current.Compose();
        current.host.Step(3);
        return current;
    }

    private static void PickAccount(GameSceneFixture f, GameStartMenuManager menu, string account)
    {
        f.Click(menu.btnGoogleLogin!);
        var chooser = f.Find<AccountChooserPanel>();
        Assert.NotNull(chooser);
        f.OnMainThread(() => chooser.Pick(account));
    }

    /// <summary>Plays a start on a device to the gameplay scene with the given level, saved on the device and the server.</summary>
    private string PlayTo(string device, string? account, int level)
    {
        var f = Start(device);
        var menu = f.Menu;
        if (account == null) f.Click(menu.btnGuestLogin!);
        else PickAccount(f, menu, account);
        f.RunUntilPlaying(menu);
        var profile = PlayerData.Instance!;
        f.OnMainThread(() => profile.CurrentLevel = level);
        Task<bool>? push = null;
        f.OnMainThread(() => push = profile.TryUpdateDataToServerDBImmediately(ServerTableType.PlayerInfo));
        Assert.True(f.host.RunUntil(() => push!.IsCompleted, 300) && push!.Result, "the level did not reach the server");
        return f.server.SignedInGamerId!;
    }

    [Fact]
    public void A_returning_platform_player_is_signed_in_on_their_own_without_seeing_the_buttons()
    {
        var gamerId = PlayTo("phone", "Mika", 7);
        var f = Start("phone");
        var menu = f.Menu;
        for (var i = 0; i < 40 && !menu.IsLoadingGameplay; i++)
        {
            Assert.False(menu.btnGuestLogin!.gameObject.activeInHierarchy);
            f.host.Step();
        }
        f.RunUntilPlaying(menu);
        Assert.Null(f.Find<AccountChooserPanel>());
        Assert.Equal(gamerId, f.server.SignedInGamerId);
        Assert.Equal(7, PlayerData.Instance!.currentLevel);
        Assert.False(menu.IsShowSyncCloudDataPrompt);
    }

    /// <summary>Signs the account in on a device that never ran the game, and runs until the profile is loaded.</summary>
    private PlayerData SignInOnEmptyDevice(string device, string account)
    {
        var f = Start(device, introPlayed: false);
        var menu = f.Menu;
        PickAccount(f, menu, account);
        Assert.True(f.host.RunUntil(() => menu.IsLoadingGameplay, 300), "the account's game did not start loading");
        Assert.True(f.host.RunUntil(() => menu.IsGameplayLoaded || IntroPlaying(f), 1200), "the gameplay scene did not load");
        Assert.False(IntroPlaying(f), "the account has seen the intro, yet it played again");
        f.host.Step();
        return PlayerData.Instance!;
    }

    private static bool IntroPlaying(GameSceneFixture f) => f.Find<CutSceneView>() is { IsOpened: true };

    /// <summary>Pushes the changed tables as the save timer does, with the game held still so nothing changes meanwhile.</summary>
    private static void SaveHeldStill(GameSceneFixture f, PlayerData profile)
    {
        f.OnMainThread(() => _ = profile.TryUpdateAllDataToServerDB());
        f.host.Step(300);
        var unsent = ServicesPrefab.ServerTables.Where(profile.GetIsAnyLocalDataChanged).ToArray();
        Assert.True(unsent.Length == 0, "tables not saved: " + string.Join(", ", unsent));
    }

    [Fact]
    public void An_account_comes_back_whole_on_empty_devices_and_its_server_rows_are_never_overwritten_by_defaults()
    {
        var f = Start("phone");
        PickAccount(f, f.Menu, "Mika");
        f.RunUntilPlaying(f.Menu);
        var phone = PlayerData.Instance!;
        List<(string field, string value)>? saved = null;
        Dictionary<string, HashSet<string>>? fresh = null, rows = null;
        f.OnMainThread(() =>
        {
            Time.timeScale = 0f;
            fresh = WholeProfile.RowMembers(phone);
            WholeProfile.Fill(phone);
            phone.UpdateAllDataToLocalDatabase();
            saved = WholeProfile.Fields(phone);
            rows = WholeProfile.RowMembers(phone);
        });
        // Every member the rows carry is given a value of its own, so the round trip shows whether it arrives.
        var untried = WholeProfile.SameMembers(rows!, fresh!).Except(NotCarriedBack).Except(OneValueOnly).ToArray();
        Assert.True(untried.Length == 0, "the whole profile leaves these as a new account has them: " + string.Join(", ", untried));
        SaveHeldStill(f, phone);

        var tablet = SignInOnEmptyDevice("tablet", "Mika");
        var difference = WholeProfile.FirstDifference(saved!, WholeProfile.Fields(tablet));
        Assert.True(difference == null, difference);

        // What the second device sends back must not undo anything: a third one still finds it all.
        current!.OnMainThread(() => Time.timeScale = 0f);
        SaveHeldStill(current, tablet);
        var laptop = SignInOnEmptyDevice("laptop", "Mika");
        difference = WholeProfile.FirstDifference(saved!, WholeProfile.Fields(laptop));
        Assert.True(difference == null, "after the second device ran: " + difference);
        // Whatever the field list names, every member of every row arrives as the first device sent it.
        var lost = rows!.Keys.Except(WholeProfile.SameMembers(rows, WholeProfile.RowMembers(laptop))).Except(NotCarriedBack).ToArray();
        Assert.True(lost.Length == 0, "members the third device does not hold as the first sent them: " + string.Join(", ", lost));
    }

    // The beta-tester flag is sent but never read back: the device and the tuning decide it.
    private static readonly string[] NotCarriedBack = { "Settings.setting.data.ibt" };

    // Members no account can hold otherwise than a new one does: the ids that name list entries and the tutorial
    // line, the level-ups the content lets grow no level, and the intro and beta-reset marks every new account has.
    private static readonly string[] OneValueOnly =
    {
        "Tutorial.mainData.id", "LoginRewards.mainData.lgn[].id", "AdData.mainData.bf[].id",
        "GrowthLevelUps.levels.acu", "GrowthLevelUps.levels.uStgDrp", "GrowthLevelUps.levels.uSkDrp", "GrowthLevelUps.levels.uAspd",
        "Settings.setting.data.icsp", "Settings.setting.data.hbrbp",
    };

    /// <summary>The tables of the signed-in account that have no row on the server.</summary>
    private static string[] MissingTables(GameSceneFixture f)
    {
        var missing = new List<string>();
        foreach (var table in ServicesPrefab.ServerTables)
        {
            Task<Ziradodu.Platform.GameServer.BackendReturnObject>? read = null;
            f.OnMainThread(() => read = Services.TheBackend.BackndInformationManagement.Instance.GetMyDataAsync(PlayerData.GetTableNameInString(table), new Services.TheBackend.BackndWhere(), -1));
            Assert.True(f.host.RunUntil(() => read!.IsCompleted, 300));
            if (read!.Result.FlattenRowCount() == 0) missing.Add(table.ToString());
        }
        return missing.ToArray();
    }

    [Fact]
    public void A_server_database_that_starts_empty_gets_every_table_back_from_the_next_run()
    {
        PlayTo("phone", null, 9);
        current!.Dispose();
        current = null;
        Directory.Delete(ServerFolder, true);

        var f = Start("phone");
        f.Click(f.Menu.btnGuestLogin!);
        f.RunUntilPlaying(f.Menu);
        f.host.RunSeconds(12f);
        Assert.Equal(Array.Empty<string>(), MissingTables(f));
        Assert.Equal(9, PlayerData.Instance!.currentLevel);
    }

    [Fact]
    public void A_failed_automatic_sign_in_shows_the_buttons_with_a_message_and_forgets_the_method()
    {
        PlayTo("phone", "Mika", 7);
        var f = Start("phone");
        LocalAccountPlatform.Instance!.SignOut();
        f.host.RunSeconds(2f);
        var menu = f.Menu;
        Assert.Equal(GameStartMenuManager.SeamlessSignInFailedText, menu.txtLoginFailedResult!.text);
        Assert.True(menu.btnGuestLogin!.gameObject.activeInHierarchy);
        Assert.Equal(LoginMethod.None, BackndServicesManager.GetCurrentLoginMethodOnPref());

        PickAccount(f, menu, "Mika");
        f.RunUntilPlaying(menu);
        Assert.Equal(7, PlayerData.Instance!.currentLevel);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(9, false)]
    public void A_stored_method_that_cannot_continue_brings_the_buttons(int stored, bool withMessage)
    {
        // Written by another build, or damaged: Apple, or no method at all.
        var f = current = new GameSceneFixture(ServerFolder, dataDirectory: Path.Combine(root, "phone"));
        PlayerPrefs.SetInt(BackndServicesManager.LoginMethodKey, stored);
        PlayerPrefs.Save();
        f.Compose();
        f.host.RunSeconds(2f);
        var menu = f.Menu;
        Assert.True(menu.btnGuestLogin!.gameObject.activeInHierarchy);
        Assert.Equal(withMessage, menu.goLoginFailedResult!.activeInHierarchy);
        Assert.Empty(f.Errors());
    }

    /// <summary>
    /// The account plays on the phone to level 30; the tablet plays its own guest game to level 12, then signs in
    /// with the account: the prompt sets the two games side by side.
    /// </summary>
    private (GameSceneFixture f, GameStartMenuManager menu, string accountId, string tabletId) PromptOnTablet()
    {
        var accountId = PlayTo("phone", "Mika", 30);
        var tabletId = PlayTo("tablet", null, 12);
        var f = Start("tablet");
        var menu = f.Menu;
        Assert.True(menu.btnGuestLogin!.gameObject.activeInHierarchy);
        PickAccount(f, menu, "Mika");
        Assert.True(f.host.RunUntil(() => GameStartMenuManager.IsShown(menu.syncCloudDataPromptGO) && menu.txtNewLevel!.text == "Lv. 30", 300),
            "the sync prompt did not open");
        Assert.Equal("Lv. 12", menu.txtCurLevel!.text);
        Assert.Equal(menu.UserInfo!.nickname, menu.txtNewNickname!.text);
        Assert.False(menu.btnGuestLogin.gameObject.activeInHierarchy);
        Assert.False(menu.IsLoadingGameplay);
        Assert.Equal(tabletId, BackndServicesManager.GetPrefPlayerGamerID());
        return (f, menu, accountId, tabletId);
    }

    /// <summary>Picks a side and confirms it.</summary>
    private static void Confirm(GameSceneFixture f, GameStartMenuManager menu, bool cloud)
    {
        f.Click(cloud ? menu.btnUseCloudData! : menu.btnUseLocalData!);
        Assert.True(GameStartMenuManager.IsShown(menu.syncConfirmationPromptGO));
        Assert.Equal(cloud ? menu.syncFromCloudToLocalTitleText : menu.syncFromLocalToCloudTitleText, menu.txtConfirmationTitle!.text);
        f.Click(menu.btnConfirmSync!);
    }

    /// <summary>Runs until the gameplay scene is in, checking on the way that the sign-in never comes back.</summary>
    private static void RunUntilPlayingWithoutSignIn(GameSceneFixture f, GameStartMenuManager menu)
    {
        for (var i = 0; i < 1200 && !menu.IsGameplayLoaded; i++)
        {
            Assert.False(menu.btnGuestLogin!.gameObject.activeInHierarchy, "the sign-in buttons came back while the game loads");
            f.host.Step();
        }
        Assert.True(menu.IsGameplayLoaded);
        f.host.Step();
    }

    private int ServerLevel(GameSceneFixture f)
    {
        var level = -1;
        Task? read = null;
        f.OnMainThread(() => read = ServiceLocator.Get<BackndServicesManager>()!.GetPlayerInfoFromServerDB((exists, reply) =>
            BackndServicesManager.ReadLevelAndExp(reply, out level, out _)));
        Assert.True(f.host.RunUntil(() => read!.IsCompleted, 300));
        return level;
    }

    [Fact]
    public void Keeping_the_accounts_game_brings_it_to_the_device_and_the_prompt_does_not_return()
    {
        var (f, menu, accountId, _) = PromptOnTablet();
        var accountName = menu.UserInfo!.nickname;
        Confirm(f, menu, cloud: true);
        RunUntilPlayingWithoutSignIn(f, menu);

        var profile = PlayerData.Instance!;
        Assert.Equal(30, profile.currentLevel);
        Assert.Equal(30, profile.GetLevelFromDatabase());
        Assert.Equal(accountName, profile.PlayerNickname);
        Assert.Equal(accountId, BackndServicesManager.GetPrefPlayerGamerID());
        Assert.True(menu.IsSyncCloudDataFinished);
        Assert.Empty(f.Errors());

        // The next start continues the account on its own; nothing is asked again.
        f = Start("tablet");
        menu = f.Menu;
        RunUntilPlayingWithoutSignIn(f, menu);
        Assert.False(GameStartMenuManager.IsShown(menu.syncCloudDataPromptGO));
        Assert.Equal(30, PlayerData.Instance!.currentLevel);
    }

    [Fact]
    public void Keeping_the_devices_game_writes_it_to_the_account_under_the_accounts_nickname()
    {
        var (f, menu, accountId, _) = PromptOnTablet();
        var accountName = menu.UserInfo!.nickname;
        Confirm(f, menu, cloud: false);
        RunUntilPlayingWithoutSignIn(f, menu);

        Assert.Equal(12, PlayerData.Instance!.currentLevel);
        Assert.Equal(accountName, PlayerData.Instance.PlayerNickname);
        Assert.Equal(accountId, BackndServicesManager.GetPrefPlayerGamerID());
        Assert.Equal(accountId, f.server.SignedInGamerId);
        Assert.Equal(12, ServerLevel(f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_that_fails_part_way_changes_nothing_kept_and_is_offered_again(bool cloud)
    {
        var (f, menu, accountId, tabletId) = PromptOnTablet();
        // One of the tables goes missing on the server: the copy stops there, after the player's level.
        f.server.Settings.tables.Remove("Skills");
        Confirm(f, menu, cloud);
        Assert.True(f.host.RunUntil(() => !menu.IsSyncing, 600));
        f.host.Step(20);

        Assert.Equal(GameStartMenuManager.SyncFailedText, menu.txtSyncError!.text);
        Assert.True(GameStartMenuManager.IsShown(menu.syncCloudDataPromptGO));
        Assert.False(GameStartMenuManager.IsShown(menu.pnlBufferingGO));
        Assert.False(menu.IsLoadingGameplay);
        Assert.False(menu.IsSyncCloudDataFinished);
        Assert.Equal(tabletId, BackndServicesManager.GetPrefPlayerGamerID());
        Assert.False(PlayerPrefs.GetInt(GameStartMenuManager.SyncFinishedKey) > 0);
        Assert.Null(SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay));
        // The device keeps its own game, in memory and in its store: no mix of the two.
        Assert.Equal(12, PlayerData.Instance!.currentLevel);
        Assert.Equal(12, PlayerData.Instance.GetLevelFromDatabase());

        f.server.Settings.tables.Add("Skills");
        Confirm(f, menu, cloud);
        RunUntilPlayingWithoutSignIn(f, menu);
        Assert.Equal(cloud ? 30 : 12, PlayerData.Instance!.currentLevel);
        Assert.Equal(accountId, BackndServicesManager.GetPrefPlayerGamerID());
    }

    [Fact]
    public void Cancelling_the_confirmation_returns_to_the_prompt()
    {
        var (f, menu, _, tabletId) = PromptOnTablet();
        f.Click(menu.btnUseCloudData!);
        f.Click(menu.btnDarkOverlaySyncConfirmation!);
        f.host.Step(20);
        Assert.False(GameStartMenuManager.IsShown(menu.syncConfirmationPromptGO));
        Assert.True(GameStartMenuManager.IsShown(menu.syncCloudDataPromptGO));
        Assert.Equal(12, PlayerData.Instance!.currentLevel);
        Assert.Equal(tabletId, BackndServicesManager.GetPrefPlayerGamerID());
    }
}
