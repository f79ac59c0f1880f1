/*
 * Connects the skill screens' button events to this manager's skill rules under one listen key.
 * Equipping needs a step between, because the screen sends a skill ID and the rule takes the skill
 * itself.
 */
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The skill screens' requests reach the skill rules here; each handler is removed before it is added.</summary>
public partial class InventoryManager
{
    private readonly ListenKey skillScreens = new();

    private void SubscribeSkillScreens()
    {
        Listen(skillScreens, () =>
        {
            SkillDetailsView.OnAcquireButtonClickedEvent += TryUnlockPlayerSkill;
            // This number is read as a position in the inventory's skill array, not as a skill ID.
            SkillDetailsView.OnUpgradeButtonClickedEvent += TryUpgradePlayerSkillAt;
            SkillsView.OnEquipButtonClickedEvent += OnSkillEquipRequested;
            SkillsView.OnUnequipButtonClickedEvent += RemovePlayerSkillFromSlotOnCurrentPreset;
            SkillsView.OnSelectedSlotButtonClickedEvent += RemovePlayerSkillFromSlotOnCurrentPreset;
            SkillsView.OnSkillPresetToggleClickedEvent += SwitchPlayerSkillPreset;
        });
    }

    /// <summary>
    /// Without an inventory this passes null, which the equip rule ignores.
    /// </summary>
    private void OnSkillEquipRequested(int skillID) => TryEquipPlayerSkillToCurrentPreset(inventory?.GetPlayerSkillBySkillID(skillID));
}
