/*
 * Checks how item settings find items, icons, rarities and rewards, and how item types and reward
 * types turn into each other. The static items are placed in the tables built by Settings, so
 * tests can tell by reference which asset a lookup returned. Armor, helmets and gloves share one
 * reward type, and the range of the item id tells them apart on the way back. Lookups without a
 * match are checked too; depending on the method they give null, an empty list, -1 or a default
 * value.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOItemGlobalSettingsTests
{
    private static SOItemData Def(ItemType type, int id, string icon = "", Rarity rarity = Rarity.Common) =>
        new() { data = new ItemData { type = type, itemID = id, iconSprite = icon, rarity = rarity } };

    /// <summary>
    /// These instances are shared by all tests of the class, so a test must not change them. The
    /// ids 199, 250 and 400 each fall in a different range of the armor family.
    /// </summary>
    private static readonly SOItemData Armor199 = Def(ItemType.Armor, 199, "armor");
    private static readonly SOItemData Helmet250 = Def(ItemType.Helmet, 250, "helmet");
    private static readonly SOItemData Glove400 = Def(ItemType.Glove, 400, "glove");
    private static readonly SOItemData Potion = Def(ItemType.Consumable, 0, "potion");
    private static readonly SOItemData Card = Def(ItemType.Companion, 0, "card");

    /// <summary>
    /// The first consumable reward holds a separate item with the same type and id as Potion, there
    /// to catch matching by value. Only one player skill is listed against two skill books, and
    /// only one companion slot has a stage rule.
    /// </summary>
    private static SOItemGlobalSettings Settings() => new()
    {
        data = new ItemGlobalSettings
        {
            soArmorItemDatas = new[] { Armor199 },
            soHelmetItemDatas = new[] { Helmet250 },
            soGloveItemDatas = new[] { Glove400 },
            soWeaponItemDatas = new[] { Def(ItemType.Weapon, 0, "w0", Rarity.Rare), Def(ItemType.Weapon, 1, "w1", Rarity.Epic), Def(ItemType.Weapon, 2, "w2", Rarity.Rare) },
            soConsumableItemDatas = new[] { Potion },
            soCompanionDatas = new[]
            {
                new SOCompanionData { data = new CompanionData { race = CompanionRace.Lybica, companionID = 2, soItemData = Card, fullIconSprite = "cat", rarity = Rarity.Epic } },
            },
            soSkillBookDatas = new[] { Def(ItemType.SkillBook, 0, "book0"), Def(ItemType.SkillBook, 1, "book1") },
            soPlayerSkills = new[] { new SOSkill() },
            defaultArmorSprite = "empty-armor",
            dungeonKeySprites = new[] { "k1", "k2", "k3", "k4", "k5" },
            basicSummonTicketSprites = new[] { "t-weapon", "t-armor", "t-companion" },
            premium2Sprite = "p2",
            ItemRarityDatas = new[] { new ItemRarityData { rarity = Rarity.Rare, color = new ByteColor(1, 2, 3, 4), sprite = "rare" } },
            stageRequiredToUnlockCompanionSlots = new[] { new StageInfo { chapter = 2, stageLevel = 5 } },
            rewardItemsForConsumable = new[] { new RewardItemForItemData { soItemData = Def(ItemType.Consumable, 0) }, new RewardItemForItemData { soItemData = Potion } },
            itemInfoData = new[] { new ItemInfoData { itemType = ItemType.Gold, itemName = "Gold" } },
        },
    };

    /// <summary>
    /// Ids 0 to 199 mean armor, 200 to 399 helmets, and the rest, -1 included, gloves. Only the
    /// list is chosen here, so id 200 works although no helmet has it.
    /// </summary>
    [Theory]
    [InlineData(199, "armor")]
    [InlineData(0, "armor")]
    [InlineData(200, "helmet")]
    [InlineData(399, "helmet")]
    [InlineData(400, "glove")]
    [InlineData(-1, "glove")]
    public void ArmourIdentitiesPickTheirListByRange(int id, string firstIcon) =>
        Assert.Equal(firstIcon, Settings().GetItemDatas(ItemType.Armor, id)![0].data.iconSprite);

    [Fact]
    public void GlovesAndHelmetsTravelAsArmourAndComeBack()
    {
        var s = Settings();
        Assert.Same(Helmet250, s.GetItemData(ItemType.Armor, 250, 0));
        // The glove becomes an Armor reward that keeps id 400 and count 3. Converting back relies
        // on that id alone to reach the glove list again.
        var reward = SOItemGlobalSettings.ConvertItemToRewardItem(new Item(Glove400, 3));
        Assert.Equal(new RewardItem(RewardItemType.Armor, 400, 0, 3, 0), reward);
        var back = s.ConvertRewardItemToItem(reward);
        Assert.Same(Glove400, back.soItemData);
        Assert.Equal(3, back.itemCount);
        // 401 is in the glove range, but no glove has that id, so the lookup gives null.
        Assert.Null(s.GetItemData(ItemType.Armor, 401, 0));
    }

    [Fact]
    public void CompanionRewardsCarryRaceAndIdentity()
    {
        var s = Settings();
        // For companions the two numbers are race and companion id. The card's own item id is 0,
        // so the match on 2 must come from the companion entry.
        Assert.Same(Card, s.GetItemData(RewardItemType.Companion, (int)CompanionRace.Lybica, 2));
        Assert.Null(s.GetItemData(RewardItemType.Companion, (int)CompanionRace.Lybica, 3));
        // The card itself is Common; Epic is the rarity of the companion, and that is the one
        // filtered on.
        Assert.Single(s.GetCompanionDatasByRarity(Rarity.Epic));
        Assert.Empty(s.GetCompanionDatasByRarity(Rarity.Rare));
    }

    /// <summary>
    /// Several item types have no reward form and map to Nothing, so this mapping can't be reversed
    /// for all of them.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Glove, RewardItemType.Armor)]
    [InlineData(ItemType.Helmet, RewardItemType.Armor)]
    [InlineData(ItemType.DungeonKey3, RewardItemType.DungeonKey3)]
    [InlineData(ItemType.ArmorSummonTicket, RewardItemType.ArmorSummonTicket)]
    [InlineData(ItemType.Premium2, RewardItemType.Nothing)]
    [InlineData(ItemType.PlayerSkill, RewardItemType.Nothing)]
    [InlineData(ItemType.PremiumCompanionSummonTicket, RewardItemType.Nothing)]
    public void ItemTypesMapToRewardTypes(ItemType item, RewardItemType reward) =>
        Assert.Equal(reward, SOItemGlobalSettings.GetRewardTypeByItemType(item));

    [Theory]
    [InlineData(RewardItemType.Premium2, ItemType.Nothing, Rarity.Common)]
    [InlineData(RewardItemType.Premium1, ItemType.Premium1, Rarity.Legendary)]
    [InlineData(RewardItemType.Catnip, ItemType.Nothing, Rarity.Common)]
    [InlineData(RewardItemType.DungeonKey5, ItemType.DungeonKey5, Rarity.Unique)]
    [InlineData(RewardItemType.CompanionSummonTicket, ItemType.CompanionSummonTicket, Rarity.Common)]
    [InlineData(RewardItemType.SkillBook, ItemType.SkillBook, Rarity.Rare)]
    [InlineData(RewardItemType.Dice, ItemType.Dice, Rarity.Rare)]
    public void RewardTypesMapToItemTypesAndRarities(RewardItemType reward, ItemType item, Rarity rarity)
    {
        // Types without an item form give Nothing and Common, as with Premium2 and Catnip. Common
        // alone doesn't signal that, since CompanionSummonTicket has it as well.
        Assert.Equal(item, SOItemGlobalSettings.GetItemTypeByRewardType(reward));
        Assert.Equal(rarity, SOItemGlobalSettings.GetRarityByRewardType(reward));
    }

    /// <summary>
    /// Position -1 gives the default armor sprite, while weapon position 3 is one past the end and
    /// gives null. Dungeon keys ignore the position, so 7 still gives k5. A companion shows its
    /// full icon, "cat", and not its card's icon.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Armor, -1, "empty-armor")]
    [InlineData(ItemType.Glove, 0, null)]
    [InlineData(ItemType.Helmet, 0, null)]
    [InlineData(ItemType.DungeonKey5, 7, "k5")]
    [InlineData(ItemType.Weapon, 1, "w1")]
    [InlineData(ItemType.Weapon, 3, null)]
    [InlineData(ItemType.Companion, 0, "cat")]
    [InlineData(ItemType.SkillBook, 0, "book0")]
    [InlineData(ItemType.SkillBook, 1, null)] // beyond the player skills
    public void ItemIconsComeFromTheTypesList(ItemType type, int position, string? expected) =>
        Assert.Equal(expected, Settings().GetItemIconSprite(type, position));

    /// <summary>
    /// Keys and tickets take their sprite from the type, so position 4 with DungeonKey1 still gives
    /// k1. Consumables do use the position.
    /// </summary>
    [Theory]
    [InlineData(RewardItemType.Premium2, 0, "p2")]
    [InlineData(RewardItemType.ArmorSummonTicket, 0, "t-armor")]
    [InlineData(RewardItemType.DungeonKey1, 4, "k1")]
    [InlineData(RewardItemType.Consumable, 0, "potion")]
    [InlineData(RewardItemType.Catnip, 0, null)]
    public void RewardIconsByKind(RewardItemType type, int position, string? expected) =>
        Assert.Equal(expected, Settings().GetRewardSprite(type, position));

    [Fact]
    public void RarityLookUpsFallBackToNothing()
    {
        var s = Settings();
        Assert.Equal("rare", s.GetRaritySprite(Rarity.Rare));
        // This overload first turns the reward type into a rarity and then reads the same table.
        Assert.Equal("rare", s.GetRaritySprite(RewardItemType.Gold));
        Assert.Null(s.GetRaritySprite(Rarity.Epic));
        Assert.Equal(new ByteColor(1, 2, 3, 4), s.GetRarityColor(Rarity.Rare));
        Assert.Equal(new ByteColor(0, 0, 0, 0), s.GetRarityColor(Rarity.Legendary));
        // Filtering by rarity keeps the order of the list and skips w1, which is Epic.
        Assert.Equal(new[] { "w0", "w2" }, s.GetItemDatas(ItemType.Weapon, Rarity.Rare).Select(i => i.data.iconSprite));
        // Gold has no item list at all, which is answered with null rather than an empty list.
        Assert.Null(s.GetItemDatas(ItemType.Gold));
    }

    /// <summary>
    /// The rule is chapter 2, stage 5, and reaching it exactly is enough. The chapter is compared
    /// first: 3-1 is open despite its lower stage, and 1-99 stays closed.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, true)]
    [InlineData(0, 2, 5, true)]
    [InlineData(0, 2, 4, false)]
    [InlineData(0, 1, 99, false)]
    [InlineData(1, 9, 9, false)] // no rule for the slot
    public void PartySlotsOpenAtTheirStage(int slot, int chapter, int stage, bool open) =>
        Assert.Equal(open, Settings().IsCompanionSlotUnlocked(slot, chapter, stage));

    [Fact]
    public void ConsumableContentsAreFoundByTheSameAsset()
    {
        var s = Settings();
        Assert.Equal(1, s.GetConsumableRewardIndex(Potion)); // an equal copy at 0 is another asset
        // No equipment rewards are set up, so the same item that is found above gives -1 here.
        Assert.Equal(-1, s.GetConsumableEquipmentRewardIndex(Potion));
        Assert.Equal("Gold", s.GetItemInfoDataByRewardType(RewardItemType.Gold).itemName);
        Assert.Equal(default, s.GetItemInfoData(ItemType.Dice));
    }

    [Fact]
    public void OwnedEffectsAreFoundByStat()
    {
        // Attack stands at positions 1 and 2, so the expected 1 shows that the first match wins.
        var item = new SOItemData { data = new ItemData { ownedEffects = new[] { new StatusOperation(StatusType.Hp, 0, 1), new StatusOperation(StatusType.Attack, 0, 1), new StatusOperation(StatusType.Attack, 0, 2) } } };
        Assert.Equal(1, item.GetOwnedEffectIndexByStatType(StatusType.Attack));
        Assert.Equal(-1, item.GetOwnedEffectIndexByStatType(StatusType.Defense));
    }
}
