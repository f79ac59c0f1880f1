/*
 * Shows a rarity's total chance above a list of bonuses that folds open and shut. Awake shuts the
 * list and hooks the toggle; a toggle change then opens or shuts it and raises the event with this
 * slot, so a listener can tell which row moved. UpdateUI fills the texts whether the list is open
 * or not.
 */
using System.Globalization;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One rarity of the companion grant odds: its total chance, and a drop-down of its stat bonuses with their chances.</summary>
public class GrantRateInfoSlot : MonoBehaviour
{
    public GameObject? pnlDropDownGO;
    public GrantRateChildInfoSlot?[] childSlots = Array.Empty<GrantRateChildInfoSlot?>();
    public Text? txtLabel, txtRateValue;
    public CustomToggle? tglRateInfo;

    public event Action<GrantRateInfoSlot, bool>? OnTglRateInfoUpdatedEvent;

    private readonly ListenKey toggleEvents = new();

    protected override void Awake()
    {
        pnlDropDownGO?.SetActive(false);
        Listen(toggleEvents, () =>
        {
            if (tglRateInfo != null) Hook(() => tglRateInfo.OnToggleUpdated, callback => tglRateInfo.OnToggleUpdated = callback, HandleRateInfoToggled);
        });
    }

    public void HandleRateInfoToggled(bool isOn)
    {
        pnlDropDownGO?.SetActive(isOn);
        OnTglRateInfoUpdatedEvent?.Invoke(this, isOn);
    }

    public void UpdateUI(Rarity rarity, float totalRate, RateInfoData[] rateInfoDatas, SOStatusCalculationConfig? config)
    {
        if (txtLabel != null) txtLabel.text = rarity.ToString();
        if (txtRateValue != null) txtRateValue.text = (totalRate * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%";
        // Stops at the shorter array: with 5 child slots and 3 rates, the last 2 slots keep what
        // they showed before.
        for (var i = 0; i < childSlots.Length && i < rateInfoDatas.Length; i++) childSlots[i]?.UpdateUI(rateInfoDatas[i], config);
    }
}
