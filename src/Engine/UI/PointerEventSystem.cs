using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Sends pointer events to the topmost raycast target, right after input is sampled. Enter and exit go to the hit
/// object and every object above it; down, click, drag and scroll go to the nearest object (the hit one or one
/// above it) that handles them. A press that turns into a drag of something else (a list under a button) is no
/// longer a click. Loop creation resets it, together with the registries of canvases and renderers.
/// </summary>
public static partial class PointerEventSystem
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly PointerEventData data = new();
        internal readonly List<GameObject> hovered = new(16);
        internal readonly List<GameObject> chain = new(16);
        internal bool wasDown;
        internal GameObject? selectedObject;
        internal GameObject? hoveredObject;
    }

    private static State S => EngineState.current.pointer;

    private const float DragThreshold = 10f;


    /// <summary>The object last pressed (text fields keep focus while it is theirs).</summary>
    public static GameObject? selectedObject { get => S.selectedObject; set => S.selectedObject = value; }

    /// <summary>What the pointer was over at the start of this frame.</summary>
    public static GameObject? hoveredObject { get => S.hoveredObject; private set => S.hoveredObject = value; }

    public static bool IsPointerOverUI() => hoveredObject != null;

    public static PointerEventData pointer => S.data;

    internal static void Process()
    {
        if (Canvas.all.Count == 0 && S.hovered.Count == 0 && S.data.pointerPress == null && S.data.pointerDrag == null) return;
        // The pointer hits what was drawn; only a change made between frames is laid out first. With no pointer
        // there is nothing to hit, and the frame's own layout pass takes such a change in at the frame's end.
        var hasPointer = Input.source != null;
        if (hasPointer) CanvasDrawing.LayoutChanged();
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        S.data.Reset();
        S.data.delta = pos - S.data.position;
        S.data.position = pos;
        S.data.button = PointerButton.Left;
        var hit = hasPointer ? UIRaycaster.Raycast(pos) : null;
        if (hit != null && (hit.destroyed || !hit.activeInHierarchy)) hit = null;
        hoveredObject = hit;
        S.data.pointerCurrentRaycast = hit;

        UpdateHover(hit);

        var down = Input.GetMouseButton(0);
        if (down && !S.wasDown) Press(hit, pos);
        else if (down) Drag();
        if (!down && S.wasDown) Release(hit);
        S.wasDown = down;

        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hit != null)
        {
            S.data.scrollDelta = wheel;
            var target = HandlerAbove<IScrollHandler>(hit);
            if (target != null) Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
            S.data.scrollDelta = Vector2.Zero;
        }
    }

    /// <summary>The object a press at <paramref name="screen"/> would hit now, for tests and tools.</summary>
    public static GameObject? RaycastAt(Vector2 screen)
    {
        CanvasDrawing.LayoutChanged();
        return UIRaycaster.Raycast(screen);
    }

    private static void UpdateHover(GameObject? hit)
    {
        S.chain.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) S.chain.Add(t.gameObject);
        for (var i = S.hovered.Count - 1; i >= 0; i--)
        {
            var go = S.hovered[i];
            if (S.chain.Contains(go)) continue;
            S.hovered.RemoveAt(i);
            if (!go.destroyed) Send<IPointerExitHandler>(go, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = S.chain.Count - 1; i >= 0; i--)
        {
            var go = S.chain[i];
            if (S.hovered.Contains(go)) continue;
            S.hovered.Add(go);
            Send<IPointerEnterHandler>(go, static (h, d) => h.OnPointerEnter(d));
        }
        S.data.pointerEnter = hit;
    }

    private static void Press(GameObject? hit, Vector2 pos)
    {
        S.data.pressPosition = pos;
        S.data.pointerPressRaycast = hit;
        S.data.eligibleForClick = true;
        S.data.dragging = false;
        S.data.useDragThreshold = true;
        S.data.delta = Vector2.Zero;
        GameObject? pressed = null;
        if (hit != null)
        {
            pressed = HandlerAbove<IPointerDownHandler>(hit);
            if (pressed != null) Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d));
            pressed ??= HandlerAbove<IPointerClickHandler>(hit);
        }
        S.data.pointerPress = pressed;
        S.data.rawPointerPress = hit;
        S.data.clickTime = Time.unscaledTime;
        selectedObject = pressed;
        S.data.pointerDrag = hit != null ? HandlerAbove<IDragHandler>(hit) : null;
        if (S.data.pointerDrag != null) Send<IInitializePotentialDragHandler>(S.data.pointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Drag()
    {
        var target = S.data.pointerDrag;
        if (target == null || target.destroyed) return;
        if (!S.data.dragging)
        {
            var moved = Vector2.Distance(S.data.position, S.data.pressPosition);
            if (S.data.useDragThreshold && moved < DragThreshold) return;
            if (!S.data.useDragThreshold && moved <= 0f) return;
            Send<IBeginDragHandler>(target, static (h, d) => h.OnBeginDrag(d));
            S.data.dragging = true;
            if (S.data.pointerPress != null && S.data.pointerPress != target)
            {
                // Dragging a list from one of its buttons: the button lets go and does not click.
                Send<IPointerUpHandler>(S.data.pointerPress, static (h, d) => h.OnPointerUp(d));
                S.data.eligibleForClick = false;
                S.data.pointerPress = null;
                S.data.rawPointerPress = null;
            }
        }
        if (S.data.delta != Vector2.Zero) Send<IDragHandler>(target, static (h, d) => h.OnDrag(d));
    }

    private static void Release(GameObject? hit)
    {
        var pressed = S.data.pointerPress;
        if (pressed != null && !pressed.destroyed)
        {
            Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit != null ? HandlerAbove<IPointerClickHandler>(hit) : null;
            if (S.data.eligibleForClick && clickTarget == pressed)
            {
                S.data.clickCount = 1;
                Send<IPointerClickHandler>(pressed, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (S.data.dragging && S.data.pointerDrag != null && !S.data.pointerDrag.destroyed)
            Send<IEndDragHandler>(S.data.pointerDrag, static (h, d) => h.OnEndDrag(d));
        S.data.pointerPress = null;
        S.data.rawPointerPress = null;
        S.data.pointerDrag = null;
        S.data.dragging = false;
        S.data.eligibleForClick = false;
    }

    /// <summary>The hit object or the nearest object above it with a live component handling <typeparamref name="T"/>.</summary>
    private static GameObject? HandlerAbove<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parent)
            if (Handles<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool Handles<T>(GameObject go) where T : class
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && Live(comps[i])) return true;
        return false;
    }

    private static bool Live(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private static void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Live(comps[i])) continue;
            try { call(handler, S.data); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
