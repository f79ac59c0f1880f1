/*
 * Holds the shipped content to the rules that the game's look-ups rely on. The shared fixture
 * loads the content once for the collection and keeps what was logged then; each test enters it,
 * captures its own log and reads assets through GameAssets. Most checks compare a list's position,
 * length or order with the identity or level that indexes it, because a gap there would make a
 * look-up return the wrong row.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>
/// The authored content set: every file loads cleanly, every reference resolves, and the numbers keep the
/// rules the look-ups and formulas rely on (identities equal to positions, rates that sum, tables long enough).
/// </summary>
[Collection(ShippedContentCollection.Name)]
public sealed class ContentSetTests : IDisposable
{
    private readonly ShippedContentFixture content;
    private readonly LogCapture log = new();

    /// <summary>
    /// Enter hands back the fixture itself. It is called for each test, since xUnit builds a new
    /// instance of the class for each one.
    /// </summary>
    public ContentSetTests(ShippedContentFixture content) => this.content = content.Enter();

    public void Dispose() => log.Dispose();

    // What reading the content logged, then what this test did.
    private IEnumerable<(LogType type, string message)> Logged => content.loadLog.Concat(log.lines);

    private static ItemGlobalSettings Items => GameAssets.ItemGlobalSettings.data;

    [Fact]
    public void EveryFileLoadsWithoutAnError()
    {
        // Compares by order, so it covers Error and the log types that come after it in the enum.
        Assert.DoesNotContain(Logged, l => l.type >= LogType.Error);
        foreach (var file in Directory.GetFiles(ContentLoader.DataFolder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Only names with an owned prefix have to be loaded; a file that matches none of the
            // prefixes passes here even if nothing reached it.
            Assert.True(GameAssets.Loaded<object>().Any(a => a.name == name) || !IsOwnedContent(name), $"{name} is not reachable from any game-wide asset");
        }
    }

    [Fact]
    public void EveryGoldUpgradeRowShownIsAStatTheAccountsServerRecordKeeps()
    {
        // A row the record cannot carry sells levels that another device of the account never sees.
        var shown = GameAssets.StatusCalculationConfig.GetShownUpgradeStats();
        // An empty list would let the next check pass without comparing anything.
        Assert.NotEmpty(shown);
        // Works in one direction: a shown stat must be carried, but the record may carry stats
        // that are not shown.
        Assert.Empty(shown.Except(Runtime.Database.WrapperForDB.GrowthUpgradesDataWrapperForDB.CarriedStats));
    }

    [Fact]
    public void CatalogueListsHoldNoMissingEntries()
    {
        // The names are paired with the lists so that a failure says which field is empty.
        var lists = new (string field, object?[] list)[]
        {
            (nameof(Items.soWeaponItemDatas), Items.soWeaponItemDatas), (nameof(Items.soGloveItemDatas), Items.soGloveItemDatas),
            (nameof(Items.soArmorItemDatas), Items.soArmorItemDatas), (nameof(Items.soHelmetItemDatas), Items.soHelmetItemDatas),
            (nameof(Items.soSkinItemDatas), Items.soSkinItemDatas), (nameof(Items.soCompanionItemDatas), Items.soCompanionItemDatas),
            (nameof(Items.soSkillBookDatas), Items.soSkillBookDatas), (nameof(Items.soConsumableItemDatas), Items.soConsumableItemDatas),
            (nameof(Items.soCompanionDatas), Items.soCompanionDatas), (nameof(Items.soPlayerSkills), Items.soPlayerSkills),
        };
        foreach (var (field, list) in lists)
        {
            // Assert.All accepts an empty list, so the length has to be checked separately.
            Assert.True(list.Length > 0, field + " is empty");
            Assert.All(list, e => Assert.NotNull(e));
        }
        Assert.NotNull(Items.weaponSOItemUpgradeData);
        Assert.NotNull(Items.gloveSOItemUpgradeData);
        Assert.NotNull(Items.armorSOItemUpgradeData);
        Assert.NotNull(Items.helmetSOItemUpgradeData);
        // Both ways to the companion settings must lead to the one loaded object, or a change
        // through one would not be seen through the other.
        Assert.Same(GameAssets.CompanionGlobalSettings, Items.soCompanionGlobalSettings);
    }

    /// <summary>
    /// Helmets and gloves start at an offset of their own, while the other types count from 0.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Weapon, 0)]
    [InlineData(ItemType.Armor, 0)]
    [InlineData(ItemType.Helmet, SOItemGlobalSettings.HelmetIdStart)]
    [InlineData(ItemType.Glove, SOItemGlobalSettings.GloveIdStart)]
    [InlineData(ItemType.Skin, 0)]
    [InlineData(ItemType.Consumable, 0)]
    [InlineData(ItemType.SkillBook, 0)]
    [InlineData(ItemType.Companion, 0)]
    public void ItemIdentitiesFollowPositionsAndTypes(ItemType type, int firstId)
    {
        var settings = GameAssets.ItemGlobalSettings;
        var list = settings.GetItemDatas(type)!;
        for (var i = 0; i < list.Length; i++)
        {
            var d = list[i].data;
            Assert.Equal(type, d.type);
            // An item inserted in the middle of a list shifts the positions after it and fails
            // here. With a first identity of 0, the item at position 3 must have identity 3.
            Assert.Equal(firstId + i, d.itemID);
            Assert.NotEqual(Rarity.Nothing, d.rarity);
            // Companion items are found by race and companion ID together, which the companion
            // test checks.
            if (type is ItemType.Companion) continue;
            // Every identity must find its own definition back through the reward path.
            var reward = SOItemGlobalSettings.ConvertItemToRewardItem(new Item(list[i], 1));
            // The round trip must end at the very same definition, not at another item that looks
            // alike.
            Assert.Same(list[i], settings.ConvertRewardItemToItem(reward).soItemData);
        }
    }

    [Theory]
    [InlineData(ItemType.Weapon)]
    [InlineData(ItemType.Glove)]
    [InlineData(ItemType.Armor)]
    [InlineData(ItemType.Helmet)]
    public void UpgradeTablesCoverEveryItemToLevel200(ItemType type)
    {
        var table = GameAssets.ItemGlobalSettings.GetItemUpgradeData(type)!;
        Assert.Equal(type, table.data.type);
        // Compares order as well as content: the table must list the catalogue's items one for
        // one.
        Assert.Equal(GameAssets.ItemGlobalSettings.GetItemDatas(type), table.data.soItemDatas);
        // Builds the cached rows that FindCachedLevelingIndex and GetItemLevelData read below, so
        // it comes first.
        table.GenerateItemLevelingDatas();
        // The first item of the table serves as the yardstick: it reaches the highest level, and
        // no other item may go beyond it.
        var baseItem = table.data.soItemDatas[0].data;
        Assert.Equal(SOItemUpgradeData.HighestLevel, baseItem.maxLevel);
        foreach (var item in table.data.soItemDatas)
        {
            Assert.True(item.data.maxLevel <= baseItem.maxLevel, item.data.name);
            // An item may have more stat effects than the table, but not fewer, or a table entry
            // would have no partner in the item.
            Assert.True(item.data.statEffects.Length >= table.data.itemStatEffects.Length, item.data.name);
            // A negative index means that no row set exists for this rarity and grade.
            Assert.True(table.FindCachedLevelingIndex(item.data.rarity, item.data.grade) >= 0, "no row set for " + item.data.name);
            // Starts again at 0 for each item, as prices are compared within one item only.
            var previousCost = 0UL;
            for (var level = 1; level <= item.data.maxLevel; level++)
            {
                var row = table.GetItemLevelData(item, level);
                // The cost is a ulong, but it is also kept below int.MaxValue.
                Assert.True(row.upgradeCost > 0 && row.upgradeCost < int.MaxValue, $"{item.data.name} level {level} costs {row.upgradeCost}");
                // Equal prices on neighbouring levels are allowed; only a fall is an error.
                Assert.True(row.upgradeCost >= previousCost, $"{item.data.name} gets cheaper at level {level}");
                Assert.True(row.statEffectValues[0] > 0f && row.ownedEffectValue > 0f);
                previousCost = row.upgradeCost;
            }
        }
        // Rarity and grade pick one item each, so no item silently reads another's rows.
        Assert.Equal(table.data.soItemDatas.Length, table.data.soItemDatas.Select(i => (i.data.rarity, i.data.grade)).Distinct().Count());
    }

    [Fact]
    public void EveryRarityHasEquipmentAndCompanions()
    {
        var settings = GameAssets.ItemGlobalSettings;
        // Relies on the six rarities having the enum values 1 to 6.
        foreach (var rarity in Enumerable.Range(1, 6).Select(r => (Rarity)r))
        {
            foreach (var type in new[] { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet, ItemType.Skin })
                Assert.NotEmpty(settings.GetItemDatas(type, rarity));
            Assert.NotEmpty(settings.GetCompanionDatasByRarity(rarity));
            // Every rarity that items use also needs its own entry among the rarity data.
            Assert.Contains(Items.ItemRarityDatas, r => r.rarity == rarity);
        }
    }

    [Fact]
    public void CompanionsCoverEveryRaceAndPointAtTheirParts()
    {
        var settings = GameAssets.ItemGlobalSettings;
        var global = GameAssets.CompanionGlobalSettings.data;
        // Relies on the eight races having the enum values 1 to 8, and asks for at least one
        // companion of each.
        foreach (var race in Enumerable.Range(1, 8).Select(r => (CompanionRace)r))
            Assert.Contains(Items.soCompanionDatas, c => c.data.race == race);
        // A companion ID may come back in another race; only the pair has to be unique.
        Assert.Equal(Items.soCompanionDatas.Length, Items.soCompanionDatas.Select(c => (c.data.race, c.data.companionID)).Distinct().Count());
        foreach (var c in Items.soCompanionDatas)
        {
            var d = c.data;
            Assert.NotNull(d.soAI);
            Assert.NotNull(d.soItemData);
            // The item must be listed in the catalogue too, since a reference from the companion
            // alone would not make it findable there.
            Assert.Contains(d.soItemData, Items.soCompanionItemDatas);
            // The rarity is written in both the companion and its item, and the two must not drift
            // apart.
            Assert.Equal(d.rarity, d.soItemData!.data.rarity);
            Assert.Same(d.soItemData, settings.GetItemData(ItemType.Companion, (int)d.race, d.companionID));
            Assert.NotEmpty(d.skills);
            // The skills belong to a class, and the companion's AI must be of that same class.
            Assert.All(d.skills, s => Assert.Equal(d.soAI!.unitClass, s.userClass));
            Assert.True(d.maxLevel <= global.maxCompanionLevel);
            Assert.NotEqual(CompanionRole.Nothing, d.role);
        }
    }

    [Fact]
    public void CompanionTablesFitTheirLookUps()
    {
        var s = GameAssets.CompanionGlobalSettings;
        var d = s.data;
        var cached = d.cachedCompanionGlobalData;
        // Six entries, one for each of the rarities 1 to 6 walked through below.
        Assert.Equal(6, d.resetLevelPremium1Costs.Length);
        // The rates are floats, so the sum is allowed to miss 1 by a thousandth.
        Assert.InRange(d.grantStatRarityRates.Sum(), 0.999f, 1.001f);
        Assert.InRange(d.grantTierRates.Sum(), 0.999f, 1.001f);
        Assert.Equal(6, d.grantStatRarityRates.Length);
        // The first rarity's list of stats is the pattern the other rarities are held to.
        var statTypes = cached.baseStats[0].statusDatas.Select(x => x.statType).ToArray();
        // Sorted on both sides, because here only the set of stats counts and not its order.
        Assert.Equal(SOCompanionGlobalSettings.GrantStatTypes.OrderBy(t => t), statTypes.OrderBy(t => t));
        foreach (var rarity in Enumerable.Range(1, 6).Select(r => (Rarity)r))
        {
            // Exactly one group per rarity; Assert.Single fails on a missing group and on a
            // duplicate.
            var group = Assert.Single(cached.baseStats, b => b.rarity == rarity);
            Assert.Equal(d.maxCompanionLevel, group.upgradeCosts.Length);
            // One value more than there are upgrade costs: with a maximum of 3 there would be 3
            // costs but 4 values, so values can be indexed from 0 to the maximum itself.
            Assert.All(group.statusDatas, x => Assert.Equal(d.maxCompanionLevel + 1, x.values.Length));
            // Not sorted this time: each rarity must list the stats in the same order as the
            // first.
            Assert.Equal(statTypes, group.statusDatas.Select(x => x.statType));
            // Ascending needs one cost per grade, while the grade bonuses checked after the loop
            // need one entry more, for grade 0 as well.
            Assert.Equal(d.maxCompanionGrade, Assert.Single(cached.ascendCosts, a => a.rarity == rarity).values.Length);
            var grants = Assert.Single(cached.grantBonusStats, g => g.rarity == rarity);
            // Each stat needs one value per tier, as many as there are tier rates to draw from.
            Assert.All(grants.statusDatas, x => Assert.Equal(d.grantTierRates.Length, x.values.Length));
            // A companion at level 1 already has a slot open, and no rarity opens more than 4.
            Assert.True(s.GetUnlockedSlotCount(rarity, 1) >= 1);
            Assert.True(s.GetMaxUnlockedSlotCount(rarity) <= 4);
            Assert.True(s.GetUpgradeCost(rarity, 1) > 0);
        }
        Assert.All(cached.gradeBonusStats, g => Assert.Equal(d.maxCompanionGrade + 1, g.values.Length));
        Assert.All(SOCompanionGlobalSettings.GrantStatTypes, t => Assert.NotEqual("", s.GetGrantEffectFormat(t)));
    }

    [Fact]
    public void SkillsHaveAValuePerLevelForEveryParameter()
    {
        var hero = Items.soPlayerSkills;
        Assert.Equal(12, hero.Length);
        // Companions share skills, so duplicates are dropped before counting; the same loaded
        // object counts once.
        var classSkills = Items.soCompanionDatas.SelectMany(c => c.data.skills).Distinct().ToArray();
        Assert.Equal(11, classSkills.Length);
        for (var i = 0; i < hero.Length; i++)
        {
            // The inventory reads a skill's identity as its position in the player's skill list.
            Assert.Equal(i, hero[i].skillID);
            // Each level has a row of costs, so a new maximum level needs new rows as well.
            Assert.Equal(hero[i].maxLevel, hero[i].skillLevelUpgradeCosts.Length);
            // Skill i is levelled with skill book i, which ties the order of the two lists
            // together.
            Assert.Equal(i, Items.soSkillBookDatas[i].data.itemID);
            // A level-up costs the skill's own books and nothing else: the details list every cost as books held against it.
            Assert.All(hero[i].skillLevelUpgradeCosts, row => Assert.Equal(new[] { (Ziradodu.Dovozovo.Runtime.Core.ItemType.SkillBook, i) }, row.costs.Select(c => (c.itemType, c.typeValue))));
        }
        foreach (var skill in hero.Concat(classSkills))
        {
            Assert.NotEmpty(skill.skillParameter);
            // Each parameter holds one value per level; raising maxLevel without adding values
            // would leave the top levels without one.
            Assert.All(skill.skillParameter, p => Assert.Equal(skill.maxLevel, p.parameters.Length));
            // These indexes point into skillParameter, and one outside the list would have nothing
            // to read.
            Assert.All(skill.skillParameterIndexDatas, x => Assert.InRange(x.index, 0, skill.skillParameter.Count - 1));
            Assert.All(skill.paramIndexesUsedInDescription, x => Assert.InRange(x, 0, skill.skillParameter.Count - 1));
            Assert.Equal(3, skill.skillPoolerID.Length);
            Assert.True(skill.skillCoolDown > 0 && skill.skillTime > 0, skill.skillName);
        }
        // Identities are unique over the player's and the companions' skills together, so a class
        // skill cannot take one of 0 to 11.
        Assert.Equal(hero.Length + classSkills.Length, hero.Concat(classSkills).Select(s => s.skillID).Distinct().Count());
    }

    [Fact]
    public void EverySkillShowsTheSettingsAPlayerReads()
    {
        var skills = Items.soPlayerSkills.Concat(Items.soCompanionDatas.SelectMany(c => c.data.skills)).Distinct();
        // The pattern rejects a blank name, and one where "Skill" stands directly before a digit.
        // A name such as "Skill of Fire" would pass.
        Assert.All(skills, skill =>
        {
            // The screens show the name as it stands: a class's code name ("MageSkill01") is not one.
            Assert.DoesNotMatch(@"^\s*$|Skill\d", skill.skillName);
            Assert.False(string.IsNullOrWhiteSpace(skill.skillDescription), skill.skillName + " has no description");
        });
    }

    /// <summary>
    /// Checks the shape only: one @, no spaces, and a last part in lower-case letters after a dot.
    /// </summary>
    [Fact]
    public void ThePlayersSupportMailHasAnAddress() =>
        Assert.Matches(@"^[^@\s]+@[^@\s]+\.[a-z]+$", GameAssets.Settings.inquiryEmailTo);

    [Fact]
    public void ConsumablesHaveContentsThatResolve()
    {
        var settings = GameAssets.ItemGlobalSettings;
        foreach (var item in Items.soConsumableItemDatas)
        {
            // Each look-up searches one reward table and gives a negative index when the item is
            // not in it. A hit in one of the four is enough.
            var found = settings.GetConsumableRewardIndex(item) >= 0 || settings.GetConsumableEquipmentRewardIndex(item) >= 0
                        || settings.GetConsumableCompanionRewardIndex(item) >= 0 || settings.GetConsumableCompanionSelectionRewardIndex(item) >= 0;
            Assert.True(found, item.data.name + " gives nothing");
        }
        // A random reward needs a filled pool of its type and rarity, while a fixed one needs the
        // exact item it names.
        foreach (var e in Items.equipmentRewardsForConsumable)
            Assert.True(e.isRandom ? settings.GetItemDatas(e.itemType, e.rarity).Count > 0 : settings.GetItemData(e.itemType, e.itemID, 0) != null);
        // The condition before the question mark covers both parts: a random reward, or one whose
        // race is Nothing or Any, draws from the rarity's pool. Only a reward with a definite race
        // is looked up by race and ID.
        foreach (var c in Items.companionRewardsForConsumable.Concat(Items.companionSelectionRewardsForConsumable))
            Assert.True(c.isRandom || c.race is CompanionRace.Nothing or CompanionRace.Any ? settings.GetCompanionDatasByRarity(c.rarity).Count > 0 : settings.GetCompanionDataByRaceAndID(c.race, c.companionID) != null);
    }

    [Fact]
    public void GrowableStatsHaveRecordsBaseValuesAndRisingPrices()
    {
        var config = GameAssets.StatusCalculationConfig;
        var hero = GameAssets.HeroAI;
        Assert.NotEmpty(config.data.upgradableStatus);
        foreach (var type in config.data.upgradableStatus)
        {
            var record = config.GetStatusLevelingData(type);
            Assert.Equal(type, record.statusType);
            Assert.False(string.IsNullOrEmpty(record.statName));
            // Attack Speed is built from the gold levels a profile already holds, but no longer sold: the
            // account's server record has no place for them.
            if (type != StatusType.AttackSpeed)
                Assert.True(record.upgradeLevelSettings.isShowedInUI || record.levelUpLevelSettings.isShowedInUI, type + " cannot be grown");
            // The value is not used. The call is made for what it may log: a stat without a base
            // value is meant to show up in the log check after the loop.
            hero.GetBaseStatValueByStatType(type);
            // Rows not shown for gold upgrades are not sold, so their prices are not checked.
            if (!record.upgradeLevelSettings.isShowedInUI) continue;
            var previous = 0L;
            for (var level = 1; level <= record.upgradeLevelSettings.maxLevel; level++)
            {
                var cost = config.GetStatusUpgradeCost(type, level);
                // A price of at least 1 rules out free levels, and equal neighbours are allowed.
                Assert.True(cost >= 1 && cost >= previous, $"{type} level {level} costs {cost}");
                previous = cost;
            }
        }
        // Has to follow the loop above, because it also judges what those calls logged.
        Assert.DoesNotContain(Logged, l => l.type >= LogType.Error);
        // Records answer to the type of their place in the group.
        foreach (var t in Enum.GetValues<StatusType>())
        {
            var r = config.GetStatusLevelingData(t);
            // Stats without a record come back with a null name and are skipped, as not every
            // StatusType can be grown.
            if (r.statName != null) Assert.Equal(t, r.statusType);
        }
    }

    [Fact]
    public void ExperienceTableRunsFromLevel1To200()
    {
        var table = GameAssets.AIGlobalSetting.expTable;
        Assert.Equal(200, table.Count);
        // Adds up the experience of each row so far, which the row's culmulative field must equal.
        // Rows of 10 and 15 would need 10 and 25.
        var total = 0UL;
        for (var i = 0; i < table.Count; i++)
        {
            // Levels start at 1 and positions at 0, so level 200 sits at index 199 and no level
            // may be missing.
            Assert.Equal(i + 1, table[i].level);
            Assert.True(table[i].experiences > 0);
            total += table[i].experiences;
            Assert.Equal(total, table[i].culmulative);
            // The look-up by level must agree with the position in the table.
            Assert.Equal(i, GameAssets.AIGlobalSetting.GetExpTableIndexByLevel(i + 1));
        }
    }

    [Fact]
    public void StartingValuesAndSlotRulesAreUsable()
    {
        var p = GameAssets.PlayerGlobalSettings.data;
        // The starting level needs a row in the experience table.
        Assert.True(p.baseLevel >= 1 && p.baseLevel <= GameAssets.AIGlobalSetting.expTable.Count);
        Assert.Equal(3, p.baseBasicSummonTickets.Length);
        // Zip stops at the shorter list without complaint, so the lengths are compared before the
        // pairs.
        Assert.Equal(p.baseBasicSummonTickets.Length, p.maxBasicSummonTickets.Length);
        Assert.All(p.baseBasicSummonTickets.Zip(p.maxBasicSummonTickets), x => Assert.True(x.First <= x.Second));
        Assert.Equal(4, Items.stageRequiredToUnlockCompanionSlots.Length);
        Assert.True(GameAssets.ItemGlobalSettings.IsCompanionSlotUnlocked(0, 1, 0), "the first party slot must be open from the start");
        // Compares the list with its sorted self: a later skill slot may not open at a lower level
        // than an earlier one, though equal levels are fine.
        Assert.Equal(Items.playerLevelsRequiredToUnlockSkillSlots.OrderBy(x => x), Items.playerLevelsRequiredToUnlockSkillSlots);
        Assert.Equal(5, Items.dungeonKeySprites.Length);
        Assert.Equal(3, Items.basicSummonTicketSprites.Length);
        var settings = GameAssets.Settings;
        Assert.InRange(settings.bgmVolume, 0f, 1f);
        Assert.InRange(settings.sfxVolume, 0f, 1f);
    }

    [Fact]
    public void SummonTablesAreWholeAndEveryLevelCanServeEveryDraw()
    {
        var summon = GameAssets.SummonGlobalSettings;
        // CheckTables returns the problems it finds, so an empty result means that the tables
        // passed.
        Assert.Empty(summon.CheckTables());
        // Built directly with the two settings it needs, without a game object or a profile.
        var manager = new SummonManager { soSummonSettings = summon, soItemGlobalSettings = GameAssets.ItemGlobalSettings };
        // Walks each kind from level 1 up to its own top level and puts the manager's reason in
        // the message when a level cannot serve a draw.
        foreach (var kind in new[] { Ziradodu.Dovozovo.Runtime.Database.SummonType.Weapon, Ziradodu.Dovozovo.Runtime.Database.SummonType.Armory, Ziradodu.Dovozovo.Runtime.Database.SummonType.Companion })
            for (var level = 1; level <= summon.GetMaxGachaLevelBySummonType(kind); level++)
                Assert.True(manager.CanServe(kind, level, out var why), $"{kind} level {level}: {why}");
    }

    /// <summary>
    /// Names the content that only reaches the game through another asset, such as an item through
    /// its catalogue list. A new kind of such content needs its prefix here, or an unreferenced
    /// file of that kind goes unnoticed.
    /// </summary>
    private static bool IsOwnedContent(string name) =>
        name.StartsWith("Item_", StringComparison.Ordinal) || name.StartsWith("ItemUpgrade_", StringComparison.Ordinal)
        || name.StartsWith("Skill_", StringComparison.Ordinal) || name.StartsWith("Companion_", StringComparison.Ordinal)
        || name.StartsWith("AI_Companion_", StringComparison.Ordinal);

    [Fact]
    public void LoginCalendarsHaveDistinctKeysAndGrantRealRewards()
    {
        var calendars = GameAssets.LoginRewardList.soLoginRewards;
        Assert.True(calendars.Count >= 2);
        // Two calendars with one ID could not be told apart by a look-up on that ID.
        Assert.Equal(calendars.Count, calendars.Select(c => c.loginRewardData.loginRewardID).Distinct().Count());
        // Single also fails when no calendar or more than one has the ID 0, which is the calendar
        // of seven days.
        Assert.Equal(7, calendars.Single(c => c.loginRewardData.loginRewardID == 0).loginRewardData.loginRewardDayDatas.Length);
        Assert.All(calendars.SelectMany(c => c.loginRewardData.loginRewardDayDatas),
            d => Assert.True(d.rewardItem.rewardType != RewardItemType.Nothing && d.rewardItem.count1 > 0));
        var offline = GameAssets.OfflineRewardGlobalSettings;
        // Keeps two rules at once: the minimum is at least 1, and it is not above the maximum.
        Assert.InRange(offline.minOfflineTime, 1f, offline.maxOfflineTime);
    }
    [Fact]
    public void TowerTrialsClimbAndEachPaysTheSkinItUnlocks()
    {
        var trials = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        // Trial i pays skin i, so there may not be more trials than skins. There may be fewer.
        Assert.InRange(trials.Length, 8, Items.soSkinItemDatas.Length);
        for (var i = 0; i < trials.Length; i++)
        {
            var t = trials[i].data;
            // The identity is the position, which also ties the trial to its reward below.
            Assert.Equal(i, t.deradedaraduID);
            Assert.False(string.IsNullOrWhiteSpace(t.titleName), "trial " + i + " has no title");
            Assert.True(t.duration > 0f && t.hpValue > 0 && t.atkValue > 0, "trial " + i + " cannot be fought");
            // Winning trial i sets the cleared level to i + 1, which is what unlocks skin i in the profile.
            Assert.Equal(RewardItemType.Skin, t.reward.rewardType);
            Assert.Equal(i, t.reward.typeValue);
            Assert.True(t.reward.count1 >= 1);
            var skin = GameAssets.ItemGlobalSettings.GetItemData(ItemType.Skin, t.reward.typeValue, 0);
            Assert.NotNull(skin);
            // The reward path and the catalogue position must give the same skin object.
            Assert.Same(Items.soSkinItemDatas[i], skin);
            // The first trial has none below it to be compared with.
            if (i == 0) continue;
            var below = trials[i - 1].data;
            // Both requirements must rise strictly; raising one while the other stays level fails.
            Assert.True(t.minStageNumber > below.minStageNumber && t.minCombatPower > below.minCombatPower, "trial " + i + " asks no more than the one below");
            Assert.True(t.hpValue > below.hpValue && t.atkValue > below.atkValue, "trial " + i + " is no harder than the one below");
        }
        // The highest requirement lies within the chapters the game has.
        var lastStage = GameAssets.ChapterGlobalSettings.data.chapterDatas.Max(c => c.data.maxChapter) * 50;
        // Looking at the last trial is enough, since the loop has shown that the stage requirement
        // rises from trial to trial. With 3 chapters of 50 stages the limit would be 150.
        Assert.True(trials[^1].data.minStageNumber <= lastStage);
    }
}
