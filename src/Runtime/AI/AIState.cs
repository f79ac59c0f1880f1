namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>What a unit is doing; the per-frame dispatch runs on it. Rooted and Slept are never entered.</summary>
public enum AIState : byte
{
    Idle = 0,
    Searching = 1,
    Run = 2,
    Attack = 3,
    Dead = 4,
    Skill = 5,
    Stunned = 6,
    Frozen = 7,
    Slept = 8,
    Rooted = 9,
}
