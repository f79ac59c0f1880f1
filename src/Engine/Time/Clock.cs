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


    public static IClock Current
    {
        get => S.current;
        set => S.current = value ?? SystemClock.Instance;
    }

    public static DateTime UtcNow => S.current.UtcNow;
    public static DateTime Now => S.current.Now;
}
