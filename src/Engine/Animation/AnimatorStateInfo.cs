namespace Ziradodu.Engine;

/// <summary>What an animator layer is playing: which state, how long it lasts at its current speed, and how far it is.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;
    private readonly string? stateTag;

    internal AnimatorStateInfo(AnimatorState state, string layerName, float length, float normalizedTime, float speed, float speedMultiplier)
    {
        stateName = state.name;
        stateTag = state.tag;
        shortNameHash = state.nameHash;
        fullPathHash = state.fullPathHash;
        tagHash = Animator.StringToHash(state.tag);
        this.length = length;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        loop = state.motion?.isLooping ?? false;
        this.layerName = layerName;
    }

    private readonly string? layerName;

    public int shortNameHash { get; }
    public int fullPathHash { get; }
    public int nameHash => fullPathHash;
    public int tagHash { get; }

    /// <summary>Seconds the state takes to play once at its current speed.</summary>
    public float length { get; }

    /// <summary>Whole part: loops done; fraction: progress through the current loop.</summary>
    public float normalizedTime { get; }

    public float speed { get; }
    public float speedMultiplier { get; }
    public bool loop { get; }

    /// <summary>True for the state's short name or its layer-qualified name ("Base Layer.idle").</summary>
    public bool IsName(string name) =>
        stateName != null && (name == stateName || name == layerName + "." + stateName);

    public bool IsTag(string tag) => stateTag != null && tag == stateTag;
}
