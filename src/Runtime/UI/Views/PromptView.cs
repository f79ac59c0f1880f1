using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The game's yes/no dialog: a title, a description and two buttons whose labels and actions the caller gives.
/// A button without an action closes the dialog; an action that should close it hides it itself. A plain notice
/// (neither action nor a cancel text given) shows its one button alone.
/// </summary>
public class PromptView : View
{
    public const string DefaultTitle = "INFO";
    public const string DefaultConfirm = "Confirm";
    public const string DefaultCancel = "Cancel";

    public Text? txtTitle;
    public Text? txtDescription;
    public Text? txtConfirm;
    public Text? txtCancel;
    public CustomButton? btnConfirm;
    public CustomButton? btnCancel;

    public Action? OnConfirmButtonClickedEvent { get; set; }
    public Action? OnCancelButtonClickedEvent { get; set; }

    /// <summary>Builds the dialog under <paramref name="parent"/>, hidden.</summary>
    public static PromptView Create(Transform parent, string name = "PromptView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PromptView>(name, parent);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, new Vector2(900f, 640f), out var backdrop, out var title, DefaultTitle);
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtTitle = title;
        view.txtDescription = UIFactory.Label("Description", window, UIFactory.Centre, new Vector2(0f, 40f), new Vector2(780f, 300f), "", UITheme.BodySize);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 120f), DefaultCancel, UITheme.Secondary);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(ConfirmX, 100f), new Vector2(340f, 120f), DefaultConfirm, UITheme.Primary);
        view.txtCancel = view.btnCancel.txtLabels![0];
        view.txtConfirm = view.btnConfirm.txtLabels![0];
        return view;
    });

    public void UpdatePrompt(PromptData data, Action? onConfirm, Action? onCancel = null)
    {
        if (txtTitle != null) txtTitle.text = string.IsNullOrWhiteSpace(data.title) ? DefaultTitle : data.title;
        if (txtDescription != null) txtDescription.text = data.description ?? string.Empty;
        if (txtConfirm != null) txtConfirm.text = string.IsNullOrWhiteSpace(data.confirmText) ? DefaultConfirm : data.confirmText;
        if (txtCancel != null) txtCancel.text = string.IsNullOrWhiteSpace(data.cancelText) ? DefaultCancel : data.cancelText;
        OnConfirmButtonClickedEvent = onConfirm;
        if (onCancel != null) OnCancelButtonClickedEvent = onCancel;
        // A notice (no action to take and no second answer named) has one button, in the middle.
        var notice = OnConfirmButtonClickedEvent == null && OnCancelButtonClickedEvent == null && string.IsNullOrWhiteSpace(data.cancelText);
        btnCancel?.gameObject.SetActive(!notice);
        if (btnConfirm?.transform is RectTransform confirm) confirm.anchoredPosition = new Vector2(notice ? 0f : ConfirmX, confirm.anchoredPosition.Y);
    }

    private const float ConfirmX = 200f;

    protected override void BindEvents()
    {
        Handlers.AddClick(btnConfirm, ConfirmClicked);
        Handlers.AddClick(btnCancel, CancelClicked);
    }

    protected override void OnHide()
    {
        OnConfirmButtonClickedEvent = null;
        OnCancelButtonClickedEvent = null;
    }

    private void ConfirmClicked()
    {
        if (OnConfirmButtonClickedEvent != null) OnConfirmButtonClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }

    private void CancelClicked()
    {
        if (OnCancelButtonClickedEvent != null) OnCancelButtonClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }
}
