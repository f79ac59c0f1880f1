using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The busy cover of the start screen: it takes every tap while the server is asked.</summary>
public class BufferingView : View
{
    public const string WaitText = "Please wait...";

    public Text? txtMessage;

    public static BufferingView Create(Transform parent, string name = "BufferingView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<BufferingView>(name, parent);
        var root = UIFactory.Content(view);
        view.PnlBackgroundOverlay = UIFactory.Fill(UIFactory.Stretched("Backdrop", root), UITheme.Backdrop);
        // The words on a plate of their own: over the dimmed screen they lay across whatever it showed.
        UIFactory.Panel(UIFactory.Rect("Plate", root, UIFactory.Centre, Vector2.Zero, new Vector2(640f, 130f)), UITheme.Panel, UITheme.CornerMedium).raycastTarget = false;
        view.txtMessage = UIFactory.Label("Message", root, UIFactory.Centre, Vector2.Zero, new Vector2(600f, 100f), WaitText, UITheme.HeadingSize, UITheme.Text,
            TextAnchor.MiddleCenter, true);
        view.txtMessage.raycastTarget = false;
        return view;
    });
}
