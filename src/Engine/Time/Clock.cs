namespace Ziradodu.Engine;

/// <summary>
/// The clock the running game uses. The host installs one at start (the system clock in the window,
/// a manual clock headless); rules read it through here or take an <see cref="IClock"/> directly.
/// </summary>
public static class Clock
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal IClock current = SystemClock.Instance;
    }

    private static State S => EngineState.current.clock;

    private static IClock current { get => S.current; set => S.current = value; }

    public static IClock Current
    {
        get => current;
        set => current = value ?? SystemClock.Instance;
    }

    public static DateTime UtcNow => current.UtcNow;
    public static DateTime Now => current.Now;
}
