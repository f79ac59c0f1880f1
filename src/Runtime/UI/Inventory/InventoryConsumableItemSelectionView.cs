using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The dialog of a consumable that yields a companion of the player's choice: the amount and the companion.</summary>
public class InventoryConsumableItemSelectionView : View
{
    public const int CardCount = 24;
    public const int CardColumns = 6;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public ItemSlot? itemSlot;
    public Text? txtItemName, txtItemDesc;
    public PartyCompanionSlot[] selectCompanionSlots = Array.Empty<PartyCompanionSlot>();
    public Image? imgAmountFill;
    public Text? txtAmount;
    public CustomButton? btnSubtract, btnAdd, btnConfirm, btnCancel;

    private Item curItem;
    private SOCompanionData? curSelectedSOCompanionData;
    private SOCompanionData[] curSOCompanionDatas = Array.Empty<SOCompanionData>();
    private int curItemAmountToUse;
    private PartyCompanionSlot? curSelectedCompanionSlot;

    public Item CurItem => curItem;
    public int CurItemAmountToUse => curItemAmountToUse;
    public SOCompanionData? CurSelectedSOCompanionData => curSelectedSOCompanionData;
    public SOCompanionData[] CurSOCompanionDatas => curSOCompanionDatas;

    public static event Action<SOItemData, SOCompanionData?, int>? OnConfirmSelectionButtonClickedEvent { add => onConfirmSelectionButtonClickedEventHandlers.Add(value); remove => onConfirmSelectionButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData, SOCompanionData?, int>> onConfirmSelectionButtonClickedEventHandlers = new();

    public static InventoryConsumableItemSelectionView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<InventoryConsumableItemSelectionView>("InventoryConsumableItemSelectionView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(1000f, 1700f), out var backdrop, out var title, "CHOOSE A COMPANION");
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = title;
        ConsumableAmount.Head(window, out var slot, out var name, out var desc);
        (view.itemSlot, view.txtItemName, view.txtItemDesc) = (slot, name, desc);
        var cards = UIFactory.Rect("Cards", window, UIFactory.Top, new Vector2(0f, -870f), new Vector2(940f, 900f));
        view.selectCompanionSlots = new PartyCompanionSlot[CardCount];
        for (var i = 0; i < CardCount; i++)
            view.selectCompanionSlots[i] = PartyCompanionSlot.Create(cards, UIFactory.TopLeft, new Vector2(80f + i % CardColumns * 156f, -90f - i / CardColumns * 200f), 140f, false);
        ConsumableAmount.Build(window, -1400f, out var bar, out var amount, out var subtract, out var add);
        (view.imgAmountFill, view.txtAmount, view.btnSubtract, view.btnAdd) = (bar, amount, subtract, add);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 120f), CancelText, UITheme.Secondary);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(200f, 100f), new Vector2(340f, 120f), ConfirmText, UITheme.Primary);
        return view;
    });

    public void UpdateItem(Item item) => curItem = item;

    private SOItemGlobalSettings? Settings => PlayerData.Instance?.soItemGlobalSettings ?? soItemGlobalSettings;

    public void UpdateUI()
    {
        ConsumableAmount.ShowHead(itemSlot, txtItemName, txtItemDesc, curItem);
        curSelectedCompanionSlot?.SetActiveSelectedIndicator(false);
        curSelectedCompanionSlot = null;
        var settings = Settings;
        var index = settings != null && curItem.soItemData != null ? settings.GetConsumableCompanionSelectionRewardIndex(curItem.soItemData) : -1;
        var entry = index >= 0 ? settings!.data.companionSelectionRewardsForConsumable[index] : null;
        if (entry == null && curItem.soItemData != null)
            Debug.LogWarning($"[inventory] '{curItem.soItemData.data.name}' offers a choice of companion but has no selection entry; nothing offered");
        curSOCompanionDatas = entry != null ? GetFilteredSOCompanionDatas(entry) : Array.Empty<SOCompanionData>();
        UpdateCompanionSlots(curSOCompanionDatas);
        curItemAmountToUse = curItem.itemCount > 0 ? 1 : 0;
        UpdateAmountSlider(curItemAmountToUse);
        UpdateButtons();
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

    public void UpdateAmountSlider(int amount) => ConsumableAmount.Show(imgAmountFill, txtAmount, amount, curItem.itemCount);

    public void UpdateButtons()
    {
        var any = curItem.itemCount >= 1;
        btnAdd?.SetIsInteractable(any);
        btnSubtract?.SetIsInteractable(any);
        btnConfirm?.SetIsInteractable(any && curSOCompanionDatas.Length > 0 && curSelectedSOCompanionData != null);
    }

    protected override void BindEvents(bool attach)
    {
        ConsumableAmount.Bind(btnSubtract, SubtractClicked, true, attach);
        ConsumableAmount.Bind(btnAdd, AddClicked, true, attach);
        ConsumableAmount.Bind(btnConfirm, ConfirmClicked, false, attach);
        ConsumableAmount.Bind(btnCancel, CancelClicked, false, attach);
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

    public void AddClicked() => StepAmount(1);
    public void SubtractClicked() => StepAmount(-1);

    private void StepAmount(int step)
    {
        TriggerButtonSFX(0, 0);
        if (curItem.itemCount <= 0) return;
        curItemAmountToUse = ConsumableAmount.Step(curItemAmountToUse, curItem.itemCount, step);
        UpdateAmountSlider(curItemAmountToUse);
        UpdateButtons();
    }

    public void ConfirmClicked()
    {
        if (curItem.soItemData != null) onConfirmSelectionButtonClickedEventHandlers.value?.Invoke(curItem.soItemData, curSelectedSOCompanionData, curItemAmountToUse);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }

    public void CancelClicked()
    {
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
