using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The gold upgrades page of the growth screen: one row per stat the hero can buy levels of, and a row of
/// multiplier toggles that set how many levels one press asks for. The page shows prices and raises its
/// requests; the growth manager answers them before the row is drawn again, so a row shows the new level at once.
/// </summary>
public partial class UpgradesView : View
{
    public int[] upgradeMultiplierAmounts = { 1, 10, 100 };
    public CustomToggle?[] tglUpgradeMultipliers = Array.Empty<CustomToggle?>();
    public CustomToggleGroup? multiplierToggleGroup;
    public GrowthUpgradeStatusSlot?[] upgradeStatusSlots = Array.Empty<GrowthUpgradeStatusSlot?>();
    public Text? txtMultiplierNote;
    public string viewTitleName = "Upgrades";

    private Action<bool>?[] multiplierHandlers = Array.Empty<Action<bool>?>();
    private Action?[] clickHandlers = Array.Empty<Action?>(), holdHandlers = Array.Empty<Action?>(), endHoldHandlers = Array.Empty<Action?>();

    public static event Action<StatusType, StatData>? OnClickUpgradesStatusUpgraded { add => onClickUpgradesStatusUpgradedHandlers.Add(value); remove => onClickUpgradesStatusUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, StatData>> onClickUpgradesStatusUpgradedHandlers = new();
    public static event Action<StatusType, StatData>? OnHoldClickUpgradesStatusUpgraded { add => onHoldClickUpgradesStatusUpgradedHandlers.Add(value); remove => onHoldClickUpgradesStatusUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, StatData>> onHoldClickUpgradesStatusUpgradedHandlers = new();
    public static event Action<StatusType, StatData>? OnEndHoldUpgradesStatusUpgraded { add => onEndHoldUpgradesStatusUpgradedHandlers.Add(value); remove => onEndHoldUpgradesStatusUpgradedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StatusType, StatData>> onEndHoldUpgradesStatusUpgradedHandlers = new();
    public static event Action<int>? OnUpgradeMultiplierUpdated { add => onUpgradeMultiplierUpdatedHandlers.Add(value); remove => onUpgradeMultiplierUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onUpgradeMultiplierUpdatedHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.Upgrades;
    public override string ViewTitleName { get => viewTitleName; set => viewTitleName = value; }

    public int CurrentUpgradeMultiplier { get; private set; } = 1;
    public CustomToggle?[] TglUpgradeMultipliers => tglUpgradeMultipliers;
    public GrowthUpgradeStatusSlot?[] UpgradeStatusSlots => upgradeStatusSlots;

    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    public override SOStatusCalculationConfig? GetStatusCalculationConfig() => base.GetStatusCalculationConfig() ?? Profile?.soStatusConfig;

    public override void Initialize()
    {
        base.Initialize();
        CurrentUpgradeMultiplier = 1;
        multiplierToggleGroup?.Initialize(0);
    }

    public void UpdateAllStatusSlots()
    {
        // The gold a press pays redraws the rows before its level is counted; the press redraws them once after.
        if (answeringPress) return;
        foreach (var slot in upgradeStatusSlots)
        {
            if (slot == null) continue;
            slot.Initialize();
            UpdateStatusSlotValuesByStatusType(slot.statusType);
        }
    }

    public GrowthUpgradeStatusSlot? GetStatusSlotByStatusType(StatusType type)
    {
        foreach (var slot in upgradeStatusSlots)
            if (slot != null && slot.statusType == type) return slot;
        return null;
    }

    /// <summary>The gold the current multiplier asks for: the next price, or the prices of the levels up to the cap.</summary>
    public ulong CostOf(StatusType type)
    {
        var profile = Profile;
        var config = GetStatusCalculationConfig();
        if (profile == null || config == null) return 0UL;
        var cost = (profile.soStatusConfig ?? config).GetGoldUpgradeCost(type, profile.GetStatData(type), CurrentUpgradeMultiplier);
        return cost < 0 ? ulong.MaxValue : (ulong)cost;
    }

    public void UpdateStatusSlotValuesByStatusType(StatusType type)
    {
        var slot = GetStatusSlotByStatusType(type);
        var profile = Profile;
        var config = GetStatusCalculationConfig();
        if (slot == null || profile == null || config == null) return;
        var settings = config.GetStatusLevelingData(type).upgradeLevelSettings;
        var cost = CostOf(type);
        if (!settings.isShowedInUI)
        {
            slot.Hide();
            return;
        }
        slot.Show();
        // The unlock is judged now: the stored flag is only renewed when the stat itself changes, so a level or an
        // attack upgrade that meets the requirement would otherwise leave the row locked until the next start.
        var data = profile.UpdateStatIsUnlocked(type, profile.GetStatData(type));
        var value = config.GetUpgradeValue(type, data.upgradeLevel);
        if (settings.isPercentage)
            slot.UpdatePercentageStatusValue(data.isUpgradeUnlocked, data.upgradeLevel, settings.maxLevel, value, profile.CurrentGold, cost, settings.unlockRequirement);
        else
            slot.UpdateStatusValue(data.isUpgradeUnlocked, data.upgradeLevel, settings.maxLevel, value, profile.CurrentGold, cost, settings.unlockRequirement);
    }

    // Each time the page comes up it starts on the first multiplier.
    protected override void OnShow()
    {
        TryInitialize();
        if (tglUpgradeMultipliers.Length > 0) tglUpgradeMultipliers[0]?.ForceUpdateToggleState(true);
        UpdateAllStatusSlots();
    }

    private void MultiplierToggled(bool isOn, int index)
    {
        if (!isOn || upgradeMultiplierAmounts.Length == 0) return;
        CurrentUpgradeMultiplier = upgradeMultiplierAmounts[Math.Clamp(index, 0, upgradeMultiplierAmounts.Length - 1)];
        UpdateAllStatusSlots();
        TriggerButtonSFX(0, 0);
        onUpgradeMultiplierUpdatedHandlers.value?.Invoke(CurrentUpgradeMultiplier);
    }

    private StatData Request => new() { upgradeLevel = CurrentUpgradeMultiplier };

    private bool answeringPress;

    private void Upgrade(Action<StatusType, StatData>? signal, StatusType type)
    {
        answeringPress = true;
        try { signal?.Invoke(type, Request); }
        finally { answeringPress = false; }
        // Every row, not only the upgraded one: a row whose unlock asks for the level just bought opens with it.
        if (CurrentUpgradeMultiplier > 0) UpdateAllStatusSlots();
        TriggerButtonSFX(2, 0);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        if (multiplierHandlers.Length != tglUpgradeMultipliers.Length) multiplierHandlers = new Action<bool>?[tglUpgradeMultipliers.Length];
        for (var i = 0; i < tglUpgradeMultipliers.Length; i++)
        {
            if (tglUpgradeMultipliers[i] is not { } toggle) continue;
            var index = i;
            var handler = multiplierHandlers[i] ??= isOn => MultiplierToggled(isOn, index);
            Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, handler);
        }
        if (clickHandlers.Length != upgradeStatusSlots.Length)
        {
            clickHandlers = new Action?[upgradeStatusSlots.Length];
            holdHandlers = new Action?[upgradeStatusSlots.Length];
            endHoldHandlers = new Action?[upgradeStatusSlots.Length];
        }
        for (var i = 0; i < upgradeStatusSlots.Length; i++)
        {
            if (upgradeStatusSlots[i] is not { } slot) continue;
            var type = slot.statusType;
            slot.SubscribeToUpgradeButtonOnClick(clickHandlers[i] ??= () => Upgrade(onClickUpgradesStatusUpgradedHandlers.value, type));
            slot.SubscribeToUpgradeButtonOnHold(holdHandlers[i] ??= () => Upgrade(onHoldClickUpgradesStatusUpgradedHandlers.value, type));
            slot.SubscribeToUpgradeButtonOnEndHold(endHoldHandlers[i] ??= () => Upgrade(onEndHoldUpgradesStatusUpgradedHandlers.value, type));
        }
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        foreach (var slot in upgradeStatusSlots)
        {
            if (slot == null) continue;
            slot.UnsubscribeFromUpgradeButtonOnClick();
            slot.UnsubscribeFromUpgradeButtonOnHold();
            slot.UnsubscribeFromUpgradeButtonOnEndHold();
        }
    }
}
