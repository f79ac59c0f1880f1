namespace Ziradodu.Engine;

/// <summary>Per-renderer values laid over its materials' own, without changing the shared materials.</summary>
public sealed class MaterialPropertyBlock : MaterialValues
{
}
