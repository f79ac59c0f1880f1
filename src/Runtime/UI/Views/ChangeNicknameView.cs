/*
 * Builds a dialog with a name field, an error line, a cost line and two buttons, and turns the
 * clicks into two static hooks. It changes no name itself: whoever holds the confirm hook gets the
 * typed text, has it checked, and hands a refusal back through UpdateErrorMessage. OnShow empties
 * the field and the error, then UpdateButtons compares the player's gems with the cost.
 * IsFreeChange is read at that moment, so it has to be set before the view is shown, or
 * UpdateButtons called again afterwards.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The nickname editor: the typed name goes out on confirm, the cost shows against the player's gems, and a
/// refused name shows its reason. The checks themselves are the server's. The intro's first name is free.
/// </summary>
public class ChangeNicknameView : View
{
    /// <summary>
    /// Filled with ShortColor this gives the opening tag "&lt;color=#ff0090&gt;"; UpdateButtons
    /// adds the closing tag itself.
    /// </summary>
    public const string ShortColorFormat = "<color={0}>";
    public const string ShortColor = "#ff0090";

    /// <summary>
    /// GetChangeNicknameErrorMessage picks from these texts. The 4 and 20 in them are only words:
    /// no length is checked in this class, so a changed rule needs its text changed by hand.
    /// </summary>
    public string isNullOrWhiteSpaceNicknameErrorMsg = "Please type a nickname.";
    public string lowerThanMinNicknameLengthNicknameErrorMsg = "The nickname needs at least 4 characters.";
    public string greaterThanMaxNicknameLengthNicknameErrorMsg = "The nickname can hold at most 20 characters.";
    public string firstOrLastCharIsBlankNicknameErrorMsg = "The nickname cannot start or end with a space.";
    public string sameNameAlreadyExistNicknameErrorMsg = "That nickname is taken.";
    public string profanityOrOffensiveKeywordNicknameErrorMsg = "Please choose another nickname.";
    public string otherNicknameErrorMsg = "The nickname could not be changed. Please try again.";
    public string invisibleCharacterNicknameErrorMsg = "The nickname cannot hold invisible or direction marks.";
    public string undrawableCharacterNicknameErrorMsg = "The nickname holds a character the game cannot show. Please use other letters.";
    public Text? txtErrorMsg, txtChangeNicknameCost;
    /// <summary>The premium currency's icon before the cost, hidden while the change is free.</summary>
    public Image? imgCostIcon;
    /// <summary>The "owned / needed" key under the cost, hidden with the icon: a free change has no fraction to read.</summary>
    public Text? txtCostKey;
    public InputField? inputField;
    public CustomButton? btnConfirm, btnCancel;

    /// <summary>While set (the intro's first name), the change costs nothing and confirm is never held back.</summary>
    public bool IsFreeChange { get; set; }

    /// <summary>
    /// The hook is shared by every instance of the view. A plain assignment replaces the listeners
    /// already there, while += adds one; with none set, a click does nothing.
    /// </summary>
    public static Action<string>? OnConfirmButtonClickedEvent { get => onConfirmButtonClickedEventSlot.value; set => onConfirmButtonClickedEventSlot.value = value; }
    private static readonly WorldSlot<Action<string>?> onConfirmButtonClickedEventSlot = new();
    public static Action? OnCancelButtonClickedEvent { get => onCancelButtonClickedEventSlot.value; set => onCancelButtonClickedEventSlot.value = value; }
    private static readonly WorldSlot<Action?> onCancelButtonClickedEventSlot = new();

    public static ChangeNicknameView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ChangeNicknameView>("ChangeNicknameView", parent);
        view.ViewType = ViewType.ProfileChangeProfile;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(880f, 700f), out var backdrop, out _, "Nickname");
        view.PnlBackgroundOverlay = backdrop;
        var input = UIFactory.TextField("Input", window, UIFactory.Top, new Vector2(0f, -230f), new Vector2(720f, 110f), "Type a nickname", UITheme.Text, UITheme.TextDark, UITheme.HintOnLight);
        // Higher than the 20 characters the error text names, so a name of 21 to 24 characters can
        // still be typed and be refused with a reason instead of being cut short.
        input.characterLimit = 24;
        view.inputField = input;
        view.txtErrorMsg = UIFactory.Label("Error", window, UIFactory.Top, new Vector2(0f, -330f), new Vector2(760f, 60f), "", UITheme.SmallSize, UITheme.BadText);
        view.txtChangeNicknameCost = UIFactory.Label("Cost", window, UIFactory.Top, new Vector2(0f, -400f), new Vector2(760f, 60f), "", UITheme.BodySize, UITheme.Text);
        // The cost starts just right of the middle, after the icon of what it is paid in.
        view.imgCostIcon = UIFactory.Icon("CostIcon", window, UIFactory.Top, new Vector2(-150f, -400f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Premium1));
        view.txtCostKey = UIFactory.OwnedOverNeeded("CostKey", window, UIFactory.Top, new Vector2(0f, -450f), 400f);
        view.btnCancel = UIFactory.Button("BtnCancel", window, UIFactory.Bottom, new Vector2(-200f, 90f), new Vector2(340f, 110f), "Cancel", UITheme.Secondary);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(200f, 90f), new Vector2(340f, 110f), "Confirm", UITheme.Primary);
        return view;
    });

    protected override void BindEvents()
    {
        Handlers.AddClick(btnConfirm, ConfirmClicked);
        Handlers.AddClick(btnCancel, CancelClicked);
        // Added to the field directly and not through Handlers, so UnsubscribeEvents has to take
        // off this same method.
        inputField?.onValueChanged.AddListener(EditedName);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        inputField?.onValueChanged.RemoveListener(EditedName);
    }

    // The error speaks of the name that was refused: once the player changes it, it no longer applies.
    private void EditedName(string _) => UpdateErrorMessage(NicknameCheckResult.Nothing);

    /// <summary>
    /// The text goes out as typed, neither trimmed nor checked; a missing field sends an empty
    /// string.
    /// </summary>
    private void ConfirmClicked() => OnConfirmButtonClickedEvent?.Invoke(inputField?.text ?? string.Empty);
    private void CancelClicked() => OnCancelButtonClickedEvent?.Invoke();

    protected override void OnShow()
    {
        UpdateUI();
        // Ready to type into, with its caret showing, as soon as it opens.
        inputField?.FocusWhenReady();
    }

    public void UpdateUI()
    {
        // Set without notice, so that clearing the field does not run EditedName; the error is
        // emptied on its own below.
        inputField?.SetTextWithoutNotify(string.Empty);
        if (txtErrorMsg != null) txtErrorMsg.text = string.Empty;
        UpdateButtons();
    }

    /// <summary>
    /// Reads the profile afresh on each call, so it can be called again whenever the gems or the
    /// cost change. With 30 gems against a cost of 50, the 30 is wrapped in the colour tag before
    /// "/50" and confirm is held back; with exactly 50 the text stays plain and confirm works.
    /// </summary>
    public void UpdateButtons()
    {
        playerData = HUDText.Profile;
        var held = playerData?.currentPremium1Currency ?? 0;
        // A negative cost is raised to 0 before the cast, since as a ulong it would become a huge
        // number. Without a profile both sides are 0 and confirm stays on.
        var cost = (ulong)Math.Max(0, playerData?.changeNicknameCost ?? 0);
        ShowCostIcon(!IsFreeChange);
        // Returns before the comparison, so the gems held play no part in a free change.
        if (IsFreeChange)
        {
            btnConfirm?.SetIsInteractable(true);
            if (txtChangeNicknameCost != null) txtChangeNicknameCost.text = "Free";
            return;
        }
        var enough = held >= cost;
        btnConfirm?.SetIsInteractable(enough);
        var heldText = HUDText.Number(held);
        if (!enough) heldText = string.Format(CultureInfo.InvariantCulture, ShortColorFormat, ShortColor) + heldText + "</color>";
        if (txtChangeNicknameCost != null) txtChangeNicknameCost.text = heldText + "/" + cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Switches the cost line between two layouts. With the icon, the text is 500 wide,
    /// left-aligned and moved 140 to the right to leave room for the icon at -150; without it, the
    /// text takes the full 760 and sits centred. The -400 repeats the height given in Create, so
    /// moving the line means changing both places.
    /// </summary>
    private void ShowCostIcon(bool shown)
    {
        imgCostIcon?.gameObject.SetActive(shown);
        txtCostKey?.gameObject.SetActive(shown);
        // The icon and the key are switched before this check, so they follow the state even when
        // there is no cost label.
        if (txtChangeNicknameCost == null) return;
        txtChangeNicknameCost.alignment = shown ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        var rt = txtChangeNicknameCost.rectTransform;
        rt.sizeDelta = new System.Numerics.Vector2(shown ? 500f : 760f, 60f);
        rt.anchoredPosition = new System.Numerics.Vector2(shown ? 140f : 0f, -400f);
    }

    /// <summary>
    /// Nothing empties the line and hides it; any other result shows it again with its text.
    /// UpdateUI only empties the text, so the label's active state is decided here.
    /// </summary>
    public void UpdateErrorMessage(NicknameCheckResult result)
    {
        if (txtErrorMsg == null) return;
        txtErrorMsg.gameObject.SetActive(result != NicknameCheckResult.Nothing);
        txtErrorMsg.text = result == NicknameCheckResult.Nothing ? string.Empty : GetChangeNicknameErrorMessage(result);
    }

    /// <summary>
    /// Nothing and any value without an arm give an empty string, so a new refusal reason needs
    /// both a text field and an arm here before the player can read it.
    /// </summary>
    public string GetChangeNicknameErrorMessage(NicknameCheckResult result) => result switch
    {
        NicknameCheckResult.IsNullOrWhiteSpace => isNullOrWhiteSpaceNicknameErrorMsg,
        NicknameCheckResult.LowerThanMinNicknameLength => lowerThanMinNicknameLengthNicknameErrorMsg,
        NicknameCheckResult.GreaterThanMaxNicknameLength => greaterThanMaxNicknameLengthNicknameErrorMsg,
        NicknameCheckResult.FirstOrLastCharIsBlank => firstOrLastCharIsBlankNicknameErrorMsg,
        NicknameCheckResult.SameNameAlreadyExist => sameNameAlreadyExistNicknameErrorMsg,
        NicknameCheckResult.ProfanityOrOffensiveKeyword => profanityOrOffensiveKeywordNicknameErrorMsg,
        NicknameCheckResult.Other => otherNicknameErrorMsg,
        NicknameCheckResult.InvisibleCharacter => invisibleCharacterNicknameErrorMsg,
        NicknameCheckResult.UndrawableCharacter => undrawableCharacterNicknameErrorMsg,
        _ => string.Empty,
    };
}
