using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Switches its object off a set time after each activation (short-lived effect objects).</summary>
public class DeactiveSelf : MonoBehaviour
{
    public float disableTime;

    protected override void OnEnable() => Invoke(nameof(Deactivate), disableTime);

    protected override void Start() => Invoke(nameof(Deactivate), disableTime);

    // Switching off cancels every pending call, so an object reused early gets a fresh full time.
    protected override void OnDisable() => CancelInvoke();

    private void Deactivate() => gameObject.SetActive(false);
}
