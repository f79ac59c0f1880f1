/*
 * Opens the dungeon list, one dungeon's details, its sweep panel and the end screen on a profile
 * with fixed figures. Sweep builds on Details and Details on List, so the screens underneath are
 * shown first and a null from one ends the chain. Every path passes through Reset, which seeds the
 * profile and hides open panels before anything new is shown.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// The dungeon screens on a player who has won a few levels: keys in hand for the first dungeon, none left for the
/// second, the last two still locked by the quest line. The panels stand over the list, so each opener first puts
/// away what the one before left open.
/// </summary>
internal static class GalleryDungeons
{
    private const int QuestReached = UnlockInfoView.Dungeon2UnlockQuestID + 1;

    public static View? List(GalleryContext g)
    {
        var list = Reset(g);
        if (list == null) return null;
        list.Show(false, ViewAnimationType.Custom);
        list.CheckAnyUnlockableToggles(QuestReached);
        // 18,753 seconds, a fixed countdown not read from the clock.
        list.UpdateDungeonResetTimer(5 * 3600 + 12 * 60 + 33);
        return list;
    }

    public static View? Details(GalleryContext g, int position)
    {
        var list = List(g) as DungeonView;
        if (list == null) return null;
        list.ShowDungeonDetails(position);
        return list.dungeonDetailsView;
    }

    public static View? Sweep(GalleryContext g)
    {
        var details = Details(g, 0) as DungeonDetailsView;
        if (details?.dungeonSweepView == null || details.curSODungeonData == null) return null;
        // Seed gives dungeon 0 a latest cleared level of 5, so 4 lies below it. The level is set
        // before the sweep panel opens, because that panel is handed curDungeonLevel.
        details.UpdateDungeonLevel(4);
        details.UpdateRecommendedCP(4);
        details.UpdateButtons();
        var sweep = details.dungeonSweepView;
        sweep.Show(false, ViewAnimationType.Custom);
        sweep.UpdateDungeonData(details.curSODungeonData, details.curDungeonLevel);
        sweep.UpdateCurrentSweepCount(2);
        sweep.UpdateButtons();
        return sweep;
    }

    public static View? EndScreen(GalleryContext g, int position, int level, bool isWin)
    {
        Reset(g);
        var view = g.UI.DungeonEndScreenView;
        var dungeons = GameAssets.DungeonGlobalSettings.data.soDungeonDatas;
        if (view == null || position >= dungeons.Length) return null;
        view.Show(false, ViewAnimationType.Custom);
        view.UpdateDungeonData(dungeons[position], level, isWin, 1);
        return view;
    }

    private static DungeonView? Reset(GalleryContext g)
    {
        Seed(PlayerData.Instance);
        var list = g.UI.DungeonView;
        // Innermost first: sweep, details, then the list under them. A missing parent makes its
        // entries null, and those are skipped.
        foreach (var view in new View?[] { list?.dungeonDetailsView?.dungeonSweepView, list?.dungeonDetailsView, list })
            if (view != null && view.IsOpened) view.Hide(false, ViewAnimationType.Disappear);
        return list;
    }

    private static void Seed(PlayerData? profile)
    {
        if (profile == null) return;
        // Columns are dungeon positions: dungeon 1 gets no keys, level 3 cleared and one ad
        // watched. Values are overwritten, not raised, so each opener starts from the same
        // figures; shorter profile arrays take only what fits.
        int[] keys = { 3, 0, 2, 2 }, cleared = { 5, 3, 0, 0 }, watched = { 0, 1, 0, 0 };
        for (var i = 0; i < keys.Length; i++)
        {
            if (i < profile.currentDungeonKeys.Length) profile.currentDungeonKeys[i] = keys[i];
            if (i < profile.latestClearedDungeonLevels.Length) profile.latestClearedDungeonLevels[i] = cleared[i];
            if (i < profile.dungeonTotalWatchedAdCounts.Length) profile.dungeonTotalWatchedAdCounts[i] = watched[i];
        }
    }
}
