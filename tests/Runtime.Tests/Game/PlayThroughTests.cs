using Ziradodu.Dovozovo.PlayThrough;
using Xunit.Abstractions;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A new guest played by a bot that follows the guide, from the start screen to the end of the tutorial line and a repeatable quest past it,
/// with nothing handed over: each quest's needs must come from play at the line's pace. Partway it quits and starts
/// again on the same data folder, once after an hour away. It runs for minutes, so the main test run leaves it out
/// and CI runs it as steps of their own (trait PlayThrough), on several seeds (PLAYTHROUGH_SEED) and frame rates
/// (PLAYTHROUGH_FPS: 3, or a player's 60). With PLAYTHROUGH_TRACE=1 every tap and quest is printed as it happens.
/// </summary>
[Trait("Category", "PlayThrough")]
[Trait("Category", "Slow")]
public sealed class PlayThroughTests : IDisposable
{
    private static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_SEED"), out var s) ? s : 1;
    private static readonly int Fps = int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_FPS"), out var r) && r > 0 ? r : 3;

    private readonly TempFolder folder = new("dovozovo-play-through");
    private readonly ITestOutputHelper output;
    private readonly List<string> errors = new();
    private GameSceneFixture f;

    public PlayThroughTests(ITestOutputHelper output)
    {
        this.output = output;
        f = Start(null);
    }

    private GameSceneFixture Start(DateTime? at) =>
        new(folder.Combine("server"), at, folder.Combine("device"), introPlayed: false, seed: Seed);

    public void Dispose()
    {
        Ziradodu.Engine.Input.source = null;
        f.Dispose();
        folder.Dispose();
    }

    /// <summary>Closes the game (its quit saves), and after the time away starts it again on the same folders.</summary>
    private Ziradodu.Engine.HeadlessHost Restart(TimeSpan away)
    {
        var at = f.host.clock.UtcNow + away;
        errors.AddRange(f.Errors());
        f.Dispose();
        f = Start(at);
        f.Compose();
        return f.host;
    }

    [Fact]
    public void A_new_guest_who_follows_the_guide_plays_the_tutorial_line_to_its_end_and_opens_every_feature()
    {
        f.Compose();
        var trace = Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE") == "1" ? Console.WriteLine : (Action<string>?)null;
        var bot = new PlayThroughBot(f.host, trace, 1f / Fps, Restart);
        var result = bot.Run();
        output.WriteLine(result.Summary);
        // CI prints the figures as one line of its own.
        if (Environment.GetEnvironmentVariable("PLAYTHROUGH_SUMMARY") is { Length: > 0 } file)
            File.WriteAllText(file, result.Summary + (result.passed ? "" : " - failed: " + result.failure) + "\n");
        Assert.True(result.passed, result.failure + "\n" + string.Join("\n", result.trace.TakeLast(40)));
        Assert.Equal(2, bot.Restarts);
        errors.AddRange(f.Errors());
        Assert.Empty(errors);
    }
}
