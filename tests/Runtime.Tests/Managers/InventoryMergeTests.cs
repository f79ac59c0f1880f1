using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryMergeTests
{
    public static readonly TheoryData<int, int, int, int, int, int, int> Merges = new()
    {
        // held, amount, next requirement, next max count, next held -> source left, next gained
        { 10, 10, 5, 999, 0, 0, 2 },
        { 12, 12, 5, 999, 0, 2, 2 },    // the remainder of a rounded-down gain stays
        { 10, 10, 5, 1, 0, 5, 1 },      // what the cap leaves no room for stays
        { 10, 10, 5, 3, 3, 10, 0 },     // a full next entry takes nothing
        { 10, 4, 5, 999, 0, 10, 0 },    // too few for one copy spends nothing
        { 10, 10, 0, 999, 0, 10, 0 },   // a next entry with no requirement does not eat the copies
        { 10, -5, 5, 999, 0, 10, 0 },   // a negative amount is refused
        { 4, 10, 5, 999, 0, 4, 0 },     // more than held is refused
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_merge_spends_only_the_copies_it_turns(int held, int amount, int required, int maxCount, int nextHeld, int left, int gained)
    {
        using var x = new InventoryFixture();
        var items = x.inv.weaponItems;
        var source = items[1];
        var next = items[2];
        source.item.soItemData!.data.mergeCountRequirement = 1;
        next.item.soItemData!.data.mergeCountRequirement = required;
        next.item.soItemData.data.maxCount = maxCount;
        (source.isUnlocked, source.item.itemCount, next.item.itemCount) = (true, held, nextHeld);

        x.manager.TryMergeItem(source, amount);
        Assert.Equal((left, nextHeld + gained), (source.item.itemCount, next.item.itemCount));
        Assert.Equal(gained > 0, next.isUnlocked);
        if (gained > 0)
        {
            Assert.Equal(new[] { "unlocked Weapon2", "merged Weapon1" }, x.events);
            Assert.Equal(left, PlayerData.GetItemCountFromDatabase(source));
            Assert.Equal(nextHeld + gained, PlayerData.GetItemCountFromDatabase(next));
        }
        else Assert.Empty(x.events);
    }

    [Fact]
    public void The_last_entry_of_a_chain_and_a_copy_outside_it_do_not_merge()
    {
        using var x = new InventoryFixture();
        var last = x.inv.weaponItems[^1];
        (last.isUnlocked, last.item.itemCount) = (true, 50);
        x.manager.TryMergeItem(last, 50);
        var stray = new PlayerItem { item = new Item(x.items.data.soWeaponItemDatas[0], 50), isUnlocked = true };
        x.manager.TryMergeItem(stray, 50);
        Assert.Equal(50, last.item.itemCount);
        Assert.Equal(0, x.inv.weaponItems[0].item.itemCount + x.inv.weaponItems[1].item.itemCount);
        Assert.Empty(x.events);
    }

    [Fact]
    public void Merge_all_carries_copies_up_the_chain_one_step_at_a_time()
    {
        using var x = new InventoryFixture();
        var items = x.inv.weaponItems;
        (items[0].isUnlocked, items[0].item.itemCount) = (true, 127);
        x.RunPass(() => x.manager.TryMergeAllItem(ItemType.Weapon), () =>
        {
            Assert.True(x.manager.isMergingAllItems);
            Assert.True(x.manager.TryMergeAllItem(ItemType.Weapon).IsCompleted); // a second request while one runs does nothing
        });

        // 127 -> 25 of the second (2 left) -> 5 of the third -> 1 of the last.
        Assert.Equal(new[] { 2, 0, 0, 1 }, items.Select(i => i.item.itemCount));
        Assert.Equal(25 + 5 + 1, x.events.Count(e => e.StartsWith("merged")));
        Assert.False(x.manager.isMergingAllItems);
    }

    [Fact]
    public void Merge_all_ends_when_an_entry_holds_fewer_than_its_own_requirement()
    {
        using var x = new InventoryFixture();
        var items = x.inv.weaponItems;
        // The next entry needs 5, but the entry itself may merge only from 8 copies: 6 pass the pass's test only.
        items[0].item.soItemData!.data.mergeCountRequirement = 8;
        (items[0].isUnlocked, items[0].item.itemCount) = (true, 6);
        x.RunPass(() => x.manager.TryMergeAllItem(ItemType.Weapon));
        Assert.Equal(6, items[0].item.itemCount);
        Assert.Empty(x.events);
    }

    [Fact]
    public void Merge_all_skips_a_next_entry_without_a_requirement()
    {
        using var x = new InventoryFixture();
        var items = x.inv.weaponItems;
        items[1].item.soItemData!.data.mergeCountRequirement = 0;
        (items[0].isUnlocked, items[0].item.itemCount) = (true, 40);
        x.RunPass(() => x.manager.TryMergeAllItem(ItemType.Weapon));
        Assert.Equal(40, items[0].item.itemCount);
    }
}
