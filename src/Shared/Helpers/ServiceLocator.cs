using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// One map per world from a key type to the single object registered under it. Entries do not own
/// their objects: each service registers itself when created and removes its own entry when destroyed,
/// and callers fetch with <see cref="Get{T}"/> right before each use instead of keeping a copy.
/// </summary>
public static class ServiceLocator
{
    // Keyed by the type named at registration, not by the object's run-time class, so an interface
    // key and a class key stay apart even when they hold the same object.
    private static Dictionary<Type, object?> services => servicesSlot.value;
    private static readonly WorldSlot<Dictionary<Type, object?>> servicesSlot = new(() => new());

    /// <summary>Stores the instance under <typeparamref name="T"/>; an existing entry is replaced silently.</summary>
    public static void Register<T>(T? instance) where T : class => services[typeof(T)] = instance;

    /// <summary>The entry of <typeparamref name="T"/>, or null when there is none or it is empty.</summary>
    public static T? Get<T>() where T : class
    {
        if (!services.TryGetValue(typeof(T), out var entry) || entry is null) return null;
        return (T)entry;
    }

    /// <summary>True when <typeparamref name="T"/> has an entry, also an empty one.</summary>
    public static bool Has<T>() where T : class => services.ContainsKey(typeof(T));

    /// <summary>Removes the entry of <typeparamref name="T"/>, whichever object it holds.</summary>
    public static void Unregister<T>() where T : class => services.Remove(typeof(T));
}
