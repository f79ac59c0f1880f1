using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A dialog that uses a consumable: the item's head, how many of it (from one up to the copies held), Cancel, and
/// the dialog's own button to go ahead.
/// </summary>
public abstract class ConsumableDialogView : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public ItemSlot? itemSlot;
    public Text? txtItemName, txtItemDesc;
    public Image? imgAmountFill;
    public Text? txtAmount;
    public CustomButton? btnSubtract, btnAdd, btnCancel;

    protected Item curItem;
    protected int curItemAmountToUse;

    public Item CurItem => curItem;
    public int CurItemAmountToUse => curItemAmountToUse;

    /// <summary>The dialog window of <paramref name="size"/> with the item's head at its top.</summary>
    protected static T Build<T>(string name, Transform parent, Vector2 size, string title, out Transform window) where T : ConsumableDialogView, new()
    {
        var view = UIFactory.ViewRoot<T>(name, parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        window = UIFactory.Dialog(UIFactory.Content(view), size, out var backdrop, out var titleText, title);
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = titleText;
        ConsumableAmount.Head(window, out var slot, out var itemName, out var desc);
        (view.itemSlot, view.txtItemName, view.txtItemDesc) = (slot, itemName, desc);
        return view;
    }

    /// <summary>The amount row at <paramref name="amountY"/>, then Cancel and the go-ahead button along the foot.</summary>
    protected CustomButton BuildFoot(Transform window, float amountY, string goName, string goText)
    {
        ConsumableAmount.Build(window, amountY, out var bar, out var amount, out var subtract, out var add);
        (imgAmountFill, txtAmount, btnSubtract, btnAdd) = (bar, amount, subtract, add);
        btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 120f), CancelText, UITheme.Secondary);
        return UIFactory.Button(goName, window, UIFactory.Bottom, new Vector2(200f, 100f), new Vector2(340f, 120f), goText, UITheme.Primary);
    }

    public void UpdateItem(Item item) => curItem = item;

    protected void ShowHead() => ConsumableAmount.ShowHead(itemSlot, txtItemName, txtItemDesc, curItem);

    /// <summary>One to use, when any is held.</summary>
    protected void ResetAmount()
    {
        curItemAmountToUse = curItem.itemCount > 0 ? 1 : 0;
        UpdateAmountSlider(curItemAmountToUse);
        UpdateButtons();
    }

    public void UpdateAmountSlider(int amount) => ConsumableAmount.Show(imgAmountFill, txtAmount, amount, curItem.itemCount);

    public abstract void UpdateButtons();

    protected override void BindEvents()
    {
        Handlers.AddClickAndHold(btnSubtract, SubtractClicked);
        Handlers.AddClickAndHold(btnAdd, AddClicked);
        Handlers.AddClick(btnCancel, CancelClicked);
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

    public void CancelClicked()
    {
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
