/*
 * Drives the development start screen by clicking its buttons and stepping the host until the
 * gameplay scene is loaded. Open composes the game in development mode and starts counting load
 * events; RunUntil then alternates frames with short real pauses until a condition holds or time
 * runs out. The tests check that repeated presses still lead to a single load. The database
 * service is shared through the collection and PlayerPrefs is static, so each test must leave both
 * as it found them.
 */
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Game;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Development;

/// <summary>The development start screen's roads into the gameplay scene, on the game's own scenes.</summary>
[Collection(LocalDatabaseCollection.Name)]
public sealed class DevelopmentStartTests : IDisposable
{
    /// <summary>
    /// Handed in by the test collection and shared with its other tests, so a fault set on its
    /// service has to be cleared again.
    /// </summary>
    private readonly LocalDatabaseFixture database;
    private readonly GameSceneFixture f = new();
    private int loadStarts;

    public DevelopmentStartTests(LocalDatabaseFixture database)
    {
        this.database = database;
        PlayerPrefs.DeleteAll();
    }

    /// <summary>
    /// The load event is static: a handler left on it would keep this instance alive and go on
    /// counting loads of later tests. Removing it does nothing if Open never got as far as adding
    /// it.
    /// </summary>
    public void Dispose()
    {
        Ziradodu.Dovozovo.Runtime.Managers.Services.GameStartMenuManager.OnLoadGameplaySceneStarted -= CountLoadStart;
        f.Dispose();
        PlayerPrefs.DeleteAll();
    }

    private void CountLoadStart(bool _) => loadStarts++;

    /// <summary>
    /// Three frames bring up the screen before anything is looked up. The development menu must
    /// take the place of the ordinary one, not stand beside it, since both lead to the gameplay
    /// scene.
    /// </summary>
    private DevelopmentGameStartMenuManager Open()
    {
        GameApp.Compose(devStart: true);
        f.host.Step(3);
        Ziradodu.Dovozovo.Runtime.Managers.Services.GameStartMenuManager.OnLoadGameplaySceneStarted += CountLoadStart;
        var menu = f.Find<DevelopmentGameStartMenuManager>();
        Assert.NotNull(menu);
        Assert.Null(EngineObject.FindFirstObjectByType<Ziradodu.Dovozovo.Runtime.Managers.Services.GameStartMenuManager>());
        return menu;
    }

    // The database service answers in real time: frames are stepped with a pause between them.
    private bool RunUntil(Func<bool> done, int timeoutMs = 20000)
    {
        // The limit is real time, not frames. The condition is tested before the first step, so
        // one that already holds costs no frame, and a timeout returns false so that the caller
        // can fail with its own message.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.ElapsedMilliseconds > timeoutMs) return false;
            f.host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    private void RunUntilPlaying(DevelopmentGameStartMenuManager menu)
    {
        Assert.True(RunUntil(() => menu.IsGameplayLoaded), "the gameplay scene did not load: " + string.Join("; ", f.Errors()));
        f.host.Step(5);
    }

    /// <summary>
    /// Counts loaded scenes by build index, because a second copy of the gameplay scene would not
    /// show in the menu's own loaded flag.
    /// </summary>
    private static int GameplayScenesLoaded() =>
        Enumerable.Range(0, SceneManager.sceneCount).Count(i => SceneManager.GetSceneAt(i).buildIndex == Ziradodu.Dovozovo.Game.Scenes.SceneIndex.Gameplay);

    [Fact]
    public void Playing_without_signing_in_loads_the_profile_and_the_game_once_however_often_it_is_pressed()
    {
        var menu = Open();
        // The three clicks come with no frame between them, so the second and third arrive while
        // the first load is pending and must be ignored, the guest button included.
        f.Click(menu.btnLoadScene!);
        f.Click(menu.btnLoadScene!);
        f.Click(menu.btnGuestLogin!);
        RunUntilPlaying(menu);

        Assert.Equal(1, loadStarts);
        Assert.Equal(1, GameplayScenesLoaded());
        Assert.True(PlayerData.IsGetLocalDataFinished);
        Assert.True(EngineObject.IsAlive(UIManager.Instance));
        // The profile's timers run as on the real start screen.
        Assert.True(PlayerData.Instance!.IsInvoking("PushChangedTables"));
        // The menu goes away with the start scene. IsAlive is needed because the C# reference
        // itself stays non-null after the object is destroyed.
        Assert.False(EngineObject.IsAlive(menu));
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_guest_sign_in_makes_a_rest_account_and_then_loads_the_game()
    {
        var menu = Open();
        // The guest sign-in needs a database manager aimed at the fixture's service; playing
        // without signing in, as in the test above, works without creating one.
        LocalDatabaseFixture.Manager(database.service.baseAddress, "TestDatabaseManager");
        f.Click(menu.btnGuestLogin!);
        f.Click(menu.btnGuestLogin!);
        RunUntilPlaying(menu);

        var userID = PlayerPrefs.GetString(LoginManager.UserIDKey);
        // Two clicks must create one account, so exactly one stored row may carry the saved user
        // id.
        Assert.Single(database.service.StoredRows("GameAccount"), r => (string?)r["UserID"] == userID);
        Assert.Equal(1, loadStarts);
        Assert.Equal(1, GameplayScenesLoaded());
    }

    [Fact]
    public void A_failed_sign_in_stays_on_the_screen_and_can_be_tried_again()
    {
        var menu = Open();
        LocalDatabaseFixture.Manager(database.service.baseAddress, "TestDatabaseManager");
        database.service.faults.httpStatus = 503;
        try
        {
            f.Click(menu.btnGuestLogin!);
            // LastSignIn may still be null, which the pattern treats as not finished. IsCompleted
            // is also true for a task that failed, so the wait ends on either outcome.
            Assert.True(RunUntil(() => menu.LastSignIn is { IsCompleted: true }), "the sign-in did not end");
            Assert.False(menu.IsLoading);
            Assert.Equal(0, loadStarts);
            Assert.Contains(f.log.lines, l => l.message.Contains("failed automate login internal."));
        }
        finally
        {
            database.service.faults.Clear();
        }
        // The same menu is used again after the fault is cleared, which shows that the failure did
        // not leave it locked. The count of 1 is from this second attempt alone.
        f.Click(menu.btnGuestLogin!);
        RunUntilPlaying(menu);
        Assert.Equal(1, loadStarts);
    }
}
