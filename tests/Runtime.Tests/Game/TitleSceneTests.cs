/*
 * Checks how the title scene loads its content, sets up the long-lived services and opens the
 * start menu. Content is read in one of two ways: by the title itself over several frames, or by a
 * BackgroundContentLoad that the title finds in the static current field and waits for. Tests of
 * the second way set that field before composing the scene and clear it in a finally block. The
 * other tests check what the title draws, that its services outlive a second load, and that a
 * damaged content file leads to a notice in place of the menu.
 */
using Services;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// Tests of one xUnit collection do not run side by side. These need that, because the service
/// locator, the loaded assets, the content root and the current background load are static and
/// shared by the whole process.
/// </summary>
[Collection(Utils.ProcessWideCollection.Name)]
public class TitleSceneTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheTitleScreenLoadsTheContentAndFillsItsBar()
    {
        f.Compose();
        var screen = f.Find<TitleScreen>();
        Assert.NotNull(screen);
        Assert.Equal(0f, screen.fill!.fillAmount);

        // After ten frames the load has to be under way but not finished. A bar at exactly 0 or 1
        // fails, which catches a load that is stuck or done in one go.
        f.host.Step(10);
        Assert.InRange(screen.fill.fillAmount, 0.01f, 0.99f);
        Assert.StartsWith("Loading...", screen.status!.text);

        Assert.True(f.host.RunUntil(() => screen.status.text == "Ready", 1200));
        Assert.True(screen.isLoaded);
        Assert.Equal(1f, screen.fill.fillAmount);
    }

    [Fact]
    public void WhileTheContentIsReadElsewhereTheTitleShowsItsBarAndBuildsTheRestOnceTheReadIsDone()
    {
        // No thread is started here. The test plays the reader by loading the roots itself and
        // reporting them, so it can stop at any point and look at the title.
        var load = new BackgroundContentLoad();
        BackgroundContentLoad.current = load;
        try
        {
            f.Compose();
            f.host.Step(5);
            var screen = f.Find<TitleScreen>();
            Assert.StartsWith("Loading...", screen.status!.text);
            Assert.False(screen.isLoaded);
            // With a background load set, the title must not read content by itself, so nothing is
            // loaded after five frames.
            Assert.Empty(GameAssets.Loaded<object>());
            // The start screen is up ahead of both, its checks and its services still owed.
            Assert.True(f.Find<GameStartMenuManager>() is { waitsForServer: true, waitsForContent: true });
            Assert.False(EngineObject.IsAlive(ServiceLocator.Get<InternalDebug>()));

            // The other thread is half-way: the bar follows it and the rest of the title still waits.
            var roots = GameAssets.Roots;
            for (var i = 0; i < roots.Count / 2; i++)
            {
                roots[i].load();
                load.RootRead();
            }
            // Half of the roots are reported, so the bar belongs near 0.5. The sixty frames let it
            // get there, and the range allows for rounding with an odd number of roots.
            f.host.Step(60);
            Assert.InRange(screen.fill!.fillAmount, 0.4f, 0.6f);
            Assert.True(f.Find<GameStartMenuManager>() is { waitsForServer: true, waitsForContent: true });

            // The second half is loaded without RootRead, so it is Finish alone that tells the
            // title the read is over. It comes after the last load because the title builds on
            // that content in the very next frame.
            for (var i = roots.Count / 2; i < roots.Count; i++) roots[i].load();
            load.Finish();
            f.host.Step();
            Assert.True(screen.isLoaded);
            Assert.True(EngineObject.IsAlive(ServiceLocator.Get<InternalDebug>()));
            Assert.NotNull(PlayerData.Instance?.inventory);
            var menu = f.Find<GameStartMenuManager>();
            Assert.NotNull(menu);
            // isLoaded is true one frame after the read ends, but the bar still has to fill up, so
            // "Ready" is waited for separately.
            Assert.True(f.host.RunUntil(() => screen.status.text == "Ready", 200));
            Assert.Equal(1f, screen.fill.fillAmount);
            Assert.True(f.host.RunUntil(() => menu.btnGuestLogin!.gameObject.activeInHierarchy, 300), "the sign-in buttons did not show");
            Assert.Empty(f.Errors());
        }
        finally
        {
            BackgroundContentLoad.current = null;
        }
    }

    [Fact]
    public void AContentReadThatDoesNotEndIsReportedOnceAndTheTitleKeepsWaitingForIt()
    {
        // This load is not finished until the finally block, so the title sees a read that goes on
        // and on.
        var load = new BackgroundContentLoad();
        BackgroundContentLoad.current = load;
        try
        {
            f.Compose();
            // Half of the limit must pass without a warning. The next run brings the total to two
            // and a half times the limit, long enough for a repeated warning to show up as a
            // second line.
            f.host.RunSeconds(TitleScreen.SlowReadSeconds * 0.5f);
            Assert.DoesNotContain(f.log.lines, l => l.message.Contains("still being read"));

            f.host.RunSeconds(TitleScreen.SlowReadSeconds * 2f);
            Assert.Single(f.log.lines, l => l.type == LogType.Warning && l.message.Contains("still being read"));
            Assert.False(f.Find<TitleScreen>().isLoaded);
            Assert.True(f.Find<GameStartMenuManager>() is { waitsForContent: true });
        }
        finally
        {
            // The read is ended before the field is cleared, so nothing is left waiting on a load
            // that can no longer be reached.
            load.Finish();
            BackgroundContentLoad.current = null;
        }
    }

    [Fact]
    public void TheTitleScreenDrawsItsNameAndBar()
    {
        var recorder = new RecordingRenderer();
        // The renderer is swapped before the scene is composed, so the recorder sees the title
        // from its first frame.
        f.host.loop.renderer = new RenderPipeline(recorder);
        f.Compose();
        f.host.Step(2);
        Assert.True(recorder.DrewText("Dovozovo"));
    }

    [Fact]
    public void TheTitleHoldsTheServicesKeptForTheWholeRun()
    {
        f.Compose();
        f.host.Step();

        var log = ServiceLocator.Get<InternalDebug>();
        var services = ServiceLocator.Get<BackndServicesManager>();
        Assert.True(EngineObject.IsAlive(log));
        Assert.True(EngineObject.IsAlive(services));
        // The manager is registered under its class and its interface. Both must give the same
        // object, or callers would work with different login states.
        Assert.Same(services, ServiceLocator.Get<IBackndServicesManager>());
        Assert.True(services!.IsInitializeSDKSuccess);
        Assert.True(Backnd.IsSendQueueInitialized());
        Assert.NotNull(SettingManager.Instance?.soSettings);
        Assert.NotNull(f.Find<GameStartMenuManager>());

        var profile = PlayerData.Instance!;
        Assert.True(EngineObject.IsAlive(profile));
        Assert.NotNull(profile.inventory);
        // The inventory must share the profile's settings object. A second copy could drift away
        // from it.
        Assert.Same(profile.soItemGlobalSettings, profile.inventory!.soItemGlobalSettings);
        // Adding or removing an active table type on the profile means changing this count too.
        Assert.Equal(17, profile.activeTableTypes.Count);
        Assert.NotNull(profile.soPlayerGlobalSetting);
        Assert.NotNull(profile.soStatusConfig);
        Assert.NotNull(profile.soAIGlobalSetting);
        Assert.NotNull(profile.playerAIData);

        // Kept across loads: a single load of another scene leaves them alive.
        foreach (var kept in new Component[] { log!, services, SettingManager.Instance!, profile, profile.inventory })
            Assert.Equal("DontDestroyOnLoad", kept.gameObject.scene.name);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void ASecondTitleLoadKeepsTheFirstServices()
    {
        f.Compose();
        f.host.Step();
        var profile = PlayerData.Instance;
        var services = ServiceLocator.Get<BackndServicesManager>();

        SceneManager.LoadScene(SceneIndex.Title);
        f.host.Step();
        Assert.Same(profile, PlayerData.Instance);
        Assert.Same(services, ServiceLocator.Get<BackndServicesManager>());
        // Checking the instances alone would miss a duplicate that the second scene brought along.
        // The searches show that one frame later only one of each is left.
        Assert.Single(EngineObject.FindObjectsByType<PlayerData>());
        Assert.Single(EngineObject.FindObjectsByType<BackndServicesManager>());
    }

    [Fact]
    public void ABrokenContentFileIsNamedOnTheStartScreenAndNothingOffersPlay()
    {
        // The content root is static. The test damages a copy and points the root at it, so the
        // real files stay whole, and the finally block puts the old root back.
        var previousRoot = ContentLoader.Root;
        var copy = Path.Combine(f.host.dataDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(previousRoot, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder layout, so the loader finds the files in the copy
            // where it expects them.
            var target = Path.Combine(copy, Path.GetRelativePath(previousRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var armour = Path.Combine(copy, "data", "Item_Armor_03.json");
        // Keeping the first 200 bytes cuts the JSON off in the middle. The file has to be at least
        // that long, or the range itself throws.
        File.WriteAllBytes(armour, File.ReadAllBytes(armour)[..200]);
        ContentLoader.Root = copy;
        // Assets loaded earlier would hide the damage, so they are dropped before the read from
        // the copy starts.
        GameAssets.Clear();
        // As the window reads it: on another thread while the title shows its bar.
        var load = BackgroundContentLoad.Start(_ => GameAssets.LoadAll());
        BackgroundContentLoad.current = load;
        try
        {
            f.Compose();
            // Waiting here makes sure the read has ended, with its failure, before the frames in
            // which the title has to react.
            Assert.True(load.Wait(TimeSpan.FromSeconds(60)));
            f.host.Step(120);

            var notice = EngineObject.FindObjectsByType<StartNoticeView>().Single(v => v.gameObject.activeInHierarchy);
            Assert.True(notice.IsOpened);
            Assert.Equal(StartMenuPrefab.ServerProblemTitle, notice.txtTitle!.text);
            // The notice names the file by its path under the content folder with forward slashes,
            // not by where the copy lies on disk.
            Assert.Contains("content/data/Item_Armor_03.json", notice.txtMessage!.text);
            // With broken content neither the menu nor its view may exist, and no profile may be
            // alive that could be played or saved.
            Assert.Null(f.Find<GameStartMenuManager>());
            Assert.Empty(EngineObject.FindObjectsByType<GameStartMenuView>());
            Assert.False(EngineObject.IsAlive(PlayerData.Instance));
        }
        finally
        {
            BackgroundContentLoad.current = null;
            ContentLoader.Root = previousRoot;
        }
    }
}
