/*
 * Ties a comparison mode and threshold to a parameter, whose name is hashed once at construction
 * so that it can be matched by int afterwards.
 */
namespace Ziradodu.Engine;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
    }

    public AnimatorConditionMode mode { get; }
    public float threshold { get; }
    public string parameter { get; }
    public int parameterHash { get; }
}
