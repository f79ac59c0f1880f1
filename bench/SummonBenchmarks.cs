/*
 * Times one summon of 100 weapons against a headless host, under BenchmarkDotNet or through the
 * "summon-100" quick entry. Setup builds the settings, a profile and the manager, and must run
 * before Summon100. The manager and the profile live on between calls, so each summon starts from
 * the counts and level the earlier ones left.
 */
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// One summon of 100 weapons with the shipped tables and catalogue: the table check, 100 draws, the count with
/// its store save and the level bonus. `--quick summon-100` times it with its allocations.
/// </summary>
[MemoryDiagnoser]
public class SummonBenchmark : IDisposable
{
    private HeadlessHost? host;
    private SummonManager? manager;
    private PlayerData? profile;

    static SummonBenchmark() => QuickTimings.All.Add(("summon-100", Quick));

    private static void Quick(QuickReport report)
    {
        using var bench = new SummonBenchmark();
        bench.Setup();
        report.Measure("a summon of 100 weapons (draws, count saved, bonus)", 200, () => bench.Summon100(), warmup: 20);
        report.Line($"summoned weapons after the runs: {bench.profile!.curSummonedWeaponCount}");
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        new GameObject("settings").AddComponent<SettingManager>().soSettings = new SOSettings();
        profile = ServicesPrefab.CreateProfile();
        // The tables and the profile are assigned inside the callback, so they are in place before
        // the host steps its first frame.
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("SummonManager").AddComponent<SummonManager>();
            m.soSummonSettings = GameAssets.SummonGlobalSettings;
            m.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
            m.playerData = profile;
            return m;
        });
        host.Step(1);
        // Seeded after the frame step, so random numbers used during set-up cannot shift the
        // draws. It is not seeded again per call: successive summons continue one repeatable
        // sequence.
        Engine.Random.InitState(42);
    }

    [Benchmark]
    public int Summon100()
    {
        manager!.curSummonType = SummonType.Weapon;
        // The level is read afresh on each call, since earlier summons may have raised it. When
        // the check refuses, nothing is drawn and the result is 0, so that call times the check
        // alone.
        if (!manager.CanServe(SummonType.Weapon, profile!.GetCurrentGachaLevelBySummonType(SummonType.Weapon), out _)) return 0;
        manager.TrySummonItems(100);
        return manager.summonedItems.Count;
    }

    /// <summary>
    /// Does nothing if Setup never got as far as creating the host.
    /// </summary>
    public void Dispose() => host?.Dispose();
}
