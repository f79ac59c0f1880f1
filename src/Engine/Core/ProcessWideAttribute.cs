namespace Ziradodu.Engine;

/// <summary>
/// Marks a static that every world in the process shares on purpose (a setting of the process, a cache keyed by
/// value, a table that never changes), so the check that a new world starts empty leaves it out. The reason says
/// why it must not belong to one world.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event | AttributeTargets.Class
    | AttributeTargets.Struct, Inherited = false)]
public sealed class ProcessWideAttribute : Attribute
{
    public ProcessWideAttribute(string reason) => this.reason = reason;

    public readonly string reason;
}
