/*
 * Shows and hides a view, with a motion or at once. Show switches the objects on and then starts
 * the motion, while Hide starts the motion and mostly leaves the switching off to its end. The
 * motion runs through the animator's parameters when there is an animator, otherwise through a
 * ViewMotion added on demand. IsOpened changes as the motion starts, so a view still sliding out
 * already counts as closed.
 */
namespace Ziradodu.Dovozovo.Runtime.UI;

public abstract partial class View
{
    public virtual void Show(bool playSfx, ViewAnimationType animation)
    {
        if (ComesToFrontOnShow) BringToFront();
        gameObject.SetActive(true);
        if (ViewCanvas != null)
        {
            ViewCanvas.enabled = true;
            ViewCanvas.gameObject.SetActive(true);
        }
        if (ViewHolder != null) ViewHolder.SetActive(true);
        PlayShowAnimation(animation);
        if (playSfx) TriggerShowSFX();
        OnStaticViewOpened?.Invoke();
        OnShow();
    }

    /// <summary>
    /// The IsOpened check sits in PlayHideAnimation: on a closed view no motion starts, yet the
    /// sound, the callback and OnHide still run.
    /// </summary>
    public virtual void Hide(bool playSfx, ViewAnimationType animation)
    {
        PlayHideAnimation(animation);
        if (playSfx) TriggerHideSFX();
        OnStaticViewClosed?.Invoke();
        OnHide();
    }

    /// <summary>Shows at once: no motion, sound, callback or hook.</summary>
    public virtual void ForceShow()
    {
        Motion?.Stop();
        if (ComesToFrontOnShow) BringToFront();
        if (ViewCanvas != null) ViewCanvas.enabled = true;
        HideTarget.SetActive(true);
        IsOpened = true;
    }

    public virtual void ForceHide()
    {
        // Stopping first drops the end callback of a hide in progress and puts alpha, scale and
        // position back at rest, so the next show starts from a clean pose.
        Motion?.Stop();
        if (ViewCanvas != null) ViewCanvas.enabled = false;
        HideTarget.SetActive(false);
        IsOpened = false;
    }

    /// <summary>
    /// Kinds without a case set no animator parameter: Appear with an animator changes only
    /// IsOpened, while without one ViewMotion goes straight to rest.
    /// </summary>
    protected virtual void PlayShowAnimation(ViewAnimationType animation)
    {
        var animator = ViewAnimator;
        if (animator != null)
        {
            switch (animation)
            {
                case ViewAnimationType.FadeIn:
                case ViewAnimationType.Custom:
                    animator.SetBool(VisibleHash, true);
                    break;
                case ViewAnimationType.SlideInFromUp: animator.SetTrigger(SlideInFromUpHash); break;
                case ViewAnimationType.SlideInFromRight: animator.SetTrigger(SlideInFromRightHash); break;
                case ViewAnimationType.SlideInFromDown: animator.SetTrigger(SlideInFromDownHash); break;
                case ViewAnimationType.SlideInFromLeft: animator.SetTrigger(SlideInFromLeftHash); break;
            }
        }
        else
        {
            EnsureMotion().PlayShow(animation);
        }
        IsOpened = true;
    }

    protected virtual void PlayHideAnimation(ViewAnimationType animation)
    {
        if (!IsOpened) return;
        var animator = ViewAnimator;
        if (animator != null)
        {
            switch (animation)
            {
                case ViewAnimationType.Disappear:
                    HideAtOnce();
                    break;
                // Only lowers the Visible flag; the object goes off later, when UIAnimationEvents
                // reports the clip's end to OnHideAnimationEnded.
                case ViewAnimationType.FadeOut:
                case ViewAnimationType.Custom:
                    animator.SetBool(VisibleHash, false);
                    break;
                case ViewAnimationType.SlideOutToUp: animator.SetTrigger(SlideOutToUpHash); break;
                case ViewAnimationType.SlideOutToRight: animator.SetTrigger(SlideOutToRightHash); break;
                case ViewAnimationType.SlideOutToDown: animator.SetTrigger(SlideOutToDownHash); break;
                case ViewAnimationType.SlideOutToLeft: animator.SetTrigger(SlideOutToLeftHash); break;
            }
        }
        else if (animation is ViewAnimationType.Disappear or ViewAnimationType.Nothing || !HideTarget.activeInHierarchy)
        {
            // Without an animator nobody would ever send the clip's end event: the view's own motion ends the hide.
            Motion?.Stop();
            HideAtOnce();
        }
        else
        {
            EnsureMotion().PlayHide(animation, OnHideAnimationEnded);
        }
        // Reached by instant hides too, so the timer restarts from zero for each hide of an open
        // view.
        HideAnimationTimer = 0f;
        IsHideAnimationTimerRunning = true;
        IsOpened = false;
    }

    private void HideAtOnce()
    {
        if (ViewCanvas != null) ViewCanvas.enabled = false;
        if (IsUsingHolder || ViewHolder != null) ViewHolder!.SetActive(false);
        else HideTarget.SetActive(false);
    }

    private ViewMotion? Motion => GetComponent<ViewMotion>();

    /// <summary>
    /// The target is set again on each call, so the motion follows a holder or canvas assigned
    /// since the last one.
    /// </summary>
    private ViewMotion EnsureMotion()
    {
        var motion = GetComponent<ViewMotion>() ?? gameObject.AddComponent<ViewMotion>();
        motion.target = HideTarget;
        return motion;
    }

    /// <summary>
    /// The first argument is the sound index, 0 for show and 1 for hide; with no listener the call
    /// does nothing.
    /// </summary>
    public void TriggerShowSFX() => onSFXTriggeredHandlers.value?.Invoke(0, 0, SFXType.UI);
    public void TriggerHideSFX() => onSFXTriggeredHandlers.value?.Invoke(1, 0, SFXType.UI);
    public virtual void TriggerButtonSFX(int sfxIndex, int clipIndex) => onSFXTriggeredHandlers.value?.Invoke(sfxIndex, clipIndex, SFXType.UI);
}
