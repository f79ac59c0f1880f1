/*
 * Builds and fills a dialog that lists grant roll chances by rarity. Create makes six rows in a
 * scrolling column, each a switch with a closed panel of six stat lines, and stores them in
 * grantRateInfoSlots. A row's place in that array decides its rarity, so the building code and
 * UpdateUI must count in the same direction. UpdateUI reads the chances from the companion
 * settings and hands them to the rows. Opening or closing a row changes its height, so the row's
 * event leads back to a rebuild of the column.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The chances of a grant roll, one row per rarity from Legendary down; each row opens to the chance of every stat
/// bonus. Epic is not a roll target and has no row.
/// </summary>
public class PartyDetailsGrantInfoView : View
{
    public SOStatusCalculationConfig? soStatusCalculation;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    public RectTransform? vertLayoutRectTransform;
    /// <summary>
    /// Ordered from the highest rarity value down to 1. A null entry is skipped but still holds its
    /// place in the count.
    /// </summary>
    public GrantRateInfoSlot?[] grantRateInfoSlots = Array.Empty<GrantRateInfoSlot?>();

    public void UpdateUI()
    {
        var n = grantRateInfoSlots.Length;
        for (var i = 0; i < n; i++)
        {
            var row = grantRateInfoSlots[i];
            if (row == null) continue;
            // With six rows, index 0 gives value 6 and index 5 gives value 1. The length takes
            // part in the sum, so a row added at the end would shift the rarity of the others.
            var rarity = (Rarity)(n - i);
            row.gameObject.SetActive(rarity != Rarity.Epic);
            // Without settings the row is filled from a new, default RateInfoDataByRarity, so it
            // does not keep numbers from an earlier update.
            var info = soCompanionGlobalSettings?.GetGrantRateInfoDataByRarity(rarity) ?? new RateInfoDataByRarity();
            row.UpdateUI(rarity, info.totalRate, info.rateInfoDatas, soStatusCalculation);
        }
        // Runs after the loop because hiding or showing rows changes the height of the column.
        RebuildLayout();
    }

    private void RateRowToggled(GrantRateInfoSlot row, bool isOn) => RebuildLayout();

    private void RebuildLayout()
    {
        // Lays the column out at once, so the rows below a toggled one move without waiting for
        // the next layout pass.
        if (vertLayoutRectTransform != null) LayoutRebuilder.ForceRebuildLayoutImmediate(vertLayoutRectTransform);
    }

    protected override void SubscribeEvents()
    {
        if (isEventsSubscribed) return;
        base.SubscribeEvents();
        foreach (var row in grantRateInfoSlots)
        {
            if (row == null) continue;
            // Removing a handler that is not attached does nothing, so this pair leaves exactly
            // one RateRowToggled on the row.
            row.OnTglRateInfoUpdatedEvent -= RateRowToggled;
            row.OnTglRateInfoUpdatedEvent += RateRowToggled;
        }
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        // Delegates made from the same method on the same object compare equal, so this takes off
        // the handler that SubscribeEvents added.
        foreach (var row in grantRateInfoSlots)
            if (row != null) row.OnTglRateInfoUpdatedEvent -= RateRowToggled;
    }

    /// <summary>
    /// Serves as both the number of rows and the highest rarity value, since RateRow derives the
    /// rarity from it.
    /// </summary>
    public const int RarityRows = 6;
    public const int StatsPerRarity = 6;
    private const float RowHeight = 96f;
    private const float ChildHeight = 58f;

    public static PartyDetailsGrantInfoView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PartyDetailsGrantInfoView>("PartyDetailsGrantInfoView", parent);
        view.soStatusCalculation = GameAssets.StatusCalculationConfig;
        view.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 1340f), "GRANT RATES");
        var list = UIFactory.ScrollColumn("RateList", window, new Vector2(0f, -150f - 560f), new Vector2(840f, 1120f), 820f, 10f);
        view.vertLayoutRectTransform = list;
        view.grantRateInfoSlots = new GrantRateInfoSlot?[RarityRows];
        for (var i = 0; i < RarityRows; i++) view.grantRateInfoSlots[i] = RateRow(list, i);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });

    // A rarity row: its name and total chance on a switch that opens the stat rows below it.
    private static GrantRateInfoSlot RateRow(RectTransform list, int index)
    {
        // Mirrors the n - i in UpdateUI; if the two differ, a row shows one rarity's colours with
        // another's chances.
        var rarity = RarityRows - index;
        var rt = UIFactory.Rect("RateRow" + index, list, UIFactory.Top, Vector2.Zero, new Vector2(820f, RowHeight));
        // The pivot on the top edge makes an opening row grow downwards.
        rt.pivot = new Vector2(0.5f, 1f);
        var fitter = rt.gameObject.AddComponent<VerticalLayoutGroup>();
        fitter.childForceExpandHeight = false;
        fitter.childForceExpandWidth = false;
        fitter.childAlignment = TextAnchor.UpperCenter;
        // An inactive panel takes no part in the layout, so a closed row is as tall as its switch
        // and an open one also makes room for the panel.
        rt.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var toggle = UIFactory.Toggle("TglRateInfo", rt, UIFactory.Top, Vector2.Zero, new Vector2(820f, RowHeight), "");
        // Lets a second click on an open row close it again.
        toggle.SetAllowSwitchOff(true);
        // An open row keeps its rarity's colour readable on a plain highlight.
        if (toggle.activeIndicator?.GetComponent<PanelGraphic>() is { } on) on.color = UITheme.PanelEdge;
        var slot = rt.gameObject.AddComponent<GrantRateInfoSlot>();
        slot.tglRateInfo = toggle;
        // The swatch does not take pointer hits, so a click on it reaches the switch underneath.
        UIFactory.Fill(UIFactory.Rect("Swatch", toggle.transform, UIFactory.Left, new Vector2(40f, 0f), new Vector2(36f, 36f)), UITheme.RarityColor(rarity), 18f).raycastTarget = false;
        slot.txtLabel = UIFactory.Label("Label", toggle.transform, UIFactory.Left, new Vector2(250f, 0f), new Vector2(320f, 70f), "", UITheme.BodySize, UITheme.TextTint(UITheme.RarityColor(rarity)), TextAnchor.MiddleLeft, true);
        slot.txtRateValue = UIFactory.Label("Rate", toggle.transform, UIFactory.Right, new Vector2(-160f, 0f), new Vector2(280f, 70f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleRight, true);
        var drop = UIFactory.Rect("DropDown", rt, UIFactory.Top, Vector2.Zero, new Vector2(780f, ChildHeight * StatsPerRarity));
        UIFactory.Fill(drop, UITheme.Panel, UITheme.CornerSmall).raycastTarget = false;
        slot.childSlots = new GrantRateChildInfoSlot?[StatsPerRarity];
        for (var j = 0; j < StatsPerRarity; j++)
        {
            // The half step centres each line in its own band: the first lies at -29, the last at
            // -319, and together they fill the panel's 348.
            var child = UIFactory.Rect("Stat" + j, drop, UIFactory.Top, new Vector2(0f, -ChildHeight * (j + 0.5f)), new Vector2(760f, ChildHeight));
            var c = child.gameObject.AddComponent<GrantRateChildInfoSlot>();
            c.txtLabel = UIFactory.Label("Label", child, UIFactory.Left, new Vector2(230f, 0f), new Vector2(440f, ChildHeight), "", UITheme.SmallSize - 4f, UITheme.Text, TextAnchor.MiddleLeft);
            c.txtRateValue = UIFactory.Label("Rate", child, UIFactory.Right, new Vector2(-150f, 0f), new Vector2(280f, ChildHeight), "", UITheme.SmallSize - 4f, UITheme.TextDim, TextAnchor.MiddleRight);
            slot.childSlots[j] = c;
        }
        slot.pnlDropDownGO = drop.gameObject;
        drop.gameObject.SetActive(false);
        return slot;
    }
}
