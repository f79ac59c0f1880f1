namespace Ziradodu.Engine.Tests.Core;

public sealed class EngineStateTests
{
    private sealed class Saver : MonoBehaviour
    {
        protected override void Update()
        {
            PlayerPrefs.SetInt("saved", 1);
            PlayerPrefs.Save();
        }
    }

    // A world's start and its frame walk the same list: each part listed builds exactly one piece of the world's
    // state, and no piece is built any other way, so a part cannot be stepped without being started fresh.
    [Fact]
    public void Each_part_in_the_frame_order_starts_its_own_state_and_nothing_else_starts_any()
    {
        var fields = typeof(EngineState)
            .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Where(field => field.FieldType.Name == "State")
            .ToArray();
        var blank = (EngineState)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(EngineState));
        var builtBy = new Dictionary<string, string>();
        foreach (var part in EngineParts.parts)
        {
            var before = fields.Where(field => field.GetValue(blank) != null).ToHashSet();
            part.start(blank);
            var built = fields.Where(field => field.GetValue(blank) != null && !before.Contains(field)).ToArray();
            var only = Assert.Single(built);
            builtBy[only.Name] = part.name;
        }
        Assert.Equal(fields.Select(field => field.Name).Order(), builtBy.Keys.Order());

        Assert.Equal(EngineParts.parts.Length, EngineParts.parts.Select(part => part.name).Distinct().Count());

        using var host = new HeadlessHost();
        var fresh = EngineState.current;
        Assert.All(fields, field => Assert.NotNull(field.GetValue(fresh)));
    }

    [Fact]
    public void A_new_loop_starts_an_empty_world_and_nothing_of_the_last_one_reads_as_alive()
    {
        string prefsFile;
        GameObject old;
        using (var first = new HeadlessHost())
        {
            old = new GameObject("old");
            old.AddComponent<Saver>();
            new GameObject("canvas").AddComponent<Canvas>();
            new GameObject("sprite").AddComponent<SpriteRenderer>();
            first.Step();
            prefsFile = PlayerPrefs.path;
            Assert.NotEmpty(Canvas.all);
            Assert.NotEqual(0, RenderRegistry.heldEntries);

            using var second = new HeadlessHost(dataDirectory: first.dataDirectory);
            Assert.False(EngineObject.IsAlive(old));
            Assert.Empty(World.objects);
            Assert.Empty(Canvas.all);
            Assert.Equal(0, RenderRegistry.heldEntries);
            Assert.Equal(1, SceneManager.sceneCount);
            // The last world's frame save landed before the new world could read the file.
            Assert.True(File.Exists(prefsFile));
            Assert.Equal(1, PlayerPrefs.GetInt("saved"));
        }
    }

    // A test that forgot its loop must not quietly read a blank world's defaults: its first object says what is missing.
    [Fact]
    public void An_object_made_where_no_loop_began_a_world_fails_and_one_made_after_the_loop_starts_lives()
    {
        Exception? forgot = null;
        var made = false;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                forgot = Record.Exception(() => new GameObject("forgotten"));
                using var host = new HeadlessHost();
                made = EngineObject.IsAlive(new GameObject("kept"));
            });
            thread.Start();
            thread.Join();
        }
        var failure = Assert.IsType<InvalidOperationException>(forgot);
        Assert.Contains("\"forgotten\" was made where no engine loop runs", failure.Message);
        Assert.True(made);
    }
}
