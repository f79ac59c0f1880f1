using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>An object kept alive across scene loads; while the first one lives, later ones remove themselves.</summary>
public class DDOL : MonoBehaviour
{
    private static DDOL? instance;

    protected override void Awake()
    {
        if (IsAlive(instance) && !ReferenceEquals(instance, this)) Destroy(gameObject);
        else instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
