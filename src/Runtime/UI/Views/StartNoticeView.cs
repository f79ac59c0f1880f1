using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A panel of the start screen that stops the way on: the server cannot be played on (with Quit), or the app must
/// be updated (with Update). Its one button's action comes from the start menu manager.
/// </summary>
public class StartNoticeView : View
{
    public Text? txtTitle;
    public Text? txtMessage;
    public CustomButton? btnAction;

    public static StartNoticeView Create(Transform parent, string name, string title, string action) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<StartNoticeView>(name, parent);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, new Vector2(900f, 620f), out var backdrop, out var heading, title);
        view.PnlBackgroundOverlay = backdrop;
        view.txtTitle = heading;
        view.txtMessage = UIFactory.Label("Message", window, UIFactory.Centre, new Vector2(0f, 20f), new Vector2(800f, 220f), string.Empty, UITheme.BodySize);
        view.btnAction = UIFactory.Button("BtnAction", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(420f, 120f), action, UITheme.Primary);
        return view;
    });
}
