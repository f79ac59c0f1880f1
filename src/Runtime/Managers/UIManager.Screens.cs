using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    // Screens whose own classes come with their screens are found by their view type until then; a screen that is
    // not in the scene stays empty and every step that needs it is skipped.
    private View? topHUDView, playerHUDView, currencyHUDView, topRightHUDView, bottomHUDView, adBuffView;
    private View? mailView, attendanceView, settingsView, rankView, couponView, missionView, communityView, stageSelectionView;
    private View? growthView, upgradesView, levelUpView, skillsView, inventoryView, partyView, partyDetailsView;
    private View? dungeonView, summonView, shopView, profileDetailsView, changeNicknameView;
    private StageInfoHUDView? stageInfoHUDView;
    private UnlockInfoView? unlockInfoView;
    private CombatPowerPopUpView? combatPowerPopUpView;
    private PlayerBuffView? playerBuffView;

    public StageInfoHUDView? StageInfoHUDView => stageInfoHUDView;
    public UnlockInfoView? UnlockInfoView => unlockInfoView;
    public CombatPowerPopUpView? CombatPowerPopUpView => combatPowerPopUpView;
    public View? TopHUDView => topHUDView;
    public View? PlayerHUDView => playerHUDView;

    /// <summary>Every screen the manager found, for the screen gallery and tests.</summary>
    public IEnumerable<View> FoundScreens()
    {
        foreach (var v in new View?[]
                 {
                     topHUDView, playerHUDView, currencyHUDView, topRightHUDView, bottomHUDView, adBuffView, mailView, attendanceView,
                     settingsView, rankView, couponView, missionView, communityView, stageSelectionView, growthView, upgradesView,
                     levelUpView, skillsView, inventoryView, partyView, partyDetailsView, dungeonView, summonView, shopView,
                     profileDetailsView, changeNicknameView, stageInfoHUDView, unlockInfoView, combatPowerPopUpView, playerBuffView,
                 })
            if (v != null) yield return v;
    }

    private void FindScreens()
    {
        topHUDView = Top(ViewType.TopHUD);
        adBuffView = Nested(topHUDView, ViewType.AdBuff);
        adBuffView = Top(ViewType.AdBuff);
        topRightHUDView = Nested(topHUDView, ViewType.TopRightMenuHUD);
        mailView = Nested(topRightHUDView, ViewType.Mail);
        attendanceView = Nested(topRightHUDView, ViewType.Attendance);
        settingsView = Nested(topRightHUDView, ViewType.Settings);
        rankView = Nested(topRightHUDView, ViewType.Rank);
        couponView = Nested(topRightHUDView, ViewType.Coupon);
        // The missions screen is built over the whole window, not inside the top-right menu that opens it.
        missionView = Nested(topRightHUDView, ViewType.Mission) ?? Top(ViewType.Mission);
        bottomHUDView = Top(ViewType.BottomHUD);
        communityView = Nested(bottomHUDView, ViewType.Community);
        stageSelectionView = Nested(bottomHUDView, ViewType.StageSelection);
        growthView = Top(ViewType.Growth);
        inventoryView = Top(ViewType.Inventory);
        partyView = Top(ViewType.Party);
        dungeonView = Top(ViewType.Dungeon);
        summonView = Top(ViewType.Summon);
        shopView = Top(ViewType.Shop);
        profileDetailsView = Top(ViewType.ProfileDetails);
        changeNicknameView = Top(ViewType.ProfileChangeProfile);
        upgradesView = Nested(growthView, ViewType.Upgrades);
        levelUpView = Nested(growthView, ViewType.LevelUp);
        skillsView = Nested(growthView, ViewType.Skill);
        partyDetailsView = Nested(partyView, ViewType.PartyDetails);
        playerHUDView = Nested(topHUDView, ViewType.PlayerHUD);
        currencyHUDView = Nested(topHUDView, ViewType.CurrencyHUD);
        // The stage panel belongs to the top HUD; until the top HUD is in the scene it stands on its own.
        stageInfoHUDView = topHUDView?.GetNestedView<StageInfoHUDView>() ?? View.GetView<StageInfoHUDView>(views);
        unlockInfoView = View.GetView<UnlockInfoView>(views);
        combatPowerPopUpView = View.GetView<CombatPowerPopUpView>(views);
        playerBuffView = View.GetView<PlayerBuffView>(views);
        FindInventoryScreens();
        FindBottomScreens();
        FindGrowthScreens();
        FindPartyScreens();
        FindDungeonScreens();
        FindTowerScreens();
        FindSkillScreens();
        WireBodyViewTabs();
    }

    private View? Top(ViewType type)
    {
        foreach (var v in views)
            if (v != null && v.ViewType == type) return v;
        return null;
    }

    private static View? Nested(View? parent, ViewType type)
    {
        var nested = parent?.NestedViews;
        if (nested == null) return null;
        foreach (var v in nested)
            if (v != null && v.ViewType == type) return v;
        return null;
    }

    // The bottom menu's tabs tell the camera which body screen opens; the menu comes with its own screen.
    private void WireBodyViewTabs()
    {
        var menu = bottomMenuView;
        var tabs = menu?.TglViewTabs;
        var nested = menu?.NestedViews;
        if (tabs == null || nested == null) return;
        for (var i = 0; i < tabs.Length && i < nested.Length; i++)
        {
            if (tabs[i] == null || nested[i] == null) continue;
            var type = nested[i]!.ViewType;
            tabs[i]!.OnToggleUpdated += on => onSetActiveBodyViewHandlers.value?.Invoke(type, on);
        }
    }

    /// <summary>The bottom menu: its tabs open the body screens.</summary>
    public View? bottomMenuView;

    /// <summary>Hides the listed screens that are open, as the start does (only open screens change).</summary>
    private static void HideIfPresent(params View?[] screens)
    {
        foreach (var v in screens) v?.Hide(false, ViewAnimationType.Disappear);
    }

    private static void ShowIfPresent(params View?[] screens)
    {
        foreach (var v in screens) v?.Show(false, ViewAnimationType.Custom);
    }

    private static bool IsActive(View? view) => view != null && view.isActiveAndEnabled && (view.ViewHolder == null || view.ViewHolder.activeInHierarchy);
}
