/*
 * Gathers the settings for an automatic grant roll and raises them as one event when Start is
 * pressed; it does no rolling itself. UpdateUI resets the page for a given number of locked slots,
 * which sets the roll cost. After that the arrows move curRarityIndex through StepRarity, and each
 * stat toggle runs StatToggled, which rebuilds selectedStatTypes and locks the remaining toggles
 * once the limit is reached. AutoRollClicked sends out whatever those two fields hold.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Sets up an automatic grant roll: the lowest rarity wanted (Epic is skipped) and up to a set number of wanted
/// stats, "Any Stat" when none is chosen.
/// </summary>
public class PartyDetailsGrantAutoRollView : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOStatusCalculationConfig? soStatusCalculation;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public Image? imgRarityBackground;
    public Text? txtRarityName, txtRollCost;
    public CustomToggle?[] tglStatSelections = Array.Empty<CustomToggle?>();
    public CustomButton? btnPrevRarity, btnNextRarity, btnAutoRoll;
    /// <summary>
    /// StepRarity keeps this between 1 and 6, and the arrows pass over 4.
    /// </summary>
    public int curRarityIndex = (int)Rarity.Legendary;
    public int curSelectedStatCount;
    /// <summary>
    /// No choice is written as a single Nothing entry, not as an empty array.
    /// </summary>
    public StatusType[] selectedStatTypes = { StatusType.Nothing };

    private Action<bool>?[] statHandlers = Array.Empty<Action<bool>?>();

    /// <summary>The set-up was confirmed: the lowest wanted rarity and the wanted stats.</summary>
    public static event Action<Rarity, StatusType[]>? OnAutoRollConfigured { add => onAutoRollConfiguredHandlers.Add(value); remove => onAutoRollConfiguredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Rarity, StatusType[]>> onAutoRollConfiguredHandlers = new();

    public int CurRarityIndex => curRarityIndex;
    public StatusType[] SelectedStatTypes => selectedStatTypes;

    /// <summary>
    /// Missing settings or a negative limit give 0, and with a limit of 0 StatToggled never counts
    /// a pick.
    /// </summary>
    private int MaxSelected => Math.Max(0, soCompanionGlobalSettings?.data.maxAutoRollGrantStatSelected ?? 0);

    /// <summary>
    /// The index is the toggle's position. Create takes the labels from this mapping and
    /// StatToggled takes the results from it, so a change here moves both together. Index 0, like
    /// any index not listed, gives FinalDamage.
    /// </summary>
    public static StatusType GetStatType(int index) => index switch
    {
        1 => StatusType.CritChance,
        2 => StatusType.CritDamage,
        3 => StatusType.FinalAccuracy,
        4 => StatusType.AttackSpeed,
        5 => StatusType.MovementSpeed,
        _ => StatusType.FinalDamage,
    };

    public void UpdateUI(int lockedSlotCount)
    {
        // Set before the arrows and the badge are refreshed, since both read it. Whatever rarity
        // was picked earlier is dropped.
        curRarityIndex = (int)Rarity.Legendary;
        UpdateNavigationButtons();
        UpdateRarity();
        UpdateRollCost(lockedSlotCount);
        UpdateBtnAutoRollOnce(lockedSlotCount);
        foreach (var toggle in tglStatSelections)
        {
            if (toggle == null) continue;
            toggle.SetIsInteractable(true);
            toggle.SetIsLocked(false);
            // Switched off without raising the toggle's callback, so StatToggled does not run for
            // each one; the count and the list are reset directly after the loop.
            toggle.ForceUpdateToggleStateWithoutInvoke(false);
        }
        selectedStatTypes = new[] { StatusType.Nothing };
        curSelectedStatCount = 0;
    }

    /// <summary>
    /// Reads as zero while there is no player data.
    /// </summary>
    private ulong Dice => playerData?.CurrentDice ?? 0ul;

    public void UpdateRollCost(int lockedSlotCount) =>
        PartyDetailsGrantView.WriteCost(txtRollCost, Dice, PartyDetailsGrantView.GetRollCost(soCompanionGlobalSettings, lockedSlotCount));

    /// <summary>
    /// The button is judged by the cost of one roll, not of a whole series. It is not refreshed by
    /// itself when the dice change, so this has to be called again.
    /// </summary>
    public void UpdateBtnAutoRollOnce(int lockedSlotCount) =>
        btnAutoRoll?.SetIsInteractable(PartyDetailsGrantView.CanAfford(Dice, PartyDetailsGrantView.GetRollCost(soCompanionGlobalSettings, lockedSlotCount)));

    public void UpdateNavigationButtons()
    {
        // The arrows go dead at 1 and 6, the same limits StepRarity clamps to.
        btnPrevRarity?.SetIsInteractable(curRarityIndex > 1);
        btnNextRarity?.SetIsInteractable(curRarityIndex < 6);
    }

    public void UpdateRarity()
    {
        if (imgRarityBackground != null) imgRarityBackground.color = UITheme.RarityColor(curRarityIndex);
        if (txtRarityName != null) txtRarityName.text = ((Rarity)curRarityIndex).ToString();
    }

    // Epic is never a target: the steps go from Rare straight to Unique and back.
    public void NextRarity() => StepRarity(curRarityIndex == 3 ? 5 : curRarityIndex + 1);
    /// <summary>
    /// Going back from 5 gives 3, the mirror of NextRarity, so 4 cannot be reached from either
    /// side.
    /// </summary>
    public void PreviousRarity() => StepRarity(curRarityIndex == 5 ? 3 : curRarityIndex - 1);

    private void StepRarity(int index)
    {
        // A step past an end stays there: 6 + 1 gives 6 and 1 - 1 gives 1.
        curRarityIndex = Math.Clamp(index, 1, 6);
        UpdateNavigationButtons();
        UpdateRarity();
        TriggerButtonSFX(0, 0);
    }

    public void StatToggled(int index, bool isOn)
    {
        var max = MaxSelected;
        // The count follows the toggle events and is held within 0 and the limit. With a limit of
        // 2, two picks bring it to 2 and lock the rest; switching one off brings it to 1 and
        // unlocks them all.
        curSelectedStatCount = Math.Clamp(curSelectedStatCount + (isOn ? 1 : -1), 0, max);
        if (curSelectedStatCount == 0)
        {
            selectedStatTypes = new[] { StatusType.Nothing };
        }
        else
        {
            var picked = new List<StatusType>(curSelectedStatCount);
            // The stats are listed in toggle order, not in the order pressed: toggle 3 and then
            // toggle 1 gives CritChance, FinalAccuracy. For the toggle that changed, isOn is used
            // instead of its own IsOn, so the result does not depend on whether it has stored its
            // new state yet.
            for (var j = 0; j < tglStatSelections.Length && picked.Count < curSelectedStatCount; j++)
                if ((j == index && isOn) || (j != index && tglStatSelections[j]?.IsOn == true)) picked.Add(GetStatType(j));
            selectedStatTypes = picked.ToArray();
        }
        for (var j = 0; j < tglStatSelections.Length; j++)
        {
            var toggle = tglStatSelections[j];
            if (toggle == null) continue;
            // Below the limit every toggle is open, which also frees those locked by an earlier
            // call.
            if (curSelectedStatCount < max)
            {
                toggle.SetIsLocked(false);
                continue;
            }
            Debug.Log($"[grant] OnStatSelectionToggleUpdated, disable toggle index = {j}");
            // At the limit only the toggles that are off get locked. The chosen ones stay open so
            // that the player can give one up and pick another.
            if (!(j == index ? isOn : toggle.IsOn)) toggle.SetIsLocked(true);
        }
    }

    private void AutoRollClicked()
    {
        // Raised before the page hides, and skipped when nobody listens. Listeners receive the
        // array itself; this class replaces that array on a change and does not write into it, so
        // one they keep is not altered from here.
        onAutoRollConfiguredHandlers.value?.Invoke((Rarity)curRarityIndex, selectedStatTypes);
        Hide(true, ViewAnimationType.Custom);
    }

    protected override void SubscribeEvents()
    {
        // A repeated call while already subscribed stops here, so the clicks and toggles are not
        // hooked again.
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        Handlers.AddClick(btnPrevRarity, PreviousRarity);
        Handlers.AddClick(btnNextRarity, NextRarity);
        Handlers.AddClick(btnAutoRoll, AutoRollClicked);
        // The array only grows, and a new one starts empty; otherwise the delegates made earlier
        // are reused.
        if (statHandlers.Length < tglStatSelections.Length) statHandlers = new Action<bool>?[tglStatSelections.Length];
        for (var j = 0; j < tglStatSelections.Length; j++)
        {
            var toggle = tglStatSelections[j];
            if (toggle == null) continue;
            // A copy for each toggle, because the lambda would otherwise see the loop variable's
            // final value and every toggle would report the same index.
            var index = j;
            var handler = statHandlers[j] ??= isOn => StatToggled(index, isOn);
            Hook(() => toggle.OnToggleUpdated, callback => toggle.OnToggleUpdated = callback, handler);
        }
    }

    public static PartyDetailsGrantAutoRollView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsGrantAutoRollView>("PartyDetailsGrantAutoRollView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        view.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 1240f), "AUTO ROLL");
        UIFactory.Label("RarityCaption", window, UIFactory.Top, new Vector2(0f, -170f), new Vector2(760f, 50f), "Keep slots of at least", UITheme.SmallSize, UITheme.TextDim);
        var badge = UIFactory.Rect("Rarity", window, UIFactory.Top, new Vector2(0f, -250f), new Vector2(360f, 90f));
        // Matches the starting value of curRarityIndex, so badge and field agree before UpdateUI
        // is first called.
        view.imgRarityBackground = UIFactory.Fill(badge, UITheme.RarityColor(6), UITheme.CornerSmall);
        view.txtRarityName = UIFactory.Label(UIFactory.Stretched("Name", badge), "Legendary", UITheme.BodySize, UITheme.TextDark, TextAnchor.MiddleCenter, true);
        view.btnPrevRarity = UIFactory.Button("BtnPrevRarity", window, UIFactory.Top, new Vector2(-290f, -250f), new Vector2(110f, 90f), "<", UITheme.Secondary);
        view.btnNextRarity = UIFactory.Button("BtnNextRarity", window, UIFactory.Top, new Vector2(290f, -250f), new Vector2(110f, 90f), ">", UITheme.Secondary);
        UIFactory.Label("StatCaption", window, UIFactory.Top, new Vector2(0f, -350f), new Vector2(760f, 50f), "With any of these stats", UITheme.SmallSize, UITheme.TextDim);
        var stats = GameAssets.StatusCalculationConfig;
        view.tglStatSelections = new CustomToggle?[6];
        for (var j = 0; j < 6; j++)
        {
            var stat = GetStatType(j);
            var name = stats.GetStatusLevelingData(stat).statName;
            // Two columns, with the row from j / 2: toggle 3 stands on the right at x = 200 and y
            // = -570.
            var toggle = UIFactory.Toggle("TglStat" + j, window, UIFactory.Top, new Vector2(j % 2 == 0 ? -200f : 200f, -450f - 120f * (j / 2)), new Vector2(360f, 96f),
                string.IsNullOrEmpty(name) ? stat.ToString() : name);
            // Needed so that a press on a chosen stat can take it back; StatToggled lowers the
            // count on that event.
            toggle.SetAllowSwitchOff(true);
            // Stats lock once the picks are full; the padlock moves to the end so the stat's name stays readable.
            if (toggle.lockedIndicatorGO?.transform.Find("Padlock") is RectTransform padlock)
            {
                padlock.anchorMin = padlock.anchorMax = UIFactory.Right;
                padlock.anchoredPosition = new Vector2(-30f, 0f);
                padlock.sizeDelta = new Vector2(36f, 36f);
            }
            view.tglStatSelections[j] = toggle;
        }
        UIFactory.Label("CostCaption", window, UIFactory.Bottom, new Vector2(-120f, 260f), new Vector2(300f, 60f), "Dice per roll", UITheme.SmallSize, UITheme.TextDim);
        // Empty until UpdateRollCost writes the dice held and the cost.
        view.txtRollCost = UIFactory.Label("RollCost", window, UIFactory.Bottom, new Vector2(140f, 260f), new Vector2(240f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        UIFactory.OwnedOverNeeded("RollCostKey", window, UIFactory.Bottom, new Vector2(140f, 215f), 240f);
        view.btnAutoRoll = UIFactory.Button("BtnStartAutoRoll", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(360f, 110f), "Start", UITheme.Primary);
        var close = UIFactory.CloseButton(window);
        // The close button hides the page through this trigger entry and does not pass through
        // AutoRollClicked, so closing sends no settings.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
