using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The dialog of a consumable that yields a companion of the player's choice: the amount and the companion.</summary>
public class InventoryConsumableItemSelectionView : ConsumableDialogView
{
    public const int CardCount = 24;
    public const int CardColumns = 6;

    public PartyCompanionSlot[] selectCompanionSlots = Array.Empty<PartyCompanionSlot>();
    public CustomButton? btnConfirm;

    private SOCompanionData? curSelectedSOCompanionData;
    private SOCompanionData[] curSOCompanionDatas = Array.Empty<SOCompanionData>();
    private PartyCompanionSlot? curSelectedCompanionSlot;

    public SOCompanionData? CurSelectedSOCompanionData => curSelectedSOCompanionData;
    public SOCompanionData[] CurSOCompanionDatas => curSOCompanionDatas;

    public static event Action<SOItemData, SOCompanionData?, int>? OnConfirmSelectionButtonClickedEvent { add => onConfirmSelectionButtonClickedEventHandlers.Add(value); remove => onConfirmSelectionButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData, SOCompanionData?, int>> onConfirmSelectionButtonClickedEventHandlers = new();

    public static InventoryConsumableItemSelectionView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = Build<InventoryConsumableItemSelectionView>("InventoryConsumableItemSelectionView", parent, new Vector2(1000f, 1700f), "CHOOSE A COMPANION", out var window);
        var cards = UIFactory.Rect("Cards", window, UIFactory.Top, new Vector2(0f, -870f), new Vector2(940f, 900f));
        view.selectCompanionSlots = new PartyCompanionSlot[CardCount];
        for (var i = 0; i < CardCount; i++)
            view.selectCompanionSlots[i] = PartyCompanionSlot.Create(cards, UIFactory.TopLeft, new Vector2(80f + i % CardColumns * 156f, -90f - i / CardColumns * 200f), 140f, false);
        view.btnConfirm = view.BuildFoot(window, -1400f, "BtnConfirm", ConfirmText);
        return view;
    });

    private SOItemGlobalSettings? Settings => PlayerData.Instance?.soItemGlobalSettings ?? soItemGlobalSettings;

    public void UpdateUI()
    {
        ShowHead();
        curSelectedCompanionSlot?.SetActiveSelectedIndicator(false);
        curSelectedCompanionSlot = null;
        var settings = Settings;
        var index = settings != null && curItem.soItemData != null ? settings.GetConsumableCompanionSelectionRewardIndex(curItem.soItemData) : -1;
        var entry = index >= 0 ? settings!.data.companionSelectionRewardsForConsumable[index] : null;
        if (entry == null && curItem.soItemData != null)
            Debug.LogWarning($"[inventory] '{curItem.soItemData.data.name}' offers a choice of companion but has no selection entry; nothing offered");
        curSOCompanionDatas = entry != null ? GetFilteredSOCompanionDatas(entry) : Array.Empty<SOCompanionData>();
        UpdateCompanionSlots(curSOCompanionDatas);
        ResetAmount();
    }

    /// <summary>The companions of the entry's rarity and race, Any matching every one, in the settings' order.</summary>
    public SOCompanionData[] GetFilteredSOCompanionDatas(CompanionRewardItemForItemData entry)
    {
        var all = Settings?.data.soCompanionDatas ?? Array.Empty<SOCompanionData>();
        var list = new List<SOCompanionData>();
        foreach (var c in all)
        {
            if (c == null) continue;
            if ((entry.rarity == Rarity.Any || c.data.rarity == entry.rarity) && (entry.race == CompanionRace.Any || c.data.race == entry.race)) list.Add(c);
        }
        return list.ToArray();
    }

    public void UpdateCompanionSlots(SOCompanionData[] companions)
    {
        for (var i = 0; i < selectCompanionSlots.Length; i++)
        {
            var card = selectCompanionSlots[i];
            card.gameObject.SetActive(i < companions.Length);
            if (i >= companions.Length) continue;
            card.UpdateCompanionData(companions[i]);
            var owned = PlayerData.Instance?.inventory?.GetPlayerCompanionData(companions[i].data.race, companions[i].data.companionID);
            card.SetActiveLockedIndicator(false);
            card.HideOwnedCompanionParts();
            card.SetActiveEquippedIndicator(owned is { isEquipped: true });
            card.SetActiveSelectedIndicator(false);
        }
    }

    public override void UpdateButtons()
    {
        var any = curItem.itemCount >= 1;
        btnAdd?.SetIsInteractable(any);
        btnSubtract?.SetIsInteractable(any);
        btnConfirm?.SetIsInteractable(any && curSOCompanionDatas.Length > 0 && curSelectedSOCompanionData != null);
    }

    protected override void BindEvents(bool attach)
    {
        base.BindEvents(attach);
        ConsumableAmount.Bind(btnConfirm, ConfirmClicked, false, attach);
        foreach (var card in selectCompanionSlots) card.OnBtnSlotClicked = Handlers.Bind(card.OnBtnSlotClicked, CardClicked, attach);
    }

    protected override void OnHide() => curSelectedSOCompanionData = null;

    public void CardClicked(PartyCompanionSlot card)
    {
        curSelectedCompanionSlot?.SetActiveSelectedIndicator(false);
        curSelectedSOCompanionData = card.CurSOCompanionData;
        card.SetActiveSelectedIndicator(true);
        curSelectedCompanionSlot = card;
        UpdateButtons();
    }

    public void ConfirmClicked()
    {
        if (curItem.soItemData != null) onConfirmSelectionButtonClickedEventHandlers.value?.Invoke(curItem.soItemData, curSelectedSOCompanionData, curItemAmountToUse);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
