namespace Ziradodu.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> and raises its clips' timed events.
/// As on the phone engine, <see cref="Play(int, int, float)"/> takes effect at the animator's next update (after
/// Update, before LateUpdate), so the state info read straight after Play still shows the state before it.
/// Playing the state that is already playing, without a start time, leaves it running.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controller;
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    private bool[] bools = Array.Empty<bool>();
    private HashSet<int>? warnedParameters;

    private AnimatorState? current;
    private float normalized;
    private bool justEntered;
    private AnimatorState? pending;
    private float pendingNormalized;

    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Keep the playing state when switched off and on; otherwise it starts again from the default state.</summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>Stable 32-bit hash of a state or parameter name (FNV-1a over UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = 2166136261u;
            foreach (var ch in name)
            {
                h = (h ^ (byte)ch) * 16777619u;
                h = (h ^ (byte)(ch >> 8)) * 16777619u;
            }
            return (int)h;
        }
    }

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            ResetParameters();
            current = null;
            pending = null;
        }
    }

    public bool hasBoundPlayables => controller != null;

    public int layerCount => controller == null ? 0 : 1;

    public int parameterCount => controller?.parameters.Count ?? 0;

    public AnimatorControllerParameter[] parameters => controller?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();

    // ---- playing -----------------------------------------------------------------------------------------

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (controller == null)
        {
            Debug.LogWarning($"Animator on '{name}' has no controller to play a state on");
            return;
        }
        var state = controller.FindState(stateNameHash);
        if (state == null)
        {
            Debug.LogWarning($"Animator on '{name}': state {stateNameHash} is not in controller '{controller.name}'");
            return;
        }
        var restart = !float.IsNegativeInfinity(normalizedTime);
        if (!restart && state == (pending ?? current)) return;
        pending = state;
        pendingNormalized = restart && float.IsFinite(normalizedTime) ? normalizedTime : 0f;
    }

    /// <summary>Poses are not blended, so a cross-fade is a plain <see cref="Play(int, int, float)"/>.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Play(stateName, layer, normalizedTimeOffset);

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Play(stateHashName, layer, normalizedTimeOffset);

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1) => Play(stateName, layer);
    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1) => Play(stateHashName, layer);

    public bool HasState(int layer, int stateId) => controller?.FindState(stateId) != null;

    public bool IsInTransition(int layer) => false;

    /// <summary>Back to the default state, parameters at their defaults.</summary>
    public void Rebind()
    {
        ResetParameters();
        current = null;
        pending = null;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var state = current;
        if (state == null || controller == null) return default;
        var mult = SpeedMultiplier(state);
        var stateSpeed = state.speed * mult;
        var clipLength = state.motion?.length ?? 0f;
        var length = stateSpeed == 0f ? clipLength : clipLength / MathF.Abs(stateSpeed);
        return new AnimatorStateInfo(state, controller.layerName, length, normalized, state.speed, mult);
    }

    /// <summary>
    /// The current state's short name hash, normalized time and whether its clip loops, as
    /// <see cref="GetCurrentAnimatorStateInfo"/> gives them (zero and false with no state): what a painter reads
    /// for every unit on every frame, without the rest of the state's record.
    /// </summary>
    internal int CurrentStateHash(out float normalizedTime, out bool loop)
    {
        var state = current;
        if (state == null || controller == null)
        {
            normalizedTime = 0f;
            loop = false;
            return 0;
        }
        normalizedTime = normalized;
        loop = state.motion?.isLooping ?? false;
        return state.nameHash;
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => default;

    /// <summary>Advances by <paramref name="deltaTime"/> seconds now, as the frame loop does once per frame.</summary>
    public void Update(float deltaTime) => Advance(deltaTime);

    internal void Advance(float deltaTime)
    {
        if (controller == null) return;
        if (pending != null)
        {
            Enter(pending, pendingNormalized);
            pending = null;
        }
        else if (current == null)
        {
            if (controller.defaultState == null) return;
            Enter(controller.defaultState, 0f);
        }

        var state = current!;
        var clip = state.motion;
        var rate = state.speed * SpeedMultiplier(state) * speed;
        var from = normalized;
        var inclusive = justEntered;
        justEntered = false;
        if (clip == null || clip.length <= 0f) normalized = 1f;
        else normalized += deltaTime * rate / clip.length;

        if (clip != null && clip.events.Count > 0 && (normalized > from || inclusive))
            FireEvents(state, clip, from, normalized, inclusive);
        if (current == state && enabledInWorld) TakeTransition(state);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        normalized = normalizedTime;
        justEntered = true;
    }

    private void FireEvents(AnimatorState state, AnimationClip clip, float from, float to, bool inclusive)
    {
        var events = clip.events;
        var length = clip.length;
        if (!clip.isLooping)
        {
            if (from >= 1f && !inclusive) return;
            for (var i = 0; i < events.Count; i++)
            {
                var at = length <= 0f ? 0f : events[i].time / length;
                if ((at > from || (inclusive && at >= from)) && at <= to && !Fire(state, clip, events[i])) return;
            }
            return;
        }
        var firstLoop = (int)MathF.Floor(from);
        var lastLoop = (int)MathF.Floor(to);
        // Cap the work of a huge step (a long pause) to a few loops' worth of events.
        if (lastLoop - firstLoop > 4) firstLoop = lastLoop - 4;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = loop + events[i].time / length;
                if ((at > from || (inclusive && at >= from)) && at <= to && !Fire(state, clip, events[i])) return;
            }
        }
    }

    // False once the events should stop: the animator was switched off or its object destroyed.
    private bool Fire(AnimatorState state, AnimationClip clip, AnimationEvent evt)
    {
        AnimationEventDispatcher.Dispatch(this, clip, evt);
        return enabledInWorld && !destroyed && current == state;
    }

    private void TakeTransition(AnimatorState state)
    {
        var any = controller!.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if ((any[i].canTransitionToSelf || any[i].destinationState != state) && TryTake(any[i])) return;
        var own = state.transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    private bool TryTake(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        if (!t.hasExitTime && conditions.Count == 0) return false;
        if (t.hasExitTime && normalized < t.exitTime) return false;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (var i = 0; i < conditions.Count; i++)
        {
            var idx = controller!.ParameterIndex(conditions[i].parameterHash);
            if (idx >= 0 && controller.parameters[idx].type == AnimatorControllerParameterType.Trigger) bools[idx] = false;
        }
        Enter(t.destinationState, 0f);
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var idx = controller!.ParameterIndex(c.parameterHash);
        if (idx < 0) return false;
        switch (controller.parameters[idx].type)
        {
            case AnimatorControllerParameterType.Bool:
            case AnimatorControllerParameterType.Trigger:
                return c.mode == AnimatorConditionMode.If ? bools[idx] : c.mode == AnimatorConditionMode.IfNot && !bools[idx];
            case AnimatorControllerParameterType.Int:
                return Compare(ints[idx], c);
            default:
                return Compare(floats[idx], c);
        }
    }

    private static bool Compare(float v, AnimatorCondition c) => c.mode switch
    {
        AnimatorConditionMode.Greater => v > c.threshold,
        AnimatorConditionMode.Less => v < c.threshold,
        AnimatorConditionMode.Equals => v == c.threshold,
        AnimatorConditionMode.NotEqual => v != c.threshold,
        _ => false,
    };

    private float SpeedMultiplier(AnimatorState state)
    {
        if (!state.speedParameterActive) return 1f;
        var idx = controller!.ParameterIndex(state.speedParameterHash);
        return idx >= 0 ? floats[idx] : 1f;
    }

    // ---- parameters --------------------------------------------------------------------------------------

    private void ResetParameters()
    {
        var n = controller?.parameters.Count ?? 0;
        floats = new float[n];
        ints = new int[n];
        bools = new bool[n];
        for (var i = 0; i < n; i++)
        {
            var p = controller!.parameters[i];
            floats[i] = p.defaultFloat;
            ints[i] = p.defaultInt;
            bools[i] = p.defaultBool;
        }
    }

    private int Index(int hash, string? nameForLog)
    {
        var idx = controller?.ParameterIndex(hash) ?? -1;
        if (idx >= 0) return idx;
        if ((warnedParameters ??= new HashSet<int>()).Add(hash))
            Debug.LogWarning($"Animator on '{name}': parameter '{nameForLog ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}' does not exist");
        return -1;
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    private void SetFloat(int id, float value, string? label)
    {
        var i = Index(id, label);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id)
    {
        var i = Index(id, null);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    private void SetInteger(int id, int value, string? label)
    {
        var i = Index(id, label);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id)
    {
        var i = Index(id, null);
        return i >= 0 ? ints[i] : 0;
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);

    private void SetBool(int id, bool value, string? label)
    {
        var i = Index(id, label);
        if (i >= 0) bools[i] = value;
    }

    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id)
    {
        var i = Index(id, null);
        return i >= 0 && bools[i];
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(StringToHash(name), true, name);
    public void SetTrigger(int id) => SetBool(id, true, null);
    public void ResetTrigger(string name) => SetBool(StringToHash(name), false, name);
    public void ResetTrigger(int id) => SetBool(id, false, null);

    // ---- engine hooks ------------------------------------------------------------------------------------

    internal override void EngineEnable() => AnimationSystem.Add(this);

    // The state is dropped when the animator goes off, not when it comes on, so that a Play asked for while it is
    // off (by a parent's OnEnable, before the child wakes) starts the state afresh instead of being lost.
    internal override void EngineDisable()
    {
        AnimationSystem.Remove(this);
        if (!keepAnimatorStateOnDisable) current = null;
    }
    internal override void EngineDestroy() => AnimationSystem.Remove(this);
}
