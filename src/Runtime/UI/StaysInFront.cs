using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Marks a widget that stays in front of every screen opened beside it (the guiding arrow points into them).</summary>
public sealed class StaysInFront : MonoBehaviour
{
}
