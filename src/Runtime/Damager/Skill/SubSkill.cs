namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>One step of an active skill's sequence.</summary>
public struct SubSkill
{
    /// <summary>Timed effects handed to every target of this step.</summary>
    public SkillEffect[] effects;
}
