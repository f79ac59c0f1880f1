using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Relays the start and end events that a screen's animation clips raise to the screen.</summary>
public class UIAnimationEvents : MonoBehaviour
{
    public event Action? OnAnimationStarted;
    public event Action? OnAnimationEnded;
    public event Action? OnShowAnimationEnded;
    public event Action? OnHideAnimationEnded;

    public void InvokeOnAnimationStarted() => OnAnimationStarted?.Invoke();
    public void InvokeOnAnimationEnded() => OnAnimationEnded?.Invoke();
    public void InvokeOnShowAnimationEnded() => OnShowAnimationEnded?.Invoke();
    public void InvokeOnHideAnimationEnded() => OnHideAnimationEnded?.Invoke();
}
