/*
 * Builds the menu bar in code: background, tabs, pictures and the link to the body screens. Create
 * makes the two mark sprites first because BuildTab needs the closing one, then stores tabs and
 * pages under the same index, which the rest of the class relies on. A last pass locks the tabs
 * without a page and lifts the other pages above the bar.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class BottomMenuView
{
    public const float BarHeight = 190f;
    /// <summary>
    /// Six tabs of 180 fill the bar's width of 1080 exactly; a change here or in TabCount has to
    /// keep that sum.
    /// </summary>
    public const float TabWidth = 180f;

    /// <summary>
    /// Read by tab index, like TabIcons below, so both need TabCount entries in the order of the
    /// view index fields.
    /// </summary>
    public static readonly string[] TabLabels = { "Growth", "Bag", "Party", "Dungeon", "Explore", "Shop" };
    private static readonly IconPainters.IconKind[] TabIcons =
    {
        IconPainters.IconKind.Star, IconPainters.IconKind.Weapon, IconPainters.IconKind.Companion, IconPainters.IconKind.DungeonKey,
        IconPainters.IconKind.Arrow, IconPainters.IconKind.Gold,
    };

    /// <summary>
    /// The bar with its six tabs. <paramref name="pages"/> are the body screens in tab order; a missing screen
    /// leaves its tab locked.
    /// </summary>
    public static BottomMenuView Create(Transform parent, View?[] pages) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<BottomMenuView>("BottomMenuView", parent, UIFactory.Bottom, new Vector2(0f, BarHeight / 2f), new Vector2(1080f, BarHeight));
        view.ViewHolder!.SetActive(true);
        var root = UIFactory.Content(view);
        var bar = UIFactory.Stretched("Bar", root);
        view.PnlViewBackground = UIFactory.Fill(bar, UITheme.HudStrip);
        view.PnlViewBackground.raycastTarget = true;
        view.closeSprite = MarkSprite(false);
        view.backSprite = MarkSprite(true);
        var tabs = new CustomToggle?[TabCount];
        for (var i = 0; i < TabCount; i++) tabs[i] = BuildTab(root, i, view.closeSprite);
        view.TglViewTabs = tabs;
        // Brings the pages to exactly TabCount entries: four pages gain two nulls, eight are cut
        // to the first six. With six the caller's own array is kept.
        view.NestedViews = pages.Length == TabCount ? pages : pages.Concat(new View?[Math.Max(0, TabCount - pages.Length)]).Take(TabCount).ToArray();
        for (var i = 0; i < TabCount; i++)
        {
            // UnlockToggle also checks for the page, so quest progress does not open this tab
            // later.
            if (view.NestedViews[i] == null) tabs[i]!.SetIsLocked(true);
            else FitAboveBar(view.NestedViews[i]!);
        }
        return view;
    });

    /// <summary>A body screen fills the space above the bar, so nothing of it hides behind the tabs.</summary>
    public static void FitAboveBar(View page)
    {
        // Only a page stretched over its whole parent is changed. The lower edge is set rather
        // than added to, so a second call does not raise it further.
        if (page.transform is RectTransform rt && rt.anchorMin == Vector2.Zero && rt.anchorMax == Vector2.One) rt.offsetMin = new Vector2(rt.offsetMin.X, BarHeight);
    }

    private static CustomToggle BuildTab(Transform root, int index, Sprite closeSprite)
    {
        var size = new Vector2(TabWidth - 10f, BarHeight - 24f);
        // Tab 0 sits at x 90 and tab 5 at 990; a width of 170 leaves 10 between neighbours.
        var tab = UIFactory.Toggle("Tab" + TabLabels[index], root, UIFactory.Left, new Vector2(TabWidth / 2f + index * TabWidth, 0f), size, "", UITheme.SmallSize);
        var rt = (RectTransform)tab.transform;
        UIFactory.Icon("Icon", rt, UIFactory.Top, new Vector2(0f, -58f), new Vector2(84f, 84f), IconPainters.Get(TabIcons[index]));
        UIFactory.Label("Name", rt, UIFactory.Bottom, new Vector2(0f, 30f), new Vector2(size.X, 44f), TabLabels[index], 30f, UITheme.Text, TextAnchor.MiddleCenter, true);
        // The picture of an open tab: a cross that closes it, or an arrow back while the party screen steps back.
        var mark = UIFactory.Icon("CloseMark", tab.activeIndicator!.transform, UIFactory.TopRight, new Vector2(-24f, -24f), new Vector2(36f, 36f), closeSprite);
        tab.imgActiveIndicator = mark;
        // Siblings are drawn in order, so this has to follow the icon and label for the lock to
        // cover them.
        tab.lockedIndicatorGO!.transform.SetAsLastSibling();
        return tab;
    }

    /// <summary>
    /// Points are fractions of the target rectangle, so the mark scales with it. The arrow's two
    /// strokes meet at its left tip, 0.3 across and 0.5 down the height; at 64 by 64 that is 19.2
    /// and 32, with strokes 10.24 thick.
    /// </summary>
    private static Sprite MarkSprite(bool back) => new(back ? "mark:back" : "mark:close", 64, 64, (l, r) =>
    {
        var ink = UITheme.TextDark;
        var w = r.width * 0.16f;
        if (back)
        {
            l.Line(new Vector2(r.x + r.width * 0.65f, r.y + r.height * 0.2f), new Vector2(r.x + r.width * 0.3f, r.y + r.height * 0.5f), w, ink);
            l.Line(new Vector2(r.x + r.width * 0.3f, r.y + r.height * 0.5f), new Vector2(r.x + r.width * 0.65f, r.y + r.height * 0.8f), w, ink);
            return;
        }
        l.Line(new Vector2(r.x + r.width * 0.22f, r.y + r.height * 0.22f), new Vector2(r.x + r.width * 0.78f, r.y + r.height * 0.78f), w, ink);
        l.Line(new Vector2(r.x + r.width * 0.78f, r.y + r.height * 0.22f), new Vector2(r.x + r.width * 0.22f, r.y + r.height * 0.78f), w, ink);
    });
}
