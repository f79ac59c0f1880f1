namespace Ziradodu.Engine;

/// <summary>A press that may turn into a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
