/*
 * Builds a confirmation dialog whose title and description start out empty and whose buttons get
 * no action here, so the code that opens it has to set the texts and connect confirm, cancel and
 * the dark cover.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Asks the player to confirm the side chosen on the sync prompt. A tap on the dark cover behind it cancels, as
/// the Cancel button does.
/// </summary>
public class SyncCloudConfirmationView : View
{
    /// <summary>
    /// Sits on the same object as PnlBackgroundOverlay, so hiding or destroying that object affects
    /// both.
    /// </summary>
    public CustomButton? btnDarkOverlay;
    public Text? txtTitle;
    public Text? txtDescription;
    public CustomButton? btnConfirm;
    public CustomButton? btnCancel;

    public static SyncCloudConfirmationView Create(Transform parent, string name = "SyncCloudConfirmationView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SyncCloudConfirmationView>(name, parent);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, new Vector2(900f, 660f), out var backdrop, out var title, string.Empty);
        view.PnlBackgroundOverlay = backdrop;
        // The dialog's backdrop is a picture; adding a button to it lets the cover take taps.
        view.btnDarkOverlay = backdrop.gameObject.AddComponent<CustomButton>();
        // An empty list gives the cover no added press animations, unlike a button that keeps its
        // defaults.
        view.btnDarkOverlay.addedAnimationTypes = Array.Empty<InputAnimationType>();
        view.txtTitle = title;
        view.txtDescription = UIFactory.Label("Description", window, UIFactory.Centre, new Vector2(0f, 30f), new Vector2(800f, 260f), string.Empty, UITheme.BodySize);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 120f), PromptView.DefaultCancel,
            UITheme.Secondary);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(200f, 100f), new Vector2(340f, 120f), PromptView.DefaultConfirm,
            UITheme.Primary);
        return view;
    });
}
