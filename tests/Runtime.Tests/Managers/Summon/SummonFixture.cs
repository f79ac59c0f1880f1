/*
 * Sets up a SummonManager with tables small enough to work out every result by hand. The
 * constructor seeds the random source, fills the profile's item catalogue, writes the rate, cost
 * and bonus tables, and only then creates the manager and hands it the same settings and profile
 * objects. Since they are shared, a test can change data or profile afterwards and the manager
 * works with the change. Each summon raised by the static event is stored in summoned until
 * Dispose unsubscribes.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Summon;

/// <summary>
/// A profile, a small catalogue (weapons Common 1-2 and Rare 1, one Common glove, armour and helmet, companions
/// Common and Uncommon), two summon levels (the second from 10 summons), offers of 1 and 10 and a seeded random source.
/// </summary>
internal sealed class SummonFixture : IDisposable
{
    public readonly ProfileFixture f = new();
    public readonly SummonManager manager;
    public readonly List<List<Item>> summoned = new();
    /// <summary>
    /// Kept in a field because the same delegate is needed to unsubscribe; a second, identical
    /// lambda would not be equal to it.
    /// </summary>
    private readonly Action<List<Item>> record;

    public PlayerData profile => f.profile;
    public SOSummonGlobalSettings settings => f.profile.soSummonGlobalSettings!;
    public SummonGlobalSettings data => settings.data;

    /// <summary>
    /// Chances are fractions of 1 while the total rate is in percent, so the chances should add up
    /// to 1 for the bands to reach 100.
    /// </summary>
    public static SummonRateData Level(int required, params (Rarity rarity, float chance)[] bands) => new()
    {
        totalRate = 100f,
        summonCountRequired = required,
        rarityChances = bands.Select(b => new SummonRarityChanceData(b.rarity, b.chance)).ToArray(),
    };

    /// <summary>
    /// The position in chances stands for the grade, starting at 1: { 0.5, 0.5 } splits a rarity
    /// evenly between grades 1 and 2. The total rate follows from the sum, so a table always
    /// matches its own chances.
    /// </summary>
    public static SummonGradeRateData Grades(int min, int max, params (Rarity rarity, float[] chances)[] tables) => new()
    {
        minLevel = min,
        maxLevel = max,
        gradeChances = tables.Select(t => new SummonGradeChanceData { rarity = t.rarity, totalRate = 100f * t.chances.Sum(), chances = t.chances }).ToArray(),
    };

    public SummonFixture(int seed = 77)
    {
        Engine.Random.InitState(seed);
        var items = f.profile.soItemGlobalSettings!.data;
        items.soWeaponItemDatas = new[]
        {
            ProfileFixture.ItemAsset(ItemType.Weapon, 0, Rarity.Common, 1), ProfileFixture.ItemAsset(ItemType.Weapon, 1, Rarity.Common, 2),
            ProfileFixture.ItemAsset(ItemType.Weapon, 2, Rarity.Rare, 1),
        };
        items.soGloveItemDatas = new[] { ProfileFixture.ItemAsset(ItemType.Glove, 400, Rarity.Common, 1) };
        items.soArmorItemDatas = new[] { ProfileFixture.ItemAsset(ItemType.Armor, 0, Rarity.Common, 1) };
        items.soHelmetItemDatas = new[] { ProfileFixture.ItemAsset(ItemType.Helmet, 200, Rarity.Common, 1) };
        items.soCompanionDatas = new[] { ProfileFixture.Companion(CompanionRace.Catus, 0, Rarity.Common), ProfileFixture.Companion(CompanionRace.Lybica, 1, Rarity.Uncommon) };
        // Every companion needs its item asset before the next line, which collects those same
        // objects into the item list.
        foreach (var c in items.soCompanionDatas) c.data.soItemData = ProfileFixture.ItemAsset(ItemType.Companion, (int)c.data.race, c.data.rarity);
        items.soCompanionItemDatas = items.soCompanionDatas.Select(c => c.data.soItemData!).ToArray();

        data.maxWeaponGachaLevel = data.maxArmorGachaLevel = data.maxCompanionGachaLevel = 2;
        data.offeredSummonCounts = new[] { 1, 10, 30 };
        // Costs go by the same index as the counts above. All three kinds share this one array, so
        // changing an element for one changes it for the others.
        data.offeredWeaponSummonCosts = data.offeredArmorySummonCosts = data.offeredCompanionSummonCosts = new[] { 30, 300, 800 };
        // Index 0 is level 1 and index 1 is level 2, which is reached at 10 summons.
        data.weaponSummonRateDatas = new[] { Level(0, (Rarity.Common, 0.9f), (Rarity.Rare, 0.1f)), Level(10, (Rarity.Common, 0.5f), (Rarity.Rare, 0.5f)) };
        data.armorSummonRateDatas = new[] { Level(0, (Rarity.Common, 1f)), Level(10, (Rarity.Common, 1f)) };
        // No companion in the catalogue is Epic; this band is there to test what such a roll gives
        // instead.
        data.companionSummonRateDatas = new[] { Level(0, (Rarity.Common, 0.5f), (Rarity.Epic, 0.5f)), Level(10, (Rarity.Common, 1f)) };
        data.weaponGradeRateDatas = new[] { Grades(1, 0, (Rarity.Common, new[] { 0.5f, 0.5f }), (Rarity.Rare, new[] { 1f })) };
        data.armorGradeRateDatas = new[] { Grades(1, 0, (Rarity.Common, new[] { 1f })) };
        // Bonus for each draw, by level: ten draws at level 1 give 50.
        data.bonusVevodevs = new ulong[] { 5, 8 };
        data.bonusSoulStones = new ulong[] { 10, 20 };
        profile.currentBasicSummonTickets = new int[3];
        profile.GetAllSummonRewardData();

        manager = new GameObject("summon").AddComponent<SummonManager>();
        manager.soSummonSettings = settings;
        manager.soItemGlobalSettings = f.profile.soItemGlobalSettings;
        manager.playerData = profile;
        // Copies the list, so the record does not change if the raised list is reused later.
        record = items => summoned.Add(items.ToList());
        SummonManager.OnItemsSummoned += record;
    }

    public void Dispose()
    {
        // Unsubscribes first, so that nothing raised during the teardown below is recorded.
        SummonManager.OnItemsSummoned -= record;
        EngineObject.DestroyImmediate(manager.gameObject);
        f.Dispose();
    }
}
