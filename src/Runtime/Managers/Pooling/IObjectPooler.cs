using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Hands out pooled copies by pool address (item type, group, detail).</summary>
public interface IObjectPooler
{
    /// <summary>An inactive copy of the pool, or null when every copy is in use and the pool may not grow.</summary>
    GameObject? GetPooledObject(int itemTypeIndex, int groupIndex, int detailIndex);
}
