namespace Ziradodu.Platform.GameServer;

/// <summary>
/// How long replies of callback and queued calls take. A reply is due once at least <see cref="Frames"/>
/// polls have passed and the server's clock has moved on by <see cref="Milliseconds"/>. Blocking calls
/// answer at once.
/// </summary>
public sealed class GameServerLatency
{
    private int frames = 1;

    /// <summary>Polls before a reply; at least 1, so a reply never arrives during the call that asked for it.</summary>
    public int Frames
    {
        get => frames;
        set => frames = Math.Max(1, value);
    }

    public double Milliseconds;
}
