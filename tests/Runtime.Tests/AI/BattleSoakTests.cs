namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// Fifty seeded fights of two game minutes each: whatever cuts a fight short (a death in a stun, a stun in a
/// cast, a wave back in its pool), the dead stay dead, casts end, effects end and give back what they took, and
/// the stage's count of enemies left matches the living.
/// </summary>
public sealed class BattleSoakTests
{
    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= 50; seed++) seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AFightKeepsItsRulesEveryFrame(int seed)
    {
        using var soak = new BattleSoak(seed);
        soak.Run(120f);
        // The fight was one: waves fell and came back from their pool, casts were made.
        Assert.True(soak.EnemyDeaths > 0, $"seed {seed}: no enemy died");
        Assert.True(soak.Casts > 0, $"seed {seed}: nobody cast a skill");
        Assert.True(soak.CastsAfterThePool > 0, $"seed {seed}: no enemy cast after coming out of its pool again");
    }
}
