/*
 * Builds the prompt that sets two saved games side by side so that the player can choose one.
 * Create lays out the window and calls Side once for the device and once for the account,
 * receiving each side's avatar, nickname and level widgets through out parameters. The fields
 * named Cur belong to the device and those named New to the account. No button gets an action
 * here, and the labels hold starting texts until they are filled from outside.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The cloud-data sync prompt: the game on this device beside the game of the signed-in account, each with its
/// nickname, level and a button to keep it. The start menu manager fills the labels and gives the buttons actions.
/// </summary>
public class SyncCloudDataView : View
{
    public const string Title = "Two saved games";
    public const string Description = "This account already has a game of its own. Choose the one to keep.";
    public const string KeepLabel = "Keep this one";

    public Image? imgCurAvatar;
    public Text? txtCurNickname;
    public Text? txtCurLevel;
    public CustomButton? btnUseLocalData;
    public Image? imgNewAvatar;
    public Text? txtNewNickname;
    public Text? txtNewLevel;
    public CustomButton? btnUseCloudData;
    public Text? txtError;

    public static SyncCloudDataView Create(Transform parent, string name = "SyncCloudDataView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SyncCloudDataView>(name, parent);
        var root = UIFactory.Content(view);
        // The title is fixed, so its label is discarded and no field keeps it.
        var window = UIFactory.Dialog(root, new Vector2(980f, 1150f), out var backdrop, out _, Title);
        view.PnlBackgroundOverlay = backdrop;
        UIFactory.Label("Description", window, UIFactory.Centre, new Vector2(0f, 380f), new Vector2(880f, 120f), Description, UITheme.SmallSize, UITheme.TextDim);
        // Panels 440 wide centred at -235 and 235 span -455 to -15 and 15 to 455. That leaves a
        // gap of 30 between them and keeps both inside the 980 wide window.
        view.btnUseLocalData = Side(window, "Device", -235f, "This device", "orange", out view.imgCurAvatar, out view.txtCurNickname, out view.txtCurLevel);
        view.btnUseCloudData = Side(window, "Account", 235f, "Your account", "gray", out view.imgNewAvatar, out view.txtNewNickname, out view.txtNewLevel);
        // Starts empty, so no error shows until a text is set.
        view.txtError = UIFactory.Label("Error", window, UIFactory.Bottom, new Vector2(0f, 70f), new Vector2(900f, 90f), string.Empty, UITheme.SmallSize,
            UITheme.BadText);
        return view;
    });

    private static CustomButton Side(RectTransform window, string name, float x, string heading, string skin, out Image? avatar, out Text? nickname,
        out Text? level)
    {
        // Both sides share this layout and differ in name, position, heading and cat skin, so a
        // change here keeps them alike.
        var side = UIFactory.Rect(name, window, UIFactory.Centre, new Vector2(x, -60f), new Vector2(440f, 720f));
        UIFactory.Panel(side, UITheme.PanelInner, UITheme.CornerMedium, false);
        UIFactory.Label("Heading", side, UIFactory.Centre, new Vector2(0f, 300f), new Vector2(400f, 70f), heading, UITheme.BodySize, UITheme.Accent,
            TextAnchor.MiddleCenter, true);
        avatar = UIFactory.Icon("Avatar", side, UIFactory.Centre, new Vector2(0f, 120f), new Vector2(240f, 240f), Painters.CatSprite(skin));
        nickname = UIFactory.Label("Nickname", side, UIFactory.Centre, new Vector2(0f, -40f), new Vector2(400f, 70f), string.Empty, UITheme.BodySize);
        // A nickname is free text; with rich text off, characters that look like markup tags are
        // shown as typed and cannot restyle the label.
        nickname.richText = false;
        // The dots stand in until the real level is written.
        level = UIFactory.Label("Level", side, UIFactory.Centre, new Vector2(0f, -110f), new Vector2(400f, 60f), "Lv. ...", UITheme.SmallSize, UITheme.TextDim);
        // The keep button is returned and the other widgets go out by parameter, so the caller
        // decides which fields they land in.
        return UIFactory.Button("BtnKeep", side, UIFactory.Centre, new Vector2(0f, -260f), new Vector2(380f, 110f), KeepLabel, UITheme.Primary);
    }
}
