/*
 * Lets the player pick one companion and an amount for a consumable that grants a choice. After
 * UpdateItem, UpdateUI looks up the item's selection entry, filters the companions by its rarity
 * and race, and shows them on a fixed pool of cards made in Create. Tapping a card records the
 * choice and moves the mark; Confirm raises a static event with the item data, the companion and
 * the amount, then hides the dialog. UpdateButtons keeps Confirm off until copies, offers and a
 * choice are all there.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The dialog of a consumable that yields a companion of the player's choice: the amount and the companion.</summary>
public class InventoryConsumableItemSelectionView : ConsumableDialogView
{
    /// <summary>
    /// The size of the card pool; a companion past this place in the filtered list gets no card.
    /// </summary>
    public const int CardCount = 24;
    public const int CardColumns = 4;
    public const string ChooseText = "Tap the companion you want, then Confirm.";
    /// <summary>
    /// The steps leave 22 between cards both ways: 222 - 200 across, and 262 - 240 down, as Create
    /// counts a card's height as the side plus 40.
    /// </summary>
    private const float CardSide = 200f, CardStepX = 222f, CardStepY = 262f;

    public PartyCompanionSlot[] selectCompanionSlots = Array.Empty<PartyCompanionSlot>();
    public CustomButton? btnConfirm;

    /// <summary>
    /// Cleared in OnHide, so a choice does not carry over to the next opening.
    /// </summary>
    private SOCompanionData? curSelectedSOCompanionData;
    private SOCompanionData[] curSOCompanionDatas = Array.Empty<SOCompanionData>();
    /// <summary>
    /// Remembered so that the mark can be taken off this one card without going through them all.
    /// </summary>
    private PartyCompanionSlot? curSelectedCompanionSlot;

    public SOCompanionData? CurSelectedSOCompanionData => curSelectedSOCompanionData;
    public SOCompanionData[] CurSOCompanionDatas => curSOCompanionDatas;

    public static event Action<SOItemData, SOCompanionData?, int>? OnConfirmSelectionButtonClickedEvent { add => onConfirmSelectionButtonClickedEventHandlers.Add(value); remove => onConfirmSelectionButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOItemData, SOCompanionData?, int>> onConfirmSelectionButtonClickedEventHandlers = new();

    public static InventoryConsumableItemSelectionView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = Build<InventoryConsumableItemSelectionView>("InventoryConsumableItemSelectionView", parent, new Vector2(1000f, 1700f), "CHOOSE A COMPANION", out var window);
        // What to do, over the cards: nothing is chosen until a card is tapped, and Confirm waits for it.
        UIFactory.Label("Instruction", window, UIFactory.Top, new Vector2(0f, -410f), new Vector2(900f, 50f), ChooseText, UITheme.SmallSize, UITheme.Text);
        // Large cards in a scrolling grid, each name whole on up to two lines.
        var area = UIFactory.Rect("CardList", window, UIFactory.Top, new Vector2(0f, -450f - CardListHeight / 2f), new Vector2(940f, CardListHeight));
        // Clips the cards to the list area, since six rows of 262 make 1572, well over its height
        // of 860.
        area.gameObject.AddComponent<RectMask2D>();
        UIFactory.CatchesPointer(area);
        // Division rounded up, so a part-filled last row still counts: 24 cards give 27 / 4 = 6
        // rows, and 25 would give 7.
        var rows = (CardCount + CardColumns - 1) / CardColumns;
        // Placed half its own height down, so the grid's top edge meets the top of the area and
        // the list opens on the first row.
        var cards = UIFactory.Rect("Cards", area, UIFactory.Top, new Vector2(0f, -rows * CardStepY / 2f), new Vector2(940f, rows * CardStepY));
        view.selectCompanionSlots = new PartyCompanionSlot[CardCount];
        // The centre of the first column: (940 - 666) / 2 = 137. The last column's centre is then
        // 803, also 137 from its edge.
        var left = (940f - CardStepX * (CardColumns - 1)) / 2f;
        for (var i = 0; i < CardCount; i++)
        {
            // Card 5 is in column 1 of row 1: x is 137 + 222 = 359, and y is -10 - 120 - 262 =
            // -392.
            var card = PartyCompanionSlot.Create(cards, UIFactory.TopLeft, new Vector2(left + i % CardColumns * CardStepX, -10f - (CardSide + 40f) / 2f - i / CardColumns * CardStepY), CardSide, false);
            card.ShowWholeName();
            view.selectCompanionSlots[i] = card;
        }
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = cards;
        scroll.viewport = area;
        scroll.horizontal = false;
        view.btnConfirm = view.BuildFoot(window, -1400f, "BtnConfirm", ConfirmText);
        return view;
    });

    // From under the instruction to above the amount row.
    private const float CardListHeight = 860f;

    /// <summary>
    /// Looked up at each use, so the profile's settings take over as soon as there is a profile;
    /// until then those set when the dialog was built serve.
    /// </summary>
    private SOItemGlobalSettings? Settings => PlayerData.Instance?.soItemGlobalSettings ?? soItemGlobalSettings;

    public void UpdateUI()
    {
        ShowHead();
        // The mark comes off before the reference is dropped. UpdateCompanionSlots clears marks
        // only on cards it fills, so a card that the new list leaves hidden would keep its own.
        curSelectedCompanionSlot?.SetActiveSelectedIndicator(false);
        curSelectedCompanionSlot = null;
        var settings = Settings;
        // -1 stands for no entry, also when settings or item data are missing. A non-negative
        // index therefore proves settings is not null, which the next line relies on.
        var index = settings != null && curItem.soItemData != null ? settings.GetConsumableCompanionSelectionRewardIndex(curItem.soItemData) : -1;
        var entry = index >= 0 ? settings!.data.companionSelectionRewardsForConsumable[index] : null;
        if (entry == null && curItem.soItemData != null)
            Debug.LogWarning($"[inventory] '{curItem.soItemData.data.name}' offers a choice of companion but has no selection entry; nothing offered");
        // With no entry the empty list hides the cards and keeps Confirm off.
        curSOCompanionDatas = entry != null ? GetFilteredSOCompanionDatas(entry) : Array.Empty<SOCompanionData>();
        UpdateCompanionSlots(curSOCompanionDatas);
        // Comes last because it calls UpdateButtons, which reads the list of offers set above.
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
            // Rarity and race are tested separately: an entry with rarity Any and a set race takes
            // that race in every rarity.
            if ((entry.rarity == Rarity.Any || c.data.rarity == entry.rarity) && (entry.race == CompanionRace.Any || c.data.race == entry.race)) list.Add(c);
        }
        return list.ToArray();
    }

    public void UpdateCompanionSlots(SOCompanionData[] companions)
    {
        // Goes through the whole pool, not just the companions, so cards left from a longer list
        // are switched off: with 5 companions, cards 0 to 4 show and 5 to 23 hide.
        for (var i = 0; i < selectCompanionSlots.Length; i++)
        {
            var card = selectCompanionSlots[i];
            card.gameObject.SetActive(i < companions.Length);
            if (i >= companions.Length) continue;
            card.UpdateCompanionData(companions[i]);
            // Null when the player has no such companion or no profile is loaded. It decides only
            // the equipped mark; the lock is off either way, since a companion not yet held may be
            // chosen too.
            var owned = PlayerData.Instance?.inventory?.GetPlayerCompanionData(companions[i].data.race, companions[i].data.companionID);
            card.SetActiveLockedIndicator(false);
            card.HideOwnedCompanionParts();
            // The name says the role; the role's dot says nothing more here.
            card.imgRoleIcon?.gameObject.SetActive(false);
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

    protected override void BindEvents()
    {
        base.BindEvents();
        Handlers.AddClick(btnConfirm, ConfirmClicked);
        // A foreach variable is new on each pass, so each lambda keeps its own card. CardClicked
        // is a method, so binding it again compares equal and adds no second handler.
        foreach (var card in selectCompanionSlots) Hook(() => card.OnBtnSlotClicked, callback => card.OnBtnSlotClicked = callback, CardClicked);
    }

    protected override void OnHide() => curSelectedSOCompanionData = null;

    public void CardClicked(PartyCompanionSlot card)
    {
        // The old mark goes off before the new one goes on, so tapping the chosen card again
        // leaves it marked.
        curSelectedCompanionSlot?.SetActiveSelectedIndicator(false);
        curSelectedSOCompanionData = card.CurSOCompanionData;
        card.SetActiveSelectedIndicator(true);
        curSelectedCompanionSlot = card;
        UpdateButtons();
    }

    public void ConfirmClicked()
    {
        // Raised before Hide, because OnHide clears the chosen companion and listeners would
        // otherwise receive null.
        if (curItem.soItemData != null) onConfirmSelectionButtonClickedEventHandlers.value?.Invoke(curItem.soItemData, curSelectedSOCompanionData, curItemAmountToUse);
        TriggerButtonSFX(0, 0);
        Hide(true, ViewAnimationType.Custom);
    }
}
