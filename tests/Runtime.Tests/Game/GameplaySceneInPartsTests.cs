using System.Reflection;
using System.Text;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The fight scene is built a part at a time over frames behind the loading screen; built that way it must come
/// out as the same scene a load in one go makes: the same objects under the same parents in the same order, with
/// the same components, the same active flags and the same references between them.
/// </summary>
public class GameplaySceneInPartsTests : IDisposable
{
    private readonly GameSceneFixture f = new(spreadWorkInRealTime: true);

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_scene_built_over_frames_is_the_scene_built_at_once()
    {
        f.SignInAsGuestAndPlay();
        Unload();
        // The same builder, looked at as its last part ends: all of the scene is made and none of it is awake yet.
        string[]? built = null;
        SceneManager.RegisterInSteps(SceneIndex.Gameplay, "Gameplay", scene => Watched(scene, GameplayScene.BuildInSteps(scene), lines => built = lines));

        var load = SceneManager.LoadSceneAsync(SceneIndex.Gameplay, LoadSceneMode.Additive)!;
        var frames = 0;
        while (built == null && frames < 2000)
        {
            f.host.Step();
            frames++;
        }
        Assert.NotNull(built);
        // Built in one frame, the comparison below would hold trivially.
        Assert.True(frames > 5, $"the scene was built in {frames} frames, not over many");
        var inParts = built;
        Assert.True(f.host.RunUntil(() => load.isDone, 600), "the scene did not finish loading");
        Unload();
        built = null;
        SceneManager.LoadScene(SceneIndex.Gameplay, LoadSceneMode.Additive);
        Assert.NotNull(built);
        var atOnce = built;

        Assert.True(inParts.Length > 1000, "the scene holds next to nothing");
        for (var i = 0; i < Math.Min(inParts.Length, atOnce.Length); i++)
            Assert.True(inParts[i] == atOnce[i], $"line {i} differs:\n  over frames: {inParts[i]}\n  at once:     {atOnce[i]}");
        Assert.Equal(atOnce.Length, inParts.Length);
        Assert.Empty(f.Errors());
    }

    private void Unload()
    {
        var unload = SceneManager.UnloadSceneAsync(SceneIndex.Gameplay);
        Assert.True(f.host.RunUntil(() => unload!.isDone, 120), "the scene did not unload");
    }

    private static IEnumerable<object?> Watched(Scene scene, IEnumerable<object?> steps, Action<string[]> seen)
    {
        foreach (var step in steps) yield return step;
        seen(Describe(scene));
    }

    private static string[] Describe(Scene scene)
    {
        var roots = scene.GetRootGameObjects();
        var paths = new Dictionary<GameObject, string>();
        for (var i = 0; i < roots.Length; i++) Name(roots[i].transform, $"{roots[i].name}#{i}", paths);
        var lines = new List<string>();
        for (var i = 0; i < roots.Length; i++) Describe(roots[i].transform, paths, lines);
        return lines.ToArray();
    }

    private static void Name(Transform t, string path, Dictionary<GameObject, string> paths)
    {
        paths[t.gameObject] = path;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            Name(child, $"{path}/{child.gameObject.name}#{i}", paths);
        }
    }

    private static void Describe(Transform t, Dictionary<GameObject, string> paths, List<string> lines)
    {
        var go = t.gameObject;
        var line = new StringBuilder(paths[go]).Append(go.activeSelf ? " on" : " off");
        foreach (var component in go.GetComponents<Component>())
        {
            line.Append(" | ").Append(component.GetType().Name);
            if (component is Behaviour behaviour && !behaviour.enabled) line.Append(" (disabled)");
            References(component, paths, line);
        }
        lines.Add(line.ToString());
        for (var i = 0; i < t.childCount; i++) Describe(t.GetChild(i), paths, lines);
    }

    // What a component's fields point at, by the path of the target in the scene: wiring left out or given to the
    // wrong object shows here.
    private static void References(Component component, Dictionary<GameObject, string> paths, StringBuilder line)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(component);
                if (value is EngineObject target) line.Append(' ').Append(field.Name).Append('=').Append(Where(target, paths));
                else if (value is System.Collections.IEnumerable items and not string && IsObjectList(field.FieldType))
                {
                    line.Append(' ').Append(field.Name).Append("=[");
                    foreach (var item in items) line.Append(item is EngineObject o ? Where(o, paths) : "null").Append(',');
                    line.Append(']');
                }
            }
    }

    private static bool IsObjectList(Type type) =>
        type.IsArray ? typeof(EngineObject).IsAssignableFrom(type.GetElementType())
        : type.IsGenericType && type.GetGenericArguments() is [var item] && typeof(EngineObject).IsAssignableFrom(item);

    private static string Where(EngineObject target, Dictionary<GameObject, string> paths)
    {
        var go = target switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go == null) return target.GetType().Name;
        var at = paths.TryGetValue(go, out var path) ? path : "outside:" + go.name;
        return target is Component ? $"{at}:{target.GetType().Name}" : at;
    }
}
