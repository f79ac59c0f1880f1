using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The top HUD's rows: currencies, level and nickname, locked buttons, and the reward pages that open by themselves.</summary>
public partial class UIManager
{
    public const float LoginRevealDelaySeconds = 0.25f, LoginRevealSoundSeconds = 0.75f, LoginRevealRewardSeconds = 1f;

    private readonly Queue<(LoginRewardView page, RewardItem reward)> pendingLoginRewardViews = new();
    private LoginRewardView? shownLoginRewardView;
    private ulong shownGold, shownPremium;

    public TopHUDView? TypedTopHUDView => topHUDView as TopHUDView;
    public PlayerHUDView? TypedPlayerHUDView => playerHUDView as PlayerHUDView;
    public CurrencyHUDView? TypedCurrencyHUDView => currencyHUDView as CurrencyHUDView;
    public TopRightHUDView? TypedTopRightHUDView => topRightHUDView as TopRightHUDView;
    public OfflineRewardView? OfflineRewardView => View.GetView<OfflineRewardView>(views);

    /// <summary>Every calendar page of the scene: the top-right column's and any standing on its own.</summary>
    public IEnumerable<LoginRewardView> LoginRewardViews()
    {
        var seen = new HashSet<LoginRewardView>();
        foreach (var v in (topRightHUDView?.NestedViews ?? Array.Empty<View?>()).Concat(views))
            if (v is LoginRewardView page && seen.Add(page)) yield return page;
    }

    private readonly ListenKey topHUDEvents = new();

    private void SubscribeTopHUDEvents()
    {
        UnsubscribeTopHUDEvents();
        Listen(topHUDEvents, () =>
        {
            PlayerData.OnGoldUpdated += HandleGoldUpdated;
            PlayerData.OnPremiumCurrencyUpdated += HandlePremiumUpdated;
            PlayerData.OnPlayerLevelUpdated += HandleHUDLevelUpdated;
            UI.TopHUDView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            TopRightHUDView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            LoginRewardManager.OnLoginRewardObtained += HandleLoginRewardObtained;
            OfflineRewardManager.OnRewardsObtained += HandleOfflineRewardsObtained;
            TutorialQuestManager.OnQuestUpdated += HandleTopHUDQuestUpdated;
            GameManager.OnChangeNicknameRequestResult += HandleNicknameResult;
            Hook(() => ChangeNicknameView.OnConfirmButtonClickedEvent, hook => ChangeNicknameView.OnConfirmButtonClickedEvent = hook, HandleNicknameConfirm);
        });
        foreach (var page in LoginRewardViews())
        {
            page.OnLoginRewardViewClosed -= HandleLoginRewardViewClosed;
            page.OnLoginRewardViewClosed += HandleLoginRewardViewClosed;
        }
    }

    private void UnsubscribeTopHUDEvents()
    {
        StopListening(topHUDEvents);
        foreach (var page in LoginRewardViews()) page.OnLoginRewardViewClosed -= HandleLoginRewardViewClosed;
    }

    /// <summary>The start's HUD step: show the top bar, fold the menu and put the currencies on the labels.</summary>
    private void StartTopHUD()
    {
        TypedTopRightHUDView?.ForceHideExtHMenu();
        var p = playerData ?? PlayerData.Instance;
        if (p == null) return;
        shownGold = p.currentGold;
        shownPremium = p.currentPremium1Currency;
        TypedCurrencyHUDView?.UpdateGold(shownGold);
        TypedCurrencyHUDView?.UpdatePremiumCurrencyMain(shownPremium);
        TypedPlayerHUDView?.UpdateTexts();
    }

    private void HandleGoldUpdated(ulong amount)
    {
        if (!IsAlive(this)) return;
        var hud = TypedCurrencyHUDView;
        if (hud != null) PlayTextCounter(hud.TxtGold, shownGold, amount, CurrencyCountSeconds, hud.UpdateGold);
        shownGold = amount;
    }

    private void HandlePremiumUpdated(ulong amount)
    {
        if (!IsAlive(this)) return;
        var hud = TypedCurrencyHUDView;
        if (hud != null) PlayTextCounter(hud.TxtPremium1, shownPremium, amount, CurrencyCountSeconds, hud.UpdatePremiumCurrencyMain);
        shownPremium = amount;
    }

    private void HandleHUDLevelUpdated(int level)
    {
        if (IsAlive(this)) TypedPlayerHUDView?.UpdatePlayerLevel();
    }

    /// <summary>The nickname editors of the scene: the profile's and the settings screen's are one screen.</summary>
    public ChangeNicknameView? TypedChangeNicknameView => changeNicknameView as ChangeNicknameView ?? View.GetView<ChangeNicknameView>(views);

    // The intro's editor listens itself while it runs; the scene's editor sends the name on to the game manager.
    private void HandleNicknameConfirm(string nickname)
    {
        if (!IsAlive(this) || TypedChangeNicknameView is not { IsFreeChange: false }) return;
        RequestNicknameChange(nickname);
    }

    private void HandleNicknameResult(string nickname, Managers.Services.NicknameCheckResult result)
    {
        if (!IsAlive(this)) return;
        var editor = TypedChangeNicknameView;
        if (result != Managers.Services.NicknameCheckResult.Nothing)
        {
            editor?.UpdateErrorMessage(result);
            return;
        }
        (profileDetailsView as ProfileDetailsView)?.UpdateInfoTexts();
        TypedPlayerHUDView?.UpdatePlayerNickname();
        editor?.UpdateErrorMessage(result);
        editor?.Hide(true, ViewAnimationType.Custom);
        OnChangeNickNameResultSuccess?.Invoke();
    }

    private void HandleTopHUDQuestUpdated(int questIndex, TutorialQuestInfo info, int value)
    {
        if (IsAlive(this)) CheckTopHUDUnlocks(questIndex);
    }

    /// <summary>Passes the tutorial line's progress to the HUD's locked buttons.</summary>
    public void CheckTopHUDUnlocks(int questIndex)
    {
        TypedTopHUDView?.CheckAnyUnlockableButtons(questIndex);
        TypedTopRightHUDView?.CheckAnyUnlockableButtonsByTutorialQuestID(questIndex);
    }

    // Each calendar that granted a day opens its page, one after the other.
    internal void HandleLoginRewardObtained(List<RewardedActiveLoginRewardData> rewarded)
    {
        if (!IsAlive(this)) return;
        var pages = LoginRewardViews().ToList();
        foreach (var r in rewarded)
        {
            var id = r.activeLoginRewardData.SOLoginReward?.loginRewardData.loginRewardID;
            var page = pages.FirstOrDefault(p => p.CurSOLoginReward?.loginRewardData.loginRewardID == id);
            if (page != null && page != shownLoginRewardView && pendingLoginRewardViews.All(q => q.page != page)) pendingLoginRewardViews.Enqueue((page, r.finalRewardedItem));
        }
        if (shownLoginRewardView == null) ShowNextLoginRewardView();
    }

    private void HandleLoginRewardViewClosed(LoginRewardView page, ScriptableObjects.LoginRewardData data)
    {
        // A page the player opened from the HUD is not part of the sequence.
        if (!IsAlive(this) || page != shownLoginRewardView) return;
        shownLoginRewardView = null;
        ShowNextLoginRewardView();
    }

    // Every page of the turn keeps the close handler, so each close leads to the next page, however many there are.
    private void ShowNextLoginRewardView()
    {
        if (pendingLoginRewardViews.Count == 0) return;
        var (page, reward) = pendingLoginRewardViews.Dequeue();
        shownLoginRewardView = page;
        if (isActiveAndEnabled) StartCoroutine(RevealLoginReward(page, reward));
        else OpenLoginRewardPage(page);
    }

    /// <summary>A short pause, the page, a sound as its day is stamped, then the reward screen with what the day gave.</summary>
    private IEnumerator RevealLoginReward(LoginRewardView page, RewardItem reward)
    {
        yield return new WaitForSecondsRealtime(LoginRevealDelaySeconds);
        OpenLoginRewardPage(page);
        yield return new WaitForSecondsRealtime(LoginRevealSoundSeconds);
        TriggerButtonSFX(SoundGeneric, 0);
        yield return new WaitForSecondsRealtime(LoginRevealRewardSeconds);
        if (reward.rewardType != RewardItemType.Nothing) ShowReward(reward, true);
    }

    private static void OpenLoginRewardPage(LoginRewardView page)
    {
        page.IsLoginRewardShowedByButton = false;
        page.Show(true, ViewAnimationType.Custom);
    }

    private void HandleOfflineRewardsObtained(TimeSpan away, List<RewardItem> rewards)
    {
        var view = OfflineRewardView;
        if (!IsAlive(this) || view == null) return;
        view.UpdateUI(away, rewards, false);
        view.Show(true, ViewAnimationType.Custom);
        TriggerButtonSFX(0, 0);
    }
}
