using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The bottom menu and the bottom HUD: their requests, and what the managers' events change on them.</summary>
public partial class UIManager
{
    public const int SkillsPageIndex = 2;

    public BottomMenuView? TypedBottomMenuView => bottomMenuView as BottomMenuView;
    public BottomHUDView? TypedBottomHUDView => bottomHUDView as BottomHUDView;

    private void FindBottomScreens()
    {
        bottomMenuView ??= View.GetView<BottomMenuView>(views);
        var hud = TypedBottomHUDView;
        if (hud == null) return;
        // The hero's cool-downs show on the strip's slots, by the position of the skill in the hero's list.
        skillSlotCount = hud.SkillPresetSlots.Length;
        SkillCooldownFillChanged = hud.UpdatePlayerSkillCooldownImageFill;
        SkillCooldownTextChanged = hud.UpdatePlayerSkillCooldownText;
        SkillCooldownIndicatorChanged = hud.SetActivePlayerSkillCooldownIndicator;
    }

    private readonly ListenKey bottomEvents = new();

    private void SubscribeBottomEvents()
    {
        Listen(bottomEvents, () =>
        {
            BottomMenuView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            BottomHUDView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            BottomHUDView.OnStageDropButtonClickedEvent += OnStageDropButtonClicked;
            BottomHUDView.OnSkillPresetSlotButtonClickedEvent += OpenSkillsPage;
            TutorialQuestManager.OnQuestUpdated += CheckBottomUnlocks;
            PlayerData.OnPlayerLevelUpdated += UnlockSkillSlotsByLevel;
            InventoryManager.OnPlayerSkillEquipped += RefreshPresetSlots;
            InventoryManager.OnPlayerSkillRemovedFromSelectedSlot += RefreshPresetSlots;
            InventoryManager.OnPlayerSkillUpgraded += RefreshPresetSlots;
            InventoryManager.OnSelectedPlayerSkillPresetChanged += RefreshPresetSlots;
            StageManager.OnStageStarted += BottomOnStageStarted;
            StageManager.OnStageLevelUpdated += UnlockDungeonTabOnStageLevel;
            GameManager.OnStageWin += UnlockDungeonTabAfterStage;
            GameManager.OnStageLose += UnlockDungeonTabAfterStage;
        });
    }

    /// <summary>The HUD step of the start: slot locks by level and the chosen preset's skills.</summary>
    private void StartBottomHUD()
    {
        TypedBottomHUDView?.UpdateSkillSlotsIsLocked();
        TypedBottomHUDView?.UpdatePlayerSkillPresetSlots();
    }

    /// <summary>Once the game is set up the menu opens the tabs the tutorial line has passed.</summary>
    private void StartBottomMenu() => TypedBottomMenuView?.CheckAnyUnlockableToggles(CurrentTutorialQuestIndex);

    /// <summary>The stage drops button: the list redrawn and shown.</summary>
    public void OnStageDropButtonClicked()
    {
        if (!Alive || stageDropView == null) return;
        stageDropView.UpdateUI();
        stageDropView.Show(true, ViewAnimationType.Custom);
        TriggerButtonSFX(SoundGeneric, 0);
    }

    // A tapped skill slot opens the growth screen on its skills page.
    private void OpenSkillsPage(int slotIndex)
    {
        if (!Alive) return;
        if (growthView is IResetsFirstPage reset) reset.isForceSetActiveFirstPage = false;
        bottomMenuView?.ForceShowPageByPageIndex(GrowthTabIndex, true);
        if (growthView == null) return;
        TabsOf(growthView)?.TryInitialize(-1);
        growthView.ForceShowPageByPageIndex(SkillsPageIndex, true);
    }

    private void CheckBottomUnlocks(int questIndex, TutorialQuestInfo info, int progress)
    {
        if (!Alive) return;
        TypedBottomHUDView?.CheckAnyUnlockableButtonsByTutorialQuestID(questIndex);
        TypedBottomMenuView?.CheckAnyUnlockableToggles(questIndex);
    }

    private void UnlockSkillSlotsByLevel(int level)
    {
        if (Alive) TypedBottomHUDView?.CheckAnyUnlockableButtonsByPlayerLevel(level);
    }

    private void RefreshPresetSlots(int slot, PlayerSkill skill) => RefreshPresetSlots(slot);

    private void RefreshPresetSlots(int slotOrPreset)
    {
        if (Alive) TypedBottomHUDView?.UpdatePlayerSkillPresetSlots();
    }

    // Every stage starts with the skills ready; a dungeon run closes the dungeon list and locks its tab until the run ends.
    private void BottomOnStageStarted(GameMode mode, int chapter, int stage)
    {
        if (!Alive) return;
        TypedBottomHUDView?.ResetSkillCooldownIndicators();
        if (mode != GameMode.Dungeon) return;
        if (IsActive(dungeonView)) ForceTabOff(DungeonTabIndex);
        TypedBottomMenuView?.Tab(DungeonTabIndex)?.SetIsLocked(true);
    }

    private void UnlockDungeonTabAfterStage(GameMode mode, int chapter, int stage) => UnlockDungeonTabByQuest();

    private void UnlockDungeonTabOnStageLevel(GameMode mode, int chapter, int stage)
    {
        if ((playerData ?? PlayerData.Instance) != null) UnlockDungeonTabByQuest();
    }

    private void UnlockDungeonTabByQuest()
    {
        if (Alive && CurrentTutorialQuestIndex > UnlockInfoView.Dungeon1UnlockQuestID) TypedBottomMenuView?.UnlockToggle(DungeonTabIndex);
    }
}
