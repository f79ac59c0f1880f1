using System.Collections;

namespace Ziradodu.Engine;

/// <summary>
/// Base of every game script.
///
/// Lifecycle, as the frame loop drives it:
/// <list type="number">
/// <item>Awake, once, when the object first becomes active in the hierarchy (at creation, or for objects built by a
/// prefab or scene builder, once the whole object is built), even when the behaviour is disabled.</item>
/// <item>OnEnable, right after Awake and on every later activation while enabled.</item>
/// <item>Start, once, before the first FixedUpdate/Update the behaviour receives. It may be <c>async void</c>.</item>
/// <item>FixedUpdate (fixed steps, with physics and trigger callbacks), Update, invokes and coroutines,
/// LateUpdate, every frame while active and enabled.</item>
/// <item>OnDisable when switched off, deactivated or destroyed; it also cancels the behaviour's invokes and coroutines.</item>
/// <item>OnDestroy at the end of the frame in which the object was destroyed (only if Awake ran).</item>
/// </list>
/// Callbacks are virtual: the most derived override runs, and a base version runs only when the override calls it.
/// Only types that override Update, FixedUpdate or LateUpdate are put in the per-frame lists.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    internal bool started;
    // Started as one of a scene's starts spread over several frames: no frame callback until the last of them ran.
    internal bool heldForStarts;
    internal List<Coroutine>? coroutines;
    // The first of this behaviour's timers still to run, chained through the entries: cancelling them, as switching a
    // behaviour off does, walks its own few timers instead of every timer of the world.
    internal InvokeScheduler.Entry? firstInvoke;
    internal readonly BehaviourCallbacks callbacks;
    // Where this behaviour sits in the world's frame-callback lists, -1 where it is not.
    internal int updateSlot = -1, fixedUpdateSlot = -1, lateUpdateSlot = -1;

    protected MonoBehaviour()
    {
        callbacks = BehaviourCallbacks.For(GetType());
        script = this;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy()
    {
        try { OnDestroy(); }
        finally { StopListening(); }
    }
    internal void CallOnApplicationFocus(bool focus) => OnApplicationFocus(focus);
    internal void CallOnApplicationPause(bool pause) => OnApplicationPause(pause);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void CallOnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
    internal void CallOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    // ---- timed invocations -------------------------------------------------------------------------------

    /// <summary>Calls the method named <paramref name="methodName"/> (any visibility, no arguments) after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => InvokeScheduler.Schedule(this, methodName, time, -1f);

    /// <summary>Calls the method first after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Debug.LogError($"InvokeRepeating of '{methodName}' needs a repeat rate above 0");
            return;
        }
        InvokeScheduler.Schedule(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => InvokeScheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => InvokeScheduler.Cancel(this, methodName);
    public bool IsInvoking() => InvokeScheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => InvokeScheduler.IsInvoking(this, methodName);

    // ---- coroutines --------------------------------------------------------------------------------------

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Coroutine couldn't be started because '{name}' ({GetType().Name}) is not active");
            return Coroutine.Finished(this);
        }
        // A routine started from OnDisable or OnDestroy of a behaviour being destroyed would outlive it.
        if (tearingDown) return Coroutine.Finished(this);
        var co = Coroutine.Rent(this, routine);
        (coroutines ??= new List<Coroutine>()).Add(co);
        CoroutineScheduler.Start(co);
        return co;
    }

    /// <summary>
    /// Makes room for this many running routines up front, for a pooled copy whose first routines would otherwise
    /// grow the list in the middle of play.
    /// </summary>
    protected void ReserveCoroutines(int count)
    {
        coroutines ??= new List<Coroutine>(count);
        if (coroutines.Capacity < count) coroutines.Capacity = count;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine == null || routine.owner != this) return;
        routine.Stop();
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine == null || coroutines == null) return;
        foreach (var co in coroutines.ToArray())
            if (co.root == routine) co.Stop();
    }

    public void StopAllCoroutines()
    {
        if (coroutines == null) return;
        // From the end and in place: a stop takes its routine out of the list and nothing else, and a unit switched
        // off by its own running death routine then copies no list.
        for (var i = coroutines.Count - 1; i >= 0; i--)
            if (i < coroutines.Count) coroutines[i].Stop();
        coroutines.Clear();
    }

    internal void ForgetCoroutine(Coroutine co) => coroutines?.Remove(co);
}
