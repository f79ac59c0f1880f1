using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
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
        new("battle-effects", GalleryBattle.EffectsOnBothSides, live: true),
        new("stage-info-hud", g => g.Show(g.UI.StageInfoHUDView)),
        new("prompt", g => g.Show(g.Make(t => PromptView.Create(t)), v => v.UpdatePrompt(new PromptData("Reset Stats", "Give back every stat point for 200 gems?"), () => { }))),
        new("unlock-info", g => { g.UI.ShowUnlockInfo(new UnlockInfoData("", UnlockInfoView.DescribeQuest("Dungeon", UnlockInfoView.Dungeon1UnlockQuestID + 1))); return g.UI.UnlockInfoView; }),
        new("combat-power", g => { g.UI.ShowCombatPowerChange(18250, 21480); return g.UI.CombatPowerPopUpView; }),
        new("player-buffs", g => g.Show(g.Find<PlayerBuffView>())),
        new("growth-upgrades", g => g.Show(g.UI.GrowthView)),
        new("growth-level-up", g => g.Show(g.UI.GrowthView!, v => v.ForceShowPageByPageIndex(GrowthView.LevelUpPageIndex, false))),
        new("growth-reset-prompt", g => OpenStatReset(g)),
        new("growth-level-up-locked", g => LockedLevelUpRows(g)),
        new("inventory", g => g.Show(g.UI.InventoryView)),
        new("inventory-skins", g => g.Show(g.UI.InventoryView!, v => v.tglMainPages[1]!.ForceUpdateToggleState(true))),
        new("inventory-consumables", g => g.Show(g.UI.InventoryView!, v => v.tglMainPages[2]!.ForceUpdateToggleState(true))),
        new("item-details", g => OpenItemDetails(g, 0)),
        new("item-details-upgrade", g => OpenItemDetails(g, 1)),
        new("item-details-merge", g => OpenItemDetails(g, 2)),
        new("consumable-use", g => OpenConsumable(g, 0)),
        new("consumable-selection", g => OpenConsumable(g, 1)),
        // The same choice with a companion tapped: the card shows it is the one, and Confirm can be pressed.
        new("consumable-selection-chosen", g =>
        {
            var v = OpenConsumable(g, 1) as InventoryConsumableItemSelectionView;
            if (v?.selectCompanionSlots.FirstOrDefault() is { } first) v.CardClicked(first);
            return v;
        }),
        new("reward-screen", g => ShowRewards(g)),
        new("stage-drops", g => ShowDrops(g)),
        new("change-avatar", g => g.Show(g.Find<ChangeAvatarView>())),
        new("inventory-old", g => g.Show(g.Find<InventoryViewOld>())),
        new("item-info", g => { g.UI.ShowItemInfo(GameAssets.ItemGlobalSettings.data.soWeaponItemDatas[2]); return g.UI.ItemInfoView; }),
        new("pictures", GalleryPictures.Page),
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
        new("missions-claim-all-summary", GalleryLayers.ClaimAllSummary),
        new("stage-clear-banner", GalleryLayers.StageClearBanner),
        new("login-7days", g => g.Show(g.UI.LoginRewardViews().First())),
        new("login-daily", g => g.Show(g.UI.LoginRewardViews().Last())),
        new("offline-reward", g => g.Show(g.Find<OfflineRewardView>()!, v => v.UpdateUI(TimeSpan.FromMinutes(323), new()
        {
            new(RewardItemType.Exp, 0, 0, 0, 48_200), new(RewardItemType.Gold, 0, 0, 0, 1_260_000), new(RewardItemType.Premium1, 0, 0, 120, 0),
            new(RewardItemType.Weapon, 4, 0, 2, 0), new(RewardItemType.Armor, 9, 0, 1, 0), new(RewardItemType.SkillBook, 3, 0, 4, 0),
        }, false))),
        new("mail", g => g.Tap(g.UI.TypedTopRightHUDView?.btnMail, g.Find<MailView>())),
        new("mail-read", g => { var m = g.Find<MailView>()!; m.Show(false, ViewAnimationType.Custom); m.mailReadView!.MailContent = m.mailContents.FirstOrDefault(); g.Show(m.mailReadView); return m; }),
        // A claimed letter marks its panel in the list and its own page: the marks must leave the words readable.
        new("mail-claimed", g => ClaimedMail(g, false)),
        new("mail-read-claimed", g => ClaimedMail(g, true)),
        new("settings", g => g.Tap(g.UI.TypedTopRightHUDView?.btnSettings, g.Find<SettingsView>())),
        new("settings-account", g => { var v = g.Find<SettingsView>()!; v.Show(false, ViewAnimationType.Custom); v.tglSettings[1]!.ForceUpdateToggleState(true, true, false); return v; }),
        new("support-mail", g => SupportMail(g)),
        new("settings-community", g => { var v = g.Find<SettingsView>()!; v.Show(false, ViewAnimationType.Custom); v.tglSettings[2]!.ForceUpdateToggleState(true, true, false); return v; }),
        new("settings-support-prompt", GalleryLayers.SupportPrompt),
        new("profile", g => g.Show(g.Find<ProfileDetailsView>())),
        new("nickname", g => g.Show(g.Find<ChangeNicknameView>())),
        new("cut-scene", g => CutScenePage(g, 0)),
        new("cut-scene-raid", g => CutScenePage(g, 1)),
        new("cut-scene-dawn", g => CutScenePage(g, 2)),
        new("resource-list", g => g.Show(g.Find<ResourceListView>())),
        new("coupon", g => { var v = g.Tap(g.UI.TypedTopRightHUDView?.btnCoupon, g.Find<CouponView>()) as CouponView; v!.inpFieldCoupon!.text = "SPRINGCATS"; return v; }),
        new("coupon-refused", g => g.Show(g.Find<CouponView>()!, v => { v.inpFieldCoupon!.text = "EXPIRED2025"; v.txtErrorMessage!.gameObject.SetActive(true); })),
        new("terms-of-service", g => g.Show(g.Find<ToSandPrivacyPolicyView>()!, v => v.ShowTosOrPrivacyPolicy(ToSandPrivacyPolicyView.TermsOfService))),
        new("privacy-policy", g => g.Show(g.Find<ToSandPrivacyPolicyView>()!, v => v.ShowTosOrPrivacyPolicy(ToSandPrivacyPolicyView.PrivacyPolicy))),
        new("rank", g => g.Show(g.Find<RankView>())),
        new("community", g => g.Show(g.Find<CommunityView>())),
        new("arena", g => g.Show(g.Find<ArenaView>())),
        new("party", GalleryParty.Party),
        new("party-zadire", GalleryParty.ZadIre),
        new("party-details", GalleryParty.Details),
        new("party-costumes", GalleryParty.Costumes),
        new("skills", g => GallerySkills.Page(g)),
        new("skill-details", g => GallerySkills.Details(g, 0)),
        new("skill-details-upgrade", g => GallerySkills.Details(g, 1)),
        new("skill-details-locked", g => GallerySkills.Details(g, 0, false)),
        new("zadire", g => GallerySkills.Book(g, false)),
        new("zadire-ascend", g => GallerySkills.Book(g, true)),
        new("bottom-hud-skills", g => BottomStripWithSkills(g)),
        new("ad-buff-locked", g =>
        {
            g.UI.TypedTopHUDView?.btnAdBuff?.SetIsLocked(true);
            g.afterPicture.Add(() => g.UI.TypedTopHUDView?.btnAdBuff?.SetIsLocked(false));
            return null;
        }),
        new("top-hud-menu", g =>
        {
            g.UI.TypedTopRightHUDView?.SetActiveExtHMenu(true, false);
            g.afterPicture.Add(() => g.UI.TypedTopRightHUDView?.SetActiveExtHMenu(false, false));
            return null;
        }),
        new("explore", g => g.Show(g.Find<ExploreView>())),
        new("bottom-menu-locked-tab", g => { g.UI.TypedBottomMenuView!.Tab(BottomMenuView.ExploreViewIndex)!.ForceUpdateToggleState(true); return g.UI.UnlockInfoView; }),
        new("bottom-menu-bag", g => { g.UI.TypedBottomMenuView!.UnlockToggle(BottomMenuView.InventoryViewIndex); g.UI.TypedBottomMenuView.ForceShowPageByPageIndex(BottomMenuView.InventoryViewIndex, false); return g.UI.InventoryView; }),
        new("dungeon-list", GalleryDungeons.List),
        new("dungeon-details", g => GalleryDungeons.Details(g, 0)),
        new("dungeon-details-no-key", g => GalleryDungeons.Details(g, 1)),
        new("dungeon-sweep", GalleryDungeons.Sweep),
        new("tower-trials", GalleryTower.Trials),
        new("tower-victory", g => GalleryTower.Result(g, true)),
        new("tower-defeat", g => GalleryTower.Result(g, false)),
        new("stage-selection", GalleryTower.Stages),
        new("companion-grants", GalleryTower.Grants),
        new("grant-auto-roll", GalleryTower.AutoRoll),
        new("grant-rates", GalleryTower.Rates),
        // The result screens come last: closing one asks for the return to the stages.
        new("dungeon-end-win", g => GalleryDungeons.EndScreen(g, 0, 6, true)),
        new("dungeon-end-lost", g => GalleryDungeons.EndScreen(g, 1, 4, false)),
        // Last, as it leaves the stage loop repeating: the switch the game turns on after a lost stage, and why.
        new("stage-repeat-after-loss", g => g.Show(g.UI.StageInfoHUDView!, v => v.ForceUpdateStageProgressionModeToggle(true))),
    };

    // The intro on one of its pages, held there.
    private static View? CutScenePage(GalleryContext g, int page)
    {
        var c = g.Find<CutSceneView>()!;
        c.PlayCutScene(true);
        c.timeForNextScene = 1000f;
        c.currentTimer = 1000f;
        for (var i = 0; i < page; i++)
        {
            c.NextScene();
            c.NextScene();
        }
        c.NextScene(); // the picture shown whole
        // Held on the page a while after it came in: the bar has drained a part of the page's time.
        c.currentTimer = c.timeForNextScene * 0.6f;
        return c;
    }

    // The level-up page as a new player sees it: the rows of the later stats wait for player levels.
    private static View? LockedLevelUpRows(GalleryContext g)
    {
        var growth = g.UI.GrowthView;
        var page = growth?.TypedLevelUpView;
        if (growth == null || page == null) return null;
        growth.Show(false, ViewAnimationType.Custom);
        growth.ForceShowPageByPageIndex(GrowthView.LevelUpPageIndex, false);
        var waits = new[] { (StatusType.MovementSpeed, 30f), (StatusType.IncreaseFinalDamage, 45f), (StatusType.IncreaseGoldGain, 150f) };
        foreach (var (type, level) in waits)
            page.GetStatusSlotByStatusType(type)?.UpdatePercentageStatusValue(false, 0, 100, 0f, 0, 1,
                new Requirement { requirementType = RequirementType.PlayerLevel, value = level });
        return growth;
    }

    // The first mail claimed: the list with its panel marked, or its letter open. It is unclaimed again after.
    private static View? ClaimedMail(GalleryContext g, bool read)
    {
        var m = g.Find<MailView>()!;
        var mail = m.mailContents.FirstOrDefault();
        if (mail == null) return null;
        (mail.IsClaimed, mail.IsRead) = (true, true);
        g.afterPicture.Add(() => mail.IsClaimed = false);
        m.Show(false, ViewAnimationType.Custom);
        m.RefreshMailPanels();
        if (!read)
        {
            // The list alone: a letter left open by an earlier picture would stand over the marked panel.
            if (m.mailReadView is { IsOpened: true } letter) letter.Hide(false, ViewAnimationType.Custom);
            return m;
        }
        m.mailReadView!.MailContent = mail;
        g.Show(m.mailReadView);
        return m;
    }

    // A support mail asked from the account page; on a machine without a mail program the prompt says so.
    private static View? SupportMail(GalleryContext g)
    {
        var v = g.Find<SettingsView>()!;
        v.Show(false, ViewAnimationType.Custom);
        v.tglSettings[1]!.ForceUpdateToggleState(true, true, false);
        v.SendInquiryMail(SettingsView.AccountInquirySubject, SettingsView.AccountInquiryPrompt);
        // The prompt is what the picture is about: in front of the settings, which close after it.
        g.afterPicture.Add(() => v.Hide(false, ViewAnimationType.Disappear));
        return v.promptView is { } prompt && prompt.IsOpened ? prompt : v;
    }

    // The level-up page with a few points spent on attack, and the reset of them asked.
    private static View? OpenStatReset(GalleryContext g)
    {
        var growth = g.UI.GrowthView;
        var page = growth?.TypedLevelUpView;
        var profile = PlayerData.Instance;
        if (growth == null || page == null || profile == null) return null;
        var attack = profile.GetStatData(StatusType.Attack);
        if (attack.levelUpLevel < 1)
        {
            attack.levelUpLevel = 1;
            profile.UpdateStatData(StatusType.Attack, attack, false);
        }
        growth.Show(false, ViewAnimationType.Custom);
        growth.ForceShowPageByPageIndex(GrowthView.LevelUpPageIndex, false);
        page.UpdateUI();
        page.GetStatusSlotByStatusType(StatusType.Attack)?.OnBtnResetStatusClicked?.Invoke();
        return growth;
    }

    // The strip with the preset's skills in their slots, one of them cooling down.
    private static View? BottomStripWithSkills(GalleryContext g)
    {
        var strip = g.UI.TypedBottomHUDView;
        if (strip == null) return null;
        strip.UpdatePlayerSkillPresetSlots();
        strip.SetActivePlayerSkillCooldownIndicator(0, true);
        strip.UpdatePlayerSkillCooldownImageFill(0, 0.6f);
        strip.UpdatePlayerSkillCooldownText(0, 4.2f);
        return null;
    }

    private static View? ShowRewards(GalleryContext g)
    {
        var view = g.UI.RewardScreenView;
        view?.UpdateRewardSlots(new List<RewardItem>
        {
            new(RewardItemType.Gold, 0, 0, 250_000, 0), new(RewardItemType.Premium1, 0, 0, 300, 0), new(RewardItemType.Weapon, 4, 0, 2, 0),
            new(RewardItemType.Armor, 3, 0, 1, 0), new(RewardItemType.SoulStone, 0, 0, 1_200, 0), new(RewardItemType.Vevodev, 0, 0, 48_000, 0),
        }, false);
        return g.Show(view);
    }

    private static View? ShowDrops(GalleryContext g)
    {
        var view = g.UI.StageDropView;
        view?.AddRewardItems(new List<RewardItem>
        {
            new(RewardItemType.Weapon, 2, 0, 3, 0), new(RewardItemType.Gold, 0, 0, 84_000, 0), new(RewardItemType.Exp, 0, 0, 12_500, 0),
            new(RewardItemType.Armor, 1, 0, 2, 0), new(RewardItemType.Premium1, 0, 0, 40, 0),
        });
        if (view != null) view.ElapsedSeconds = 3725f;
        return g.Show(view);
    }

    // The details of the third weapon, on one of its three pages.
    private static View? OpenItemDetails(GalleryContext g, int page)
    {
        var view = g.UI.InventoryView;
        var items = PlayerData.Instance?.inventory?.weaponItems;
        if (view == null || items == null || items.Length < 3) return null;
        view.ShowItemDetails(items, items[2], view.UpgradeDataOf(ItemType.Weapon));
        view.itemDetailsView!.ForceShowPageByPageIndex(page, false);
        return view.itemDetailsView;
    }

    // The first consumable that opens the dialog of that kind, pressed as the player would.
    private static View? OpenConsumable(GalleryContext g, int kind)
    {
        var view = g.UI.InventoryView;
        if (view == null) return null;
        view.Show(false, ViewAnimationType.Custom);
        view.tglMainPages[2]!.ForceUpdateToggleState(true);
        foreach (var slot in view.consumableInventory!.itemSlots)
            if (slot.CurItem.soItemData?.data.showUIDetailsIndex == kind)
            {
                slot.ItemSlotClicked();
                view.Hide(false, ViewAnimationType.Disappear);
                return kind == 0 ? view.genericConsumableDetailsView : view.consumableSelectionView;
            }
        return null;
    }
}
