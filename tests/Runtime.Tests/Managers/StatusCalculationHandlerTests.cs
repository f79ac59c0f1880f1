/*
 * Pins down the arithmetic of StatusCalculationHandler, where the kind of rounding differs from
 * stat to stat, and the way its shared instance is chosen. Each test opens a HeadlessHost, creates
 * a handler through NewHandler and compares results with hand-worked numbers. The combat power
 * tests fill a Status with final stats and weights, which the handler multiplies and sums into one
 * int.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class StatusCalculationHandlerTests
{
    /// <summary>
    /// Call this only while a HeadlessHost is open, as each test does, since it creates a game
    /// object and a component.
    /// </summary>
    private static StatusCalculationHandler NewHandler() => new GameObject("stats").AddComponent<StatusCalculationHandler>();

    [Fact]
    public void IntegerResultsRoundHalvesToEvenAndUnsignedOnesTruncate()
    {
        using var host = new HeadlessHost();
        var c = NewHandler();
        Assert.Equal(152, c.GetFinalDamage(101, 1.5f, 1f, 1f)); // 151.5 -> 152
        Assert.Equal(2, c.GetFinalDamage(1, 2.5f, 1f, 1f));      // 2.5 -> 2
        // The same product, 151.5, rounds to 152 as normal damage above but is cut to 151 as
        // critical damage.
        Assert.Equal(151, c.GetFinalCritDamage(101, 1.5f));      // floor
        Assert.Equal(2, c.GetFinalDef(5, 0.5f, 1f));             // 2.5 -> 2
        Assert.Equal(4, c.GetFinalDef(7, 0.5f, 1f));             // 3.5 -> 4
        Assert.Equal(1500UL, c.GetFinalHp(1000, 1.5f, 1f));
        Assert.Equal(1UL, c.GetFinalAccuracy(3, 0.5f));          // 1.5 truncates
        Assert.Equal(75, c.GetFinalDamageTaken(100, 0.25f));
        Assert.Equal(3f, c.GetFinalAttackSpeed(2f, 1.5f));
        Assert.Equal(4.5f, c.GetFinalMovementSpeed(3f, 1.5f));
        Assert.Equal(0.5f, c.GetPVEDamageTakenReduction(1, 1000, 0f));
        Assert.Equal(0.25f, c.GetPVEDamageTakenReduction(3, 100, 0f));
    }

    [Fact]
    public void FinalHpFollowsTheSinglePrecisionProduct()
    {
        using var host = new HeadlessHost();
        var c = NewHandler();
        // This is 2^24 + 1, halfway between two neighbouring floats; the tie goes to the even one,
        // 16,777,216, so one hit point is lost. Doing the sum in double would keep it and fail the
        // test.
        const ulong hp = 16_777_217; // not representable in single precision
        Assert.Equal((ulong)((float)hp * 1f * 1f), c.GetFinalHp(hp, 1f, 1f));
        Assert.Equal(16_777_216UL, c.GetFinalHp(hp, 1f, 1f));
    }

    /// <summary>
    /// The first three rows land exactly on a half: damage 3 gets the weight 1 + 0.5 / 3, which
    /// makes 3.5 and rounds to 4. The last row has no weights and is the plain sum 10 + 20 + 30 +
    /// 40 + 50.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, 0, 0.5f, 2)]     // 2.5 -> 2
    [InlineData(3, 0, 0, 0, 0, 0.5f, 4)]     // 3.5 -> 4
    [InlineData(-3, 0, 0, 0, 0, 0.5f, -2)]   // -2.5 -> -2
    [InlineData(10, 20, 30, 40, 50, 0f, 150)]
    public void CombatPowerSumsTheFinalStatsWithTheirWeights(int damage, int crit, ulong hp, int def, ulong accuracy, float extra, int expected)
    {
        using var host = new HeadlessHost();
        var s = new Status();
        s.finalDamage.BaseValue = damage;
        s.finalCritDamage.BaseValue = crit;
        s.finalHp.BaseValue = hp;
        s.finalDef.BaseValue = def;
        s.finalAccuracy.BaseValue = accuracy;
        // The half comes through the weight of final damage: 1 + extra / damage.
        s.combatPowerModifiers = extra == 0f ? Array.Empty<StatusOperation>()
            : new[] { new StatusOperation(StatusType.FinalDamage, StatusOperationType.Multiply, 1f + extra / damage) };
        Assert.Equal(expected, NewHandler().GetCombatPower(s));
    }

    [Fact]
    public void CombatPowerWeightsTakeTheFirstEntryWhateverItsOperation()
    {
        using var host = new HeadlessHost();
        var s = new Status { combatPowerModifiers = null! };
        s.finalDamage.BaseValue = 100;
        s.finalHp.BaseValue = 1000;
        var c = NewHandler();
        Assert.Equal(1100, c.GetCombatPower(s)); // no list: every weight is 1
        s.combatPowerModifiers = new[]
        {
            new StatusOperation(StatusType.FinalHp, StatusOperationType.Divide, 0.1f),
            new StatusOperation(StatusType.FinalHp, StatusOperationType.Multiply, 5f),
            new StatusOperation(StatusType.FinalDamage, StatusOperationType.Nothing, 2f),
        };
        // Damage gives 100 * 2 and hp gives 1000 * 0.1, so 300. The weight multiplies even under
        // Divide or Nothing, and the second hp entry is ignored.
        Assert.Equal(300, c.GetCombatPower(s));
        // A stat without an entry has the neutral weight 1.
        Assert.Equal(1f, StatusCalculationHandler.GetCombatPowerMultiplierByStatType(s.combatPowerModifiers, StatusType.FinalDef));
    }

    [Fact]
    public void TheFirstLiveHandlerIsTheInstanceAndEveryHandlerAnswers()
    {
        using var host = new HeadlessHost();
        var first = NewHandler();
        var second = NewHandler();
        Assert.Same(first, StatusCalculationHandler.Instance);
        IStatusCalculator? got = null;
        second.ProvideStatusCalculator(x => got = x);
        // A handler that is not the shared instance still answers with itself.
        Assert.Same(second, got);
        // A null callback must be accepted without an exception.
        second.ProvideStatusCalculator(null);

        // A handler left over from a scene that is gone does not keep the next scene's handler out.
        EngineObject.Destroy(first.gameObject);
        // The step lets the destruction take effect before the next handler is created. The second
        // handler is still alive here, yet the new one becomes the instance.
        host.Step();
        var next = NewHandler();
        Assert.Same(next, StatusCalculationHandler.Instance);
    }

    [Fact]
    public void TheHandlerExposesItsConfiguration()
    {
        using var host = new HeadlessHost();
        var c = NewHandler();
        var config = new SOStatusCalculationConfig();
        c.soStatusCalculationConfig = config;
        Assert.Same(config, c.GetSoStatusCalculationConfig());
    }
}
