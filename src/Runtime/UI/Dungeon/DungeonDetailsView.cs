/*
 * Shows one dungeon and lets the player pick a level and a way in. UpdateDungeonData stores the
 * dungeon, fills the panel and opens on a suitable level; the arrows then go through StepLevel,
 * which refreshes the level, combat power and buttons. Progress, keys and advert counts are read
 * from the player profile at each refresh, not kept here. Enter, sweep and advert clicks change no
 * progress themselves: they pass the dungeon's id, and for enter and sweep the level, to static
 * callbacks.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One dungeon: its picture, description and reward, a level picker with the combat power the level expects, and
/// the ways in: enter (one key), sweep a won level, or watch an advert for a key when none is left.
/// </summary>
public partial class DungeonDetailsView : View
{
    /// <summary>
    /// The upper level limit used by MaxLevel while no dungeon has been chosen.
    /// </summary>
    public const int LevelWithoutDungeon = 100;

    public Color normalAdsCountColor = UITheme.Text;
    public Color insufficientAdsCountColor = UITheme.BadText;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SODungeonGlobalSettings? soDungeonGlobalSettings;
    public Text? txtDungeonName, txtDungeonLevel, txtRecommendedCP, txtDungeonDesc, txtDungeonKey, txtAdsCount;
    public Image? imgDungeonBackground, imgDungeonKey, imgRewardBgRarity, imgRewardIcon;
    public DungeonSweepView? dungeonSweepView;
    public CustomButton? btnPrev, btnNext, btnSweep, btnEnter, btnWatchAd;
    /// <summary>
    /// Finds a banner by its name. When it is missing or returns null, the background keeps the
    /// look it had.
    /// </summary>
    public Func<string, Sprite?>? bannerSprites;

    public int curDungeonLevel = 1;
    public SODungeonData? curSODungeonData;

    /// <summary>Enter a level: dungeon id and level. The UI manager restarts the stage loop in it.</summary>
    public static event Action<int, int>? OnBtnEnterClickedEvent { add => onBtnEnterClickedEventHandlers.Add(value); remove => onBtnEnterClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int>> onBtnEnterClickedEventHandlers = new();
    /// <summary>Sweep a won level: dungeon id, level and count.</summary>
    public static event Action<int, int, int>? OnBtnSweepClickedEvent { add => onBtnSweepClickedEventHandlers.Add(value); remove => onBtnSweepClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, int>> onBtnSweepClickedEventHandlers = new();
    /// <summary>Watch an advert for a key of the dungeon (its id); the advert service sets itself here.</summary>
    public static Action<int>? OnWatchAdBuffButtonClickedEvent { get => onWatchAdBuffButtonClickedEventSlot.value; set => onWatchAdBuffButtonClickedEventSlot.value = value; }
    /// <summary>
    /// A single slot, unlike the two events above: a plain assignment replaces the handler held
    /// before.
    /// </summary>
    private static readonly WorldSlot<Action<int>?> onWatchAdBuffButtonClickedEventSlot = new();

    /// <summary>
    /// May be null when neither source has a profile. Callers then fall back to 0 keys, 0 adverts
    /// watched and no level won.
    /// </summary>
    private static PlayerData? Profile => playerData ?? PlayerData.Instance;
    private int MaxLevel => curSODungeonData?.data.dungeonInfo.maxLevel ?? LevelWithoutDungeon;

    public void UpdateDungeonData(SODungeonData dungeon)
    {
        // Must come first: Keys, MaxLevel and UpdateRecommendedCP read this field, not the
        // parameter, and would otherwise show the previous dungeon.
        curSODungeonData = dungeon;
        var info = dungeon.data.dungeonInfo;
        if (txtDungeonName != null) txtDungeonName.text = info.dungeonName;
        if (txtDungeonDesc != null) txtDungeonDesc.text = info.dungeonDesc;
        UpdateDungeonKey(dungeon);
        var banner = string.IsNullOrEmpty(info.dungeonBanner) ? null : bannerSprites?.Invoke(info.dungeonBanner);
        if (imgDungeonBackground != null && banner != null)
        {
            imgDungeonBackground.sprite = banner;
            imgDungeonBackground.color = Color.white;
        }
        if (imgDungeonKey != null) imgDungeonKey.sprite = IconPainters.For(info.usedResourceType);
        // One rarity drives both the icon and its background, so the two agree.
        var rarity = (int)SOItemGlobalSettings.GetRarityByRewardType(info.rewardType);
        if (imgRewardIcon != null) imgRewardIcon.sprite = IconPainters.For(info.rewardType, rarity);
        if (imgRewardBgRarity != null) imgRewardBgRarity.color = UITheme.RarityColor(rarity);
        // Opens on the level after the latest won, within the dungeon's levels.
        var opening = (Profile?.GetLatestClearedDungeonLevelByDungeonID(info.dungeonID) ?? 0) + 1;
        // With 10 levels, a latest win of 4 opens on 5, and a win of 10 gives 11, cut back to 10.
        // The lower bound is applied last, so a max level of 0 still opens on 1.
        if (opening > info.maxLevel) opening = info.maxLevel;
        if (opening < 1) opening = 1;
        UpdateDungeonLevel(opening);
        UpdateRecommendedCP(opening);
        // Comes after the level is set, because the buttons are judged against curDungeonLevel.
        UpdateButtons();
    }

    /// <summary>The chosen level within [1, max level]. A max level below 1 gives the engine clamp's answer rather than an exception.</summary>
    public void UpdateDungeonLevel(int level)
    {
        curDungeonLevel = Mathf.Clamp(level, 1, MaxLevel);
        UpdateDungeonLevelText(curDungeonLevel);
    }

    public void UpdateDungeonLevelText(int level)
    {
        if (txtDungeonLevel != null) txtDungeonLevel.text = NumberText(level);
    }

    public void UpdateRecommendedCP(int level)
    {
        if (txtRecommendedCP == null || curSODungeonData == null) return;
        // Clamped again because this method is public and may be given a level outside the
        // dungeon's range.
        var stage = curSODungeonData.ComputeDungeonLevelStats(Mathf.Clamp(level, 1, MaxLevel));
        txtRecommendedCP.text = CombatPowerPrefix + NumberCounterManager.ConvertToStaticFormattedNumber(stage.cpRecommended);
    }

    public void UpdateDungeonKey(SODungeonData? dungeon)
    {
        var shown = curSODungeonData ?? dungeon;
        if (shown == null || txtDungeonKey == null) return;
        // The count comes from Keys, which reads the chosen dungeon; with none chosen it is 0. The
        // second number is the single key an entry needs, not a maximum.
        txtDungeonKey.text = NumberText(Keys) + SlashText + digitStrings[1];
    }

    public void UpdateButtons()
    {
        // Needs only the level, so it is updated even while no dungeon is chosen.
        btnPrev?.SetIsInteractable(curDungeonLevel > 1);
        if (curSODungeonData == null) return;
        var keys = Keys;
        var watched = Watched;
        var latest = Profile?.GetLatestClearedDungeonLevelByDungeonID(curSODungeonData.data.dungeonInfo.dungeonID) ?? 0;
        var max = soDungeonGlobalSettings?.data.maxDungeonWatchAdsCount ?? 0;
        btnNext?.SetIsInteractable(curDungeonLevel < curSODungeonData.data.dungeonInfo.maxLevel);
        // Sweeping needs a key and a level already won, while entering also allows the next one.
        // With a latest win of 5 and a key, level 5 can be swept or entered, level 6 only entered,
        // and level 7 neither.
        btnSweep?.SetIsInteractable(keys >= 1 && latest >= curDungeonLevel);
        if (keys >= 1)
        {
            if (btnEnter != null)
            {
                btnEnter.gameObject.SetActive(true);
                btnEnter.SetIsInteractable(latest + 1 >= curDungeonLevel);
            }
            btnWatchAd?.gameObject.SetActive(false);
            return;
        }
        // Reached only without a key: the advert button takes Enter's place.
        btnEnter?.gameObject.SetActive(false);
        if (btnWatchAd != null)
        {
            btnWatchAd.gameObject.SetActive(true);
            // Disabled once the limit is reached. With a limit of 3 and 1 watched, the button is
            // usable and the text below shows 2/3. Missing settings give a limit of 0, which
            // disables it.
            btnWatchAd.SetIsInteractable(watched < max);
        }
        if (txtAdsCount != null)
        {
            txtAdsCount.text = NumberText(max - watched) + SlashText + NumberText(max);
            txtAdsCount.color = watched < max ? normalAdsCountColor : insufficientAdsCountColor;
        }
    }

    /// <summary>
    /// The dungeon's index into the profile's per-dungeon arrays, or -1 without a dungeon or
    /// profile. Watched checks it before indexing.
    /// </summary>
    private int Position => curSODungeonData == null ? -1 : Profile?.GetCurrentDungeonKeyIndexByDungeonID(curSODungeonData.data.dungeonInfo.dungeonID) ?? -1;

    private int Keys => curSODungeonData == null ? 0 : Profile?.GetCurrentDungeonKeyByDungeonID(curSODungeonData.data.dungeonInfo.dungeonID) ?? 0;

    private int Watched
    {
        get
        {
            var watched = Profile?.dungeonTotalWatchedAdCounts;
            var p = Position;
            // An absent or too short array counts as nothing watched instead of throwing.
            return watched != null && p >= 0 && p < watched.Length ? watched[p] : 0;
        }
    }

    private readonly ListenKey sweepEvents = new();

    protected override void BindEvents()
    {
        Handlers.AddClick(btnSweep, SweepClicked);
        Handlers.AddClick(btnEnter, EnterClicked);
        Handlers.AddClickAndHold(btnPrev, PrevClicked);
        Handlers.AddClickAndHold(btnNext, NextClicked);
        Handlers.AddClick(btnWatchAd, WatchAdClicked);
        // The sweep panel's event is static, so it is subscribed on the type and needs no panel
        // instance.
        Listen(sweepEvents, () => DungeonSweepView.OnBtnSweepClickedEvent += SweepConfirmed);
    }

    private void SweepClicked()
    {
        if (dungeonSweepView == null || curSODungeonData == null) return;
        dungeonSweepView.Show(true, ViewAnimationType.Custom);
        // Hands over the level picked here. Nothing is swept yet: the panel reports the chosen
        // count later, through SweepConfirmed.
        dungeonSweepView.UpdateDungeonData(curSODungeonData, curDungeonLevel);
    }

    private void EnterClicked()
    {
        if (curSODungeonData == null) return;
        onBtnEnterClickedEventHandlers.value?.Invoke(curSODungeonData.data.dungeonInfo.dungeonID, curDungeonLevel);
        TriggerButtonSFX(0, 0);
    }

    private void PrevClicked() => StepLevel(-1);

    private void NextClicked() => StepLevel(1);

    /// <summary>
    /// The sum is clamped when stored, so a step down from 1 stays at 1. The later calls therefore
    /// read curDungeonLevel, not the raw sum, and the buttons are refreshed last to match it.
    /// </summary>
    private void StepLevel(int by)
    {
        UpdateDungeonLevel(curDungeonLevel + by);
        UpdateRecommendedCP(curDungeonLevel);
        TriggerButtonSFX(0, 0);
        UpdateButtons();
    }

    private void WatchAdClicked()
    {
        if (curSODungeonData == null) return;
        // Applies the same limit as the button state, with the count read afresh, so a click after
        // the last allowed advert raises nothing.
        if (Watched < (soDungeonGlobalSettings?.data.maxDungeonWatchAdsCount ?? 0))
            OnWatchAdBuffButtonClickedEvent?.Invoke(curSODungeonData.data.dungeonInfo.dungeonID);
    }

    private void SweepConfirmed(int count)
    {
        // The sweep panel supplies only the count; the dungeon and level are those held here at
        // the moment of confirming.
        if (curSODungeonData != null) onBtnSweepClickedEventHandlers.value?.Invoke(curSODungeonData.data.dungeonInfo.dungeonID, curDungeonLevel, count);
    }
}
