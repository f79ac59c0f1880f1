/*
 * Moves content by changing its anchoredPosition, whether the push comes from a drag, the wheel,
 * leftover velocity or a normalised position. Bounds measures view and content in the viewport's
 * space, and both Clamp and the normalised accessors work from those two rectangles. A drag runs
 * through OnBeginDrag, OnDrag and OnEndDrag; while it lasts, LateUpdate leaves velocity alone, and
 * afterwards it glides on with what the drag left. Listeners hear of a move through NotifyIfMoved,
 * which compares against the last position reported.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Scrolls <see cref="content"/> inside <see cref="viewport"/> (its own rectangle when none), by dragging, by the
/// wheel, or by setting the normalised position (0 = left/bottom, 1 = right/top). The viewport clips what it shows.
/// Content is expected to be a child of the viewport, as the scroll views of the game are built.
/// </summary>
public class ScrollRect : MonoBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewRect;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private bool dragging;
    /// <summary>
    /// NaN compares unequal to everything, so the first check made with a listener attached raises
    /// the event even if nothing has moved.
    /// </summary>
    private Vector2 lastNormalized = new(float.NaN, float.NaN);

    public RectTransform? content { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public ScrollMovement movementType { get; set; } = ScrollMovement.Clamped;
    public bool inertia { get; set; } = true;
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    public Vector2 velocity { get; set; }

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public RectTransform? viewport
    {
        get => viewRect;
        set
        {
            viewRect = value;
            // The mask is added only if missing, so assigning the same viewport again does not
            // stack a second one.
            if (value != null && value.gameObject.GetComponent<RectMask2D>() == null) value.gameObject.AddComponent<RectMask2D>();
        }
    }

    public RectTransform viewRectOrSelf => viewRect ?? Canvas.RectTransformOf(gameObject);

    protected override void Awake()
    {
        // With no viewport set by now, this object's own rectangle is the view and needs the mask
        // itself.
        if (viewRect == null && gameObject.GetComponent<RectMask2D>() == null) gameObject.AddComponent<RectMask2D>();
    }

    // ---- geometry in the viewport's space ----------------------------------------------------------------

    private bool Bounds(out Rect view, out Rect contentBounds)
    {
        view = default;
        contentBounds = default;
        if (content == null) return false;
        var vp = viewRectOrSelf;
        content.SyncUp();
        vp.SyncUp();
        view = vp.rect;
        var cr = content.rect;
        // Two opposite corners are enough while content is not rotated against the viewport; the
        // Min and Max below put them in order if a negative scale swaps them.
        var a = vp.InverseTransformPoint(content.TransformPoint(new Vector3(cr.xMin, cr.yMin, 0f)));
        var b = vp.InverseTransformPoint(content.TransformPoint(new Vector3(cr.xMax, cr.yMax, 0f)));
        contentBounds = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var cb)) return 0f;
        var hidden = axis == 0 ? cb.width - view.width : cb.height - view.height;
        var cmin = axis == 0 ? cb.xMin : cb.yMin;
        var vmin = axis == 0 ? view.xMin : view.yMin;
        // With nothing hidden there is no range to divide by, so the answer is 1 if content starts
        // below or left of the view's edge, else 0.
        if (hidden <= 0.001f) return vmin > cmin + 0.001f ? 1f : 0f;
        // For a view 400 high at yMin 0 and content 1000 high, 600 is hidden: content from -600 to
        // 400 shows its top and gives 600 / 600 = 1, while content from 0 gives 0.
        return (vmin - cmin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var view, out var cb)) return;
        var hidden = axis == 0 ? cb.width - view.width : cb.height - view.height;
        if (hidden <= 0f) return;
        var cmin = axis == 0 ? cb.xMin : cb.yMin;
        var vmin = axis == 0 ? view.xMin : view.yMin;
        // Inverse of GetNormalized: with 600 hidden and vmin 0, a value of 0.5 wants the content's
        // lower edge at -300. The value is not limited here; LateUpdate pulls an overshoot back
        // unless movement is unrestricted.
        var wanted = vmin - value * hidden;
        var delta = wanted - cmin;
        if (MathF.Abs(delta) < 0.0001f) return;
        MoveContent(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
    }

    private void MoveContent(Vector2 delta)
    {
        if (content == null) return;
        content.anchoredPosition += delta;
        NotifyIfMoved();
    }

    /// <summary>Keeps content inside the viewport: larger content covers it, smaller content sits at the top/left.</summary>
    private void Clamp()
    {
        if (movementType == ScrollMovement.Unrestricted || !Bounds(out var view, out var cb)) return;
        var d = Vector2.Zero;
        // Content that fits is pinned to the left only if this axis scrolls; otherwise it stays
        // where its layout put it. Larger content is corrected on either axis, whatever the
        // switches say.
        if (cb.width <= view.width) d.X = horizontal ? view.xMin - cb.xMin : 0f;
        else if (cb.xMin > view.xMin) d.X = view.xMin - cb.xMin;
        else if (cb.xMax < view.xMax) d.X = view.xMax - cb.xMax;
        // Vertical pins to the top edge instead. In a view from 0 to 400, taller content whose
        // yMin is 50 leaves a gap below and moves by -50; one whose yMax is 350 moves by +50.
        if (cb.height <= view.height) d.Y = vertical ? view.yMax - cb.yMax : 0f;
        else if (cb.yMin > view.yMin) d.Y = view.yMin - cb.yMin;
        else if (cb.yMax < view.yMax) d.Y = view.yMax - cb.yMax;
        if (MathF.Abs(d.X) > 0.001f || MathF.Abs(d.Y) > 0.001f) content!.anchoredPosition += d;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    protected override void LateUpdate()
    {
        if (content == null) return;
        if (!dragging && inertia && velocity != Vector2.Zero)
        {
            var dt = Time.unscaledDeltaTime;
            content.anchoredPosition += Mask(velocity) * dt;
            // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135, a
            // speed of 1000 units per second is down to 135 after one second. Below 1 unit per
            // second it stops.
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        }
        // Clamping comes before notifying, so listeners get the corrected position. It also runs
        // without any movement, which catches content or a view that changed size.
        Clamp();
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        // Leaves before measuring, so a scroll view without listeners skips the geometry work.
        if (onValueChanged.listenerCount == 0) return;
        var n = normalizedPosition;
        if (n == lastNormalized) return;
        lastNormalized = n;
        onValueChanged.Invoke(n);
    }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    private bool PointerLocal(Vector2 screen, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRectOrSelf, screen, null, out local);

    // ---- pointer -----------------------------------------------------------------------------------------

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the distance moved before the drag was recognised is not lost.
        if (content == null || eventData.button != PointerButton.Left || !PointerLocal(eventData.pressPosition, out dragStartPointer)) return;
        // If the checks above fail, dragging stays false and OnDrag ignores the rest of the
        // gesture.
        dragStartContent = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !PointerLocal(eventData.position, out var local)) return;
        var before = content.anchoredPosition;
        // Placed from the start of the drag rather than step by step, so clamping at an edge
        // builds up no drift between pointer and content.
        content.anchoredPosition = dragStartContent + Mask(local - dragStartPointer);
        Clamp();
        var dt = Time.unscaledDeltaTime;
        // Speed is taken after clamping, so pushing against an edge adds none. Averaging with the
        // previous value smooths jitter: 0, then a measured 800, gives 400.
        if (dt > 0f) velocity = Vector2.Lerp(velocity, (content.anchoredPosition - before) / dt, 0.5f);
        NotifyIfMoved();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var d = eventData.scrollDelta;
        // The wheel moves vertical lists; a horizontal-only list takes it sideways.
        var move = vertical ? new Vector2(0f, -d.Y) : new Vector2(d.Y, 0f);
        content.anchoredPosition += move * scrollSensitivity;
        Clamp();
        NotifyIfMoved();
    }
}
