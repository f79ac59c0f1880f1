using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Objects;

/// <summary>
/// A pooled damage or heal number: rises and fades after each activation, then switches itself off, which hands it
/// back to its pool. The label is on child 0.
/// </summary>
public class FloatingText : MonoBehaviour
{
    public float lifetime = 0.8f;
    public float rise = 1f;

    private WorldText? label;
    private float elapsed;
    private Vector3 start;
    private float baseAlpha = 1f;

    protected override void Awake() => label = transform.childCount > 0 ? transform.GetChild(0).GetComponent<WorldText>() : GetComponent<WorldText>();

    protected override void OnEnable()
    {
        elapsed = 0f;
        start = transform.position;
        baseAlpha = -1f;
        FieldTexts.Shown(this);
    }

    protected override void OnDisable() => FieldTexts.Gone(this);

    internal WorldText? Label => label;

    /// <summary>How far the number has yet to rise, in world units.</summary>
    public float RiseLeft => lifetime <= 0f ? 0f : rise * Math.Clamp(1f - elapsed / lifetime, 0f, 1f);

    /// <summary>Shows this frame's number at <paramref name="share"/> of its fade, where it nears the HUD.</summary>
    internal void FadeBy(float share)
    {
        if (label is null || share >= 1f) return;
        if (baseAlpha < 0f) baseAlpha = label.color.a;
        var c = label.color;
        c.a *= share;
        label.color = c;
    }

    protected override void Update()
    {
        if (baseAlpha < 0f) baseAlpha = label?.color.a ?? 1f;
        elapsed += Time.deltaTime;
        var t = lifetime <= 0f ? 1f : Math.Clamp(elapsed / lifetime, 0f, 1f);
        transform.position = new Vector3(start.X, start.Y + rise * t, start.Z);
        if (label is not null)
        {
            var c = label.color;
            c.a = baseAlpha * (1f - t * t);
            label.color = c;
        }
        if (t >= 1f) gameObject.SetActive(false);
    }
}
