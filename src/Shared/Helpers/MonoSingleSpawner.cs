/*
 * Start tests the listed templates against the loaded scenes in two steps: a search of the live
 * objects, then a read of the class's static Singleton property. An entry that comes back null
 * from either step is queued in templatesToSpawn. Copies are made only once the whole list has
 * been tested, so a new copy can't satisfy a later entry's test.
 */
using System.Reflection;
using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>At start, copies the listed singletons that the loaded scenes lack, each as a new root object.</summary>
public class MonoSingleSpawner : MonoBehaviour
{
    public List<SingletonTemplate> singletonTemplates = new();
    public readonly List<SingletonTemplate> templatesToSpawn = new();

    protected override void Start()
    {
        foreach (var entry in singletonTemplates)
        {
            var type = entry.singletonType;
            if (!typeof(IMonoParent).IsAssignableFrom(type))
            {
                // Only singleton classes can be checked; anything else is a set-up mistake, not a missing object.
                Debug.LogWarning("Spawner template " + entry.template.name + " names " + type.FullName + ", which is not an IMonoParent");
                continue;
            }
            // Searching first means the MonoSingleton getter, which logs an error when it finds
            // nothing, is not read for an absent class.
            if (FindLive(type) is null)
            {
                Debug.Log("Object not founded");
                templatesToSpawn.Add(entry);
                continue;
            }
            if (ReadSingleton(type) is null)
            {
                Debug.Log("Null");
                templatesToSpawn.Add(entry);
            }
        }

        // Two entries that name the same missing class are both in the queue by now, so both are
        // copied.
        foreach (var entry in templatesToSpawn)
            Instantiate(entry.template, entry.template.defaultPosition, entry.template.defaultRotation);
    }

    private static object? FindLive(Type type)
    {
        foreach (var candidate in FindObjectsByType<IMonoParent>())
            if (type.IsInstanceOfType(candidate)) return candidate;
        return null;
    }

    private static object? ReadSingleton(Type type)
    {
        // FlattenHierarchy makes reflection return a static property inherited from a base such as
        // MonoParent. A class without the property gives null, so its entry is queued.
        var accessor = type.GetProperty("Singleton", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        return accessor?.GetValue(null);
    }
}
