namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// One server folder and one device folder kept across starts: each <see cref="Play"/> ends the last game and
/// starts a new one on the same folders, so a test sees what the next start makes of what the last one left.
/// </summary>
internal sealed class RestartedGame : IDisposable
{
    private readonly TempFolder temp;
    private readonly Action<GameSceneFixture>? setUp;
    private GameSceneFixture? current;

    /// <param name="setUp">What the server holds before each start (its coupons, its posts).</param>
    public RestartedGame(string name, Action<GameSceneFixture>? setUp = null)
    {
        temp = new TempFolder(name, create: false);
        this.setUp = setUp;
    }

    public GameSceneFixture Play()
    {
        Stop();
        current = new GameSceneFixture(Path.Combine(temp.path, "server"), dataDirectory: Path.Combine(temp.path, "device"));
        setUp?.Invoke(current);
        current.SignInAsGuestAndPlay();
        return current;
    }

    /// <summary>Ends the running game, leaving its folders as it left them.</summary>
    public void Stop()
    {
        current?.Dispose();
        current = null;
    }

    public void Dispose()
    {
        Stop();
        temp.Dispose();
    }
}
