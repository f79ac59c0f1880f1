/*
 * Builds the world a profile test runs in and takes it down again. The constructor starts a
 * headless host, makes its clock the global one, registers the back end if given, and only then
 * adds the profile and hands it fresh settings objects. A test then arranges data through the
 * helpers and reads or clears the table marks to see what a write touched. Clock.Current is shared
 * static state, so a fixture must be disposed to give the system clock back.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>A back end whose time follows the test's manual clock, shifted as a test needs.</summary>
internal sealed class FakeBackndServices : IBackndServicesManager
{
    public Func<DateTime> time = () => Clock.UtcNow;
    /// <summary>
    /// Goes up before the delegate runs, so a call whose time function throws is counted too.
    /// </summary>
    public int queries;

    public DateTime ServerTime()
    {
        queries++;
        return time();
    }
}

/// <summary>A headless engine with one fresh profile object, its tuning assets and a private store.</summary>
internal sealed class ProfileFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly PlayerData profile;
    public readonly LogCapture log = new();

    public ProfileFixture(FakeBackndServices? backnd = null, DateTime? start = null)
    {
        host = new HeadlessHost(clock: start != null ? new ManualClock(start.Value) : null);
        // The fake back end's default time reads Clock.UtcNow at each call, so it follows this
        // clock from here on.
        Clock.Current = host.clock;
        // Registered before the profile component is added, so a lookup made while that component
        // starts already finds it.
        if (backnd != null) ServiceLocator.Register<IBackndServicesManager>(backnd);

        var settings = new GameObject("settings").AddComponent<SettingManager>();
        settings.soSettings = new SOSettings();
        profile = new GameObject("profile").AddComponent<PlayerData>();
        profile.soPlayerGlobalSetting = new SOPlayerGlobalSettings();
        profile.soStatusConfig = new SOStatusCalculationConfig();
        profile.soAIGlobalSetting = new SOAIGlobalSetting();
        profile.playerAIData = new SOAI();
        profile.soItemGlobalSettings = new SOItemGlobalSettings();
        profile.soCompanionGlobalSettings = new SOCompanionGlobalSettings();
        profile.soDungeonGlobalSettings = new SODungeonGlobalSettings();
        profile.soSummonGlobalSettings = new SOSummonGlobalSettings();
        profile.soShopGlobalSettings = new SOShopGlobalSettings();
        profile.soZadIreGlobalSettings = new SOZadIreGlobalSettings();
        profile.soTutorialQuestMain = new SOTutorialQuestMain();
        profile.inventory = new GameObject("inventory").AddComponent<Inventory>();
        // The same object as the profile's, so item lists a test sets through the profile are seen
        // by the inventory as well.
        profile.inventory.soItemGlobalSettings = profile.soItemGlobalSettings;
    }

    public static SOCompanionData Companion(CompanionRace race, int id, Rarity rarity = Rarity.Common) => new()
    {
        data = new CompanionData { race = race, companionID = id, rarity = rarity, name = $"{race}{id}", soItemData = new SOItemData() },
    };

    public static SOItemData ItemAsset(ItemType type, int itemID, Rarity rarity = Rarity.Common, int grade = 1, int maxCount = 999) => new()
    {
        data = new ItemData { type = type, itemID = itemID, rarity = rarity, grade = grade, maxCount = maxCount, name = $"{type}{itemID}" },
    };

    /// <summary>
    /// Keeps the order of the arguments: SetDungeons(0, 1) puts dungeon 1 at index 1, where
    /// per-dungeon arrays such as keys and levels expect it.
    /// </summary>
    public void SetDungeons(params int[] ids) =>
        profile.soDungeonGlobalSettings!.data.soDungeonDatas = ids.Select(id => new SODungeonData { data = new DungeonData { dungeonInfo = new DungeonInfo { dungeonID = id } } }).ToArray();

    /// <summary>Every table mark the profile holds, for asserting which writes mark what.</summary>
    public ServerTableType[] MarkedTables() =>
        Enum.GetValues<ServerTableType>().Where(profile.GetIsAnyLocalDataChanged).ToArray();

    public void ClearMarks()
    {
        foreach (var table in Enum.GetValues<ServerTableType>()) profile.SetIsAnyLocalDataChanged(table, false);
    }

    public void Dispose()
    {
        // The host goes first, while its own clock is still current; the log closes last.
        host.Dispose();
        Clock.Current = SystemClock.Instance;
        log.Dispose();
    }
}
