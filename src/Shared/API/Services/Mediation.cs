using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>A placeholder component of the shared services; the ad bridge of the game does the work.</summary>
public class Mediation : MonoBehaviour
{
    protected override void Start() { }

    protected override void Update() { }
}
