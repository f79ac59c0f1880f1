/*
 * Each handler appends one fixed word to a list, so a test can compare a whole gesture with an
 * expected sequence.
 */
namespace Ziradodu.Engine.Tests.UI;

/// <summary>Writes down the pointer events an object receives, in order.</summary>
public sealed class PointerRecorder : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Nothing here empties the list, so words from an earlier gesture stay in front of later ones.
    /// </summary>
    public readonly List<string> events = new();
    public void OnPointerEnter(PointerEventData eventData) => events.Add("enter");
    public void OnPointerExit(PointerEventData eventData) => events.Add("exit");
    public void OnPointerDown(PointerEventData eventData) => events.Add("down");
    public void OnPointerUp(PointerEventData eventData) => events.Add("up");
    public void OnPointerClick(PointerEventData eventData) => events.Add("click");
}
