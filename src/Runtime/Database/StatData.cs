namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The player's purchase state of one growth stat: gold upgrades and stat-point level-ups.</summary>
[Serializable]
public struct StatData
{
    public bool isUpgradeUnlocked;
    public int upgradeLevel;
    public bool isLevelUpUnlocked;
    public int levelUpLevel;
    public long nextUpgradeCost;
}
