using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Ads;

/// <summary>
/// A profile past the ad-buff unlock, a back end whose clock the test sets (DateTime.MinValue: no time known),
/// two buffs of 60 s (levels at 0, 2 and 5 activations, top level 3) and an ads manager, with its events recorded.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public static readonly DateTime T0 = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);

    public readonly FakeBackndServices backnd = new();
    public readonly ProfileFixture f;
    public readonly SOAdBuffGlobalSettings settings;
    public AdsManager manager;
    public readonly List<string> events = new();
    public DateTime now = T0;

    public PlayerData profile => f.profile;

    public AdsFixture()
    {
        backnd.time = () => now;
        f = new ProfileFixture(backnd);
        settings = new SOAdBuffGlobalSettings
        {
            adBuffSettings = new[] { Buff("Power", 2), Buff("Wealth", 1) },
        };
        profile.soTutorialQuestMain!.curTutorialQuestIndex = 40;
        profile.isAdBuffsActive = new bool[2];
        profile.totalWatchedAdBuffCounts = new int[2];
        profile.startWatchAdBuffDateTimes = new DateTime[2];
        manager = NewManager();
        AdsManager.OnAdBuffRewardedSuccessEvent += i => events.Add($"on {i}");
        AdsManager.OnAdBuffDeactivatedEvent += i => events.Add($"off {i}");
        AdsManager.OnAdBuffTimerUpdatedEvent += (i, s) => events.Add($"timer {i} {s}");
        AdsManager.OnAllAdBuffsActivatedAtOnceEvent += () => events.Add("all");
        AdsManager.OnDungeonAdRewardedSuccessEvent += d => events.Add($"key {d}");
        AdsManager.OnShopGeneralDailyAdsProductAdRewardedSuccessEvent += p => events.Add($"pack {p}");
    }

    private static AdBuffSetting Buff(string name, int stats) => new()
    {
        name = name,
        statOperations = Enumerable.Range(0, stats).Select(_ => new StatusOperation { value = 0.1f }).ToList(),
        incrementalValue = 0.05f,
        baseAdsRequirement = 2,
        incrementalAdsRequirement = 1,
        buffDuration = 60f,
        maxLevel = 3,
    };

    public AdsManager NewManager()
    {
        var m = new GameObject("ads").AddComponent<AdsManager>();
        m.soAdBuffGlobalSettings = settings;
        m.playerData = profile;
        m.EnsureTimers();
        return m;
    }

    /// <summary>The game closes and starts again: the running state is lost, the profile's saved values are read back.</summary>
    public void Restart()
    {
        EngineObject.DestroyImmediate(manager.gameObject);
        var counts = profile.totalWatchedAdBuffCounts.ToArray();
        var starts = profile.startWatchAdBuffDateTimes.ToArray();
        profile.isAdBuffsActive = new bool[2];
        profile.totalWatchedAdBuffCounts = counts;
        profile.startWatchAdBuffDateTimes = starts;
        profile.ServerTimeInSeconds = 0;
        manager = NewManager();
        events.Clear();
    }

    /// <summary>The back end's clock moves on; the profile asks it again on its next read.</summary>
    public void SetNow(DateTime time)
    {
        now = time;
        profile.ServerTimeInSeconds = 0;
    }

    public void Run(float seconds, float step = 0.25f)
    {
        for (var t = 0f; t < seconds; t += step) manager.UpdateAdBuffTimers(step);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(manager.gameObject);
        f.Dispose();
    }
}
