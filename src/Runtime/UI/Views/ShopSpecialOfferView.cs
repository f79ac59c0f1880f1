/*
 * Shows one panel for each product in the shop settings and lets the player take it through its
 * button. Button, sold-out panel and product share one index, so the arrays must keep the order of
 * the product data. A click runs TakeOffer, which checks the profile's count, records the offer,
 * grants the goods and repaints. The profile's count, kept by product ID, is the only record of
 * what was taken; the view stores no such state and reads it again at each UpdateUI.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The special offers: one panel per catalogue product, granted through the inventory manager. Each offer can be
/// taken once; the count is kept by the profile, so a taken offer stays sold out after a restart.
/// </summary>
public class ShopSpecialOfferView : View
{
    public const int OfferLimit = 1;

    public SOShopGlobalSettings? soShopGlobalSettings;
    public CustomButton?[] btnOffers = Array.Empty<CustomButton?>();
    public GameObject?[] soldOutPanels = Array.Empty<GameObject?>();
    /// <summary>
    /// One click delegate per button index, made once and reused, so subscribing again passes the
    /// same delegate instead of a new one.
    /// </summary>
    private readonly List<Action> handlers = new();

    private ShopProductData[] Offers => soShopGlobalSettings?.data.productDatas ?? Array.Empty<ShopProductData>();

    /// <summary>
    /// Without a profile the count falls back to the limit, so offers read as sold out. An index
    /// outside the catalogue gives false, which is why TakeOffer checks the range itself.
    /// </summary>
    public bool IsSoldOut(int offer) =>
        offer >= 0 && offer < Offers.Length && (PlayerData.Instance?.GetSpecialOfferPurchaseAmount(Offers[offer].productID) ?? OfferLimit) >= OfferLimit;

    public void UpdateUI()
    {
        for (var i = 0; i < btnOffers.Length; i++)
        {
            var sold = IsSoldOut(i);
            btnOffers[i]?.SetIsInteractable(!sold);
            // The panels may be fewer than the buttons; a button without one still gets its
            // interactable state.
            if (i < soldOutPanels.Length) soldOutPanels[i]?.SetActive(sold);
        }
    }

    public void TakeOffer(int offer)
    {
        var profile = PlayerData.Instance;
        var inventory = InventoryManager.Instance;
        // The sold-out test is repeated here, so a call that does not come through a disabled
        // button cannot take an offer twice.
        if (profile == null || inventory == null || offer < 0 || offer >= Offers.Length || IsSoldOut(offer)) return;
        // Counted before the goods are granted and before UpdateUI, which reads this count to lock
        // the button. Two products with the same ID would share one count.
        profile.AddSpecialOfferPurchaseAmount(Offers[offer].productID);
        inventory.GrantShopProductGoods(Offers[offer]);
        UpdateUI();
    }

    protected override void OnShow()
    {
        base.OnShow();
        UpdateUI();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        for (var i = 0; i < btnOffers.Length; i++)
        {
            var index = i;
            if (handlers.Count <= i) handlers.Add(() => TakeOffer(index));
            Handlers.AddClick(btnOffers[i], handlers[i]);
        }
    }

    public static ShopSpecialOfferView Create(Transform parent, SOShopGlobalSettings settings) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ShopSpecialOfferView>("ShopSpecialOfferView", parent);
        view.soShopGlobalSettings = settings;
        var root = UIFactory.Content(view);
        var offers = settings.data.productDatas ?? Array.Empty<ShopProductData>();
        view.btnOffers = new CustomButton?[offers.Length];
        view.soldOutPanels = new GameObject?[offers.Length];
        for (var i = 0; i < offers.Length; i++)
        {
            // Panels are 340 high and 380 apart, leaving a gap of 40: the centres are at -480,
            // -860, -1240 and so on.
            var panel = UIFactory.Rect($"Offer{i}", root, UIFactory.Top, new Vector2(0f, -480f - i * 380f), new Vector2(960f, 340f));
            UIFactory.Panel(panel, UITheme.PanelInner, UITheme.CornerLarge);
            // The product ID doubles as the title, so an ID such as "starter_pack" would read
            // "STARTER PACK".
            UIFactory.Label("Name", panel, UIFactory.Top, new Vector2(0f, -50f), new Vector2(900f, 70f), offers[i].productID.Replace('_', ' ').ToUpperInvariant(), UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
            var rewards = offers[i].rewardItems ?? Array.Empty<Core.RewardItem>();
            // Only the first five rewards get a picture, from x = -340 to x = 260; TakeOffer still
            // passes on the whole product.
            for (var r = 0; r < rewards.Length && r < 5; r++)
                SummonItemSlot.Create(panel, $"Reward{r}", UIFactory.Centre, new Vector2(-340f + r * 150f, -10f), 130f).UpdateItem(rewards[r], SOItemGlobalSettings.GetRarityByRewardType(rewards[r].rewardType));
            view.btnOffers[i] = UIFactory.Button("BtnTake", panel, UIFactory.Right, new Vector2(-110f, -10f), new Vector2(180f, 110f), "Free", UITheme.Primary, UITheme.SmallSize);
            var sold = UIFactory.Stretched("SoldOut", panel);
            // The tint takes no taps itself; a taken offer is held back by the disabled button and
            // by the check in TakeOffer.
            UIFactory.Fill(sold, new Color(0.05f, 0.04f, 0.1f, 0.7f), UITheme.CornerLarge).raycastTarget = false;
            UIFactory.Label(UIFactory.Stretched("Text", sold), "SOLD OUT", UITheme.HeadingSize, UITheme.BadText, TextAnchor.MiddleCenter, true);
            // Hidden until UpdateUI has read the profile, which OnShow and the shop's tab change
            // both trigger.
            sold.gameObject.SetActive(false);
            view.soldOutPanels[i] = sold.gameObject;
        }
        return view;
    });
}
