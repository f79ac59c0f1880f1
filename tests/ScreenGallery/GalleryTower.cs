using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>Openers for the tower, stage selection and grant pictures, on the gallery's profile moved to mid-tower.</summary>
internal static class GalleryTower
{
    private static void MidTower()
    {
        var p = PlayerData.Instance;
        if (p == null) return;
        // The stages stay where the HUD's are (the profile's frontier, 3-18): the tower needs the quest line only.
        p.latestClearedDeradedaraduLevel = Math.Max(p.latestClearedDeradedaraduLevel, 2);
        if (p.soTutorialQuestMain != null) p.soTutorialQuestMain.curTutorialQuestIndex = Math.Max(p.soTutorialQuestMain.curTutorialQuestIndex, UnlockInfoView.DeradedaraduUnlockQuestID + 1);
    }

    // The dungeon pictures before these leave their list and panels open.
    private static void PutAwayDungeons()
    {
        foreach (var view in Engine.EngineObject.FindObjectsByType<View>())
            if (view is DungeonView or DungeonDetailsView or DungeonSweepView && view.IsOpened) view.Hide(false, ViewAnimationType.Disappear);
    }

    public static View? Trials(GalleryContext g)
    {
        PutAwayDungeons();
        MidTower();
        var growth = g.UI.GrowthView;
        if (growth == null) return null;
        growth.Show(false, ViewAnimationType.Custom);
        growth.CheckAnyUnlockableToggles(UnlockInfoView.DeradedaraduUnlockQuestID + 1);
        growth.ForceShowPageByPageIndex(GrowthView.DeradedaraduPageIndex, false);
        g.UI.DeradedaraduView?.UpdateUI();
        return growth;
    }

    // The countdown is stopped and the return spent, so closing the picture does not restart the stage.
    public static View? Result(GalleryContext g, bool isWin)
    {
        var screen = g.UI.DeradedaraduEndScreenView;
        if (screen == null) return null;
        screen.Show(false, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData(GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[2], isWin);
        screen.UpdateReturnTimer(0.01f);
        screen.isReturnTimerRunning = false;
        screen.IsReturnAlreadyAttempted = true;
        return screen;
    }

    public static View? Stages(GalleryContext g)
    {
        MidTower();
        var view = g.UI.StageSelectionView;
        if (view == null) return null;
        // It opens on the chapter and the stage the HUD shows.
        view.Show(false, ViewAnimationType.Custom);
        return view;
    }

    // A Legendary companion at grade 5 with three rolled slots, one of them kept.
    public static View? Grants(GalleryContext g)
    {
        var view = g.UI.PartyDetailsGrantView;
        var p = PlayerData.Instance;
        var companions = p?.inventory?.playerCompanionDatas;
        if (view == null || p == null || companions == null) return null;
        var companion = Array.Find(companions, c => c.soCompanionData?.data.rarity == Rarity.Legendary) ?? companions.FirstOrDefault();
        if (companion == null) return null;
        companion.isUnlocked = true;
        companion.grade = Math.Max(companion.grade, 5);
        var rolls = new[] { (StatusType.FinalDamage, Rarity.Legendary, 3), (StatusType.CritChance, Rarity.Epic, 2), (StatusType.AttackSpeed, Rarity.Rare, 1) };
        var open = GameAssets.CompanionGlobalSettings.GetUnlockedSlotCount(companion.soCompanionData!.data.rarity, companion.grade);
        for (var i = 0; i < companion.grantDatas.Length; i++)
        {
            var (stat, rarity, tier) = i < rolls.Length ? rolls[i] : (StatusType.Nothing, Rarity.Nothing, 0);
            companion.grantDatas[i] = new PlayerCompanionGrantData { statType = stat, rarity = rarity, tier = tier, isUnlocked = i < open, isRollLocked = i == 0 };
        }
        if (p.CurrentDice < 120) p.CurrentDice = 120;
        view.UpdatePlayerCompanionData(companion);
        view.Show(false, ViewAnimationType.Custom);
        view.UpdateUI();
        return view;
    }

    // The dialogs cover the whole screen with their own backdrop, so they are pictured on their own.
    public static View? AutoRoll(GalleryContext g)
    {
        var setup = g.UI.PartyDetailsGrantView?.AutoRollView;
        if (setup == null) return null;
        setup.Show(false, ViewAnimationType.Custom);
        setup.UpdateUI(1);
        setup.PreviousRarity();
        setup.tglStatSelections[0]?.UpdateToggleState(true);
        setup.tglStatSelections[1]?.UpdateToggleState(true);
        return setup;
    }

    public static View? Rates(GalleryContext g)
    {
        var info = g.UI.PartyDetailsGrantView?.InfoView;
        if (info == null) return null;
        info.Show(false, ViewAnimationType.Custom);
        info.UpdateUI();
        info.grantRateInfoSlots[0]?.tglRateInfo?.UpdateToggleState(true);
        return info;
    }
}
