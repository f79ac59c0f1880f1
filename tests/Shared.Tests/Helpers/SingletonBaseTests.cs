/*
 * Checks the singleton base classes, the component that keeps an object across scene loads, and
 * the spawner that creates missing singletons. Objects are made through Make, and a host step then
 * lets start-up and destruction take effect before the outcome is read. MonoSingleton destroys the
 * object of a duplicate, while MonoParent only points at the first and leaves the rest alone.
 */
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

public sealed class SingletonBaseTests : EngineTest
{
    public sealed class Solo : MonoSingleton<Solo>, IMonoParent { }
    // Each test uses its own classes: a singleton's cache is static and outlives the test's world.
    public sealed class Cached : MonoSingleton<Cached>, IMonoParent { }
    /// <summary>
    /// No test creates one of these, so reading its accessor has to fail.
    /// </summary>
    public sealed class Missing : MonoSingleton<Missing> { }
    public sealed class Pointer : MonoParent<Pointer>, IMonoParent { }
    public sealed class Plain : MonoBehaviour, IMonoParent { }

    private static T Make<T>(string name) where T : MonoBehaviour, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void A_second_MonoSingleton_destroys_its_own_object()
    {
        var first = Make<Cached>("first");
        var second = Make<Cached>("second");
        // The duplicate is removed by the end of this step, and its whole GameObject goes with it,
        // not just the component.
        host.Step();

        Assert.Same(first, MonoSingleton<Cached>.Singleton);
        Assert.True(EngineObject.IsAlive(first.gameObject));
        Assert.False(EngineObject.IsAlive(second.gameObject));
    }

    [Fact]
    public void A_missing_singleton_logs_each_time_it_is_read()
    {
        Assert.Null(MonoSingleton<Missing>.Singleton);
        // A failed search is not remembered: the second read searches and logs again, giving two
        // errors.
        Assert.Null(MonoSingleton<Missing>.Singleton);

        var expected = "Failed to find singleton of type " + typeof(Missing).FullName + " in scene. Object does not exist.";
        Assert.Equal(2, capture.lines.Count(l => l.type == LogType.Error && l.message == expected));
    }

    [Fact]
    public void MonoParent_points_at_the_first_object_and_destroys_no_duplicate()
    {
        var first = Make<Pointer>("first");
        var second = Make<Pointer>("second");
        host.Step();

        Assert.Same(first, MonoParent<Pointer>.Singleton);
        Assert.True(EngineObject.IsAlive(second.gameObject));
    }

    [Fact]
    public void Of_two_DDOL_objects_the_first_survives_scene_loads()
    {
        SceneManager.Register(0, "a", _ => { });
        SceneManager.Register(1, "b", _ => { });
        // Both objects must be created inside a loaded scene, so that loading the next one puts
        // their survival to the test.
        SceneManager.LoadScene(0);
        host.Step();
        var first = new GameObject("first");
        first.AddComponent<DDOL>();
        var second = new GameObject("second");
        second.AddComponent<DDOL>();

        SceneManager.LoadScene(1);
        host.Step(2);

        Assert.True(EngineObject.IsAlive(first));
        Assert.False(EngineObject.IsAlive(second));
    }

    [Fact]
    public void The_spawner_copies_only_what_is_missing_or_has_no_accessor()
    {
        Make<Solo>("present");
        var built = new List<string>();
        // The factory notes its name only when a copy is really made, so the built list shows
        // which templates were spawned and in what order.
        Prefab PrefabOf<T>(string name) where T : MonoBehaviour, new() =>
            new(name, () => { built.Add(name); var go = new GameObject(name); go.AddComponent<T>(); return go; });

        var spawner = new GameObject("spawner").AddComponent<MonoSingleSpawner>();
        spawner.singletonTemplates.Add(new SingletonTemplate(PrefabOf<Solo>("solo"), typeof(Solo)));
        spawner.singletonTemplates.Add(new SingletonTemplate(PrefabOf<Pointer>("pointer"), typeof(Pointer)));
        spawner.singletonTemplates.Add(new SingletonTemplate(PrefabOf<Plain>("plain"), typeof(Plain)));
        Make<Plain>("plain present"); // present, but its class has no Singleton accessor
        // Drops whatever the set-up logged, so that only the spawner's own step is judged.
        capture.Clear();
        host.Step();

        // Solo is present and skipped, Pointer is missing and built, and Plain is built although
        // one exists, because the spawner cannot look it up.
        Assert.Equal(new[] { "pointer", "plain" }, built);
        // The texts are compared exactly, spelling included, so rewording them in the spawner
        // fails here.
        Assert.Equal(new[] { "Object not founded", "Null" }, capture.lines.Where(l => l.type == LogType.Log).Select(l => l.message));
    }

    [Fact]
    public void The_spawner_is_silent_when_every_singleton_is_there()
    {
        Make<Solo>("present");
        var spawner = new GameObject("spawner").AddComponent<MonoSingleSpawner>();
        // The factory throws, so any attempt to copy a singleton that is already present fails the
        // test.
        spawner.singletonTemplates.Add(new SingletonTemplate(new Prefab("solo", () => throw new InvalidOperationException()), typeof(Solo)));
        capture.Clear();
        host.Step();

        Assert.Empty(spawner.templatesToSpawn);
        Assert.Empty(capture.lines);
    }

    [Fact]
    public void The_log_registers_itself_when_created()
    {
        // No host step follows, so registration must happen while the component is being added.
        var log = Make<InternalDebug>("log");
        Assert.Same(log, ServiceLocator.Get<InternalDebug>());
    }
}
