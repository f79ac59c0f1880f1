using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One pool: the template, how many copies to make up front, and every copy made so far.</summary>
[Serializable]
public sealed class PoolItemDetail
{
    public Prefab? objectToPool;
    public int amountToPool;
    public bool shouldExpand = true;
    public Transform? parent;
    /// <summary>Every copy in creation order; copies are never removed, only deactivated when free.</summary>
    public List<GameObject> pooledObjects = new();

    [NonSerialized] internal readonly FreeCopies free = new();

    public PoolItemDetail()
    {
    }

    /// <summary>A pool made in code always starts with at least two copies.</summary>
    public PoolItemDetail(Prefab? objectToPool, int amountToPool, bool shouldExpand)
    {
        this.objectToPool = objectToPool;
        this.amountToPool = Math.Max(2, amountToPool);
        this.shouldExpand = shouldExpand;
    }
}
