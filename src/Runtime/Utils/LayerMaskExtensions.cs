using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

public static class LayerMaskExtensions
{
    /// <summary>True when bit <paramref name="layer"/> of the mask is set.</summary>
    public static bool LayerMaskContains(LayerMask mask, int layer) => mask.value == (mask.value | (1 << layer));
}
