using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class GameOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = GameOptions.Parse(new[] { "--data-dir", "/tmp/x", "--seed", "-3", "--frames", "300", "--screenshot", "a.png", "--headless", "--report-frames" }, out var error);
        Assert.Null(error);
        Assert.Equal("/tmp/x", o.dataDirectory);
        Assert.Equal(-3, o.seed);
        Assert.Equal(300, o.frames);
        Assert.Equal("a.png", o.screenshotPath);
        Assert.True(o.headless);
        Assert.True(o.reportFrames);
    }

    [Fact]
    public void The_development_start_screen_is_asked_for_only_in_a_development_build_with_the_aids_on()
    {
        static string? NoVariable(string _) => null;
        var o = GameOptions.Parse(new[] { "--dev", "--dev-start" }, NoVariable, out var error);
#if DEVELOPMENT
        Assert.Null(error);
        Assert.True(o.devStart);
#else
        Assert.NotNull(error);
        Assert.False(o.devStart);
#endif
        // Without the aids asked for, the option is refused with what to add.
        GameOptions.Parse(new[] { "--dev-start" }, NoVariable, out error);
        Assert.Contains(DevelopmentTools.Option, error);
        Assert.False(GameOptions.Parse(System.Array.Empty<string>(), NoVariable, out _).devStart);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("1", false, true)]
    [InlineData("yes", false, true)]
    [InlineData("0", false, false)]
    [InlineData("false", false, false)]
    [InlineData("", false, false)]
    public void The_development_aids_are_off_unless_the_option_or_the_variable_asks(string? variable, bool option, bool expected)
    {
        string? Environment(string name) => name == DevelopmentTools.EnvironmentVariable ? variable : null;
        var o = GameOptions.Parse(option ? new[] { DevelopmentTools.Option } : System.Array.Empty<string>(), Environment, out var error);
        Assert.Null(error);
        Assert.Equal(expected, o.dev);
    }

    [Theory]
    [InlineData("300")]
    [InlineData("-3")]
    [InlineData("+7")]
    [InlineData(" 42\t")]
    [InlineData("\n5\r")]
    [InlineData("0007")]
    [InlineData("5\0")]
    [InlineData("5 \0\0")]
    [InlineData("5\0 ")]
    [InlineData("2147483647")]
    [InlineData("2147483648")]
    [InlineData("-2147483648")]
    [InlineData("-2147483649")]
    [InlineData("99999999999999999999")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("-")]
    [InlineData("+-1")]
    [InlineData("--1")]
    [InlineData("1 2")]
    [InlineData("1e3")]
    [InlineData("0x10")]
    [InlineData("1,000")]
    [InlineData("\u0661\u0662")]
    [InlineData("\u00a05")]
    [InlineData(null)]
    public void A_number_is_read_as_the_frameworks_invariant_whole_number_reading_reads_it(string? text)
    {
        var expected = int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number);
        Assert.Equal(expected, GameOptions.TryParseWhole(text, out var read));
        Assert.Equal(number, read);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void BadOptionsAreRefusedWithAReason(params string[] args)
    {
        GameOptions.Parse(args, out var error);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefusedAtStart()
    {
        using var root = new TempFolder("dovozovo-options");
        var file = root.Combine("a-file");
        File.WriteAllText(file, "");
        GameOptions.ParseAndCheck(new[] { "--data-dir", file }, out var error);
        Assert.Contains("is a file", error);
        GameOptions.ParseAndCheck(new[] { "--data-dir", Path.Combine(file, "below") }, out error);
        Assert.Contains("cannot be written", error);

        var fresh = root.Combine("new", "folder");
        GameOptions.ParseAndCheck(new[] { "--data-dir", fresh }, out error);
        Assert.Null(error);
        Assert.Empty(Directory.GetFileSystemEntries(fresh));
    }
}
