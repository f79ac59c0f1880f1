using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Base of a scene object with an instance pointer refreshed each time one is created. It never looks
/// anything up on read and never destroys a duplicate.
/// </summary>
public abstract class MonoParent<T> : MonoBehaviour where T : MonoBehaviour
{
    public bool dontDestroyOnLoad;

    private static T? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<T?> instanceSlot = new();

    public static T? Singleton => instance;

    protected override void Awake()
    {
        instance = FindFirstObjectByType<T>();
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }
}
