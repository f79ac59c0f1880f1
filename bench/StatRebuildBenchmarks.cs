/*
 * Times a full rebuild of the hero's stats and the combat power on its own, either under
 * BenchmarkDotNet or through the entry that the static constructor adds to QuickTimings. Setup has
 * to run first, as it loads the assets and creates the calculator that both measurements use.
 * Rebuild writes the base stats into one shared Status, derives the final stats from them and
 * stores the combat power last. CombatPower works on whatever the latest Rebuild left in that
 * Status.
 */
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// The hero's stat rebuild as the battle code runs it on every equip and upgrade: every growable stat from
/// the template, growth levels and item values, then the derived stats and the combat power.
/// Target: under 50 microseconds per rebuild; the combat power alone must not allocate.
/// </summary>
[MemoryDiagnoser]
public class StatRebuildBenchmarks
{
    private Status status = new();
    private StatusCalculationHandler calculator = null!;
    private SOStatusCalculationConfig config = null!;
    private SOAI hero = null!;
    private HeadlessHost host = null!;
    private float[] itemValues = Array.Empty<float>();

    static StatRebuildBenchmarks()
    {
        QuickTimings.All.Add(("stat rebuild", report =>
        {
            var b = new StatRebuildBenchmarks();
            b.Setup();
            report.Measure("full hero stat rebuild", 20000, b.Rebuild);
            report.Measure("combat power", 200000, () => b.CombatPower());
            b.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        Debug.logHandler = new CapturingLogHandler();
        host = new HeadlessHost();
        GameAssets.LoadAll();
        config = GameAssets.StatusCalculationConfig;
        hero = GameAssets.HeroAI;
        calculator = new GameObject("stats").AddComponent<StatusCalculationHandler>();
        calculator.soStatusCalculationConfig = config;
        // The bonuses run 3, 4, 5 and so on, one for each upgradable type, so the array length
        // matches the loop in Rebuild.
        itemValues = config.data.upgradableStatus.Select((_, i) => 3f + i).ToArray();
        // Fills the status once, so CombatPower has finished stats to read even when it is
        // measured without Rebuild.
        Rebuild();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Rebuild()
    {
        // The same status is reused by every call; base values are overwritten below rather than
        // added to, so repeated rebuilds do not pile up.
        status.ClearAllBuffValues();
        var types = config.data.upgradableStatus;
        for (var i = 0; i < types.Length; i++)
        {
            var t = types[i];
            var sum = hero.GetBaseStatValueByStatType(t) + config.GetUpgradeValue(t, 120) + config.GetLevelUpValue(t, 15) + itemValues[i];
            var intStat = status.GetStatusByType<IntStatus>(t);
            // The type is tried as int, then float, then ulong, and the first lookup that finds a
            // stat takes the sum; a type found by none is passed over. The int and ulong casts
            // drop the fraction, so 7.9 is stored as 7.
            if (intStat != null) { intStat.BaseValue = (int)sum; continue; }
            var floatStat = status.GetStatusByType<FloatStatus>(t);
            if (floatStat != null) { floatStat.BaseValue = sum; continue; }
            var ulongStat = status.GetStatusByType<UlongStatus>(t);
            if (ulongStat != null) ulongStat.BaseValue = (ulong)sum;
        }
        status.combatPowerModifiers = config.data.combatPowerModifiers;
        status.finalDamage.BaseValue = calculator.GetFinalDamage(status.attack.FinalValue, status.incAttack.FinalValue, status.incSkillDamage.FinalValue, status.incFinalDamage.FinalValue);
        // Reads the final damage set just above, so these two steps must keep their order.
        status.finalCritDamage.BaseValue = calculator.GetFinalCritDamage(status.finalDamage.FinalValue, status.critDamage.FinalValue);
        status.finalHp.BaseValue = calculator.GetFinalHp(status.maxHp.FinalValue, status.incHp.FinalValue, status.incFinalHp.FinalValue);
        status.finalDef.BaseValue = calculator.GetFinalDef(status.defense.FinalValue, status.incDefense.FinalValue, status.incFinalDefense.FinalValue);
        status.finalAccuracy.BaseValue = calculator.GetFinalAccuracy(status.accuracy.FinalValue, status.incAccuracy.FinalValue);
        status.finalAspd.BaseValue = calculator.GetFinalAttackSpeed(status.aspd.FinalValue, status.incAspd.FinalValue);
        status.finalMovementSpeed.BaseValue = calculator.GetFinalMovementSpeed(status.movementSpeed.FinalValue, status.incMovementSpeed.FinalValue);
        // Comes last because the calculator is handed the whole status, with the modifiers and
        // final stats assigned above.
        status.SetCombatPower(calculator.GetCombatPower(status), true);
    }

    [Benchmark]
    public int CombatPower() => calculator.GetCombatPower(status);
}
