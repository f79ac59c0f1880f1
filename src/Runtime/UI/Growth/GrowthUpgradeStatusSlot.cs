/*
 * Draws one stat row from values its owner passes in and passes presses on the row's buttons back
 * as callbacks. Both public update methods turn the value into text and meet in UpdateRow, which
 * decides between the locked, upgradable and maxed looks. Initialize has to run before an update,
 * because it records whether the price label and reset button exist and UpdateRow skips those
 * parts otherwise. Presses travel separately: each Subscribe method hooks an action to a button
 * under its own ListenKey, and the matching Unsubscribe method releases that key.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One stat row of the growth pages: the stat's level, value and price, an upgrade button that can be held, and
/// on the level-up page a reset button. The row greys its buttons by the funds it is given and hands the
/// button signals to the page that owns it; it never changes a stat itself.
/// </summary>
public partial class GrowthUpgradeStatusSlot : MonoBehaviour
{
    public const string RequiredSuffix = " Required";
    public static readonly Color AffordableColor = new(1f, 1f, 1f, 1f);
    public static readonly Color UnaffordableColor = UITheme.BadText;

    public StatusType statusType;
    public Image? imgIcon;
    public Text? txtStatusName;
    public Text? txtStatusLevel;
    public Text? txtStatusValue;
    public Text? txtUpgradeCost;
    public Text? txtUnlockRequirement;
    public Text? txtMaxLevel;
    public CustomButton? btnUpgradeStatus;
    public CustomButton? btnResetStatus;
    public GameObject? lockedIndicatorGO;
    public UINotification? uiNotification;

    /// <summary>
    /// Presence flags filled by Initialize. Until then both are false, and UpdateRow writes no
    /// price and leaves the reset button's state alone.
    /// </summary>
    private bool hasCostText;
    private bool hasResetButton;

    public StatusType StatusType => statusType;
    public CustomButton? BtnUpgradeStatus => btnUpgradeStatus;
    public CustomButton? BtnResetStatus => btnResetStatus;
    /// <summary>
    /// These four properties record the action last subscribed for each kind of press and go back
    /// to null on unsubscribing. The buttons are given the action itself, so a press does not pass
    /// through them.
    /// </summary>
    public Action? OnBtnUpgradeStatusClicked { get; private set; }
    public Action? OnBtnUpgradeStatusHold { get; private set; }
    public Action? OnBtnUpgradeStatusEndHold { get; private set; }
    public Action? OnBtnResetStatusClicked { get; private set; }

    /// <summary>Whether the row has a price to show and a reset button.</summary>
    public bool HasCostText => hasCostText;
    public bool HasResetButton => hasResetButton;

    public void Initialize()
    {
        // Read from the fields as they are now, so call this again after assigning or removing the
        // label or the button.
        hasCostText = txtUpgradeCost != null;
        hasResetButton = btnResetStatus != null;
    }

    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    // Values are a level times a step in floats (0.001 x 5 x 100 is 0.50000006): written to two decimals, no noise.
    public void UpdateStatusValue(bool isUnlocked, int level, int maxLevel, float value, ulong funds, ulong cost, Requirement requirement) =>
        UpdateRow(isUnlocked, level, maxLevel, SkillTexts.Number(value), funds, cost, requirement);

    /// <summary>
    /// Takes a fraction: 0.05 is multiplied by 100 and written as 5 with the percent text behind
    /// it.
    /// </summary>
    public void UpdatePercentageStatusValue(bool isUnlocked, int level, int maxLevel, float value, ulong funds, ulong cost, Requirement requirement) =>
        UpdateRow(isUnlocked, level, maxLevel, SkillTexts.Number(value * 100f) + View.PercentText, funds, cost, requirement);

    /// <summary>The label a requirement is named by; the empty text for kinds that have none.</summary>
    public static string RequirementLabel(RequirementType type) => type switch
    {
        RequirementType.PlayerLevel => "PLAYER " + View.LevelPrefix,
        RequirementType.Premium1 => "RUBY ",
        RequirementType.Premium2 => "EMERALD ",
        RequirementType.AtkUpgradeLevel => "ATK " + View.LevelPrefix,
        _ => string.Empty,
    };

    /// <summary>
    /// A Premium1 requirement of 3 reads "RUBY 3 Required". A kind without a label gives just the
    /// number and the suffix. The invariant culture keeps the number the same on every device.
    /// </summary>
    public static string RequirementText(Requirement requirement) =>
        RequirementLabel(requirement.requirementType) + requirement.value.ToString(CultureInfo.InvariantCulture) + RequiredSuffix;

    /// <summary>
    /// Funds and cost must be in the same unit, whatever it is: the level-up page passes free stat
    /// points and a cost of 1.
    /// </summary>
    private void UpdateRow(bool isUnlocked, int level, int maxLevel, string valueText, ulong funds, ulong cost, Requirement requirement)
    {
        var locked = !isUnlocked;
        lockedIndicatorGO?.SetActive(locked);
        txtUnlockRequirement?.gameObject.SetActive(locked);
        // Both conditions are needed to hide the buttons: a locked row whose requirement is
        // Nothing has no condition to name, so it takes the other branch and keeps them.
        if (locked && requirement.requirementType != RequirementType.Nothing)
        {
            btnUpgradeStatus?.gameObject.SetActive(false);
            btnResetStatus?.gameObject.SetActive(false);
            if (txtUnlockRequirement != null) txtUnlockRequirement.text = RequirementText(requirement);
        }
        else
        {
            btnUpgradeStatus?.gameObject.SetActive(true);
            btnResetStatus?.gameObject.SetActive(true);
        }

        if (txtStatusLevel != null) txtStatusLevel.text = View.NumberText(level);
        if (txtStatusValue != null) txtStatusValue.text = valueText;
        // Needs the unlocked state too, so a locked row does not show the maximum label even when
        // its level has reached the limit.
        txtMaxLevel?.gameObject.SetActive(isUnlocked && level >= maxLevel);
        // A locked row ends here: price, interactable state, notice and reset state are written
        // for unlocked rows alone.
        if (locked) return;

        if (hasCostText && txtUpgradeCost != null)
        {
            txtUpgradeCost.text = NumberCounterManager.ConvertToStaticFormattedNumber(cost);
            // Funds equal to the cost are enough. Both are unsigned, so they are compared
            // directly; a subtraction would wrap round to a huge number when funds are short.
            txtUpgradeCost.color = funds >= cost ? AffordableColor : UnaffordableColor;
        }
        // With level 4 of 5, funds 3 and cost 1 this is true. At level 5 of 5 it is false however
        // large the funds are.
        var canUpgrade = level < maxLevel && funds >= cost;
        if (btnUpgradeStatus != null)
        {
            // Overrides the activation above: at the maximum level the button disappears, while an
            // unlocked row that is merely too expensive keeps it, greyed.
            btnUpgradeStatus.gameObject.SetActive(level < maxLevel);
            if (btnUpgradeStatus.isInteractable != canUpgrade) btnUpgradeStatus.SetIsInteractable(canUpgrade);
        }
        if (uiNotification != null)
        {
            // The notice follows the same condition as the button, so it is raised just when an
            // upgrade can be bought.
            if (canUpgrade) uiNotification.AddActiveNoticeIndicator(uiNotification);
            else uiNotification.TryRemoveActiveNotice(uiNotification);
        }
        // At level 0 there is nothing to give back, so the reset button is greyed.
        if (hasResetButton && btnResetStatus != null) btnResetStatus.SetIsInteractable(level > 0);
    }

    // One handler per kind of press: subscribing again replaces the last one.
    private readonly ListenKey upgradeClick = new();
    private readonly ListenKey upgradeHold = new();
    private readonly ListenKey upgradeEndHold = new();
    private readonly ListenKey resetClick = new();

    public void SubscribeToUpgradeButtonOnClick(Action action)
    {
        OnBtnUpgradeStatusClicked = action;
        Listen(upgradeClick, () => Handlers.AddClick(btnUpgradeStatus, action));
    }

    public void SubscribeToUpgradeButtonOnHold(Action action)
    {
        OnBtnUpgradeStatusHold = action;
        Listen(upgradeHold, () =>
        {
            // Without a button nothing is hooked, though the action is still recorded in the
            // property above. Hook gets a getter and a setter so that it can reach the button's
            // own hold callback.
            if (btnUpgradeStatus != null) Hook(() => btnUpgradeStatus.OnHold, callback => btnUpgradeStatus.OnHold = callback, action);
        });
    }

    public void SubscribeToUpgradeButtonOnEndHold(Action action)
    {
        OnBtnUpgradeStatusEndHold = action;
        Listen(upgradeEndHold, () =>
        {
            if (btnUpgradeStatus != null) Hook(() => btnUpgradeStatus.OnEndHold, callback => btnUpgradeStatus.OnEndHold = callback, action);
        });
    }

    public void SubscribeToResetButtonOnClick(Action action)
    {
        OnBtnResetStatusClicked = action;
        Listen(resetClick, () => Handlers.AddClick(btnResetStatus, action));
    }

    public void UnsubscribeFromUpgradeButtonOnClick()
    {
        // Releases this key alone, so the hold, end-hold and reset subscriptions stay in place.
        StopListening(upgradeClick);
        OnBtnUpgradeStatusClicked = null;
    }

    public void UnsubscribeFromUpgradeButtonOnHold()
    {
        StopListening(upgradeHold);
        OnBtnUpgradeStatusHold = null;
    }

    public void UnsubscribeFromUpgradeButtonOnEndHold()
    {
        StopListening(upgradeEndHold);
        OnBtnUpgradeStatusEndHold = null;
    }

    public void UnsubscribeFromResetButtonOnClick()
    {
        StopListening(resetClick);
        OnBtnResetStatusClicked = null;
    }
}
