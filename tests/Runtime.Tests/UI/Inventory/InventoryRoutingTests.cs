/*
 * Puts a UIManager over the fixture's inventory screen, a reward screen and an information pop-up,
 * then changes the profile or inventory and reads the views. The tests never redraw a view
 * themselves after a change, so what they read has to arrive through the manager's routing.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

/// <summary>The UI manager shows again what the inventory manager changed, and opens the reward and info pop-ups.</summary>
public class InventoryRoutingTests : IDisposable
{
    private readonly InventoryScreenFixture s = new();
    private readonly UIManager ui;
    private readonly RewardScreenView rewards;
    private readonly ItemInfoView info;

    public InventoryRoutingTests()
    {
        rewards = RewardScreenView.Create(s.canvas.transform);
        info = ItemInfoView.Create(s.canvas.transform);
        var go = new GameObject("UI");
        // The object stays inactive until views is filled, so UIManager finds its three views when
        // activation wakes it.
        go.SetActive(false);
        ui = go.AddComponent<UIManager>();
        ui.views = new View?[] { s.view, rewards, info };
        go.SetActive(true);
        s.host.Step(2);
    }

    public void Dispose()
    {
        // The manager is destroyed and one frame is run while the fixture's frame loop still
        // exists, which is why s is disposed last.
        EngineObject.Destroy(ui.gameObject);
        s.host.Step(1);
        s.Dispose();
    }

    [Fact]
    public void Equipping_merging_and_using_show_again_on_the_inventory_screen()
    {
        s.Own(s.weapons[0], 11);
        s.Own(s.weapons[2], 1);
        s.view.Show(false, ViewAnimationType.Disappear);
        var cells = s.view.weaponInventory!.itemSlots;

        s.inv.manager.TryEquipItem(s.weapons[2]);
        Assert.True(cells[2].equippedIndicatorGO!.activeSelf);
        // Ten of the 11 copies are spent, which leaves the 1 in "1/5". Weapon 1 was not owned
        // before and loses its lock as the product of the merge.
        s.inv.manager.MergeItem(s.weapons[0], 10, true);
        Assert.Equal("1/5", cells[0].txtCount!.text);
        Assert.False(cells[1].lockedIndicatorGO!.activeSelf);
    }

    [Fact]
    public void A_shown_reward_opens_the_reward_screen_and_a_cell_opens_the_item_information()
    {
        s.inv.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Gold, 0, 0, 900, 0), true);
        Assert.True(rewards.IsOpened);
        Assert.Equal(RewardItemType.Gold, Assert.Single(rewards.currentRewardItemDatas).rewardItem.rewardType);

        s.Own(s.weapons[1], 2);
        s.view.Show(false, ViewAnimationType.Disappear);
        var cell = s.view.weaponInventory!.itemSlots[1];
        // This flag turns a press of the cell into a request for information, which the manager
        // answers by opening the pop-up.
        cell.isShowItemInfo = true;
        cell.ItemSlotClicked();
        Assert.True(info.IsOpened);
        Assert.Equal(s.weapons[1].item.soItemData!.data.name, info.txtItemName!.text);
        Assert.Equal("Grade 2", info.txtSubtitle!.text);
    }
}
