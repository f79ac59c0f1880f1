using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The dialog that uses a consumable: how many, from one up to the copies held.</summary>
public class InventoryConsumableItemDetailsView : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public ItemSlot? itemSlot;
    public Text? txtItemName, txtItemDesc;
    public Image? imgAmountFill;
    public Text? txtAmount;
    public CustomButton? btnSubtract, btnAdd, btnUse, btnCancel;

    private Item curItem;
    private int curItemAmountToUse;

    public Item CurItem => curItem;
    public int CurItemAmountToUse => curItemAmountToUse;

    public static event Action<SOItemData, int>? OnUseButtonClickedEvent { add => onUseButtonClickedEventHandlers.Add(value); remove => onUseButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData, int>> onUseButtonClickedEventHandlers = new();

    public static InventoryConsumableItemDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<InventoryConsumableItemDetailsView>("InventoryConsumableItemDetailsView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 860f), out var backdrop, out var title, "USE ITEM");
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = title;
        ConsumableAmount.Head(window, out var slot, out var name, out var desc);
        (view.itemSlot, view.txtItemName, view.txtItemDesc) = (slot, name, desc);
        ConsumableAmount.Build(window, -500f, out var bar, out var amount, out var subtract, out var add);
        (view.imgAmountFill, view.txtAmount, view.btnSubtract, view.btnAdd) = (bar, amount, subtract, add);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 120f), CancelText, UITheme.Secondary);
        view.btnUse = UIFactory.Button("BtnUse", window, UIFactory.Bottom, new Vector2(200f, 100f), new Vector2(340f, 120f), "Use", UITheme.Primary);
        return view;
    });

    public void UpdateItem(Item item) => curItem = item;

    public void UpdateUI()
    {
        ConsumableAmount.ShowHead(itemSlot, txtItemName, txtItemDesc, curItem);
        curItemAmountToUse = curItem.itemCount > 0 ? 1 : 0;
        UpdateAmountSlider(curItemAmountToUse);
        UpdateButtons();
    }

    public void UpdateAmountSlider(int amount) => ConsumableAmount.Show(imgAmountFill, txtAmount, amount, curItem.itemCount);

    public void UpdateButtons()
    {
        var any = curItem.itemCount > 0;
        btnUse?.SetIsInteractable(any);
        btnAdd?.SetIsInteractable(any);
        btnSubtract?.SetIsInteractable(any);
    }

    protected override void BindEvents(bool attach)
    {
        ConsumableAmount.Bind(btnSubtract, SubtractClicked, true, attach);
        ConsumableAmount.Bind(btnAdd, AddClicked, true, attach);
        ConsumableAmount.Bind(btnUse, UseClicked, false, attach);
        ConsumableAmount.Bind(btnCancel, CancelClicked, false, attach);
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

    public void UseClicked()
    {
        if (curItem.soItemData != null) onUseButtonClickedEventHandlers.value?.Invoke(curItem.soItemData, curItemAmountToUse);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }

    public void CancelClicked()
    {
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
