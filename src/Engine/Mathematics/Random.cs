using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// The one random source of the game. Everything that rolls goes through here so a seed makes a run repeatable.
/// </summary>
public static class Random
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal int seed;
        internal System.Random rng = new();
    }

    private static State S => EngineState.current.random;


    public static int seed { get => S.seed; private set => S.seed = value; }

    public static void InitState(int newSeed)
    {
        seed = newSeed;
        S.rng = new System.Random(newSeed);
    }

    /// <summary>Integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : S.rng.Next(min, maxExclusive);

    /// <summary>Float in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive)
    {
        if (maxInclusive <= min) return min;
        return min + (float)(S.rng.NextDouble() * (maxInclusive - min));
    }

    /// <summary>Float in [0, 1].</summary>
    public static float value => (float)S.rng.NextDouble();

    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = S.rng.NextDouble() * Math.PI * 2;
            var radius = Math.Sqrt(S.rng.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }
}
