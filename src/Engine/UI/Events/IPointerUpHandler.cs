namespace Ziradodu.Engine;

/// <summary>The pointer pressed on this object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
