/*
 * Turns pointer events into clicks, holds and visual feedback for a button. OnPointerDown arms a
 * hold timer, Update moves it from waiting to repeating and raises OnHold, and OnPointerUp ends
 * the hold and clears the press state. OnPointerClick raises either the normal or the locked
 * callback. State changes go through UpdateInputState, while UpdateAnimation applies the look for
 * each kind listed in addedAnimationTypes. The handlers and Update share the timers and press
 * flags, so these must be changed together.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The game's button: tint, scale, sprite or animator feedback by state, press-and-hold with a delay and repeating
/// callbacks, and a locked mode whose click says why instead of acting.
/// </summary>
public class CustomButton : CustomInput
{
    public const float DefaultHoldDelay = 0.4f;
    public const int DefaultHoldInvokePerSecond = 10;

    public bool isInteractable = true;
    public bool isLocked;
    public bool canHold;
    public bool isHover;
    public Image? imgBackground;
    public Image[]? imgIcons;
    public Text[]? txtLabels;
    public Animator? buttonAnimator;
    public GameObject? lockedIndicatorGO;
    public bool isUsingLockedIndicator;
    /// <summary>
    /// Only the kinds listed here are applied, so the sprite options below have no effect unless
    /// ChangeSprite is added.
    /// </summary>
    public InputAnimationType[] addedAnimationTypes = { InputAnimationType.Color, InputAnimationType.Scale };
    public ByteColor normalColor = new(255, 255, 255, 255);
    public ByteColor pressedColor = new(200, 200, 200, 255);
    public ByteColor disabledColor = new(130, 130, 130, 255);
    public float normalScale = 1f;
    public float pressedScale = 0.94f;
    public float disabledScale = 1f;
    public bool isUpdatingIconSprite;
    public Sprite?[] normalIconSprite = Array.Empty<Sprite?>();
    public Sprite?[] pressedIconSprite = Array.Empty<Sprite?>();
    public Sprite?[] disabledIconSprite = Array.Empty<Sprite?>();
    public bool isUpdatingBackgroundSprite;
    public Sprite? normalBackgroundSprite;
    public Sprite? pressedBackgroundSprite;
    public Sprite? disabledBackgroundSprite;
    public bool isUpdatingIconColor;
    public bool isUpdatingLabelColor;

    /// <summary>
    /// A hold has two phases: isWaitingForHold while holdTimer counts up to the delay, then
    /// isRepeatingHold while repeatTimer counts up to repeatInterval, the seconds between two
    /// OnHold calls.
    /// </summary>
    private float holdTimer;
    private float repeatTimer;
    private float repeatInterval;
    private bool isWaitingForHold;
    private bool isRepeatingHold;
    private bool isPointerDown;

    public bool IsPointerDown => isPointerDown;
    public bool IsHolding { get; private set; }
    public bool IsPrevHoldingBeforeOnClicked { get; private set; }

    /// <summary>Raised instead of <see cref="CustomInput.OnClicked"/> while the button is locked.</summary>
    public Action? OnLockedInputClicked { get; set; }

    public override bool IsInteractable { get => isInteractable; protected set => isInteractable = value; }
    public override bool IsHover { get => isHover; protected set => isHover = value; }

    /// <summary>
    /// Looked up at each use, so changed global settings count at once; the defaults stand in when
    /// the settings or their button data are null.
    /// </summary>
    private CustomButtonData HoldSettings =>
        uiGlobalSettings?.globalCustomButtonData ?? new CustomButtonData
        {
            holdDelay = DefaultHoldDelay, holdInvokePerSecond = DefaultHoldInvokePerSecond, isCanStillHoldOutsideButton = false,
        };

    protected override void OnEnable() => UpdateInputState(isInteractable ? InputState.Normal : InputState.Disabled, true);

    public override void RefreshInputState()
    {
        // The look is refreshed before the two flags are cleared. Clearing is one-way: icons or
        // labels assigned later are not tinted until the flag is set again.
        UpdateInputState(isInteractable ? InputState.Normal : InputState.Disabled, true);
        if (imgIcons == null || imgIcons.Length == 0) isUpdatingIconColor = false;
        if (txtLabels == null || txtLabels.Length == 0) isUpdatingLabelColor = false;
    }

    public override void SetIsLocked(bool value)
    {
        // The field decides which callback a click raises and the inherited property mirrors it,
        // so both are written here to stay in step.
        isLocked = value;
        IsLocked = value;
        if (isUsingLockedIndicator && lockedIndicatorGO != null) lockedIndicatorGO.SetActive(value);
    }

    public override void SetIsInteractable(bool value)
    {
        isInteractable = value;
        if (value)
        {
            UpdateInputState(InputState.Normal, true);
            return;
        }
        UpdateInputState(InputState.Disabled, true);
        isHover = false;
        IsPressing = false;
        IsHolding = false;
        IsPrevHoldingBeforeOnClicked = false;
        isRepeatingHold = false;
    }

    public override void OnPointerDown()
    {
        // A second press is ignored until the first is released, so it cannot restart the hold
        // timers.
        if (!isInteractable || IsPressing) return;
        isWaitingForHold = true;
        holdTimer = 0f;
        repeatTimer = 0f;
        var perSecond = HoldSettings.holdInvokePerSecond;
        // 10 calls per second give 0.1 s. Zero or less gives infinity instead of a division by
        // zero, and the hold then raises OnHold just once.
        repeatInterval = perSecond > 0 ? 1f / perSecond : float.PositiveInfinity;
        UpdateInputState(InputState.Pressed, true);
        UpdateAnimation(InputState.Hold, true);
        IsPressing = true;
        isPointerDown = true;
    }

    public override void OnPointerUp()
    {
        if (isInteractable)
        {
            UpdateInputState(InputState.Normal, true);
            UpdateAnimation(InputState.Hold, false);
            // Raised before the flags are reset, so a handler still reads IsHolding as true.
            if (IsHolding) OnEndHold?.Invoke();
        }
        isWaitingForHold = false;
        isRepeatingHold = false;
        IsPressing = false;
        isPointerDown = false;
        IsHolding = false;
        IsPrevHoldingBeforeOnClicked = false;
    }

    public override void OnPointerClick()
    {
        if (!isInteractable) return;
        if (isLocked) OnLockedInputClicked?.Invoke();
        else OnClicked?.Invoke();
        IsPrevHoldingBeforeOnClicked = false;
    }

    protected override void Update()
    {
        // Unscaled time keeps holds running when the game's time scale is 0.
        if (canHold) UpdateHold(Time.unscaledDeltaTime);
    }

    private void UpdateHold(float dt)
    {
        if (isWaitingForHold)
        {
            var delay = HoldSettings.holdDelay;
            holdTimer += dt;
            if (holdTimer >= delay)
            {
                isWaitingForHold = false;
                isRepeatingHold = true;
                holdTimer = delay;
                // Starting with a full interval makes the first OnHold come on the next Update
                // rather than one interval later. With a 0.4 s delay and 0.1 s interval, calls
                // start just after 0.4 s.
                repeatTimer = repeatInterval;
                IsHolding = true;
                IsPrevHoldingBeforeOnClicked = true;
            }
            return;
        }
        if (!isRepeatingHold) return;
        repeatTimer += dt;
        if (repeatTimer < repeatInterval) return;
        // The overshoot is dropped, so there is at most one call per frame and the real rate can
        // be lower: with 0.03 s frames, a 0.1 s interval fires every 0.12 s.
        repeatTimer = 0f;
        // Leaving the button is noticed only when a repeat falls due. The hold then ends through
        // OnPointerUp, which raises OnEndHold, and this repeat raises no OnHold.
        if (!HoldSettings.isCanStillHoldOutsideButton && !isHover)
        {
            isPointerDown = false;
            OnPointerUp();
            return;
        }
        OnHold?.Invoke();
    }

    protected override void UpdateAnimation(InputState state, bool isOn)
    {
        // Hold has no look of its own: it borrows Pressed when switched on and Normal when
        // switched off. The animator still gets the unmapped state, as it has a separate hold
        // parameter.
        var look = state switch
        {
            InputState.Normal => InputState.Normal,
            InputState.Pressed => InputState.Pressed,
            InputState.Hold => isOn ? InputState.Pressed : InputState.Normal,
            _ => InputState.Disabled,
        };
        foreach (var kind in addedAnimationTypes)
        {
            switch (kind)
            {
                case InputAnimationType.Color:
                    ApplyColor(ColorOf(look));
                    break;
                case InputAnimationType.Scale:
                    var s = look switch { InputState.Normal => normalScale, InputState.Pressed => pressedScale, _ => disabledScale };
                    transform.localScale = new Vector3(s, s, 1f);
                    break;
                case InputAnimationType.ChangeSprite:
                    ApplySprites(look);
                    break;
                case InputAnimationType.Custom:
                    ApplyAnimator(state, isOn);
                    break;
            }
        }
    }

    private Color ColorOf(InputState look) =>
        (look == InputState.Normal ? normalColor : look == InputState.Pressed ? pressedColor : disabledColor).ToColor();

    private void ApplyColor(Color c)
    {
        if (imgBackground != null) imgBackground.color = c;
        if (isUpdatingIconColor && imgIcons != null)
            foreach (var icon in imgIcons)
                if (icon != null) icon.color = c;
        if (isUpdatingLabelColor && txtLabels != null)
            foreach (var label in txtLabels)
                if (label != null) label.color = c;
    }

    private void ApplySprites(InputState look)
    {
        if (isUpdatingIconSprite && imgIcons != null)
        {
            var sprites = look switch { InputState.Normal => normalIconSprite, InputState.Pressed => pressedIconSprite, _ => disabledIconSprite };
            // An icon without a sprite at its position is blanked, not left as it was: with three
            // icons and two sprites, the third icon gets null.
            for (var j = 0; j < imgIcons.Length; j++)
                if (imgIcons[j] != null) imgIcons[j].sprite = sprites.Length == 0 ? null : j < sprites.Length ? sprites[j] : null;
        }
        if (isUpdatingBackgroundSprite && imgBackground != null)
            imgBackground.sprite = look switch { InputState.Normal => normalBackgroundSprite, InputState.Pressed => pressedBackgroundSprite, _ => disabledBackgroundSprite };
    }

    private void ApplyAnimator(InputState state, bool isOn)
    {
        if (buttonAnimator == null) return;
        // Cleared first so that any other state leaves the disabled pose; the Disabled case sets
        // it again. Hold and Disabled are lasting bools, Pressed and Normal are one-shot triggers.
        buttonAnimator.SetBool(DisabledHash, false);
        switch (state)
        {
            case InputState.Hold: buttonAnimator.SetBool(HoldHash, isOn); break;
            case InputState.Pressed: buttonAnimator.SetTrigger(PressedHash); break;
            case InputState.Normal: buttonAnimator.SetTrigger(NormalHash); break;
            case InputState.Disabled: buttonAnimator.SetBool(DisabledHash, true); break;
        }
    }
}
