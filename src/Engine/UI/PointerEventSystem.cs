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

    private static PointerEventData data => S.data;
    private static List<GameObject> hovered => S.hovered;
    private static List<GameObject> chain => S.chain;
    private static bool wasDown { get => S.wasDown; set => S.wasDown = value; }

    /// <summary>The object last pressed (text fields keep focus while it is theirs).</summary>
    public static GameObject? selectedObject { get => S.selectedObject; set => S.selectedObject = value; }

    /// <summary>What the pointer was over at the start of this frame.</summary>
    public static GameObject? hoveredObject { get => S.hoveredObject; private set => S.hoveredObject = value; }

    public static bool IsPointerOverUI() => hoveredObject != null;

    public static PointerEventData pointer => data;

    internal static void Process()
    {
        if (Canvas.all.Count == 0 && hovered.Count == 0 && data.pointerPress == null && data.pointerDrag == null) return;
        // The pointer hits what was drawn; only a change made between frames is laid out first. With no pointer
        // there is nothing to hit, and the frame's own layout pass takes such a change in at the frame's end.
        var hasPointer = Input.source != null;
        if (hasPointer) CanvasDrawing.LayoutChanged();
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        data.Reset();
        data.delta = pos - data.position;
        data.position = pos;
        data.button = PointerButton.Left;
        var hit = hasPointer ? UIRaycaster.Raycast(pos) : null;
        if (hit != null && (hit.destroyed || !hit.activeInHierarchy)) hit = null;
        hoveredObject = hit;
        data.pointerCurrentRaycast = hit;

        UpdateHover(hit);

        var down = Input.GetMouseButton(0);
        if (down && !wasDown) Press(hit, pos);
        else if (down) Drag();
        if (!down && wasDown) Release(hit);
        wasDown = down;

        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hit != null)
        {
            data.scrollDelta = wheel;
            var target = HandlerAbove<IScrollHandler>(hit);
            if (target != null) Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
            data.scrollDelta = Vector2.Zero;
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
        chain.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) chain.Add(t.gameObject);
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var go = hovered[i];
            if (chain.Contains(go)) continue;
            hovered.RemoveAt(i);
            if (!go.destroyed) Send<IPointerExitHandler>(go, static (h, d) => h.OnPointerExit(d));
        }
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var go = chain[i];
            if (hovered.Contains(go)) continue;
            hovered.Add(go);
            Send<IPointerEnterHandler>(go, static (h, d) => h.OnPointerEnter(d));
        }
        data.pointerEnter = hit;
    }

    private static void Press(GameObject? hit, Vector2 pos)
    {
        data.pressPosition = pos;
        data.pointerPressRaycast = hit;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.delta = Vector2.Zero;
        GameObject? pressed = null;
        if (hit != null)
        {
            pressed = HandlerAbove<IPointerDownHandler>(hit);
            if (pressed != null) Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d));
            pressed ??= HandlerAbove<IPointerClickHandler>(hit);
        }
        data.pointerPress = pressed;
        data.rawPointerPress = hit;
        data.clickTime = Time.unscaledTime;
        selectedObject = pressed;
        data.pointerDrag = hit != null ? HandlerAbove<IDragHandler>(hit) : null;
        if (data.pointerDrag != null) Send<IInitializePotentialDragHandler>(data.pointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Drag()
    {
        var target = data.pointerDrag;
        if (target == null || target.destroyed) return;
        if (!data.dragging)
        {
            var moved = Vector2.Distance(data.position, data.pressPosition);
            if (data.useDragThreshold && moved < DragThreshold) return;
            if (!data.useDragThreshold && moved <= 0f) return;
            Send<IBeginDragHandler>(target, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            if (data.pointerPress != null && data.pointerPress != target)
            {
                // Dragging a list from one of its buttons: the button lets go and does not click.
                Send<IPointerUpHandler>(data.pointerPress, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.delta != Vector2.Zero) Send<IDragHandler>(target, static (h, d) => h.OnDrag(d));
    }

    private static void Release(GameObject? hit)
    {
        var pressed = data.pointerPress;
        if (pressed != null && !pressed.destroyed)
        {
            Send<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit != null ? HandlerAbove<IPointerClickHandler>(hit) : null;
            if (data.eligibleForClick && clickTarget == pressed)
            {
                data.clickCount = 1;
                Send<IPointerClickHandler>(pressed, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.dragging && data.pointerDrag != null && !data.pointerDrag.destroyed)
            Send<IEndDragHandler>(data.pointerDrag, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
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
            try { call(handler, data); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
