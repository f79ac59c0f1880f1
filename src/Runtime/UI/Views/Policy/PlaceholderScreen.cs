/*
 * Builds a complete message screen for any view type, so that views such as ArenaView and RankView
 * need no layout code of their own. Create makes the root, fills in the base view's fields and
 * wires Close through trigger data.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The frame of a screen that only shows its own content: a window, its title, a message and Close.</summary>
public static class PlaceholderScreen
{
    public static T Create<T>(Transform parent, ViewType type, string title, string message) where T : View, new() => SceneBuilder.Build(() =>
    {
        // The root object takes the class name, for example "ArenaView".
        var view = UIFactory.ViewRoot<T>(typeof(T).Name, parent);
        view.ViewType = type;
        view.ViewTitleName = title;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 900f), out var backdrop, out var heading, title);
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.TxtViewTitle = heading;
        UIFactory.Label("Message", window, UIFactory.Centre, new Vector2(0f, 40f), new Vector2(780f, 480f), message, UITheme.BodySize, UITheme.TextDim);
        var close = UIFactory.CloseButton(window);
        // The view lists itself as the target, so Close hides this same screen.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
