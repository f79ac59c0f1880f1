/*
 * Tracks hover and left-button press from pointer events and turns them, with the interactable
 * state, into a tint. The target graphic and this control refer to each other: targetGraphic holds
 * the graphic, whose tintSource points back here. Nothing is cached, so currentTint and derived
 * controls ask IsInteractable each time and see a canvas group change at once.
 */
namespace Ziradodu.Engine;

public enum SelectionTransition { None, ColorTint }

/// <summary>
/// Base of the pointer-driven controls: hover and press state, the interactable switch (also off when a canvas
/// group above says so) and a colour tint of the target graphic by state.
/// </summary>
public abstract class Selectable : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;
    private bool interactableValue = true;

    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;
    public Color normalColor { get; set; } = Color.white;
    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>
    /// Only this control's own switch; input handlers should ask IsInteractable, which also counts
    /// the groups above.
    /// </summary>
    public bool interactable
    {
        get => interactableValue;
        set => interactableValue = value;
    }

    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            // The old graphic is released only if it still points here, so a control that has
            // since claimed it keeps it.
            if (target != null && target.tintSource == this) target.tintSource = null;
            target = value;
            if (target != null) target.tintSource = this;
        }
    }

    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);

    public bool isPointerInside { get; private set; }
    public bool isPointerDown { get; private set; }

    protected override void Awake()
    {
        // A target assigned before Awake is kept; otherwise a graphic on the same object is used.
        if (target == null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        // Cleared so that a control disabled while hovered or pressed does not come back still
        // showing that state.
        isPointerInside = false;
        isPointerDown = false;
    }

    /// <summary>Interactable here and in every canvas group above (up to one that ignores its parents).</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        // The walk starts at this object, so a group on the control itself counts. Disabled groups
        // are skipped, and a group's own interactable is tested before ignoreParentGroups ends the
        // walk.
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    internal Color currentTint
    {
        get
        {
            // Order sets priority: disabled beats pressed, and pressed beats highlighted. A press
            // dragged off the control stays pressed until the button is released.
            if (transition != SelectionTransition.ColorTint) return Color.white;
            if (!IsInteractable()) return disabledColor;
            if (isPointerDown) return pressedColor;
            return isPointerInside ? highlightedColor : normalColor;
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) isPointerDown = false;
    }
}
