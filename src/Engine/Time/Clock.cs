namespace Ziradodu.Engine;

/// <summary>
/// The clock the running game uses. The host installs one at start (the system clock in the window,
/// a manual clock headless); rules read it through here or take an <see cref="IClock"/> directly.
/// </summary>
public static class Clock
{
    private static IClock current = SystemClock.Instance;

    public static IClock Current
    {
        get => current;
        set => current = value ?? SystemClock.Instance;
    }

    public static DateTime UtcNow => current.UtcNow;
    public static DateTime Now => current.Now;
}
