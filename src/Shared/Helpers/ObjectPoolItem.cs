using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>One named pool of a <see cref="Pool"/>: its template, sides, start size and growth rule.</summary>
[Serializable]
public sealed class ObjectPoolItem
{
    public string poolName = string.Empty;
    public bool server;
    public bool client;
    /// <summary>Copies are moved under the caller's parent when handed out.</summary>
    public bool isUI;
    public Prefab? objectToPool;
    public int amountToPool;
    public bool canExpand;
    /// <summary>Growth stops at this many copies, unless the start size already reaches it.</summary>
    public int limitExpand;
    public bool cacheComponentsOnInitialize;

    public bool serverNClient => server && client;
}
