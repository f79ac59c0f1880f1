/*
 * Shows one companion's grant slots and turns clicks into static events that ask for rolls and
 * lock changes. The caller stores a companion with UpdatePlayerCompanionData and then calls
 * UpdateUI, which fills the rows, counts their locks, and from that count derives the price and
 * which buttons work. A run of automatic rolls starts when the set-up dialog reports its targets,
 * and is tracked by isAutoRollGrantRunning. It ends through StopAutoRollGrant, reached by the Stop
 * button, by a lack of Dice or free slots, or by the screen closing.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A companion's grant slots: the bonus each holds, switches that keep a slot through re-rolls, one roll for Dice,
/// and an automatic roll that runs until chosen targets appear. The inventory manager rolls; this screen only
/// shows and asks.
/// </summary>
public class PartyDetailsGrantView : View
{
    public const string AnyStatTypeText = "Any Stat";
    public static readonly Color AffordableColor = new(1f, 1f, 1f, 1f);
    public static readonly Color UnaffordableColor = UITheme.BadText;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOStatusCalculationConfig? soStatusCalculation;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public PartyCompanionSlot? partyCompanionSlot;
    public GrantEffectSlot?[] grantEffectSlots = Array.Empty<GrantEffectSlot?>();
    public GameObject? pnlAutoRollInfoGO;
    public Image? imgAutoRollSetRarityBackground;
    public Text? txtAutoRollSetRarityName;
    public Text?[] txtAutoRollSetStatNames = Array.Empty<Text?>();
    public Text? txtAutoRollCurrentRollCost, txtRollCost;
    public CustomButton? btnRateInfo, btnAutoRoll, btnStopAutoRoll, btnRollOnce;
    /// <summary>
    /// Counted from the rows' switches, not from the companion's data. RollCost and the button
    /// checks read it, so it must be refreshed before they are.
    /// </summary>
    public int curRollLockedSlotCount;
    public PlayerCompanionData? curPlayerCompanionData;
    /// <summary>
    /// Set in AutoRollConfigured and cleared in StopAutoRollGrant. The hide and disable paths test
    /// it, so a run they have already ended is not reported as stopped twice.
    /// </summary>
    public bool isAutoRollGrantRunning;

    // The companion's grade in words beside its card: its five stars look full from grade 5 on, while the slots
    // below open at later grades.
    private Text? txtGrade;

    private PartyDetailsGrantAutoRollView? autoRollView;
    private PartyDetailsGrantInfoView? infoView;
    /// <summary>
    /// One handler per row, kept so that a later SubscribeEvents passes Hook the same delegate and
    /// not a new one.
    /// </summary>
    private Action<bool>?[] lockHandlers = Array.Empty<Action<bool>?>();

    /// <summary>
    /// An event with its own add and remove cannot be raised by name, so the code below invokes the
    /// value of the matching handlers field. The other three events work the same way.
    /// </summary>
    public static event Action<PlayerCompanionData>? OnPlayerCompanionRollGrant { add => onPlayerCompanionRollGrantHandlers.Add(value); remove => onPlayerCompanionRollGrantHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionRollGrantHandlers = new();
    public static event Action<PlayerCompanionData, int, bool>? OnTglRollLockedSlotUpdated { add => onTglRollLockedSlotUpdatedHandlers.Add(value); remove => onTglRollLockedSlotUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData, int, bool>> onTglRollLockedSlotUpdatedHandlers = new();
    public static event Action<PlayerCompanionData, Rarity, StatusType[]>? OnPlayerCompanionAutoRollGrantStarted { add => onPlayerCompanionAutoRollGrantStartedHandlers.Add(value); remove => onPlayerCompanionAutoRollGrantStartedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData, Rarity, StatusType[]>> onPlayerCompanionAutoRollGrantStartedHandlers = new();
    public static event Action? OnPlayerCompanionAutoRollGrantStopped { add => onPlayerCompanionAutoRollGrantStoppedHandlers.Add(value); remove => onPlayerCompanionAutoRollGrantStoppedHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onPlayerCompanionAutoRollGrantStoppedHandlers = new();

    public PlayerCompanionData? CurPlayerCompanionData => curPlayerCompanionData;
    public PartyDetailsGrantAutoRollView? AutoRollView => autoRollView;
    public PartyDetailsGrantInfoView? InfoView => infoView;

    /// <summary>
    /// Stores the companion and redraws nothing; UpdateUI has to follow for the screen to change.
    /// </summary>
    public void UpdatePlayerCompanionData(PlayerCompanionData? companion) => curPlayerCompanionData = companion;

    protected override void Awake()
    {
        // Both dialogs are looked up before the base Awake runs, so the fields are already set for
        // anything it starts.
        autoRollView = GetNestedView<PartyDetailsGrantAutoRollView>();
        infoView = GetNestedView<PartyDetailsGrantInfoView>();
        base.Awake();
    }

    /// <summary>
    /// Without player data the balance reads as zero, so a roll with a price counts as too
    /// expensive.
    /// </summary>
    private ulong Dice => playerData?.CurrentDice ?? 0ul;
    private Rarity CompanionRarity => curPlayerCompanionData?.soCompanionData?.data.rarity ?? Rarity.Nothing;

    /// <summary>Dice per roll: no lock and one lock cost the first entry. No costs at all cost nothing.</summary>
    public static int GetRollCost(SOCompanionGlobalSettings? settings, int lockedCount)
    {
        var costs = settings?.data.grantRollCosts ?? Array.Empty<int>();
        if (costs.Length == 0) return 0;
        // With costs 10, 20, 30, zero or one lock gives 10, two locks give 20 and three give 30.
        // The clamp keeps a larger count on the last entry and turns the -1 of zero locks into
        // index 0.
        return costs[Math.Clamp(lockedCount - 1, 0, costs.Length - 1)];
    }

    /// <summary>True when the Dice pay a roll; a cost below zero is read as free.</summary>
    public static bool CanAfford(ulong dice, int cost) => dice >= (ulong)Math.Max(0, cost);

    public static void WriteCost(Text? label, ulong dice, int cost)
    {
        // The label reads as balance, separator, price, and its colour follows the same test that
        // enables the Roll button, so the two agree for the same inputs.
        if (label == null) return;
        label.text = NumberCounterManager.ConvertToStaticFormattedNumber(dice) + SlashText + cost.ToString(CultureInfo.InvariantCulture);
        label.color = CanAfford(dice, cost) ? AffordableColor : UnaffordableColor;
    }

    /// <summary>
    /// Computed afresh on each read, so a changed lock count takes effect at once and there is no
    /// stored price to go stale.
    /// </summary>
    private int RollCost => GetRollCost(soCompanionGlobalSettings, curRollLockedSlotCount);
    /// <summary>
    /// Depends on both the rarity and the grade. Missing settings give 0, which leaves both roll
    /// buttons disabled because no lock count is below 0.
    /// </summary>
    private int UnlockedSlots => soCompanionGlobalSettings?.GetUnlockedSlotCount(CompanionRarity, curPlayerCompanionData?.grade ?? 0) ?? 0;

    public void UpdateUI()
    {
        // The order of these calls matters: UpdateGrantEffects puts the saved locks on the rows,
        // UpdateRollLockedSlotCount counts them, and the price, the Roll button and the auto-roll
        // panel then use that count.
        if (curPlayerCompanionData != null) partyCompanionSlot?.UpdateCompanionData(curPlayerCompanionData, soCompanionGlobalSettings);
        if (txtGrade != null) txtGrade.text = curPlayerCompanionData != null ? "Grade " + curPlayerCompanionData.grade.ToString(CultureInfo.InvariantCulture) : "";
        UpdateGrantEffects();
        UpdateRollLockedSlotCount();
        UpdateRollCost();
        UpdateBtnRollOnce();
        UpdateAutoRollInfo();
    }

    public void UpdateGrantEffects()
    {
        var companion = curPlayerCompanionData;
        var settings = soCompanionGlobalSettings;
        // Without a companion or settings the rows keep what they last showed.
        if (companion == null || settings == null) return;
        var rarity = CompanionRarity;
        // The most slots this rarity can have at its best grade, as opposed to UnlockedSlots,
        // which looks at the present grade.
        var shown = settings.GetMaxUnlockedSlotCount(rarity);
        Debug.Log("[grant] UpdateGrantEffects() for " + companion.soCompanionData?.data.name);
        for (var i = 0; i < grantEffectSlots.Length; i++)
        {
            var row = grantEffectSlots[i];
            if (row == null) continue;
            // Rows past the rarity's maximum are cleared with the last argument true. The next
            // case also clears the row but passes false, because the slot exists for this rarity
            // and merely has no data yet.
            if (i >= shown)
            {
                row.UpdateEffect(Rarity.Nothing, "", false, 0, true);
                continue;
            }
            if (i >= companion.grantDatas.Length)
            {
                row.UpdateEffect(Rarity.Nothing, "", false, 0, false);
                continue;
            }
            var g = companion.grantDatas[i];
            var value = settings.GetGrantBonusStatValue(g.statType, g.rarity, g.tier);
            var format = settings.GetGrantEffectFormat(g.statType);
            // Bonuses are stored as fractions, so 0.125 goes into the text as 12.5 percent points.
            // The invariant culture keeps the decimal point the same on each device, and a stat
            // without a format gets an empty text.
            var text = string.IsNullOrEmpty(format) ? "" : string.Format(CultureInfo.InvariantCulture, format, (value * 100f).ToString(FormatF2, CultureInfo.InvariantCulture));
            Debug.Log($"[grant] UpdateGrantEffects() > ({i}) with stat {g.statType}, value = {value}");
            row.UpdateEffect(g.rarity, text, g.isUnlocked, settings.GetGradeToUnlockGrantSlot(rarity, i), false);
            // Must come before the locks are counted, since UpdateRollLockedSlotCount reads them
            // back from the rows.
            row.SetRollLocked(g.isRollLocked);
        }
    }

    public void UpdateRollLockedSlotCount()
    {
        var count = 0;
        foreach (var row in grantEffectSlots)
            if (row != null && row.IsRollLocked) count++;
        curRollLockedSlotCount = count;
        // A roll needs at least one unlocked slot that is not kept: with three unlocked, two locks
        // leave the roll open and three close it.
        var open = count < UnlockedSlots;
        // Looks at free slots alone. A lack of Dice is caught in UpdateAutoRollInfo, which ends
        // the run.
        btnAutoRoll?.SetIsInteractable(open);
        UpdateBtnRollOnce();
        // Locking the last free slot during a run leaves nothing to re-roll, so the run ends here.
        // StopAutoRollGrant does not call back into this method, so there is no loop.
        if (isAutoRollGrantRunning && !open) StopAutoRollGrant();
    }

    public void UpdateRollCost() => WriteCost(txtRollCost, Dice, RollCost);

    public void UpdateBtnRollOnce() =>
        btnRollOnce?.SetIsInteractable(curPlayerCompanionData != null && CanAfford(Dice, RollCost) && curRollLockedSlotCount < UnlockedSlots);

    public void UpdateAutoRollInfo()
    {
        if (!isAutoRollGrantRunning)
        {
            pnlAutoRollInfoGO?.SetActive(false);
            return;
        }
        // The price is tested on each refresh, so a run ends as soon as the balance no longer
        // covers the next roll.
        if (!CanAfford(Dice, RollCost))
        {
            StopAutoRollGrant();
            return;
        }
        pnlAutoRollInfoGO?.SetActive(true);
        // The index chosen in the dialog is used directly as the rarity's value; without the
        // dialog the panel shows Legendary.
        var target = (Rarity)(autoRollView?.CurRarityIndex ?? (int)Rarity.Legendary);
        if (imgAutoRollSetRarityBackground != null) imgAutoRollSetRarityBackground.color = UITheme.RarityColor((int)target);
        if (txtAutoRollSetRarityName != null) txtAutoRollSetRarityName.text = target.ToString();
        var stats = autoRollView?.SelectedStatTypes ?? Array.Empty<StatusType>();
        for (var i = 0; i < txtAutoRollSetStatNames.Length; i++)
        {
            var label = txtAutoRollSetStatNames[i];
            if (label == null) continue;
            // Hides the label together with its coloured box. A label without a parent is switched
            // on its own.
            var holder = label.transform.parent?.gameObject ?? label.gameObject;
            // With two chosen stats and three labels, the first two boxes show and the third is
            // hidden.
            holder.SetActive(i < stats.Length);
            if (i < stats.Length) label.text = StatName(stats[i]);
        }
        WriteCost(txtAutoRollCurrentRollCost, Dice, RollCost);
    }

    private string StatName(StatusType stat)
    {
        // Nothing acts as a wildcard among the targets and gets its own wording. Other stats use
        // their configured name, or the enum's name when that is missing or empty.
        if (stat == StatusType.Nothing) return AnyStatTypeText;
        var name = soStatusCalculation?.GetStatusLevelingData(stat).statName;
        return string.IsNullOrEmpty(name) ? stat.ToString() : name;
    }

    public void StopAutoRollGrant()
    {
        // Cleared before the event goes out, so a listener that refreshes this screen finds the
        // run already over.
        isAutoRollGrantRunning = false;
        btnRollOnce?.gameObject.SetActive(true);
        btnAutoRoll?.gameObject.SetActive(true);
        pnlAutoRollInfoGO?.SetActive(false);
        UpdateBtnRollOnce();
        onPlayerCompanionAutoRollGrantStoppedHandlers.value?.Invoke();
    }

    private void RollOnceClicked()
    {
        // Passes on the request and changes nothing here. The new bonuses appear when UpdateUI or
        // UpdateGrantEffects is called again.
        if (curPlayerCompanionData != null) onPlayerCompanionRollGrantHandlers.value?.Invoke(curPlayerCompanionData);
    }

    private void RateInfoClicked()
    {
        if (infoView == null) return;
        infoView.Show(true, ViewAnimationType.Custom);
        // Called after Show because it ends with a layout rebuild of the rate list.
        infoView.UpdateUI();
        TriggerButtonSFX(0, 0);
    }

    private void AutoRollClicked()
    {
        if (autoRollView == null) return;
        autoRollView.Show(true, ViewAnimationType.Custom);
        // The dialog is given the lock count as it stands now, at the moment of opening.
        autoRollView.UpdateUI(curRollLockedSlotCount);
        TriggerButtonSFX(0, 0);
    }

    private void AutoRollConfigured(Rarity target, StatusType[] stats)
    {
        // The dialog's event is static and names no companion, so the one on this screen is used,
        // and without one no run starts.
        if (curPlayerCompanionData == null) return;
        isAutoRollGrantRunning = true;
        btnRollOnce?.gameObject.SetActive(false);
        btnAutoRoll?.gameObject.SetActive(false);
        pnlAutoRollInfoGO?.SetActive(true);
        // The flag is set before listeners are told, and UpdateAutoRollInfo runs after them. If a
        // listener stops the run at once, that last call sees the cleared flag and keeps the panel
        // hidden.
        onPlayerCompanionAutoRollGrantStartedHandlers.value?.Invoke(curPlayerCompanionData, target, stats);
        UpdateAutoRollInfo();
    }

    private void LockToggled(int index, bool isOn)
    {
        // The count comes first because the price depends on it. Listeners are told last, once the
        // price and buttons match the new locks.
        UpdateRollLockedSlotCount();
        UpdateRollCost();
        if (curPlayerCompanionData != null) onTglRollLockedSlotUpdatedHandlers.value?.Invoke(curPlayerCompanionData, index, isOn);
    }

    // An automatic roll never outlives the screen.
    protected override void OnHide()
    {
        base.OnHide();
        if (isAutoRollGrantRunning) StopAutoRollGrant();
    }

    protected override void OnDisable()
    {
        if (isAutoRollGrantRunning) StopAutoRollGrant();
    }

    protected override void SubscribeEvents()
    {
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        // A longer row array gets a new handler array, which keeps the index into lockHandlers in
        // range.
        if (lockHandlers.Length < grantEffectSlots.Length) lockHandlers = new Action<bool>?[grantEffectSlots.Length];
        for (var i = 0; i < grantEffectSlots.Length; i++)
        {
            var row = grantEffectSlots[i];
            if (row == null) continue;
            // A for loop has one i shared by all closures, so without this copy each handler would
            // report the value i has after the loop.
            var index = i;
            var handler = lockHandlers[i] ??= isOn => LockToggled(index, isOn);
            Hook(() => row.OnTglRollLockSlotUpdatedEvent, callback => row.OnTglRollLockSlotUpdatedEvent = callback, handler);
        }
    }

    private readonly ListenKey autoRollEvents = new();

    protected override void BindEvents()
    {
        Handlers.AddClick(btnRollOnce, RollOnceClicked);
        Handlers.AddClick(btnRateInfo, RateInfoClicked);
        Handlers.AddClick(btnAutoRoll, AutoRollClicked);
        Handlers.AddClick(btnStopAutoRoll, StopAutoRollGrant);
        Listen(autoRollEvents, () => PartyDetailsGrantAutoRollView.OnAutoRollConfigured += AutoRollConfigured);
    }

    public const int GrantRows = 4;

    /// <summary>The grant screen with its two dialogs (auto-roll set-up, rates) nested under it.</summary>
    public static PartyDetailsGrantView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsGrantView>("PartyDetailsGrantView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        view.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1000f, 1560f), "GRANTS");
        view.PnlViewBackground = window.GetComponent<Image>();
        // The rows made further down start at -500 and step by 135, so the fourth lies at -905.
        view.partyCompanionSlot = PartyCompanionSlot.Create(window, UIFactory.Top, new Vector2(0f, -280f), 180f, false);
        view.txtGrade = UIFactory.Label("Grade", window, UIFactory.Top, new Vector2(-300f, -280f), new Vector2(260f, 70f), "", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.btnRateInfo = UIFactory.Button("BtnRateInfo", window, UIFactory.Top, new Vector2(370f, -200f), new Vector2(170f, 80f), "Rates", UITheme.Info, UITheme.SmallSize);
        view.grantEffectSlots = new GrantEffectSlot?[GrantRows];
        for (var i = 0; i < GrantRows; i++) view.grantEffectSlots[i] = GrantEffectSlot.Create(window, "GrantEffectSlot" + i, new Vector2(0f, -500f - 135f * i));
        UIFactory.Label("CostCaption", window, UIFactory.Bottom, new Vector2(-150f, 420f), new Vector2(300f, 60f), "Dice per roll", UITheme.SmallSize, UITheme.TextDim);
        UIFactory.OwnedOverNeeded("RollCostKey", window, UIFactory.Bottom, new Vector2(180f, 375f), 220f, TextAnchor.MiddleLeft);
        UIFactory.Icon("DiceIcon", window, UIFactory.Bottom, new Vector2(40f, 420f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Dice));
        view.txtRollCost = UIFactory.Label("RollCost", window, UIFactory.Bottom, new Vector2(180f, 420f), new Vector2(220f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft, true);
        view.btnAutoRoll = UIFactory.Button("BtnAutoRoll", window, UIFactory.Bottom, new Vector2(-220f, 290f), new Vector2(400f, 110f), "Auto Roll", UITheme.Info);
        view.btnRollOnce = UIFactory.Button("BtnRollOnce", window, UIFactory.Bottom, new Vector2(220f, 290f), new Vector2(400f, 110f), "Roll", UITheme.Primary);
        // The panel takes the same place as the two roll buttons, which AutoRollConfigured hides
        // and StopAutoRollGrant brings back.
        var running = UIFactory.Rect("AutoRollInfo", window, UIFactory.Bottom, new Vector2(0f, 330f), new Vector2(920f, 230f));
        UIFactory.Panel(running, UITheme.PanelInner, UITheme.CornerMedium);
        UIFactory.Label("RunningCaption", running, UIFactory.TopLeft, new Vector2(170f, -40f), new Vector2(300f, 50f), "Auto rolling for", UITheme.SmallSize - 4f, UITheme.TextDim);
        var badge = UIFactory.Rect("TargetRarity", running, UIFactory.TopLeft, new Vector2(170f, -105f), new Vector2(260f, 70f));
        view.imgAutoRollSetRarityBackground = UIFactory.Fill(badge, UITheme.RarityColor(6), UITheme.CornerSmall);
        view.txtAutoRollSetRarityName = UIFactory.Label(UIFactory.Stretched("Name", badge), "", UITheme.SmallSize, UITheme.TextDark, TextAnchor.MiddleCenter, true);
        // Even a configured maximum of zero yields one label, so the panel has a line for a
        // target.
        var wanted = Math.Max(1, GameAssets.CompanionGlobalSettings.data.maxAutoRollGrantStatSelected);
        view.txtAutoRollSetStatNames = new Text?[wanted];
        for (var i = 0; i < wanted; i++)
        {
            var holder = UIFactory.Rect("TargetStat" + i, running, UIFactory.TopLeft, new Vector2(480f + 0f, -45f - 60f * i), new Vector2(300f, 54f));
            UIFactory.Fill(holder, UITheme.Panel, UITheme.CornerSmall).raycastTarget = false;
            view.txtAutoRollSetStatNames[i] = UIFactory.Label(UIFactory.Stretched("Name", holder), "", UITheme.SmallSize - 6f, UITheme.Text);
        }
        view.txtAutoRollCurrentRollCost = UIFactory.Label("RunningCost", running, new Vector2(0f, 0f), new Vector2(170f, 40f), new Vector2(260f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.btnStopAutoRoll = UIFactory.Button("BtnStopAutoRoll", running, UIFactory.Right, new Vector2(-90f, 0f), new Vector2(150f, 110f), "Stop", UITheme.Danger, UITheme.SmallSize);
        view.pnlAutoRollInfoGO = running.gameObject;
        running.gameObject.SetActive(false);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        // Both dialogs are created beside this screen under the same parent, and are tied to it by
        // this list.
        view.NestedViews = new View?[] { PartyDetailsGrantAutoRollView.Create(parent), PartyDetailsGrantInfoView.Create(parent) };
        return view;
    });
}
