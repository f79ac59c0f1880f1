using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Objects;

/// <summary>
/// Switches its object off a set time after each activation, counted in its own frame step, so the many
/// short-lived pieces of a fight (sparks, slashes, labels) go back to their pools without a timed call each.
/// </summary>
public class Lifetime : MonoBehaviour
{
    public float seconds = 0.2f;
    private float offAt;

    protected override void OnEnable() => offAt = Time.time + seconds;

    protected override void Update()
    {
        if (Time.time >= offAt) gameObject.SetActive(false);
    }
}
