namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game started from a terminal ends, through its own quit, when the terminal or the session asks it to.</summary>
public sealed class GameSignalTests : IDisposable
{
    private readonly TempFolder root = new("dovozovo-signal", create: false);

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData(2)]  // Ctrl+C
    [InlineData(15)] // the session ends, or kill
    [InlineData(1)]  // the terminal it runs in is closed
    public void A_running_game_ends_on_an_interrupt_a_hang_up_or_a_terminate_signal(int signal)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // A shell's background job starts with Ctrl+C ignored, and an ignored signal stays ignored in every child:
        // the game is started with the three signals at their defaults, as a terminal's foreground game has them.
        using var game = new GameProcess($"--headless --frames 100000000 --data-dir \"{root}\"", through: GameProcess.WithDefaultSignals);
        // Once the local database service listens, since that is what used to take the signal for itself.
        Assert.True(game.WaitForLine("the local service listens on"), game.Output + game.Errors);
        Assert.True(game.WaitForLine("first frame run"), game.Errors);
        game.Signal(signal);
        var code = -1;
        var ended = Record.Exception(() => code = game.WaitForExit(20_000));
        Assert.True(ended == null, "the game ran on after the signal");
        // It went out through its own quit, as the window's close button does (that is where the profile is
        // saved), not cut short by the signal.
        Assert.Equal(0, code);
        Assert.Contains("saving and quitting", game.Errors);
    }
}
