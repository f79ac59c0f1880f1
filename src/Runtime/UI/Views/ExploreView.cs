using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The body screen behind the Explore tab. The expeditions it will hold come with a later update; until then the
/// screen is only its frame and a note of what is coming.
/// </summary>
public class ExploreView : View
{
    public const string Title = "EXPLORE";
    public const string ComingText = "New lands to explore are on their way.\nThe cats are packing their bags!";

    public override ViewType ViewType { get; set; } = ViewType.Explore;

    public static ExploreView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ExploreView>("ExploreView", parent);
        view.ViewTitleName = Title;
        var root = UIFactory.Content(view);
        var back = UIFactory.Stretched("Background", root);
        view.PnlViewBackground = UIFactory.Fill(back, UITheme.Panel);
        view.PnlViewBackground.raycastTarget = true;
        view.TxtViewTitle = UIFactory.ScreenTitle(UIFactory.Label("Title", root, UIFactory.Top, new Vector2(0f, -90f), new Vector2(900f, 90f), Title, UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true));
        var card = UIFactory.Rect("Card", root, UIFactory.Centre, new Vector2(0f, 120f), new Vector2(880f, 620f));
        UIFactory.Panel(card, UITheme.PanelInner, UITheme.CornerLarge);
        UIFactory.Icon("Map", card, UIFactory.Top, new Vector2(0f, -190f), new Vector2(260f, 260f), IconPainters.Get(IconPainters.IconKind.Arrow));
        UIFactory.Label("Coming", card, UIFactory.Bottom, new Vector2(0f, 150f), new Vector2(800f, 200f), ComingText, UITheme.BodySize, UITheme.TextDim);
        return view;
    });
}
