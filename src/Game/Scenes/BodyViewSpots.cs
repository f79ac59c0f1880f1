using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The points the bottom-menu camera frames the hero between: the lower edge of the top bar, and the upper edge of
/// what each body screen covers (slot 0 the bottom menu, then inventory, party, dungeon and shop, as the camera
/// numbers them). A spot rides on its panel, so the framing follows a panel that moves.
/// </summary>
public static class BodyViewSpots
{
    /// <summary>How far below the canvas top the top bar ends.</summary>
    public const float TopBarDepth = 200f;

    private static readonly ViewType[] BodyViews = { ViewType.Inventory, ViewType.Party, ViewType.Dungeon, ViewType.Shop };

    public static void Place(UIManager manager, RectTransform canvas)
    {
        manager.topUISpotTransform = Spot("TopUISpot", canvas, new Vector2(0f, -TopBarDepth));
        var views = canvas.GetComponentsInChildren<View>(includeInactive: true);
        var menu = views.FirstOrDefault(v => v is BottomMenuView);
        var menuSpot = Spot("BottomUISpot0", menu?.transform as RectTransform ?? canvas, menu == null ? new Vector2(0f, -1920f + BottomMenuView.BarHeight) : Vector2.Zero);
        var spots = new RectTransform?[BodyViews.Length + 1];
        spots[0] = menuSpot;
        for (var i = 0; i < BodyViews.Length; i++)
        {
            // The menu's own tab screens first: those are what its tabs open.
            var view = menu?.NestedViews?.FirstOrDefault(v => v != null && v.ViewType == BodyViews[i]) ?? views.FirstOrDefault(v => v.ViewType == BodyViews[i]);
            var window = view == null ? null : Window(view.transform);
            spots[i + 1] = window == null ? menuSpot : Spot("BottomUISpot" + (i + 1), window, Vector2.Zero);
        }
        manager.bottomUISpotTransforms = spots;
    }

    // A point at the top edge's middle of its parent, moved by the offset.
    private static RectTransform Spot(string name, RectTransform parent, Vector2 offset) =>
        UIFactory.Rect(name, parent, UIFactory.Top, offset, Vector2.Zero);

    // The panel a body screen draws, the first "Window" under it, parents before their children; screens without
    // one are framed by the menu. The walk stops there: a body screen holds thousands of objects past its window.
    private static RectTransform? Window(Transform root)
    {
        if (root is RectTransform rect && root.gameObject.name == "Window") return rect;
        for (var i = 0; i < root.childCount; i++)
            if (Window(root.GetChild(i)) is { } found) return found;
        return null;
    }
}
