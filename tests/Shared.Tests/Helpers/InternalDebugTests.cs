/*
 * Checks how the debug log composes a line, filters by level and registers itself as a service.
 * The constructor fixes the static clock and the culture so that the time stamp is predictable,
 * the tests write through Message or CustomMessage, and the captured engine log shows what came
 * out. Dispose must put clock and culture back, since they outlive the test object.
 */
using System.Globalization;
using Ziradodu.Engine;
using LogLevel = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Shared.Tests.Helpers;

public sealed class InternalDebugTests : EngineTest
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this still sees the culture from
    /// before the change.
    /// </summary>
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public InternalDebugTests()
    {
        // 05:06:07 UTC with a two-hour offset gives the 07:06:07 in the expected lines; the
        // invariant culture below gives the date as 03/04/2026.
        Clock.Current = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), TimeSpan.FromHours(2));
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public override void Dispose()
    {
        base.Dispose();
        Clock.Current = SystemClock.Instance;
        CultureInfo.CurrentCulture = previousCulture;
    }

    [Fact]
    public void Message_composes_the_line_byte_for_byte()
    {
        new InternalDebug().Message("<color=green>[stage] started</color>", LogLevel.Warning, "StartStage", "/src/Stage.cs", 42);

        var line = Assert.Single(capture.lines);
        Assert.Equal(LogType.Warning, line.type);
        Assert.Equal("[StartStage:03/04/2026 07:06:07] <color=green>[stage] started</color>.\n<path: /src/Stage.cs#42", line.message);
    }

    [Fact]
    public void The_call_site_is_filled_in_and_texts_keep_their_own_full_stop()
    {
        // The compiler fills in the caller's name, path and line, so renaming this test means
        // changing the expected text as well.
        new InternalDebug().Message("done.");

        var line = Assert.Single(capture.lines);
        Assert.Equal(LogType.Log, line.type);
        Assert.StartsWith("[The_call_site_is_filled_in_and_texts_keep_their_own_full_stop:", line.message);
        // One stop belongs to the text and the other is added by Message, whatever the text ends
        // with.
        Assert.Contains("] done..\n<path: ", line.message);
        // The path is the file's place in the repository, whatever folder the build ran in.
        Assert.Contains("\n<path: tests/Shared.Tests/Helpers/InternalDebugTests.cs#", line.message);
    }

    [Fact]
    public void A_null_text_leaves_nothing_between_the_blank_and_the_stop()
    {
        // Null is written as empty text: the blank after the bracket and the added stop remain,
        // and nothing throws.
        new InternalDebug().Message(null, LogLevel.Error, "M", "p", 1);
        Assert.Equal("[M:03/04/2026 07:06:07] .\n<path: p#1", Assert.Single(capture.lines).message);
    }

    /// <summary>
    /// The second row shows that canDebug overrules the other three switches; each row after it
    /// turns off a single level.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string> Switches => new()
    {
        // canDebug, showDebug, showWarning, showError -> levels written (L, W, E)
        { true, true, true, true, "LWE" },
        { false, true, true, true, "" },
        { true, true, false, true, "LE" },
        { true, false, true, true, "WE" },
        { true, true, true, false, "LW" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_switches_filter_each_level(bool canDebug, bool showDebug, bool showWarning, bool showError, string expected)
    {
        var log = new InternalDebug { canDebug = canDebug, showDebug = showDebug, showWarning = showWarning, showError = showError };
        log.CustomMessage("l", LogLevel.Log);
        log.CustomMessage("w", LogLevel.Warning);
        log.CustomMessage("e", LogLevel.Error);
        // 7 is no defined level and is dropped even with every switch on; otherwise a fourth
        // letter would follow "LWE".
        log.CustomMessage("x", (LogLevel)7);

        var written = string.Concat(capture.lines.Select(l => l.type switch
        {
            LogType.Log => "L",
            LogType.Warning => "W",
            LogType.Error => "E",
            _ => "?",
        }));
        Assert.Equal(expected, written);
    }

    [Fact]
    public void RegisterService_puts_the_log_in_the_locator()
    {
        var log = new InternalDebug();
        // The log is made with new here, so it has to be registered by hand; as a component it
        // does this on creation.
        log.RegisterService();
        Assert.Same(log, ServiceLocator.Get<InternalDebug>());
    }
}
