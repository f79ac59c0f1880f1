namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Keeps the window's close request from the event poll that brought it until the frame loop quits on it. raylib
/// reports a close only until its next poll (each poll reads the window's flag and clears it), and the host polls
/// about once a millisecond: a loop that asked once a frame would see only a close that came in the frame's last poll.
/// </summary>
internal sealed class WindowCloseLatch
{
    private readonly Func<bool> closeFlag;

    /// <param name="closeFlag">Whether the poll just made brought a close request.</param>
    public WindowCloseLatch(Func<bool> closeFlag) => this.closeFlag = closeFlag;

    public bool requested { get; private set; }

    /// <summary>Call after every event poll, whoever made it.</summary>
    public void AfterPoll()
    {
        if (!requested && closeFlag()) requested = true;
    }
}
