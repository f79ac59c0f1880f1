/*
 * Plays a minute as a guest, then has the bot leave and return through a callback that rebuilds
 * the game on the same server and device folders with a later clock. The callback replaces the
 * fixture field, so Dispose releases the game now running, and only then the folder beneath it.
 */
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The play-through bot coming back after an hour away: the offline reward it is shown must come onto the counts it left.</summary>
[Trait("Category", "Slow")]
public sealed class PlayThroughBotOfflineTests : IDisposable
{
    private readonly TempFolder folder = new("dovozovo-offline");
    private GameSceneFixture f;

    public PlayThroughBotOfflineTests() => f = Start(null);

    private GameSceneFixture Start(DateTime? at) => new(folder.Combine("server"), at, folder.Combine("device"));

    public void Dispose()
    {
        Input.source = null;
        f.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offline_reward_is_checked_as_paid_and_one_shown_and_not_paid_stops_the_bot_naming_it(bool overstated)
    {
        f.SignInAsGuestAndPlay();
        f.host.RunSeconds(60f);
        var bot = new PlayThroughBot(f.host, _ => { }, restart: away =>
        {
            // Read before the old game is disposed: the new one starts at this time plus the time
            // away.
            var at = f.host.clock.UtcNow + away;
            f.Dispose();
            f = Start(at);
            f.Compose();
            if (overstated) ScreenFault.On<OfflineRewardView>(ScreenFault.Overstate);
            return f.host;
        });

        var failure = bot.ComeBackAfter(TimeSpan.FromHours(1));

        // A null failure makes the comparison false, so a bot that noticed nothing fails the
        // overstated case.
        if (!overstated) Assert.Null(failure);
        else Assert.True(failure?.StartsWith("WELCOME BACK showed ", StringComparison.Ordinal) == true && failure.Contains("it was not paid", StringComparison.Ordinal), failure);
    }
}
