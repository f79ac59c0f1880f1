namespace Ziradodu.Engine;

/// <summary>
/// A state machine built in code: parameters, named states with clips, transitions. One controller is shared by
/// every animator that uses it; what is playing lives in each <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private readonly Dictionary<int, AnimatorState> statesByHash = new();
    private readonly Dictionary<int, int> parameterIndexByHash = new();

    public AnimatorController(string name = "Controller", string layerName = "Base Layer")
    {
        this.name = name;
        this.layerName = layerName;
    }

    public string name { get; set; }
    public string layerName { get; }

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var hash = Animator.StringToHash(parameterName);
        if (parameterIndexByHash.TryGetValue(hash, out var existing)) return parameterList[existing];
        var p = new AnimatorControllerParameter(parameterName, type);
        parameterIndexByHash[hash] = parameterList.Count;
        parameterList.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddFloat(string parameterName, float defaultValue = 0f)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Float);
        p.defaultFloat = defaultValue;
        return p;
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        var state = new AnimatorState(stateName, layerName, clip);
        if (statesByHash.ContainsKey(state.nameHash)) throw new ArgumentException($"state '{stateName}' already exists in '{name}'", nameof(stateName));
        stateList.Add(state);
        statesByHash[state.nameHash] = state;
        statesByHash[state.fullPathHash] = state;
        defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateList.Add(t);
        return t;
    }

    /// <summary>The state whose short name or layer-qualified name hashes to <paramref name="hash"/>.</summary>
    public AnimatorState? FindState(int hash) => statesByHash.GetValueOrDefault(hash);

    public AnimatorState? FindState(string stateName) => FindState(Animator.StringToHash(stateName));

    internal int ParameterIndex(int hash) => parameterIndexByHash.TryGetValue(hash, out var i) ? i : -1;

    /// <summary>Every clip of the controller's states, each once.</summary>
    public AnimationClip[] animationClips => stateList.Select(s => s.motion).OfType<AnimationClip>().Distinct().ToArray();
}
