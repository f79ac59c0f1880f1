namespace Ziradodu.Engine;

/// <summary>The pointer was pressed over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
