using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One backdrop group: the renderers that show the same layer picture.</summary>
public sealed class SpriteGroup
{
    public SpriteRenderer[] spriteRenderers = Array.Empty<SpriteRenderer>();
}
