namespace Ziradodu.Engine;

/// <summary>Frame time as the loop sets it. Inside FixedUpdate, deltaTime is the fixed step.</summary>
public static class Time
{
    private static float scale = 1f;

    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;
    /// <summary>A frame never advances the clock by more than this, so a stall does not fast-forward the game.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float realtimeSinceStartup { get; internal set; }
    public static double timeAsDouble { get; internal set; }
    public static int frameCount { get; internal set; }
    public static float smoothDeltaTime { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }

    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Reset()
    {
        scale = 1f;
        deltaTime = unscaledDeltaTime = 0f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        time = unscaledTime = fixedTime = realtimeSinceStartup = 0f;
        timeAsDouble = 0;
        frameCount = 0;
        smoothDeltaTime = 0f;
        inFixedTimeStep = false;
    }
}
