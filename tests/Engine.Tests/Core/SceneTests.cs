/*
 * Registers two small scenes and checks which objects, events and progress values can be seen
 * after a single, an additive, a held-back and a mid-frame load. A plain load called from a test
 * body has taken effect when the call returns. Async loads, and those asked for in an Update, need
 * the host to step. Each test registers its scenes itself, once the host field exists.
 */
namespace Ziradodu.Engine.Tests.Core;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : MonoBehaviour
    {
        /// <summary>
        /// Static, so it outlasts a test: it is set to zero before the loads whose wakings are
        /// counted.
        /// </summary>
        public static int awakeWithReference;
        public GameObject? reference;
        protected override void Awake()
        {
            // The reference would still be null if Awake ran inside AddComponent, so the count
            // rises only when waking waits for the builder to go on.
            if (reference != null) awakeWithReference++;
        }
    }

    private static void RegisterScenes()
    {
        SceneManager.Register(0, "Title", _ =>
        {
            new GameObject("title-object");
        });
        SceneManager.Register(1, "Gameplay", _ =>
        {
            var hero = new GameObject("hero") { tag = "Player" };
            var m = new GameObject("manager").AddComponent<Marker>();
            m.reference = hero; // set after AddComponent: Awake must still see it
        });
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsPersistentObjects()
    {
        RegisterScenes();
        Marker.awakeWithReference = 0;
        SceneManager.LoadScene(0);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var title = GameObject.Find("title-object");
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        SceneManager.LoadScene(1);
        Assert.False(EngineObject.IsAlive(title));
        Assert.True(EngineObject.IsAlive(keeper));
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
        Assert.Equal(1, Marker.awakeWithReference);
        Assert.NotNull(GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        RegisterScenes();
        SceneManager.LoadScene(0);
        var loadedEvents = new List<string>();
        SceneManager.sceneLoaded += (s, _) => loadedEvents.Add(s.name);

        var op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive)!;
        op.allowSceneActivation = false;
        host.Step();
        // One frame gives half of the 0.9 ceiling; five more cannot pass it while activation is
        // disallowed, and no sceneLoaded event comes.
        Assert.Equal(0.45f, op.progress);
        host.Step(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Empty(loadedEvents);

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(op.AsTask().IsCompleted);
        Assert.Equal(new[] { "Gameplay" }, loadedEvents);
        // The additive load leaves Title standing beside Gameplay, hence two scenes.
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.NotNull(GameObject.Find("title-object"));

        var unload = SceneManager.UnloadSceneAsync(0)!;
        host.Step(3);
        Assert.True(unload.isDone);
        Assert.Null(GameObject.Find("title-object"));
    }

    [Fact]
    public void LoadsAskedForDuringAFrameWaitForItsEnd()
    {
        RegisterScenes();
        SceneManager.LoadScene(0);
        var asker = new GameObject("asker").AddComponent<Asker>();
        host.Step();
        Assert.True(asker.sawOldSceneAfterAsking);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    private sealed class Asker : MonoBehaviour
    {
        public bool sawOldSceneAfterAsking;
        private bool asked;

        protected override void Update()
        {
            if (asked) return;
            asked = true;
            SceneManager.LoadScene(1);
            // Read in the same Update as the request: index 0 shows the old scene still active,
            // and the test finds index 1 once the frame is over.
            sawOldSceneAfterAsking = SceneManager.GetActiveScene().buildIndex == 0;
        }
    }
}
