using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// Every screen of the game, one line each: a file name and how to open the screen on the running game. The
/// opener returns the view it opened (closed again after its picture), or none for pictures of the field itself.
/// A new screen adds its line here.
/// </summary>
internal static class GalleryScreens
{
    public static readonly GalleryScreen[] All =
    {
        new("battle", g => null),
        new("stage-info-hud", g => g.Show(g.UI.StageInfoHUDView)),
        new("prompt", g => g.Show(g.Make(t => PromptView.Create(t)), v => v.UpdatePrompt(new PromptData("Reset Stats", "Give back every stat point for 200 gems?"), null))),
        new("unlock-info", g => { g.UI.ShowUnlockInfo(new UnlockInfoData("", UnlockInfoView.DescribeQuest("Dungeon", UnlockInfoView.Dungeon1UnlockQuestID + 1))); return g.UI.UnlockInfoView; }),
        new("combat-power", g => { g.UI.ShowCombatPowerChange(18250, 21480); return g.UI.CombatPowerPopUpView; }),
        new("player-buffs", g => g.Show(g.Find<PlayerBuffView>())),
        new("ad-buffs", g => g.Show(g.Find<AdBuffView>())),
        new("rating", g => g.Show(g.Find<RatingView>())),
        new("shop-summon", g => { g.Show(g.Find<ShopView>()); return null; }),
        new("summon-results", g => { var s = g.Find<ShopView>()!.summonView!; s.SummonMany(); return s.summonResultView; }),
        new("summon-rewards", g => { var s = g.Find<ShopView>()!.summonView!; s.OpenSummonRewards(); return s.summonRewardsView; }),
        new("summon-rates", g => { var s = g.Find<ShopView>()!.summonView!; s.OpenSummonInfo(); return s.summonInfoView; }),
        new("shop-general", g => { g.Find<ShopView>()!.tglShopTypes[ShopView.GeneralShopIndex]!.ForceUpdateToggleState(true); return null; }),
        new("shop-offers", g => { var s = g.Find<ShopView>()!; s.tglShopTypes[ShopView.SpecialOfferShopIndex]!.ForceUpdateToggleState(true); return s; }),
        new("missions-repeatable", g => g.Show(GalleryQuests.SeedMissions(g.Find<MissionView>()))),
        new("missions-daily", g => GalleryQuests.DailyPage(g.Show(GalleryQuests.SeedMissions(g.Find<MissionView>())) as MissionView)),
        new("tutorial-quest", g => GalleryQuests.TutorialPanel(g.Find<TutorialQuestView>())),
        new("login-7days", g => g.Show(g.UI.LoginRewardViews().First())),
        new("login-daily", g => g.Show(g.UI.LoginRewardViews().Last())),
        new("offline-reward", g => g.Show(g.Find<OfflineRewardView>()!, v => v.UpdateUI(TimeSpan.FromMinutes(323), new()
        {
            new(RewardItemType.Exp, 0, 0, 0, 48_200), new(RewardItemType.Gold, 0, 0, 0, 1_260_000), new(RewardItemType.Premium1, 0, 0, 120, 0),
            new(RewardItemType.Weapon, 4, 0, 2, 0), new(RewardItemType.Armor, 9, 0, 1, 0), new(RewardItemType.SkillBook, 3, 0, 4, 0),
        }, false))),
        new("mail", g => g.Show(g.Find<MailView>())),
        new("mail-read", g => { var m = g.Find<MailView>()!; m.Show(false, ViewAnimationType.Custom); m.mailReadView!.MailContent = m.mailContents.FirstOrDefault(); g.Show(m.mailReadView); return m; }),
        new("settings", g => g.Show(g.Find<SettingsView>())),
        new("settings-account", g => { var v = g.Find<SettingsView>()!; v.Show(false, ViewAnimationType.Custom); v.tglSettings[1]!.ForceUpdateToggleState(true, true, false); return v; }),
        new("settings-community", g => { var v = g.Find<SettingsView>()!; v.Show(false, ViewAnimationType.Custom); v.tglSettings[2]!.ForceUpdateToggleState(true, true, false); return v; }),
        new("profile", g => g.Show(g.Find<ProfileDetailsView>())),
        new("nickname", g => g.Show(g.Find<ChangeNicknameView>())),
        new("cut-scene", g => { var c = g.Find<CutSceneView>()!; c.PlayCutScene(true); c.timeForNextScene = 1000f; return c; }),
        new("resource-list", g => g.Show(g.Find<ResourceListView>())),
        new("top-hud-menu", g => { g.UI.TypedTopRightHUDView?.SetActiveExtHMenu(true, false); return null; }),
    };
}
