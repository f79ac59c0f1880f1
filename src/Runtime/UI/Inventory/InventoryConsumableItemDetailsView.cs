/*
 * Asks how many copies of a consumable to use and announces the answer. The caller sets the item
 * with UpdateItem, then calls UpdateUI; the base class steps the amount, and Use raises a static
 * event with the item data and that amount. The inventory is not changed here.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The dialog that uses a consumable: how many, from one up to the copies held.</summary>
public class InventoryConsumableItemDetailsView : ConsumableDialogView
{
    public CustomButton? btnUse;

    public static event Action<SOItemData, int>? OnUseButtonClickedEvent { add => onUseButtonClickedEventHandlers.Add(value); remove => onUseButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData, int>> onUseButtonClickedEventHandlers = new();

    public static InventoryConsumableItemDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = Build<InventoryConsumableItemDetailsView>("InventoryConsumableItemDetailsView", parent, new Vector2(900f, 860f), "USE ITEM", out var window);
        view.btnUse = view.BuildFoot(window, -500f, "BtnUse", "Use");
        return view;
    });

    /// <summary>
    /// Both calls read curItem, so UpdateItem has to run first.
    /// </summary>
    public void UpdateUI()
    {
        ShowHead();
        ResetAmount();
    }

    public override void UpdateButtons()
    {
        // Subtract stays on even at 1, where Step simply returns 1 again.
        var any = curItem.itemCount > 0;
        btnUse?.SetIsInteractable(any);
        btnAdd?.SetIsInteractable(any);
        btnSubtract?.SetIsInteractable(any);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Handlers.AddClick(btnUse, UseClicked);
    }

    public void UseClicked()
    {
        // Without item data nothing is raised, yet the dialog still closes.
        if (curItem.soItemData != null) onUseButtonClickedEventHandlers.value?.Invoke(curItem.soItemData, curItemAmountToUse);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
