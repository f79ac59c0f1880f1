using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The outer level of the pool address: one item type with its groups of pools.</summary>
[Serializable]
public sealed class ObjectPoolItemType
{
    /// <summary>Parent of the copies of every pool of this type that names no parent of its own.</summary>
    public Transform? defaultParent;
    public List<PoolItemGroup> poolItemGroups = new();
}
