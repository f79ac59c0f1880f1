/*
 * Covers and uncovers the screen with an alpha fade and two moving panels. Awake records where the
 * slide panels stand and hides everything; Start then plays the fade-in and the slide-out, so a
 * scene opens by being uncovered. Later calls replay any of the moves from their fixed starting
 * state, and those that uncover the screen hide their panel when the tween completes.
 */
using System.Numerics;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>The full-screen fade and the two slide panels that cover a stage restart.</summary>
public class FadeInOutManager : MonoBehaviour
{
    public static FadeInOutManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<FadeInOutManager?> instanceSlot = new();

    public CanvasGroup? pnlScreenFade;
    public float fadeInDuration;
    public float fadeOutDuration;

    public bool isUsingSlide;
    public Transform? pnlScreenSlideIn;
    public Transform? slideInEndTransform;
    public float slideInDuration;
    public Transform? pnlScreenSlideOut;
    public Transform? slideOutEndTransform;
    public float slideOutDuration;

    public Vector3 slideInStartPosition;
    public Vector3 slideOutStartPosition;

    protected override void Awake()
    {
        Instance = SingleInstance.LastWins(Instance, this);
        pnlScreenFade?.gameObject.SetActive(false);
        if (pnlScreenSlideIn is not null)
        {
            // Must be read before the first slide moves the panel, since each later slide starts
            // from this position.
            slideInStartPosition = pnlScreenSlideIn.position;
            pnlScreenSlideIn.gameObject.SetActive(false);
        }
        if (pnlScreenSlideOut is not null)
        {
            slideOutStartPosition = pnlScreenSlideOut.position;
            pnlScreenSlideOut.gameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        ScreenFadeIn();
        ScreenSlideOut();
    }

    /// <summary>Uncovers the screen: the panel goes from opaque to clear, then hides.</summary>
    public void ScreenFadeIn()
    {
        var panel = FadePanel();
        if (panel is null) return;
        // Without this the clear panel would stay active over the screen.
        StartFade(panel, 1f, 0f, fadeInDuration).OnComplete(() => panel.gameObject.SetActive(false));
    }

    /// <summary>Covers the screen and leaves it covered until the next fade-in.</summary>
    public void ScreenFadeOut()
    {
        var panel = FadePanel();
        if (panel is null) return;
        StartFade(panel, 0f, 1f, fadeOutDuration);
    }

    public void ScreenFadeOutIn()
    {
        var panel = FadePanel();
        if (panel is null) return;
        // The fade-in looks the panel up again, so a panel lost during the fade-out ends in a log
        // line.
        StartFade(panel, 0f, 1f, fadeOutDuration).OnComplete(ScreenFadeIn);
    }

    public void ScreenSlideIn() => Slide(pnlScreenSlideIn, slideInStartPosition, slideInEndTransform, slideInDuration);

    public void ScreenSlideOut() => Slide(pnlScreenSlideOut, slideOutStartPosition, slideOutEndTransform, slideOutDuration);

    // The fades need their panel; a scene without one gets a log line instead of a crash mid-restart.
    private CanvasGroup? FadePanel()
    {
        if (IsAlive(pnlScreenFade)) return pnlScreenFade;
        Debug.LogWarning("FadeInOutManager: no screen fade panel is set");
        return null;
    }

    private static Tweener<float> StartFade(CanvasGroup panel, float from, float to, float duration)
    {
        // The panel is hidden between fades, so it is switched on first. Setting alpha then makes
        // the fade start at its full range, whatever value an earlier one left.
        panel.gameObject.SetActive(true);
        panel.alpha = from;
        return panel.DOFade(to, duration);
    }

    private void Slide(Transform? panel, Vector3 start, Transform? end, float duration)
    {
        // Unlike the fades, a slide that is turned off or has no panel is skipped without a log
        // line.
        if (!isUsingSlide || !IsAlive(panel)) return;
        panel!.gameObject.SetActive(true);
        panel.position = start;
        // With no end point the panel stays at its start for the whole duration and is then
        // hidden.
        var target = IsAlive(end) ? end!.position : start;
        panel.DOMove(target, duration).OnComplete(() =>
        {
            // The flag is read again on completion: if sliding was turned off during the move, the
            // panel stays visible where it stopped.
            if (isUsingSlide) panel.gameObject.SetActive(false);
        });
    }
}
