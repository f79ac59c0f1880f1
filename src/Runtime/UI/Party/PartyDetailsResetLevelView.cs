/*
 * Asks the player to confirm a level reset and reports the answer, without doing the reset or
 * checking the balance. Create builds the window, and the opener then passes the level, price and
 * refund to UpdateUI. Confirming raises a static event and closes the dialog, while cancelling
 * just closes it.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Confirms a companion's level reset: what it costs in premium currency and the Soul Stones it gives back.</summary>
public class PartyDetailsResetLevelView : View
{
    public Text? txtResetLevelCost, txtReturnedSoulStone;
    public CustomButton? btnConfirm, btnCancel;

    /// <summary>
    /// Carries no companion, so the listener must know which one is meant; PartyDetailsView uses
    /// the one it currently shows.
    /// </summary>
    public static event Action? OnResetCompanionLevelConfirmed { add => onResetCompanionLevelConfirmedHandlers.Add(value); remove => onResetCompanionLevelConfirmedHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onResetCompanionLevelConfirmedHandlers = new();


    public static PartyDetailsResetLevelView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsResetLevelView>("PartyDetailsResetLevelView", parent);
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(860f, 720f), "RESET LEVEL");
        UIFactory.Label("Info", window, UIFactory.Top, new Vector2(0f, -190f), new Vector2(780f, 100f),
            "The companion goes back to level 1 and its Soul Stones come back.", UITheme.SmallSize, UITheme.TextDim);
        UIFactory.Label("CostLabel", window, UIFactory.Top, new Vector2(-180f, -300f), new Vector2(360f, 70f), "Price", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft);
        UIFactory.Icon("CostIcon", window, UIFactory.Top, new Vector2(80f, -300f), new Vector2(60f, 60f), IconPainters.Get(IconPainters.IconKind.Premium1));
        // This and the refund label hold a placeholder 0 until UpdateUI writes the amounts, so the
        // dialog needs that call each time it opens for another companion or level.
        view.txtResetLevelCost = UIFactory.Label("Cost", window, UIFactory.Top, new Vector2(230f, -300f), new Vector2(220f, 70f), "0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        UIFactory.Label("ReturnLabel", window, UIFactory.Top, new Vector2(-180f, -400f), new Vector2(360f, 70f), "Returned", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft);
        UIFactory.Icon("ReturnIcon", window, UIFactory.Top, new Vector2(80f, -400f), new Vector2(60f, 60f), IconPainters.Get(IconPainters.IconKind.SoulStone));
        view.txtReturnedSoulStone = UIFactory.Label("Returned", window, UIFactory.Top, new Vector2(230f, -400f), new Vector2(220f, 70f), "0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-190f, 100f), new Vector2(320f, 110f), CancelText, UITheme.Secondary);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(190f, 100f), new Vector2(320f, 110f), ConfirmText, UITheme.Primary);
        return view;
    });

    public void UpdateUI(int level, ulong cost, ulong returnedSoulStones)
    {
        // Both amounts arrive already worked out and are merely formatted here, so a change to the
        // price or refund rules belongs with the caller.
        if (txtResetLevelCost != null) txtResetLevelCost.text = NumberCounterManager.ConvertToStaticFormattedNumber(cost);
        if (txtReturnedSoulStone != null) txtReturnedSoulStone.text = NumberCounterManager.ConvertToStaticFormattedNumber(returnedSoulStones);
        // Level 1 is the level a reset leads to, so there is nothing to undo there and Confirm is
        // disabled; level 2 is the first that can be reset.
        btnConfirm?.SetIsInteractable(level > 1);
    }

    protected override void BindEvents()
    {
        Handlers.AddClick(btnConfirm, ConfirmClicked);
        Handlers.AddClick(btnCancel, CancelClicked);
    }

    private void ConfirmClicked()
    {
        // Listeners run before the dialog starts to close, so they act while it is still open.
        onResetCompanionLevelConfirmedHandlers.value?.Invoke();
        Hide(true, ViewAnimationType.Custom);
    }

    private void CancelClicked() => Hide(true, ViewAnimationType.Custom);
}
