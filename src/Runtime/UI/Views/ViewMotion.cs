using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A view's own show and hide motion where it has no animator: a short fade with a slight grow, or a slide for
/// the slide kinds, on unscaled time. At the end of a hide it hands over to the view, which switches its object off.
/// </summary>
public sealed class ViewMotion : MonoBehaviour
{
    public const float ShowSeconds = 0.18f;
    public const float HideSeconds = 0.14f;
    public const float StartScale = 0.94f;

    public GameObject? target;

    private CanvasGroup? group;
    private Action? onHidden;
    private float elapsed;
    private float duration;
    private bool showing;
    private bool running;
    private Vector2 slide;
    private Vector2 restPosition;
    private bool hasRest;

    public bool IsRunning => running;

    public void PlayShow(ViewAnimationType animation)
    {
        if (animation is ViewAnimationType.Nothing or ViewAnimationType.Appear)
        {
            Stop();
            return;
        }
        Begin(true, animation, ShowSeconds, null);
    }

    public void PlayHide(ViewAnimationType animation, Action hidden) => Begin(false, animation, HideSeconds, hidden);

    /// <summary>Ends any motion where it would rest: fully shown (a hide in progress is dropped).</summary>
    public void Stop()
    {
        running = false;
        onHidden = null;
        Apply(1f);
    }

    private void Begin(bool show, ViewAnimationType animation, float seconds, Action? hidden)
    {
        var obj = target ?? gameObject;
        group = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
        var rt = obj.transform as RectTransform;
        if (!running && rt != null)
        {
            restPosition = rt.anchoredPosition;
            hasRest = true;
        }
        var w = Canvas.referenceResolution.X;
        var h = Canvas.referenceResolution.Y;
        slide = animation switch
        {
            ViewAnimationType.SlideInFromRight or ViewAnimationType.SlideOutToRight => new Vector2(w, 0f),
            ViewAnimationType.SlideInFromLeft or ViewAnimationType.SlideOutToLeft => new Vector2(-w, 0f),
            ViewAnimationType.SlideInFromUp or ViewAnimationType.SlideOutToUp => new Vector2(0f, h),
            ViewAnimationType.SlideInFromDown or ViewAnimationType.SlideOutToDown => new Vector2(0f, -h),
            _ => Vector2.Zero,
        };
        showing = show;
        onHidden = hidden;
        duration = seconds;
        elapsed = 0f;
        running = true;
        Apply(0f);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.unscaledDeltaTime;
        var t = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        Apply(t);
        if (t < 1f) return;
        running = false;
        var done = onHidden;
        onHidden = null;
        if (!showing)
        {
            done?.Invoke();
            // Back at rest for the next show, now that the object is off.
            ApplyRest();
        }
    }

    private void Apply(float t)
    {
        var obj = target ?? gameObject;
        // Shown share: 0 when off screen, 1 at rest; eased out for shows, in for hides.
        var shown = running ? (showing ? 1f - (1f - t) * (1f - t) : 1f - t * t) : 1f;
        if (group != null) group.alpha = slide == Vector2.Zero ? shown : 1f;
        var s = slide == Vector2.Zero ? StartScale + (1f - StartScale) * shown : 1f;
        obj.transform.localScale = new Vector3(s, s, 1f);
        if (hasRest && obj.transform is RectTransform rt) rt.anchoredPosition = restPosition + slide * (1f - shown);
    }

    private void ApplyRest()
    {
        var obj = target ?? gameObject;
        if (group != null) group.alpha = 1f;
        obj.transform.localScale = Vector3.One;
        if (hasRest && obj.transform is RectTransform rt) rt.anchoredPosition = restPosition;
    }
}
