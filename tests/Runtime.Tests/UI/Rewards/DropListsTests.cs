using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// The stage drop log and the time-away rewards list the same rewards the same way: weapons, armour and companions
/// as items, a second drop of one item added to its tile, and everything else a plain amount on a tile of its own.
/// </summary>
public sealed class DropListsTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string> Screens => new() { "stage drops", "time away" };

    private (Func<List<RewardItem>, List<RewardItemData>> plain, Func<List<RewardItem>, List<RewardItemData>> optimized) Lists(string screen)
    {
        var items = GameAssets.ItemGlobalSettings;
        if (screen == "stage drops")
        {
            var drops = StageDropView.Create(scene.root);
            drops.soItemGlobalSettings = items;
            return (drops.GetRewardItemDatas, drops.GetOptimizedRewardItemDatas);
        }
        var away = OfflineRewardView.Create(scene.root);
        away.soItemGlobalSettings = items;
        return (away.GetRewardItemDatas, away.GetOptimizedRewardItemDatas);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Drops_of_one_item_share_a_tile_and_amounts_keep_their_own(string screen)
    {
        var (plain, optimized) = Lists(screen);
        var weapon = GameAssets.ItemGlobalSettings.GetItemDatas(ItemType.Weapon)![0].data.itemID;
        var skin = GameAssets.ItemGlobalSettings.GetItemDatas(ItemType.Skin)![0].data.itemID;
        var rewards = new List<RewardItem>
        {
            new(RewardItemType.Weapon, weapon, 0, 1, 0),
            new(RewardItemType.Gold, 0, 0, 0, 100),
            new(RewardItemType.Weapon, weapon, 0, 2, 0),
            new(RewardItemType.Gold, 0, 0, 0, 50),
            new(RewardItemType.Skin, skin, 0, 1, 0),
        };

        Assert.Equal(5, plain(rewards).Count);
        var tiles = optimized(rewards);
        Assert.Equal(
            new (RewardItemType, int, bool)[] { (RewardItemType.Weapon, 3, true), (RewardItemType.Gold, 0, false), (RewardItemType.Gold, 0, false), (RewardItemType.Skin, 1, false) },
            tiles.Select(t => (t.rewardItem.rewardType, t.rewardItem.count1, t.soItemData != null)).ToArray());
        Assert.Equal(ItemType.Weapon, tiles[0].soItemData!.data.type);
    }
}
