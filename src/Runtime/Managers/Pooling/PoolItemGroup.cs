namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The middle level of the pool address: the pools of one group.</summary>
[Serializable]
public sealed class PoolItemGroup
{
    public List<PoolItemDetail> poolItemDetails = new();
}
