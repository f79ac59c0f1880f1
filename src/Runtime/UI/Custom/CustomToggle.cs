/*
 * Holds an on/off state and shows it through two indicators and an optional animation. A release
 * over the control asks for the opposite state, and the short update overloads all lead to the
 * six-argument UpdateToggleState, which applies the lock, raises the callbacks and may refuse to
 * switch off. ForceUpdateToggleStateWithoutInvoke bypasses those checks and callbacks.
 * CustomToggleGroup listens to OnToggleUpdated to switch the previous toggle off, and sets
 * allowSwitchOff on its toggles.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// An on/off control with an indicator for each state, a lock, a switch that can stop it from toggling at all,
/// and a rule that keeps it on when it may not be switched off (what a group of tabs needs).
/// </summary>
public class CustomToggle : CustomInput
{
    protected static readonly int ClickHash = Animator.StringToHash("Click");
    protected static readonly int IsActiveHash = Animator.StringToHash("IsActive");
    protected static readonly int ToggleDisabledHash = Animator.StringToHash("Disabled");

    public bool isOn;
    public bool isInteractable = true;
    public bool canToggle = true;
    public bool isLocked;
    public GameObject? activeIndicator;
    public GameObject? inactiveIndicator;
    public Image? imgActiveIndicator;
    public Image? imgInactiveIndicator;
    public Animator? toggleAnimator;
    public GameObject? lockedIndicatorGO;
    public bool isUsingLockedIndicator;
    public InputAnimationType[] addedAnimationTypes = Array.Empty<InputAnimationType>();
    // Every toggle may be switched off until a group or its owner says otherwise (which may come before Awake).
    public bool allowSwitchOff = true;
    /// <summary>
    /// The state at the last completed update. PlayToggleAnimation compares isOn with it, so it
    /// must be written after that call, or no change would ever be seen.
    /// </summary>
    public bool lastAnimatedIsOn;
    public bool hasActiveIndicator;
    public bool hasInactiveIndicator;

    public Action<bool>? OnToggleUpdated { get; set; }
    public Action? OnToggleClicked { get; set; }
    public Action? OnLockedInputClicked { get; set; }

    public bool IsOn => isOn;
    public bool CanToggle => canToggle;
    /// <summary>
    /// Hides the base property instead of overriding it, so a caller holding a CustomInput reads
    /// the base value. SetIsLocked writes both to keep them equal.
    /// </summary>
    public new bool IsLocked => isLocked;
    /// <summary>
    /// Backed by the public field, so base code that reads IsInteractable follows the value set on
    /// this toggle.
    /// </summary>
    public override bool IsInteractable { get => isInteractable; protected set => isInteractable = value; }

    protected override void Awake()
    {
        hasActiveIndicator = activeIndicator != null;
        hasInactiveIndicator = inactiveIndicator != null;
    }

    public void UpdateToggleState(bool isOn) => UpdateToggleState(isOn, false, true, false, false, true);
    public void UpdateToggleState(bool isOn, bool playSfx) => UpdateToggleState(isOn, false, true, false, false, true);
    /// <summary>
    /// The forced overloads pass true for isIgnoreAllowSwitchOff, so they can switch off a toggle
    /// that a tap may not. They still raise events and still obey the lock and canToggle.
    /// </summary>
    public void ForceUpdateToggleState(bool isOn) => UpdateToggleState(isOn, true, true, false, true, true);
    public void ForceUpdateToggleState(bool isOn, bool playSfx) => UpdateToggleState(isOn, true, true, false, true, true);
    public void ForceUpdateToggleState(bool isOn, bool isUpdateAnimation, bool playSfx) => UpdateToggleState(isOn, true, isUpdateAnimation, false, true, true);

    /// <summary>
    /// Sets the state and visuals whatever the lock, canToggle or allowSwitchOff say, and raises no
    /// callback, so listeners such as a group do not react.
    /// </summary>
    public void ForceUpdateToggleStateWithoutInvoke(bool isOn)
    {
        this.isOn = isOn;
        ShowIndicators();
        PlayToggleAnimation();
        lastAnimatedIsOn = this.isOn;
    }

    public void UpdateToggleState(bool isOn, bool isForce, bool isUpdateAnimation, bool playSfx, bool isIgnoreAllowSwitchOff, bool isRaiseEvents)
    {
        // Taken before the callbacks, since the block below may already change the field and the
        // switch-off rule needs the state from before the call.
        var wasOn = this.isOn;
        if (isInteractable && isRaiseEvents)
        {
            // A locked toggle reports the tap and leaves before its state changes. With
            // isRaiseEvents false the lock is not consulted, so a group can set its starting state
            // on a locked toggle.
            if (isLocked)
            {
                OnLockedInputClicked?.Invoke();
                if (isUsingLockedIndicator && lockedIndicatorGO != null) lockedIndicatorGO.SetActive(true);
                return;
            }
            // Raised for a request that repeats the current state too, unlike OnToggleUpdated,
            // which needs a change.
            OnToggleClicked?.Invoke();
            if (canToggle && isOn != this.isOn)
            {
                // Stored before the callback, so a listener reading IsOn gets the new state.
                this.isOn = isOn;
                OnToggleUpdated?.Invoke(isOn);
            }
            if (isUsingLockedIndicator && lockedIndicatorGO != null) lockedIndicatorGO.SetActive(false);
        }
        // Keeps the last active tab on: with wasOn true, a request for false and allowSwitchOff
        // false, the field is put back to true, as the block above may have stored false.
        // Indicators are left as they were.
        if (wasOn && !isOn && !isIgnoreAllowSwitchOff && !allowSwitchOff)
        {
            this.isOn = true;
            return;
        }
        if (!canToggle) return;
        this.isOn = isOn;
        ShowIndicators();
        if (isUpdateAnimation) PlayToggleAnimation();
        lastAnimatedIsOn = this.isOn;
    }

    public override void OnPointerDown() => IsPressing = true;

    public override void OnPointerUp()
    {
        // A release away from the control changes nothing. OnClicked is not raised here as in the
        // base class, but from OnPointerClick.
        if (IsHover) UpdateToggleState(!isOn, false, true, false, false, true);
        IsPressing = false;
    }

    public override void OnPointerClick()
    {
        if (isInteractable) OnClicked?.Invoke();
    }

    public override void SetIsLocked(bool value)
    {
        isLocked = value;
        base.SetIsLocked(value);
        if (isUsingLockedIndicator && lockedIndicatorGO != null) lockedIndicatorGO.SetActive(value);
    }

    public void SetCanToggle(bool value) => canToggle = value;
    public void SetAllowSwitchOff(bool value) => allowSwitchOff = value;

    public void SetSpriteForActiveIndicator(Sprite? sprite)
    {
        if (imgActiveIndicator != null) imgActiveIndicator.sprite = sprite;
    }

    public void SetSpriteFprInactiveIndicator(Sprite? sprite)
    {
        if (imgInactiveIndicator != null) imgInactiveIndicator.sprite = sprite;
    }

    public void ForcePlayAnimation() => toggleAnimator?.SetTrigger(ClickHash);

    private void ShowIndicators()
    {
        if (activeIndicator != null) activeIndicator.SetActive(isOn);
        if (inactiveIndicator != null) inactiveIndicator.SetActive(!isOn);
    }

    private void PlayToggleAnimation()
    {
        // Plays only on a change of state, so repeating a request does not restart the animation.
        // Kinds other than Custom set no trigger here.
        if (toggleAnimator == null || isOn == lastAnimatedIsOn) return;
        foreach (var kind in addedAnimationTypes)
            if (kind == InputAnimationType.Custom) toggleAnimator.SetTrigger(ClickHash);
    }
}
