namespace Ziradodu.Engine;

/// <summary>The pointer moved far enough while pressed to start dragging.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
