using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Base of a scene singleton found on first use. A second object of the same class destroys itself
/// when it is created, so the first one found stays the only one.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoBehaviour
{
    public bool dontDestroyOnLoad;

    private static T? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<T?> instanceSlot = new();

    public static T? Singleton
    {
        get
        {
            // A cached object that has since been destroyed counts as missing, so a scene that brings a
            // new one finds it instead of handing out the dead one.
            if (IsAlive(instance)) return instance;
            instance = FindFirstObjectByType<T>();
            if (instance is null)
                Debug.LogError("Failed to find singleton of type " + typeof(T).FullName + " in scene. Object does not exist.");
            return instance;
        }
    }

    protected override void Awake()
    {
        var singleton = Singleton;
        if (IsAlive(singleton) && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }
}
