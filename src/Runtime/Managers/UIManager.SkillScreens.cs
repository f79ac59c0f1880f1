/*
 * Keeps the skills screen and the skill details in step with the player's skills, presets and
 * level. FindSkillScreens looks the views up once FindScreens has set skillsView and growthView,
 * and SubscribeSkillScreenEvents attaches the handlers under one key. Equipping, removing and
 * upgrading meet in RefreshPresetSlot, which redraws the list and then a single preset slot.
 * Handlers check Alive before they touch a view, and a view that was not found is skipped.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The skills screen and the skill details follow the inventory manager's skill events and the player's level;
/// the collection book is found here too. The sounds of those events are played in the sound routing.
/// </summary>
public partial class UIManager
{
    private SkillsView? typedSkillsView;
    private SkillDetailsView? skillDetailsView;
    private ZadIreDetailsView? zadIreDetailsView;

    public SkillsView? SkillsView => typedSkillsView;
    public SkillDetailsView? SkillDetailsView => skillDetailsView;
    public ZadIreDetailsView? ZadIreDetailsView => zadIreDetailsView;

    // The skills screen is a page of the growth screen, or stands on its own in a scene without one.
    private void FindSkillScreens()
    {
        // The first match wins: the view already found if it has this type, then a page of the
        // growth screen, then a search through all views.
        typedSkillsView = skillsView as SkillsView ?? growthView?.GetNestedView<SkillsView>() ?? View.GetView<SkillsView>(views);
        // The details view held by the skills screen comes first; the wide search runs only when
        // that gives null.
        skillDetailsView = typedSkillsView?.skillDetailsView ?? View.GetView<SkillDetailsView>(views);
        zadIreDetailsView = View.GetView<ZadIreDetailsView>(views);
    }

    private readonly ListenKey skillScreenEvents = new();

    private void SubscribeSkillScreenEvents()
    {
        Listen(skillScreenEvents, () =>
        {
            InventoryManager.OnPlayerSkillUnlocked += RefreshOnSkillUnlocked;
            InventoryManager.OnPlayerSkillEquipped += RefreshOnSkillEquipped;
            InventoryManager.OnPlayerSkillRemovedFromSelectedSlot += RefreshOnSkillRemoved;
            InventoryManager.OnPlayerSkillUpgraded += RefreshOnSkillUpgraded;
            InventoryManager.OnSelectedPlayerSkillPresetChanged += RefreshOnPresetChanged;
            PlayerData.OnPlayerLevelUpdated += RefreshSkillsOnLevel;
            SkillsView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
        });
    }

    private void RefreshOnSkillUnlocked(PlayerSkill skill)
    {
        if (!Alive) return;
        typedSkillsView?.UpdateSkillSlots();
        skillDetailsView?.UpdatePlayerSkill(skill);
    }

    private void RefreshOnSkillEquipped(int slot, PlayerSkill skill) => RefreshPresetSlot(slot, skill);

    /// <summary>
    /// A null skill tells the preset slot that it now holds nothing.
    /// </summary>
    private void RefreshOnSkillRemoved(int slot) => RefreshPresetSlot(slot, null);

    private void RefreshOnSkillUpgraded(int slot, PlayerSkill skill)
    {
        RefreshPresetSlot(slot, skill);
        // Alive is tested again because RefreshPresetSlot may have returned early without telling
        // its caller; the details can still refresh when there is no skills screen.
        if (Alive) skillDetailsView?.UpdatePlayerSkill(skill);
    }

    private void RefreshPresetSlot(int slot, PlayerSkill? skill)
    {
        if (!Alive || typedSkillsView == null) return;
        typedSkillsView.UpdateSkillSlots();
        typedSkillsView.UpdatePlayerSkillPresetSlot(slot, skill);
    }

    private void RefreshOnPresetChanged(int preset)
    {
        // Unlike the other handlers, this one needs the screen to be open. A new preset can change
        // every slot, so all are redrawn rather than one.
        if (!Alive || typedSkillsView is not { IsOpened: true } view) return;
        view.UpdateSkillSlots();
        view.UpdatePlayerSkillPresetSlots();
    }

    private void RefreshSkillsOnLevel(int level)
    {
        if (!Alive || typedSkillsView == null) return;
        typedSkillsView.UpdateSkillSlots();
        // The new level is passed on so that the screen can check which of its buttons it unlocks.
        typedSkillsView.CheckAnyUnlockableButtons(level);
    }
}
