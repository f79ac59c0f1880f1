namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// Fifty seeded fights of two game minutes each: whatever cuts a fight short (a death in a stun, a stun in a
/// cast, a wave back in its pool), the dead stay dead, casts end, effects end and give back what they took, and
/// the stage's count of enemies left matches the living. The seeds are dealt to a few classes (see
/// BattleSoakShares), as the runner runs the classes side by side and a class's own cases one after another.
/// </summary>
[Trait("Category", "Slow")]
public abstract class BattleSoakTests
{
    public const int SeedCount = 50;
    public const int ShareCount = 5;

    /// <summary>Seeds share, share + ShareCount, ... up to SeedCount: each share fights every fifth seed.</summary>
    protected static TheoryData<int> SeedsOf(int share)
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1 + share; seed <= SeedCount; seed += ShareCount) seeds.Add(seed);
        return seeds;
    }

    protected static void Fight(int seed)
    {
        using var soak = new BattleSoak(seed);
        soak.Run(120f);
        // The fight was one: waves fell and came back from their pool, casts were made.
        Assert.True(soak.EnemyDeaths > 0, $"seed {seed}: no enemy died");
        Assert.True(soak.Casts > 0, $"seed {seed}: nobody cast a skill");
        Assert.True(soak.CastsAfterThePool > 0, $"seed {seed}: no enemy cast after coming out of its pool again");
    }
}
