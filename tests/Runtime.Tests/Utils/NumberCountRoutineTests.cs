/*
 * Steps a NumberCountRoutine by hand, without an engine, and checks the values it passes through
 * and the text it finishes with. Run drains a routine until TryAdvance returns false, then reads
 * FinalText; the tests compare that list and text with worked values. The culture is fixed to
 * en-US because the expected separators depend on it, and Dispose puts the earlier one back.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class NumberCountRoutineTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public NumberCountRoutineTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = previousCulture;

    private static (List<ulong> values, string final) Run(ulong from, ulong to, float duration, int fps = 30)
    {
        var routine = new NumberCountRoutine(from, to, duration, fps, "N0");
        var values = new List<ulong>();
        while (routine.TryAdvance(out _))
        {
            values.Add(routine.previousValue);
            // Turns a count that never reaches its target into a failure instead of a hang.
            Assert.True(values.Count < 1000, "the count must end");
        }
        return (values, routine.FinalText);
    }

    [Fact]
    public void Counting_up_shows_one_step_per_tick_then_the_abbreviated_target()
    {
        var routine = new NumberCountRoutine(100, 400, 1f, 30, "N0");
        // A difference of 300 over 1 s at 30 ticks per second gives 10 per tick.
        Assert.Equal(10, routine.stepAmount);
        Assert.True(routine.TryAdvance(out var first));
        Assert.Equal("110", first);

        var (values, final) = Run(100, 400, 1f);
        Assert.Equal(Enumerable.Range(1, 30).Select(i => (ulong)(100 + 10 * i)), values);
        Assert.Equal("400", final);
    }

    [Fact]
    public void Counting_down_steps_to_the_target_and_never_past_it()
    {
        var (values, _) = Run(500, 200, 1f);
        Assert.Equal(Enumerable.Range(1, 30).Select(i => (ulong)(500 - 10 * i)), values);

        // 0.5 s at 7 ticks per second is 3.5 ticks, and -100 / 3.5 rounds to -29; after 13 the
        // next step would be -16, which an unsigned value cannot hold.
        var (uneven, _) = Run(100, 0, 0.5f, 7); // step -29: the last step is cut at 0
        Assert.Equal(new ulong[] { 71, 42, 13, 0 }, uneven);
    }

    [Theory]
    [InlineData(100UL, 101UL, 1f)]                         // the step rounds to 0
    [InlineData(101UL, 100UL, 1f)]
    [InlineData(0UL, 5_000_000_000UL, 1f)]                  // difference beyond 32 bits
    [InlineData(5_000_000_000UL, 3UL, 0.5f)]
    [InlineData(0UL, ulong.MaxValue, 1f)]
    [InlineData(ulong.MaxValue, 0UL, 1f)]
    [InlineData(7UL, 9UL, 0f)]                              // no duration: straight to the target
    public void Every_count_ends_on_its_target(ulong from, ulong to, float duration)
    {
        var (values, final) = Run(from, to, duration);
        Assert.Equal(to, values[^1]);
        // One second at 30 ticks gives 30 steps; one more is allowed for a remainder left by
        // rounding the step.
        Assert.True(values.Count <= 31);
        Assert.Equal(NumberCounterManager.ConvertToStaticFormattedNumber(to), final);
    }

    [Fact]
    public void Equal_values_show_only_the_final_text()
    {
        var (values, final) = Run(12345, 12345, 1f);
        Assert.Empty(values);
        Assert.Equal("12.35 k", final);
    }

    [Fact]
    public void Intermediate_values_use_digit_grouping()
    {
        // One tick covers the whole second, so the first step already lands on the target, yet it
        // is still written in the N0 format and not as an abbreviation.
        var routine = new NumberCountRoutine(1_000_000, 2_000_000, 1f, 1, "N0");
        routine.TryAdvance(out var text);
        Assert.Equal("2,000,000", text);
    }
}
