/*
 * Puts up a plain menu that can stand in for the title when a development build starts. Register
 * ties the scene index to Build, and Build makes the services, the canvas with its labels, and
 * then the login and menu managers. The menu manager is handed its four buttons and the scenes to
 * load; what a click does is decided there, not here.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The start screen of a development build (opened with --dev-start): the REST guest sign-in, or straight into
/// the game without signing in. Google and Apple have no sign-in on the desktop, so their buttons stay greyed.
/// </summary>
public static class DevelopmentStartScene
{
    /// <summary>
    /// Has to differ from every other registered scene index.
    /// </summary>
    public const int Index = 4;

    /// <summary>
    /// Must run before the scene is loaded by its index.
    /// </summary>
    public static void Register() => SceneManager.Register(Index, "DevelopmentStart", Build);

    public static void Build(Scene scene)
    {
        // The battlefield scene does not make the services itself, so they have to exist before
        // play starts from here.
        ServicesPrefab.EnsureCreated();
        var canvas = UiBuild.ScreenCanvas("DevelopmentStartCanvas", TitleScene.CanvasSortingOrder);
        var root = canvas.transform;
        UIFactory.Fill(UIFactory.Stretched("Background", root), new Color(0.10f, 0.12f, 0.20f));
        UIFactory.Label("Title", root, UIFactory.Centre, new Vector2(0f, 520f), new Vector2(1000f, 140f), "Development start", UITheme.TitleSize, UITheme.Accent,
            TextAnchor.MiddleCenter, true);
        UIFactory.Label("Hint", root, UIFactory.Centre, new Vector2(0f, 400f), new Vector2(1000f, 80f), "Signs in against the local REST database service",
            UITheme.BodySize, UITheme.TextDim);

        new GameObject("LoginManager").AddComponent<LoginManager>();
        var menu = new GameObject("DevelopmentGameStartMenuManager").AddComponent<DevelopmentGameStartMenuManager>();
        menu.gameplaySceneIndexes = new[] { SceneIndex.Gameplay };
        menu.btnGuestLogin = Button(root, "BtnGuestLogin", 160f, "Guest sign-in", UITheme.Primary);
        menu.btnLoadScene = Button(root, "BtnLoadScene", 20f, "Play without signing in", UITheme.Info);
        menu.btnGoogleLogin = Button(root, "BtnGoogleLogin", -120f, "Google (not on desktop)", UITheme.Locked);
        menu.btnAppleLogin = Button(root, "BtnAppleLogin", -260f, "Apple (not on desktop)", UITheme.Locked);
        // The grey colour alone would not stop a click; this does.
        menu.btnGoogleLogin.SetIsInteractable(false);
        menu.btnAppleLogin.SetIsInteractable(false);
    }

    /// <summary>
    /// Callers step y by 140 and a button is 110 high, which leaves a gap of 30.
    /// </summary>
    private static CustomButton Button(Transform root, string name, float y, string label, Color color) =>
        UIFactory.Button(name, root, UIFactory.Centre, new Vector2(0f, y), new Vector2(700f, 110f), label, color);
}
