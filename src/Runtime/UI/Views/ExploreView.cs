using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The body screen behind the Explore tab. The expeditions it will hold come with a later update; until then the
/// screen is the frame every screen still to come shares, with a note of what is coming.
/// </summary>
public class ExploreView : View
{
    public const string Title = "EXPLORE";
    public const string ComingText = "New lands to explore are on their way.\nThe cats are packing their bags!";

    public override ViewType ViewType { get; set; } = ViewType.Explore;

    // The same frame as the other screens still to come (Rank, Arena, Community): a titled window, its close
    // button and the note. As a tab's page it fills only the space above the bottom bar, so its window stands
    // half the bar lower in it, where the others stand on the screen.
    public static ExploreView Create(Transform parent)
    {
        var view = PlaceholderScreen.Create<ExploreView>(parent, ViewType.Explore, Title, ComingText);
        if (view.PnlViewBackground?.transform is RectTransform window)
            window.anchoredPosition -= new System.Numerics.Vector2(0f, BottomMenuView.BarHeight / 2f);
        return view;
    }
}
