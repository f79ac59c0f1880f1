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
        new("coupon", g => g.Show(g.Find<CouponView>()!, v => v.inpFieldCoupon!.text = "SPRINGCATS")),
        new("coupon-refused", g => g.Show(g.Find<CouponView>()!, v => { v.inpFieldCoupon!.text = "EXPIRED2025"; v.txtErrorMessage!.gameObject.SetActive(true); })),
        new("terms-of-service", g => g.Show(g.Find<ToSandPrivacyPolicyView>()!, v => v.ShowTosOrPrivacyPolicy(ToSandPrivacyPolicyView.TermsOfService))),
        new("privacy-policy", g => g.Show(g.Find<ToSandPrivacyPolicyView>()!, v => v.ShowTosOrPrivacyPolicy(ToSandPrivacyPolicyView.PrivacyPolicy))),
        new("rank", g => g.Show(g.Find<RankView>())),
        new("community", g => g.Show(g.Find<CommunityView>())),
        new("arena", g => g.Show(g.Find<ArenaView>())),
    };
}
