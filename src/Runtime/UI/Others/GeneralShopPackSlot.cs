/*
 * Shows one shop pack for sale and reports taps on its buy button. Create builds the widgets and
 * wires the click; the caller then sets OnPackSlotButtonClickedEvent and calls UpdateSlot with the
 * pack and the number already bought, which passes on to UpdatePrice and UpdatePurchaseLimit. The
 * slot keeps no copy of the pack and decides no purchase: the click handler receives the slot
 * itself. The sold-out cover and the text colours are left to the caller through their own
 * methods.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One pack of the general shop: icon, name, reward amount, price and the day's remaining purchases.</summary>
public class GeneralShopPackSlot : MonoBehaviour
{
    public const string PurchaseLimitFormat = "Purchase Limit {0}/{1}";

    public Image? imgIcon;
    public GameObject? lockedIndicatorGO;
    public Text? txtPackName, txtPurchaseLimit, txtAmount, txtCurrencyType, txtPrice;
    /// <summary>The gem beside a price in diamonds: without it the buy button showed a bare number.</summary>
    public Image? imgCurrencyIcon;
    public CustomButton? btnPackSlot;

    public Action<GeneralShopPackSlot>? OnPackSlotButtonClickedEvent { get; set; }

    private void Clicked() => OnPackSlotButtonClickedEvent?.Invoke(this);

    public void UpdateSlot(ShopGeneralPackData pack, int purchasedAmount)
    {
        // The picture of what the pack sells, as the bag shows it: a chest or an egg, not its reward type's.
        if (imgIcon != null) imgIcon.sprite = IconPainters.ForReward(pack.reward);
        // A count1 of 1 or more wins; otherwise ulongCount is used, so count1 0 with ulongCount
        // 5000 formats the 5000.
        if (txtAmount != null) txtAmount.text = NumberCounterManager.ConvertToStaticFormattedNumber(pack.reward.count1 >= 1 ? pack.reward.count1 : pack.reward.ulongCount);
        if (txtPackName != null) txtPackName.text = pack.packName ?? "";
        UpdatePrice(pack);
        UpdatePurchaseLimit(pack, purchasedAmount);
    }

    public void UpdatePrice(ShopGeneralPackData pack)
    {
        if (txtPrice == null) return;
        // A currency type without a case here keeps the text already on the label.
        txtPrice.text = pack.currencyType switch
        {
            ShopCurrencyType.Diamond => pack.priceAmount.ToString(CultureInfo.InvariantCulture),
            ShopCurrencyType.Ads => "Watch",
            ShopCurrencyType.Grant => "Free",
            _ => txtPrice.text,
        };
        // Only a diamond price is a bare number that needs its unit. Slots from Create have no
        // txtCurrencyType, so there the icon alone marks the currency.
        if (txtCurrencyType != null) txtCurrencyType.gameObject.SetActive(pack.currencyType == ShopCurrencyType.Diamond);
        imgCurrencyIcon?.gameObject.SetActive(pack.currencyType == ShopCurrencyType.Diamond);
    }

    public void UpdatePurchaseLimit(ShopGeneralPackData pack, int purchasedAmount)
    {
        // A negative count leaves the last text standing.
        if (purchasedAmount < 0 || txtPurchaseLimit == null) return;
        // Raised to 0 first because Math.Clamp throws when its upper bound is below its lower one.
        // Bought 2 of 5 gives 3/5, bought 7 of 5 gives 0/5, and a limit of -1 gives 0/0.
        var limit = Math.Max(pack.maxPurchaseLimit, 0);
        var remaining = Math.Clamp(limit - purchasedAmount, 0, limit);
        txtPurchaseLimit.text = string.Format(CultureInfo.InvariantCulture, PurchaseLimitFormat, remaining, limit);
    }

    public void UpdatePriceColor(Color color)
    {
        if (txtPrice != null) txtPrice.color = color;
    }

    public void UpdatePurchaseLimitColor(Color color)
    {
        if (txtPurchaseLimit != null) txtPurchaseLimit.color = color;
    }

    public void SetActiveLockedIndicator(bool on) => lockedIndicatorGO?.SetActive(on);

    /// <summary>Short enough that the three groups of the page fit above the shop's close button.</summary>
    public const float Height = 250f;

    public static GeneralShopPackSlot Create(Transform parent, string name, Vector2 position)
    {
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position, new Vector2(236f, Height));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium, false);
        var slot = rt.gameObject.AddComponent<GeneralShopPackSlot>();
        slot.txtPackName = UIFactory.Label("Name", rt, UIFactory.Top, new Vector2(0f, -28f), new Vector2(230f, 40f), "", 24f, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.imgIcon = UIFactory.Icon("Icon", rt, UIFactory.Centre, new Vector2(0f, 32f), new Vector2(72f, 72f), IconPainters.Get(IconPainters.IconKind.Gold));
        slot.txtAmount = UIFactory.Label("Amount", rt, UIFactory.Centre, new Vector2(0f, -24f), new Vector2(230f, 34f), "", 30f, UITheme.Accent);
        slot.txtPurchaseLimit = UIFactory.Label("Limit", rt, UIFactory.Centre, new Vector2(0f, -54f), new Vector2(230f, 30f), "", 24f, UITheme.TextDim);
        slot.btnPackSlot = UIFactory.Button("BtnBuy", rt, UIFactory.Bottom, new Vector2(0f, 34f), new Vector2(200f, 54f), "", UITheme.Primary, UITheme.SmallSize);
        slot.txtCurrencyType = null;
        // The price is written on the button's own label, which is why the button is made with an
        // empty caption.
        slot.txtPrice = slot.btnPackSlot.txtLabels![0];
        slot.imgCurrencyIcon = UIFactory.Icon("CurrencyIcon", slot.btnPackSlot.transform, UIFactory.Left, new Vector2(30f, 0f), new Vector2(36f, 36f), IconPainters.Get(IconPainters.IconKind.Premium1));
        // Hidden until UpdatePrice meets a diamond price.
        slot.imgCurrencyIcon.gameObject.SetActive(false);
        var soldOut = UIFactory.Stretched("SoldOut", rt);
        UIFactory.Fill(soldOut, new Color(0.05f, 0.04f, 0.1f, 0.7f), UITheme.CornerMedium).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Text", soldOut), "SOLD OUT", UITheme.BodySize, UITheme.BadText, TextAnchor.MiddleCenter, true);
        soldOut.gameObject.SetActive(false);
        // SetActiveLockedIndicator switches this whole cover, tint and text together.
        slot.lockedIndicatorGO = soldOut.gameObject;
        // Clicked reads the event property at the moment of the tap, so the handler may be set or
        // replaced after Create.
        Handlers.AddClick(slot.btnPackSlot, slot.Clicked);
        return slot;
    }
}
