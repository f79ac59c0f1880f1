/*
 * Checks the inventory, levelling and pickup managers against a signed-in guest's profile in the
 * running game. The first test follows a reward from the profile into the inventory object and the
 * stored count, then takes pickups from their pools. The second upgrades a weapon through its
 * details pages and compares the effect texts before, after and on a fresh opening. Both sign in
 * first and step the host a few times before they touch a manager's Instance or the inventory.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The inventory, growth and pickup managers in the running game, on the shipped content.</summary>
public sealed class GrowthInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_gameplay_scene_holds_the_managers_and_a_loaded_profile_finds_its_items()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(5);

        var gameplay = SceneManager.GetSceneByBuildIndex(SceneIndex.Gameplay)!;
        // Being alive is not enough: each manager must also belong to the gameplay scene, not to
        // another scene that happens to be loaded.
        foreach (var c in new Component?[] { InventoryManager.Instance, UnitLevelingManager.Instance, ItemDropObjectManager.Instance })
        {
            Assert.True(EngineObject.IsAlive(c));
            Assert.Equal(gameplay, c!.gameObject.scene);
        }
        Assert.True(InventoryManager.IsAlreadyGetInventory);
        var inv = InventoryManager.Inventory!;
        // The manager and the profile must share one inventory object, otherwise a reward given to
        // the profile would not be seen through the manager.
        Assert.Same(PlayerData.Instance!.inventory, inv);
        // There is one inventory entry per weapon in the settings, so a weapon's index is valid in
        // both, as with weapon 3 below.
        Assert.Equal(GameAssets.ItemGlobalSettings.data.soWeaponItemDatas.Length, inv.weaponItems.Length);
        Assert.True(inv.isSkillSlotsUnlocked[0], "the first skill slot opens at level 1");

        // A reward reaches the inventory and the store; the pickups' pools are there.
        PlayerData.Instance.GivePlayerRewardItem(new RewardItem(RewardItemType.Weapon, 3, 0, 2, 0), false);
        Assert.Equal(2, PlayerData.GetItemCountFromDatabase(inv.weaponItems[3]));
        var pickups = GameAssets.ItemDropObjectGlobalSettings;
        // Asks for one pooled copy of each pickup kind by type, group and index. A wrong address
        // would give either nothing or an object without the pickup component, and both end in
        // null here.
        foreach (var index in new[] { pickups.expPoolItemIndex, pickups.coinPoolItemIndex, pickups.diamondPoolItemIndex, pickups.vevodevPoolItemIndex, pickups.soulStonePoolItemIndex })
        {
            var copy = ObjectPoolerManager.Instance!.GetPooledObject(pickups.poolItemTypeID, pickups.poolItemGroupID, index);
            Assert.NotNull(copy?.GetComponent<Objects.ItemDropObject>()); // the pickups' address is theirs alone
        }
        ItemDropObjectManager.Instance!.SpawnCoinItemDropObject(System.Numerics.Vector3.Zero, 3);
        // The argument 3 is a number of drops, so three objects are tracked. The copies taken from
        // the pool above do not count, as they were not spawned through the manager.
        Assert.Equal(3, ItemDropObjectManager.Instance.spawnedItemDropObjects.Count);
        Assert.Empty(f.Errors());
    }

    /// <summary>After an upgrade on its own page, the item's information page gives the new level's effects, as a fresh opening does.</summary>
    [Fact]
    public void The_item_information_page_shows_the_upgraded_level_s_effects()
    {
        f.SignInAsGuestAndPlay();
        f.host.Step(5);
        var inv = InventoryManager.Inventory!;
        // The upgrade needs an owned weapon and enough Vevodev to pay for it, so both are granted
        // before the page is opened.
        PlayerData.Instance!.GivePlayerRewardItem(new RewardItem(RewardItemType.Weapon, 0, 0, 1, 0), false);
        PlayerData.Instance.AddVevodev(1_000_000);
        var bag = UIManager.GetView<Ziradodu.Dovozovo.Runtime.UI.InventoryView>()!;
        var details = bag.itemDetailsView!;
        var info = details.itemDetailsInfoView!;
        var table = GameAssets.ItemGlobalSettings.GetItemUpgradeData(ItemType.Weapon);
        // Reads the effect values as the player sees them, equipped rows first and then owned
        // rows. Inactive rows are left out, since they may hold text that is not on display.
        string[] Shown() => info.equippedEffectSlots.Concat(info.ownedEffectSlots).Where(r => r.gameObject.activeSelf).Select(r => r.txtEffectValue!.text).ToArray();

        f.OnMainThread(() => bag.ShowItemDetails(inv.weaponItems, inv.weaponItems[0], table));
        f.host.Step(30);
        var atFirstLevel = Shown();
        // Page 1 holds the upgrade button and page 0 the information. The weapon goes from level 1
        // to 2 while the information page is not the one shown.
        f.OnMainThread(() => details.ForceShowPageByPageIndex(1, false));
        f.Click(details.btnUpgrade!);
        f.host.Step(5);
        Assert.Equal(2, inv.weaponItems[0].level);
        f.OnMainThread(() => details.ForceShowPageByPageIndex(0, false));
        f.host.Step(5);
        // Taken before the details are opened again, because a fresh opening would fill the rows
        // anew and hide a page that had kept its old values.
        var afterUpgrade = Shown();
        Assert.NotEqual(atFirstLevel, afterUpgrade);

        f.OnMainThread(() => bag.ShowItemDetails(inv.weaponItems, inv.weaponItems[0], table));
        f.host.Step(5);
        // A changed text alone could still be wrong; matching a fresh opening shows that the
        // values are those of level 2.
        Assert.Equal(Shown(), afterUpgrade);
        Assert.Empty(f.Errors());
    }
}
