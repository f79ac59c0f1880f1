/*
 * Brings the screens up in two phases, in a coroutine launched by the manager's Start. Before the
 * first yield it subscribes to the hero, shows the HUD and hides the pages that open later. Once
 * GameManager.IsSetupDone holds, it hooks up the body screens and refreshes those that show game
 * state. IsInitialized, cleared in Awake, turns true only after the hero's set-up wait as well.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    /// <summary>
    /// Static, so it outlives a single manager object; other methods refill it with ??= when it is
    /// still null.
    /// </summary>
    private static StageManager? stageManager { get => stageManagerSlot.value; set => stageManagerSlot.value = value; }
    private static readonly WorldSlot<StageManager?> stageManagerSlot = new();
    private static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    private IEnumerator StartRoutine()
    {
        stageManager = StageManager.Instance;
        playerData = PlayerData.Instance;
        View.GetManagerScriptReferences();
        var hero = View.GameManagerReference?.GetPlayerTransform()?.gameObject.GetComponent<Player>() ?? FindFirstObjectByType<Player>();
        SubscribeHero(hero);
        ShowIfPresent(topHUDView, playerHUDView, currencyHUDView, topRightHUDView, stageInfoHUDView);
        StartTopHUD();
        StartBottomHUD();
        HideIfPresent(OfflineRewardView);
        foreach (var page in LoginRewardViews()) page.Hide(false, ViewAnimationType.Disappear);
        HideIfPresent(profileDetailsView, changeNicknameView, mailView, settingsView, rankView, couponView, missionView, communityView,
            stageSelectionView, dungeonView, growthView, inventoryView, partyView);
        // The first call comes one second from now, not at once.
        InvokeRepeating(nameof(UpdateSkillCooldownTexts), RepeatingCallSeconds, RepeatingCallSeconds);

        // The wait has no time-out: after 20 unscaled seconds it logs one warning and keeps
        // yielding, so nothing below runs while the flag stays false.
        yield return WaitForFlag(static () => GameManager.IsSetupDone, "the game manager's set-up");
        // Looks again only where the read before the wait gave null.
        stageManager ??= StageManager.Instance;
        playerData ??= PlayerData.Instance;
        foreach (var body in new[] { upgradesView, levelUpView, skillsView, missionView })
            body?.ForceSubscribeEvents();
        RefreshInventoryAfterSetup();
        StartBottomMenu();
        RefreshSummonAfterSetup();
        RefreshGrowthAfterSetup(player);
        RefreshPartyAfterSetup();
        RefreshTowerAfterSetup();

        // A scene without a hero has nothing to wait for.
        yield return WaitForFlag(static () => player == null || !IsAlive(player) || player.IsSetupStatusDone, "the hero's set-up");
        IsInitialized = true;
    }

    /// <summary>The current tutorial quest index, which gates the features; 0 without a profile.</summary>
    public static int CurrentTutorialQuestIndex => (playerData ?? PlayerData.Instance)?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
}
