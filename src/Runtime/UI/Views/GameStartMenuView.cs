/*
 * Builds the sign-in panel and hands out its widgets, without any sign-in logic of its own. Create
 * stacks three buttons, adds a hidden failure box and an empty gamer id label, and stores them in
 * public fields. The buttons get no action here and the two texts stay empty until code holding
 * the view sets them through those fields.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The start panel over the title: the sign-in buttons, a line that says why a sign-in failed, and the stored
/// gamer id in the corner. The start menu manager shows it and gives the buttons their actions.
/// </summary>
public class GameStartMenuView : View
{
    public const string GuestLabel = "Play as guest";
    public const string AccountLabel = "Sign in with an account";
    public const string AppleLabel = "Sign in with Apple";

    public CustomButton? btnGuestLogin;
    /// <summary>
    /// Labelled with AccountLabel, on an object named BtnAccountLogin.
    /// </summary>
    public CustomButton? btnGoogleLogin;
    public CustomButton? btnAppleLogin;
    /// <summary>
    /// The box around txtLoginFailedResult, inactive after Create: setting the text shows nothing
    /// until this object is activated too.
    /// </summary>
    public GameObject? goLoginFailedResult;
    public Text? txtLoginFailedResult;
    public Text? txtGamerID;

    public static GameStartMenuView Create(Transform parent, string name = "GameStartMenuView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<GameStartMenuView>(name, parent);
        var root = UIFactory.Content(view);
        // The three buttons are 130 high with centres 160 apart, which leaves 30 units between
        // them.
        view.btnGuestLogin = UIFactory.Button("BtnGuestLogin", root, UIFactory.Centre, new Vector2(0f, -250f), new Vector2(760f, 130f), GuestLabel, UITheme.Primary);
        view.btnGoogleLogin = UIFactory.Button("BtnAccountLogin", root, UIFactory.Centre, new Vector2(0f, -410f), new Vector2(760f, 130f), AccountLabel, UITheme.Info);
        view.btnAppleLogin = UIFactory.Button("BtnAppleLogin", root, UIFactory.Centre, new Vector2(0f, -570f), new Vector2(760f, 130f), AppleLabel, UITheme.Secondary);

        var failed = UIFactory.Rect("LoginFailedResult", root, UIFactory.Centre, new Vector2(0f, -95f), new Vector2(920f, 120f));
        UIFactory.Panel(failed, UITheme.Danger, UITheme.CornerMedium);
        view.txtLoginFailedResult = UIFactory.Label(UIFactory.Stretched("Message", failed), string.Empty, UITheme.SmallSize, UITheme.Text);
        view.txtLoginFailedResult.raycastTarget = false;
        failed.gameObject.SetActive(false);
        view.goLoginFailedResult = failed.gameObject;

        // Anchored to the bottom left corner: 330 less half the width of 600 leaves a margin of 30
        // units.
        view.txtGamerID = UIFactory.Label("GamerID", root, new Vector2(0f, 0f), new Vector2(330f, 50f), new Vector2(600f, 60f), string.Empty,
            UITheme.SmallSize * 0.85f, UITheme.TextDim, TextAnchor.MiddleLeft);
        return view;
    });
}
