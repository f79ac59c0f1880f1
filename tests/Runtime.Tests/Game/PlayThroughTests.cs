using Ziradodu.Dovozovo.PlayThrough;
using Xunit.Abstractions;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A new guest played by a bot that follows the guide, from the start screen to the end of the tutorial line and a repeatable quest past it,
/// with nothing handed over: each quest's needs must come from play at the line's pace. It runs for minutes,
/// so the main test run leaves it out and CI runs it as a step of its own (trait PlayThrough). With
/// PLAYTHROUGH_TRACE=1 every tap and quest is printed as it happens.
/// </summary>
[Trait("Category", "PlayThrough")]
public sealed class PlayThroughTests : IDisposable
{
    private readonly GameSceneFixture f = new(introPlayed: false);
    private readonly ITestOutputHelper output;

    public PlayThroughTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        Ziradodu.Engine.Input.source = null;
        f.Dispose();
    }

    [Fact]
    public void A_new_guest_who_follows_the_guide_plays_the_tutorial_line_to_its_end_and_opens_every_feature()
    {
        f.Compose();
        var result = new PlayThroughBot(f.host, Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE") == "1" ? Console.WriteLine : null).Run();
        output.WriteLine(result.Summary);
        // CI prints the figures as one line of its own.
        if (Environment.GetEnvironmentVariable("PLAYTHROUGH_SUMMARY") is { Length: > 0 } file)
            File.WriteAllText(file, result.Summary + (result.passed ? "" : " - failed: " + result.failure) + "\n");
        Assert.True(result.passed, result.failure + "\n" + string.Join("\n", result.trace.TakeLast(40)));
        Assert.Empty(f.Errors());
    }
}
