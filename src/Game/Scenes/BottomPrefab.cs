using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The bottom of the play screen: the menu whose tabs open the body screens, the strip above it with the skills,
/// camera distance, stage drops and Explore, and the screens the strip opens.
/// </summary>
public static class BottomPrefab
{
    /// <summary>
    /// Builds the strip, the explore screen and the menu over <paramref name="screens"/> (the body screens made so
    /// far), in parts a scene built over several frames runs one a frame; <paramref name="made"/> gets them.
    /// </summary>
    public static IEnumerable<object?> CreateScreensInSteps(Transform root, IReadOnlyList<View?> screens, Action<View[]> made)
    {
        var list = screens.ToArray();
        var community = CommunityView.Create(root);
        yield return null;
        var hud = BottomHUDView.Create(root, View.GetView<StageDropView>(list), community);
        yield return null;
        var explore = ExploreView.Create(root);
        yield return null;
        var pages = new View?[BottomMenuView.TabCount];
        pages[BottomMenuView.GrowthViewIndex] = View.GetView<GrowthView>(list);
        pages[BottomMenuView.PartyViewIndex] = View.GetView<PartyView>(list);
        pages[BottomMenuView.InventoryViewIndex] = View.GetView<InventoryView>(list);
        pages[BottomMenuView.DungeonViewIndex] = View.GetView<DungeonView>(list);
        pages[BottomMenuView.ExploreViewIndex] = explore;
        pages[BottomMenuView.ShopViewIndex] = View.GetView<ShopView>(list);
        var menu = BottomMenuView.Create(root, pages);
        made(new View[] { hud, community, explore, menu });
    }

    /// <summary>A screen made after the strip that the strip opens (the stage selection).</summary>
    public static void AddToStrip(UIManager ui, View screen)
    {
        if (View.GetView<BottomHUDView>(ui.views) is { } hud) hud.AddScreenButton(screen);
    }

    /// <summary>
    /// The order on the canvas: the strip under the body screens, the body screens under the menu, so its tabs
    /// stay in reach, and every other screen (pop-ups, dialogs) in front of the menu.
    /// </summary>
    public static void Order(UIManager manager)
    {
        // The manager finds its screens when the scene wakes, after this runs: look them up here.
        if (View.GetView<BottomHUDView>(manager.views) is { } hud && EngineObject.IsAlive(hud)) hud.transform.SetAsFirstSibling();
        if (View.GetView<BottomMenuView>(manager.views) is not { } menu || !EngineObject.IsAlive(menu)) return;
        var parent = menu.transform.parent;
        var ordered = (menu.NestedViews ?? Array.Empty<View?>())
            .Where(p => p != null && EngineObject.IsAlive(p) && p.transform.parent == parent).Select(p => p!.transform).Append(menu.transform).ToList();
        // The body screens and the menu gather where the first of them stood, in tab order, the menu last; what
        // stood between them (their pop-ups) comes after, in its own order.
        var at = ordered[0].GetSiblingIndex();
        for (var k = 1; k < ordered.Count; k++) at = Math.Min(at, ordered[k].GetSiblingIndex());
        for (var k = 0; k < ordered.Count; k++) ordered[k].SetSiblingIndex(at + k);
    }
}
