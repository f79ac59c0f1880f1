using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// Owns the shop's wiring between managers and screens (<see cref="ShopPrefab.Subscribe"/>): it sits on the ads
/// manager's object, so the wiring comes off with the scene that built it.
/// </summary>
internal sealed class ShopWiring : MonoBehaviour
{
    private readonly ListenKey wiring = new();

    protected override void Awake() => Listen(wiring, ShopPrefab.Subscribe);
}
