/*
 * Checks how colour tags in log messages are rendered: removed for plain output, or turned into
 * escape codes for a terminal. Text that merely contains angle brackets must come through
 * unchanged, including an opening bracket that is never closed.
 */
namespace Ziradodu.Engine.Tests.Platform;

public class ConsoleColourTagsTests
{
    [Theory]
    [InlineData("<color=magenta>[sync] <color=green>done</color></color>", "[sync] done")]
    [InlineData("<color=#FF8800>warm</color> and <b>bold</b>", "warm and bold")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<unknown>kept</unknown> <color=nocolour>kept too</color>", "<unknown>kept</unknown> <color=nocolour>kept too</color>")]
    [InlineData("no tags", "no tags")]
    [InlineData("[Log:1/3/2026] done.\n<path: src/a.cs#3", "[Log:1/3/2026] done.\n<path: src/a.cs#3")]
    [InlineData("b > a <i", "b > a <i")]
    public void TagsAreStrippedForAFileAndOnlyRealTagsAreTouched(string message, string plain)
    {
        Assert.Equal(plain, ConsoleColourTags.Render(message, ansi: false));
    }

    [Fact]
    public void ATerminalGetsColoursThatNestAndEndPlain()
    {
        var shown = ConsoleColourTags.Render("<color=magenta>[sync] <color=green>done</color> after</color> <color=red>left open", ansi: true);
        // The reset code ends all colours, not just the inner one, so closing green has to be
        // followed by magenta again before the outer text goes on.
        Assert.Equal("\u001b[95m[sync] \u001b[92mdone\u001b[0m\u001b[95m after\u001b[0m \u001b[91mleft open\u001b[0m", shown);
        // The colour left open ended with its line: the next line starts plain.
        Assert.Equal("plain \u001b[92mgreen\u001b[0m", ConsoleColourTags.Render("plain <color=green>green</color>", ansi: true));
    }
}
