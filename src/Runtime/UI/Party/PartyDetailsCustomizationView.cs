/*
 * Lets the player mark one of six costume cards. Create lays out the cards and sets their icon,
 * colour and lock, and SubscribeEvents connects each card's press to UpdateSelectedSlot. That
 * method moves the mark from the previous card to the new one and records its position in
 * chosenIndex.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A row of a companion's costume cards; the player marks one as chosen. The choice is only what the page shows:
/// it raises nothing and saves nothing.
/// </summary>
public class PartyDetailsCustomizationView : View
{
    public const int CostumeCount = 6;

    public PartyCompanionCostumeSlot?[] _partyCompanionCostumeSlots = Array.Empty<PartyCompanionCostumeSlot?>();
    public CustomButton? btnClose;

    /// <summary>
    /// -1 means that no card has been chosen yet.
    /// </summary>
    private int chosenIndex = -1;
    /// <summary>
    /// One delegate per card, at the card's index, made on the first subscribe and reused on later
    /// ones so that Hook gets the same instance.
    /// </summary>
    private Action<PartyCompanionCostumeSlot>?[] slotHandlers = Array.Empty<Action<PartyCompanionCostumeSlot>?>();

    public int ChosenIndex => chosenIndex;


    /// <summary>Builds the page with its cards; the first three are open, the rest show their lock.</summary>
    public static PartyDetailsCustomizationView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsCustomizationView>("PartyDetailsCustomizationView", parent);
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1000f, 760f), "COSTUMES");
        view.btnClose = UIFactory.CloseButton(window);
        UIFactory.Label("Hint", window, UIFactory.Top, new Vector2(0f, -170f), new Vector2(900f, 60f), "Choose the look of your companion", UITheme.SmallSize, UITheme.TextDim);
        view._partyCompanionCostumeSlots = new PartyCompanionCostumeSlot?[CostumeCount];
        for (var i = 0; i < CostumeCount; i++)
        {
            // The remainder gives the column and the division the row: card 4 is the middle of the
            // second row, at x = 0 and y = -550.
            var x = -300f + i % 3 * 300f;
            var y = -330f - i / 3 * 220f;
            var card = PartyCompanionCostumeSlot.Create(window, UIFactory.Top, new Vector2(x, y), 180f);
            card.UpdateIcon(IconPainters.ForCostume(i));
            card.UpdateRarity(UITheme.RarityColor(i % 6 + 1));
            card.SetActiveLockedIndicator(i >= 3);
            view._partyCompanionCostumeSlots[i] = card;
        }
        view.UpdateAllSlot(0);
        return view;
    });

    protected override void Awake()
    {
        base.Awake();
        UpdateAllSlot(0);
    }

    /// <summary>Clears every card's chosen mark.</summary>
    public void UpdateAllSlot(int unused)
    {
        // The argument is not read, and chosenIndex is left as it is.
        foreach (var card in _partyCompanionCostumeSlots) card?.SetActiveEquippedIndicator(false);
    }

    /// <summary>Marks card <paramref name="index"/> as the chosen one; a locked card changes nothing.</summary>
    public void UpdateSelectedSlot(int index)
    {
        if (index < 0 || index >= _partyCompanionCostumeSlots.Length) return;
        var card = _partyCompanionCostumeSlots[index];
        if (card == null || card.IsLocked) return;
        // The old mark goes off before the new one goes on. When the same card is pressed twice,
        // the other order would leave it without its mark.
        if (chosenIndex >= 0 && chosenIndex < _partyCompanionCostumeSlots.Length) _partyCompanionCostumeSlots[chosenIndex]?.SetActiveEquippedIndicator(false);
        card.SetActiveEquippedIndicator(true);
        chosenIndex = index;
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        if (slotHandlers.Length != _partyCompanionCostumeSlots.Length) slotHandlers = new Action<PartyCompanionCostumeSlot>?[_partyCompanionCostumeSlots.Length];
        for (var i = 0; i < _partyCompanionCostumeSlots.Length; i++)
        {
            var card = _partyCompanionCostumeSlots[i];
            if (card == null) continue;
            // Each handler needs its own copy. A for loop shares i among its lambdas, so without
            // the copy every card would report 6, which UpdateSelectedSlot rejects as out of
            // range.
            var index = i;
            Hook(() => card.OnBtnSlotClicked, callback => card.OnBtnSlotClicked = callback, slotHandlers[i] ??= _ => UpdateSelectedSlot(index));
        }
        Handlers.AddClick(btnClose, CloseClicked);
    }

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);
}
