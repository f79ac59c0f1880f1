/*
 * Connects static events from the inventory manager, item slots, profile, stages, summons and
 * tutorial to the inventory, item info, reward and stage drop screens. FindInventoryScreens looks
 * the screens up in the shared views, and SubscribeInventoryEvents, run from SubscribeEvents,
 * attaches the handlers. A handler checks that this manager is alive, then asks a screen to redraw
 * or opens a pop-up; a screen that was not found is skipped. RefreshInventoryAfterSetup is a
 * direct call rather than an event handler, and the dungeon sweep also calls ShowReward directly.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The inventory screens follow the inventory manager: what it changed is shown again.</summary>
public partial class UIManager
{
    public const int RewardSound = 15;

    private InventoryView? typedInventoryView;
    private ItemInfoView? itemInfoView;
    private RewardScreenView? rewardScreenView;
    private StageDropView? stageDropView;

    public RewardScreenView? RewardScreenView => rewardScreenView;
    public StageDropView? StageDropView => stageDropView;

    public InventoryView? InventoryView => typedInventoryView;
    public ItemInfoView? ItemInfoView => itemInfoView;

    /// <summary>
    /// A lookup may leave a field null, so the handlers test the field or use a null-conditional
    /// call before touching a screen.
    /// </summary>
    private void FindInventoryScreens()
    {
        typedInventoryView = View.GetView<InventoryView>(views);
        itemInfoView = View.GetView<ItemInfoView>(views);
        rewardScreenView = View.GetView<RewardScreenView>(views);
        stageDropView = View.GetView<StageDropView>(views);
        stageDropView?.SetupTimer();
    }

    private readonly ListenKey inventoryEvents = new();

    private void SubscribeInventoryEvents()
    {
        Listen(inventoryEvents, () =>
        {
            InventoryManager.OnItemEquipped += RefreshOnItemEquipped;
            InventoryManager.OnItemUpgraded += RefreshOnItemUpgraded;
            InventoryManager.OnItemMerged += RefreshOnItemMerged;
            InventoryManager.OnItemUnlocked += RefreshOnItemUnlocked;
            InventoryManager.OnConsumableItemUsed += RefreshOnConsumableUsed;
            InventoryManager.OnConsumableSelectionItemUsed += RefreshOnConsumableSelectionUsed;
            InventoryView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            // ShowItemInfo has two overloads; the delegate type of each event picks the one for an
            // item definition or the one for a reward.
            ItemSlot.OnSOItemDataInfoTriggered += ShowItemInfo;
            ItemSlot.OnRewardItemInfoTriggered += ShowItemInfo;
            RewardSlot.OnRewardItemInfoTriggered += ShowItemInfo;
            Database.PlayerData.OnRewardObtained += ShowReward;
            Database.PlayerData.OnRewardsObtained += ShowRewards;
            StageManager.OnStageDropRewarded += AddStageDrops;
            TutorialQuestManager.OnQuestUpdated += UnlockInventoryTabs;
            SummonManager.OnItemsSummoned += RefreshOnItemsSummoned;
        });
    }

    // Summoned gear shows in the inventory; summoned companions belong to the party screen.
    internal void RefreshOnItemsSummoned(List<Item>? items)
    {
        // The first item decides for the whole batch. A null or empty list does nothing, while a
        // first item without a definition compares as null, which differs from Companion, so the
        // slots are still redrawn.
        if (Alive && items is { Count: > 0 } && items[0].soItemData?.data.type != Core.ItemType.Companion) typedInventoryView?.UpdateItemSlots();
    }

    // A new tutorial quest may open the inventory's gear tabs.
    private void UnlockInventoryTabs(int questIndex, TutorialQuestInfo quest, int progress)
    {
        if (Alive) typedInventoryView?.CheckAnyUnlockableToggles(questIndex);
    }

    /// <summary>A reward the profile says is to be shown opens the reward screen.</summary>
    private void ShowReward(Core.RewardItem reward, bool show)
    {
        if (!Alive || !show || rewardScreenView == null) return;
        rewardScreenView.UpdateRewardSlots(reward, false);
        rewardScreenView.Show(false, ViewAnimationType.Custom);
        TriggerButtonSFX(RewardSound, 0);
        // A single reward is shown over the battle, not over the screen it came from.
        TryCloseAllBodyViews();
    }

    /// <summary>
    /// Unlike a single reward, a list leaves the open body screens as they are. A null or empty
    /// list opens nothing and plays no sound.
    /// </summary>
    private void ShowRewards(List<Core.RewardItem> rewards)
    {
        if (!Alive || rewardScreenView == null || rewards == null || rewards.Count == 0) return;
        rewardScreenView.UpdateRewardSlots(rewards, false);
        rewardScreenView.Show(false, ViewAnimationType.Custom);
        TriggerButtonSFX(RewardSound, 0);
    }

    /// <summary>
    /// Drops are added without showing the screen; OnStageDropButtonClicked does that when the
    /// player asks for it.
    /// </summary>
    private void AddStageDrops(List<Core.RewardItem> drops)
    {
        if (!Alive || stageDropView == null) return;
        stageDropView.AddRewardItems(drops);
        stageDropView.UpdateUI();
    }

    /// <summary>
    /// The handlers of the other screens in this class use the same check, because a static event
    /// can still call them after this object is destroyed.
    /// </summary>
    private bool Alive => IsAlive(this);

    private void RefreshOnItemEquipped(PlayerItem item)
    {
        if (Alive) typedInventoryView?.UpdateOnItemEquipped(item);
    }

    private void RefreshOnItemUpgraded(PlayerItem item)
    {
        if (Alive) typedInventoryView?.UpdateOnItemUpgraded(item);
    }

    private void RefreshOnItemMerged(PlayerItem item)
    {
        if (Alive) typedInventoryView?.UpdateOnItemMerged(item);
    }

    // A first copy (from a drop or a merge) lifts the lock of its cell.
    private void RefreshOnItemUnlocked(PlayerItem? entry, Item item)
    {
        // A null entry is ignored. An item without a definition passes ItemType.Nothing instead of
        // its own type.
        if (Alive && entry != null) typedInventoryView?.UpdateItemSlots(item.soItemData?.data.type ?? Core.ItemType.Nothing);
    }

    private void RefreshOnConsumableUsed(Item item, int amount)
    {
        if (Alive) typedInventoryView?.UpdateOnItemUsed(item);
    }

    private void RefreshOnConsumableSelectionUsed(Item item, SOCompanionData companion, int amount)
    {
        // Only the used item matters to the inventory screen, so the chosen companion and the
        // amount are not passed on.
        if (Alive) typedInventoryView?.UpdateOnItemUsed(item);
    }

    /// <summary>Once the game is set up the inventory screen takes the inventory's arrays again and redraws.</summary>
    private void RefreshInventoryAfterSetup()
    {
        // The arrays must be taken before the redraw, otherwise the slots would be drawn from the
        // earlier ones.
        typedInventoryView?.SetupPlayerItems(true);
        typedInventoryView?.UpdateItemSlots();
    }

    /// <summary>The information pop-up of an item definition: its grade as the subtitle when it has one.</summary>
    public void ShowItemInfo(SOItemData item)
    {
        if (!Alive || itemInfoView == null) return;
        var d = item.data;
        itemInfoView.Show(true, ViewAnimationType.Custom);
        // Grade 3 gives GradePrefix followed by NumberText(3); grade 0 gives an empty subtitle.
        itemInfoView.UpdateUI(new ItemInfoViewData(string.Empty, d.grade >= 1 ? ItemInfoView.GradePrefix + View.NumberText(d.grade) : string.Empty,
            d.name, d.description, IconPainters.For(d), d.rarity), null);
    }

    public void ShowItemInfo(Core.RewardItem reward)
    {
        if (!Alive || itemInfoView == null) return;
        var settings = soItemGlobalSettings;
        // Without settings the info is a default value: its empty name makes the title fall back
        // to the reward type's own name, and a null description becomes empty text. The rarity
        // comes from a static method, so it does not depend on the settings object.
        var info = settings?.GetItemInfoDataByRewardType(reward.rewardType) ?? default;
        var rarity = SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType);
        itemInfoView.Show(true, ViewAnimationType.Custom);
        itemInfoView.UpdateUI(new ItemInfoViewData(string.Empty, string.Empty, string.IsNullOrEmpty(info.itemName) ? reward.rewardType.ToString() : info.itemName, info.description ?? string.Empty,
            IconPainters.ForReward(reward, (int)rarity), rarity), null);
    }
}
