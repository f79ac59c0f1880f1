/*
 * A pop-up with one confirm button that shows the details of an item or reward. Create builds the
 * widgets empty, and UpdateUI fills them and stores the caller's confirm action. Confirming runs
 * that action, or hides the pop-up if there is none. Hiding clears the action, so UpdateUI must be
 * called again for each showing that needs one.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The pop-up that tells what an item or reward is: name, grade, description, icon and rarity.</summary>
public class ItemInfoView : View
{
    public const string DefaultTitle = "ITEM INFO";
    /// <summary>
    /// Hides the inherited constant of the same name: code in this class sees this value, while
    /// other views keep the inherited one.
    /// </summary>
    public new const string GradePrefix = "Grade ";

    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgRarityBackground, imgItemIcon;
    public Text? txtTitle, txtSubtitle, txtItemName, txtDescription, txtConfirm;
    public CustomButton? btnConfirm;

    public Action? OnConfirmButtonClickedEvent { get; set; }
    /// <summary>The rarity by name, in its colour: the frame's colour alone does not say which rarity it is.</summary>
    public Text? txtRarity;

    public static ItemInfoView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ItemInfoView>("ItemInfoView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(860f, 820f), out var backdrop, out var title, DefaultTitle);
        view.PnlBackgroundOverlay = backdrop;
        view.txtTitle = title;
        view.imgRarityBackground = UIFactory.Panel(UIFactory.Rect("Rarity", window, UIFactory.Top, new Vector2(0f, -280f), new Vector2(220f, 220f)), UITheme.RarityColor(0), UITheme.CornerMedium);
        view.imgItemIcon = UIFactory.Icon("Icon", view.imgRarityBackground.transform, UIFactory.Centre, Vector2.Zero, new Vector2(150f, 150f), IconPainters.Get(IconPainters.IconKind.None));
        view.txtItemName = UIFactory.Label("ItemName", window, UIFactory.Top, new Vector2(0f, -440f), new Vector2(760f, 60f), "", UITheme.HeadingSize * 0.85f, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.txtRarity = UIFactory.Label("Rarity", window, UIFactory.Top, new Vector2(0f, -490f), new Vector2(760f, 44f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.txtSubtitle = UIFactory.Label("Subtitle", window, UIFactory.Top, new Vector2(0f, -536f), new Vector2(760f, 44f), "", UITheme.SmallSize, UITheme.Accent);
        view.txtDescription = UIFactory.Label("Description", window, UIFactory.Top, new Vector2(0f, -618f), new Vector2(760f, 110f), "", UITheme.SmallSize, UITheme.TextDim);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(0f, 90f), new Vector2(360f, 110f), ConfirmText, UITheme.Primary);
        // Keeps the button's first label, so the confirm text can be changed without searching the
        // button again.
        view.txtConfirm = view.btnConfirm.txtLabels![0];
        return view;
    });

    /// <summary>
    /// Overwrites the whole content, including the confirm action: passing null removes an earlier
    /// action and restores the default of hiding.
    /// </summary>
    public void UpdateUI(ItemInfoViewData data, Action? onConfirm)
    {
        // A null, empty or blank title falls back to the default, so the heading is never left
        // blank.
        if (txtTitle != null) txtTitle.text = string.IsNullOrWhiteSpace(data.title) ? DefaultTitle : data.title;
        if (txtSubtitle != null)
        {
            // A blank subtitle hides its label and leaves the old text in it, which is harmless to
            // the display because the label is shown again only together with new text.
            var has = !string.IsNullOrWhiteSpace(data.subtitle);
            txtSubtitle.gameObject.SetActive(has);
            if (has) txtSubtitle.text = data.subtitle!;
        }
        if (txtItemName != null) txtItemName.text = data.itemName ?? string.Empty;
        if (txtDescription != null) txtDescription.text = data.description ?? string.Empty;
        if (imgRarityBackground != null) imgRarityBackground.color = UITheme.RarityColor((int)data.rarity);
        if (txtRarity != null)
        {
            var name = UITheme.RarityName((int)data.rarity);
            // A rarity for which the theme has no name hides the label instead of showing an empty
            // one.
            txtRarity.gameObject.SetActive(name.Length > 0);
            txtRarity.text = name;
            // The rarity colour goes through TextTint for the label, while the frame above takes
            // it unchanged.
            txtRarity.color = UITheme.TextTint(UITheme.RarityColor((int)data.rarity));
        }
        if (imgItemIcon != null) imgItemIcon.sprite = data.icon;
        OnConfirmButtonClickedEvent = onConfirm;
    }

    protected override void BindEvents() => Handlers.AddClick(btnConfirm, ConfirmClicked);

    /// <summary>
    /// Drops the action so that it cannot run for the next item shown, and so the pop-up no longer
    /// holds on to the caller's objects.
    /// </summary>
    protected override void OnHide() => OnConfirmButtonClickedEvent = null;

    public void ConfirmClicked()
    {
        // With an action set, the pop-up does not hide itself; the action has to do so.
        if (OnConfirmButtonClickedEvent != null) OnConfirmButtonClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }
}
