using System.Collections;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The dungeon screens: entering and sweeping from the details panel, keys refreshed after sweeps and adverts,
/// and the result screen after a run and what its three buttons lead to.
/// </summary>
public partial class UIManager
{
    public const float DungeonWinResultDelaySeconds = 1.5f;
    public const float DungeonLoseResultDelaySeconds = 1f;

    private DungeonView? dungeonListView;
    private DungeonDetailsView? dungeonDetailsView;
    private DungeonEndScreenView? dungeonEndScreenView;
    private Coroutine? dungeonResultRoutine;

    public DungeonView? DungeonView => dungeonListView;
    public DungeonDetailsView? DungeonDetailsView => dungeonDetailsView;
    public DungeonEndScreenView? DungeonEndScreenView => dungeonEndScreenView;

    private void FindDungeonScreens()
    {
        dungeonListView = View.GetView<DungeonView>(views);
        dungeonDetailsView = dungeonListView?.dungeonDetailsView ?? View.GetView<DungeonDetailsView>(views);
        dungeonEndScreenView = View.GetView<DungeonEndScreenView>(views);
    }

    private readonly ListenKey dungeonEvents = new();

    private void SubscribeDungeonEvents()
    {
        Listen(dungeonEvents, () =>
        {
            DungeonView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            DungeonDetailsView.OnBtnEnterClickedEvent += EnterDungeonFromDetails;
            DungeonDetailsView.OnBtnSweepClickedEvent += SweepDungeonFromDetails;
            DungeonEndScreenView.OnBtnReturnClickedEvent += ReturnFromDungeonEndScreen;
            DungeonEndScreenView.OnBtnRetryClickedEvent += RetryFromDungeonEndScreen;
            DungeonEndScreenView.OnBtnNextStageClickedEvent += NextFromDungeonEndScreen;
            AdsManager.OnDungeonAdRewardedSuccessEvent += RefreshDungeonKeys;
            TutorialQuestManager.OnQuestUpdated += UnlockDungeonSlots;
            StageManager.OnStageStarted += CloseDungeonScreensOnDungeonStart;
        });
    }

    private void EnterDungeonFromDetails(int dungeonID, int level)
    {
        if (!Alive) return;
        // The request switches the menu's dungeon tab off; without a menu the list closes itself.
        RequestDungeon(dungeonID, level);
        if (!HasDungeonTab && dungeonListView != null && dungeonListView.IsOpened) dungeonListView.Hide(true, ViewAnimationType.Custom);
        dungeonDetailsView?.Hide(true, ViewAnimationType.Custom);
    }

    private void SweepDungeonFromDetails(int dungeonID, int level, int count)
    {
        if (!Alive) return;
        RequestDungeonSweep(dungeonID, level, count, reward =>
        {
            ShowReward(reward, true);
            RefreshDungeonKeys(dungeonID);
        });
    }

    /// <summary>Keys changed (a sweep or an advert): the list, its dots and the details panel show them again.</summary>
    private void RefreshDungeonKeys(int dungeonID)
    {
        if (!Alive) return;
        dungeonListView?.UpdateDungeonSlotsCurrentKey();
        dungeonListView?.UpdateAllUINotifications();
        dungeonDetailsView?.UpdateDungeonKey(null);
        dungeonDetailsView?.UpdateButtons();
    }

    private void ReturnFromDungeonEndScreen()
    {
        if (!Alive) return;
        HideDungeonEndScreen();
        RequestReturnToStages();
    }

    private void RetryFromDungeonEndScreen(int dungeonID) => AgainFromDungeonEndScreen(dungeonID, false);
    private void NextFromDungeonEndScreen(int dungeonID) => AgainFromDungeonEndScreen(dungeonID, true);

    /// <summary>Another run from the result screen: the same level again, or with <paramref name="isNext"/> the next one.</summary>
    private void AgainFromDungeonEndScreen(int dungeonID, bool isNext)
    {
        if (!Alive) return;
        HideDungeonEndScreen();
        RequestDungeonAgain(dungeonID, isNext);
    }

    private void HideDungeonEndScreen()
    {
        if (dungeonEndScreenView != null && dungeonEndScreenView.IsOpened) dungeonEndScreenView.Hide(true, ViewAnimationType.Custom);
    }

    private void UnlockDungeonSlots(int questIndex, TutorialQuestInfo quest, int progress)
    {
        if (Alive) dungeonListView?.CheckAnyUnlockableToggles(questIndex);
    }

    private bool HasDungeonTab => bottomMenuView?.TglViewTabs is { } tabs && DungeonTabIndex < tabs.Length && tabs[DungeonTabIndex] != null;

    // A dungeon run closes the details; the list closes through its tab (the bottom menu's part), or by itself
    // while there is no menu.
    private void CloseDungeonScreensOnDungeonStart(GameMode mode, int chapter, int stage)
    {
        if (!Alive || mode != GameMode.Dungeon) return;
        if (!HasDungeonTab && IsActive(dungeonListView)) dungeonListView!.Hide(true, ViewAnimationType.Custom);
        if (IsActive(dungeonDetailsView)) dungeonDetailsView!.Hide(true, ViewAnimationType.Custom);
    }

    /// <summary>The result screen a little after a dungeon run ends; the stage sequence runs this once per stage.</summary>
    private void RouteDungeonStageEnd(GameMode mode, int level, bool isWin)
    {
        if (mode != GameMode.Dungeon || !isActiveAndEnabled) return;
        if (dungeonResultRoutine != null) StopCoroutine(dungeonResultRoutine);
        dungeonResultRoutine = StartCoroutine(ShowDungeonResult(level, isWin));
    }

    private IEnumerator ShowDungeonResult(int level, bool isWin)
    {
        yield return new WaitForSecondsRealtime(isWin ? DungeonWinResultDelaySeconds : DungeonLoseResultDelaySeconds);
        dungeonResultRoutine = null;
        var dungeon = (stageManager ??= StageManager.Instance)?.CurrentSODungeonData;
        if (dungeonEndScreenView == null || dungeon == null) yield break;
        dungeonEndScreenView.Show(true, ViewAnimationType.Custom);
        dungeonEndScreenView.UpdateDungeonData(dungeon, level, isWin, 1);
        if (isWin) dungeonListView?.UpdateAllUINotifications();
    }
}
