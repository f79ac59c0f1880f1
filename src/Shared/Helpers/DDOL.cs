using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>An object kept alive across scene loads; while the first one lives, later ones remove themselves.</summary>
public class DDOL : MonoBehaviour
{
    private static DDOL? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<DDOL?> instanceSlot = new();

    protected override void Awake()
    {
        if (IsAlive(instance) && !ReferenceEquals(instance, this)) Destroy(gameObject);
        else instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
