namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Everything one skill level-up takes.</summary>
public sealed class SkillLevelUpgradeCost
{
    public SkillUpgradeCost[] costs = Array.Empty<SkillUpgradeCost>();
}
