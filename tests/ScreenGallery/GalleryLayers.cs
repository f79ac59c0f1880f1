using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>Screens over screens: what opened last stands in front, and the stage banner lies over the HUD.</summary>
internal static class GalleryLayers
{
    /// <summary>Settings > Account's support prompt, raised over the Settings screen that stays open under it.</summary>
    public static View? SupportPrompt(GalleryContext g)
    {
        var settings = g.Find<SettingsView>()!;
        settings.Show(false, ViewAnimationType.Custom);
        settings.tglSettings[1]!.ForceUpdateToggleState(true, true, false);
        // The prompt the support buttons raise, without handing a mail to a mail program.
        var prompt = settings.promptView!;
        prompt.UpdatePrompt(new PromptData("Support Mail", "Your mail was saved in the game's data folder and copied to the clipboard."), null);
        prompt.Show(false, ViewAnimationType.Custom);
        g.afterPicture.Add(() => settings.Hide(false, ViewAnimationType.Disappear));
        return prompt;
    }

    /// <summary>Claim All on the missions screen: the summary of what it paid comes up in front of the missions.</summary>
    public static View? ClaimAllSummary(GalleryContext g)
    {
        var missions = GalleryQuests.SeedMissions(g.Find<MissionView>())!;
        missions.Show(false, ViewAnimationType.Custom);
        missions.UpdateClaimAllMissionRewardsButton();
        missions.btnClaimAll?.OnClicked?.Invoke();
        g.afterPicture.Add(() => missions.Hide(false, ViewAnimationType.Disappear));
        return g.UI.RewardScreenView;
    }

    /// <summary>The "STAGE CLEAR" banner over the quest panel and the Missions button.</summary>
    public static View? StageClearBanner(GalleryContext g)
    {
        g.UI.ShowStageStartAndClearPanel(false);
        g.afterPicture.Add(() => g.UI.pnlStageStartAndClear?.SetActive(false));
        return null;
    }
}
