namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Which parameter of a skill plays a role (damage, an effect's value or duration...).</summary>
public struct SkillParameterIndexData
{
    public SkillParameterType skillParameterType;
    public int index;
}
