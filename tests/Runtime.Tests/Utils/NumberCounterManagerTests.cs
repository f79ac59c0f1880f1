/*
 * Runs counts on a real label through NumberCounterManager, with the host stepping at 1/30 s, and
 * checks the text as frames pass. Each test builds a manager and a label, calls UpdateText, then
 * steps the host for longer than the count lasts before reading the final text. The culture is
 * switched to en-US for the expected separators and restored before the host is torn down.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class NumberCounterManagerTests : HeadlessTest
{
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public NumberCounterManagerTests() : base(frameStep: 1f / 30f) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = previousCulture;
        base.Dispose();
    }

    private (NumberCounterManager manager, Text label) Build()
    {
        var manager = new GameObject("counter").AddComponent<NumberCounterManager>();
        var label = new GameObject("label").AddComponent<Text>();
        return (manager, label);
    }

    [Fact]
    public void A_count_shows_a_value_per_tick_and_ends_on_the_abbreviated_target()
    {
        var (manager, label) = Build();
        Assert.Same(manager, NumberCounterManager.Instance);
        var shown = new List<string>();

        manager.UpdateText(100, 25_000, 1f, label);
        // Read before any frame has passed: UpdateText itself already shows the first step, 100 +
        // 24,900 / 30 = 930.
        shown.Add(label.text);
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            // Only changes are kept, so the last two entries are the target in full and then its
            // abbreviation, however many frames each stayed up.
            if (shown[^1] != label.text) shown.Add(label.text);
        }

        Assert.Equal("930", shown[0]);
        Assert.Equal("25,000", shown[^2]);
        Assert.Equal("25 k", shown[^1]);
    }

    [Fact]
    public void It_says_it_is_counting_until_the_last_label_shows_its_value()
    {
        var (manager, label) = Build();
        Assert.False(manager.IsCounting);
        manager.UpdateText(18_250, 21_480, 0.75f, label);
        // Ten frames are about 0.33 s of the 0.75 s count; the 30 after them take it well past the
        // end.
        host.Step(10);
        Assert.True(manager.IsCounting, "a label on its way reads as done: " + label.text);
        host.Step(30);
        Assert.False(manager.IsCounting);
        Assert.Equal(NumberCounterManager.ConvertToStaticFormattedNumber(21_480), label.text);
    }

    [Fact]
    public void A_count_ends_on_its_target_while_the_fight_is_held_still()
    {
        var (manager, label) = Build();
        // With scaled time stopped, the count can only finish if it does not depend on timeScale.
        // The value is static, so the finally block restores it for later tests.
        Time.timeScale = 0f;
        try
        {
            manager.UpdateText(18_250, 21_480, 1f, label);
            host.Step(45);
        }
        finally { Time.timeScale = 1f; }

        Assert.Equal(NumberCounterManager.ConvertToStaticFormattedNumber(21_480), label.text);
    }

    [Fact]
    public void A_new_count_on_a_label_replaces_the_old_one()
    {
        var (manager, label) = Build();
        manager.UpdateText(0, 3000, 1f, label);
        host.Step(5);
        manager.UpdateText(3000, 100, 0.1f, label);
        // Long enough for the first count to have finished as well; had it kept running, it would
        // have overwritten the label with 3,000.
        host.Step(60);

        Assert.Equal("100", label.text);
    }
}
