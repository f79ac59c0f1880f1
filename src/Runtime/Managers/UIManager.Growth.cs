using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The growth screen and its upgrades and level-up pages follow the profile: gold, experience, level and stat points.</summary>
public partial class UIManager
{
    private GrowthView? typedGrowthView;
    private UpgradesView? typedUpgradesView;
    private LevelUpView? typedLevelUpView;

    public GrowthView? GrowthView => typedGrowthView;
    public UpgradesView? UpgradesView => typedUpgradesView;
    public LevelUpView? LevelUpView => typedLevelUpView;

    private void FindGrowthScreens()
    {
        typedGrowthView = View.GetView<GrowthView>(views);
        typedUpgradesView = upgradesView as UpgradesView ?? typedGrowthView?.TypedUpgradesView;
        typedLevelUpView = levelUpView as LevelUpView ?? typedGrowthView?.TypedLevelUpView;
    }

    private readonly ListenKey growthEvents = new();

    private void SubscribeGrowthEvents()
    {
        Listen(growthEvents, () =>
        {
            PlayerData.OnGoldUpdated += RefreshUpgradesOnGold;
            PlayerData.OnExperienceUpdated += RefreshLevelSectionOnExperience;
            PlayerData.OnPlayerLevelUpdated += RefreshLevelUpOnPlayerLevel;
            PlayerData.OnStatPointUpdated += RefreshLevelUpOnStatPoints;
            LevelUpView.OnLevelUpStatusReset += RefreshLevelUpOnReset;
            GrowthView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            TutorialQuestManager.OnQuestUpdated += UnlockGrowthTabs;
        });
    }

    /// <summary>Once the game is set up the pages take the hero's stats and the profile's values.</summary>
    private void RefreshGrowthAfterSetup(Player? hero)
    {
        if (hero != null) LevelUpView.SetCurrentStatus(hero.Status);
        typedUpgradesView?.UpdateAllStatusSlots();
        typedLevelUpView?.UpdateUI();
    }

    private void RefreshUpgradesOnGold(ulong gold)
    {
        if (Alive && IsActive(typedUpgradesView)) typedUpgradesView!.UpdateAllStatusSlots();
    }

    private void RefreshLevelSectionOnExperience(ulong experience)
    {
        if (Alive && IsActive(typedLevelUpView)) typedLevelUpView!.UpdateLevelSection();
    }

    private void RefreshLevelUpOnPlayerLevel(int level)
    {
        if (Alive) typedLevelUpView?.UpdateAllStatusSlots();
        // Rows waiting for a player level unlock the moment it is reached, not at the next opening.
        if (Alive && IsActive(typedUpgradesView)) typedUpgradesView!.UpdateAllStatusSlots();
    }

    private void RefreshLevelUpOnStatPoints(int points)
    {
        if (!Alive || typedLevelUpView == null) return;
        typedLevelUpView.UpdateAllStatusSlots();
        typedLevelUpView.UpdateStatPoints(points);
    }

    private void RefreshLevelUpOnReset(Core.StatusType stat)
    {
        if (Alive) typedLevelUpView?.UpdateAllStatusSlots();
    }

    // A new tutorial quest may open the skills and tower tabs.
    private void UnlockGrowthTabs(int questIndex, TutorialQuestInfo quest, int progress)
    {
        if (Alive) typedGrowthView?.CheckAnyUnlockableToggles(questIndex);
    }
}
