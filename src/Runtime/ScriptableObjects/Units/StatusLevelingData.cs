using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StatusLevelingData
{
    /// <summary>Informative only: look-ups go by the record's place in the group.</summary>
    public StatusType statusType;
    public string? statName;
    public StatusLevelSettings upgradeLevelSettings;
    public StatusLevelSettings levelUpLevelSettings;
    public StatusUpgradeCostSettings upgradeCostSettings;
}
