using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The start screen's panels on the title canvas, handed to the start menu manager: sign-in buttons, the
/// server-problem and update panels, the cloud-data sync prompt with its confirmation, and the busy overlay
/// above everything.
/// </summary>
public static class StartMenuPrefab
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.13f, 0.12f, 0.22f);
    private static readonly Color Card = new(0.97f, 0.96f, 1f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.65f);
    private static readonly Color Primary = new(0.98f, 0.78f, 0.3f);
    private static readonly Color Secondary = new(0.55f, 0.75f, 0.98f);
    private static readonly Color Quiet = new(0.85f, 0.83f, 0.9f);

    public static void Build(Transform root, GameStartMenuManager manager)
    {
        StartPanel(root, manager);
        SyncPrompt(root, manager);
        SyncConfirmation(root, manager);
        manager.pnlServerStatus = MessagePanel(root, "ServerStatusPanel", "The game cannot start", "Quit", out manager.txtServerStatus, out manager.btnQuitGame);
        manager.pnlUpdateVersion = MessagePanel(root, "UpdateVersionPanel", "Update needed", "Update", out manager.txtUpdateVersion, out manager.btnUpdateVersion);

        var busy = UiBuild.Stretched("BufferingOverlay", root);
        UiBuild.Image(busy, Shade);
        UiBuild.Label(UiBuild.Rect("Label", busy, Centre, Centre, Vector2.Zero, new Vector2(800, 100)), "Please wait...", 56f, Color.white).raycastTarget = false;
        busy.gameObject.SetActive(false);
        manager.pnlBufferingGO = busy.gameObject;
    }

    private static void StartPanel(Transform root, GameStartMenuManager manager)
    {
        var panel = UiBuild.Stretched("StartPanel", root);
        manager.btnGuestLogin = LabelledButton(panel, "GuestButton", new Vector2(0, -250), new Vector2(760, 130), "Play as guest", Primary);
        manager.btnGoogleLogin = LabelledButton(panel, "AccountButton", new Vector2(0, -400), new Vector2(760, 130), "Sign in with an account", Secondary);
        manager.btnAppleLogin = LabelledButton(panel, "AppleButton", new Vector2(0, -550), new Vector2(760, 130), "Sign in with Apple", Quiet);

        var failed = UiBuild.Rect("LoginFailedResult", panel, Centre, Centre, new Vector2(0, -100), new Vector2(900, 120));
        UiBuild.Image(failed, new Color(0.75f, 0.25f, 0.3f, 0.92f)).cornerRadius = 24f;
        manager.txtLoginFailedResult = UiBuild.Label(UiBuild.Stretched("Message", failed), string.Empty, 38f, Color.white);
        manager.txtLoginFailedResult.raycastTarget = false;
        failed.gameObject.SetActive(false);
        manager.goLoginFailedResult = failed.gameObject;

        var corner = Vector2.Zero;
        var gamerID = UiBuild.Rect("GamerID", panel, corner, corner, new Vector2(330, 50), new Vector2(600, 60));
        manager.txtGamerID = UiBuild.Label(gamerID, string.Empty, 30f, new Color(0.7f, 0.7f, 0.8f), TextAnchor.MiddleLeft);
        panel.gameObject.SetActive(false);
        manager.pnlStartGame = panel.gameObject;
    }

    private static void SyncPrompt(Transform root, GameStartMenuManager manager)
    {
        var prompt = UiBuild.Stretched("SyncCloudDataPrompt", root);
        UiBuild.Image(prompt, Shade);
        var card = UiBuild.Rect("Card", prompt, Centre, Centre, Vector2.Zero, new Vector2(980, 1100));
        UiBuild.Image(card, Card).cornerRadius = 40f;
        UiBuild.Label(UiBuild.Rect("Title", card, Centre, Centre, new Vector2(0, 450), new Vector2(900, 90)), "Two saved games", 60f, Ink);
        UiBuild.Label(UiBuild.Rect("Desc", card, Centre, Centre, new Vector2(0, 350), new Vector2(880, 110)),
            "This account already has a game. Choose the one to keep.", 38f, new Color(0.35f, 0.35f, 0.45f));

        Side(card, "Device", -235, "This device", "orange", out manager.imgCurAvatar, out manager.txtCurNickname, out manager.txtCurLevel,
            out manager.btnUseLocalData);
        Side(card, "Account", 235, "Your account", "gray", out manager.imgNewAvatar, out manager.txtNewNickname, out manager.txtNewLevel,
            out manager.btnUseCloudData);

        manager.txtSyncError = UiBuild.Label(UiBuild.Rect("Error", card, Centre, Centre, new Vector2(0, -470), new Vector2(900, 90)), string.Empty, 34f,
            new Color(0.75f, 0.2f, 0.25f));
        prompt.gameObject.SetActive(false);
        manager.syncCloudDataPromptGO = prompt.gameObject;
    }

    private static void Side(RectTransform card, string name, float x, string heading, string skin, out Image? avatar, out Text? nickname, out Text? level,
        out Button? choose)
    {
        var side = UiBuild.Rect(name, card, Centre, Centre, new Vector2(x, -60), new Vector2(440, 700));
        UiBuild.Image(side, new Color(0.9f, 0.89f, 0.96f)).cornerRadius = 30f;
        UiBuild.Label(UiBuild.Rect("Heading", side, Centre, Centre, new Vector2(0, 300), new Vector2(400, 70)), heading, 40f, Ink);
        avatar = UiBuild.Image(UiBuild.Rect("Avatar", side, Centre, Centre, new Vector2(0, 120), new Vector2(240, 240)), Color.white, Painters.CatSprite(skin));
        nickname = UiBuild.Label(UiBuild.Rect("Nickname", side, Centre, Centre, new Vector2(0, -40), new Vector2(400, 70)), string.Empty, 42f, Ink);
        level = UiBuild.Label(UiBuild.Rect("Level", side, Centre, Centre, new Vector2(0, -110), new Vector2(400, 60)), "Lv. ...", 38f,
            new Color(0.4f, 0.4f, 0.5f));
        choose = LabelledButton(side, "Choose", new Vector2(0, -260), new Vector2(380, 110), "Keep this one", Primary);
    }

    private static void SyncConfirmation(Transform root, GameStartMenuManager manager)
    {
        var confirmation = UiBuild.Stretched("SyncConfirmationPrompt", root);
        UiBuild.Image(confirmation, Shade);
        manager.btnDarkOverlaySyncConfirmation = confirmation.gameObject.AddComponent<Button>();
        var card = UiBuild.Rect("Card", confirmation, Centre, Centre, Vector2.Zero, new Vector2(900, 640));
        UiBuild.Image(card, Card).cornerRadius = 40f;
        manager.txtConfirmationTitle = UiBuild.Label(UiBuild.Rect("Title", card, Centre, Centre, new Vector2(0, 220), new Vector2(820, 90)), string.Empty, 54f, Ink);
        manager.txtConfirmationDesc = UiBuild.Label(UiBuild.Rect("Desc", card, Centre, Centre, new Vector2(0, 50), new Vector2(800, 220)), string.Empty, 38f,
            new Color(0.35f, 0.35f, 0.45f));
        manager.btnCancelSync = LabelledButton(card, "Cancel", new Vector2(-200, -220), new Vector2(340, 120), "Cancel", Quiet);
        manager.btnConfirmSync = LabelledButton(card, "Confirm", new Vector2(200, -220), new Vector2(340, 120), "Confirm", Primary);
        confirmation.gameObject.SetActive(false);
        manager.syncConfirmationPromptGO = confirmation.gameObject;
    }

    private static GameObject MessagePanel(Transform root, string name, string title, string action, out Text? message, out Button? button)
    {
        var panel = UiBuild.Stretched(name, root);
        UiBuild.Image(panel, Shade);
        var card = UiBuild.Rect("Card", panel, Centre, Centre, Vector2.Zero, new Vector2(900, 620));
        UiBuild.Image(card, Card).cornerRadius = 40f;
        UiBuild.Label(UiBuild.Rect("Title", card, Centre, Centre, new Vector2(0, 210), new Vector2(820, 90)), title, 56f, Ink);
        message = UiBuild.Label(UiBuild.Rect("Message", card, Centre, Centre, new Vector2(0, 40), new Vector2(800, 200)), string.Empty, 40f,
            new Color(0.35f, 0.35f, 0.45f));
        button = LabelledButton(card, action, new Vector2(0, -200), new Vector2(420, 120), action, Primary);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static Button LabelledButton(Transform parent, string name, Vector2 position, Vector2 size, string caption, Color color)
    {
        var rt = UiBuild.Rect(name, parent, Centre, Centre, position, size);
        UiBuild.Image(rt, color).cornerRadius = size.Y / 2f;
        var button = rt.gameObject.AddComponent<Button>();
        UiBuild.Label(UiBuild.Stretched("Label", rt), caption, 44f, Ink).raycastTarget = false;
        return button;
    }
}
