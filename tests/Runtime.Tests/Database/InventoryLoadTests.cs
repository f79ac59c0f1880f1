/*
 * Checks how the profile fills its inventory and stage progress from PlayerPrefs. Each test sets
 * up the assets and the inventory, writes raw keys by hand, calls one of the GetAll methods and
 * inspects the objects it filled. Writing the keys as literal text fixes their format, so a
 * changed key that would orphan existing saves fails here. The tests also cover missing keys,
 * limits, and stored choices that are no longer allowed.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class InventoryLoadTests
{
    /// <summary>
    /// Companion keys carry the race number and then the ID, here 5 and 3. Open grant slots come
    /// from the settings, not from the store, while the contents of each slot are stored one by
    /// one.
    /// </summary>
    [Fact]
    public void Companions_load_their_grant_slots_and_claims()
    {
        using var f = new ProfileFixture();
        var asset = ProfileFixture.Companion(CompanionRace.Margarita, 3, Rarity.Epic);
        f.profile.soCompanionGlobalSettings!.data.grantSlotsSettings = new[]
        {
            new CompanionGrantSlotSettings
            {
                // The companion has grade 1, which has no entry of its own, so the entry with the
                // highest grade not above it applies: grade 0 with 2 slots. The 4 slots come only
                // from grade 3.
                rarity = Rarity.Epic,
                data = new[] { new CompanionGrantSlotByGradeSettings { grade = 0, unlockedSlotCount = 2 }, new CompanionGrantSlotByGradeSettings { grade = 3, unlockedSlotCount = 4 } },
            },
        };
        f.profile.soZadIreGlobalSettings!.data.levelIndexCount = 5;
        f.profile.soZadIreGlobalSettings.data.ascendIndexCount = 5;
        var owned = new PlayerCompanionData { soCompanionData = asset };
        f.profile.inventory!.playerCompanionDatas = new[] { owned };
        PlayerPrefs.SetInt("Companion_5_3_IsUnlocked", 1);
        PlayerPrefs.SetInt("Companion_5_3_Grade", 1);
        PlayerPrefs.SetInt("Companion_5_3_Level", 6);
        PlayerPrefs.SetInt("Companion_5_3_Grant_1_Rarity", (int)Rarity.Unique);
        PlayerPrefs.SetInt("Companion_5_3_Grant_1_StatType", (int)StatusType.Hp);
        PlayerPrefs.SetInt("Companion_5_3_Grant_1_Tier", 2);
        // The last number in the key picks the kind of claim, and 1 is the ascend claim. The
        // level-up claim has no key here and therefore loads as -1, meaning that none was claimed.
        PlayerPrefs.SetInt("Companion_ZadIre_ClaimedIndex_5_3_1", 2);

        f.profile.GetAllCompanionData();
        Assert.True(owned.isUnlocked);
        Assert.Equal(6, owned.level);
        Assert.Equal(new[] { true, true, false, false }, owned.grantDatas.Select(g => g.isUnlocked));
        Assert.Equal(Rarity.Nothing, owned.grantDatas[0].rarity);
        Assert.Equal((Rarity.Unique, StatusType.Hp, 2), (owned.grantDatas[1].rarity, owned.grantDatas[1].statType, owned.grantDatas[1].tier));
        // A slot with nothing stored loads with tier 1 rather than 0.
        Assert.Equal(1, owned.grantDatas[3].tier);
        Assert.Equal((-1, 2), (owned.claimedLevelUpIndex, owned.claimedAscendIndex));
    }

    /// <summary>
    /// A stored party choice is checked again at load. One that fails leaves its slot null and does
    /// not mark the companion as equipped.
    /// </summary>
    [Fact]
    public void Party_slots_take_stored_companions_only_when_open_owned_and_unlocked()
    {
        using var f = new ProfileFixture();
        var items = f.profile.soItemGlobalSettings!.data;
        items.maxSelectedPlayerCompanion = 3;
        // Chapter 2 is the highest cleared, so the first two slots are open and the third, which
        // asks for chapter 9, is closed.
        items.stageRequiredToUnlockCompanionSlots = new[] { new StageInfo { chapter = 1, stageLevel = 1 }, new StageInfo { chapter = 1, stageLevel = 1 }, new StageInfo { chapter = 9, stageLevel = 1 } };
        f.profile.highestClearedChapter = 2;
        var a = new PlayerCompanionData { soCompanionData = ProfileFixture.Companion(CompanionRace.Catus, 1) };
        var b = new PlayerCompanionData { soCompanionData = ProfileFixture.Companion(CompanionRace.Chaus, 2) };
        f.profile.inventory!.playerCompanionDatas = new[] { a, b };
        PlayerPrefs.SetInt("Companion_1_1_IsUnlocked", 1);
        PlayerPrefs.SetInt("Companion_7_2_IsUnlocked", 1);
        // slot 0: a; slot 1: a companion not owned; slot 2: locked by stage progress
        PlayerPrefs.SetInt("Companion_EquippedIndex_0_Race", 1);
        PlayerPrefs.SetInt("Companion_EquippedIndex_0_ID", 1);
        PlayerPrefs.SetInt("Companion_EquippedIndex_1_Race", 3);
        PlayerPrefs.SetInt("Companion_EquippedIndex_1_ID", 1);
        // Points at b, which is owned and unlocked, so the closed slot is the only thing that can
        // keep it out.
        PlayerPrefs.SetInt("Companion_EquippedIndex_2_Race", 7);
        PlayerPrefs.SetInt("Companion_EquippedIndex_2_ID", 2);

        f.profile.GetAllCompanionData();
        var party = f.profile.inventory.selectedPlayerCompanionDatas;
        Assert.Same(a, party[0]);
        Assert.Null(party[1]);
        Assert.Null(party[2]);
        Assert.True(a.isEquipped);
        Assert.False(b.isEquipped);
    }

    /// <summary>
    /// The skill asking for level 30 keeps its open state at player level 5, while the one asking
    /// for level 1 is opened by the load itself.
    /// </summary>
    [Fact]
    public void Items_and_skills_load_and_a_skill_keeps_its_unlock_chance_when_the_level_is_short()
    {
        using var f = new ProfileFixture();
        var skin = new PlayerItem { item = new Item(ProfileFixture.ItemAsset(ItemType.Skin, 41, Rarity.Epic, grade: 2), 0) };
        var potion = ProfileFixture.ItemAsset(ItemType.Consumable, 12, maxCount: 10);
        var high = new PlayerSkill { soSkill = new SOSkill { skillID = 3, skillRarity = Rarity.Rare, unlockAtPlayerLevel = 30 }, canUnlock = true };
        var low = new PlayerSkill { soSkill = new SOSkill { skillID = 4, skillRarity = Rarity.Rare, unlockAtPlayerLevel = 1 } };
        var inv = f.profile.inventory!;
        inv.skinItems = new[] { skin };
        inv.consumableItems = new[] { new Item(potion, 0) };
        inv.playerSkills = new[] { high, low };
        f.profile.currentLevel = 5;
        PlayerPrefs.SetInt("Item_5_4_41_IsUnlocked", 1);
        PlayerPrefs.SetInt("Item_5_4_41_Count", 2);
        // The unlock and count keys end in the item's ID, 41, but the level key ends in its grade,
        // 2. The level is thus looked up by type, rarity and grade.
        PlayerPrefs.SetInt("Item_5_4_2_Level", 7);
        // 25 is more than the item's maximum of 10, so the loaded count is cut to 10.
        PlayerPrefs.SetInt("Item_6_12_0_Count", 25);
        // For skills the key holds the rarity and then the skill ID, so this level belongs to the
        // second skill. The first has no key and starts at level 1.
        PlayerPrefs.SetInt("Item_21_3_4_Level", 3);
        // 0 is a valid position, the first skin. That is why a type with nothing stored, such as
        // the weapon, loads as -1.
        PlayerPrefs.SetInt("Item_EquippedIndex_5_0", 0);

        f.profile.GetAllItemData();
        Assert.Equal((true, 7, 2), (skin.isUnlocked, skin.level, skin.item.itemCount));
        Assert.Equal(10, inv.consumableItems[0].itemCount);
        Assert.True(high.canUnlock);
        Assert.True(low.canUnlock);
        Assert.Equal((1, 3), (high.level, low.level));
        Assert.Equal((0, -1), (inv.equippedSkinIndex, inv.equippedWeaponIndex));
        Assert.True(f.log.Contains("[consume] get consumable item count from local db = Consumable12 --> 10"));
    }

    /// <summary>
    /// A highest chapter of 0 counts as unset just like a missing key, and both take the latest
    /// chapter, 3. A stored 5 is kept although the latest is lower.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 3)]
    [InlineData(0, 3, 3)]
    [InlineData(5, 3, 5)]
    public void The_highest_stage_falls_back_to_the_latest_when_unset(int? storedHighest, int latest, int loaded)
    {
        using var f = new ProfileFixture();
        // Null leaves the key out entirely, so a missing key and a stored 0 are tested as separate
        // cases.
        if (storedHighest != null) PlayerPrefs.SetInt(PlayerData.HighestClearedChapterKeyInString, storedHighest.Value);
        PlayerPrefs.SetInt(PlayerData.LatestClearedChapterKeyInString, latest);
        f.profile.GetAllStageData();
        Assert.Equal(loaded, f.profile.HighestClearedChapter);
        // No stage level or clear time was stored, and both read as -1 so that they cannot be
        // taken for real values.
        Assert.Equal(-1, f.profile.HighestClearedStageLevel);
        Assert.Equal(-1f, f.profile.CurrentAvgStageClearTime);
    }
}
