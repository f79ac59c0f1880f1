using System.Diagnostics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>
/// A child process saves the store in a loop and is killed at random moments. After every kill the file must
/// load, and hold one whole generation of values: the one before the kill or a later one, never a mix.
/// The file is read here as the JSON it is, not through the store, so the test shares no state with the rest and
/// runs beside them.
/// </summary>
[Collection("child process: preferences store killed")]
[Trait("Category", "Slow")]
public class PrefsKillTests
{
    private const int Kills = 50;
    private const int Keys = 200;

    [Fact]
    public void A_store_saved_in_a_loop_and_killed_at_random_always_loads_whole()
    {
        var helper = HelperProgram.PathOf("PrefsKillHelper");
        Assert.True(File.Exists(helper), "the helper is built with the tests: " + helper);
        using var folder = new TempFolder("prefs-kill");
        var file = folder.Combine(PlayerPrefs.FileName);
        var random = new System.Random(20261230);
        var previous = 0;
        for (var round = 0; round < Kills; round++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", $"\"{helper}\" \"{file}\" {Keys}")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Wait until the child has saved at least once, then kill it somewhere in its loop.
            var line = child.StandardOutput.ReadLine();
            Assert.StartsWith("saved", line);
            Thread.Sleep(random.Next(0, 40));
            child.Kill(entireProcessTree: true);
            child.WaitForExit(10_000);

            using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
            var entries = saved.RootElement.GetProperty("entries");
            int Number(string key) => entries.GetProperty(key).GetProperty("i").GetInt32();
            var generation = Number("generation");
            Assert.True(generation > previous, $"round {round}: generation {generation} after {previous}");
            for (var k = 0; k < Keys; k++)
            {
                Assert.Equal(generation, Number("int_" + k));
                Assert.Equal("gold " + generation, entries.GetProperty("text_" + k).GetProperty("s").GetString());
            }
            previous = generation;
        }
        Assert.Empty(Directory.GetFiles(folder.path, "*.corrupt-*"));
    }
}
