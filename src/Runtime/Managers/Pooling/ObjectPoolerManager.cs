using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The game's object pools. Makes the listed copies when the scene starts and hands out an inactive one
/// on request (the earliest made), growing the pool by one when all are in use and it may grow. Handing a copy
/// back is simply deactivating it: the copy tells its pool, which keeps its free copies in order.
/// With <see cref="fillBudgetMilliseconds"/> set, the start copies are made a few each frame from the manager's second
/// update on instead of all in its waking frame; a request that comes before the fill reached its pool makes the copy then.
/// </summary>
public class ObjectPoolerManager : MonoBehaviour, IObjectPooler
{
    public static ObjectPoolerManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<ObjectPoolerManager?> instanceSlot = new();

    public List<ObjectPoolItemType> itemsToPool = new();

    /// <summary>
    /// Main-thread time a frame may spend making the start copies; zero makes every one as the manager wakes.
    /// At least one copy is made a frame, so the fill always ends.
    /// </summary>
    public float fillBudgetMilliseconds;

    /// <summary>Raised each time a pool grows by one copy.</summary>
    public event Action? OnExpanded;

    public List<ObjectPoolItemType> ItemsToPool => itemsToPool;

    private readonly ListenKey requests = new();
    private readonly List<(ObjectPoolItemType itemType, PoolItemDetail detail)> toFill = new();
    private int fillCursor;
    private bool updatedOnce;

    /// <summary>True once every pool holds at least its start size.</summary>
    public bool IsFilled => fillCursor >= toFill.Count;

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
                    toFill.Add((itemType, detail));
        if (fillBudgetMilliseconds <= 0f || !FrameBudget.spreadInRealTime) FillAll();
    }

    protected override void Update()
    {
        if (IsFilled)
        {
            enabled = false;
            return;
        }
        // The scene's first frame of updates is its heaviest: every behaviour's first update and late update, and
        // the last of its starts. The fill begins in the frame after it.
        if (!updatedOnce)
        {
            updatedOnce = true;
            return;
        }
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var budget = (long)(fillBudgetMilliseconds * System.Diagnostics.Stopwatch.Frequency / 1000.0);
        do
        {
            if (!FillNext()) break;
        } while (System.Diagnostics.Stopwatch.GetTimestamp() - start < budget);
    }

    /// <summary>Makes every start copy the fill has not made yet.</summary>
    public void FillAll()
    {
        while (FillNext()) { }
    }

    // Makes one start copy of the first pool still short of its start size; false when none is.
    private bool FillNext()
    {
        while (fillCursor < toFill.Count)
        {
            var (itemType, detail) = toFill[fillCursor];
            if (detail.objectToPool is not null && detail.pooledObjects.Count < detail.amountToPool)
            {
                MakeCopy(itemType, detail);
                return true;
            }
            fillCursor++;
        }
        return false;
    }

    private void FillPool(ObjectPoolItemType itemType, PoolItemDetail detail)
    {
        if (detail.objectToPool is null) return;
        while (detail.pooledObjects.Count < detail.amountToPool) MakeCopy(itemType, detail);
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
        // A start copy the fill has not reached yet is made now: that is not growth.
        if (detail.pooledObjects.Count < detail.amountToPool) return MakeCopy(itemType, detail);
        if (!detail.shouldExpand) return null;

        var copy = MakeCopy(itemType, detail);
        if (copy is not null) OnExpanded?.Invoke();
        return copy;
    }

    /// <summary>The pool's own list of copies; an empty list for an address that names no pool.</summary>
    /// The pool's start copies are all made first, as a caller walking the list expects them.
    public List<GameObject> GetAllPooledObjects(int itemTypeIndex, int groupIndex, int detailIndex)
    {
        if (!TryGetPool(itemTypeIndex, groupIndex, detailIndex, out var itemType, out var detail)) return new List<GameObject>();
        FillPool(itemType, detail);
        return detail.pooledObjects;
    }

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
