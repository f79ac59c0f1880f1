using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    private static StageManager? stageManager;
    private static PlayerData? playerData;

    /// <summary>Whether the hero has finished its own set-up; the battle units' start-up answers it.</summary>
    public static Func<bool> IsPlayerSetupDone { get; set; } = () => true;

    private IEnumerator StartRoutine()
    {
        stageManager = StageManager.Instance;
        playerData = PlayerData.Instance;

        View.GetManagerScriptReferences();
        ShowIfPresent(topHUDView, playerHUDView, currencyHUDView, topRightHUDView);
        // Until the top HUD holds it, the stage panel is shown on its own.
        if (topHUDView == null) stageInfoHUDView?.Show(false, ViewAnimationType.Custom);
        HideIfPresent(profileDetailsView, changeNicknameView, mailView, settingsView, rankView, couponView, missionView, communityView,
            stageSelectionView, dungeonView, growthView, inventoryView, partyView);
        InvokeRepeating(nameof(UpdateSkillCooldownTexts), RepeatingCallSeconds, RepeatingCallSeconds);

        yield return WaitForFlag(static () => GameManager.IsSetupDone, "the game manager's set-up");
        stageManager ??= StageManager.Instance;
        playerData ??= PlayerData.Instance;
        foreach (var body in new[] { upgradesView, levelUpView, skillsView, missionView })
            body?.ForceSubscribeEvents();

        yield return WaitForFlag(() => IsPlayerSetupDone(), "the hero's set-up");
        IsInitialized = true;
    }

    /// <summary>The current tutorial quest index, which gates the features; 0 without a profile.</summary>
    public static int CurrentTutorialQuestIndex => (playerData ?? PlayerData.Instance)?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
}
