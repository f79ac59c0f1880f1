namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An unlock condition; the player data decides whether it is met.</summary>
public struct Requirement
{
    public RequirementType requirementType;
    public float value;
}
