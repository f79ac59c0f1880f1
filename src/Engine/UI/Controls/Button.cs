/*
 * Forwards only left clicks to onClick, and checks IsInteractable at click time, so a canvas group
 * above can silence it.
 */
namespace Ziradodu.Engine;

/// <summary>Raises <see cref="onClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
