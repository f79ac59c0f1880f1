using System.Text;

namespace Ziradodu.Engine;

public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin }

/// <summary>
/// A one-line text entry. A click focuses it; while focused, typed characters are added (filtered by
/// <see cref="contentType"/>, cut at <see cref="characterLimit"/>), Backspace removes one, Ctrl+V pastes, and
/// Return, Escape or a press elsewhere ends the edit with <see cref="onEndEdit"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string value = string.Empty;
    private bool focused;
    private bool focusedThisFrame;
    private string? shown;

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }

    /// <summary>
    /// A caret graphic (a child of <see cref="textComponent"/>'s rectangle) that blinks at the end of the text
    /// while the field is being typed in; the hint then stays until the first character. Without one, a "|" is
    /// written after the text instead and the hint goes as soon as the field is focused.
    /// </summary>
    public RectTransform? caretRect { get; set; }
    public int characterLimit { get; set; }
    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool readOnly { get; set; }

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    public UIEvent<string> onSubmit { get; } = new();

    public bool isFocused => focused;

    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string v) => SetText(v, false);

    private void SetText(string? v, bool notify)
    {
        v ??= string.Empty;
        if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
        if (v == value) return;
        value = v;
        if (notify) onValueChanged.Invoke(value);
    }

    public void ActivateInputField()
    {
        if (readOnly || !IsInteractable()) return;
        focused = true;
        focusedThisFrame = true;
        PointerEventSystem.selectedObject = gameObject;
    }

    /// <summary>
    /// Focuses the field as soon as it can take input: a field on a screen still coming in (its canvas group not
    /// yet interactable) is focused once the screen is in.
    /// </summary>
    public void FocusWhenReady()
    {
        focusPending = true;
        if (IsInteractable() && !readOnly) TakePendingFocus();
    }

    private bool focusPending;

    private void TakePendingFocus()
    {
        focusPending = false;
        ActivateInputField();
    }

    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        onEndEdit.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) ActivateInputField();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        focusPending = false;
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (focusPending && !readOnly && IsInteractable()) TakePendingFocus();
        if (focused && !focusedThisFrame && PointerEventSystem.selectedObject != gameObject)
        {
            DeactivateInputField();
        }
        else if (focused)
        {
            HandleKeys();
        }
        focusedThisFrame = false;
        ShowText();
    }

    private void HandleKeys()
    {
        var typed = Input.typedChars;
        if (typed.Length > 0)
        {
            var sb = new StringBuilder(value);
            foreach (var c in typed) Append(sb, c);
            SetText(sb.ToString(), true);
        }
        if ((Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)) && Input.GetKeyDown(KeyCode.V))
        {
            var sb = new StringBuilder(value);
            foreach (var c in Application.systemCopyBuffer) Append(sb, c);
            SetText(sb.ToString(), true);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0) SetText(value[..^1], true);
        if (Input.GetKeyDown(KeyCode.Return))
        {
            onSubmit.Invoke(value);
            DeactivateInputField();
        }
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
        }
    }

    private void Append(StringBuilder sb, char c)
    {
        if (char.IsControl(c)) return;
        if (characterLimit > 0 && sb.Length >= characterLimit) return;
        if (Accepts(sb, c)) sb.Append(c);
    }

    private bool Accepts(StringBuilder sb, char c) => contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0) || (c == '.' && !sb.ToString().Contains('.')),
        ContentType.Pin => char.IsAsciiDigit(c),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        ContentType.Name => char.IsLetter(c) || c == ' ' || c == '\'' || c == '-',
        ContentType.EmailAddress => !char.IsWhiteSpace(c),
        _ => true,
    };

    private void ShowText()
    {
        var blinkOn = focused && Time.unscaledTime % 1f < 0.5f;
        if (textComponent != null)
        {
            var display = contentType is ContentType.Password or ContentType.Pin && value.Length > 0 ? new string('*', value.Length) : value;
            if (blinkOn && caretRect == null) display += "|";
            // Only hand the label a new string when it changes, so an idle field allocates nothing.
            if (display != shown)
            {
                shown = display;
                textComponent.text = display;
            }
        }
        if (caretRect != null) PlaceCaret(blinkOn);
        if (placeholder != null) placeholder.hiddenByControl = value.Length > 0 || (focused && caretRect == null);
    }

    /// <summary>Puts the caret just after the text as the label aligns it: from the left edge, or about the middle.</summary>
    private void PlaceCaret(bool show)
    {
        var caret = caretRect!;
        if (caret.gameObject.activeSelf != show) caret.gameObject.SetActive(show);
        if (!show || textComponent == null) return;
        var width = textComponent.text.Length == 0 ? 0f : textComponent.preferredWidth;
        var column = (int)textComponent.alignment % 3;
        var x = column switch { 0 => 0f, 1 => 0.5f, _ => 1f };
        var anchor = new System.Numerics.Vector2(x, 0.5f);
        if (caret.anchorMin != anchor) caret.anchorMin = anchor;
        if (caret.anchorMax != anchor) caret.anchorMax = anchor;
        var offset = column switch { 0 => width + 3f, 1 => width / 2f + 3f, _ => 3f };
        caret.anchoredPosition = new System.Numerics.Vector2(offset, 0f);
    }
}
