/*
 * Runs the shop's summon page: it tracks the chosen kind, passes summon requests to SummonManager
 * and redraws itself from the manager, the settings and the player's data. Choosing a tab calls
 * OnSummonTypeToggled, which sets curSummonType, the state that nearly all other methods read. The
 * offer buttons go through SummonOffer, which fills the result panel after a successful draw and
 * then calls UpdateUI. OnShow sets the tab locks from the tutorial quest and returns to the first
 * tab, so another tab has to be requested after it, through ForceShowSummonPageByPageIndex.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The summon page of the shop: a tab per summon kind, the kind's summon level and progress, three offers with
/// their price (tickets when they cover the offer, else gems) and the results, level rewards and rates panels.
/// The summon itself is the summon manager's; the page asks, then shows what came out.
/// </summary>
public partial class SummonView : View
{
    public string summonCompanionText = "Summon Companion";
    public string summonArmorText = "Summon Armor";

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    /// <summary>The items of a summon, as the summon manager hands them out.</summary>
    public static event Action<List<Item>>? OnItemsSummoned
    {
        // Passes straight on to the manager's event; the view keeps no subscriber list, so a
        // handler added here is the same as one added there.
        add => SummonManager.OnItemsSummoned += value;
        remove => SummonManager.OnItemsSummoned -= value;
    }

    /// <summary>
    /// Indexed by tab, and by red dot as well: toggling tab 2 selects Companion.
    /// </summary>
    public SummonType[] summonTypeOrder = { SummonType.Weapon, SummonType.Armory, SummonType.Companion };
    /// <summary>
    /// Stays Nothing until a tab is toggled on, and SummonOffer turns requests down while it does.
    /// </summary>
    public SummonType curSummonType = SummonType.Nothing;
    public SOSummonGlobalSettings? soSummonSettings;
    public SummonResultView? summonResultView;
    public SummonRewardsView? summonRewardsView;
    public SummonInfoView? summonInfoView;
    public Text? txtGachaLevel, txtGachaLevelProgress, txtBanner;
    public Image? imgGachaLevelProgressBar;
    /// <summary>The banner's picture: the ticket of the kind the tab summons.</summary>
    public Image? imgBannerArt;
    public Text?[] txtSummonCosts = Array.Empty<Text?>();
    public Image?[] imgSummonCurrencies = Array.Empty<Image?>();
    public CustomToggle?[] tglSummonTypes = Array.Empty<CustomToggle?>();
    public CustomButton? btnSummonOnce, btnSummonMany, btnSummonOverwhelm, btnSummonRewards, btnSummonInfo;
    public GameObject?[] typeRedDots = Array.Empty<GameObject?>();
    public GameObject? summonRewardButtonRedDot;
    /// <summary>
    /// One cached handler per tab, filled by SubscribeEvents.
    /// </summary>
    private readonly Action<bool>?[] tabHandlers = new Action<bool>?[3];

    public SummonManager? Summons => SummonManager.Instance;
    private static PlayerData? Profile => PlayerData.Instance;

    public override void Initialize()
    {
        base.Initialize();
        // curSummonType is set by the tab's handler and not here, so the first tab is switched on
        // through its toggle.
        if (tglSummonTypes.Length > 0) tglSummonTypes[0]?.ForceUpdateToggleState(true);
    }

    /// <summary>The request of offer k: draw, show, pay (the manager), then refresh what the page shows.</summary>
    public void SummonOffer(int offer)
    {
        var m = Summons;
        if (!IsAlive(this) || m == null || curSummonType is not (SummonType.Weapon or SummonType.Armory or SummonType.Companion)) return;
        // Draw and payment are both behind this call. On false the page stops before any sound,
        // panel or refresh.
        if (!m.TrySummonOffer(curSummonType, offer)) return;
        TriggerButtonSFX(SummonManager.SoundOf(curSummonType), 0);
        if (summonResultView != null)
        {
            summonResultView.Show(true, ViewAnimationType.Custom);
            summonResultView.CurSummonType = curSummonType;
            // The bonus and the items are read from the manager right after the draw, so they
            // belong to this summon.
            summonResultView.bonusRewardItem = m.bonusRewardItem;
            summonResultView.UpdateItemSlots(m.summonedItems);
            summonResultView.UpdateButtons();
            summonResultView.UpdateSummonCurrencies(curSummonType);
        }
        // A summon can raise the summon level, so reward rows may have become reached even while
        // their panel is closed.
        summonRewardsView?.UpdateSummonRewardSlots(curSummonType);
        UpdateUI();
    }

    /// <summary>
    /// The number is the index into offeredSummonCounts, not an amount of summons.
    /// </summary>
    public void SummonOnce() => SummonOffer(0);
    public void SummonMany() => SummonOffer(1);
    public void SummonOverwhelm() => SummonOffer(2);

    public void OpenSummonRewards()
    {
        summonRewardsView?.Show(true, ViewAnimationType.Custom);
        // Refilled at each opening, so the rows follow the tab that is lit now.
        summonRewardsView?.UpdateSummonRewardSlots(curSummonType);
    }

    public void OpenSummonInfo()
    {
        if (summonInfoView == null || soSummonSettings == null) return;
        summonInfoView.Show(true, ViewAnimationType.Custom);
        summonInfoView.CurSummonType = curSummonType;
        summonInfoView.UpdateTitle();
        var rates = soSummonSettings.GetSummonRateDatasBySummonType(curSummonType);
        // Finds the entry for the player's level, taking level 1 when there is no player data. A
        // negative index becomes 0, so the panel then opens on the first entry.
        var at = Math.Max(0, SOSummonGlobalSettings.GetSummonRateDataIndexByGachaLevel(rates, Profile?.GetCurrentGachaLevelBySummonType(curSummonType) ?? 1));
        summonInfoView.Open(rates, at);
    }

    public void OnSummonTypeToggled(bool isOn, int tab)
    {
        // Switching a tab off changes nothing; the tab that goes on does the work.
        if (!isOn || tab < 0 || tab >= summonTypeOrder.Length) return;
        curSummonType = summonTypeOrder[tab];
        if (txtBanner != null) txtBanner.text = curSummonType switch { SummonType.Armory => "ARMOR SUMMON", SummonType.Companion => "COMPANION SUMMON", _ => "WEAPON SUMMON" };
        if (imgBannerArt != null) imgBannerArt.sprite = BannerArt(curSummonType);
        // The rewards panel claims for its own CurSummonType, so it is moved to the new kind along
        // with the page.
        summonRewardsView?.UpdateSummonRewardSlots(curSummonType);
        UpdateCurrentGachaLevel();
        UpdateButtons();
        UpdateSummonCurrencies(curSummonType);
        UpdateAllUINotifications();
        TriggerButtonSFX(0, 0);
    }

    /// <summary>Each kind's banner shows the ticket that summons it (a claw, a coat of armour, a cat), so the three tabs do not share one star.</summary>
    public static Sprite BannerArt(SummonType type) => IconPainters.For(type switch
    {
        SummonType.Armory => RewardItemType.ArmorSummonTicket,
        SummonType.Companion => RewardItemType.CompanionSummonTicket,
        _ => RewardItemType.WeaponSummonTicket,
    }, (int)Rarity.Legendary);

    public void UpdateUI()
    {
        UpdateCurrentGachaLevel();
        UpdateButtons();
        UpdateSummonCurrencies(curSummonType);
        UpdateAllUINotifications();
        // Tabs opened by quest progress since the last refresh are unlocked here, without waiting
        // for the next show.
        CheckAnyUnlockableToggles(Profile?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0);
    }

    public void UpdateButtons()
    {
        var m = Summons;
        if (m == null) return;
        var buttons = new[] { btnSummonOnce, btnSummonMany, btnSummonOverwhelm };
        // Button k stands for offer k, so the array above must keep the order of the offers.
        for (var k = 0; k < buttons.Length; k++) buttons[k]?.SetIsInteractable(m.CanAfford(curSummonType, k));
    }

    public void UpdateSummonCurrencies(SummonType type) => FillOfferLabels(Summons, soSummonSettings, type, txtSummonCosts, imgSummonCurrencies);

    /// <summary>Per offer: its count and the kind's ticket when the tickets cover it, else its price in gems.</summary>
    public static void FillOfferLabels(SummonManager? m, SOSummonGlobalSettings? settings, SummonType type, Text?[] costs, Image?[] icons)
    {
        if (m == null || settings == null) return;
        // With no counts configured the loop does not run, and labels and icons keep what they
        // had.
        var offers = settings.data.offeredSummonCounts ?? Array.Empty<int>();
        var ticket = type switch { SummonType.Weapon => RewardItemType.WeaponSummonTicket, SummonType.Armory => RewardItemType.ArmorSummonTicket, SummonType.Companion => RewardItemType.CompanionSummonTicket, _ => RewardItemType.Nothing };
        for (var k = 0; k < offers.Length; k++)
        {
            // One answer decides both label and icon, so they cannot disagree: an offer of 10
            // covered by tickets shows 10 and the ticket, otherwise the gem price and the gem.
            var tickets = m.CanPayWithTickets(type, k);
            if (k < costs.Length && costs[k] != null)
                costs[k]!.text = Utils.CountFormat.Whole(tickets ? offers[k] : settings.GetSummonCost(type, k));
            if (k < icons.Length && icons[k] != null) icons[k]!.sprite = IconPainters.For(tickets ? ticket : RewardItemType.Premium1);
        }
    }

    /// <summary>
    /// Shows progress between two thresholds: a for the current level, b for the next. With
    /// thresholds 0, 50 and 150, level 2 and 75 summons, a is 50 and b is 150, so the bar fills to
    /// 25 / 100 = 0.25 while the text gives the full count, 75 of 150.
    /// </summary>
    public void UpdateCurrentGachaLevel()
    {
        var p = Profile;
        if (p == null || soSummonSettings == null) return;
        // At least 1, because Math.Clamp throws when its upper limit is below its lower one.
        var max = Math.Max(1, soSummonSettings.GetMaxGachaLevelBySummonType(curSummonType));
        var level = Math.Clamp(p.GetCurrentGachaLevelBySummonType(curSummonType), 1, max);
        if (txtGachaLevel != null) txtGachaLevel.text = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        var rates = soSummonSettings.GetSummonRateDatasBySummonType(curSummonType);
        // The level label is already written by now; without rate entries the bar and progress
        // text stay as they were.
        if (rates.Length == 0) return;
        // Levels start at 1 and entries at 0, hence level - 1.
        var a = rates[Math.Clamp(level - 1, 0, Math.Min(max - 1, rates.Length - 1))].summonCountRequired;
        // Also protects rates[level] below: the next entry is read only if it exists.
        var atMax = level >= rates.Length || level >= max;
        var b = atMax ? a : rates[level].summonCountRequired;
        var c = p.GetSummonCountBySummonType(curSummonType);
        // Equal thresholds count as full, which avoids dividing by zero. The cast makes the
        // division a float one, and a count below a clamps to 0.
        if (imgGachaLevelProgressBar != null) imgGachaLevelProgressBar.fillAmount = atMax ? 1f : b == a ? 1f : Math.Clamp((float)(c - a) / (b - a), 0f, 1f);
        if (txtGachaLevelProgress != null) txtGachaLevelProgress.text = atMax ? MaxText : CountFormat.Progress(c, b, SlashText);
    }

    public void UpdateAllUINotifications()
    {
        var m = Summons;
        if (m == null) return;
        // Each tab's dot answers for its own kind, whichever tab is lit, while the rewards
        // button's dot answers for the current kind.
        for (var i = 0; i < summonTypeOrder.Length && i < typeRedDots.Length; i++) typeRedDots[i]?.SetActive(m.CheckAnyClaimableReward(summonTypeOrder[i]));
        // The "or" patterns belong to the "is" test, so && applies to the test as a whole.
        summonRewardButtonRedDot?.SetActive(curSummonType is SummonType.Weapon or SummonType.Armory or SummonType.Companion && m.CheckAnyClaimableReward(curSummonType));
    }

    /// <summary>
    /// Unlocks and does not lock; locking is done in OnShow with the opposite comparison. For an
    /// unlock quest ID of 5, quest 5 stays locked and quest 6 opens the tab.
    /// </summary>
    public void CheckAnyUnlockableToggles(int quest)
    {
        if (tglSummonTypes.Length > 2 && UnlockInfoView.SummonCompanionUnlockQuestID < quest) tglSummonTypes[2]?.SetIsLocked(false);
        if (tglSummonTypes.Length > 1 && UnlockInfoView.SummonArmorUnlockQuestID < quest) tglSummonTypes[1]?.SetIsLocked(false);
    }

    public void ForceShowSummonPageByPageIndex(int tab)
    {
        if (tab < 0 || tab >= tglSummonTypes.Length) return;
        // Initialising selects tab 0, so it has to come before the requested tab is switched on,
        // or it would override that choice.
        TryInitialize();
        tglSummonTypes[tab]?.ForceUpdateToggleState(true);
    }

    /// <summary>
    /// The tab opens once the quest index exceeds the ID, so the first quest that opens it is the
    /// ID plus 1, and that number goes into the message.
    /// </summary>
    public void OnLockedCompanionTabClicked() => RaiseUnlockInfo(summonCompanionText, UnlockInfoView.SummonCompanionUnlockQuestID + 1);
    public void OnLockedArmorTabClicked() => RaiseUnlockInfo(summonArmorText, UnlockInfoView.SummonArmorUnlockQuestID + 1);

    public void RaiseUnlockInfo(string feature, int quest) =>
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData("", string.Format(CultureInfo.InvariantCulture, UnlockInfoView.DefaultDescriptionFormat, feature, quest)));

    protected override void OnShow()
    {
        base.OnShow();
        var quest = Profile?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;
        if (tglSummonTypes.Length > 2 && quest <= UnlockInfoView.SummonCompanionUnlockQuestID) tglSummonTypes[2]?.SetIsLocked(true);
        if (tglSummonTypes.Length > 1 && quest <= UnlockInfoView.SummonArmorUnlockQuestID) tglSummonTypes[1]?.SetIsLocked(true);
        // Locks are set first, then the page goes back to the first tab, which is not locked here.
        // UpdateUI follows and refreshes for that choice.
        if (tglSummonTypes.Length > 0) tglSummonTypes[0]?.ForceUpdateToggleState(true);
        UpdateUI();
    }

    protected override void OnHide()
    {
        base.OnHide();
        summonResultView?.Hide(true, ViewAnimationType.Custom);
        summonRewardsView?.Hide(true, ViewAnimationType.Custom);
        summonInfoView?.Hide(true, ViewAnimationType.Custom);
    }
}
