/*
 * Fills three groups of pack slots from the shop settings and turns a press on a slot into a
 * purchase request. A pack is known everywhere by its category and its position in that category's
 * data, so slot order and pack order must stay the same. Create builds the slots, SubscribeEvents
 * ties each one to TryPurchasePack, and UpdateUI repaints them from the profile. TryPurchasePack
 * either raises the static event at once or opens the prompt, whose confirm callback raises it
 * later from two remembered fields. Nothing here takes currency, counts a purchase or repaints
 * after one; that is left to whoever listens and calls UpdateUI.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The general shop page: the daily-ads, daily and diamond packs. A press checks the day's limit, asks to confirm
/// a diamond price, and hands the purchase to the inventory manager through <see cref="OnPurchaseShopProductConfirmed"/>.
/// </summary>
public class ShopGeneralView : View
{
    public const int DailyAdsShopIndex = SOShopGlobalSettings.DailyAdsShopIndex;
    public const int DailyGeneralShopIndex = SOShopGlobalSettings.DailyGeneralShopIndex;
    public const int DiamondShopIndex = SOShopGlobalSettings.DiamondShopIndex;

    public string promptPurchaseConfirmationTitle = "Purchase Confirmation";
    /// <summary>
    /// Filled by string.Format with the pack name, the price and the currency type, in that order.
    /// A replacement text may drop or reorder the placeholders, but an index above {2} makes the
    /// format call throw.
    /// </summary>
    public string promptPurchaseConfirmationDesc = "Are You Sure You Want To Purchase {0} For {1} {2}?";

    /// <summary>(shop index, category, product index): always the general shop's index.</summary>
    public static event Action<int, int, int>? OnPurchaseShopProductConfirmed { add => onPurchaseShopProductConfirmedHandlers.Add(value); remove => onPurchaseShopProductConfirmedHandlers.Remove(value); }
    /// <summary>
    /// Static, so a listener can subscribe without holding a reference to the page.
    /// </summary>
    private static readonly WorldEvent<Action<int, int, int>> onPurchaseShopProductConfirmedHandlers = new();

    public SOShopGlobalSettings? soShopGlobalSettings;
    public GeneralShopPackSlot?[] dailyAdsShopPackSlots = Array.Empty<GeneralShopPackSlot?>();
    public GeneralShopPackSlot?[] dailyGeneralShopPackSlots = Array.Empty<GeneralShopPackSlot?>();
    public GeneralShopPackSlot?[] diamondShopPackSlots = Array.Empty<GeneralShopPackSlot?>();
    public PromptView? purchasePromptView;
    /// <summary>
    /// With curShopPackSlotIndex, names the pack the open prompt is about; TryPurchasePack writes
    /// both and OnPurchasePromptConfirmed reads them.
    /// </summary>
    public int curGeneralShopCategoryType;
    public int curShopPackSlotIndex;

    private static PlayerData? Profile => PlayerData.Instance;

    public void UpdateUI()
    {
        UpdateGeneralShopPackSlots(dailyAdsShopPackSlots, DailyAdsShopIndex);
        UpdateGeneralShopPackSlots(dailyGeneralShopPackSlots, DailyGeneralShopIndex);
        UpdateGeneralShopPackSlots(diamondShopPackSlots, DiamondShopIndex);
    }

    /// <summary>
    /// Slot i shows pack i of the category. The loop stops at the shorter of the two arrays, so
    /// surplus slots keep their present look and surplus packs are not shown.
    /// </summary>
    public void UpdateGeneralShopPackSlots(GeneralShopPackSlot?[] slots, int category)
    {
        if (soShopGlobalSettings == null) return;
        var packs = soShopGlobalSettings.GetShopPackDatasByCategory(category);
        var normal = soShopGlobalSettings.data.normalPriceColor.ToColor();
        var short_ = soShopGlobalSettings.data.insufficientPriceColor.ToColor();
        for (var a = 0; a < slots.Length && a < packs.Length; a++)
        {
            var slot = slots[a];
            if (slot == null) continue;
            var pack = packs[a];
            // Without a profile the pack is painted as never bought, while TryPurchasePack treats
            // the same case as limit reached.
            var bought = Profile?.GetShopGeneralPurchaseAmount(category, a) ?? 0;
            slot.UpdateSlot(pack, bought);
            // A limit below 1 means unlimited. With a limit of 3, a count of 2 leaves the pack
            // open and 3 locks it; with a limit of 0 no count does.
            var soldOut = pack.maxPurchaseLimit >= 1 && bought >= pack.maxPurchaseLimit;
            slot.SetActiveLockedIndicator(soldOut);
            slot.UpdatePurchaseLimitColor(soldOut ? short_ : normal);
            // Price and limit are coloured separately: a sold-out pack may still show its price in
            // the normal colour if the player has the diamonds for it.
            slot.UpdatePriceColor(CheckIsResourceEnoughToPurchase(pack) ? normal : short_);
        }
    }

    /// <summary>
    /// Only diamond prices are compared with the balance; other currencies pass unconditionally. A
    /// missing profile counts as 0 diamonds, so a diamond price of 50 fails and a price of 0
    /// passes.
    /// </summary>
    public static bool CheckIsResourceEnoughToPurchase(ShopGeneralPackData pack) =>
        pack.currencyType != ShopCurrencyType.Diamond || (Profile?.currentPremium1Currency ?? 0) >= pack.priceAmount;

    public void TryPurchasePack(int category, int productIndex)
    {
        if (soShopGlobalSettings == null) return;
        var pack = soShopGlobalSettings.GetShopPackDataByProductIndex(category, productIndex);
        // With no profile the count becomes int.MaxValue, so a limited pack is refused, while an
        // unlimited one gets past this check.
        if (pack.maxPurchaseLimit >= 1 && (Profile?.GetShopGeneralPurchaseAmount(category, productIndex) ?? int.MaxValue) >= pack.maxPurchaseLimit) return;
        // Stored before the prompt opens because its confirm callback takes no arguments and has
        // no other way to know the pack.
        curGeneralShopCategoryType = category;
        curShopPackSlotIndex = productIndex;
        // The prompt is only for a diamond price the player can pay. Other currencies, a page
        // without a prompt and a diamond price above the balance go straight to the event below,
        // so a listener cannot read the event as proof that the price is covered.
        if (pack.currencyType == ShopCurrencyType.Diamond && CheckIsResourceEnoughToPurchase(pack) && purchasePromptView != null)
        {
            var description = string.Format(CultureInfo.InvariantCulture, promptPurchaseConfirmationDesc, pack.packName, pack.priceAmount, pack.currencyType);
            purchasePromptView.UpdatePrompt(new PromptData(promptPurchaseConfirmationTitle, description, "Confirm", "Cancel"), OnPurchasePromptConfirmed, OnPurchasePromptCancelled);
            purchasePromptView.Show(true, ViewAnimationType.Custom);
            return;
        }
        onPurchaseShopProductConfirmedHandlers.value?.Invoke(ShopView.GeneralShopIndex, category, productIndex);
    }

    /// <summary>
    /// Raises the request for the remembered pack first and closes the prompt afterwards, so
    /// listeners run while the prompt is still up.
    /// </summary>
    public void OnPurchasePromptConfirmed()
    {
        onPurchaseShopProductConfirmedHandlers.value?.Invoke(ShopView.GeneralShopIndex, curGeneralShopCategoryType, curShopPackSlotIndex);
        purchasePromptView?.Hide(true, ViewAnimationType.Custom);
    }

    public void OnPurchasePromptCancelled() => purchasePromptView?.Hide(true, ViewAnimationType.Custom);

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Bind(dailyAdsShopPackSlots, DailyAdsShopIndex);
        Bind(dailyGeneralShopPackSlots, DailyGeneralShopIndex);
        Bind(diamondShopPackSlots, DiamondShopIndex);
    }

    private void Bind(GeneralShopPackSlot?[] slots, int category)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            // A fresh copy for each pass: the lambda captures the variable, and capturing i itself
            // would make every slot send the final value, slots.Length.
            var index = i;
            // Assigned rather than added, so binding again replaces the handler and one press
            // never asks twice.
            if (slots[i] != null) slots[i]!.OnPackSlotButtonClickedEvent = _ => TryPurchasePack(category, index);
        }
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        foreach (var group in new[] { dailyAdsShopPackSlots, dailyGeneralShopPackSlots, diamondShopPackSlots })
            foreach (var slot in group)
                if (slot != null) slot.OnPackSlotButtonClickedEvent = null;
    }

    public static ShopGeneralView Create(Transform parent, SOShopGlobalSettings settings, PromptView prompt) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ShopGeneralView>("ShopGeneralView", parent);
        view.soShopGlobalSettings = settings;
        view.purchasePromptView = prompt;
        var root = UIFactory.Content(view);
        var d = settings.data;
        // Each group gets exactly one slot per pack in the settings, which keeps the slot position
        // usable as the product index.
        view.dailyAdsShopPackSlots = Group(root, "Daily Free", FirstHeading, d.dailyAdsShopPackDatas.Length);
        view.dailyGeneralShopPackSlots = Group(root, "Daily Packs", FirstHeading - Rows(d.dailyAdsShopPackDatas.Length) * RowStep - GroupGap, d.generalShopPackDatas.Length);
        // The start is lowered by the rows of both groups above and two gaps. With 3 ads packs and
        // 5 daily packs that is 1 + 2 rows, so the heading sits at -320 - 3 * RowStep - 136.
        view.diamondShopPackSlots = Group(root, "Diamond Packs", FirstHeading - (Rows(d.dailyAdsShopPackDatas.Length) + Rows(d.generalShopPackDatas.Length)) * RowStep - 2f * GroupGap, d.diamondShopPackDatas.Length);
        return view;
    });

    // The page has no scrolling: headings and rows are packed so that the last row ends above the close button.
    private const float FirstHeading = -320f, HeadingToRow = 160f, RowStep = GeneralShopPackSlot.Height + 12f, GroupGap = 68f;

    /// <summary>
    /// Rows of four, rounded up by integer division: 0 packs take 0 rows, 4 take 1 and 5 take 2.
    /// </summary>
    private static int Rows(int n) => (n + 3) / 4;

    private static GeneralShopPackSlot?[] Group(Transform root, string heading, float top, int count)
    {
        UIFactory.Label($"{heading}Heading", root, UIFactory.Top, new Vector2(0f, top), new Vector2(900f, 60f), heading, UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        var slots = new GeneralShopPackSlot?[count];
        // Fills left to right, then down. Slot 5 has column 5 % 4 = 1 and row 5 / 4 = 1, so it
        // stands at x = -125, one RowStep below the first row.
        for (var i = 0; i < count; i++)
            slots[i] = GeneralShopPackSlot.Create(root, $"{heading}{i}", new Vector2(-375f + (i % 4) * 250f, top - HeadingToRow - (i / 4) * RowStep));
        return slots;
    }
}
