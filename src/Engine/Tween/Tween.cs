namespace Ziradodu.Engine;

/// <summary>
/// A running animation of some value over time. Made by the DO... shortcuts or <see cref="DOTween.To(Func{float}, Action{float}, float, float)"/>;
/// it starts on the next tween update, reads its start value when its delay is over, and kills itself at the end.
/// A tween whose target (an engine object) is destroyed stops quietly, without its completion callback.
/// </summary>
public abstract class Tween
{
    internal object? target;
    internal float duration;
    internal float delay;
    internal Ease ease = DOTween.defaultEaseType;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale;
    internal Action? onComplete, onUpdate, onStart, onKill, onStepComplete;
    internal Sequence? parent;

    private float position;
    private int currentLoop;
    private bool started;
    private bool active = true;
    private bool playing = true;
    private bool complete;

    internal bool recyclable;

    protected Tween(float duration)
    {
        this.duration = Math.Max(0f, duration);
        TweenRunner.Add(this);
    }

    /// <summary>Puts a recycled tween back to the state of a new one and starts it again.</summary>
    internal void Reuse(float newDuration)
    {
        target = null;
        duration = Math.Max(0f, newDuration);
        delay = 0f;
        ease = DOTween.defaultEaseType;
        loops = 1;
        loopType = default;
        ignoreTimeScale = false;
        onComplete = onUpdate = onStart = onKill = onStepComplete = null;
        parent = null;
        position = 0f;
        currentLoop = 0;
        started = false;
        active = true;
        playing = true;
        complete = false;
        recyclable = false;
        TweenRunner.Add(this);
    }

    /// <summary>Drops what a finished recyclable tween holds on to, before it waits in its pool.</summary>
    internal virtual void Release()
    {
        target = null;
        onComplete = onUpdate = onStart = onKill = onStepComplete = null;
    }

    public object? Target => target;

    public bool IsActive() => active;
    public bool IsPlaying() => active && playing;
    public bool IsComplete() => complete;

    /// <summary>Length of one loop, or of all loops (infinite loops give positive infinity).</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed() => Math.Max(0f, position - delay);

    internal float FullDuration => delay + (loops < 0 ? duration : duration * loops);

    public void Pause() => playing = false;
    public void Play() => playing = true;
    public void TogglePause() => playing = !playing;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and raises completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete && !this.complete) Finish();
        else Deactivate();
    }

    /// <summary>Jumps to the end and raises completion (not for infinite loops, which just stop).</summary>
    public void Complete()
    {
        if (!active) return;
        if (!started) Begin();
        Finish();
    }

    // ---- running -----------------------------------------------------------------------------------------

    internal void Advance(float dt)
    {
        if (playing) Goto(position + dt);
    }

    /// <summary>Moves to <paramref name="time"/> seconds after the tween was started (delay included).</summary>
    internal virtual void Goto(float time)
    {
        if (!active) return;
        position = time;
        if (position < delay) return;
        if (!started && !Begin()) return;
        var local = position - delay;
        if (duration <= 0f)
        {
            Finish();
            return;
        }
        var loop = (int)(local / duration);
        if (loops >= 0 && loop >= loops)
        {
            Finish();
            return;
        }
        if (loop != currentLoop)
        {
            currentLoop = loop;
            Raise(onStepComplete);
            if (!active) return;
        }
        Render((local - loop * duration) / duration, loop);
        Raise(onUpdate);
    }

    private bool Begin()
    {
        started = true;
        if (TargetGone())
        {
            Deactivate();
            return false;
        }
        try
        {
            Startup();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Deactivate();
            return false;
        }
        Raise(onStart);
        return active;
    }

    private void Render(float t, int loop)
    {
        var forward = !(loopType == LoopType.Yoyo && (loop & 1) == 1);
        var u = forward ? t : 1f - t;
        try
        {
            Apply(EaseCurves.Evaluate(ease == Ease.Unset ? DOTween.defaultEaseType : ease, u), loopType == LoopType.Incremental ? loop : 0);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Deactivate();
        }
    }

    internal virtual void Finish()
    {
        if (!started && !Begin()) return;
        if (loops >= 0)
        {
            var last = Math.Max(0, loops - 1);
            Render(1f, last);
            if (!active) return;
        }
        Raise(onUpdate);
        complete = true;
        if (loops >= 0) Raise(onComplete);
        Deactivate();
    }

    internal void Deactivate()
    {
        if (!active) return;
        active = false;
        OnDeactivate();
        Raise(onKill);
    }

    internal virtual void OnDeactivate() { }

    /// <summary>True when the target is an engine object that no longer lives.</summary>
    internal bool TargetGone() => target is EngineObject eo && !EngineObject.IsAlive(eo);

    private static void Raise(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Reads the start value when the delay is over.</summary>
    internal abstract void Startup();

    /// <summary>Sets the value for eased progress <paramref name="eased"/>; <paramref name="offsetLoops"/> shifts incremental loops.</summary>
    internal abstract void Apply(float eased, int offsetLoops);
}
