using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Objects;

/// <summary>Marks a skill effect's object shown on a unit; the unit releases it when the effect ends.</summary>
public class SkillTargetVfX : MonoBehaviour
{
    public bool isInUsed;

    public bool IsInUsed { get => isInUsed; set => isInUsed = value; }
}
