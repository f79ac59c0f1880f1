namespace Ziradodu.Engine;

/// <summary>Frame time as the loop sets it. Inside FixedUpdate, deltaTime is the fixed step.</summary>
public static class Time
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal float scale = 1f;
        internal float deltaTime;
        internal float unscaledDeltaTime;
        internal float fixedDeltaTime = 0.02f;
        internal float maximumDeltaTime = 1f / 3f;
        internal float time;
        internal float unscaledTime;
        internal float fixedTime;
        internal float realtimeSinceStartup;
        internal double timeAsDouble;
        internal int frameCount;
        internal float smoothDeltaTime;
        internal bool inFixedTimeStep;
    }

    private static State S => EngineState.current.time;


    public static float deltaTime { get => S.deltaTime; internal set => S.deltaTime = value; }
    public static float unscaledDeltaTime { get => S.unscaledDeltaTime; internal set => S.unscaledDeltaTime = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;
    /// <summary>A frame never advances the clock by more than this, so a stall does not fast-forward the game.</summary>
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }
    public static float time { get => S.time; internal set => S.time = value; }
    public static float unscaledTime { get => S.unscaledTime; internal set => S.unscaledTime = value; }
    public static float fixedTime { get => S.fixedTime; internal set => S.fixedTime = value; }
    public static float realtimeSinceStartup { get => S.realtimeSinceStartup; internal set => S.realtimeSinceStartup = value; }
    public static double timeAsDouble { get => S.timeAsDouble; internal set => S.timeAsDouble = value; }
    public static int frameCount { get => S.frameCount; internal set => S.frameCount = value; }
    public static float smoothDeltaTime { get => S.smoothDeltaTime; internal set => S.smoothDeltaTime = value; }
    public static bool inFixedTimeStep { get => S.inFixedTimeStep; internal set => S.inFixedTimeStep = value; }

    public static float timeScale
    {
        get => S.scale;
        set => S.scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
