using Xunit.Abstractions;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// Each thing a player collects looks like itself: no two companions, items, costumes, floors, tickets or
/// currencies draw the same picture, and one thing draws the same picture wherever it is shown.
/// </summary>
[Collection(ShippedContentCollection.Name)]
public class PicturesTests
{
    private readonly ITestOutputHelper output;

    public PicturesTests(ShippedContentFixture content, ITestOutputHelper output)
    {
        content.Enter();
        this.output = output;
    }

    [Fact]
    public void No_two_things_draw_the_same_picture()
    {
        var things = PictureCatalogue.Everything();
        var result = PictureCatalogue.Compare(things);
        output.WriteLine(PictureCatalogue.Summary(result));
        foreach (var line in result.alike) output.WriteLine("  " + line);
        // Every kind is there: 24 companions, four gear kinds of 24, 10 skins, 6 consumables, 12 skill books, the
        // costumes, the 10 floors and the 3 tickets.
        Assert.True(things.Count >= 24 + 4 * 24 + 10 + 6 + 12 + PartyDetailsCustomizationView.CostumeCount + 10 + 3, things.Count.ToString());
        Assert.Empty(result.alike);
        Assert.Equal(result.things, result.drawings);
    }

    [Fact]
    public void A_companion_draws_one_picture_wherever_it_is_shown()
    {
        var items = GameAssets.ItemGlobalSettings;
        foreach (var c in items.data.soCompanionDatas)
        {
            var portrait = IconPainters.ForCompanion(c.data);
            // Its card and its item (the bag, login days, rewards) and a reward naming it by race and number.
            Assert.Same(portrait, IconPainters.For(c.data.soItemData!.data));
            Assert.Same(portrait, IconPainters.ForReward(new RewardItem(RewardItemType.Companion, (int)c.data.race, c.data.companionID, 1, 0)));
        }
        // A piece of gear named by a reward is drawn as the bag draws it.
        var claw = items.data.soWeaponItemDatas[5].data;
        Assert.Same(IconPainters.For(claw), IconPainters.ForReward(new RewardItem(RewardItemType.Weapon, claw.itemID, 0, 1, 0)));
    }

    [Fact]
    public void Cards_pickers_and_summon_cells_show_the_companion_and_item_they_hold()
    {
        using var scene = new TestSupport.CanvasScene(new HeadlessHost());
        var card = PartyCompanionSlot.Create(scene.root, UIFactory.Centre, System.Numerics.Vector2.Zero, 140f, false);
        var cell = SummonItemSlot.Create(scene.root, "Cell", UIFactory.Centre, System.Numerics.Vector2.Zero, 130f);
        foreach (var c in GameAssets.ItemGlobalSettings.data.soCompanionDatas)
        {
            card.UpdateCompanionData(c);
            Assert.Same(IconPainters.ForCompanion(c.data), card.imgIcon!.sprite);
            cell.UpdateItem(new Item(c.data.soItemData, 1));
            Assert.Same(IconPainters.ForCompanion(c.data), cell.imgIcon!.sprite);
        }
        // An offer's cell names a chest by its reward: the chest and the chest's rarity, not the reward type's.
        var chest = GameAssets.ItemGlobalSettings.data.soConsumableItemDatas[2].data;
        cell.UpdateItem(new RewardItem(RewardItemType.Consumable, chest.itemID, 0, 1, 0), SOItemGlobalSettings.GetRarityByRewardType(RewardItemType.Consumable));
        Assert.Same(IconPainters.For(chest), cell.imgIcon!.sprite);
        Assert.Equal(UITheme.RarityColor((int)chest.rarity), ((PanelGraphic)cell.imgFrame!).edgeColor);
    }

    [Fact]
    public void Shop_packs_show_the_picture_of_the_item_they_sell()
    {
        var shop = GameAssets.ShopGlobalSettings.data;
        var packs = shop.dailyAdsShopPackDatas.Concat(shop.generalShopPackDatas).Concat(shop.diamondShopPackDatas).ToList();
        Assert.Contains(packs, p => p.reward.rewardType == RewardItemType.Consumable);
        using var scene = new TestSupport.CanvasScene(new HeadlessHost());
        var slot = GeneralShopPackSlot.Create(scene.root, "Pack", System.Numerics.Vector2.Zero);
        foreach (var pack in packs)
        {
            slot.UpdateSlot(pack, 0);
            var definition = GameAssets.ItemGlobalSettings.GetItemData(pack.reward.rewardType, pack.reward.typeValue, pack.reward.typeValue2);
            var expected = definition != null ? IconPainters.For(definition.data) : IconPainters.ForReward(pack.reward);
            Assert.True(ReferenceEquals(expected, slot.imgIcon!.sprite), pack.packName + " shows " + slot.imgIcon.sprite);
        }
    }

    [Theory]
    [InlineData(RewardItemType.Premium1)]
    [InlineData(RewardItemType.Gold)]
    [InlineData(RewardItemType.Vevodev)]
    [InlineData(RewardItemType.WeaponSummonTicket)]
    public void A_reward_wears_one_frame_colour_on_missions_login_days_and_reward_screens(RewardItemType type)
    {
        using var scene = new TestSupport.CanvasScene(new HeadlessHost());
        var reward = new RewardItem(type, 0, 0, 30, 0);
        var mission = MissionSlot.Create(scene.root, "Mission", System.Numerics.Vector2.Zero, null);
        mission.UpdateReward(Managers.Quests.MissionFixture.Quest(0, QuestType.Daily, new DefeatAnyEnemyGoal { requiredAmount = 1 }, reward));
        var day = LoginRewardSlot.Create(scene.root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(150f, 150f), "Day 1");
        day.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        day.UpdateItem(new RewardItemData(reward, null), false, false);
        var tile = RewardSlot.Create(scene.root, UIFactory.Centre, System.Numerics.Vector2.Zero);
        tile.UpdateItem(new RewardItemData(reward, null));

        // What the player sees as the frame: a panel's edge where it has one, else the panel itself.
        static Color Frame(Image image) => image is PanelGraphic { edgeWidth: > 0f } panel ? panel.edgeColor : image.color;
        var expected = UITheme.RarityColor((int)SOItemGlobalSettings.GetRarityByRewardType(type));
        foreach (var (cell, frame) in new[] { ("mission", mission.imgRarityBackground!), ("login day", day.imgRarityIndicator!), ("reward", tile.imgRarityIndicator!) })
        {
            var c = Frame(frame);
            // The content's table is in whole bytes, the theme's in fractions: a byte apart is one colour.
            Assert.True(MathF.Abs(c.r - expected.r) + MathF.Abs(c.g - expected.g) + MathF.Abs(c.b - expected.b) < 0.02f, $"the {cell} cell frames {type} in {c}, not {expected}");
        }
    }

    [Fact]
    public void A_rarity_has_one_frame_colour_on_every_screen()
    {
        var items = GameAssets.ItemGlobalSettings;
        for (var rarity = Rarity.Common; rarity <= Rarity.Legendary; rarity++)
        {
            // The frames of reward, login and details cells come from the content; those of the bag, the cards and
            // the pictures' own frames from the theme; the battle's rarity rings from the painters.
            var content = items.GetRarityColor(rarity);
            var theme = UITheme.RarityColor((int)rarity);
            var battle = Painters.RarityColor((int)rarity);
            Assert.Equal(theme, battle);
            Assert.True(Math.Abs(content.r - theme.r * 255f) <= 1f && Math.Abs(content.g - theme.g * 255f) <= 1f && Math.Abs(content.b - theme.b * 255f) <= 1f,
                $"{rarity}: content {content} against the theme's {theme}");
        }
    }
}
