namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How one way of growing a stat (gold upgrade or stat-point level-up) behaves.</summary>
public struct StatusLevelSettings
{
    public bool isShowedInUI;
    public bool isPercentage;
    /// <summary>The value at level 0: the constant term of the value line.</summary>
    public float Steepness;
    public float valueIncreasePerLevel;
    public int maxLevel;
    public ulong baseCost;
    public Requirement unlockRequirement;
}
