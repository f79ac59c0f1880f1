/*
 * Drives background scene loads with three registered scenes, of which scene 0 plays the title.
 * The constructor loads the title and puts the loading manager and its bar on objects that survive
 * scene changes, and tests then step the host until the loads have finished. One LoadSceneAsync
 * overload is called directly with an origin, the other is run as a coroutine with checks that can
 * refuse the load. Results are read from the scene manager, the bar and the finished event.
 */
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

/// <summary>Background scene loads: the bar, activation of all scenes together, and what each caller hears.</summary>
public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoadingManager loading;
    private readonly Slider bar;

    public LoadingManagerTests()
    {
        SceneManager.Register(0, "Start", _ => new GameObject("start"));
        SceneManager.Register(1, "One", _ => new GameObject("one"));
        SceneManager.Register(2, "Two", _ => new GameObject("two"));
        SceneManager.LoadScene(0);
        var keeper = new GameObject("keeper");
        // The title scene is unloaded in one of the tests; without this the loading manager would
        // go with it. The bar gets the same treatment below.
        EngineObject.DontDestroyOnLoad(keeper);
        loading = keeper.AddComponent<LoadingManager>();
        bar = new GameObject("bar").AddComponent<Slider>();
        EngineObject.DontDestroyOnLoad(bar.gameObject);
        loading.sldLoading = bar;
        host.Step();
    }

    // The loads continue on the engine's main-thread queue, as when the game calls them from a frame.
    private void OnMain(Action action)
    {
        // An await captures the context that is current when it is reached, so the host's context
        // is needed only while the action starts. It is put back in the finally block, so a
        // failing action cannot leave the test thread on the host's queue.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.loop.context);
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void FromTheTitleBothScenesArriveTogetherAndTheTitleHearsOfIt()
    {
        Assert.Same(loading, ServiceLocator.Get<LoadingManager>());
        var heard = 0;
        void Finished() => heard++;
        // The event is static, so the handler is taken off again once the wait is over. A local
        // function can be removed by name, where a second lambda would not match the first.
        LoadingManager.OnLoadGameplaySceneFinished += Finished;
        var values = new List<float>();
        bar.onValueChanged.AddListener(values.Add);
        var started = false;
        OnMain(() => loading.LoadSceneAsync(new List<int> { 1, 2 }, () => started = true, false, LoadingManager.FromTitle));
        // No frame has been stepped yet, so the start callback ran within the call itself.
        Assert.True(started);
        // Gives up after 600 frames, so a load that never finishes fails the test instead of
        // hanging it.
        Assert.True(host.RunUntil(() => heard > 0, 600));
        LoadingManager.OnLoadGameplaySceneFinished -= Finished;

        Assert.Equal(1, heard);
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(1));
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(2));
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(0)); // the caller unloads it when it is ready
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.Contains(values, v => v >= 0.5f);
        Assert.Equal(1f, bar.value);

        // Unloading the title is a separate step for the caller, and it needs a few frames before
        // the scene is gone.
        OnMain(loading.UnloadCurrentScene);
        host.Step(5);
        Assert.Null(SceneManager.GetSceneByBuildIndex(0));
    }

    [Fact]
    public void FromElsewhereNothingIsRaisedAndThePreviousSceneStays()
    {
        var heard = 0;
        void Finished() => heard++;
        LoadingManager.OnLoadGameplaySceneFinished += Finished;
        // 7 is not the title's origin value, so the scene still loads but the finished event stays
        // silent. The start callback may be null.
        OnMain(() => loading.LoadSceneAsync(new List<int> { 1 }, null, false, 7));
        host.Step(30);
        LoadingManager.OnLoadGameplaySceneFinished -= Finished;
        Assert.Equal(0, heard);
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(1));
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(0));
    }

    [Fact]
    public void ARefusedActivationUnloadsWhatWasLoadedAndARefusedPreLoadLoadsNothing()
    {
        var failed = 0;
        // The second argument is asked before activation, and its refusal calls the third. The
        // scene must be gone again afterwards.
        loading.StartCoroutine(loading.LoadSceneAsync(new List<int> { 1 }, () => false, () => failed++, null, null));
        host.Step(10);
        Assert.Equal(1, failed);
        Assert.Null(SceneManager.GetSceneByBuildIndex(1));

        // Here the fourth argument refuses before the load begins, and the fifth hears of it. The
        // shared counter therefore goes from 1 to 2.
        loading.StartCoroutine(loading.LoadSceneAsync(new List<int> { 1 }, null, null, () => false, () => failed++));
        host.Step(30);
        Assert.Equal(2, failed);
        Assert.Null(SceneManager.GetSceneByBuildIndex(1));
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(0));
        Assert.False(bar.gameObject.activeSelf);
    }
}
