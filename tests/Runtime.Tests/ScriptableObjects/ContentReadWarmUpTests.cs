/*
 * Runs a warm-up read of a small content folder on worker threads and checks that it leaves no
 * trace. The constructor points the static ContentLoader.Root at a temporary folder with good,
 * broken and half-resolved files, and Dispose puts the old root back. One test runs the warm-up
 * alone; the other runs it beside the real read and compares the outcome with a read that had no
 * warm-up.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>
/// The second read of the content on worker threads, which only compiles the reader's code: whatever it meets, the
/// catalogue, the broken-file list and the log are the real read's alone.
/// </summary>
public sealed class ContentReadWarmUpTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the root from before
    /// the test.
    /// </summary>
    private readonly string previousRoot = ContentLoader.Root;
    private readonly TempFolder temp = new("dovozovo-warm-up", create: false);
    private readonly LogCapture capture = new();

    public ContentReadWarmUpTests()
    {
        Directory.CreateDirectory(Path.Combine(temp.path, "data"));
        ContentLoader.Root = temp.path;
        // The catalogue is static: assets left from another folder would be returned without
        // touching these files.
        GameAssets.Clear();
        Write("Skill_A", """{ "skillID": 4, "skillName": "A" }""");
        // Three kinds of reference in one list: a skill that has a file, a name without one, and a
        // skill written in place. Companion_X names this asset, so one read of the companion walks
        // the whole chain.
        Write("AI_One", """{ "baseAtk": 3, "skills": ["Skill_A", "Skill_Gone", { "skillID": 9 }] }""");
        Write("AI_Broken", """{ "baseAtk": """);
        Write("Companion_X", """{ "data": { "soAI": "AI_One", "companionID": 1 } }""");
    }

    public void Dispose()
    {
        capture.Dispose();
        ContentLoader.Root = previousRoot;
        GameAssets.Clear();
        temp.Dispose();
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(temp.path, "data", name + ".json"), json);

    private static readonly Action[] Reads =
    [
        () => GameAssets.Get<SOCompanionData>("Companion_X"),
        () => GameAssets.Get<SOAI>("AI_Broken"),
        // Missing: the real read keeps an empty asset in its place.
        () => _ = GameAssets.Settings,
    ];

    [Fact]
    public void ItLeavesNothingBehindOfItsOwn()
    {
        var warmUp = ContentReadWarmUp.Start(Reads, workers: 3);
        // The time limit turns a stuck worker into a failed test instead of a run that hangs.
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(30)));

        Assert.Equal(0, capture.Count);
        Assert.Empty(ContentLoader.BrokenFiles);
        // The warm-up read the same assets, yet the shared catalogue must not hold any of them.
        Assert.Empty(GameAssets.Loaded<object>());
    }

    [Fact]
    public void TheRealReadBesideItGetsWholeAssetsAndReportsWhatAReadAloneReports()
    {
        foreach (var read in Reads) read();
        // Copied into an array because the capture is cleared before the second run.
        var alone = capture.lines.ToArray();
        var brokenAlone = ContentLoader.BrokenFiles;
        GameAssets.Clear();
        capture.Clear();

        var warmUp = ContentReadWarmUp.Start(Reads, workers: 3);
        foreach (var read in Reads) read();
        // Called after the real reads have finished, so the two had the chance to overlap.
        warmUp.Stop();
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(30)));

        var ai = GameAssets.Get<SOCompanionData>("Companion_X")!.data.soAI!;
        // Reference equality matters: a copy made by a worker would have the same values but be a
        // second object.
        Assert.Same(GameAssets.Get<SOAI>("AI_One"), ai);
        Assert.Equal(3, ai.baseAtk);
        Assert.Same(GameAssets.Get<SOSkill>("Skill_A"), ai.skills[0]);
        // A name that cannot be resolved leaves a null in its place, so the entries after it keep
        // their positions.
        Assert.Null(ai.skills[1]);
        Assert.Equal(9, ai.skills[2].skillID);
        Assert.Same(GameAssets.Settings, GameAssets.Settings);
        Assert.Contains(alone, l => l.message.Contains("names SOSkill 'Skill_Gone'", StringComparison.Ordinal));
        // Compares the whole list, so a line logged twice, left out or out of order fails.
        Assert.Equal(alone, capture.lines);
        Assert.Equal(brokenAlone, ContentLoader.BrokenFiles);
    }
}
