/*
 * Plays a UI sound when the player levels up or when items, companions or skills change.
 * SubscribeSoundEvents ties each manager event to a small handler, which ignores the event's data
 * and only picks an index. They all go through Sound, which checks that this manager is alive
 * before it calls TriggerButtonSFX. A skill upgrade, for example, runs HandleSkillUpgraded, then
 * Sound with 8. The constants are positions in the UI sound list, so the list and the numbers must
 * change together.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    // Entries of the UI sound list that answer the managers' events. The screens that refresh on the same
    // events add their refresh beside the sound.
    public const int SoundGeneric = 0, SoundLevelUp = 5, SoundSkillUnlocked = 7, SoundSkillUpgraded = 8, SoundItemEquipped = 9,
        SoundItemUpgraded = 10, SoundItemMerged = 11, SoundCompanionPlaced = 12, SoundCompanionUpdated = 13, SoundReward = 15,
        SoundCompanionRemoved = 16, SoundSkillEquipped = 17, SoundSkillRemoved = 18;

    /// <summary>
    /// Separate from the key of the skill screen events, so sounds and screen refreshes are
    /// subscribed independently although they share several events.
    /// </summary>
    private readonly ListenKey soundEvents = new();

    private void SubscribeSoundEvents()
    {
        Listen(soundEvents, () =>
        {
            // The same event also runs RefreshSkillsOnLevel, so a level-up both sounds and
            // refreshes the skills screen.
            PlayerData.OnPlayerLevelUpdated += HandlePlayerLevelUpdated;
            GameManager.OnPlayerCompanionStatusUpdated += HandleCompanionStatusUpdated;
            InventoryManager.OnItemEquipped += HandleItemEquipped;
            InventoryManager.OnItemUpgraded += HandleItemUpgraded;
            InventoryManager.OnItemMerged += HandleItemMerged;
            InventoryManager.OnConsumableItemUsed += HandleConsumableUsed;
            InventoryManager.OnConsumableSelectionItemUsed += HandleConsumableSelectionUsed;
            InventoryManager.OnPlayerCompanionEquipped += HandleCompanionEquipped;
            InventoryManager.OnPlayerCompanionRemovedFromSelectedSlot += HandleCompanionRemoved;
            // A granted roll carries the same kind of data as a status update, so it shares that
            // handler and its sound, 13.
            InventoryManager.OnPlayerCompanionRollGrantSuccess += HandleCompanionStatusUpdated;
            InventoryManager.OnPlayerSkillUnlocked += HandleSkillUnlocked;
            InventoryManager.OnPlayerSkillEquipped += HandleSkillEquipped;
            InventoryManager.OnPlayerSkillRemovedFromSelectedSlot += HandleSkillRemoved;
            InventoryManager.OnPlayerSkillUpgraded += HandleSkillUpgraded;
            InventoryManager.OnSelectedPlayerSkillPresetChanged += HandlePresetChanged;
        });
    }

    // A manager of a scene that went away without its destruction (a reset world) stays silent.
    private void Sound(int index)
    {
        if (IsAlive(this)) TriggerButtonSFX(index, 0);
    }

    /// <summary>
    /// The parameters of these handlers are there to match the event signatures; only the choice of
    /// index matters.
    /// </summary>
    private void HandlePlayerLevelUpdated(int level) => Sound(SoundLevelUp);
    private void HandleCompanionStatusUpdated(PlayerCompanionData companion) => Sound(SoundCompanionUpdated);
    private void HandleItemEquipped(PlayerItem item) => Sound(SoundItemEquipped);
    private void HandleItemUpgraded(PlayerItem item) => Sound(SoundItemUpgraded);
    private void HandleItemMerged(PlayerItem item) => Sound(SoundItemMerged);
    /// <summary>
    /// Using a consumable, with or without a companion selection, has no entry of its own among the
    /// constants and plays the equip sound, 9.
    /// </summary>
    private void HandleConsumableUsed(Item item, int count) => Sound(SoundItemEquipped);
    private void HandleConsumableSelectionUsed(Item item, SOCompanionData companion, int count) => Sound(SoundItemEquipped);
    private void HandleCompanionEquipped(int slot, PlayerCompanionData companion) => Sound(SoundCompanionPlaced);
    private void HandleCompanionRemoved(int slot) => Sound(SoundCompanionRemoved);
    private void HandleSkillUnlocked(PlayerSkill skill) => Sound(SoundSkillUnlocked);
    private void HandleSkillEquipped(int slot, PlayerSkill skill) => Sound(SoundSkillEquipped);
    private void HandleSkillRemoved(int slot) => Sound(SoundSkillRemoved);
    private void HandleSkillUpgraded(int slot, PlayerSkill skill) => Sound(SoundSkillUpgraded);
    /// <summary>
    /// Switching presets plays the generic sound, 0, and not the equip sound, since no single skill
    /// was placed.
    /// </summary>
    private void HandlePresetChanged(int preset) => Sound(SoundGeneric);
}
