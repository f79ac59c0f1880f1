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
}
