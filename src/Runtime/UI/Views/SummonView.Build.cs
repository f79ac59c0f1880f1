/*
 * Builds the summon page's widgets and connects them to the page's handlers. Create makes the
 * tabs, banner, level bar, offer buttons and the three panels, and stores them in the fields that
 * the rest of the class reads. SubscribeEvents connects the tabs, making them act as a group with
 * one lit at a time, while BindEvents connects the buttons and the static events of the result
 * panel and the summon manager. Tabs, red dots and offers are matched by array index throughout,
 * so their order here has to agree with summonTypeOrder and with the offer numbers given to
 * SummonOffer.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The summon page's handlers and its widgets.</summary>
public partial class SummonView
{
    /// <summary>
    /// Fixed captions by offer index. They are not read from offeredSummonCounts, which
    /// FillOfferLabels uses for the ticket counts, so a change there does not reach these texts.
    /// </summary>
    public static readonly string[] OfferLabels = { "x1", "x10", "x35" };

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // Tabs 2 and 1 are the ones this page locks by quest progress, so they alone get a handler
        // for taps while locked.
        if (tglSummonTypes.Length > 2 && tglSummonTypes[2] != null) Hook(() => tglSummonTypes[2]!.OnLockedInputClicked, callback => tglSummonTypes[2]!.OnLockedInputClicked = callback, OnLockedCompanionTabClicked);
        if (tglSummonTypes.Length > 1 && tglSummonTypes[1] != null) Hook(() => tglSummonTypes[1]!.OnLockedInputClicked, callback => tglSummonTypes[1]!.OnLockedInputClicked = callback, OnLockedArmorTabClicked);
        // The second bound keeps the index inside tabHandlers, which has three places.
        for (var i = 0; i < tglSummonTypes.Length && i < tabHandlers.Length; i++)
        {
            var tab = tglSummonTypes[i];
            if (tab == null) continue;
            // One kind is always chosen: tapping the chosen tab again keeps it lit.
            tab.SetAllowSwitchOff(false);
            // A for loop shares one i among its closures; without this copy each handler would see
            // the value i has after the loop.
            var index = i;
            // The delegate is kept in tabHandlers, so subscribing again hands Hook the same
            // instance and not a new one.
            var handler = tabHandlers[i] ??= on =>
            {
                // The other tabs go dark first, and without invoking their handlers, so a switch
                // runs the page update once, for the newly chosen tab.
                if (on) SwitchOffOtherTabs(index);
                OnSummonTypeToggled(on, index);
            };
            Hook(() => tab.OnToggleUpdated, callback => tab.OnToggleUpdated = callback, handler);
        }
    }

    private readonly ListenKey summonEvents = new();

    protected override void BindEvents()
    {
        Handlers.AddClick(btnSummonOnce, SummonOnce);
        Handlers.AddClick(btnSummonMany, SummonMany);
        Handlers.AddClick(btnSummonOverwhelm, SummonOverwhelm);
        Handlers.AddClick(btnSummonRewards, OpenSummonRewards);
        Handlers.AddClick(btnSummonInfo, OpenSummonInfo);
        // These events are static, so they are not tied to one view. The result panel's own offer
        // buttons come back here and summon with this page's curSummonType, just as the page's
        // buttons do.
        Listen(summonEvents, () =>
        {
            SummonResultView.OnSummonOnceButtonClickedEvent += SummonOnce;
            SummonResultView.OnSummonManyButtonClickedEvent += SummonMany;
            SummonResultView.OnSummonOverwhelmButtonClickedEvent += SummonOverwhelm;
            SummonManager.OnSummonRewardObtained += HandleSummonRewardObtained;
        });
    }

    private void SwitchOffOtherTabs(int on)
    {
        // Null tabs are skipped, and the chosen tab is left alone because its own toggle has
        // already changed it.
        for (var i = 0; i < tglSummonTypes.Length; i++)
            if (i != on) tglSummonTypes[i]?.ForceUpdateToggleStateWithoutInvoke(false);
    }

    private void HandleSummonRewardObtained(SummonType type, int level, Core.RewardItem reward)
    {
        // A static event can reach a view that is no longer alive, hence the check. The arguments
        // are not needed, since the red dots are worked out afresh from the manager.
        if (IsAlive(this)) UpdateAllUINotifications();
    }

    /// <summary>The three offer buttons in a row, each with its price label and currency icon.</summary>
    public static CustomButton[] CreateOfferButtons(Transform parent, Vector2 bottom, out Text?[] costs, out Image?[] icons)
    {
        // The three arrays share the offer index k, which FillOfferLabels relies on when it writes
        // a price and its icon.
        var buttons = new CustomButton[3];
        costs = new Text?[3];
        icons = new Image?[3];
        for (var k = 0; k < 3; k++)
        {
            // Centres lie at -310, 0 and 310; with a width of 280 that leaves gaps of 30. Only the
            // Y of bottom is used, so its X has no effect.
            var b = UIFactory.Button($"BtnSummon{k}", parent, UIFactory.Bottom, new Vector2(-310f + k * 310f, bottom.Y), new Vector2(280f, 170f), OfferLabels[k], k == 2 ? UITheme.Danger : UITheme.Primary);
            // Lifts the caption to leave the lower part of the button to the price and its icon.
            b.txtLabels![0].rectTransform.anchoredPosition = new Vector2(0f, 34f);
            // Gems are the starting picture; FillOfferLabels swaps in the kind's ticket when
            // tickets cover the offer.
            icons[k] = UIFactory.Icon("Currency", b.transform, UIFactory.Bottom, new Vector2(-60f, 44f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Premium1));
            costs[k] = UIFactory.Label("Cost", b.transform, UIFactory.Bottom, new Vector2(30f, 44f), new Vector2(150f, 50f), "", UITheme.SmallSize, UITheme.Text);
            buttons[k] = b;
        }
        return buttons;
    }

    /// <summary>Builds the page under <paramref name="parent"/> (the shop's page area), with its three panels over <paramref name="overlay"/>.</summary>
    public static SummonView Create(Transform parent, Transform overlay, SOSummonGlobalSettings settings, SOItemGlobalSettings items) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SummonView>("SummonView", parent);
        view.ViewType = ViewType.Summon;
        view.soSummonSettings = settings;
        var root = UIFactory.Content(view);
        // The order must follow summonTypeOrder: tab 1 reads "Armor" and selects
        // SummonType.Armory.
        var names = new[] { "Weapon", "Armor", "Companion" };
        view.tglSummonTypes = new CustomToggle?[3];
        view.typeRedDots = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            var tab = UIFactory.Toggle($"TglSummon{names[i]}", root, UIFactory.Top, new Vector2(-320f + i * 320f, -320f), new Vector2(300f, 100f), names[i]);
            view.tglSummonTypes[i] = tab;
            // Kept by tab index, as UpdateAllUINotifications switches dot i for kind i.
            view.typeRedDots[i] = RedDot(tab.transform);
        }
        var banner = UIFactory.Rect("Banner", root, UIFactory.Top, new Vector2(0f, -640f), new Vector2(960f, 460f));
        UIFactory.Panel(banner, UITheme.PanelInner, UITheme.CornerLarge);
        // Starts with the weapon ticket, which fits tab 0, the one Initialize selects.
        view.imgBannerArt = UIFactory.Icon("BannerArt", banner, UIFactory.Centre, new Vector2(0f, 30f), new Vector2(260f, 260f), BannerArt(SummonType.Weapon));
        view.txtBanner = UIFactory.Label("BannerText", banner, UIFactory.Bottom, new Vector2(0f, 50f), new Vector2(900f, 70f), "", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.txtGachaLevel = UIFactory.Label("Level", root, UIFactory.Top, new Vector2(-360f, -920f), new Vector2(200f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.imgGachaLevelProgressBar = UIFactory.Bar("LevelBar", root, UIFactory.Top, new Vector2(60f, -920f), new Vector2(560f, 40f), UITheme.BarFill);
        // Has the same position and size as the bar, so the numbers lie on top of it.
        view.txtGachaLevelProgress = UIFactory.Label("LevelProgress", root, UIFactory.Top, new Vector2(60f, -920f), new Vector2(560f, 40f), "", UITheme.SmallSize);
        view.btnSummonRewards = UIFactory.Button("BtnRewards", root, UIFactory.Top, new Vector2(-200f, -1030f), new Vector2(340f, 100f), "Level Rewards", UITheme.Info, UITheme.SmallSize);
        view.summonRewardButtonRedDot = RedDot(view.btnSummonRewards.transform);
        view.btnSummonInfo = UIFactory.Button("BtnRates", root, UIFactory.Top, new Vector2(200f, -1030f), new Vector2(340f, 100f), "Rates", UITheme.Secondary, UITheme.SmallSize);
        var offers = CreateOfferButtons(root, new Vector2(0f, 330f), out view.txtSummonCosts, out view.imgSummonCurrencies);
        (view.btnSummonOnce, view.btnSummonMany, view.btnSummonOverwhelm) = (offers[0], offers[1], offers[2]);
        // The panels hang under overlay and not under the page's root; OnHide hides each of them
        // explicitly.
        view.summonResultView = SummonResultView.Create(overlay, settings);
        view.summonRewardsView = SummonRewardsView.Create(overlay, settings, items);
        view.summonInfoView = SummonInfoView.Create(overlay, settings);
        return view;
    });

    /// <summary>
    /// The dot starts hidden and is shown by UpdateAllUINotifications.
    /// </summary>
    public static GameObject RedDot(Transform over)
    {
        var dot = UIFactory.Rect("RedDot", over, UIFactory.TopRight, new Vector2(-14f, -14f), new Vector2(30f, 30f));
        // With raycastTarget off, a tap on the dot reaches the tab or button beneath it.
        UIFactory.Fill(dot, UITheme.RedDot, 15f).raycastTarget = false;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
