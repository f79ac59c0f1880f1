using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The remaining rows of the routing: the reward cells' information, repeatable missions, the rating prompt after
/// its tutorial quest, the combat power after a stat change, the shop's and summon screen's currency labels and the top bar's buff lights.
/// </summary>
public partial class UIManager
{
    private RatingView? ratingView;

    public RatingView? RatingView => ratingView;

    private readonly ListenKey routingEvents = new();

    private void SubscribeRoutingEvents()
    {
        Listen(routingEvents, () =>
        {
            MailSlot.OnRewardItemInfoTriggered += ShowItemInfo;
            LoginRewardSlot.OnRewardItemInfoTriggered += ShowItemInfo;
            MissionSlot.OnRewardItemInfoTriggered += ShowItemInfo;
            MissionManager.OnMissionRewardSuccessfullyClaimed += RefreshClaimedMission;
            TutorialQuestManager.OnTutorialQuestCompleted += OfferRating;
            AI.Player.OnStatUpdated += RefreshCombatPower;
            PlayerData.OnGoldUpdated += RefreshShopGold;
            PlayerData.OnPremiumCurrencyUpdated += RefreshShopPremium;
            TutorialQuestManager.OnGoToQuestDestination += HandleGoToQuestDestination;
            TutorialQuestManager.OnQuestUpdated += UnlockSummonTabs;
            AdsManager.OnAdBuffRewardedSuccessEvent += LightAdBuff;
            AdsManager.OnAdBuffDeactivatedEvent += DimAdBuff;
        });
        ratingView = View.GetView<RatingView>(views);
    }

    // The armour and companion banners open with their tutorial quests.
    private void UnlockSummonTabs(int questIndex, TutorialQuestInfo info, int progress)
    {
        if (Alive) TypedShopView?.summonView?.CheckAnyUnlockableToggles(questIndex);
    }

    /// <summary>Once the game is set up the summon banners show which level rewards wait.</summary>
    private void RefreshSummonAfterSetup() => TypedShopView?.summonView?.UpdateAllUINotifications();

    // The paw button on the top bar shows which buffs run.
    private void LightAdBuff(int buff)
    {
        if (Alive) TypedTopHUDView?.SetActiveAdBuffIndicator(buff, true);
    }

    private void DimAdBuff(int buff)
    {
        if (Alive) TypedTopHUDView?.SetActiveAdBuffIndicator(buff, false);
    }

    // A claimed daily mission is done for the day; a repeatable one shows its next round.
    private void RefreshClaimedMission(SOQuest quest)
    {
        if (Alive && quest.IsRepeatable) (missionView as MissionView)?.UpdateMissionSlot(quest);
    }

    /// <summary>After the settings' tutorial quest, a player who has not rated yet is asked once.</summary>
    internal void OfferRating(int questIndex)
    {
        if (!Alive || ratingView == null) return;
        var settings = Managers.SettingManager.Instance?.SOSettings ?? ScriptableObjects.GameAssets.Settings;
        var profile = playerData ?? PlayerData.Instance;
        if (profile == null || questIndex != settings.onWhichTutorialShowRateUs || profile.isRateUs != 0) return;
        ratingView.Show(true, ViewAnimationType.Custom);
    }

    private void RefreshCombatPower(StatusType stat)
    {
        if (Alive) TypedPlayerHUDView?.UpdateCombatPower();
    }

    public ShopView? TypedShopView => shopView as ShopView;

    private ShopView? OpenShopView => shopView as ShopView is { } shop && IsActive(shop) ? shop : null;

    private void RefreshShopGold(ulong gold)
    {
        if (Alive) OpenShopView?.UpdateGoldText(gold);
    }

    private void RefreshShopPremium(ulong premium)
    {
        if (!Alive) return;
        if ((shopView as ShopView)?.summonView is { } summon && summon.ViewHolder != null && summon.ViewHolder.activeInHierarchy) summon.UpdateUI();
        OpenShopView?.UpdateDiamondText(premium);
    }
}
