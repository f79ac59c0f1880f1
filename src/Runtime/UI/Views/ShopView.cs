/*
 * Holds three shop pages under a row of tabs and shows one at a time by switching their game
 * objects on and off. A tab turning on reaches OnShopTypeToggleUpdated, which darkens the other
 * tabs, swaps the pages and refreshes the chosen one together with the gold and diamond texts.
 * Opening the shop always goes to the summon tab. The index constants tie together the tabs, their
 * handlers and the pages, so their order must agree with the order in which CreateInSteps makes
 * the toggles. Locked tabs lead to TriggerUnlockInfo, which sends a message out through a static
 * event.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The shop: tabs for the summon page, the special offers, the daily shop (locked: a future update) and the
/// general shop, with the player's gold and gems on top.
/// </summary>
public class ShopView : View
{
    public const int SummonIndex = 0;
    public const int SpecialOfferShopIndex = 1;
    public const int DailyShopIndex = 2;
    public const int GeneralShopIndex = 3;
    /// <summary>
    /// Stands in the unlock message where the quest number would be when the quest ID is negative.
    /// </summary>
    public string noQuestNumberText = "???";

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();
    public event Action<ViewType>? OnViewOpened;
    public event Action<ViewType>? OnViewClosed;

    public SummonView? summonView;
    public ShopGeneralView? shopGeneralView;
    public ShopSpecialOfferView? shopSpecialOfferView;
    public Text? txtGold, txtDiamond;
    /// <summary>The list of everything the player holds; the shop's resource button opens it.</summary>
    public View? resourceListView;
    public CustomButton? btnShowResourceList;
    public CustomToggle?[] tglShopTypes = Array.Empty<CustomToggle?>();
    public CustomButton? btnClose;
    /// <summary>The close button's tap; the bottom menu closes the shop through its tab. Without a listener the shop hides itself.</summary>
    public Action? OnBtnCloseClickedEvent { get; set; }
    /// <summary>
    /// Keeps one delegate per tab across subscriptions. Its length caps how many tabs
    /// SubscribeEvents connects, so a fifth tab needs a longer array as well as a new index.
    /// </summary>
    private readonly Action<bool>?[] tabHandlers = new Action<bool>?[4];
    private Action? specialLocked, dailyLocked;

    /// <summary>
    /// -1 until a tab has been turned on for the first time; hiding the shop does not reset it.
    /// </summary>
    public int CurrentPage { get; private set; } = -1;

    public void ShowResourceList() => resourceListView?.Show(true, ViewAnimationType.Custom);

    public void UpdateGoldText(ulong gold)
    {
        if (txtGold != null) txtGold.text = NumberCounterManager.ConvertToStaticFormattedNumber(gold);
    }

    public void UpdateDiamondText(ulong gems)
    {
        if (txtDiamond != null) txtDiamond.text = NumberCounterManager.ConvertToStaticFormattedNumber(gems);
    }

    public void UpdateShopUIByShopType(int page)
    {
        // The daily shop has no page object and so no case; for it only the currency texts are
        // refreshed.
        switch (page)
        {
            case SummonIndex: summonView?.TriggerOnShow(); break;
            case SpecialOfferShopIndex: shopSpecialOfferView?.UpdateUI(); break;
            case GeneralShopIndex: shopGeneralView?.UpdateUI(); break;
        }
        UpdateGoldText(PlayerData.Instance?.currentGold ?? 0);
        UpdateDiamondText(PlayerData.Instance?.currentPremium1Currency ?? 0);
    }

    public void OnShopTypeToggleUpdated(int page, bool isOn)
    {
        // A tab going dark needs no work, because the tab that lights up does the whole switch.
        if (!isOn) return;
        CurrentPage = page;
        // The others are darkened without raising their events, so one tap gives one page change.
        for (var i = 0; i < tglShopTypes.Length; i++)
            if (i != page) tglShopTypes[i]?.ForceUpdateToggleStateWithoutInvoke(false);
        summonView?.gameObject.SetActive(page == SummonIndex);
        shopSpecialOfferView?.gameObject.SetActive(page == SpecialOfferShopIndex);
        shopGeneralView?.gameObject.SetActive(page == GeneralShopIndex);
        // Comes after the page's object is switched on, so the refresh runs on an active page.
        UpdateShopUIByShopType(page);
    }

    public void TriggerUnlockInfo(int page, string name, int questId)
    {
        // The two shops promised for an update use only the name. Elsewhere the quest ID is
        // written out: 12 gives "12" and -1 gives noQuestNumberText.
        var description = page is SpecialOfferShopIndex or DailyShopIndex
            ? string.Format(CultureInfo.InvariantCulture, UnlockInfoView.FutureUpdateDescriptionFormat, name)
            : string.Format(CultureInfo.InvariantCulture, UnlockInfoView.DefaultDescriptionFormat, name, questId < 0 ? noQuestNumberText : questId.ToString(CultureInfo.InvariantCulture));
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData("", description));
    }

    private void CloseClicked()
    {
        // A listener takes over the closing completely: the shop does not also hide itself, so the
        // listener has to do it.
        if (OnBtnCloseClickedEvent != null) OnBtnCloseClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    protected override void OnShow()
    {
        base.OnShow();
        OnViewOpened?.Invoke(ViewType.Shop);
        if (tglShopTypes.Length > SummonIndex)
        {
            var tab = tglShopTypes[SummonIndex];
            // If the summon tab is still lit from the last visit, the page change is called
            // directly, so that the summon page is refreshed on each opening. Otherwise the tab is
            // forced on and its own event brings about the same call.
            if (tab != null && tab.IsOn) OnShopTypeToggleUpdated(SummonIndex, true);
            else tab?.ForceUpdateToggleState(true);
        }
        // Locked again at each opening, so a tap goes to the locked-input handler and not to a
        // page change.
        if (tglShopTypes.Length > DailyShopIndex) tglShopTypes[DailyShopIndex]?.SetIsLocked(true);
        // Covers a shop without a summon toggle, where no page change has filled these texts.
        UpdateGoldText(PlayerData.Instance?.currentGold ?? 0);
        UpdateDiamondText(PlayerData.Instance?.currentPremium1Currency ?? 0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        OnViewClosed?.Invoke(ViewType.Shop);
        // Called whichever page was open, so the summon page hears of the closing even when
        // another tab was chosen.
        summonView?.TriggerOnHide();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // Stops at the shorter of toggles and handler slots, so a shop with fewer tabs works and
        // no index runs past either array.
        for (var i = 0; i < tglShopTypes.Length && i < tabHandlers.Length; i++)
        {
            if (tglShopTypes[i] == null) continue;
            // One page is always chosen: tapping the chosen tab again keeps it lit.
            tglShopTypes[i]!.SetAllowSwitchOff(false);
            // Copied for the lambda, which would otherwise see the loop's final i and open the
            // wrong page.
            var page = i;
            // Made at the first subscription and reused later, so the tab is hooked with the same
            // delegate each time.
            var handler = tabHandlers[i] ??= on => OnShopTypeToggleUpdated(page, on);
            var tab = tglShopTypes[i]!;
            Hook(() => tab.OnToggleUpdated, callback => tab.OnToggleUpdated = callback, handler);
        }
        Handlers.AddClick(btnShowResourceList, ShowResourceList);
        Handlers.AddClick(btnClose, CloseClicked);
        // The -1 has no effect on the text, since TriggerUnlockInfo ignores the quest ID for these
        // two shops.
        specialLocked ??= () => TriggerUnlockInfo(SpecialOfferShopIndex, "Special Offer Shop", -1);
        dailyLocked ??= () => TriggerUnlockInfo(DailyShopIndex, "Daily Shop", -1);
        // OnShow locks only the daily tab, so this handler matters only once something else locks
        // the offers tab.
        if (tglShopTypes.Length > SpecialOfferShopIndex && tglShopTypes[SpecialOfferShopIndex] != null)
            Hook(() => tglShopTypes[SpecialOfferShopIndex]!.OnLockedInputClicked, callback => tglShopTypes[SpecialOfferShopIndex]!.OnLockedInputClicked = callback, specialLocked);
        if (tglShopTypes.Length > DailyShopIndex && tglShopTypes[DailyShopIndex] != null)
            Hook(() => tglShopTypes[DailyShopIndex]!.OnLockedInputClicked, callback => tglShopTypes[DailyShopIndex]!.OnLockedInputClicked = callback, dailyLocked);
    }

    /// <summary>
    /// Runs the steps of CreateInSteps in one go and returns the view it hands to the callback, so
    /// both ways of building share one layout.
    /// </summary>
    public static ShopView Create(Transform parent, SOSummonGlobalSettings summon, SOShopGlobalSettings shop, SOItemGlobalSettings items, PromptView prompt) =>
        SceneBuilder.BuildAllAtOnce<ShopView>(made => CreateInSteps(parent, summon, shop, items, prompt, made));

    /// <summary>
    /// The same, in parts a scene built over several frames runs one a frame (a page each), inside its
    /// construction; <paramref name="made"/> gets the screen.
    /// </summary>
    public static IEnumerable<object?> CreateInSteps(Transform parent, SOSummonGlobalSettings summon, SOShopGlobalSettings shop, SOItemGlobalSettings items, PromptView prompt,
        Action<ShopView> made)
    {
        // As an iterator, none of this runs when the method is called, only as the caller steps
        // through it; each yield ends one part.
        var view = UIFactory.ViewRoot<ShopView>("ShopView", parent);
        view.ViewType = ViewType.Shop;
        var root = UIFactory.Content(view);
        var back = UIFactory.Stretched("Background", root);
        view.PnlViewBackground = UIFactory.Fill(back, UITheme.Panel);
        // The background catches taps, so they do not fall through the shop to what lies behind.
        view.PnlViewBackground.raycastTarget = true;
        view.TxtViewTitle = UIFactory.ScreenTitle(UIFactory.Label("Title", root, UIFactory.Top, new Vector2(-330f, -70f), new Vector2(260f, 80f), "SHOP", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true));
        // The currencies, then the close button at the header's right end, where every screen has it.
        UIFactory.Icon("GoldIcon", root, UIFactory.Top, new Vector2(-20f, -70f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Gold));
        view.txtGold = UIFactory.Label("Gold", root, UIFactory.Top, new Vector2(90f, -70f), new Vector2(160f, 56f), "", UITheme.BodySize);
        UIFactory.Icon("GemIcon", root, UIFactory.Top, new Vector2(200f, -70f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Premium1));
        view.txtDiamond = UIFactory.Label("Gems", root, UIFactory.Top, new Vector2(310f, -70f), new Vector2(160f, 56f), "", UITheme.BodySize);
        view.btnShowResourceList = UIFactory.Button("BtnShowResourceList", root, UIFactory.Top, new Vector2(-120f, -70f), new Vector2(120f, 70f), "All", UITheme.Secondary, UITheme.SmallSize);
        // The order must match SummonIndex to GeneralShopIndex, because a toggle's position is the
        // page number its handler sends. "Shop" at position 3 is GeneralShopIndex and stands at x
        // = -375 + 3 * 250 = 375.
        var names = new[] { "Summon", "Offers", "Daily", "Shop" };
        view.tglShopTypes = new CustomToggle?[names.Length];
        for (var i = 0; i < names.Length; i++)
            view.tglShopTypes[i] = UIFactory.Toggle($"TglShop{names[i]}", root, UIFactory.Top, new Vector2(-375f + i * 250f, -180f), new Vector2(236f, 90f), names[i]);
        // Made before the close button, so the button stays above the pages.
        var pages = UIFactory.Stretched("Pages", root);
        // Made before the summon's panels, so that an open panel covers it and takes its taps.
        view.btnClose = UIFactory.CloseButton(root);
        var overlay = UIFactory.Stretched("Panels", root);
        yield return null;
        view.summonView = SummonView.Create(pages, overlay, summon, items);
        yield return null;
        view.shopSpecialOfferView = ShopSpecialOfferView.Create(pages, shop);
        yield return null;
        view.shopGeneralView = ShopGeneralView.Create(pages, shop, prompt);
        foreach (var page in new View[] { view.summonView, view.shopSpecialOfferView, view.shopGeneralView })
        {
            // The holder is left on for good and the page's own object starts off.
            // OnShopTypeToggleUpdated switches only that outer object, so a page with its holder
            // off would stay blank when its tab is chosen.
            page.ViewHolder?.SetActive(true);
            page.gameObject.SetActive(false);
        }
        // Handed over last, when all pages exist and are hidden; a caller that stops stepping
        // early never receives the view.
        made(view);
    }
}
