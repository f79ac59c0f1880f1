/*
 * Builds the world the inventory tests run in and tears it down again. The constructor fills the
 * catalogue first, builds the inventory from it, then attaches an InventoryManager that shares the
 * same settings objects, and only then starts recording. Tests change entries directly or through
 * OwnedCompanion, call the manager, and compare the entries, the saved data and the text lines in
 * the event list. Passes that span several frames go through RunPass, which drives the host loop
 * by hand. Dispose removes the manager while that loop can still step.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

/// <summary>
/// A profile with a small catalogue (a chain of four weapons, two gloves, armour and helmets, two skins, two
/// companions, three skills, consumables), its inventory built from it, an inventory manager, a seeded random
/// source and a record of every event the manager raises.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public readonly ProfileFixture f;
    public readonly InventoryManager manager;
    /// <summary>
    /// Filled by the handlers in Record, in the order the events are raised, so a test can assert
    /// on order as well as content.
    /// </summary>
    public readonly List<string> events = new();
    /// <summary>
    /// Incremented by the delegate installed as InventoryManager.TryRestartGame, so a restart
    /// request leaves a number to assert on.
    /// </summary>
    public int restarts;

    public PlayerData profile => f.profile;
    public Inventory inv => f.profile.inventory!;
    public SOItemGlobalSettings items => f.profile.soItemGlobalSettings!;
    public SOCompanionGlobalSettings companions => items.data.soCompanionGlobalSettings!;

    /// <summary>
    /// The order of the steps matters: catalogue, entries, player level, manager, upgrade tables,
    /// slot unlocks, recording. A test that depends on particular random results passes its own
    /// seed.
    /// </summary>
    public InventoryFixture(int seed = 1234)
    {
        f = new ProfileFixture();
        Random.InitState(seed);
        var d = items.data;
        // IDs run from 0 to 3 and grades from 1 to 4, so each weapon is one grade above the one
        // before it and the array order is the merge chain.
        d.soWeaponItemDatas = Enumerable.Range(0, 4).Select(i => Equip(ItemType.Weapon, i, Rarity.Common, i + 1)).ToArray();
        // Gloves, armour and helmets use separate ID ranges (from 400, 0 and 200). A reward of
        // type Armor with ID 401 has to end up at the second glove, so overlapping ranges would
        // make such a reward ambiguous.
        d.soGloveItemDatas = new[] { Equip(ItemType.Glove, 400, Rarity.Rare, 1), Equip(ItemType.Glove, 401, Rarity.Rare, 2) };
        d.soArmorItemDatas = new[] { Equip(ItemType.Armor, 0, Rarity.Rare, 1), Equip(ItemType.Armor, 1, Rarity.Rare, 2) };
        d.soHelmetItemDatas = new[] { Equip(ItemType.Helmet, 200, Rarity.Rare, 1), Equip(ItemType.Helmet, 201, Rarity.Rare, 2) };
        d.soSkinItemDatas = new[] { Equip(ItemType.Skin, 0, Rarity.Common, 1), Equip(ItemType.Skin, 1, Rarity.Common, 1) };
        d.soConsumableItemDatas = Enumerable.Range(0, 6).Select(i => ProfileFixture.ItemAsset(ItemType.Consumable, i)).ToArray();
        d.soCompanionDatas = new[] { ProfileFixture.Companion(CompanionRace.Catus, 0, Rarity.Rare), ProfileFixture.Companion(CompanionRace.Lybica, 1, Rarity.Epic) };
        // The item that stands for a companion takes the number of its race as its ID, not its
        // position. The companion at index 1 is therefore reported as Companion3.
        foreach (var c in d.soCompanionDatas)
        {
            c.data.maxLevel = 5;
            c.data.soItemData = ProfileFixture.ItemAsset(ItemType.Companion, (int)c.data.race);
        }
        d.soSkillBookDatas = Enumerable.Range(0, 3).Select(i => ProfileFixture.ItemAsset(ItemType.SkillBook, i)).ToArray();
        d.soPlayerSkills = Enumerable.Range(0, 3).Select(i => new SOSkill
        {
            skillID = i, // the store keeps skill IDs as positions of the skill list
            maxLevel = 3,
            skillLevelUpgradeCosts = new[] { Cost(10), Cost(20), Cost(30) },
        }).ToArray();
        // Read against the player level of 5 set below: the two thresholds of 1 are passed, 5 is
        // met exactly and 10 is not reached.
        d.playerLevelsRequiredToUnlockSkillSlots = new[] { 1, 1, 5, 10 };
        d.maxSelectedPlayerCompanion = 4;
        d.stageRequiredToUnlockCompanionSlots = new[] { new StageInfo(), new StageInfo(), new StageInfo { chapter = 9 }, new StageInfo { chapter = 9 } };
        // The upgrade data points at the same array as the catalogue, so the entries' assets are
        // the ones it prices. Weapons are the only type given upgrade data in this constructor.
        d.weaponSOItemUpgradeData = new SOItemUpgradeData
        {
            data = new ItemUpgradeData
            {
                type = ItemType.Weapon,
                soItemDatas = d.soWeaponItemDatas,
                generatedCount = 4,
                itemUpgradeCostSettings = new ItemUpgradeCostSettings { startingCost = 100, costMultiFactor = 1.1f, baseValue = 10, divide = 1f },
            },
        };
        d.soCompanionGlobalSettings = CompanionSettings();
        // The profile and the item settings must hold the same companion settings object, or a
        // test that changes it through one would not be seen through the other.
        f.profile.soCompanionGlobalSettings = d.soCompanionGlobalSettings;

        // Needs the finished catalogue. Tests rely on entries keeping catalogue positions, so
        // weaponItems[1] holds soWeaponItemDatas[1].
        inv.BuildEntries();
        f.profile.currentLevel = 5;
        manager = new GameObject("InventoryManager").AddComponent<InventoryManager>();
        manager.soItemGlobalSettings = items;
        manager.soSummonGlobalSettings = f.profile.soSummonGlobalSettings;
        manager.soShopGlobalSettings = f.profile.soShopGlobalSettings;
        // Has to follow the assignment of the settings above, since the weapon upgrade data
        // reaches the manager through them.
        manager.GenerateUpgradeTables();
        InventoryManager.TryRestartGame = () => restarts++;
        // The slot unlocks depend on the level and stage requirements, so they are refreshed after
        // the level has been set.
        inv.UpdateIsSkillSlotsUnlocked();
        inv.UpdateIsSelectedCompanionSlotsUnlocked();
        // Recording starts last, which keeps whatever the set-up raises out of the list and lets
        // tests assert that it is empty.
        Record();
    }

    /// <summary>
    /// Gives equipment the limits the rule tests count on: level 10 is the top, and a merge
    /// requirement of 5 means five copies of the previous entry make one of this one. Merge tests
    /// overwrite the requirement on single assets.
    /// </summary>
    private static SOItemData Equip(ItemType type, int id, Rarity rarity, int grade)
    {
        var asset = ProfileFixture.ItemAsset(type, id, rarity, grade);
        asset.data.maxLevel = 10;
        asset.data.mergeCountRequirement = 5;
        asset.data.canMerge = true;
        return asset;
    }

    /// <summary>
    /// Wraps one price in skill books as the only cost of a level; the skills above use 10, 20 and
    /// 30.
    /// </summary>
    private static SkillLevelUpgradeCost Cost(int books) => new() { costs = new[] { new SkillUpgradeCost { itemType = ItemType.SkillBook, count = books } } };

    /// <summary>
    /// Both companion rarities get the same numbers, so a test may pick either companion. The
    /// rarity rates and the tier rates each add up to 1, and grades 0 and 2 open one and three
    /// grant slots.
    /// </summary>
    private static SOCompanionGlobalSettings CompanionSettings()
    {
        var byRarity = new[] { Rarity.Rare, Rarity.Epic };
        return new SOCompanionGlobalSettings
        {
            data = new CompanionGlobalSettings
            {
                maxCompanionLevel = 5,
                maxCompanionGrade = 3,
                resetLevelPremium1Costs = new ulong[] { 10, 20, 30, 40, 50, 60 },
                grantStatRarityRates = new[] { 0.4f, 0.28f, 0.17f, 0.1f, 0.04f, 0.01f },
                grantTierRates = new[] { 0.6f, 0.3f, 0.1f },
                grantRollCosts = new[] { 1, 2, 4 },
                autoRollInterval = 0.5f,
                grantSlotsSettings = byRarity.Select(r => new CompanionGrantSlotSettings
                {
                    rarity = r,
                    data = new[] { new CompanionGrantSlotByGradeSettings { grade = 0, unlockedSlotCount = 1 }, new CompanionGrantSlotByGradeSettings { grade = 2, unlockedSlotCount = 3 } },
                }).ToArray(),
                cachedCompanionGlobalData = new CompanionGlobalData
                {
                    // Level L+1 costs 10 x L Soul Stones; grade G+1 costs G+1 copies.
                    baseStats = byRarity.Select(r => new CompanionStatusGroupDataByRarity { rarity = r, upgradeCosts = new ulong[] { 0, 10, 20, 30, 40 } }).ToArray(),
                    ascendCosts = byRarity.Select(r => new CompanionIntDataByRarity { rarity = r, values = new[] { 1, 2, 3 } }).ToArray(),
                },
            },
        };
    }

    /// <summary>Gives a companion its grant slots as the profile's load would.</summary>
    public PlayerCompanionData OwnedCompanion(int index, int level = 1, int grade = 0, int count = 0)
    {
        // Writes the state straight into the entry instead of going through the manager, so no
        // event is recorded. The index is the position in the companion catalogue.
        var c = inv.playerCompanionDatas[index];
        (c.isUnlocked, c.level, c.grade, c.count) = (true, level, grade, count);
        // The number of open slots comes from the rarity and grade: grade 0 gives 1, so only slot
        // 0 is unlocked, while grade 2 gives 3 and unlocks all three.
        var open = companions.GetUnlockedSlotCount(c.soCompanionData!.data.rarity, grade);
        c.grantDatas = Enumerable.Range(0, 3).Select(k => new PlayerCompanionGrantData { isUnlocked = k < open, rarity = Rarity.Common, tier = 1 }).ToArray();
        return c;
    }

    /// <summary>Starts a batch pass on the main thread, as a button does, and steps frames until it ends.</summary>
    public Task RunPass(Func<Task> start, Action? whileRunning = null)
    {
        // Stays null until the loop runs the posted callback, which the first step does; the
        // assertion after it catches a callback that never ran.
        Task? pass = null;
        f.host.loop.context.Post(() => pass = start());
        f.host.Step(1);
        Assert.NotNull(pass);
        // Called after a single step, so it sees the pass under way only if the pass needs more
        // than that step.
        whileRunning?.Invoke();
        // The limit turns a pass that never finishes into a failed assertion instead of a hanging
        // test run.
        Assert.True(f.host.RunUntil(() => pass!.IsCompleted, 10_000), "the pass did not end");
        return pass!;
    }

    /// <summary>
    /// Turns each event into a short line of text. Asset names consist of type and ID, such as
    /// Weapon1, so the expected lists in the tests depend on this exact wording.
    /// </summary>
    private void Record()
    {
        InventoryManager.OnItemEquipped += i => events.Add($"equipped {Name(i)}");
        InventoryManager.OnItemUpgraded += i => events.Add($"upgraded {Name(i)}");
        InventoryManager.OnItemMerged += i => events.Add($"merged {Name(i)}");
        InventoryManager.OnItemUnlocked += (e, i) => events.Add($"unlocked {i.soItemData?.data.name}");
        InventoryManager.OnConsumableItemUsed += (i, n) => events.Add($"used {i.soItemData?.data.name} x{n}");
        InventoryManager.OnConsumableSelectionItemUsed += (i, c, n) => events.Add($"selected {c.data.name} x{n}");
        InventoryManager.OnShopProductPurchased += (s, c, p, r) => events.Add($"purchased {s}/{c}/{p}");
        InventoryManager.OnShopGeneralDailyAdsProductPurchased += p => events.Add($"advert {p}");
        InventoryManager.OnPlayerCompanionEquipped += (s, c) => events.Add($"party {s} {c.soCompanionData!.data.name}");
        InventoryManager.OnPlayerCompanionRemovedFromSelectedSlot += s => events.Add($"party {s} emptied");
        InventoryManager.OnPlayerCompanionUpgraded += c => events.Add($"level {c.level}");
        InventoryManager.OnPlayerCompanionAscended += c => events.Add($"grade {c.grade}");
        InventoryManager.OnPlayerCompanionRollGrantSuccess += c => events.Add("rolled");
        InventoryManager.OnPlayerCompanionResetLevelSuccess += c => events.Add("reset");
        InventoryManager.OnPlayerSkillUnlocked += s => events.Add($"skill {s.soSkill!.skillID} unlocked");
        InventoryManager.OnPlayerSkillEquipped += (slot, s) => events.Add($"skill {s.soSkill!.skillID} in {slot}");
        InventoryManager.OnPlayerSkillRemovedFromSelectedSlot += slot => events.Add($"slot {slot} emptied");
        InventoryManager.OnPlayerSkillUpgraded += (slot, s) => events.Add($"skill {s.soSkill!.skillID} level {s.level} ({slot})");
        InventoryManager.OnSelectedPlayerSkillPresetChanged += i => events.Add($"preset {i}");
    }

    /// <summary>
    /// Gives null for an entry without item data, which leaves the name blank in the recorded line
    /// instead of throwing inside a handler.
    /// </summary>
    private static string? Name(PlayerItem i) => i.item.soItemData?.data.name;

    public void Dispose()
    {
        // A test may have destroyed the manager already, so this has to work a second time.
        EngineObject.Destroy(manager.gameObject);
        // Destruction is carried out by a frame step, so the loop must run once more before the
        // profile fixture that owns it goes away.
        f.host.Step(1);
        f.Dispose();
    }
}
