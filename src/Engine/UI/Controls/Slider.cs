/*
 * Keeps one number inside a range and shows it by moving the anchors of the fill and handle
 * rectangles. Pointer presses and drags become a 0 to 1 fraction in SetFromPointer, pass through
 * normalizedValue and end in Set, where every change of value is clamped, rounded, drawn and, if
 * asked, announced. The rectangles and direction are plain properties, taken into account at the
 * next Set.
 */
using System.Numerics;

namespace Ziradodu.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging along the slider.
/// The fill rectangle stretches to the value and the handle follows it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float min, max = 1f, current;
    private bool whole;

    public UIEvent<float> onValueChanged { get; } = new();
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Changing the range or wholeNumbers runs the current value through Set again without
    /// notifying, so a value moved by the new limits raises no onValueChanged.
    /// </summary>
    public float minValue { get => min; set { min = value; Set(current, false); } }
    public float maxValue { get => max; set { max = value; Set(current, false); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, false); } }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range reads as 0, since there is no span to measure against.
        get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, current);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Ordering the limits lets min exceed max, which can happen briefly while the two are set
        // one after the other.
        var clamped = Mathf.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        if (whole) clamped = MathF.Round(clamped);
        var changed = clamped != current;
        current = clamped;
        // Drawn even when the value is unchanged, because the range may have moved: 5 in 0 to 10
        // sits at 0.5, but in 0 to 20 at 0.25.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(current);
    }

    private bool horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = horizontal ? 0 : 1;
        if (fillRect != null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            // At n = 0.3 the fill spans anchors 0 to 0.3, or 0.7 to 1 when reversed; the other
            // axis stays fully stretched.
            if (reversed) SetAxis(ref aMin, axis, 1f - n); else SetAxis(ref aMax, axis, n);
            fillRect.anchorMin = aMin;
            fillRect.anchorMax = aMax;
        }
        if (handleRect != null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            var at = reversed ? 1f - n : n;
            SetAxis(ref aMin, axis, at);
            // Both anchors meet at one point on the slide axis, so the handle moves without
            // stretching.
            SetAxis(ref aMax, axis, at);
            handleRect.anchorMin = aMin;
            handleRect.anchorMax = aMax;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    private void SetFromPointer(PointerEventData e)
    {
        // Measured in the parent of the handle or fill, the space their anchors refer to, so the
        // handle lands under the pointer.
        var area = handleRect?.parentRect ?? fillRect?.parentRect ?? rectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.position, null, out var local)) return;
        var r = area.rect;
        // With xMin -100 and width 200, a local X of 50 gives 0.75, or 0.25 when reversed. A
        // collapsed area counts as 0 instead of dividing by zero.
        var t = horizontal
            ? (r.width <= 0f ? 0f : (local.X - r.xMin) / r.width)
            : (r.height <= 0f ? 0f : (local.Y - r.yMin) / r.height);
        t = Mathf.Clamp01(t);
        normalizedValue = reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData);
    }

    /// <summary>
    /// Without the threshold, the handle follows even the smallest movement after the press.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;
}
