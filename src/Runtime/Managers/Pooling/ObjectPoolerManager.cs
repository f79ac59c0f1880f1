using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The game's object pools. Makes the listed copies when the scene starts and hands out an inactive one
/// on request (the earliest made), growing the pool by one when all are in use and it may grow. Handing a copy
/// back is simply deactivating it: the copy tells its pool, which keeps its free copies in order.
/// </summary>
public class ObjectPoolerManager : MonoBehaviour, IObjectPooler
{
    public static ObjectPoolerManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<ObjectPoolerManager?> instanceSlot = new();

    public List<ObjectPoolItemType> itemsToPool = new();

    /// <summary>Raised each time a pool grows by one copy.</summary>
    public event Action? OnExpanded;

    public List<ObjectPoolItemType> ItemsToPool => itemsToPool;

    private readonly ListenKey requests = new();

    protected override void Awake()
    {
        Instance = SingleInstance.LastWins(Instance, this);
        Listen(requests, () =>
        {
            AI.AIBase.OnGetObjectPooler += AnswerObjectPoolerRequest;
            Damager.DamagerBase.OnGetObjectPooler += AnswerObjectPoolerRequest;
        });
        foreach (var itemType in itemsToPool)
            foreach (var group in itemType.poolItemGroups)
                foreach (var detail in group.poolItemDetails)
                    for (var n = 0; n < detail.amountToPool; n++)
                        MakeCopy(itemType, detail);
    }

    /// <summary>
    /// The answer to the units' and damagers' requests for the pools: calls the callback with this manager.
    /// Those provider events subscribe it when the manager is created and remove it when it is destroyed.
    /// </summary>
    public void AnswerObjectPoolerRequest(Action<IObjectPooler>? callback) => callback?.Invoke(this);

    public GameObject? GetPooledObject(int itemTypeIndex, int groupIndex, int detailIndex)
    {
        if (!TryGetPool(itemTypeIndex, groupIndex, detailIndex, out var itemType, out var detail)) return null;
        if (detail.free.First(detail.pooledObjects) is { } free) return free;
        if (!detail.shouldExpand) return null;

        var copy = MakeCopy(itemType, detail);
        if (copy is not null) OnExpanded?.Invoke();
        return copy;
    }

    /// <summary>The pool's own list of copies; an empty list for an address that names no pool.</summary>
    public List<GameObject> GetAllPooledObjects(int itemTypeIndex, int groupIndex, int detailIndex) =>
        TryGetPool(itemTypeIndex, groupIndex, detailIndex, out _, out var detail) ? detail.pooledObjects : new List<GameObject>();

    // Pool addresses come from tuning data; a wrong one is reported instead of ending the caller's frame.
    private bool TryGetPool(int itemTypeIndex, int groupIndex, int detailIndex, out ObjectPoolItemType itemType, out PoolItemDetail detail)
    {
        itemType = null!;
        detail = null!;
        if ((uint)itemTypeIndex < (uint)itemsToPool.Count)
        {
            itemType = itemsToPool[itemTypeIndex];
            var groups = itemType.poolItemGroups;
            if ((uint)groupIndex < (uint)groups.Count && (uint)detailIndex < (uint)groups[groupIndex].poolItemDetails.Count)
            {
                detail = groups[groupIndex].poolItemDetails[detailIndex];
                return true;
            }
        }
        Debug.LogError("ObjectPoolerManager: no pool at (" + itemTypeIndex + ", " + groupIndex + ", " + detailIndex + ")");
        return false;
    }

    private GameObject? MakeCopy(ObjectPoolItemType itemType, PoolItemDetail detail)
    {
        var template = detail.objectToPool;
        if (template is null) return null;
        var parent = IsAlive(detail.parent) ? detail.parent! : IsAlive(itemType.defaultParent) ? itemType.defaultParent! : transform;
        var copy = Instantiate(template, template.defaultPosition, template.defaultRotation, parent);
        var index = detail.pooledObjects.Count;
        var free = detail.free;
        copy.wentInactive = _ => free.Add(index);
        copy.SetActive(false);
        detail.pooledObjects.Add(copy);
        free.Add(index);
        return copy;
    }
}
