using Ziradodu.Engine;

namespace Ziradodu.Dovozovo;

/// <summary>A marker on objects that trigger areas of the interface look for; it does nothing itself.</summary>
public class UITriggerHandler : MonoBehaviour
{
}
