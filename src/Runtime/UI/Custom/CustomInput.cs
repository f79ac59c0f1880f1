/*
 * Turns the engine's pointer events into state and callbacks for a control. The explicit interface
 * methods drop the event data and forward to virtual handlers, so a subclass overrides plain
 * methods. A press moves the control to Pressed, and a release returns it to Normal and raises
 * OnClicked if the pointer is still over it. Visual changes pass through UpdateAnimation, which is
 * empty here and left to subclasses, while currentInputState remembers the last state set by
 * UpdateInputState.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Pointer input of the game's own controls: hover, press, release and click, with a lock and an interactable
/// switch. The engine's pointer events arrive through the interfaces and are handed to the virtual handlers,
/// which tests may also call directly.
/// </summary>
public abstract class CustomInput : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler, IPointerDownHandler, IPointerClickHandler
{
    protected static readonly int NormalHash = Animator.StringToHash("Normal");
    protected static readonly int PressedHash = Animator.StringToHash("Pressed");
    protected static readonly int HoldHash = Animator.StringToHash("Hold");
    protected static readonly int DisabledHash = Animator.StringToHash("Disabled");

    public InputState currentInputState;
    public SOUIGlobalSettings? uiGlobalSettings;

    private bool isLockedValue;
    private bool isInteractableValue = true;
    private bool isPressingValue;
    private bool isHoverValue;

    public Action? OnClicked { get; set; }
    public Action? OnHold { get; set; }
    public Action? OnEndHold { get; set; }

    /// <summary>A locked control hides its own red dot (the feature it leads to is not open yet); unlocking shows it again.</summary>
    public bool IsLocked
    {
        get => isLockedValue;
        protected set
        {
            // An unchanged value stops here, so the red dot is refreshed only on a real change.
            // The new value is stored before UpdateUI runs, so code reading IsLocked during the
            // refresh sees it.
            if (isLockedValue == value) return;
            isLockedValue = value;
            GetComponent<UINotification>()?.UpdateUI();
        }
    }
    public virtual bool IsInteractable { get => isInteractableValue; protected set => isInteractableValue = value; }
    public virtual bool IsPressing { get => isPressingValue; protected set => isPressingValue = value; }
    public virtual bool IsHover { get => isHoverValue; protected set => isHoverValue = value; }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnPointerEnter();
    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnPointerExit();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) OnPointerDown();
    }
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) OnPointerClick();
    }

    public virtual void OnPointerEnter() => IsHover = true;
    public virtual void OnPointerExit() => IsHover = false;

    public virtual void OnPointerDown()
    {
        // A second press before the release is ignored, so Pressed and Hold are not started twice.
        if (!IsInteractable || IsPressing) return;
        UpdateInputState(InputState.Pressed, true);
        // Hold goes only to the animation, so currentInputState stays Pressed while the control is
        // held.
        UpdateAnimation(InputState.Hold, true);
        IsPressing = true;
    }

    public virtual void OnPointerUp()
    {
        if (IsInteractable)
        {
            UpdateInputState(InputState.Normal, true);
            UpdateAnimation(InputState.Hold, false);
            // The click is raised on release, not in OnPointerClick. Dragging off the control
            // first clears IsHover and so cancels it.
            if (IsHover) OnClicked?.Invoke();
        }
        // Cleared outside the check, because a control disabled in mid-press would otherwise stay
        // pressing and refuse later presses.
        IsPressing = false;
    }

    public virtual void OnPointerClick() { }

    protected virtual void UpdateAnimation(InputState state, bool isOn) { }

    public void UpdateInputState(InputState state, bool isOn)
    {
        // The animation runs before the state is stored, so an override can still read the
        // previous state from currentInputState.
        UpdateAnimation(state, isOn);
        currentInputState = state;
    }

    public virtual void SetIsLocked(bool value) => IsLocked = value;

    public virtual void SetIsInteractable(bool value)
    {
        IsInteractable = value;
        UpdateInputState(value ? InputState.Normal : InputState.Disabled, true);
    }

    /// <summary>
    /// Disabled outranks Locked: a control that is both locked and not interactable shows Disabled,
    /// and Locked appears only while it is interactable.
    /// </summary>
    public virtual void RefreshInputState() =>
        UpdateInputState(IsInteractable ? (IsLocked ? InputState.Locked : InputState.Normal) : InputState.Disabled, true);

    protected override void Start() => RefreshInputState();
}
