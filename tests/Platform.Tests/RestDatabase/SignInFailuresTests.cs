/*
 * Checks on a hand-moved clock that SignInFailures still counts one account's wrong tries amid
 * thousands of others, and drops old entries.
 */
using Ziradodu.Platform.RestDatabase;

namespace Ziradodu.Platform.Tests.RestDatabase;

public sealed class SignInFailuresTests
{
    [Fact]
    public void A_flood_of_tries_naming_new_accounts_still_cools_the_guessed_one_and_is_forgotten_once_over()
    {
        var clock = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var failures = new SignInFailures(5, TimeSpan.FromMinutes(5), () => clock);
        for (var i = 0; i < 20_000; i++)
        {
            failures.Failed("flood-" + i);
            // True at 0, 4000, 8000, 12000 and 16000, which makes exactly the five failures that
            // start a cool-down.
            if (i % 4000 == 0) failures.Failed("player");
        }
        Assert.True(failures.IsCoolingDown("player"), "five wrong tries amid the flood did not cool the account down");
        Assert.False(failures.IsCoolingDown("flood-7"), "one wrong try cooled an account down");

        clock += TimeSpan.FromMinutes(6);
        Assert.False(failures.IsCoolingDown("player"));
        // New tries until the next sweep: the flood's accounts are all over by now and go, the new ones stay.
        var late = 0;
        for (var before = failures.Count; late < 100_000; before = failures.Count)
        {
            failures.Failed("late-" + late++);
            // Each new name adds one entry, so a count that did not grow means a sweep has just
            // run.
            if (failures.Count <= before) break;
        }
        Assert.True(failures.Count == late, $"after the sweep the table holds {failures.Count} accounts, not the {late} still within their tries");
    }
}
