namespace Ziradodu.Engine;

/// <summary>A state of a controller: a clip played at a speed, optionally scaled by a float parameter.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new();

    internal AnimatorState(string name, string layerName, AnimationClip? clip)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
        motion = clip;
    }

    public string name { get; }
    public int nameHash { get; }
    public int fullPathHash { get; }
    public AnimationClip? motion { get; set; }
    public float speed = 1f;
    public string tag = string.Empty;

    /// <summary>Name of a float parameter that multiplies <see cref="speed"/> (used when <see cref="speedParameterActive"/>).</summary>
    public string? speedParameter
    {
        get => speedParameterName;
        set
        {
            speedParameterName = value;
            speedParameterHash = value == null ? 0 : Animator.StringToHash(value);
            speedParameterActive = value != null;
        }
    }

    public bool speedParameterActive;

    internal int speedParameterHash;
    private string? speedParameterName;

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }

    /// <summary>Goes on to <paramref name="destination"/> when this state has played once through.</summary>
    public AnimatorStateTransition AddExitTransition(AnimatorState destination) => AddTransition(destination).AfterExitTime(1f);
}
