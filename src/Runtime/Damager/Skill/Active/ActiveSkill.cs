namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A skill that runs a timed sequence of sub-skills on its targets.</summary>
public class ActiveSkill : Skill
{
    public SubSkill[] subSkills = Array.Empty<SubSkill>();

    public SubSkill[] SubSkills { get => subSkills; set => subSkills = value; }
}
