using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Pools addressed by name, with a server/client split and optional component caches. Free copies sit
/// inactive under the pool's own transform; <see cref="ReleasePooledObject"/> puts a copy back there.
/// </summary>
public class Pool : MonoBehaviour
{
    public List<ObjectPoolItem> itemsToPool = new();
    public bool isServer;
    public bool isClient;

    private readonly Dictionary<string, List<ObjectPooled>> pools = new();
    // Pools are searched in the order they were made.
    private readonly List<List<ObjectPooled>> poolsInOrder = new();
    private readonly List<string> poolNamesInOrder = new();
    private int copyCounter;

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void OnDestroy() => ServiceLocator.Unregister<Pool>();

    protected override void Start()
    {
        isServer = false;
        isClient = true;
        pools.Clear();
        poolsInOrder.Clear();
        poolNamesInOrder.Clear();
        foreach (var item in itemsToPool)
        {
            if (!IsUsable(item)) continue;
            if (pools.ContainsKey(item.poolName))
            {
                Debug.LogWarning("Pool " + item.poolName + " is listed twice; the second entry is ignored.");
                continue;
            }
            var list = new List<ObjectPooled>();
            pools.Add(item.poolName, list);
            poolsInOrder.Add(list);
            poolNamesInOrder.Add(item.poolName);
            for (var n = 0; n < item.amountToPool; n++)
            {
                if (isServer && item.server) list.Add(MakeCopy(item));
                if (isClient && item.client) list.Add(MakeCopy(item));
            }
        }
    }

    /// <summary>The records of one pool, or null for an unknown name.</summary>
    internal IReadOnlyList<ObjectPooled>? GetPool(string poolName) => pools.TryGetValue(poolName, out var list) ? list : null;

    public GameObject? GetPooledObject(string key, bool byTag, Transform? parent) =>
        HandOut(Take(key, byTag, null), parent, activate: true)?.gameObject;

    /// <summary>A copy of the given template; free copies made from it are reused before the pool grows.</summary>
    public GameObject? GetPooledObject(Prefab template, Transform? parent) =>
        HandOut(Take(null, false, template), parent, activate: true)?.gameObject;

    /// <summary>As the name form, returning the copy's <typeparamref name="T"/> without activating it.</summary>
    public T? GetPooledObject<T>(string key, bool byTag, Transform? parent) where T : Component =>
        HandOut(Take(key, byTag, null), parent, activate: false)?.GetComponent<T>();

    /// <summary>As the template form, returning the copy's <typeparamref name="T"/> without activating it.</summary>
    public T? GetPooledObject<T>(Prefab template, Transform? parent) where T : Component =>
        HandOut(Take(null, false, template), parent, activate: false)?.GetComponent<T>();

    public void ReleasePooledObject(GameObject pooledObject)
    {
        pooledObject.SetActive(false);
        pooledObject.transform.SetParent(transform);
    }

    // Looks up by pool name, by tag (byTag) or by template (template set).
    private ObjectPooled? Take(string? key, bool byTag, Prefab? template)
    {
        for (var p = 0; p < poolsInOrder.Count; p++)
        {
            var nameMatches = template is null && !byTag && poolNamesInOrder[p] == key;
            if (template is null && !byTag && !nameMatches) continue;
            foreach (var record in poolsInOrder[p])
            {
                var go = record.gameObject;
                if (!IsAlive(go) || go.activeInHierarchy || !ReferenceEquals(go.transform.parent, transform)) continue;
                if (nameMatches
                    || (byTag && go.CompareTag(key!))
                    || (template is not null && ReferenceEquals(go.prefab, template)))
                    return record;
            }
        }

        foreach (var item in itemsToPool)
        {
            if (!IsUsable(item) || !item.canExpand) continue;
            var matches = template is not null ? ReferenceEquals(item.objectToPool, template)
                : byTag ? TemplateTag(item) == key
                : item.poolName == key;
            if (!matches || !pools.TryGetValue(item.poolName, out var list)) continue;
            if (item.amountToPool < item.limitExpand && list.Count >= item.limitExpand) continue;
            ObjectPooled record;
            if (isServer && item.server) record = MakeCopy(item);
            else if (isClient && item.client) record = MakeCopy(item);
            else continue;
            list.Add(record);
            return record;
        }
        return null;
    }

    private static ObjectPooled? HandOut(ObjectPooled? record, Transform? parent, bool activate)
    {
        if (record is null) return null;
        if (record.isUI) record.gameObject.transform.SetParent(parent, false);
        if (activate) record.gameObject.SetActive(true);
        return record;
    }

    private static bool IsUsable(ObjectPoolItem item)
    {
        if (item.objectToPool is null)
        {
            Debug.LogWarning("Missing " + item.poolName + " prefabs");
            return false;
        }
        if (!item.server && !item.client)
        {
            Debug.LogWarning("Must choose whether to pool on the client or server side.");
            return false;
        }
        return true;
    }

    // A prefab is only a recipe, so its tag is known from the copies already made from it.
    private string? TemplateTag(ObjectPoolItem item) =>
        pools.TryGetValue(item.poolName, out var list) && list.Count > 0 ? list[0].gameObject.tag : null;

    private ObjectPooled MakeCopy(ObjectPoolItem item)
    {
        var copy = Instantiate(item.objectToPool!, transform);
        copy.SetActive(false);
        copy.name += copyCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        copyCounter++;
        var record = new ObjectPooled(item.isUI, copy);
        if (item.cacheComponentsOnInitialize)
            foreach (var component in copy.GetComponents<Component>())
                record.components.TryAdd(component.GetType(), component);
        return record;
    }
}
