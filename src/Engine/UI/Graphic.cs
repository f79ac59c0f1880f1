using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Something a canvas draws in its rectangle: an image, a text. <see cref="raycastTarget"/> graphics are what the
/// pointer hits; the topmost one wins and its object (and the objects above it) receive the pointer events.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    // A selectable tints its target graphic by state without touching the colour the game set.
    internal Selectable? tintSource;
    // A toggle's check mark or an empty field's placeholder is hidden by its control, not by the game.
    internal bool hiddenByControl;

    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);

    public Canvas? canvas => GetComponentInParent<Canvas>();

    internal override void EngineAwake() => Canvas.RectTransformOf(gameObject);

    /// <summary>Draws into <paramref name="rect"/> (canvas units, y up). The list's tint already carries group fades.</summary>
    protected abstract void OnPopulate(DrawList list, Rect rect);

    /// <summary>Whether a hit at <paramref name="canvasPoint"/> inside the rectangle counts; all of it by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 canvasPoint) => true;

    /// <summary>The colour drawn: the game's colour times any state tint.</summary>
    public Color drawColor => tintSource != null ? color * tintSource.currentTint : color;

    /// <summary>The fade of the canvas groups above, without this graphic's own colour (for parts drawn in colours of their own).</summary>
    protected Color groupTint { get; private set; } = Color.white;

    internal void DrawInto(DrawList list, Rect rect)
    {
        if (hiddenByControl) return;
        var saved = list.tint;
        groupTint = saved;
        list.tint = saved * drawColor;
        if (list.tint.a > 0f) OnPopulate(list, rect);
        list.tint = saved;
    }

    /// <summary>Kept for views that ask for a redraw: every frame is drawn afresh.</summary>
    public void SetAllDirty() { }
    public void SetVerticesDirty() { }
}
