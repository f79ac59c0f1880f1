namespace Ziradodu.Engine;

/// <summary>Dragging ended with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
