using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Raises a scene-configured event when its object starts.</summary>
public sealed class OnStartEvent : MonoBehaviour
{
    public Action? OnStart;

    protected override void Start() => OnStart?.Invoke();
}
